namespace SkarnVale.Tool;

/// <summary>Makes what a client sent fit to print.</summary>
internal static class OneLine
{
    private const int Longest = 1000;

    /// <summary>Shortens the text, and blanks line breaks and whatever else could steer the terminal.</summary>
    public static string Of(string text) =>
        string.Concat(text.Take(Longest).Select(c => char.IsControl(c) ? ' ' : c)) + (text.Length > Longest ? "..." : "");
}
