using SkarnVale.Engine;
using Tarquell.DB;

namespace Tarquell;

// Texts by key.
public static partial class LTOption
{
    /// <summary>Style texts by name. Only the game logic fills it.</summary>
    public static readonly Dictionary<string, string> styleSheet = [];

    private static Dictionary<string, string>? _localizationMap;

    /// <summary>The key's text in the current language, or the key itself when it has none.</summary>
    public static string GetString(string? key) => FindText(key) ?? key ?? "";

    /// <summary>The key's text in a colour tag, or the bare key when it has none.</summary>
    public static string GetString(string? key, Color color) =>
        FindText(key) is { } text ? $"<color=#{color.ToHex()}>{text}</color>" : key ?? "";

    /// <summary>Sets a key's text; does nothing before the first string table has been loaded.</summary>
    public static void SetString(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            _localizationMap?[key] = value;
    }

    public static string LTString(string? key) => GetString(key);

    /// <summary>Translates the two names that the server gives out; a name that a player chose is never looked up.</summary>
    public static string LTName(string key) => key is "SERVER_ROOKIE" or "NEW_NICKNAME" ? GetString(key) : key;

    /// <summary>The key's text with each marker replaced by its part's rich text, in the map's order.</summary>
    public static string LTReplace(string? text, Dictionary<string, TextInfo> parms)
    {
        string result = GetString(text);
        foreach (var (marker, part) in parms)
        {
            // An empty marker stands nowhere in a text, so it replaces nothing.
            if (marker.Length > 0)
                result = result.Replace(marker, part.ToString(), StringComparison.Ordinal);
        }

        return result;
    }

    // The game logic calls the following, and expects these fixed answers.
    public static List<object> LTReplace(string? text, string? style, object? custom, System.Collections.IList? list) => [];

    public static string LTNickname(string? nickname) => "";

    public static string SetNicknameFont(string? nickname) => "";

    public static string GetNumberTechPart(int type) => "number.";

    public static string GetNumberTankPiece(int type) => "number.";

    public static void HasError(object? loader, int errorId, string? errorText)
    {
    }

    private static string? FindText(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (_localizationMap == null && DB_STRING_X.GetStrings() != null)
            SetLTDictionary();

        return _localizationMap?.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;
    }
}
