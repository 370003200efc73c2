namespace SkarnVale.Engine.UI;

/// <summary>The characters that a text shows, without its tags, and the style of each.</summary>
internal sealed record StyledString(string Characters, CharacterStyle[] Styles, TextLink[] Links)
{
    /// <summary>Holds the place of an inline sprite among the characters.</summary>
    public const char SpritePlaceholder = '\uFFFC';

    public static StyledString Plain(string text) => new(text, [.. Enumerable.Repeat(CharacterStyle.Plain, text.Length)], []);
}
