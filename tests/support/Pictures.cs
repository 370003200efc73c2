using SkarnVale.Engine.Assets;
using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>Makes picture files.</summary>
internal static class Pictures
{
    public static byte[] Png(int width, int height, SKColor? color = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color ?? SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A red sheet, 8 pixels high, with a row of 4 by 2 sprites along its upper edge.</summary>
    public static byte[] Sheet(bool isAtlas, params string[] names) =>
        new SpriteSheet { IsAtlas = isAtlas, Sprites = [.. names.Select((name, i) => new SpriteFrame(name, i * 4, 0, 4, 2))] }
            .ToFile(Png(names.Length * 4, 8));
}
