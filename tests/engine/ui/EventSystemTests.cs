/*
 * Drives the pointer EventSystem with simulated mouse and touch input on a small scene and checks
 * which handlers hear which events, and in what order. Show builds the scene, Listen hangs an
 * EventTrigger on an object and lets its entries write to _heard, and Heard returns that log as
 * one string and empties it. An assertion on Heard therefore covers just what happened since the
 * previous one. The number ending an entry is the pointer id: -1 and -2 for the left and right
 * mouse button, 0 and up for fingers.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using static SkarnVale.Engine.UI.PointerEventType;

namespace SkarnVale.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// These points fit a 400 by 400 panel centred on (568, 320): x = 700 is 132 from the centre,
    /// inside the panel's 200 but beyond the item.
    /// </summary>
    private static readonly Vector2 s_onItem = new(568, 320);
    private static readonly Vector2 s_onPanel = new(700, 320);
    private static readonly Vector2 s_outside = new(10, 10);

    private readonly List<string> _heard = [];

    [FreshFact]
    public void AClickNeedsItsPressAndReleaseOnTheSameHandlerAndBubblesUpToIt()
    {
        var (host, panel) = Show();
        Listen(panel, "item", Down, Up, Click);
        Listen(panel, ".", Click);

        host.Click(s_onItem);
        Assert.Equal("item Down -1, item Up -1, item Click -1", Heard());
        host.Click(s_onPanel, MouseButton.Right);
        Assert.Equal("panel Click -2", Heard());
        // Press and release find different handlers, so not even the panel, which listens for
        // Click, gets one.
        host.Press(s_onItem);
        host.Release(s_onPanel);
        Assert.Equal("item Down -1, item Up -1", Heard());

        host.Touch(3, TouchPhase.Began, s_onItem);
        host.Touch(3, TouchPhase.Canceled, s_onItem);
        Assert.Equal("item Down 3, item Up 3", Heard());

        // A disabled trigger is passed over, so the tap climbs on to the panel.
        panel.At<EventTrigger>("item").Enabled = false;
        host.Tap(s_onItem);
        Assert.Equal("panel Click 0", Heard());
    }

    [FreshFact]
    public void HoverCoversTheWholeChainAndFollowsTheSceneUnderAStillMouse()
    {
        var (host, panel) = Show();
        Listen(panel, "item", Enter, Exit);
        Listen(panel, ".", Enter, Exit);

        host.MoveMouse(s_onItem);
        Assert.Equal("item Enter -1, panel Enter -1", Heard());
        // The item leaves the mouse, not the reverse; the panel is still underneath and hears
        // nothing.
        panel.At<LayoutRect>("item").AnchoredPosition = new Vector2(0, 150);
        host.Step();
        Assert.Equal("item Exit -1", Heard());
        InputFeed.MouseLeft();
        host.Tap(s_onPanel);
        Assert.Equal("panel Exit -1, panel Enter 0, panel Exit 0", Heard());
    }

    [FreshFact]
    public void ADragGoesToTheNearestHandlerAboveAndCancelsTheClick()
    {
        var (host, panel) = Show();
        Listen(panel, "item", Down, Up, Click);
        Listen(panel, ".", BeginDrag, Drag, EndDrag);
        List<float> deltas = [];
        panel.At<EventTrigger>().Entries.AddRange(
            [new(Drag, p => deltas.Add(p.Delta.X)), new(EndDrag, p => deltas.Add(p.Delta.X))]);

        host.Drag(s_onItem, new Vector2(9, 0));
        Assert.Equal("item Down -1, item Up -1, item Click -1", Heard());

        // The first step of 6 stays under the drag threshold and is not reported. At 12 the item
        // gets Up without a Click, and the panel BeginDrag and Drag; 18 brings the second Drag.
        // EndDrag carries no movement, hence 6, 6, 0.
        host.Drag(s_onItem, new Vector2(18, 0), steps: 3);
        Assert.Equal("item Down -1, item Up -1, panel BeginDrag -1, panel Drag -1, panel Drag -1, panel EndDrag -1", Heard());
        Assert.Equal([6, 6, 0], deltas);

        // On a screen twice as large the threshold doubles too, so 18 pixels now count as 9 did
        // above: a click.
        Screen.Resize(new Vector2Int(2272, 1280));
        host.Drag(s_onItem * 2, new Vector2(18, 0));
        Assert.Equal("item Down -1, item Up -1, item Click -1", Heard());
    }

    [FreshFact]
    public void EachFingerHasItsOwnPressAndItsOwnAnswerToTheOverUITest()
    {
        var (host, panel) = Show();
        Listen(panel, "item", Down, Up, Click);
        var events = EventSystem.Current!;

        host.Touch(0, TouchPhase.Began, s_outside);
        host.Touch(1, TouchPhase.Began, s_onItem);
        Assert.Equal([false, true, false], new[] { 0, 1, -1 }.Select(events.IsPointerOverUI));
        host.Touch(0, TouchPhase.Ended, s_onItem);
        host.Touch(1, TouchPhase.Ended, s_onItem);

        Assert.Equal("item Down 1, item Up 1, item Click 1", Heard());
        // The answer outlives the lift until the next frame, so code that runs in the frame of the
        // lift can still ask.
        Assert.True(events.IsPointerOverUI(1));
        host.Step();
        Assert.False(events.IsPointerOverUI(1));
    }

    [FreshFact]
    public void NothingStaysHeldWhenTheSystemIsSwitchedOffOrAHandlerMisbehaves()
    {
        var (host, panel) = Show();
        Listen(panel, "item", Down, Up, Click, EndDrag);
        var events = EventSystem.Current!;

        host.Drag(s_onItem, new Vector2(20, 0), release: false);
        events.Enabled = false;
        host.Release();
        host.Click(s_onItem);
        Assert.Equal("item Down -1, item Up -1, item EndDrag -1", Heard());

        events.Enabled = true;
        // This entry comes after the one from Listen, so Down is logged before the panel goes; Up
        // and Click then have no receiver.
        panel.At<EventTrigger>("item").Entries.Add(new(Down, _ =>
        {
            panel.DestroyNow();
            throw new InvalidOperationException();
        }));
        host.Click(s_onItem);
        Assert.Equal("item Down -1", Heard());
        Assert.Single(host.TakeExceptions());
    }

    /// <summary>
    /// The item has no graphic of its own. Its invisible picture catches the pointer, and the
    /// events reach the item by bubbling.
    /// </summary>
    private static (TestHost, SceneObject) Show()
    {
        var host = TestHost.Start();
        return (host, host.Show("""
            { "name": "panel", "rect": { "size": [400, 400] }, "components": [{ "type": "Image" }], "children": [
              { "name": "item", "rect": {}, "children": [
                { "name": "picture", "rect": {}, "components": [{ "type": "Image", "color": "#00000000" }] }] }] }
            """));
    }

    private void Listen(SceneObject root, string path, params PointerEventType[] types)
    {
        var trigger = root.At<Transform>(path).Object.AddComponent<EventTrigger>();
        foreach (var type in types)
            trigger.Entries.Add(new TriggerEntry(type, pointer => _heard.Add($"{trigger.Name} {type} {pointer.PointerId}")));
    }

    private string Heard()
    {
        string heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }
}
