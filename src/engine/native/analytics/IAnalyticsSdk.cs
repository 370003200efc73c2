namespace SkarnVale.Engine.Native;

/// <summary>
/// An event analytics SDK. Called on the main thread, which it must not block. The maps are pooled: it copies what it keeps.
/// </summary>
public interface IAnalyticsSdk
{
    void Initialize(string appId, string receiverAddress);

    void SetLogging(bool enabled);

    /// <summary>Names the installation, whoever plays on it.</summary>
    void SetDistinctId(string distinctId);

    /// <summary>Adds to the properties that every later event carries, replacing those of the same names.</summary>
    void SetSuperProperties(IReadOnlyDictionary<string, object?> properties);

    /// <summary>Sends an event that happened at that time, to be reported in that zone.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object?> properties, DateTimeOffset time, TimeZoneInfo zone);

    void Login(string accountId);
}
