namespace Tarquell;

// Font sizes, and the font of each language.
public static partial class LTOption
{
    private const uint DefaultFontSize = 20;

    /// <summary>Points by name. Some names have no <see cref="FSize"/>, and T20_3 and T26_5 are not what they say.</summary>
    public static readonly Dictionary<string, uint> fontSizeDic = new()
    {
        ["T1"] = 1,
        ["T11"] = 11,
        ["T16"] = 16,
        ["T17"] = 17,
        ["T18"] = 18,
        ["T18_2"] = 18,
        ["T20"] = 20,
        ["T20_2"] = 20,
        ["T20_3"] = 26,
        ["T22"] = 22,
        ["T24"] = 24,
        ["T26"] = 26,
        ["T26_2"] = 26,
        ["T26_3"] = 26,
        ["T26_4"] = 26,
        ["T26_5"] = 24,
        ["T26_6"] = 26,
        ["T28"] = 28,
        ["T30"] = 30,
        ["T30_2"] = 30,
        ["T30_3"] = 30,
        ["T30_4"] = 30,
        ["T32"] = 32,
        ["T35"] = 35,
        ["T36"] = 36,
        ["T38"] = 38,
        ["T40"] = 40,
        ["T45"] = 45,
        ["T45_5"] = 45,
        ["T50"] = 50,
        ["T55"] = 55,
        ["T60"] = 60,
        ["T65"] = 65,
        ["T75"] = 75,
        ["T80"] = 80,
        ["T100"] = 100,
        ["T150"] = 150,
        ["T260"] = 260,
    };

    private static readonly Dictionary<FSize, string> _FSizeDic = [];

    /// <summary>The size in points. A call before <see cref="Init"/> runs it, and so also chooses the language.</summary>
    public static float LTSize(FSize fsize)
    {
        if (_FSizeDic.Count == 0)
            Init();

        return GetSize(_FSizeDic.GetValueOrDefault(fsize, nameof(FSize.T20)));
    }

    public static uint GetSize(string name)
    {
        if (fontSizeDic.TryGetValue(name, out uint size))
            return size;

        EDebug.LogError("没有找到对应的字号大小 FSzie:" + name);
        return DefaultFontSize;
    }

    /// <summary>The name of the current language's font asset.</summary>
    public static string GetFontSymbolName() => sCurrentLanguageCode switch
    {
        CODE_EN or CODE_FR or CODE_DE or CODE_IT or CODE_ES or CODE_TR or CODE_PT_BR or CODE_VI or CODE_ID => FONT_EN_CFF,
        CODE_RU => FONT_RU_CFF,
        CODE_KO => FONT_KO_CFF,
        CODE_AR => FONT_AR_CFF,
        _ => FONT_CN_CFF,
    };

    private static void NameFontSizes()
    {
        foreach (var size in Enum.GetValues<FSize>())
            _FSizeDic[size] = size.ToString();
    }
}
