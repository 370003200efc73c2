namespace SkarnVale.Engine;

/// <summary>
/// The running application: its identity, folders and device, and its wishes to the host. Readable from any thread.
/// </summary>
public static class App
{
    private static HostSetup? s_host;

    public static string Identifier => Host.AppIdentifier;

    public static string Version => Host.AppVersion;

    /// <summary>The application package's read-only folder, without a trailing separator.</summary>
    public static string PackagePath => Host.PackagePath;

    /// <summary>The persistent data folder, without a trailing separator.</summary>
    public static string DataPath => Host.DataPath;

    public static DeviceProfile Device => Host.Device;

    /// <summary>True from the engine's start until its shutdown.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>
    /// Frames per second that the host aims for while <see cref="VerticalSync"/> is off or slower; 0 or less is the host's
    /// default.
    /// </summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool VerticalSync { get; set; } = true;

    /// <summary>Whether frames go on while the window has no focus.</summary>
    public static bool RunInBackground { get; set; }

    public static bool KeepScreenAwake { get; set; }

    public static bool QuitRequested { get; private set; }

    internal static HostSetup Host => s_host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>Asks the host to shut the engine down once the current frame is over.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens a web page in the browser. Other schemes could start programs or open local files, so they are refused.
    /// </summary>
    public static void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Host.OpenPage(uri);
        else
            EngineLog.Warning($"Not opened, since it is not a web address: \"{address}\"");
    }

    internal static void Attach(HostSetup host)
    {
        if (s_host != null)
            throw new InvalidOperationException("The engine starts only once.");

        s_host = host with { PackagePath = FullPath(host.PackagePath), DataPath = FullPath(host.DataPath) };
    }

    private static string FullPath(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
}
