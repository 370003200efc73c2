namespace SkarnVale.Engine.UI;

/// <summary>The material properties that a text is drawn with. Distances are in tenths of the font size.</summary>
public static class TextMaterial
{
    /// <summary>How far the edge of each glyph is pushed outwards.</summary>
    public const string FaceDilate = "faceDilate";

    /// <summary>How far the outline reaches to either side of that edge. An equal dilation thus leaves the glyph whole.</summary>
    public const string OutlineWidth = "outlineWidth";

    public const string OutlineColor = "outlineColor";

    /// <summary>No outline is drawn without this keyword.</summary>
    public const string OutlineKeyword = "outline";

    internal const float DistancePerSize = 0.1f;

    /// <summary>The material of a text that has none: no outline.</summary>
    internal static Material Default { get; } = new() { Name = "Text" };
}
