using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Something that a canvas draws and that pointers can hit. An object has at most one. Main thread only.</summary>
public abstract class Graphic : RectBehaviour
{
    public Color Color { get; set; } = Color.White;

    public virtual Material? Material { get; set; }

    /// <summary>Whether pointers hit it, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>What to draw with: <see cref="Color"/> under the tint by which a control shows its state.</summary>
    public Color DrawColor => Color * StateTint;

    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Its rectangle in the coordinates of <see cref="Draw"/>.</summary>
    protected SKRect DrawBounds => LayoutRect.Rect.ToSkia();

    /// <summary>Whether a pointer at that pixel is on it. Masks above it have been asked already.</summary>
    public virtual bool HitTest(Vector2 screenPoint, Camera? camera) =>
        Transform is LayoutRect rect && rect.ContainsScreenPoint(screenPoint, camera);

    /// <summary>The size it asks of a layout, if any. The height is asked once the width is settled.</summary>
    public virtual float? PreferredSize(Axis axis) => null;

    internal void DrawOn(SKCanvas canvas) => Draw(canvas);

    /// <summary>
    /// Draws it, in its own units with the origin at the pivot and y pointing down. The canvas's matrix may be left changed,
    /// its clip may not. A frame without a screen does not call this.
    /// </summary>
    protected abstract void Draw(SKCanvas canvas);

    /// <summary>Tells the layouts around it that its <see cref="PreferredSize"/> has changed.</summary>
    protected void InvalidateLayout()
    {
        if (IsActiveAndEnabled)
            AutoLayout.Invalidate(Transform);
    }

    protected override void OnEnable() => AutoLayout.Invalidate(Transform);

    protected override void OnDisable() => AutoLayout.Invalidate(Transform);
}
