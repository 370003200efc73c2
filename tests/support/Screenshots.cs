using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>Keeps pictures in artifacts/screenshots, for a person to look at.</summary>
internal static class Screenshots
{
    public static void Save(string name, SKBitmap picture)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        string folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screenshots")).FullName;
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.AsSpan());
    }
}
