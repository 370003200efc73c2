/*
 * Checks how a ScrollView moves its content under drags, throws, the wheel and several fingers.
 * Show builds a view 200 high over content 1000 high, with a transparent button covering both, so
 * pointer input reaches the view by way of that button. The content hangs from its top left
 * corner: its y is 0 at the top and grows as it scrolls, up to 1000 - 200 = 800.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace SkarnVale.Tests.UI;

public class ScrollViewTests
{
    [FreshFact]
    public void ADragOnAButtonOverTheContentScrollsItAndItCoastsUntilCaught()
    {
        var (host, view, content) = Show();
        int clicks = 0;
        view.Object.At<Button>("cover").Clicked += () => clicks++;
        // A slider that is not interactable must let the drag pass on to the view.
        view.Transform.Find("cover")!.Object.AddComponent<Slider>().Interactable = false;

        host.Click(view);
        host.Drag(view.ScreenCenter(), new Vector2(30, 60), release: false);
        // The sideways 30 is dropped because the view scrolls only vertically.
        Assert.Equal(new Vector2(0, 60), content.AnchoredPosition);
        host.Release();
        host.Step(10);
        Assert.InRange(content.AnchoredPosition.Y, 120, 220);
        // The one click is from host.Click; the drag added none.
        Assert.Equal(1, clicks);

        host.Press(view.ScreenCenter());
        var caught = content.AnchoredPosition;
        host.Step(10);
        Assert.Equal(caught, content.AnchoredPosition);

        // A finger that rests before it lifts throws nothing.
        host.MoveMouse(view.ScreenCenter(0, 20));
        host.StepFor(0.5);
        host.Release();
        host.StepFor(1);
        Assert.Equal(caught.Y + 20, content.AnchoredPosition.Y, 0.01f);
    }

    [FreshFact]
    public void TheContentAlwaysComesToRestWithinItsRange()
    {
        var (host, view, content) = Show();
        // Runs three seconds in frames of the given length, 10 frames at 0.3, and also demands
        // that the speed is exactly zero by then.
        float Rested(double frameLength = TestHost.FrameLength)
        {
            host.Step((int)(3 / frameLength), frameLength);
            Assert.Equal(Vector2.Zero, view.Velocity);
            return MathF.Round(content.AnchoredPosition.Y, 2);
        }

        host.Drag(view.ScreenCenter(), new Vector2(0, -100), release: false);
        // Beyond the end the content follows with resistance, by less than half of the 100
        // dragged.
        Assert.InRange(content.AnchoredPosition.Y, -50, -20);
        host.Release();
        Assert.Equal(0, Rested());

        // A single frame of 0.3 at this speed would go 1800 far, well past the end at 800.
        view.Velocity = new Vector2(500, 6000);
        Assert.Equal(800, Rested(frameLength: 0.3));
        content.Size = new Vector2(300, 500);
        Assert.Equal(300, Rested());
        // Content smaller than the view has no range and rests at the top.
        content.Size = new Vector2(300, 50);
        Assert.Equal(0, Rested());
    }

    [FreshFact]
    public void TheWheelStopsAtTheEndsAndASecondFingerIsIgnored()
    {
        var (host, view, content) = Show();
        var middle = view.ScreenCenter();

        host.TurnWheel(middle, -2);
        Assert.Equal(96, content.AnchoredPosition.Y);
        // Two notches moved 96, so five back would lead to -144; the wheel stops at 0 at once,
        // with no spring.
        host.TurnWheel(middle, 5);
        Assert.Equal(0, content.AnchoredPosition.Y);

        host.Touch(0, TouchPhase.Began, middle);
        host.Touch(0, TouchPhase.Moved, middle + new Vector2(0, 20));
        host.Touch(1, TouchPhase.Began, middle);
        host.Touch(1, TouchPhase.Ended, middle + new Vector2(0, 90));
        // The position follows finger 0 alone: 30 from its start, whatever finger 1 did in
        // between.
        host.Touch(0, TouchPhase.Moved, middle + new Vector2(0, 30));
        Assert.Equal(30, content.AnchoredPosition.Y);
    }

    private static (TestHost, ScrollView, LayoutRect) Show()
    {
        var host = TestHost.Start();
        var view = host.Show("""
            { "name": "scroll", "rect": { "size": [200, 200] },
              "components": [{ "type": "ScrollView", "content": "View/content", "horizontal": false }], "children": [
              { "name": "View", "rect": { "fill": 0 }, "components": [{ "type": "ClipMask" }], "children": [
                { "name": "content", "rect": { "anchor": [0, 1], "pivot": [0, 1], "size": [300, 1000] } }] },
              { "name": "cover", "rect": { "fill": 0 },
                "components": [{ "type": "Image", "color": "#00000000" }, { "type": "Button" }] }] }
            """).At<ScrollView>();
        return (host, view, view.Content!);
    }
}
