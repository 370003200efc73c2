namespace SkarnVale.Engine.Native;

/// <summary>What the attribution SDK is started with.</summary>
public sealed record AttributionSetup(string AppToken, AttributionEnvironment Environment)
{
    /// <summary>Whether the SDK logs all that it does, or nothing.</summary>
    public required bool VerboseLog { get; init; }

    public required Action<TrackingResult> VisitTracked { get; init; }

    public required Action<TrackingResult> VisitFailed { get; init; }

    public required Action<TrackingResult> EventTracked { get; init; }

    public required Action<TrackingResult> EventFailed { get; init; }

    public required Action<InstallSource> SourceChanged { get; init; }
}
