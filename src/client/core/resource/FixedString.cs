/*
 * Holds one row of FixedStringAsset.strings; on Init the asset passes the current language code to
 * TextIn and files the chosen text under the row's keyword.
 */
namespace Tarquell;

/// <summary>One built-in text in every language.</summary>
public sealed class FixedString
{
    /// <summary>
    /// Must be non-null and unique among the rows: FixedStringAsset.Init adds it with
    /// Dictionary.Add, which throws on a repeat.
    /// </summary>
    public string keyword = "";
    /// <summary>
    /// Stands in only for an unknown code; an empty translation is returned as it is.
    /// </summary>
    public string en = "";
    public string fr = "";
    public string de = "";
    public string it = "";
    public string ja = "";
    public string ko = "";
    public string ru = "";
    public string es = "";
    public string tr = "";
    public string pt_br = "";
    public string vi = "";
    public string id = "";
    public string ar = "";
    public string zh_cn = "";
    public string zh_tw = "";
    public string remark = "";

    /// <summary>The text for a language code; English for an unknown one.</summary>
    internal string TextIn(string code) => code switch
    {
        LTOption.CODE_FR => fr,
        LTOption.CODE_DE => de,
        LTOption.CODE_IT => it,
        LTOption.CODE_JA => ja,
        LTOption.CODE_KO => ko,
        LTOption.CODE_RU => ru,
        LTOption.CODE_ES => es,
        LTOption.CODE_TR => tr,
        LTOption.CODE_PT_BR => pt_br,
        LTOption.CODE_VI => vi,
        LTOption.CODE_ID => id,
        LTOption.CODE_AR => ar,
        LTOption.CODE_ZH_CN => zh_cn,
        LTOption.CODE_ZH_TW => zh_tw,
        _ => en,
    };
}
