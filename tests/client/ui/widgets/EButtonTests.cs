/*
 * Checks what an EButton does with clicks, labels and sprites, and how a penetrating button hands
 * pointer events to the buttons behind it. Sound events, pointer callbacks and click handlers all
 * write into _calls, so its order is the order in which they ran. CallsOf empties that list,
 * performs a gesture and returns what the gesture added.
 */
using Tarquell;
using Tarquell.UI;
using Tarquell.Util;

namespace SkarnVale.Tests.Widgets;

public sealed class EButtonTests
{
    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _calls = [];

    public EButtonTests() => EventCenter.On("PlayButtonClickSound", ev => _calls.Add((string)((ZEvent<object>)ev).data));

    [FreshTheory]
    [InlineData("", "CLICKED ")]
    [InlineData("BUY", "BUY ")]
    [InlineData("0", "")]
    public void AClickRunsTheListenerThenTheSoundThenTheEvents(string soundType, string sound)
    {
        var button = _host.Show($$"""
            { "name": "ok", "active": false, "rect": {},
              "components": [{ "type": "EImage" }, { "type": "EButton", "_soundType": "{{soundType}}" }] }
            """).At<EButton>();
        button.RemoveAllClickEvent();
        // Added before the listeners, yet expected after them: the order depends on the kind of
        // handler, not on when it was added. A second listener takes the place of the first, so
        // "replaced" must not turn up.
        button.AddClickEvent(() => _calls.Add("event"));
        button.AddClickListener(_ => _calls.Add("replaced"));
        button.AddClickListener(clicked => _calls.Add(clicked.Name));
        button.Visible = true;

        // The sound brings its own trailing space, so for type 0, which plays none, this reads "ok
        // event".
        Assert.Equal($"ok {sound}event", CallsOf(() => _host.Click(button)));

        button.SetDisabled();
        Assert.Equal("", CallsOf(() => _host.Click(button)));

        button.SetDefault();
        button.RemoveAllClickEvent();
        // RemoveAllClickEvent takes the listener away too, which leaves the sound alone.
        Assert.Equal(sound.Trim(), CallsOf(() => _host.Click(button)));
    }

    [FreshFact]
    public void APenetratingButtonPassesItsEventsToTheNextButtonBehindIt()
    {
        var screen = _host.Show("""
            { "name": "screen", "rect": {}, "children": [
              { "name": "bottom", "rect": {},
                "components": [{ "type": "EImage" }, { "type": "EButton", "_soundType": "bottom" }] },
              { "name": "lower", "rect": {}, "components": [{ "type": "EImage" }, { "type": "EButton", "_soundType": "lower" }] },
              { "name": "veil", "rect": {}, "components": [{ "type": "EImage" }] },
              { "name": "upper", "rect": { "sizeDelta": [400, 100] },
                "components": [{ "type": "EImage" }, { "type": "EButton", "_soundType": "upper", "_isEventPenetrate": true }] }] }
            """);
        // Later children lie in front. The veil has no button and is passed over, and the
        // unwatched bottom button could show only by its sound.
        EButton upper = Watch(screen.At<EButton>("upper")), lower = Watch(screen.At<EButton>("lower"));

        Assert.Equal(
            "lower-down upper-down lower-up upper-up upper-click lower-click lower upper",
            CallsOf(() => _host.Click(upper)));

        // Released where nothing lies behind, the lower button is let go but not clicked.
        _host.Press(lower.ScreenCenter());
        // 150 from the centre is inside upper, which reaches 200, but outside lower, which reaches
        // 50.
        Assert.Equal("lower-up upper-up upper-click upper", CallsOf(() => _host.Release(upper.ScreenCenter(dx: 150))));
        Assert.Equal("upper-down upper-up upper-click upper", CallsOf(() => _host.Click(upper.ScreenCenter(dx: 150))));

        _host.Press(lower.ScreenCenter());
        // Leaving upper with the mouse held lets go of lower alone; upper reports nothing yet.
        Assert.Equal("lower-up", CallsOf(() => _host.MoveMouse(upper.ScreenCenter(dy: 200))));
        _host.Release();

        lower.IsEventPenetrate = true;
        // With lower penetrating as well, the click goes one button deeper, and the sounds run
        // from the back to the front.
        Assert.EndsWith("bottom lower upper", CallsOf(() => _host.Click(upper)));
    }

    [FreshFact]
    public void TheLabelStaysBoundUntilItIsDestroyed()
    {
        var screen = _host.Show("""
            { "name": "ok", "rect": {}, "components": [{ "type": "EButton" }], "children": [
              { "name": "text", "rect": {}, "components": [{ "type": "EText" }] },
              { "name": "title", "rect": {}, "components": [{ "type": "EText" }] }] }
            """);
        var button = screen.At<EButton>();

        // GetText binds the button to the label it finds, and a later call with another name still
        // returns the bound one. Once that label is destroyed, the button falls back to the child
        // named "text".
        var title = button.GetText("title")!;
        button.SetText("GO", FSize.T40, 0xFF8000, 128);
        Assert.Equal(("GO", 40, "FF800080"), (title.Text, title.FontSize, title.Color.ToHex()));
        Assert.Same(title, button.GetText("text"));

        title.Object.DestroyNow();
        Assert.Same(screen.At<EText>("text"), button.text);

        button.text!.Object.DestroyNow();
        // With no label left, SetText must do nothing rather than throw.
        button.SetText("ignored");
        Assert.Null(button.text);
    }

    [FreshFact]
    public void SettingSomeSpritesKeepsTheOthers()
    {
        var screen = _host.Show(
            """
            { "name": "ok", "rect": {}, "components": [
              { "type": "EImage" }, { "type": "EButton", "sprites": { "highlighted": "over", "disabled": "off" } }] }
            """,
            new TestIcons());
        var (button, image) = (screen.At<EButton>(), screen.At<EImage>());
        List<string> shown = [];

        // Sets the resting and the pressed sprite, the two that the layout leaves out; "over" and
        // "off" must survive this.
        button.SetSprite(TestIcons.Sprite("rest"), TestIcons.Sprite("held"));
        foreach (var step in new Action[]
        {
            () => _host.Step(),
            () => _host.MoveMouse(button.ScreenCenter()),
            () => _host.Press(button.ScreenCenter()),
            button.SetDisabled,
        })
        {
            step();
            shown.Add(image.ShownSprite!.Name);
        }

        Assert.Equal(["rest", "over", "held", "off"], shown);
    }

    private EButton Watch(EButton button)
    {
        button.onPointerDown = () => _calls.Add(button.Name + "-down");
        button.onPointerUp = () => _calls.Add(button.Name + "-up");
        button.onPointerClick = _ => _calls.Add(button.Name + "-click");
        return button;
    }

    private string CallsOf(Action gesture)
    {
        // Drops what earlier gestures left behind, such as the calls of a Press made outside this
        // method.
        _calls.Clear();
        gesture();
        return string.Join(' ', _calls);
    }
}
