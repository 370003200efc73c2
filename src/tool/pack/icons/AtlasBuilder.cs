/*
 * Turns icons into one sheet file: Build reads and sorts them, Arrange gives each a frame, Paste
 * copies the pixels into one buffer and EncodePng compresses it. Icons and frames are matched by
 * position, so both lists must keep the same order. A cell is an icon with its margins and
 * reserves the space, while a frame covers the icon alone and is what the sheet records.
 */
using System.Runtime.InteropServices;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkiaSharp;

namespace SkarnVale.Tool;

/// <summary>Lays icons out in rows on one picture, tallest first, and makes its sheet file.</summary>
internal static class AtlasBuilder
{
    private const int LongestSide = 4096;

    // Each icon's edge is repeated this far outwards, so that filtering a scaled icon picks up nothing of its neighbours.
    private const int Margin = 2;

    public static byte[] Build(IEnumerable<PictureSource> sources, bool isAtlas)
    {
        List<Icon> icons = [.. sources.Select(Read).OrderByDescending(icon => icon.Height)];
        var frames = Arrange(icons);
        // The frame's X and Y already include the left and top margins, so just the far ones are
        // added. Max throws on an empty list, but a folder that IconPacker passes has at least one
        // icon.
        int width = frames.Max(frame => frame.X + frame.Width) + Margin;
        int height = frames.Max(frame => frame.Y + frame.Height) + Margin;

        byte[] pixels = new byte[width * height * sizeof(uint)];
        foreach (var (icon, frame) in icons.Zip(frames))
            Paste(icon, frame, pixels, width);

        return new SpriteSheet { IsAtlas = isAtlas, Sprites = frames }.ToFile(EncodePng(pixels, width, height));
    }

    private static Icon Read(PictureSource source)
    {
        var (bitmap, sheet) = source.Decode();
        // Bytes is a copy of the pixels, so the icon outlives the bitmap.
        using (bitmap)
        {
            return sheet.Sprites.Count == 0
                ? new Icon(source.File, bitmap.Width, bitmap.Height, bitmap.Bytes, sheet.Border)
                : throw source.Sidecar!.Error("an icon of an atlas is one sprite, and can only be given a border.");
        }
    }

    private static List<SpriteFrame> Arrange(List<Icon> icons)
    {
        double area = icons.Sum(icon => (double)icon.CellWidth * icon.CellHeight);
        // Aims at a roughly square picture, yet never narrower than the widest cell. Four 60x60
        // icons have 64x64 cells, so the root of the area is 128 and the row length 153: two cells
        // fit, a third would reach 192 and starts a new row.
        int rowLength = Math.Max(icons.Max(icon => icon.CellWidth), (int)Math.Min(Math.Sqrt(area) * 1.2, LongestSide));

        List<SpriteFrame> frames = [];
        int left = 0, top = 0, bottom = 0;
        foreach (var icon in icons)
        {
            if (left + icon.CellWidth > rowLength)
                (left, top) = (0, bottom);

            frames.Add(new SpriteFrame(icon.File.Stem, left + Margin, top + Margin, icon.Width, icon.Height, icon.Border));
            left += icon.CellWidth;
            bottom = Math.Max(bottom, top + icon.CellHeight);
            if (left > LongestSide || bottom > LongestSide)
                throw icon.File.Error($"it does not fit into its atlas, which holds at most {LongestSide}x{LongestSide} pixels.");
        }

        return frames;
    }

    private static void Paste(Icon icon, SpriteFrame frame, Span<byte> atlas, int atlasWidth)
    {
        var from = MemoryMarshal.Cast<byte, uint>((ReadOnlySpan<byte>)icon.Pixels);
        var to = MemoryMarshal.Cast<byte, uint>(atlas);
        for (int y = -Margin; y < icon.Height + Margin; y++)
        {
            // Rows above and below the icon are clamped to its first and last row, so y = -2 and y
            // = -1 both repeat row 0. The fills below do the same sideways, corners included.
            var source = from.Slice(Math.Clamp(y, 0, icon.Height - 1) * icon.Width, icon.Width);
            var row = to.Slice((frame.Y + y) * atlasWidth + frame.X - Margin, icon.CellWidth);
            row[..Margin].Fill(source[0]);
            source.CopyTo(row[Margin..]);
            row[^Margin..].Fill(source[^1]);
        }
    }

    private static byte[] EncodePng(byte[] pixels, int width, int height)
    {
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, pixels);
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(SKPngEncoderOptions.Default)!;
        return png.ToArray();
    }

    private sealed record Icon(SourceFile File, int Width, int Height, byte[] Pixels, Insets Border)
    {
        public int CellWidth => Width + 2 * Margin;

        public int CellHeight => Height + 2 * Margin;
    }
}
