using System.Text.Json;
using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// Stands between the game's events and the analytics SDK: it numbers them and keeps the properties that all of them carry. A map
/// that is handed in goes to the map pool afterwards. Main thread only.
/// </summary>
public sealed class EventAnalyticsAPI
{
    public const string ANALYTICS_PLAYER_INFO = "ANALYTICS_PLAYER_INFO";
    public const string ROLE_ID = "ROLE_ID";

    private static readonly string[] s_playerProperties = ["rank_level", "exploit", "level", "role_id", "default_tank_model"];
    private static EventAnalyticsAPI? s_instance;

    private readonly string _distinctId;
    private int _countAdd;
    private bool _damageLogged;

    private EventAnalyticsAPI()
    {
        _distinctId = Feature.GetAccountNumber();
        NativeBridge.Analytics.SetDistinctId(_distinctId);

        var properties = DeviceProperties();
        foreach (var (name, value) in LoadPlayerInfo() ?? s_playerProperties.ToDictionary(name => name, object? (_) => 0))
            properties[name] = value;
        SetSuperProperties(properties);
    }

    public static EventAnalyticsAPI Instance => s_instance ??= new EventAnalyticsAPI();

    public string DistinctId => _distinctId;

    /// <exception cref="KeyNotFoundException">The name is not one of <see cref="EnumAction"/>'s.</exception>
    public void Track(string eventName, Dictionary<string, object?> eventDataProperties)
    {
        eventDataProperties["action_type"] = EnumAction.ACTION_TYPE[eventName];

        var now = Clock.LocalNow;
        _countAdd++;
        eventDataProperties["logid"] = GetLoginId(now.ToUnixTimeMilliseconds());

        NativeBridge.Analytics.Track(eventName, eventDataProperties, now, TimeZoneInfo.Utc);
        DictionaryPool<string, object?>.Release(eventDataProperties);
    }

    /// <summary>Has every later event carry these properties, in this run and the following ones.</summary>
    public void UpdatePropertiesPlayerInfo(Dictionary<string, object?> superProperties)
    {
        var stored = LoadPlayerInfo() ?? [];
        foreach (var (name, value) in superProperties)
            stored[name] = value;

        LocalData.SaveString(ANALYTICS_PLAYER_INFO, JsonSerializer.Serialize(stored));
        SetSuperProperties(superProperties);
    }

    public int GetPlatForm() => Configuration.IsIOSDevice ? 1 : Configuration.IsAndroidDevice ? 2 : 999;

    /// <summary>The "logid" of the latest event, sent at that time.</summary>
    public string GetLoginId(long time) => FormattableString.Invariant($"{_countAdd}_{time}_{_countAdd}");

    public long GetUnixMilliseconds(DateTime dateTime) => new DateTimeOffset(dateTime.ToUniversalTime()).ToUnixTimeMilliseconds();

    internal static void SetSuperProperties(Dictionary<string, object?> properties)
    {
        NativeBridge.Analytics.SetSuperProperties(properties);
        DictionaryPool<string, object?>.Release(properties);
    }

    private Dictionary<string, object?> DeviceProperties()
    {
        var properties = DictionaryPool<string, object?>.Get();
        properties["#device_id"] = DistinctId;
        properties["#app_version"] = "U" + Configuration.clientVersion;
        properties["platform"] = GetPlatForm();
        properties["os_name"] = Configuration.osName;
        properties["bundle_id"] = App.Identifier;
        properties["gameversion"] = App.Device.SystemDescription;
        properties["clienttype"] = App.Device.SystemDescription;
        properties["isLogin"] = EventAnalyticsSetting.Instance.IsLogin;
        return properties;
    }

    /// <summary>
    /// Null when nothing usable is stored. The exception policy sends events too, so damage must not fail them.
    /// </summary>
    private Dictionary<string, object?>? LoadPlayerInfo()
    {
        string stored = LocalData.LoadString(ANALYTICS_PLAYER_INFO, "");
        try
        {
            return string.IsNullOrEmpty(stored) ? null : JsonSerializer.Deserialize<Dictionary<string, object?>>(stored);
        }
        catch (JsonException)
        {
            if (!_damageLogged)
                EDebug.LogError($"The stored {ANALYTICS_PLAYER_INFO} is not a JSON object and is ignored.");
            _damageLogged = true;
            return null;
        }
    }
}
