namespace SkarnVale.Engine.UI;

/// <summary>Sizes its rectangle, about the pivot, as its graphic or layout group prefers. Main thread only.</summary>
public sealed class ContentFitter : LayoutRule
{
    public bool FitWidth { get; set => Change(ref field, value); }

    public bool FitHeight { get; set => Change(ref field, value); }

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.Horizontal ? FitWidth : FitHeight);

    internal override void Apply(Axis axis)
    {
        if (!Fits(axis))
            return;

        var size = LayoutRect.Size;
        size[(int)axis] = AutoLayout.PreferredSize(LayoutRect, axis);
        LayoutRect.Size = size;
    }
}
