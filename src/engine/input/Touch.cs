using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A finger on the screen, with its position and this frame's movement in pixels.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>Whether this is its last frame.</summary>
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
