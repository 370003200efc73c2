/*
 * Turns the positions and hits of one pointer into the events that handlers receive. MoveTo has to
 * come before the other steps, because Press, Release and TurnWheel look for handlers from the
 * target it stored, and Press also reads the hit. Press picks one object each for the press, the
 * click and the drag; later movement goes to the last of these until Release clears it. Handlers
 * share the one Event, so the order of sends and flag changes decides what they see.
 */
using System.Numerics;
using static SkarnVale.Engine.UI.PointerDispatch;

namespace SkarnVale.Engine.UI;

/// <summary>Follows one pointer from frame to frame and turns what it does into events.</summary>
internal sealed class PointerTracker(int pointerId, Vector2 position)
{
    private List<SceneObject> _hovered = [];
    private List<SceneObject> _hoveredBefore = [];
    private RaycastHit? _hit;
    private SceneObject? _pressed;
    /// <summary>
    /// Null again once a drag begins, which is how a drag rules out the click.
    /// </summary>
    private SceneObject? _clickable;
    private SceneObject? _draggable;
    private float _dragThreshold;

    public PointerEvent Event { get; } = new() { PointerId = pointerId, Position = position };

    public void MoveTo(Vector2 position, RaycastHit? hit)
    {
        Event.Delta = position - Event.Position;
        Event.Position = position;
        Event.Target = hit?.Object;
        _hit = hit;

        if (_draggable != null && Event.Delta != Vector2.Zero)
            Drag();
    }

    /// <summary>Leaves what it is no longer over and enters what it newly is: the object and all above it.</summary>
    public void Hover(SceneObject? target)
    {
        (_hovered, _hoveredBefore) = (_hoveredBefore, _hovered);
        _hovered.Clear();
        for (var over = target; over != null; over = over.Transform.Parent?.Object)
            _hovered.Add(over);

        // Objects in both chains get nothing: moving between two children of one panel leaves the
        // panel entered.
        SendToMissing(_hoveredBefore, _hovered, PointerEventType.Exit);
        SendToMissing(_hovered, _hoveredBefore, PointerEventType.Enter);
    }

    /// <param name="dragThreshold">In units of the pressed canvas, so that it is no harder to tap on a dense screen.</param>
    public void Press(float dragThreshold)
    {
        Event.PressPosition = Event.Position;
        Event.PressCamera = _hit?.Camera;
        Event.Delta = Vector2.Zero;
        // Cleared before PrepareDrag goes out, so that a handler's choice holds for this press
        // alone.
        Event.DragsAtOnce = false;
        // A threshold of 10 becomes 20 pixels at a scale factor of 2, but stays 10 at 0.5 or when
        // nothing was hit.
        _dragThreshold = dragThreshold * Math.Max(1, _hit?.Graphic.Canvas?.ScaleFactor ?? 1);

        _pressed = FindHandler(Event.Target, PointerEventType.Down);
        _clickable = FindHandler(Event.Target, PointerEventType.Click);
        _draggable = FindHandler(Event.Target, PointerEventType.Drag);
        Send(_pressed, PointerEventType.Down, Event);
        Send(_draggable, PointerEventType.PrepareDrag, Event);
    }

    public void Release(bool mayClick)
    {
        // Settled before Up goes out, since its handlers may change what would be found here.
        var clicked = mayClick && _clickable == FindHandler(Event.Target, PointerEventType.Click) ? _clickable : null;
        EndPress();
        Send(clicked, PointerEventType.Click, Event);

        if (Event.IsDragging)
            Send(_draggable, PointerEventType.EndDrag, Event);
        // Reset only after the sends, so that handlers of Up, Click and EndDrag can still tell
        // that a drag took place.
        Event.IsDragging = false;
        _clickable = _draggable = null;
    }

    public void TurnWheel(Vector2 notches)
    {
        // Stored even when zero, or the last turn would linger in the event.
        Event.Wheel = notches;
        if (notches != Vector2.Zero)
            Send(FindHandler(Event.Target, PointerEventType.Wheel), PointerEventType.Wheel, Event);
    }

    private void Drag()
    {
        if (!Event.IsDragging)
        {
            if (!Event.DragsAtOnce && Vector2.Distance(Event.Position, Event.PressPosition) < _dragThreshold)
                return;

            _clickable = null;
            // When another object takes over, as a list does from a button in it, the pressed one
            // gets its Up now; otherwise Up waits for Release.
            if (_pressed != _draggable)
                EndPress();
            Send(_draggable, PointerEventType.BeginDrag, Event);
            Event.IsDragging = true;
        }

        Send(_draggable, PointerEventType.Drag, Event);
    }

    private void EndPress()
    {
        Send(_pressed, PointerEventType.Up, Event);
        // Keeps Release from sending this object a second Up.
        _pressed = null;
    }

    private void SendToMissing(List<SceneObject> candidates, List<SceneObject> others, PointerEventType type)
    {
        foreach (var candidate in candidates)
        {
            if (!others.Contains(candidate))
                Send(candidate, type, Event);
        }
    }
}
