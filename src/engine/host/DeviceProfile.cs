using System.Runtime.InteropServices;

namespace SkarnVale.Engine;

/// <summary>The device that the host reports.</summary>
public sealed record DeviceProfile
{
    public required DevicePlatform Platform { get; init; }

    public required string Model { get; init; }

    public required string UniqueId { get; init; }

    /// <summary>The operating system's name and version, for people to read.</summary>
    public string SystemDescription { get; init; } = RuntimeInformation.OSDescription;

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    public DeviceLanguage Language { get; init; } = DeviceLanguage.English;

    public Reachability Reachability { get; init; } = Reachability.LocalNetwork;

    public bool IsMobile => Platform != DevicePlatform.Desktop;
}
