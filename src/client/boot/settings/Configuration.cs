using SkarnVale.Engine;

namespace Tarquell;

/// <summary>
/// The global settings. Most are read only by the game logic, which is compiled against their names and types. Main thread only.
/// </summary>
public static partial class Configuration
{
    public const string KEYBOARD = "Keyboard";
    public const string TOUCH = "Touch";

    public static bool IsCN = true;
    public static bool RELEASE_VERSION = true;
    public static string serverAddress = BuildSettings.Current.GameServerHost;
    public static int serverPort = ROUTER_PORT;
    public static string clientVersion = "4.8.0";
    public static string resVersion = "4.8.0";
    public static string osName = "Unknown";
    public static string cdn_url = BuildSettings.Current.ContentDeliveryHost;
    public static string sdkinfo = "";
    public static string controllerType = TOUCH;

    /// <summary>The code of the app-store channel.</summary>
    public static int PACKAGE_PLATFORM;

    public static SOCIAL_SDK_TYPE SOCIAL_TYPE = SOCIAL_SDK_TYPE.NONE;
    public static ANALYTICS_SDK_TYPE ANALYTICS_TYPE = ANALYTICS_SDK_TYPE.NONE;

    public static PKGVersion remotePKGVersion = new();
    public static PKGVersion localPKGVersion = new();

    /// <summary>The installed application is older than the oldest that the servers still support.</summary>
    public static bool needUpdatePKG;

    public static string defaultHostAssetServer = BuildSettings.Current.ChinaResourceServer + "/UAndroid/4.3.0";
    public static string fallbackHostAssetServer = defaultHostAssetServer;

    public static string? PLATFORM { get; set; }

    public static bool ServerSetting { get; set; }

    public static bool isApplicationKoreaLaunch =>
        IsIOSDevice && BuildSettings.Current.KoreanEditionIdentifiers.Contains(App.Identifier.ToLowerInvariant());

    public static bool isApplicationAJALaunch =>
        IsIOSDevice && BuildSettings.Current.FurtherEditionIdentifier == App.Identifier.ToLowerInvariant();

    /// <summary>Fits the settings to the device, once the package configuration has been read.</summary>
    public static void Initialize()
    {
        InitDeviceID();
        clientVersion = App.Version;
        EDebug.Log(clientVersion);

        if (IsMobileDevice)
            FitToMobile();
        else
            FitToDesktop();

        osName = IsHarmonyDevice ? "HarmonyOS" : IsAndroidDevice ? "Android" : IsIOSDevice ? "iOS" : osName;
        foreach (string edition in (string[])["pelloquin", "tarquell"])
        {
            if (App.Identifier.Contains(edition))
                PLATFORM = edition;
        }

        ForceSwitches();
    }

    private static void FitToMobile()
    {
        bool weakForItsScreen = App.Device.ProcessorCount <= 3 && Screen.Width > 2048;
        USE_SCALE_SCREEN_RENDER = IsAndroidDevice && (weakForItsScreen || (Screen.Width, Screen.Height) == (480, 320));
        controllerType = TOUCH;
        CLIENT_FRAME_RATE = Math.Min(CLIENT_FRAME_RATE, IsLowPerformanceDevice || IsAndroidDevice ? 24 : 30);
    }

    private static void FitToDesktop()
    {
        USE_SCALE_SCREEN_RENDER = false;
        if (RELEASE_VERSION)
            controllerType = KEYBOARD;

        // There are no SDKs to talk to, so no channel is ever selected.
        PACKAGE_PLATFORM = 0;
        SOCIAL_TYPE = SOCIAL_SDK_TYPE.NONE;
        ANALYTICS_TYPE = ANALYTICS_SDK_TYPE.NONE;
    }
}
