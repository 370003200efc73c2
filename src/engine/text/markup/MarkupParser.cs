/*
 * Splits markup into the characters to show, a style for each, and the links over them. Read goes
 * through the markup once and offers each possible tag to Apply, which either changes the current
 * style or link, or refuses and so leaves the tag to be shown. Append adds a character and its
 * style together, which keeps the two lists the same length. The state is not reset, so each text
 * needs its own parser.
 */
using System.Globalization;
using System.Text;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Reads the color, size, b, u, link and sprite tags. Anything else, a tag with a bad value and an end tag that ends nothing
/// stay in the text. A tag that is never ended lasts to the end.
/// </summary>
internal sealed class MarkupParser
{
    // Players write some of the texts, and a glyph is rasterised at whatever size it asks for.
    private const float LargestSize = 1000;

    private readonly StringBuilder _characters = new();
    private readonly List<CharacterStyle> _styles = [];
    private readonly List<TextLink> _links = [];
    /// <summary>
    /// Each stack holds the values in force before the open tags. Null is a valid entry, so only
    /// TryPop tells whether a tag is open.
    /// </summary>
    private readonly Stack<Color?> _outerColors = [];
    private readonly Stack<float?> _outerSizes = [];
    private CharacterStyle _style = CharacterStyle.Plain;
    private int _boldDepth;
    private int _underlineDepth;
    private TextLink? _openLink;

    public static StyledString Parse(string markup) =>
        markup.Contains('<') ? new MarkupParser().Read(markup) : StyledString.Plain(markup);

    private static string Unquote(string value) => value is ['"', .., '"'] ? value[1..^1] : value;

    private StyledString Read(string markup)
    {
        for (int i = 0; i < markup.Length; i++)
        {
            // A tag needs a ">" before any other "<", so in "1 < 2 <b>" the first "<" is plain
            // text. For "<b>" the length is 1, and i moves on to the ">".
            int length = markup[i] == '<' ? markup.AsSpan(i + 1).IndexOfAny('<', '>') : -1;
            if (length > 0 && markup[i + 1 + length] == '>' && Apply(markup.Substring(i + 1, length)))
                i += length + 1;
            else
                Append(markup[i], _style);
        }

        // A link still open is closed here, before the list is copied, or it would be lost.
        EndLink();
        return new StyledString(_characters.ToString(), [.. _styles], [.. _links]);
    }

    private void Append(char character, CharacterStyle style)
    {
        _characters.Append(character);
        _styles.Add(style);
    }

    /// <summary>
    /// False must leave the state untouched, since the tag is then shown as text. Only the first
    /// "=" splits, so "link=a=b" has the id "a=b".
    /// </summary>
    private bool Apply(string tag)
    {
        string[] parts = tag.Split('=', 2);
        return (parts[0].ToLowerInvariant(), parts.Length == 2 ? Unquote(parts[1]) : null) switch
        {
            ("color", { } value) => MarkupColors.Parse(value) is { } color && BeginColor(color),
            ("/color", null) => _outerColors.TryPop(out var outer) && Restyle(_style with { Color = outer }),
            ("size", { } value) => BeginSize(value),
            ("/size", null) => _outerSizes.TryPop(out float? outer) && Restyle(_style with { Size = outer }),
            ("b", null) => Restyle(_style with { Bold = ++_boldDepth > 0 }),
            ("/b", null) => _boldDepth > 0 && Restyle(_style with { Bold = --_boldDepth > 0 }),
            ("u", null) => Restyle(_style with { Underline = ++_underlineDepth > 0 }),
            ("/u", null) => _underlineDepth > 0 && Restyle(_style with { Underline = --_underlineDepth > 0 }),
            ("link", { Length: > 0 } id) => BeginLink(id),
            ("/link", null) => EndLink(),
            ("sprite name", { Length: > 0 } name) => AppendSprite(name),
            _ => false,
        };
    }

    private bool Restyle(CharacterStyle style)
    {
        _style = style;
        return true;
    }

    private bool BeginColor(Color color)
    {
        _outerColors.Push(_style.Color);
        return Restyle(_style with { Color = color });
    }

    private bool BeginSize(string value)
    {
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size))
            return false;
        // NaN fails both comparisons, so it is refused along with 0.
        if (size is not (> 0 and <= LargestSize))
            return false;

        _outerSizes.Push(_style.Size);
        return Restyle(_style with { Size = size });
    }

    private bool BeginLink(string id)
    {
        // Links do not nest: a new one ends the one before. The length stays 0 until EndLink knows
        // it.
        EndLink();
        _openLink = new TextLink(id, _characters.Length, 0);
        return true;
    }

    private bool EndLink()
    {
        if (_openLink is not { } link)
            return false;

        _links.Add(link with { Length = _characters.Length - link.Start });
        _openLink = null;
        return true;
    }

    private bool AppendSprite(string name)
    {
        // Only this character's style names the sprite; _style stays as it was for the text that
        // follows.
        Append(StyledString.SpritePlaceholder, _style with { Sprite = name });
        return true;
    }
}
