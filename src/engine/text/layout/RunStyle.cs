using SkiaSharp;
using Topten.RichTextKit;

namespace SkarnVale.Engine.UI;

/// <summary>The shaper's style for a run of characters, which carries our own choices through it.</summary>
internal sealed class RunStyle : Style
{
    public static FontMapper Mapper { get; } = new FaceMapper();

    public required InstalledFace Face { get; init; }

    public required CharacterStyle Source { get; init; }

    /// <summary>
    /// The size that counts for the line's height. A gap has another <see cref="Style.FontSize"/>, which gives it its width.
    /// </summary>
    public required float Size { get; init; }

    /// <summary>Whether the run has no glyph to show: it keeps room for a tab or a sprite, or holds a word together.</summary>
    public bool IsGap { get; init; }

    /// <summary>Whether it is a number that belongs to the right-to-left words before it, in a left-to-right paragraph.</summary>
    public bool IsEmbeddedNumber { get; init; }

    public Sprite? Sprite { get; init; }

    private sealed class FaceMapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => ((RunStyle)style).Face.Typeface;
    }
}
