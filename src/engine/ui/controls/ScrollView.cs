using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Moves a content rectangle behind a viewport by drag and wheel. Let go, the content coasts; pulled past an end, it resists and
/// springs back. A <see cref="ClipMask"/> on the viewport hides the rest. Main thread only.
/// </summary>
public class ScrollView : RectBehaviour, IDragHandler, IWheelHandler
{
    private const float SpeedKeptAfterASecond = 0.135f;
    private const float SpringRate = 14;
    private const float SpeedSmoothingRate = 20;
    private const float SlowestSpeed = 2;
    private const float CloseEnough = 0.1f;

    private int? _dragPointer;
    private Vector2 _grabPoint;
    private Vector2 _positionAtGrab;
    private Vector2 _lastPosition;
    private (Vector2 Content, Vector2 Viewport) _lastSizes;
    private bool _isSettling;

    public LayoutRect? Content { get; set; }

    /// <summary>The window on the content; unless one is set, the content's parent.</summary>
    public LayoutRect Viewport { get => field ?? Content?.Parent as LayoutRect ?? LayoutRect; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 48;

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public virtual void OnPrepareDrag(PointerEvent pointer)
    {
        if (pointer.IsPrimary && _dragPointer == null)
            Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsPrimary || _dragPointer != null || !Content.IsAlive())
            return;

        _dragPointer = pointer.PointerId;
        _grabPoint = Viewport.ScreenToLocal(pointer.PressPosition, pointer.PressCamera);
        _positionAtGrab = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var pull = Viewport.ScreenToLocal(pointer.Position, pointer.PressCamera) - _grabPoint;
        if (pointer.PointerId != _dragPointer || !Content.IsAlive() || float.IsNaN(pull.X))
            return;

        var wanted = _positionAtGrab + pull * FreeAxes;
        var excess = ExcessAt(Content, wanted);
        Content.AnchoredPosition = wanted - excess + Resisted(excess);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == _dragPointer)
            LetGo();
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (_dragPointer != null || !Content.IsAlive())
            return;

        // Most wheels turn only one way, which then serves a row as well as a column.
        var wheel = pointer.Wheel;
        var step = Vertical ? -wheel : new Vector2(wheel.Y - wheel.X, 0);
        var wanted = Content.AnchoredPosition + step * WheelStep * FreeAxes;
        Content.AnchoredPosition = wanted - ExcessAt(Content, wanted);
        Velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        float seconds = Clock.UnscaledDeltaTime;
        if (!Content.IsAlive() || seconds <= 0)
            return;

        // Content at rest stays wherever code has put it, unless its range changes.
        var sizes = (Content.Size, Viewport.Size);
        _isSettling |= Velocity != Vector2.Zero || (sizes != _lastSizes && _lastSizes != default);
        _lastSizes = sizes;

        if (_dragPointer != null)
            MeasureSpeed(Content, seconds);
        else if (_isSettling)
            Settle(Content, seconds);
    }

    protected override void OnDisable()
    {
        LetGo();
        Velocity = Vector2.Zero;
    }

    private void LetGo()
    {
        _isSettling |= _dragPointer != null;
        _dragPointer = null;
    }

    private void MeasureSpeed(LayoutRect content, float seconds)
    {
        var speed = Inertia ? (content.AnchoredPosition - _lastPosition) / seconds : Vector2.Zero;
        Velocity = Vector2.Lerp(speed, Velocity, MathF.Exp(-SpeedSmoothingRate * seconds));
        _lastPosition = content.AnchoredPosition;
    }

    private void Settle(LayoutRect content, float seconds)
    {
        var velocity = Velocity * FreeAxes;
        var position = content.AnchoredPosition;
        var excess = ExcessAt(content, position);
        for (int axis = 0; axis < 2; axis++)
        {
            var (shift, speed) = excess[axis] == 0
                ? Coast(velocity[axis], seconds)
                : Spring(excess[axis], velocity[axis], seconds);
            position[axis] += shift;
            velocity[axis] = speed;
        }

        content.AnchoredPosition = position;
        Velocity = velocity;
        _isSettling = velocity != Vector2.Zero;
    }

    private static (float Shift, float Speed) Coast(float speed, float seconds)
    {
        speed *= MathF.Pow(SpeedKeptAfterASecond, seconds);
        return Math.Abs(speed) < SlowestSpeed ? default : (speed * seconds, speed);
    }

    /// <summary>One step of a critically damped spring, in closed form so that a long frame cannot upset it.</summary>
    private static (float Shift, float Speed) Spring(float excess, float speed, float seconds)
    {
        float decay = MathF.Exp(-SpringRate * seconds);
        float drift = (speed + SpringRate * excess) * seconds;
        float left = (excess + drift) * decay;
        return left * Math.Sign(excess) < CloseEnough ? (-excess, 0) : (left - excess, (speed - SpringRate * drift) * decay);
    }

    /// <summary>How much of a pull past the end is followed: half at first, and never more than half the viewport.</summary>
    private Vector2 Resisted(Vector2 excess)
    {
        var reach = Vector2.Max(Viewport.Size, Vector2.One);
        return excess * reach / (Vector2.Abs(excess) + reach) / 2;
    }

    /// <summary>How far past the ends of its range the content would be at that position.</summary>
    private Vector2 ExcessAt(LayoutRect content, Vector2 position)
    {
        var view = Viewport.Rect;
        var size = content.Size * content.LocalScale.AsVector2();
        var pivot = content.Parent == Viewport ? content.LocalPosition : Viewport.ToLocal(content.Position);

        // Content smaller than the viewport rests on the side of its pivot.
        size = Vector2.Max(size, view.Size);
        var min = pivot.AsVector2() + position - content.AnchoredPosition - size * content.Pivot;
        return (min - Vector2.Clamp(min, view.Max - size, view.Min)) * FreeAxes;
    }
}
