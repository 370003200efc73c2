namespace SkarnVale.Engine.UI;

/// <summary>The places where readers do not expect a line to end. An index stands for the place before its character.</summary>
internal static class WordBreaks
{
    public static bool IsInsideWord(string text, int index) =>
        index > 0 && ((IsWordCharacter(text[index - 1]) && IsWordCharacter(text[index])) || IsInsideKoreanWord(text, index));

    /// <summary>A Korean word runs from space to space, with any number, Latin name or bracket that it is attached to.</summary>
    public static bool IsInsideKoreanWord(string text, int index) => index > 0
        && (IsHangul(text[index - 1]) || IsHangul(text[index]))
        && !char.IsWhiteSpace(text[index - 1])
        && !char.IsWhiteSpace(text[index]);

    // Chinese and Japanese, which begin here, may break between any two letters.
    private static bool IsWordCharacter(char character) => character < '\u2E80' && char.IsLetterOrDigit(character);

    private static bool IsHangul(char character) => character is >= '\uAC00' and <= '\uD7A3';
}
