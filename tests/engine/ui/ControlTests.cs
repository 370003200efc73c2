/*
 * Checks buttons, toggles and sliders by driving them with the host's mouse and comparing the
 * colours shown with the events raised. Listeners add to a counter or a list, so the final
 * comparison covers how many events came and in which order. Steps within a test build on the
 * state left by the ones before.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace SkarnVale.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 s_outside = new(10, 10);

    [FreshFact]
    public void AButtonShowsItsStateByTintOrSpriteAndClicksOnlyWhileUsable()
    {
        var host = TestHost.Start();
        var button = host.Show("""
            { "name": "button", "rect": {},
              "components": [{ "type": "Image" }, { "type": "Button", "tints": { "highlighted": "#0000FF" } }] }
            """).At<Button>();
        static Sprite Plain(string colour) => new(TestPictures.Texture(colour));
        button.Sprites = new StateSprites { Pressed = Plain("R"), Selected = Plain("G") };
        int clicks = 0;
        button.Clicked += () => clicks++;
        string looks = "";
        // Adds the colour at the button's centre after each action, so looks holds one letter per
        // step.
        void After(Action action)
        {
            action();
            looks += host.Spell(button, (0, 0));
        }

        After(() => host.Click(button.ScreenCenter(), MouseButton.Right));
        After(() => host.Press(button.ScreenCenter()));
        After(() => host.Release());
        After(() => host.Click(s_outside));
        After(() => button.Interactable = false);
        After(() => host.Click(button));
        // The right click only hovers, giving the blue tint. Then come the pressed sprite, the
        // selected one, plain white, and twice the disabled look. Just the one left click made
        // while usable counts.
        Assert.Equal(("BRGW??", 1), (looks, clicks));

        // Hidden while it is held, it must not come back looking pressed.
        button.Interactable = true;
        host.Press(button.ScreenCenter());
        button.Object.SetActive(false);
        host.Release(s_outside);
        button.Object.SetActive(true);
        // The release happened while the button was hidden, so it must count neither as a click
        // nor leave the button held.
        Assert.Equal(("W", 1), (host.Spell(button, (0, 0)), clicks));
    }

    [FreshFact]
    public void AGroupListsItsEnabledTogglesAndKeepsAtMostOneOn()
    {
        var host = TestHost.Start();
        static string Tab(string name) => $$"""
            { "name": "{{name}}", "rect": {},
              "components": [{ "type": "Image" }, { "type": "Toggle", "isOn": true, "group": "..", "checkmark": "mark" }],
              "children": [{ "name": "mark", "rect": {}, "components": [{ "type": "Image", "color": "#FF0000" }] }] }
            """;
        var tabs = host.Show($$"""
            { "name": "tabs", "rect": {}, "components": [{ "type": "ToggleGroup" }, { "type": "HorizontalLayout" }],
              "children": [{{Tab("a")}}, {{Tab("b")}}] }
            """);
        var (a, b) = (tabs.At<Toggle>("a"), tabs.At<Toggle>("b"));
        List<string> changes = [];
        a.ValueChanged += on => changes.Add($"a {on}");
        b.ValueChanged += on => changes.Add($"b {on}");
        // Both toggles ask to be on, and the later one, b, wins. The layout puts b 100 to the
        // right of a.
        Assert.Equal("WR", host.Spell(a, (0, 0), (100, 0)));

        host.Click(a);
        Assert.Equal("RW", host.Spell(a, (0, 0), (100, 0)));
        host.Click(a);
        // The old toggle goes off before the new one reports being on. A second click turns a off,
        // so the group may have none on.
        Assert.Equal(["b False", "a True", "a False"], changes);

        // A listener that refuses to let its toggle go has the last word.
        b.IsOn = true;
        b.ValueChanged += _ => b.IsOn = true;
        host.Click(a);
        // Clicking a turns b off, b's listener turns b on again, and that turns a off. No "a True"
        // comes after it.
        Assert.Equal(["b False", "a False", "b True"], changes[^3..]);

        a.Enabled = false;
        Assert.Equal([b], tabs.At<ToggleGroup>().Toggles);
        a.Enabled = true;
        // A toggle enabled again joins at the end of the list instead of taking its old place.
        Assert.Equal([b, a], tabs.At<ToggleGroup>().Toggles);
    }

    [FreshFact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var host = TestHost.Start();
        var slider = host.Show("""
            { "name": "slider", "rect": { "size": [200, 20] },
              "components": [
                { "type": "Image" }, { "type": "Slider", "value": 50, "maxValue": 100, "fill": "fill", "handle": "knob" }],
              "children": [
                { "name": "fill", "rect": { "fill": 0 }, "components": [{ "type": "Image", "color": "#00FF00" }] },
                { "name": "knob", "rect": { "size": [20, 20] }, "components": [{ "type": "Image", "color": "#FF0000" }] }] }
            """).At<Slider>();
        List<float> values = [];
        slider.ValueChanged += value => values.Add(MathF.Round(value));
        // The knob covers 10 to either side of the centre, so 15 to the left shows the fill and 15
        // to the right the background.
        Assert.Equal("GRW", host.Spell(slider, (-15, 0), (0, 0), (15, 0)));

        // Gripped 8 off its centre, the knob does not jump: moving 4 of 200 pixels adds 2, giving
        // 52.
        host.Drag(slider.ScreenCenter(8), new Vector2(4, 0), steps: 1);
        // A press beside the knob jumps to the pointer: (100 - 50) / 200 gives 25. The first step
        // passes the end and gives 100; the second changes nothing and raises no event.
        host.Drag(slider.ScreenCenter(-50), new Vector2(1000, 300), steps: 2);
        slider.Value = -5;
        slider.Value = float.NaN;
        slider.Interactable = false;
        host.Drag(slider.ScreenCenter(), new Vector2(50, 0));

        // -5 is clamped to 0, while NaN and the drag on the unusable slider raise no event.
        Assert.Equal([52, 25, 100, 0], values);
        Assert.Equal(0, slider.Fill!.Size.X);
    }
}
