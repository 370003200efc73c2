using SkarnVale.Engine;

namespace SkarnVale.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record GameOptions(
    string AppFolder, string DataFolder, bool Headless, Vector2Int Size, DevicePlatform Device, string? PhoneFile);
