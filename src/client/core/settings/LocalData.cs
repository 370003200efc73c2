using SkarnVale.Engine;

namespace Tarquell.Util;

/// <summary>Settings that survive a restart: texts under text keys, cached in memory. Main thread only.</summary>
public static partial class LocalData
{
    private static readonly Dictionary<string, string> _data = [];
    private static readonly CallbackChains<Action<string>> _callback = new();

    /// <summary>The key's value. A default is cached too, so the first default given for a key stays its answer.</summary>
    public static string LoadString(string cookieName, string defaultValue)
    {
        if (!_data.TryGetValue(cookieName, out string? value))
            _data[cookieName] = value = KeyValueStore.Get(cookieName, defaultValue);
        return value;
    }

    /// <summary>Stores a changed value, tells the key's callbacks and has it on disk before returning.</summary>
    public static void SaveString(string cookieName, string value)
    {
        if (_data.TryGetValue(cookieName, out string? cached) && cached == value)
            return;

        _data[cookieName] = value;
        KeyValueStore.Set(cookieName, value);
        _callback[cookieName]?.Invoke(value);
        KeyValueStore.Save();
    }

    /// <summary>Registers the callback as the key's last; one that is registered already moves there.</summary>
    public static void RegisterOnChange(string cookieName, Action<string> callback) => _callback.Add(cookieName, callback);

    public static void UnRegisterOnChange(string cookieName, Action<string> callback) => _callback.Remove(cookieName, callback);
}
