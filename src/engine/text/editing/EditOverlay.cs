using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>What an input field adds to its text's picture. Indices count the shown characters. Main thread only.</summary>
internal sealed class EditOverlay
{
    public const float CaretWidth = 2;

    private static readonly SKPaint s_paint = new();

    /// <summary>How far the text is moved to the left.</summary>
    public float Scroll { get; private set; }

    public int Caret { get; set; }

    public bool ShowsCaret { get; set; }

    public Range Selection { get; set; }

    public Color SelectionColor { get; set; }

    /// <summary>The characters that an input method is still putting together.</summary>
    public Range Composition { get; set; }

    /// <summary>Scrolls as little as brings the caret into the box, and no further than there is text.</summary>
    public void ScrollToCaret(TextLayout layout, float boxWidth)
    {
        (float left, float right) = (0, boxWidth);
        foreach (var box in layout.Characters)
            (left, right) = (Math.Min(left, box.Left), Math.Max(right, box.Right));

        float caret = CaretBox(layout).Leading;
        Scroll = Math.Clamp(Math.Min(Math.Max(Scroll, caret - boxWidth), caret), left, Math.Max(left, right - boxWidth));
    }

    public void Draw(SKCanvas canvas, TextLayout layout, Color textColor)
    {
        // Character by character, since in mixed directions a selection is not one stretch.
        s_paint.Color = SelectionColor.ToSkia();
        foreach (var box in BoxesOf(Selection, layout))
            canvas.DrawRect(box.Left, layout.Lines[box.Line].Top, box.Right - box.Left, layout.Lines[box.Line].Height, s_paint);

        s_paint.Color = textColor.ToSkia();
        foreach (var box in BoxesOf(Composition, layout))
            canvas.DrawRect(box.Left, layout.Lines[box.Line].Bottom - CaretWidth, box.Right - box.Left, CaretWidth, s_paint);

        var caret = CaretBox(layout);
        var line = layout.Lines[caret.Line];
        if (ShowsCaret)
            canvas.DrawRect(caret.Leading - CaretWidth / 2, line.Top, CaretWidth, line.Height, s_paint);
    }

    // Other code can replace the text between the field's update and the drawing.
    private static ReadOnlySpan<CharacterBox> BoxesOf(Range range, TextLayout layout) =>
        range.End.Value < layout.Characters.Length ? layout.Characters.AsSpan(range) : [];

    private CharacterBox CaretBox(TextLayout layout) => layout.Characters[Math.Min(Caret, layout.Characters.Length - 1)];
}
