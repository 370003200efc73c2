namespace SkarnVale.Engine.UI;

/// <summary>Gives its rectangle the size that its graphic or layout group prefers, growing about the pivot. Main thread only.</summary>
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
