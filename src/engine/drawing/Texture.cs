using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>A picture that can be drawn. It owns its image. Main thread only.</summary>
public class Texture(SKImage image) : Asset
{
    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    /// <summary>The pixels; null once the texture is destroyed.</summary>
    internal SKImage? Image { get; private protected set; } = image;

    /// <summary>Decodes a picture file's bytes. This much may run on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Texture Decode(string name, ReadOnlySpan<byte> bytes)
    {
        using var encoded = bytes.IsEmpty ? null : SKImage.FromEncodedData(bytes);
        var pixels = encoded?.ToRasterImage(ensurePixelData: true) ?? throw new InvalidDataException($"{name} is not a picture.");
        return new Texture(pixels) { Name = name };
    }

    private protected override void Release()
    {
        Image?.Dispose();
        Image = null;
    }
}
