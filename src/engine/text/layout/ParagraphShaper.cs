using System.Text;
using System.Text.RegularExpressions;
using Topten.RichTextKit;
using Topten.RichTextKit.Utils;

namespace SkarnVale.Engine.UI;

/// <summary>Shapes a text's paragraphs and breaks them into lines, each in its own direction. Main thread only.</summary>
/// <param name="scale">Multiplies every font size.</param>
internal sealed partial class ParagraphShaper(StyledString text, TextSettings settings, float scale)
{
    public const float SpriteHeightPerSize = 1.15f;

    private const float TabWidthPerSize = 2;

    // A line that is measured and then given exactly that width must not wrap through a rounding error.
    private const float WrapSlack = 0.01f;

    private static readonly Rune s_wordJoiner = new('\u2060');
    private static readonly TextBlock s_block = new() { FontMapper = RunStyle.Mapper };

    private readonly FontChain _fonts = new(settings.Font, settings.Language, text.Characters);
    private readonly List<int> _characterIndices = [];
    private readonly List<int> _run = [];
    private RunStyle? _runStyle;

    public bool IsRightToLeft { get; private set; }

    private RunStyle JoinerStyle => field ??= new RunStyle
    {
        Face = _fonts.FaceFor(s_wordJoiner, bold: false),
        Source = CharacterStyle.Plain,
        Size = 0,
        FontSize = 1,
        IsGap = true,
    };

    /// <summary>The index in the text of a code point of the paragraph last shaped, or of its end.</summary>
    public int IndexOf(int codePoint) => _characterIndices[codePoint];

    /// <summary>The lines of the characters from start to end. They are valid until the next call on any shaper.</summary>
    public IReadOnlyList<TextLine> Shape(int start, int end)
    {
        var paragraph = text.Characters.AsSpan(start..end);
        IsRightToLeft = RunsRightToLeft(paragraph);
        _characterIndices.Clear();
        s_block.Clear();
        s_block.BaseDirection = IsRightToLeft ? TextDirection.RTL : TextDirection.LTR;
        s_block.MaxWidth = settings.Wrap ? Math.Max(settings.Box.X, 1) + WrapSlack : null;

        int next = start;
        if (NumbersToSetApart(paragraph) is { } numbers)
        {
            foreach (var number in numbers.EnumerateMatches(paragraph))
            {
                AddRuns(next, start + number.Index, isNumber: false);
                next = start + number.Index + number.Length;
                AddRuns(start + number.Index, next, isNumber: true);
            }
        }

        AddRuns(next, end, isNumber: false);
        _characterIndices.Add(end);
        return s_block.Lines;
    }

    // Digits are always read left to right; this keeps a sign, a range or a percentage with them. A number among Latin
    // words is left to those.
    [GeneratedRegex(@"(?<![A-Za-z] ?|[0-9])(?>[-+]?[0-9]+(?:[-+.,:/~][0-9]+)*%?)(?![A-Za-z])")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"(?=\d)(?<=[\u0590-\u08FF]\P{L}*)\d+(?:[.,:/]\d+)*")]
    private static partial Regex NumbersAfterRightToLeftWords();

    private static bool IsRightToLeftLetter(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') && char.IsLetter(c);

    // The first letter decides, except that an Arabic sentence may well begin with a Latin name.
    private bool RunsRightToLeft(ReadOnlySpan<char> paragraph)
    {
        foreach (char character in paragraph)
        {
            if (IsRightToLeftLetter(character))
                return true;
            if (char.IsLetter(character) && settings.Language != "ar")
                return false;
        }

        return false;
    }

    private Regex? NumbersToSetApart(ReadOnlySpan<char> paragraph) => IsRightToLeft
        ? settings.KeepNumbersLeftToRight ? Numbers() : null
        : paragraph.ContainsAnyInRange('\u0590', '\u08FF') ? NumbersAfterRightToLeftWords() : null;

    private void AddRuns(int start, int end, bool isNumber)
    {
        for (int i = start, length; i < end; i += length)
        {
            // The shaper would break between any two syllables, and has no setting against that.
            if (settings.Wrap && WordBreaks.IsInsideKoreanWord(text.Characters, i))
                Append(s_wordJoiner, JoinerStyle, i);

            Rune.DecodeFromUtf16(text.Characters.AsSpan(i..end), out var character, out length);
            var style = StyleOf(ref character, text.Styles[i], _runStyle, isNumber);
            Append(character, style, i);
        }

        EndRun();
    }

    private void Append(Rune character, RunStyle style, int index)
    {
        if (style != _runStyle)
            EndRun();
        _runStyle = style;
        _run.Add(character.Value);
        _characterIndices.Add(index);
    }

    private void EndRun()
    {
        if (_run.Count > 0)
            s_block.AddText(new Slice<int>([.. _run]), _runStyle);
        _run.Clear();
        _runStyle = null;
    }

    /// <summary>
    /// Gives the previous style itself while the run goes on, and replaces a character that has no glyph to show.
    /// </summary>
    private RunStyle StyleOf(ref Rune character, CharacterStyle source, RunStyle? previous, bool isNumber)
    {
        float size = (source.Size ?? settings.FontSize) * scale;
        if (source.Sprite != null)
        {
            var sprite = settings.Sprites?.GetSprite(source.Sprite);
            float aspect = sprite is { Rect.Height: > 0 } ? sprite.Rect.Width / sprite.Rect.Height : 1;
            return Gap(character, source, size, size * SpriteHeightPerSize * aspect, sprite);
        }

        if (character.Value == '\t')
            return Gap(character = new Rune('\u2003'), source, size, size * TabWidthPerSize, null);
        if (Rune.IsControl(character))
            character = new Rune('\u200B');

        var continued = previous is { IsGap: false } && previous.Source == source ? previous : null;
        var face = _fonts.FaceFor(character, settings.Bold || source.Bold, continued?.Face);
        return face == continued?.Face ? continued : new RunStyle
        {
            Face = face,
            Source = source,
            Size = size,
            FontSize = size,
            TextDirection = isNumber && IsRightToLeft ? TextDirection.LTR : TextDirection.Auto,
            IsEmbeddedNumber = isNumber && !IsRightToLeft,
        };
    }

    private RunStyle Gap(Rune filler, CharacterStyle source, float size, float width, Sprite? sprite)
    {
        var face = _fonts.FaceFor(filler, bold: false);
        float advance = Math.Max(face.AdvanceOf((char)filler.Value), 0.1f);
        float fontSize = width / advance;
        return new RunStyle { Face = face, Source = source, Size = size, FontSize = fontSize, IsGap = true, Sprite = sprite };
    }
}
