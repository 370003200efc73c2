using System.Numerics;

namespace Tarquell.Core.Input;

/// <summary>A pointer that is pressed: a finger or a mouse button. Main thread only.</summary>
public class PointerActionInfo : PointerInfo
{
    public Vector2 startPosition;

    /// <summary>The smoothed movement per frame while it moves fast; zero otherwise.</summary>
    public Vector2 flickVelocity;

    /// <summary>The length of its whole path since it went down.</summary>
    public float totalMovement;

    /// <summary>The real time at which it went down.</summary>
    public float startTime;

    public bool isDrag;
    public bool isHold;

    /// <summary>Whether its drag began as a hold.</summary>
    public bool wasHold;

    internal void Start(Vector2 position, float time, bool overUI)
    {
        (startPosition, startTime, startedOverUI) = (position, time, overUI);
        (totalMovement, flickVelocity) = (0, Vector2.Zero);
        isDrag = isHold = wasHold = false;
    }
}
