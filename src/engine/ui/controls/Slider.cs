using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>
/// A value in a range, set by pressing or dragging and shown by a fill and a handle, each of which runs across its parent from
/// the left or from the bottom. Not interactable, it is a progress bar. Main thread only.
/// </summary>
public class Slider : Control, IDragHandler
{
    private float _value;
    private float _grabOffset;

    public event Action<float>? ValueChanged;

    public Axis Direction { get; set => Change(ref field, value); }

    public LayoutRect? Fill { get; set => Change(ref field, value); }

    public LayoutRect? Handle { get; set => Change(ref field, value); }

    public float MinValue { get; set => Change(ref field, value); }

    public float MaxValue { get; set => Change(ref field, value); } = 1;

    /// <summary>Always within the range.</summary>
    public float Value
    {
        get => Limit(_value);
        set
        {
            // A template may give the value before the range.
            float before = Value;
            Change(ref _value, IsCreated ? Limit(value) : value);
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    private float Fraction => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    private LayoutRect Track => (Handle ?? Fill)?.Parent as LayoutRect ?? LayoutRect;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!pointer.IsPrimary || !IsUsable)
            return;

        // A handle that is grabbed off its middle must not jump.
        bool onHandle = Handle?.ContainsScreenPoint(pointer.Position, pointer.PressCamera) ?? false;
        _grabOffset = onHandle ? FractionAt(pointer) - Fraction : 0;
        if (!onHandle)
            OnDrag(pointer);
    }

    public virtual void OnPrepareDrag(PointerEvent pointer) => pointer.DragsAtOnce = true;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer.IsPrimary && IsUsable)
            Value = float.Lerp(MinValue, MaxValue, FractionAt(pointer) - _grabOffset);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private float Limit(float value) => float.MinNumber(float.MaxNumber(value, MinValue), MaxValue);

    private float FractionAt(PointerEvent pointer)
    {
        var track = Track;
        var local = track.ScreenToLocal(pointer.Position, pointer.PressCamera);
        return ((local - track.Rect.Min) / track.Size)[(int)Direction];
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsCreated)
            ShowValue();
    }

    private void ShowValue()
    {
        Span(Fill, 0, Fraction);
        Span(Handle, Fraction, Fraction);
    }

    private void Span(LayoutRect? rect, float from, float to)
    {
        rect?.AnchorMin = rect.AnchorMin.WithElement((int)Direction, from);
        rect?.AnchorMax = rect.AnchorMax.WithElement((int)Direction, to);
    }
}
