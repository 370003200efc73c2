using System.Numerics;
using SkarnVale.Engine;

namespace Tarquell.Core.Input;

public partial class InputController
{
    private readonly List<TouchInfo> m_Touches = [];

    /// <summary>In every frame in which one of the two oldest fingers is dragging.</summary>
    public event Action<PinchInfo>? pinched;

    public int activeTouchCount => m_Touches.Count;

    public bool touchPressedThisFrame { get; private set; }

    /// <summary>Forgets the touches; a finger that is still down starts afresh in the next frame.</summary>
    public void ClearTouchs() => m_Touches.Clear();

    private void UpdateTouches()
    {
        touchPressedThisFrame = false;
        foreach (var touch in InputState.Touches)
            UpdateTouch(Track(touch), touch);

        if (m_Touches is not [var first, var second, ..] || IsBlocked(first) || IsBlocked(second))
            return;
        if (first.isDrag || second.isDrag)
            pinched?.Invoke(new PinchInfo(first, second));
    }

    private TouchInfo Track(Touch touch)
    {
        foreach (var known in m_Touches)
        {
            if (known.touchId == touch.FingerId)
                return known;
        }

        var info = new TouchInfo { touchId = touch.FingerId, currentPosition = touch.Position };
        info.MoveTo(touch.Position, Vector2.Zero);
        info.Start(touch.Position, Now, IsOverUI(touch.FingerId));
        m_Touches.Add(info);
        return info;
    }

    private void UpdateTouch(TouchInfo info, Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            touchPressedThisFrame = true;
            Press(info);
            return;
        }

        info.MoveTo(touch.Position, touch.Delta);
        info.totalMovement += touch.Delta.Length();
        if (touch.IsLifted)
            LiftFinger(info);
        else if (!IsBlocked(info))
            FollowFinger(info, touch.Phase == TouchPhase.Moved);
    }

    private void FollowFinger(TouchInfo info, bool moved)
    {
        if (moved && info.totalMovement >= dragThresholdTouch)
            Drag(info);
        else
            HoldIfDue(info);

        if (!moved)
            info.flickVelocity = Vector2.Zero;
    }

    private void LiftFinger(TouchInfo info)
    {
        try
        {
            Lift(info);
        }
        finally
        {
            // The finger's last frame does not come again, so a handler that throws must not leave it tracked for ever.
            m_Touches.Remove(info);
        }
    }
}
