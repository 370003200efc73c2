using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>The engine's values in Skia's terms, where y points down.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(uint.RotateRight(color.ToRgba(), 8));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.Y - rect.Height, rect.X + rect.Width, -rect.Y);
}
