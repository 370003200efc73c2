namespace Tarquell;

/// <summary>The crash-report service's identifiers. Not a record, so that printing it shows no key.</summary>
public sealed class CrashReportSettings
{
    public required string AndroidAppId { get; init; }

    public required string IosAppId { get; init; }

    public required string HarmonyAppId { get; init; }

    public required string HarmonyAppKey { get; init; }
}
