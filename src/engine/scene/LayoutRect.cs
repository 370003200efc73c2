using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed by two anchors, given as fractions of the parent's rectangle from its
/// lower-left corner. Main thread only.
/// </summary>
public sealed class LayoutRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchoredPosition;
    private float _depth;

    internal LayoutRect()
    {
    }

    /// <summary>The rectangle in its own coordinates, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point it is placed by, and turns and scales about, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger it is than the span between its anchors; its whole size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's distance from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The lower-left corner's distance from the lower anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>
    /// The upper-right corner's distance from the upper anchor. Setting it leaves the opposite corner in place.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Its real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            _depth = value.Z;
            MarkMoved();
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>For templates: both anchors at one point.</summary>
    [Setting]
    internal Vector2 Anchor
    {
        set => AnchorMin = AnchorMax = value;
    }

    /// <summary>For templates: fills the parent but for a margin on each side.</summary>
    [Setting]
    internal Insets Fill
    {
        set
        {
            (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
            SetOffsets(new Vector2(value.Left, value.Bottom), new Vector2(-value.Right, -value.Top));
        }
    }

    private Rect ParentRect => (Parent as LayoutRect)?.Rect ?? default;

    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + _anchorMin * ParentRect.Size + _pivot * AnchorSpan;

    internal override void FollowParent()
    {
        MarkMoved();

        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-_pivot * size, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).FollowParent();
        Object.Notify(Callback.RectResized);
        Parent?.Object.Notify(Callback.ChildrenChanged);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        FollowParent();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        FollowParent();
    }
}
