using SkarnVale.Engine.Assets;

namespace Tarquell;

/// <summary>
/// The package configuration "gconfig": what differs from one build or edition to the next. The fields are its JSON members.
/// Main thread only.
/// </summary>
public sealed partial class PConfig
{
    public string serverAddress = null!;
    public int serverPort;
    public string defaultCfgServer = null!;
    public string fallbackCfgServer = null!;
    public string? targetres;
    public bool isCN;
    public int PACKAGE_PLATFORM;
    public string sdkinfo = null!;
    public bool isDebug;
    public float platformSplashTime;
    public bool isAssetOffline;
    public int rcCode;

    /// <summary>The record in force. It is null only before start-up's first task has read it.</summary>
    public static PConfig pConfig { get; internal set; } = null!;

    private static PlayMode ConfiguredPlayMode => pConfig.isAssetOffline ? PlayMode.Offline : PlayMode.Host;

    /// <summary>Copies the record into the global settings.</summary>
    public static void Init()
    {
        Configuration.serverAddress = pConfig.serverAddress;
        Configuration.serverPort = pConfig.serverPort;
        Configuration.IsCN = pConfig.isCN;
        Configuration.PACKAGE_PLATFORM = pConfig.PACKAGE_PLATFORM;
        Configuration.sdkinfo = pConfig.sdkinfo;
        SkarnValeMain.AssetPlayMode = ConfiguredPlayMode;
        Configuration.RELEASE_VERSION = !pConfig.isDebug;
    }

    /// <summary>Applies what the version decision changed in the record: the resource directory and the offline flag.</summary>
    public static void Init2()
    {
        Configuration.defaultHostAssetServer = $"{pConfig.defaultCfgServer}/{pConfig.targetres}";
        Configuration.fallbackHostAssetServer = $"{pConfig.fallbackCfgServer}/{pConfig.targetres}";
        SkarnValeMain.AssetPlayMode = ConfiguredPlayMode;
    }
}
