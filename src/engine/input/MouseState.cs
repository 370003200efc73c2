/*
 * Keeps the held buttons and this frame's changes as two bit masks: changed and held is a press,
 * changed and not held a release. BeginFrame clears only the changes.
 */
using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A mouse, real or played by a finger, as one frame sees it.</summary>
internal sealed class MouseState
{
    private int _held;
    private int _changed;

    public Vector2 Position { get; set; }

    public bool IsOverScreen { get; set; }

    public bool AnyButtonChanged => _changed != 0;

    public bool IsHeld(MouseButton button) => (_held & BitOf(button)) != 0;

    public bool WasPressed(MouseButton button) => (_changed & _held & BitOf(button)) != 0;

    public bool WasReleased(MouseButton button) => (_changed & ~_held & BitOf(button)) != 0;

    public void BeginFrame() => _changed = 0;

    public void SetButton(MouseButton button, bool held)
    {
        // InputState.FollowFinger repeats the same state each frame, and the XOR below would flip
        // it back.
        if (held == IsHeld(button))
            return;

        _held ^= BitOf(button);
        _changed |= BitOf(button);
    }

    private static int BitOf(MouseButton button) => 1 << (int)button;
}
