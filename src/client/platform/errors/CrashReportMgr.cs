namespace Tarquell;

/// <summary>Start-up's hook for a crash-report service, which this build does not start. Main thread only.</summary>
public static class CrashReportMgr
{
    public static CrashReportSettings Identifiers => BuildSettings.Current.CrashReport;

    /// <summary>Reading the channel's name is the first use of <see cref="Platform"/>, and so selects the channel.</summary>
    public static void Init() => _ = Platform.PlatformName;
}
