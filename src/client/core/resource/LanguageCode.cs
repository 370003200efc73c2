namespace Tarquell.Localization;

/// <summary>
/// The game's languages. A name is the language's code with "_" for "-"; a value is the device's number for it.
/// </summary>
public enum LanguageCode
{
    ar = 1,
    en = 10,
    fr = 14,
    de = 15,
    id = 20,
    it = 21,
    ja = 22,
    ko = 23,
    pt_br = 28,
    ru = 30,
    es = 34,
    tr = 37,
    vi = 39,
    zh_cn = 40,
    zh_tw = 41,
}
