/*
 * Builds the profile through which the engine learns the platform, model, id and language of this
 * machine. LanguageOf splits a culture name at its hyphens and takes the first matching pattern,
 * so the Traditional Chinese case must stay above the general "zh" one: "zh-Hant-HK" matches the
 * former, "zh-CN" the latter.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SkarnVale.Engine;

namespace SkarnVale.Desktop;

/// <summary>Describes this computer to the engine.</summary>
internal static class ThisDevice
{
    /// <summary>
    /// UniqueId is the first 16 bytes of the hashed machine name as 32 hex digits, so it stays the
    /// same between runs until the machine is renamed.
    /// </summary>
    public static DeviceProfile As(DevicePlatform platform) => new()
    {
        Platform = platform,
        Model = platform == DevicePlatform.Desktop ? "Desktop" : "Simulated Phone",
        UniqueId = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)), 0, 16),
        Language = LanguageOf(CultureInfo.CurrentUICulture.Name),
    };

    /// <param name="locale">A name such as "pt-BR" or "zh-Hant-HK".</param>
    public static DeviceLanguage LanguageOf(string locale) => locale.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => DeviceLanguage.ChineseTraditional,
        ["zh", ..] => DeviceLanguage.ChineseSimplified,
        ["ar", ..] => DeviceLanguage.Arabic,
        ["de", ..] => DeviceLanguage.German,
        ["en" or "", ..] => DeviceLanguage.English,
        ["es", ..] => DeviceLanguage.Spanish,
        ["fr", ..] => DeviceLanguage.French,
        ["id", ..] => DeviceLanguage.Indonesian,
        ["it", ..] => DeviceLanguage.Italian,
        ["ja", ..] => DeviceLanguage.Japanese,
        ["ko", ..] => DeviceLanguage.Korean,
        ["pt", ..] => DeviceLanguage.Portuguese,
        ["ru", ..] => DeviceLanguage.Russian,
        ["tr", ..] => DeviceLanguage.Turkish,
        ["vi", ..] => DeviceLanguage.Vietnamese,
        _ => DeviceLanguage.Other,
    };
}
