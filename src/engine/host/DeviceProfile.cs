namespace SkarnVale.Engine;

/// <summary>The device that the host reports.</summary>
public sealed record DeviceProfile
{
    public required DevicePlatform Platform { get; init; }

    public required string Model { get; init; }

    public required string UniqueId { get; init; }

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    public DeviceLanguage Language { get; init; } = DeviceLanguage.English;

    public Reachability Reachability { get; init; } = Reachability.LocalNetwork;

    public bool IsMobile => Platform != DevicePlatform.Desktop;
}
