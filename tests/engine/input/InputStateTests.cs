/*
 * Feeds raw mouse, touch and key events in bursts and checks how they are spread over the
 * following frames. Events go in through InputFeed, and InputState shows their effect only once
 * the host has stepped, so the tests mostly read it through Frames.
 */
using System.Numerics;
using SkarnVale.Engine;

namespace SkarnVale.Tests.Engine;

public class InputStateTests
{
    [FreshFact]
    public void ADoubleClickWithinOneFrameIsSeenStepByStepWhereItHappened()
    {
        var host = TestHost.Start();
        foreach (int x in new[] { 10, 30 })
        {
            InputFeed.MoveMouse(new Vector2(x, 0));
            InputFeed.SetMouseButton(MouseButton.Right, true);
            InputFeed.MoveMouse(new Vector2(x + 5, 0));
            InputFeed.SetMouseButton(MouseButton.Right, false);
        }

        // Eight events were fed before the first frame. A move joins the button change after it,
        // but two button changes never share a frame, so the presses show at 10 and 30 and the
        // releases at 15 and 35.
        var seen = Frames(host, 5, () => (InputState.MousePosition.X, InputState.WasPressed(MouseButton.Right),
            InputState.IsHeld(MouseButton.Right), InputState.WasReleased(MouseButton.Right)));

        Assert.Equal(
            [
                (10, true, true, false), (15, false, false, true),
                (30, true, true, false), (35, false, false, true), (35, false, false, false),
            ],
            seen);
    }

    [FreshFact]
    public void TouchesGoThroughTheirPhasesAndOnlyTheFirstPlaysTheMouse()
    {
        var host = TestHost.Start();
        InputFeed.Touch(4, TouchPhase.Began, new Vector2(10, 0));
        InputFeed.Touch(7, TouchPhase.Began, new Vector2(90, 0));
        InputFeed.Touch(4, TouchPhase.Moved, new Vector2(12, 0));
        InputFeed.Touch(4, TouchPhase.Ended, new Vector2(15, 0));

        // The move to 12 and the end at 15 fall into one frame, so finger 4 reports a delta of 15
        // - 10 = 5.
        var seen = Frames(host, 3, () =>
            string.Join(", ", InputState.Touches.ToArray().Select(t => $"{t.FingerId} {t.Phase} {t.Delta.X}"))
            + $"; mouse {InputState.MousePosition.X} {InputState.IsHeld(MouseButton.Left)}");

        Assert.Equal(
            [
                "4 Began 0, 7 Began 0; mouse 10 True",
                "4 Ended 5, 7 Stationary 0; mouse 15 False",
                "7 Stationary 0; mouse 15 False",
            ],
            seen);

        // The end of finger 7 was lost, and it begins again.
        InputState.TouchesActAsMouse = false;
        InputFeed.Touch(7, TouchPhase.Began, new Vector2(50, 0));
        // Finger 7 still counts as down, so its old touch is cancelled in one frame and the new
        // one begins in the next.
        Assert.Equal([TouchPhase.Canceled, TouchPhase.Began], Frames(host, 2, () => InputState.Touches[0].Phase));
        Assert.Equal((15, false), (InputState.MousePosition.X, InputState.IsHeld(MouseButton.Left)));
    }

    [FreshFact]
    public void KeysAndTextKeepTheirOrderAndEscapeCountsOncePerPress()
    {
        var host = TestHost.Start();
        InputFeed.Compose("ni");
        host.Step();
        Assert.Equal("ni", InputState.Composition);

        InputFeed.Type("你");
        host.PressKey(Key.Left, KeyModifiers.Shift);
        Assert.Equal(
            [new Keystroke(Key.None, Text: "你"), new Keystroke(Key.Left, KeyModifiers.Shift)], InputState.Keystrokes.ToArray());
        Assert.Equal("", InputState.Composition);

        InputFeed.PressKey(Key.Escape);
        InputFeed.PressKey(Key.Escape);
        InputFeed.PressKey(Key.Escape, isRepeat: true);
        // Two presses without a release between them still show in two separate frames, while the
        // repeat adds none.
        Assert.Equal([true, true, false], Frames(host, 3, () => InputState.WasPressed(Key.Escape)));
    }

    /// <summary>
    /// The spread runs the steps in order, and each reading is taken right after its own step.
    /// </summary>
    private static List<T> Frames<T>(TestHost host, int count, Func<T> read) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        host.Step();
        return read();
    })];
}
