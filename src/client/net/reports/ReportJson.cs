using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>Writes JSON as the report server takes it: printable ASCII as it stands, and all else escaped. Any thread.</summary>
internal static partial class ReportJson
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    // The writer's default is right but for one thing: it also escapes what would be unsafe in a web page, such as + and <.
    public static string Of(object? record) => Escape().Replace(JsonSerializer.Serialize(record, s_options), Plainest);

    /// <summary>The local date and time in the culture's general form.</summary>
    public static string Now() => Clock.LocalNow.DateTime.ToString("G", CultureInfo.CurrentCulture);

    private static string Plainest(Match escape)
    {
        if (!escape.Groups["code"].Success)
            return escape.Value;

        return (char)int.Parse(escape.Groups["code"].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture) switch
        {
            '"' => "\\\"",
            >= ' ' and <= '~' and var plain => plain.ToString(),
            _ => escape.Value,
        };
    }

    // An escaped backslash is matched too, so that a "u" after it is not taken for the start of an escape.
    [GeneratedRegex(@"\\\\|\\u(?<code>[0-9A-F]{4})")]
    private static partial Regex Escape();
}
