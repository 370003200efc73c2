using System.Globalization;

namespace Tarquell;

/// <summary>The texts exchanged with native code: fields joined by a separator, with no way to escape it.</summary>
internal static class NativeText
{
    public const string Separator = "~!~";

    /// <summary>Numbers are written in decimal, and a missing field as an empty one.</summary>
    public static string Join(params object?[] fields) =>
        string.Join(Separator, fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));

    /// <summary>Empty fields are kept, so there is always at least one.</summary>
    public static string[] Split(string? text) => (text ?? "").Split(Separator);

    /// <summary>The result code of most replies, and the only piece of a reply that may be logged.</summary>
    public static string FirstField(string? text) => Split(text)[0];

    public static bool TryReadInt(string? field, out int value) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Makes a name that a player chose safe as a field: it can neither add fields nor spill into the next one.
    /// </summary>
    public static string? PlayerName(string? name)
    {
        if (name == null)
            return null;

        // Removing one separator can close the text around it into another.
        while (name.Contains(Separator, StringComparison.Ordinal))
            name = name.Replace(Separator, "", StringComparison.Ordinal);

        // The separator that follows would complete this ending into one that begins too early.
        return name.EndsWith("~!", StringComparison.Ordinal) ? name[..^1] : name;
    }
}
