using System.Globalization;
using System.Text;

namespace Tarquell;

/// <summary>
/// Writes a JSON object of text members. Ordinary values must reach the game server byte for byte, so only what JSON demands
/// is escaped; even the most relaxed of the library's encoders rewrites more.
/// </summary>
internal static class FlatJson
{
    public static string Write(params ReadOnlySpan<(string Key, string? Value)> members)
    {
        var json = new StringBuilder("{");
        foreach (var (key, value) in members)
        {
            json.Append(json.Length > 1 ? ",\"" : "\"").Append(key).Append("\":\"");
            AppendEscaped(json, value);
            json.Append('"');
        }

        return json.Append('}').ToString();
    }

    private static void AppendEscaped(StringBuilder json, ReadOnlySpan<char> value)
    {
        foreach (char c in value)
        {
            if (c is '"' or '\\')
                json.Append('\\').Append(c);
            else if (c < ' ')
                json.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                json.Append(c);
        }
    }
}
