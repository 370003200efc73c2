/*
 * Lays a styled text out as character boxes, glyph runs, underlines and sprites. Set tries the
 * full size first and, if shrinking is allowed and the text does not fit, lets Shrink search for a
 * smaller scale; each trial is a new Typesetter that fills its own layout. SetParagraphs must
 * place all lines of one paragraph before shaping the next, because the shaper's lines and indices
 * hold only for the paragraph last shaped.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace SkarnVale.Engine.UI;

/// <summary>Sets a text in its box, line under line. Main thread only.</summary>
internal sealed class Typesetter
{
    private const int ShrinkSteps = 6;
    /// <summary>
    /// Larger than the shaper's WrapSlack, so that a line wrapped at the box's width plus 0.01
    /// still counts as fitting.
    /// </summary>
    private const float FitSlack = 0.05f;

    private readonly StyledString _text;
    private readonly TextSettings _settings;
    private readonly ParagraphShaper _shaper;
    private readonly TextLayout _layout;

    private Typesetter(StyledString text, TextSettings settings, float scale)
    {
        (_text, _settings) = (text, settings);
        _shaper = new ParagraphShaper(text, settings, scale);
        _layout = new TextLayout(text.Characters.Length, settings.FontSize * scale);
    }

    public static TextLayout Set(StyledString text, TextSettings settings)
    {
        var layout = new Typesetter(text, settings, 1).SetParagraphs();
        return settings.SmallestSize is { } smallest && smallest < settings.FontSize && !Fits(layout, settings)
            ? Shrink(text, settings, smallest / settings.FontSize)
            : layout;
    }

    /// <summary>
    /// A cut word counts as not fitting even when width and height do, so that shrinking can make
    /// it whole.
    /// </summary>
    private static bool Fits(TextLayout layout, TextSettings settings) =>
        !layout.CutsWord && layout.Width <= settings.Box.X + FitSlack && layout.Height <= settings.Box.Y + FitSlack;

    /// <summary>
    /// Halves the range of scales at each step and keeps the largest that fitted. With sizes 40 and
    /// 20 it tries 0.75 first, then 0.875 if that fitted or 0.625 if not. When no step fits, the
    /// text is set at the smallest scale and may still overflow.
    /// </summary>
    private static TextLayout Shrink(StyledString text, TextSettings settings, float smallestScale)
    {
        TextLayout? best = null;
        (float low, float high) = (smallestScale, 1);
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float scale = (low + high) / 2;
            var layout = new Typesetter(text, settings, scale).SetParagraphs();
            if (Fits(layout, settings))
                (best, low) = (layout, scale);
            else
                high = scale;
        }

        return best ?? new Typesetter(text, settings, smallestScale).SetParagraphs();
    }

    private TextLayout SetParagraphs()
    {
        foreach (var range in _text.Characters.AsSpan().Split('\n'))
        {
            (int start, int end) = (range.Start.Value, range.End.Value);
            if (start == end)
            {
                AddEmptyLine(end);
                continue;
            }

            foreach (var line in _shaper.Shape(start, end))
                AddLine(line);

            // The newline, or the end of the text, gets a box without width at the last
            // character's trailing edge, where a caret can stand.
            var last = _layout.Characters[end - 1];
            _layout.Characters[end] = last with { Leading = last.Trailing };
        }

        return _layout;
    }

    private void AddEmptyLine(int index)
    {
        float x = _settings.Alignment.HasFlag(TextAlignment.Center) ? _settings.Box.X / 2
            : _settings.Alignment.HasFlag(TextAlignment.Right) ? _settings.Box.X
            : 0;
        // Lines.Count is the index that BeginLine is about to fill, so the box has to come first.
        _layout.Characters[index] = new CharacterBox(_layout.Lines.Count, x, x);
        BeginLine(_layout.FontSize);
    }

    /// <returns>The line's baseline.</returns>
    private float BeginLine(float size)
    {
        float top = _layout.Lines is [.., var above] ? above.Top + above.Height * _settings.LineSpacing : 0;
        _layout.Lines.Add(new LineBox(top, size * LineBox.HeightPerSize));
        // The baseline lies MiddlePerSize below the line's middle; AddInk goes the same way back
        // to centre a sprite.
        return top + size * (LineBox.HeightPerSize / 2 + LineBox.MiddlePerSize);
    }

    private void AddLine(TextLine line)
    {
        if (line.Runs.Count == 0)
            return;

        EmbeddedNumbers.Reorder(line);
        float baseline = BeginLine(line.Runs.Max(run => ((RunStyle)run.Style).Size));
        var placement = new LinePlacement(line, _settings, _shaper.IsRightToLeft);
        foreach (var run in line.Runs)
        {
            AddCharacterBoxes(run, placement);
            if (run.RunKind == FontRunKind.Normal)
                AddInk(run, placement, baseline);
        }

        // A line that starts inside a word means that the wrap broke it. A paragraph's first line
        // follows a newline or nothing, so it does not count.
        _layout.CutsWord |= WordBreaks.IsInsideWord(_text.Characters, _shaper.IndexOf(line.Start));
        _layout.Width = Math.Max(_layout.Width, line.Width);
    }

    private void AddCharacterBoxes(FontRun run, LinePlacement placement)
    {
        // Here i counts code points, but the boxes count UTF-16 characters. A surrogate pair fills
        // two boxes alike; a word joiner shares the index of the character after it and fills
        // none.
        for (int i = run.Start; i < run.End; i++)
        {
            float leading = placement.Map(run.GetXCoordOfCodePointIndex(i));
            float trailing = placement.Map(run.GetXCoordOfCodePointIndex(i + 1));
            _layout.Characters.AsSpan(_shaper.IndexOf(i).._shaper.IndexOf(i + 1))
                .Fill(new CharacterBox(_layout.Lines.Count - 1, leading, trailing));
        }
    }

    private void AddInk(FontRun run, LinePlacement placement, float baseline)
    {
        var style = (RunStyle)run.Style;
        (float left, float right) = (placement.Map(run.XCoord), placement.Map(run.XCoord + run.Width));
        if (style.Source.Underline)
            Underline(new SKRect(left, baseline + style.Size * 0.16f, right, baseline + style.Size * 0.22f), style.Source.Color);

        if (style.Sprite is { } sprite)
        {
            float middle = baseline - style.Size * LineBox.MiddlePerSize;
            float half = style.Size * ParagraphShaper.SpriteHeightPerSize / 2;
            _layout.Sprites.Add((new SKRect(left, middle - half, right, middle + half), sprite));
        }
        else if (!style.IsGap && run.Glyphs.Length > 0)
        {
            // The shaper spaces lines in its own way and starts anew with each paragraph, so
            // glyphs move from its baseline to this layout's.
            float drop = baseline - (run.Line.YCoord + run.Line.BaseLine);
            SKPoint[] positions = [.. run.GlyphPositions.Select(point => new SKPoint(placement.Map(point.X), point.Y + drop))];
            _layout.Runs.Add(new GlyphRun(run.Typeface, style.Size, style.Source.Color, run.Glyphs.ToArray(), positions));
        }
    }

    // Strokes that meet become one, or the soft edges between them would show as notches.
    private void Underline(SKRect stroke, Color? color)
    {
        var strokes = _layout.Underlines;
        // Widening the last stroke lets edges that only touch count as meeting: 10 to 30 and 30 to
        // 45 become 10 to 45.
        bool continues = strokes is [.., var (last, lastColor)] && (last.Top, lastColor) == (stroke.Top, color)
            && SKRect.Inflate(last, FitSlack, 0).IntersectsWith(stroke);
        if (continues)
            strokes[^1] = (SKRect.Union(strokes[^1].Area, stroke), color);
        else
            strokes.Add((stroke, color));
    }
}
