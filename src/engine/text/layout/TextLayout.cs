using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>A text set in a box: x runs from the box's left side and y down from the top of the first line.</summary>
internal sealed class TextLayout(int length, float fontSize)
{
    private float? _middleOfInk;

    /// <summary>The base size that it was set in, after any shrinking.</summary>
    public float FontSize { get; } = fontSize;

    /// <summary>One for each character, and a last one without width where the text ends.</summary>
    public CharacterBox[] Characters { get; } = new CharacterBox[length + 1];

    public List<LineBox> Lines { get; } = [];

    public List<GlyphRun> Runs { get; } = [];

    public List<(SKRect Area, Color? Color)> Underlines { get; } = [];

    public List<(SKRect Area, Sprite Sprite)> Sprites { get; } = [];

    /// <summary>The width of the widest line.</summary>
    public float Width { get; set; }

    public float Height => Lines.Count == 0 ? 0 : Lines[^1].Bottom;

    /// <summary>The y halfway between the highest and the lowest ink.</summary>
    public float MiddleOfInk => _middleOfInk ??= MeasureMiddleOfInk();

    /// <summary>Whether a word was cut because it is wider than the box.</summary>
    public bool CutsWord { get; set; }

    /// <summary>The index of the character under the point, or -1.</summary>
    public int CharacterAt(Vector2 point) => Array.FindIndex(
        Characters,
        box => point.X >= box.Left && point.X < box.Right && point.Y >= Lines[box.Line].Top && point.Y < Lines[box.Line].Bottom);

    /// <summary>The index before which a caret is nearest to the point.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        int line = Math.Max(0, Lines.FindLastIndex(box => box.Top <= point.Y));
        return Enumerable.Range(0, Characters.Length)
            .MinBy(i => (Math.Abs(Characters[i].Line - line), Math.Abs(Characters[i].Leading - point.X)));
    }

    private float MeasureMiddleOfInk()
    {
        var ink = SKRect.Empty;
        foreach (var run in Runs)
        {
            using var font = InstalledFace.CreateFont(run.Typeface, run.Size);
            font.MeasureText(run.Glyphs, out var bounds);
            bounds.Offset(run.Positions[0]);
            if (bounds.Height > 0)
                ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
        }

        return ink.IsEmpty ? Height / 2 : ink.MidY;
    }
}
