namespace SkarnVale.Engine.Native;

/// <summary>Stands where the host supplied nothing: it takes every call and never answers.</summary>
internal sealed class AbsentService : IIosFunctions, IAnalyticsSdk, IAttributionSdk
{
    public static AbsentService Instance { get; } = new();

    public void Initialize(string appId, string receiverAddress) { }

    public void SetLogging(bool enabled) { }

    public void SetDistinctId(string distinctId) { }

    public void SetSuperProperties(IReadOnlyDictionary<string, object?> properties) { }

    public void Track(
        string eventName, IReadOnlyDictionary<string, object?> properties, DateTimeOffset time, TimeZoneInfo zone)
    { }

    public void Login(string accountId) { }

    public void Start(AttributionSetup setup) { }

    public void Track(AttributionEvent tracked) { }

    public void SetCallbackParameter(string key, string value) { }
}
