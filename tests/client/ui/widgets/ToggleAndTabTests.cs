/*
 * Clicks toggles in an EToggleGroup and a TabButton and checks what they report and show. In the
 * group, a click can change the choice, call the listener and raise the sound event through
 * EventCenter; all calls go into one list, so their order is checked too. The tab changes its icon
 * when IsPressed is set.
 */
using Tarquell.UI;
using Tarquell.Util;

namespace SkarnVale.Tests.Widgets;

public sealed class ToggleAndTabTests
{
    private readonly TestHost _host = TestHost.Start();

    [FreshTheory]
    [InlineData("true", "chose 1, sound, chose 2", true)]
    [InlineData("false", "chose 1, sound, sound, chose 2", false)]
    public void AGroupTellsOfEachNewChoiceAndMayInsistOnOne(string must, string expected, bool endsWithChoice)
    {
        var screen = _host.Show($$"""
            { "name": "tabs", "rect": {}, "components": [{ "type": "EToggleGroup", "m_must": {{must}} }], "children": [
              { "name": "a", "rect": { "anchoredPosition": [-200, 0] },
                "components": [{ "type": "EImage" }, { "type": "EToggle", "group": "/", "isOn": true }] },
              { "name": "b", "rect": {}, "components": [{ "type": "EImage" }, { "type": "EToggle", "group": "/" }] },
              { "name": "c", "rect": { "anchoredPosition": [200, 0] },
                "components": [{ "type": "EImage" }, { "type": "EToggle", "group": "/", "_soundType": "0" }] }] }
            """);
        var group = screen.At<EToggleGroup>();
        List<string> calls = [];
        EventCenter.On("PlayButtonClickSound", _ => calls.Add("sound"));
        group.AddListener(toggle => calls.Add($"chose {toggle.index}"));

        // The second click on b does nothing when a choice is required; otherwise it switches b
        // off, with a sound but without a call to the listener. Toggle c has its own _soundType
        // and stays silent.
        foreach (string name in new[] { "b", "b", "c", "c" })
            _host.Click(screen.At<EToggle>(name));
        Assert.Equal(endsWithChoice, group.Toggles.Any(toggle => toggle.IsOn));

        // After this call with null the listener hears nothing more, so the choice of toggle 0
        // adds no entry to the list.
        group.RemoveListener(null);
        group.SetTogglesOn(0);
        Assert.Equal(expected, string.Join(", ", calls));
        Assert.Equal([true, false, false], group.Toggles.Select(toggle => toggle.IsOn));
        // The indexes run from 0 to 2; index 3 gives toggle a, which is both the first and the one
        // switched on.
        Assert.Same(screen.At<EToggle>("a"), group.GetToggleByIndex(3));
    }

    [FreshFact]
    public void ATabsIconsFollowItsStateAtTheirOwnSize()
    {
        var screen = _host.Show(
            """
            { "name": "tab", "rect": {}, "components": [
                { "type": "EImage" }, { "type": "EButton" },
                { "type": "TabButton", "_tabIcons": [{ "image": "icon", "normal": "dim", "pressed": "bright" }] }],
              "children": [{ "name": "icon", "rect": {}, "components": [{ "type": "EImage" }] }] }
            """,
            new TestIcons());
        var (tab, icon) = (screen.At<TabButton>(), screen.At<EImage>("icon"));
        tab.AddClickEvent(() => tab.IsPressed = !tab.IsPressed);

        _host.Click(tab);
        // The icon takes the width of the sprite it shows, 6 for "bright" and 3 for "dim", instead
        // of keeping its earlier size.
        Assert.Equal(("bright", 6), (icon.Sprite!.Name, icon.LayoutRect.Size.X));

        _host.Click(tab);
        Assert.Equal(("dim", 3), (icon.Sprite!.Name, icon.LayoutRect.Size.X));
    }
}
