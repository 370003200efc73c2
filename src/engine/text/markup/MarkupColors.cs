/*
 * Turns a colour tag's value into a colour for MarkupParser, which leaves the tag in the text when
 * the result is null.
 */
namespace SkarnVale.Engine.UI;

/// <summary>Reads a colour tag's value: a name, or "#" with 3, 4, 6 or 8 hexadecimal digits.</summary>
internal static class MarkupColors
{
    public static Color? Parse(string value)
    {
        // Short forms have each digit doubled, so "#f80" becomes "#ff8800"; a value that matches
        // no case goes on as written.
        string hex = value.ToLowerInvariant() switch
        {
            "black" => "#000000",
            "white" => "#FFFFFF",
            "grey" or "gray" => "#808080",
            "red" => "#FF0000",
            "orange" => "#FF8000",
            "yellow" => "#FFFF00",
            "green" => "#00FF00",
            "blue" => "#0000FF",
            "purple" => "#A020F0",
            ['#', .. { Length: 3 or 4 } digits] => "#" + string.Concat(digits.Select(digit => new string(digit, 2))),
            _ => value,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }
}
