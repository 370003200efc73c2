using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Where analytics events go, and whose they are. Main thread only.</summary>
public sealed class EventAnalyticsSetting
{
    private EventAnalyticsSetting()
    {
    }

    public static EventAnalyticsSetting Instance { get; } = new();

    public string AppId => Configuration.IsCN ? Service.ChinaAppId : IsDebugBuild ? Service.DebugAppId : Service.ReleaseAppId;

    public string ServerUrl => Service.Receiver + "/sync_json";

    /// <summary>The player's account id; empty until the login.</summary>
    public string AccoundId { get; set; } = "";

    public bool IsLogin => !string.IsNullOrEmpty(AccoundId);

    /// <summary>The account id with a suffix that keeps the editions' accounts apart.</summary>
    public string AccountIdPlatform => IsLogin ? AccoundId + EditionSuffix : "";

    private static AnalyticsSettings Service => BuildSettings.Current.Analytics;

    private static bool IsDebugBuild => PConfig.pConfig is { isDebug: true };

    private static string EditionSuffix => Configuration.osName switch
    {
        _ when IsDebugBuild => "_US_test_new",
        "iOS" => "_IOS",
        "Android" or "HarmonyOS" => Configuration.IsCN ? "_cn" : "_Google",
        _ => "_WEB",
    };

    public void Login(string accountId)
    {
        AccoundId = accountId;

        var properties = DictionaryPool<string, object?>.Get();
        properties["isLogin"] = IsLogin;
        EventAnalyticsAPI.SetSuperProperties(properties);
        NativeBridge.Analytics.Login(AccountIdPlatform);
    }
}
