namespace Tarquell;

/// <summary>Where analytics events go, and the application id of each kind of build.</summary>
public sealed record AnalyticsSettings
{
    public required string Receiver { get; init; }

    public required string ChinaAppId { get; init; }

    public required string DebugAppId { get; init; }

    public required string ReleaseAppId { get; init; }
}
