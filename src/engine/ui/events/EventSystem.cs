using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Turns the mouse and the fingers into pointer events on the UI, in every frame before the updates. While none is enabled the
/// UI takes no input. Main thread only.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly List<EventSystem> s_running = [];
    private static EventSystem? s_lastServed;

    private readonly List<RaycastHit> _foremost = [];
    private readonly Dictionary<int, PointerTracker> _pointers = [];
    private readonly List<int> _liftedFingers = [];

    /// <summary>The one that is at work: of those enabled, the first.</summary>
    public static EventSystem? Current => s_running.Count > 0 ? s_running[0] : null;

    /// <summary>How far a pressed pointer moves, in canvas units, before it drags.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The control that was pressed last, until a press lands elsewhere.</summary>
    public Control? Selected { get; private set; }

    /// <summary>Replaces the list's contents with every graphic that a pointer at that pixel hits, front to back.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastHit> hits) => Raycast.Collect(screenPoint, hits, int.MaxValue);

    /// <summary>Whether the pointer of that <see cref="PointerEvent.PointerId"/> is over a graphic in this frame.</summary>
    public bool IsPointerOverUI(int pointerId) => _pointers.GetValueOrDefault(pointerId)?.Event.Target != null;

    public void Select(Control? control)
    {
        if (control == Selected)
            return;

        var previous = Selected;
        Selected = control;
        previous?.SetSelected(false);
        if (Selected == control)
            control?.SetSelected(true);
    }

    internal static void RunFrame()
    {
        // Done here rather than on disabling, which a handler may do in the middle of a pointer's events.
        if (s_lastServed != Current)
            s_lastServed?.LetGo();

        s_lastServed = Current;
        s_lastServed?.FollowMouse();
        s_lastServed?.FollowFingers();
    }

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable() => s_running.Remove(this);

    private void FollowMouse()
    {
        var mouse = InputState.RealMouse;
        var hit = mouse.IsOverScreen ? Foremost(mouse.Position) : null;
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            var pointer = Track(PointerEvent.IdOf(button), mouse.Position);
            pointer.MoveTo(mouse.Position, hit);
            if (button == MouseButton.Left)
            {
                pointer.Hover(hit?.Object);
                pointer.TurnWheel(InputState.Wheel);
            }

            if (mouse.WasPressed(button))
                Press(pointer);
            else if (mouse.WasReleased(button))
                pointer.Release(mayClick: true);
        }
    }

    private void FollowFingers()
    {
        // A lifted finger is kept for the rest of its last frame, in which it can still be asked about.
        foreach (int fingerId in _liftedFingers)
            _pointers.Remove(fingerId);
        _liftedFingers.Clear();

        foreach (var touch in InputState.Touches)
        {
            var pointer = Track(touch.FingerId, touch.Position);
            pointer.MoveTo(touch.Position, Foremost(touch.Position));
            pointer.Hover(pointer.Event.Target);
            if (touch.Phase == TouchPhase.Began)
                Press(pointer);
            if (!touch.IsLifted)
                continue;

            pointer.Release(mayClick: touch.Phase == TouchPhase.Ended);
            pointer.Hover(null);
            _liftedFingers.Add(touch.FingerId);
        }
    }

    private void Press(PointerTracker pointer)
    {
        if (pointer.Event.IsPrimary)
            Select(pointer.Event.Target?.GetComponentInParent<Control>() is { IsUsable: true } control ? control : null);
        pointer.Press(DragThreshold);
    }

    /// <summary>Ends every press and drag, so that nothing stays held by a pointer that is no longer followed.</summary>
    private void LetGo()
    {
        foreach (var pointer in _pointers.Values)
        {
            pointer.Release(mayClick: false);
            pointer.Hover(null);
        }

        _pointers.Clear();
        Select(null);
    }

    private PointerTracker Track(int pointerId, Vector2 position) =>
        _pointers.GetValueOrDefault(pointerId) ?? (_pointers[pointerId] = new PointerTracker(pointerId, position));

    private RaycastHit? Foremost(Vector2 screenPoint)
    {
        Raycast.Collect(screenPoint, _foremost, limit: 1);
        return _foremost.Count > 0 ? _foremost[0] : null;
    }
}
