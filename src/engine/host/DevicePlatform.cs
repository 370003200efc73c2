namespace SkarnVale.Engine;

/// <summary>The operating system family of a device.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
    OpenHarmony,
}
