using System.Text.Json.Nodes;

namespace Tarquell;

/// <summary>
/// The game logic's way to the app-store channel that the package configuration names. On a channel without an implementation
/// every operation answers a default, so the same game logic runs everywhere. Main thread only.
/// </summary>
public static class Platform
{
    public const string PUSHTOKEN_GET = "PUSHTOKEN_GET";

    /// <summary>The channel code in use, one of <see cref="PLATFORM_SDK_TYPE"/>.</summary>
    public static int platfrom_use_type;

    /// <summary>The channel, for the operations that only it has.</summary>
    public static readonly PlatformImp? _implementor;

    // An explicit constructor runs at the first use and no sooner, when the package configuration has been read.
    static Platform() => _implementor = InitPlatformImp();

    /// <summary>A flag that the game logic keeps here for itself.</summary>
    public static bool NeedSubmitExtendData { get; set; }

    public static bool IsSupport => Channel != null;

    public static bool IsInitSuccess => Channel?.IsInitSuccess ?? false;

    public static bool IsLoginSuccess => Channel?.IsLoginSucess ?? false;

    public static bool IsUnderage => Channel?.Underage ?? false;

    public static LoginState LoginState => Channel?.LoginState ?? LoginState.NotLogin;

    public static bool UseShowLogin => Channel?.useShowLogin ?? false;

    public static bool UseSubmitUserInfo => Channel?.useSubmitUserInfo ?? false;

    public static bool UseSubmitExtendInfo => Channel?.useSubmitExtendInfo ?? false;

    public static bool UsePush => Channel?.usePush ?? false;

    public static string PlatformName => Channel?.PlatformName ?? "editor";

    public static string AccountSys => Channel?.TipsAccountSys ?? "";

    /// <summary>The text with which the game server verifies the channel login.</summary>
    public static string GetAccountInfo => Channel?.GetAccountInfo ?? "";

    public static string PushToken => Channel?.PushToken ?? "";

    public static NotificationPermissionState NotificationPermissionState =>
        Channel?.NotificationPermissionState ?? NotificationPermissionState.notDetermined;

    private static PlatformImp? Channel => _implementor is { isSupport: true } ? _implementor : null;

    /// <summary>Binds the channel to the Android side. It comes before every other operation.</summary>
    public static void PreCallNative() => Channel?.PreCallNative();

    /// <summary>Starts the channel's SDK; <see cref="IsInitSuccess"/> turns true on a later frame.</summary>
    public static void Init() => Channel?.Init();

    public static void OnShowLogin() => Channel?.OnShowLogin();

    /// <summary>Starts the login; <see cref="LoginState"/> tells how it ends.</summary>
    public static void Login() => Channel?.Login();

    public static void Logout() => Channel?.Logout();

    public static void SwitchAccount() => Channel?.SwitchAccount();

    public static void HideFloatView() => Channel?.HideFloatView();

    /// <summary>Takes a <see cref="LoginUserInfo"/>, once the game server has accepted the login.</summary>
    public static void OnGameLoginSucceed(JsonNode? @params)
    {
        if (Channel is not { } channel)
            return;

        channel.OnGameLoginSucceed(LoginUserInfo.Parse(@params));
        if (channel.usePush)
            channel.InitPush();
    }

    /// <summary>Takes a <see cref="PayInfo"/>. The purchase ends in the event "PF_IapSucceed" or "PF_IapFail".</summary>
    public static void Pay(JsonNode? @params) => Channel?.Pay(PayInfo.Parse(@params));

    /// <summary>Asks for purchases that were paid and never delivered, to be reported to that address.</summary>
    public static void OwnedPay(string url) => Channel?.OwnedPay(url);

    /// <summary>Takes a <see cref="FinishPayInfo"/>.</summary>
    public static void FinishPay(JsonNode? @params) => Channel?.FinishPay(FinishPayInfo.Parse(@params));

    /// <summary>Takes a <see cref="SubmitExtendInfo"/>.</summary>
    public static void SubmitExtendData(JsonNode? @params) => Channel?.SubmitExtendData(SubmitExtendInfo.Parse(@params));

    /// <summary>Takes a <see cref="SubmitUserInfo"/>.</summary>
    public static void SubmitUserData(JsonNode? @params) => Channel?.SubmitUserData(SubmitUserInfo.Parse(@params));

    /// <summary>
    /// Asks whether the player is a minor; the answer is the event "OnPlatformAddiction" or "OnRealNameDialog".
    /// </summary>
    public static void DoAddictionQuery(string? userId, string? accessToken, int realnamePopMaxDays) =>
        Channel?.DoAddictionQuery(userId, accessToken, realnamePopMaxDays);

    public static bool UseExtendCall(string func) => Channel?.UseExtendCall(func) ?? false;

    public static void ExtendCall(string func, JsonNode? @params) => Channel?.ExtendCall(func, @params);

    /// <summary>True when the channel shows its own exit prompt, which ends in "OnSDkExitGame" if the player confirms.</summary>
    public static bool Exitgame() => Channel?.Exitgame() ?? false;

    private static PlatformImp? InitPlatformImp()
    {
        platfrom_use_type = Configuration.PACKAGE_PLATFORM;
        return platfrom_use_type switch
        {
            PLATFORM_SDK_TYPE.PF_360 => new Qihoo360Imp(),
            PLATFORM_SDK_TYPE.PF_XIAOMI => new XiaomiImp(),
            PLATFORM_SDK_TYPE.PF_UC => new UcImp(),
            PLATFORM_SDK_TYPE.PF_OPPO => new OppoImp(),
            PLATFORM_SDK_TYPE.PF_VIVO => new VivoImp(),
            PLATFORM_SDK_TYPE.PF_HUAWEI => new HuaweiImp(),
            PLATFORM_SDK_TYPE.PF_LENOVO => new LenovoImp(),
            PLATFORM_SDK_TYPE.PF_M4399 => new M4399Imp(),
            PLATFORM_SDK_TYPE.PF_tqSDK => new TarquellImp(),
            PLATFORM_SDK_TYPE.PF_HONOR => new HonorImp(),
            PLATFORM_SDK_TYPE.PF_HW_HARMONY =>
                throw new NotSupportedException("Huawei HarmonyOS platform is not supported in this build."),
            _ => null,
        };
    }
}
