using System.Numerics;
using System.Runtime.InteropServices;
using static SkarnVale.Engine.InputReport;

namespace SkarnVale.Engine;

/// <summary>The input of the current frame, in pixels from the screen's lower-left corner. Main thread only.</summary>
public static class InputState
{
    private const int NoFinger = -1;

    private static readonly TouchState s_touches = new();
    private static readonly MouseState s_fingerMouse = new();
    private static readonly List<Keystroke> s_keystrokes = [];
    private static int s_mouseFinger = NoFinger;
    private static bool s_isTyping;

    /// <summary>Whether the device has a mouse. A host without one says so before the first scene is loaded.</summary>
    public static bool HasMouse { get; set; } = true;

    /// <summary>Whether the first finger also moves the mouse and holds its left button.</summary>
    public static bool TouchesActAsMouse { get; set; } = true;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the wheel turned in this frame, in notches; y is positive away from the user.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The fingers on the screen, oldest first, including those that lifted in this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => s_touches.All;

    /// <summary>This frame's keys and typed text, in the order in which they came.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(s_keystrokes);

    /// <summary>The text that an input method is still putting together; empty when there is none.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>The mouse without what fingers add to it; the UI follows each finger itself.</summary>
    internal static MouseState RealMouse { get; } = new();

    public static bool IsHeld(MouseButton button) => RealMouse.IsHeld(button) || s_fingerMouse.IsHeld(button);

    public static bool WasPressed(MouseButton button) => RealMouse.WasPressed(button) || s_fingerMouse.WasPressed(button);

    public static bool WasReleased(MouseButton button) => RealMouse.WasReleased(button) || s_fingerMouse.WasReleased(button);

    /// <summary>
    /// Whether the key went down in this frame. The repeats of a held key do not count, nor do keys that go to a text field:
    /// the Escape that ends the typing must not also leave the screen.
    /// </summary>
    public static bool WasPressed(Key key) => !s_isTyping && WentDown(key);

    internal static void BeginFrame()
    {
        RealMouse.BeginFrame();
        s_fingerMouse.BeginFrame();
        s_touches.BeginFrame();
        s_keystrokes.Clear();
        s_isTyping = TextEntry.IsWanted;
        Wheel = Vector2.Zero;

        while (InputFeed.Pending.TryPeek(out var report) && TryApply(report))
            InputFeed.Pending.Dequeue();
        FollowFinger();
    }

    /// <returns>False when the report has to wait for the next frame.</returns>
    private static bool TryApply(in InputReport report)
    {
        switch (report.What)
        {
            // A press or release has to be seen, and seen where it happened.
            case Kind.MouseMove or Kind.MouseLeave or Kind.MouseDown or Kind.MouseUp when RealMouse.AnyButtonChanged:
            // A press may take the focus from the field that this frame's keys are meant for.
            case Kind.MouseDown or Kind.Touch when s_keystrokes.Count > 0:
            case Kind.Keystroke when report.Keystroke.Key == Key.Escape && WentDown(Key.Escape):
                return false;
            case Kind.Touch:
                return s_touches.TryApply(report.Touch);
            case Kind.MouseMove:
                MousePosition = RealMouse.Position = report.Vector;
                RealMouse.IsOverScreen = true;
                break;
            case Kind.MouseLeave:
                RealMouse.IsOverScreen = false;
                break;
            case Kind.MouseDown or Kind.MouseUp:
                RealMouse.SetButton(report.Button, report.What == Kind.MouseDown);
                break;
            case Kind.Wheel:
                Wheel += report.Vector;
                break;
            case Kind.Keystroke:
                s_keystrokes.Add(report.Keystroke);
                break;
            case Kind.Composition:
                Composition = report.Composition;
                break;
        }

        return true;
    }

    private static bool WentDown(Key key)
    {
        foreach (var keystroke in s_keystrokes)
        {
            if (keystroke.Key == key && !keystroke.IsRepeat)
                return true;
        }

        return false;
    }

    private static void FollowFinger()
    {
        if (s_mouseFinger == NoFinger && Touches is [{ Phase: TouchPhase.Began } first, ..])
            s_mouseFinger = first.FingerId;

        int index = TouchesActAsMouse ? s_touches.IndexOf(s_mouseFinger) : -1;
        if (index >= 0)
            MousePosition = Touches[index].Position;
        if (index < 0 || Touches[index].IsLifted)
            s_mouseFinger = NoFinger;
        s_fingerMouse.SetButton(MouseButton.Left, s_mouseFinger != NoFinger);
    }
}
