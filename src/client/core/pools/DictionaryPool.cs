namespace Tarquell.Util;

/// <summary>Empty maps for reuse, one pool for each kind. Main thread only.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private const int Capacity = 50;

    private static readonly Stack<Dictionary<TKey, TValue>> s_free = new();

    public static Dictionary<TKey, TValue> Get() => s_free.TryPop(out var map) ? map : [];

    /// <summary>Empties the map and keeps it. The caller must not use it again.</summary>
    public static void Release(Dictionary<TKey, TValue> map)
    {
        map.Clear();

        // Kept twice, it would be handed to two callers at once.
        if (s_free.Count < Capacity && !s_free.Contains(map))
            s_free.Push(map);
    }
}
