namespace SkarnVale.Engine;

/// <summary>A device's system language. The numbers are the ones that the client's language table is keyed by.</summary>
public enum DeviceLanguage
{
    Other = 0,
    Arabic = 1,
    English = 10,
    French = 14,
    German = 15,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Turkish = 37,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
