using SkarnVale.Engine.Assets;
using SkiaSharp;

namespace SkarnVale.Tool;

/// <summary>A picture file, with the sidecar that gives its nine-slice border or its sprites when it has one.</summary>
internal sealed record PictureSource(SourceFile File, SourceFile? Sidecar)
{
    private static readonly string[] s_extensions = [".png", ".jpg", ".jpeg", ".webp"];

    /// <summary>Takes the pictures and their sidecars out of the tree.</summary>
    public static List<PictureSource> TakeAll(SourceTree tree)
    {
        List<PictureSource> pictures = [];
        foreach (var file in tree.Files.Where(file => s_extensions.Any(file.EndsWith)).ToList())
        {
            tree.TakeFile(file.RelativePath);
            var sidecar = tree.TakeFile(Path.ChangeExtension(file.RelativePath, SpriteSheet.SidecarExtension));
            pictures.Add(new PictureSource(file, sidecar));
        }

        return tree.Files.FirstOrDefault(file => file.EndsWith(SpriteSheet.SidecarExtension)) is { } orphan
            ? throw orphan.Error("there is no picture of that name beside it.")
            : pictures;
    }

    /// <summary>The pixels, not premultiplied, and the description, checked against each other.</summary>
    public (SKBitmap Pixels, SpriteSheet Sheet) Decode()
    {
        // The sidecar may come from a later folder than the picture, so it is looked for by its own path.
        var sheet = Sidecar == null
            ? new SpriteSheet()
            : SpriteSheet.ReadSidecar(Sidecar.Path[..^SpriteSheet.SidecarExtension.Length] + ".png")!;
        var pixels = DecodePixels();

        var whole = new SpriteFrame(File.Stem, 0, 0, pixels.Width, pixels.Height, sheet.Border);
        if (sheet.Sprites.Prepend(whole).FirstOrDefault(frame => !Fits(frame, whole)) is not { } misfit)
            return (pixels, sheet);

        pixels.Dispose();
        throw Sidecar!.Error($"the rectangle or border of \"{misfit.Name}\" does not fit in {whole.Width}x{whole.Height}.");
    }

    /// <summary>The file as it is packed: the picture's own bytes, behind its description when it has one.</summary>
    public byte[] ToAsset()
    {
        var (pixels, sheet) = Decode();
        pixels.Dispose();
        return Sidecar == null ? File.ReadBytes() : sheet.ToFile(File.ReadBytes());
    }

    private static bool Fits(SpriteFrame frame, SpriteFrame whole) =>
        frame.Width <= whole.Width - frame.X
        && frame.Height <= whole.Height - frame.Y
        && frame.Border is { Left: >= 0, Bottom: >= 0, Right: >= 0, Top: >= 0 } border
        && border.Left + border.Right <= frame.Width
        && border.Bottom + border.Top <= frame.Height;

    private SKBitmap DecodePixels()
    {
        using var data = SKData.CreateCopy(File.ReadBytes());
        using var codec = SKCodec.Create(data) ?? throw File.Error("it is not a picture.");
        var pixels = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success)
            return pixels;

        pixels.Dispose();
        throw File.Error("the picture is damaged or cut short.");
    }
}
