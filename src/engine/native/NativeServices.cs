namespace SkarnVale.Engine.Native;

/// <summary>What a host has behind the <see cref="NativeBridge"/>. Whatever it leaves out is simply not there.</summary>
public sealed record NativeServices
{
    /// <summary>The app's Android side; null on a device that has none.</summary>
    public IAndroidRuntime? Android { get; init; }

    public IIosFunctions Ios { get; init; } = AbsentService.Instance;

    public IAnalyticsSdk Analytics { get; init; } = AbsentService.Instance;

    public IAttributionSdk Attribution { get; init; } = AbsentService.Instance;
}
