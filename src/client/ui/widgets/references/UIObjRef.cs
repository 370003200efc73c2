using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>
/// A table on a screen's root through which the game logic reaches the screen's pieces by key instead of by path. A lookup
/// that fails gives null. Main thread only.
/// </summary>
public abstract class UIObjRef<T> : Behaviour
    where T : class
{
    private static readonly Type refType = typeof(T);

    [Setting]
    private ObjectRef<T>[]? m_Objects;

    // Null until the table has been created.
    private Dictionary<string, T?>? ObjectsDict;

    public int Count => m_Objects?.Length ?? 0;

    /// <summary>The entries themselves, for tools that edit templates.</summary>
    public ObjectRef<T>[]? ObjectsDictEditor => m_Objects;

    public bool isAwake => ObjectsDict != null;

    /// <summary>The object of that key; a failure is logged.</summary>
    public T? this[string key]
    {
        get
        {
            if (!TryGet(key, out var obj) && isAwake)
                LogError(", not find object with key:" + key);
            return obj;
        }
    }

    /// <summary>The object at that position; this works before the table has been created, and logs nothing.</summary>
    public T? this[int index] => index >= 0 && index < Count ? m_Objects![index].obj : null;

    public bool TryGet(string? key, out T? obj)
    {
        obj = null;
        if (ObjectsDict != null)
            return key != null && ObjectsDict.TryGetValue(key, out obj);

        LogError(" not exe Awake Function");
        return false;
    }

    /// <summary>For tools that edit templates: stores what the object has of this kind under the object's name.</summary>
    public void AddComponent(Transform transform, int index)
    {
        Array.Resize(ref m_Objects, Math.Max(Count, index + 1));
        m_Objects[index] = new ObjectRef<T>(transform.Object as T ?? transform.GetComponent<T>(), transform.Name);
    }

    protected override void OnCreate()
    {
        ObjectsDict = new Dictionary<string, T?>(Count);
        foreach (var (obj, key) in m_Objects ?? [])
        {
            if (!ObjectsDict.TryAdd(key ?? "", obj))
                LogError($", An element with Key = {key} already exists.");
        }
    }

    private void LogError(string problem) => EDebug.LogError($"{refType.Name} name = {Name}{problem}");
}
