using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>Makes picture files, and makes and reads pictures spelled out in letters.</summary>
internal static class TestPictures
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

    /// <summary>Rows from the top, a pixel to a letter: R, G, B, W for white, K for black, else transparent.</summary>
    public static Texture Texture(params string[] rows)
    {
        using var bitmap = new SKBitmap(rows[0].Length, rows.Length);
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
                bitmap.SetPixel(x, y, ColorOf(rows[y][x]));
        }

        return new Texture(SKImage.FromBitmap(bitmap));
    }

    public static SKColor ColorOf(char letter) => letter switch
    {
        'R' => SKColors.Red,
        'G' => SKColors.Lime,
        'B' => SKColors.Blue,
        'W' => SKColors.White,
        'K' => SKColors.Black,
        _ => SKColors.Transparent,
    };

    /// <summary>Draws a frame and spells the pixels at those offsets from the object's middle; "?" is any other colour.</summary>
    public static string Spell(this TestHost host, Component around, params (float X, float Y)[] offsets)
    {
        using var picture = host.Draw();
        return string.Concat(offsets.Select(offset => LetterOf(picture.PixelAt(around.ScreenCenter(offset.X, offset.Y)))));
    }

    private static char LetterOf(SKColor color) => "RGBWK".FirstOrDefault(letter => ColorOf(letter) == color, '?');
}
