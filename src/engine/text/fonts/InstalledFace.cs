using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>One weight of a font family on this machine. A face is opened when first asked for and stays open.</summary>
internal sealed class InstalledFace
{
    private static readonly Dictionary<(string Family, int Weight), InstalledFace?> s_known = [];

    private readonly SKFont _unitFont;

    private InstalledFace(SKTypeface typeface)
    {
        Typeface = typeface;
        _unitFont = CreateFont(typeface, 1);
    }

    /// <summary>Whatever the system draws with, for a machine that has none of the families.</summary>
    public static InstalledFace LastResort => field ??= new InstalledFace(SKTypeface.Default);

    public SKTypeface Typeface { get; }

    public static InstalledFace? Find(string family, int weight)
    {
        if (!s_known.TryGetValue((family, weight), out var face))
        {
            using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            var typeface = SKFontManager.Default.MatchFamily(family, style);
            s_known[(family, weight)] = face = typeface == null ? null : new InstalledFace(typeface);
        }

        return face;
    }

    /// <summary>A font without hinting, whose glyphs keep their shapes and places at every canvas scale.</summary>
    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    public bool Has(int codePoint) => _unitFont.ContainsGlyph(codePoint);

    /// <summary>The character's advance as a fraction of the font size.</summary>
    public float AdvanceOf(char character) => _unitFont.MeasureText([character]);
}
