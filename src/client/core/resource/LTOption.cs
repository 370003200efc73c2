using SkarnVale.Engine;
using Tarquell.DB;
using Tarquell.Localization;
using Tarquell.Util;

namespace Tarquell;

/// <summary>The current language, its texts by key, and its fonts and font sizes. Main thread only.</summary>
public static partial class LTOption
{
    /// <summary>What separates the parts of a language code. Table and member names have "_" in its place.</summary>
    public const string LanguageCodeReg = "-";

    private static Action? _setLanguageCallBack;

    /// <summary>One of the 15 codes; empty until the language has been chosen.</summary>
    public static string sCurrentLanguageCode { get; private set; } = "";

    /// <summary>Chooses the language and, once the table bundle is indexed, loads its strings.</summary>
    public static void Init()
    {
        if (_FSizeDic.Count == 0)
            NameFontSizes();

        InitLanguage();
        if (TableMgr.isLoaded)
            SetLanguage(null);
    }

    /// <summary>Takes the language that the player chose, or else the device's.</summary>
    public static void InitLanguage()
    {
        string chosen = LocalData.LoadString(LocalData.LANGUAGE_CODE, "");
        SetCurrentLanguageCode(chosen == "" ? GetLanguageCode(App.Device.Language) : chosen, saveNewString: false);
    }

    /// <summary>The code for a device language, or "English", which is no code, for one that the game lacks.</summary>
    public static string GetLanguageCode(DeviceLanguage language) =>
        Enum.GetName((LanguageCode)language)?.Replace("_", LanguageCodeReg) ?? "English";

    public static string GetCurrentLanguageCode() => sCurrentLanguageCode;

    /// <summary>
    /// Switches the built-in texts at once; the others follow at <see cref="SetLanguage"/>. An unknown code is "en".
    /// </summary>
    public static void SetCurrentLanguageCode(string? value, bool saveNewString)
    {
        sCurrentLanguageCode = value is CODE_FR or CODE_DE or CODE_IT or CODE_ES or CODE_TR or CODE_PT_BR or CODE_VI
            or CODE_ID or CODE_RU or CODE_KO or CODE_AR or CODE_JA or CODE_ZH_CN or CODE_ZH_TW ? value : CODE_EN;

        FixedStringAsset.ChangeLanguage();
        if (saveNewString)
            LocalData.SaveString(LocalData.LANGUAGE_CODE, sCurrentLanguageCode);
    }

    /// <summary>
    /// Loads the current language's string table and calls back. If the table is missing, the callback stays pending.
    /// </summary>
    public static void SetLanguage(Action? callback)
    {
        _setLanguageCallBack = callback ?? _setLanguageCallBack;
        DB_STRING_X.LoadStrings("string_" + sCurrentLanguageCode.Replace(LanguageCodeReg, "_"), SetLTDictionary);
    }

    /// <summary>Lays the loaded rows over the texts so far, so that a key which the new language lacks keeps its text.</summary>
    public static void SetLTDictionary()
    {
        if (DB_STRING_X.GetStrings() is { } rows)
        {
            _localizationMap ??= new Dictionary<string, string>(rows.Length);
            foreach (var row in rows)
                _localizationMap[row.keyword] = row.text;
        }

        // Forgotten first, because the callback may itself switch the language.
        var callback = _setLanguageCallBack;
        _setLanguageCallBack = null;
        callback?.Invoke();
    }
}
