using System.Numerics;
using static SkarnVale.Engine.InputReport;

namespace SkarnVale.Engine;

/// <summary>
/// Where the host reports input between frames, in pixels from the screen's lower-left corner. Reports keep their order, and
/// one that would hide another, like a release after a press, waits for the following frame. Main thread only.
/// </summary>
public static class InputFeed
{
    internal static Queue<InputReport> Pending { get; } = new();

    public static void MoveMouse(Vector2 position) => Pending.Enqueue(new(Kind.MouseMove) { Vector = position });

    /// <summary>The mouse has left the window, and hovers over nothing until it moves in again.</summary>
    public static void MouseLeft() => Pending.Enqueue(new(Kind.MouseLeave));

    public static void SetMouseButton(MouseButton button, bool held) =>
        Pending.Enqueue(new(held ? Kind.MouseDown : Kind.MouseUp) { Button = button });

    /// <param name="notches">Positive to the right and away from the user.</param>
    public static void TurnWheel(Vector2 notches) => Pending.Enqueue(new(Kind.Wheel) { Vector = notches });

    /// <param name="fingerId">Not negative, and the same from the finger's first report to its last.</param>
    public static void Touch(int fingerId, TouchPhase phase, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fingerId);
        Pending.Enqueue(new(Kind.Touch) { Touch = new Touch(fingerId, phase, position, Vector2.Zero) });
    }

    public static void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) =>
        Pending.Enqueue(new(Kind.Keystroke) { Keystroke = new Keystroke(key, modifiers, isRepeat) });

    /// <summary>Finished text, which also ends a composition.</summary>
    public static void Type(string text)
    {
        Pending.Enqueue(new(Kind.Keystroke) { Keystroke = new Keystroke(Key.None, Text: text) });
        Compose("");
    }

    /// <summary>The text that an input method is still putting together; empty when there is none.</summary>
    public static void Compose(string text) => Pending.Enqueue(new(Kind.Composition) { Composition = text });
}
