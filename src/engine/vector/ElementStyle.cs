namespace SkarnVale.Engine.UI;

/// <summary>The place and look of a <see cref="VectorElement"/>'s box, in pixels from its parent's upper-left corner.</summary>
public readonly record struct ElementStyle
{
    public float Left { get; init; }

    public float Top { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>The corners' radii in per cent of the width and of the height; 50 makes the box an ellipse.</summary>
    public float CornerRadiusPercent { get; init; }

    public Color BackgroundColor { get; init; }

    /// <summary>The border lies inside the box.</summary>
    public float BorderWidth { get; init; }

    public Color BorderColor { get; init; }
}
