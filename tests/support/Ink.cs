using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>Finds what was drawn in one colour on a frame. Rows run from the top.</summary>
internal static class Ink
{
    private const int Tolerance = 60;

    /// <summary>The bounds of the pixels of about that colour; empty when there are none.</summary>
    public static SKRectI BoundsOf(this SKBitmap picture, SKColor color)
    {
        var bounds = SKRectI.Empty;
        var pixels = picture.Pixels;
        for (int i = 0, width = picture.Width; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            int gap = Math.Abs(pixel.Red - color.Red) + Math.Abs(pixel.Green - color.Green) + Math.Abs(pixel.Blue - color.Blue);
            if (gap > Tolerance)
                continue;

            var point = SKRectI.Create(i % width, i / width, 1, 1);
            bounds = bounds.IsEmpty ? point : SKRectI.Union(bounds, point);
        }

        return bounds;
    }

    /// <summary>Draws a frame and finds one colour on it.</summary>
    public static SKRectI BoundsOf(this TestHost host, SKColor color)
    {
        using var picture = host.Draw();
        return picture.BoundsOf(color);
    }
}
