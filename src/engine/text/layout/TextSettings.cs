using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>All that decides, beside the characters, where a text's glyphs go.</summary>
internal readonly record struct TextSettings
{
    public FontAsset Font { get; init; }

    public string Language { get; init; }

    public float FontSize { get; init; }

    public bool Bold { get; init; }

    public float LineSpacing { get; init; }

    public TextAlignment Alignment { get; init; }

    public Vector2 Box { get; init; }

    public bool Wrap { get; init; }

    /// <summary>The size down to which a text that does not fit is shrunk; null lets it overflow.</summary>
    public float? SmallestSize { get; init; }

    public bool KeepNumbersLeftToRight { get; init; }

    public SpriteAtlas? Sprites { get; init; }
}
