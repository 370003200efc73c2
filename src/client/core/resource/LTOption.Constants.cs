/*
 * Gives the language codes, font names and layout numbers of LTOption as compile-time constants,
 * so that a switch can match on them. A language code selects the text in FixedString.TextIn and
 * the font asset in GetFontSymbolName. Each has its own fallback for a code it does not list, so a
 * new language needs an arm in both unless those fallbacks suit it.
 */
namespace Tarquell;

// Names and numbers for the widgets and the game logic.
public static partial class LTOption
{
    /// <summary>
    /// Codes are matched exactly, case and hyphen included: "pt-BR" would match no arm, and so get
    /// English text from TextIn but FONT_CN_CFF from GetFontSymbolName.
    /// </summary>
    public const string CODE_EN = "en";
    public const string CODE_FR = "fr";
    public const string CODE_DE = "de";
    public const string CODE_IT = "it";
    public const string CODE_ES = "es";
    public const string CODE_TR = "tr";
    public const string CODE_PT_BR = "pt-br";
    public const string CODE_VI = "vi";
    public const string CODE_ID = "id";
    public const string CODE_RU = "ru";
    public const string CODE_KO = "ko";
    public const string CODE_AR = "ar";
    public const string CODE_JA = "ja";
    public const string CODE_ZH_CN = "zh-cn";
    public const string CODE_ZH_TW = "zh-tw";

    // Font keys.
    public const string FONT_MIX = "FONT_MIX";
    public const string FONT_AR = "FONT_AR";
    public const string FONT_EN = "FONT_EN";
    public const string FONT_DE = "FONT_DE";
    public const string FONT_IT = "FONT_IT";
    public const string FONT_FR = "FONT_FR";
    public const string FONT_ES = "FONT_ES";
    public const string FONT_RU = "FONT_RU";
    public const string FONT_KO = "FONT_KO";
    public const string FONT_JA = "FONT_JA";
    public const string FONT_TR = "FONT_TR";
    public const string FONT_ZH_CN = "FONT_ZH_CN";
    public const string FONT_ZH_TW = "FONT_ZH_TW";
    public const string FONT_PT_BR = "FONT_PT_BR";
    public const string FONT_ID = "FONT_ID";
    public const string FONT_VI = "FONT_VI";

    // Font assets.
    public const string FONT_AR_CFF = "AdobeArabic_SDF";
    public const string FONT_EN_CFF = "ALTGOT2N_SDF";
    public const string FONT_RU_CFF = "ALTERNAN_SDF";
    public const string FONT_KO_CFF = "Qnix_SDF";
    /// <summary>
    /// Comes from the default arm of GetFontSymbolName, so Japanese, both Chinese codes and an
    /// unlisted code share it.
    /// </summary>
    public const string FONT_CN_CFF = "NotoSansStaticSDF";

    // Fonts of the device.
    public const string FONT_OTHER_DEV = "Heiti SC";
    public const string FONT_JA_DEV = "Hiragino Kaku Gothic ProN";
    public const string FONT_KO_DEV = "Apple SD Gothic Neo";
    public const string FONT_ANDROID_OTHER_DEV = "Noto Sans SC Regular";
    public const string FONT_ANDROID_JA_DEV = "MotoyaLMaru";

    // Outline widths.
    public const float OUTLINE_STYLE1 = 0.3f;
    public const float OUTLINE_STYLE2 = 0.1f;

    // Sums of 1 left, 2 centre, 4 right or 8 justified, and 256 top, 512 middle or 4096 midline.
    public const int ALIGN_LEFT = 513;
    /// <summary>
    /// 2 + 512 = 514: centre with middle.
    /// </summary>
    public const int ALIGN_CENTER = 514;
    public const int ALIGN_RIGHT = 516;
    public const int ALIGN_JUSTIFY = 520;
    /// <summary>
    /// Top takes 256 in place of 512, so left becomes 1 + 256 = 257.
    /// </summary>
    public const int ALIGN_LEFT_TOP = 257;
    public const int ALIGN_TOP = 258;
    /// <summary>
    /// 1 + 4096 = 4097: left with midline, not the middle of ALIGN_LEFT.
    /// </summary>
    public const int ALIGN_MIDLINE_LEFT = 4097;

    public const string AVATAR = "avatar";
    public const string P = "p";
    public const string P2 = "p2";
    public const string COMMA_SPACING = "COMMA_SPACING";
}
