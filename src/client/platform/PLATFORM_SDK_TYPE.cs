/*
 * Platform's static constructor switches on these codes to choose the channel implementation; a
 * code without a case there leaves none, and Platform then answers defaults.
 */
namespace Tarquell;

/// <summary>The channel codes of the package configuration. Some have two names, and not all have an implementation.</summary>
public static class PLATFORM_SDK_TYPE
{
    public const int PF_DEFALUT = 0;
    public const int PF_360 = 1;
    public const int PF_BAIDU = 2;
    public const int PF_XIAOMI = 3;
    public const int PF_WANDOUJIA = 4;
    public const int PF_ANZHI = 5;
    public const int PF_ALIBABA = 6;
    /// <summary>
    /// Equal to PF_ALIBABA, so either name selects UcImp, and one switch cannot have a case for
    /// both.
    /// </summary>
    public const int PF_UC = 6;
    public const int PF_OPPO = 7;
    public const int PF_LEDOU = 8;
    public const int PF_VIVO = 9;
    public const int PF_DANG = 10;
    public const int PF_JINLI = 11;
    public const int PF_SOGOU = 12;
    public const int PF_HUAWEI = 13;
    public const int PF_LENOVO = 14;
    public const int PF_COOLPAD = 15;
    public const int PF_MA4399 = 16;
    public const int PF_M4399 = 16;
    public const int PF_YYB = 17;
    public const int PF_Google = 17;
    public const int PF_Shark = 18;
    public const int PF_hykb = 19;
    public const int PF_HW_HUAWEI = 20;
    public const int PF_tqSDK = 21;
    public const int PF_HONOR = 22;
    public const int PF_hyGB = 23;
    /// <summary>
    /// Selecting this throws inside Platform's static constructor, so the first use of Platform
    /// fails with a TypeInitializationException.
    /// </summary>
    public const int PF_HW_HARMONY = 24;
}
