using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkarnVale.Engine;

namespace Tarquell.Util;

// Texts may be filled anew in every frame, so with the two standard patterns nothing but the result is allocated.
public static partial class Utils
{
    public const string TEXT_VAR_TAG = "#{}";
    public const string IMG_MIX_TAG = "#1{}";
    public const string MATCH_TEXT_VAR_REG = @"\#\{(?<content>[\s\S]*?)\}";
    public const string MATCH_IMG_MIX_REG = @"\#1\{(?<content>[\s\S]*?)\}";

    private const string ContentGroup = "content";

    private static readonly List<TextRegex> textRegexList = [];
    private static readonly Dictionary<string, string> s_oneValue = [];

    // The text being filled. A string builder would allocate a chunk for each replacement that lengthens it.
    private static readonly List<char> s_filling = [];

    [GeneratedRegex(MATCH_TEXT_VAR_REG)]
    private static partial Regex TextVarRegex { get; }

    [GeneratedRegex(MATCH_IMG_MIX_REG)]
    private static partial Regex ImgMixRegex { get; }

    /// <summary>The placeholder #{name}.</summary>
    public static string GetVarTag(string textstr) => Placeholder(TEXT_VAR_TAG, textstr);

    /// <summary>The icon placeholder #1{name}.</summary>
    public static string GetImgMixTag(string textstr) => Placeholder(IMG_MIX_TAG, textstr);

    /// <summary>Fills the placeholders of one name; any other placeholder counts as missing.</summary>
    public static string GetVarString(string textstr, string varName, string varValue)
    {
        s_oneValue.Clear();
        s_oneValue[varName] = varValue;
        return GetVarString(textstr, s_oneValue, MATCH_TEXT_VAR_REG);
    }

    /// <summary>Turns each #1{name} into the sprite tag of the icon that the map gives for the name.</summary>
    public static string GetImgMixString(string textstr, Dictionary<string, string> valueDic) =>
        GetVarString(textstr, valueDic, MATCH_IMG_MIX_REG);

    /// <summary>Fills each placeholder with its name's value. One that the map lacks is an error, and is removed.</summary>
    /// <param name="pattern">A regular expression whose group "content" is the name.</param>
    public static string GetVarString(string textstr, Dictionary<string, string> valueDic, string pattern = MATCH_TEXT_VAR_REG)
    {
        FindPlaceholders(textstr, pattern);
        if (textRegexList.Count == 0)
            return textstr;

        s_filling.Clear();
        s_filling.AddRange(textstr.AsSpan());
        for (int i = 0; i < textRegexList.Count; i++)
            Fill(textRegexList[i], valueDic, asIcon: pattern == MATCH_IMG_MIX_REG);
        return new string(CollectionsMarshal.AsSpan(s_filling));
    }

    private static string Placeholder(string emptyTag, string name)
    {
        var builder = StringBuilderPool.Get();
        string tag = builder.Append(emptyTag, 0, emptyTag.Length - 1).Append(name).Append(emptyTag[^1]).ToString();
        StringBuilderPool.Recycle(builder);
        return tag;
    }

    private static void FindPlaceholders(string text, string pattern)
    {
        textRegexList.Clear();
        if (pattern is MATCH_TEXT_VAR_REG or MATCH_IMG_MIX_REG)
        {
            foreach (var match in (pattern == MATCH_TEXT_VAR_REG ? TextVarRegex : ImgMixRegex).EnumerateMatches(text))
            {
                var block = text.AsMemory(match.Index, match.Length);
                textRegexList.Add(new TextRegex(block, block[(block.Span.IndexOf('{') + 1)..^1]));
            }
        }
        else
        {
            for (var match = Regex.Match(text, pattern); match.Success; match = match.NextMatch())
                textRegexList.Add(new TextRegex(match.Value.AsMemory(), match.Groups[ContentGroup].Value.AsMemory()));
        }
    }

    private static void Fill(TextRegex placeholder, Dictionary<string, string> values, bool asIcon)
    {
        var block = placeholder.blockstr.Span;
        if (!TryLookUp(values, placeholder.content.Span, out string? value))
        {
            EngineLog.Error($"valueDic  Key 找不到：{placeholder.content}");
            ReplaceAll(block, "");
        }
        else if (asIcon)
        {
            Span<char> tag = stackalloc char[128];
            ReplaceAll(block, tag.TryWrite(null, s_spriteTag, out int length, value) ? tag[..length] : SpriteTag(value!));
        }
        else
        {
            ReplaceAll(block, value);
        }
    }

    private static void ReplaceAll(ReadOnlySpan<char> block, ReadOnlySpan<char> value)
    {
        int at = 0;
        while (!block.IsEmpty && CollectionsMarshal.AsSpan(s_filling)[at..].IndexOf(block) is >= 0 and int distance)
        {
            at += distance;
            s_filling.RemoveRange(at, block.Length);
            s_filling.InsertRange(at, value);
            at += value.Length;
        }
    }

    private static bool TryLookUp(Dictionary<string, string> values, ReadOnlySpan<char> name, out string? value) =>
        values.TryGetAlternateLookup<ReadOnlySpan<char>>(out var bySpan)
            ? bySpan.TryGetValue(name, out value)
            : values.TryGetValue(name.ToString(), out value);

    /// <summary>A placeholder found in a text: the whole of it, and the name inside it.</summary>
    private readonly record struct TextRegex(ReadOnlyMemory<char> blockstr, ReadOnlyMemory<char> content);
}
