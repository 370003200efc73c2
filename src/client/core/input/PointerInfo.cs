using System.Numerics;

namespace Tarquell.Core.Input;

/// <summary>Where a pointer is, in screen pixels. The controller keeps changing the record. Main thread only.</summary>
public abstract class PointerInfo
{
    public Vector2 currentPosition;
    public Vector2 previousPosition;

    /// <summary>The movement in this frame.</summary>
    public Vector2 delta;

    public bool startedOverUI;

    internal void MoveTo(Vector2 position, Vector2 movement) =>
        (previousPosition, currentPosition, delta) = (currentPosition, position, movement);
}
