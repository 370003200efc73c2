using SkarnVale.Engine;
using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>Pictures spelled out in letters.</summary>
internal static class TestPictures
{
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
