namespace SkarnVale.Engine.UI;

/// <summary>Sizes or places rectangles whenever something that it depends on has changed. Main thread only.</summary>
public abstract class LayoutRule : RectBehaviour
{
    private protected LayoutRule()
    {
    }

    internal abstract void Apply(Axis axis);

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => AutoLayout.Invalidate(Transform);

    protected override void OnRectResized() => Invalidate();

    private protected void Invalidate()
    {
        if (IsActiveAndEnabled)
            AutoLayout.Invalidate(Transform);
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }
}
