using System.Globalization;
using Tarquell.Util;

namespace Tarquell;

/// <summary>A piece of rich text that <see cref="LTOption"/> puts in the place of a marker. Main thread only.</summary>
public struct TextInfo(string? target, FSize size = FSize.TNone, string? color = "")
{
    public string? target = target;

    /// <summary><see cref="FSize.TNone"/> for no size tag.</summary>
    public FSize size = size;

    /// <summary>Such as "#FF0000"; empty for no colour tag.</summary>
    public string? color = color;

    /// <summary>An empty map of parts from the shared pool, to be given back with <see cref="ReleaseDictionary"/>.</summary>
    public static Dictionary<string, TextInfo> GetDictionary() => DictionaryPool<string, TextInfo>.Get();

    public static void ReleaseDictionary(Dictionary<string, TextInfo> dic) => DictionaryPool<string, TextInfo>.Release(dic);

    public override readonly string ToString()
    {
        string text = string.IsNullOrEmpty(color) ? target ?? "" : $"<color={color}>{target}</color>";
        return size == FSize.TNone
            ? text
            : string.Create(CultureInfo.InvariantCulture, $"<size={LTOption.LTSize(size)}>{text}</size>");
    }
}
