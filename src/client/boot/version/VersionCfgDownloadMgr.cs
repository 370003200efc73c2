namespace Tarquell;

/// <summary>Fetches the version configuration and decides whether a newer application is required. Main thread only.</summary>
public static partial class VersionCfgDownloadMgr
{
    /// <summary>Where the version configuration lies on the site.</summary>
    public static string SitePath(bool isDebug) => isDebug ? "vscfgs/0000vs_debug.cfg" : "vscfgs/0000vs.cfg";

    /// <param name="callback">Gets the decision. Failures are put to the player, who retries or quits.</param>
    public static void Download(Action<bool> callback) => _ = new DownloadTask(callback);
}
