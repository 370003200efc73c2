/*
 * Computes the sizes and positions of an object's children along one axis at a time. PreferredSize
 * reports the room they would need, while Apply first sizes them all and then places them, since
 * the spare room is known only from their total. AutoLayout runs the horizontal pass over the
 * whole tree before the vertical one, so heights can rely on settled widths. Changed settings or
 * children only queue a new layout through Invalidate.
 */
using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>Lines up the active children of its object, taking over their anchors and positions. Main thread only.</summary>
public abstract class LayoutGroup : LayoutRule
{
    private readonly Axis _direction;

    private protected LayoutGroup(Axis direction) => _direction = direction;

    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children gather in spare room: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0, 1);

    public ChildSizing ChildWidth { get; set => Change(ref field, value); }

    public ChildSizing ChildHeight { get; set => Change(ref field, value); }

    /// <summary>The size that just holds the children, with spacing and padding.</summary>
    public float PreferredSize(Axis axis)
    {
        float sum = 0, largest = 0;
        foreach (var child in Transform.Children)
        {
            // Children that are left out count as zero, which changes neither the sum nor the
            // maximum.
            float size = IsMember(child) ? WishOf((LayoutRect)child, axis) : 0;
            sum += size;
            largest = Math.Max(largest, size);
        }

        return PaddingOn(axis) + (axis == _direction ? sum + GapsBetween(CountMembers()) : largest);
    }

    internal override void Apply(Axis axis)
    {
        int count = CountMembers();
        bool inLine = axis == _direction;
        // A row 340 wide with padding of 10 on both sides and three children spaced by 10 has 300
        // left, a share of 100 each. Across the line, each child may use all the room.
        float room = LayoutRect.Size[(int)axis] - PaddingOn(axis) - (inLine ? GapsBetween(count) : 0);
        float taken = SizeMembers(axis, Math.Max(0, inLine && count > 0 ? room / count : room));

        // Distances run from the left edge to the right, and from the upper edge down.
        float start = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        // Alignment counts upwards but distances run down, so the vertical part is flipped: the
        // default of 1 gives 0, the top.
        float lean = axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y;
        // With 300 of room, 200 taken and a lean of 0.5, the line starts 50 past the padding.
        // Children that need more than the room make this negative and overflow, at a lean of 1
        // beyond the starting edge.
        float next = start + (room - taken) * lean;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (MemberAt(i) is not { } child)
                continue;

            float size = child.Size[(int)axis];
            Place(child, axis, inLine ? next : start + (room - size) * lean);
            next += size + Spacing;
        }
    }

    protected override void OnChildrenChanged() => Invalidate();

    private static bool IsMember(Transform child) => child is LayoutRect && child.Object.ActiveSelf;

    /// <summary>
    /// Needs the upper-left anchors that SizeMembers sets, and turns the distance to the child's
    /// near edge into that of its pivot. At distance 10 with a central pivot, a width of 100 gives
    /// X = 60 and a height of 40 gives Y = -30.
    /// </summary>
    private static void Place(LayoutRect child, Axis axis, float distance)
    {
        var position = child.AnchoredPosition;
        if (axis == Axis.Horizontal)
            position.X = distance + child.Size.X * child.Pivot.X;
        else
            position.Y = -distance - child.Size.Y * (1 - child.Pivot.Y);
        child.AnchoredPosition = position;
    }

    /// <returns>The sum of their sizes.</returns>
    private float SizeMembers(Axis axis, float share)
    {
        float sum = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (MemberAt(i) is not { } child)
                continue;

            var size = child.Size;
            // In a column, a child that asks for 250 where 200 is free gets 200, and its height is
            // then asked at that width.
            sum += size[(int)axis] = SizingOn(axis) switch
            {
                ChildSizing.Fill => share,
                ChildSizing.Preferred when axis == Axis.Horizontal && _direction != axis => Math.Min(WishOf(child, axis), share),
                _ => WishOf(child, axis),
            };
            // With both anchors on one point, SizeDelta is the whole size. The size was read
            // before this, so the other axis keeps its length when a stretched child loses its
            // anchors.
            child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = size;
        }

        return sum;
    }

    /// <summary>
    /// A child's fitter runs only after this group, so its wish is used here even under Keep;
    /// otherwise the line would be spaced for a size about to change.
    /// </summary>
    private float WishOf(LayoutRect child, Axis axis) =>
        SizingOn(axis) != ChildSizing.Keep || (child.GetComponent<ContentFitter>()?.Fits(axis) ?? false)
            ? AutoLayout.PreferredSize(child, axis)
            : child.Size[(int)axis];

    private int CountMembers()
    {
        int count = 0;
        foreach (var child in Transform.Children)
            count += IsMember(child) ? 1 : 0;
        return count;
    }

    private LayoutRect? MemberAt(int index) => IsMember(Transform.GetChild(index)) ? (LayoutRect)Transform.GetChild(index) : null;

    private ChildSizing SizingOn(Axis axis) => axis == Axis.Horizontal ? ChildWidth : ChildHeight;

    private float PaddingOn(Axis axis) => axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    /// <summary>
    /// Three children have two gaps; the maximum keeps an empty group from counting minus one.
    /// </summary>
    private float GapsBetween(int count) => Spacing * Math.Max(0, count - 1);
}
