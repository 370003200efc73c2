using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Placed glyphs of one face, size and colour; without a colour they take the text's.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, float Size, Color? Color, ushort[] Glyphs, SKPoint[] Positions);
