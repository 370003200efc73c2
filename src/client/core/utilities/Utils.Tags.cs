using System.Text;
using SkarnVale.Engine;

namespace Tarquell.Util;

// The GetText forms decorate a text; the GetString forms decorate the current language's text for a key.
public static partial class Utils
{
    public const string IMG_MIX_SPRITE = "<sprite name=\"{0}\">";

    private static readonly CompositeFormat s_spriteTag = CompositeFormat.Parse(IMG_MIX_SPRITE);
    private static readonly string[] s_sizeSuffixes = ["_BIG", "_SMALL", "_small", "_MIDDLE"];

    /// <summary>The sprite tag of an icon. Inline icons come in one size, so ".png" and a size suffix are dropped.</summary>
    public static string GetImgStr(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";

        string icon = ExtensionUtil.WithoutExtension(name);
        foreach (string suffix in s_sizeSuffixes)
        {
            if (icon.EndsWith(suffix, StringComparison.Ordinal))
                return SpriteTag(icon[..^suffix.Length]);
        }

        return SpriteTag(icon);
    }

    /// <summary>An amount with grouped digits, followed by its icon.</summary>
    public static string GetImgStr(long number, string? name) => number.ToStr("N0") + GetImgStr(name);

    /// <summary>The key's text with every #{name} turned into the sprite tag of that name.</summary>
    public static string GetImgString(string? textKey) =>
        TextVarRegex.Replace(LTOption.GetString(textKey), static match => SpriteTag(match.Groups[ContentGroup].Value));

    public static string GetTextColor(string? textstr, Color color) => GetTextColor(textstr, "#" + color.ToHex());

    public static string GetTextColor(string? textstr, string color) => $"<color={color}>{textstr}</color>";

    public static string GetTextSize(string? textstr, FSize size) =>
        $"<size={LTOption.GetSize(size.ToString())}>{textstr}</size>";

    public static string GetTextColorAndSize(string? textstr, Color color, FSize size) =>
        GetTextSize(GetTextColor(textstr, color), size);

    public static string GetTextColorAndSize(string? textstr, string color, FSize size) =>
        GetTextSize(GetTextColor(textstr, color), size);

    public static string GetStringColor(string? textKey, Color color) => GetTextColor(LTOption.GetString(textKey), color);

    public static string GetStringColor(string? textKey, string color) => GetTextColor(LTOption.GetString(textKey), color);

    public static string GetStringSize(string? textKey, FSize size) => GetTextSize(LTOption.GetString(textKey), size);

    public static string GetStringColorAndSize(string? textKey, Color color, FSize size) =>
        GetTextSize(GetStringColor(textKey, color), size);

    public static string GetStringColorAndSize(string? textKey, string color, FSize size) =>
        GetTextSize(GetStringColor(textKey, color), size);

    private static string SpriteTag(string icon) => string.Format(null, s_spriteTag, icon);
}
