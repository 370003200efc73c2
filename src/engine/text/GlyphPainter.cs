/*
 * Paints a laid-out text onto a canvas whose origin the caller has already moved to the layout's
 * corner. Construction builds the glyph blobs, and Draw then layers outer outline, faces, inner
 * outline, underlines and sprites, in that order. The static paints are given their colours before
 * each use, while the blobs belong to the instance, which serves one layout until it is disposed.
 */
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Draws one layout, from one blob of glyphs for each of its colours. Main thread only.</summary>
internal sealed class GlyphPainter(TextLayout layout) : IDisposable
{
    private static readonly SKPaint s_fill = new() { IsAntialias = true };
    private static readonly SKPaint s_stroke =
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private static readonly PictureBrush s_pictures = new();

    /// <summary>
    /// Grouping by colour lets one draw call paint all runs of a colour; characters outside colour
    /// tags share the group whose key is null.
    /// </summary>
    private readonly (Color? Color, SKTextBlob Blob)[] _blobs =
        [.. layout.Runs.GroupBy(run => run.Color).Select(runs => (runs.Key, BuildBlob(runs)))];

    public TextLayout Layout => layout;

    /// <param name="color">That of the characters outside colour tags. Its alpha fades everything.</param>
    /// <param name="tint">Multiplies the colours of all characters.</param>
    public void Draw(SKCanvas canvas, Color color, Color tint, Material material)
    {
        float unit = layout.FontSize * TextMaterial.DistancePerSize;
        float dilation = material.GetFloat(TextMaterial.FaceDilate) * unit;
        float outline = material.HasKeyword(TextMaterial.OutlineKeyword)
            ? material.GetFloat(TextMaterial.OutlineWidth) * unit
            : 0;
        var fade = Color.White with { A = color.A * tint.A };
        var outlineColor = outline > 0 ? material.GetColor(TextMaterial.OutlineColor, Color.Black) * fade : default;

        // All outlines come first, so that none covers a neighbouring glyph.
        if (outline > 0)
            StrokeAll(canvas, dilation + outline, outlineColor);
        foreach (var (own, blob) in _blobs)
        {
            s_fill.Color = Resolve(own, color, tint).ToSkia();
            canvas.DrawText(blob, 0, 0, s_fill);
            // The outline's inner edge lies at dilation minus outline, so the face needs
            // thickening only when that is outside the glyph.
            if (dilation > outline)
                Stroke(canvas, blob, dilation - outline, s_fill.Color);
        }

        // Here the outline reaches inside the glyph's own edge and must be painted over the face.
        // At size 20, a dilation of 0.5 and an outline of 1 become 1 and 2: the first pass reached
        // 3 outwards, this one covers 1 inwards.
        if (outline > 0 && outline > dilation)
            StrokeAll(canvas, outline - dilation, outlineColor);
        DrawUnderlines(canvas, color, tint);
        DrawSprites(canvas, fade);
    }

    public void Dispose()
    {
        foreach (var (_, blob) in _blobs)
            blob.Dispose();
    }

    private static SKTextBlob BuildBlob(IEnumerable<GlyphRun> runs)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in runs)
        {
            using var font = InstalledFace.CreateFont(run.Typeface, run.Size);
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        }

        return builder.Build()!;
    }

    /// <summary>
    /// A tag replaces the text's colour but not its opacity: alpha 0.5 in both gives 0.25 before
    /// the tint.
    /// </summary>
    private static Color Resolve(Color? own, Color color, Color tint) =>
        (own is { } tag ? tag with { A = tag.A * color.A } : color) * tint;

    /// <summary>
    /// A stroke is centred on the glyph's edge, so its width must be twice the reach.
    /// </summary>
    private static void Stroke(SKCanvas canvas, SKTextBlob blob, float reach, SKColor color)
    {
        (s_stroke.StrokeWidth, s_stroke.Color) = (2 * reach, color);
        canvas.DrawText(blob, 0, 0, s_stroke);
    }

    private void StrokeAll(SKCanvas canvas, float reach, Color color)
    {
        foreach (var (_, blob) in _blobs)
            Stroke(canvas, blob, reach, color.ToSkia());
    }

    private void DrawUnderlines(SKCanvas canvas, Color color, Color tint)
    {
        foreach (var (area, own) in layout.Underlines)
        {
            s_fill.Color = Resolve(own, color, tint).ToSkia();
            canvas.DrawRect(area, s_fill);
        }
    }

    private void DrawSprites(SKCanvas canvas, Color fade)
    {
        foreach (var (area, sprite) in layout.Sprites)
        {
            if (sprite.Picture is { } picture)
                s_pictures.Stretch(canvas, picture, area, fade);
        }
    }
}
