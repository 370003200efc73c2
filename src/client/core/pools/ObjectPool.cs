namespace Tarquell.Util;

/// <summary>The bounded pool of one type's idle objects. Main thread only.</summary>
public static class ObjectPool<T>
    where T : class, IPoolObject, new()
{
    private static readonly Stack<T> _pool = new();

    /// <summary>How many idle objects are kept; lowering it drops none that are pooled already.</summary>
    public static int maxCount { get; set; } = 50;

    public static T GetObj()
    {
        var obj = _pool.TryPop(out var idle) ? idle : new T();
        obj.OnGet();
        return obj;
    }

    public static void Recycle(T? obj)
    {
        if (obj == null)
            return;

        obj.OnRecycle();
        if (_pool.Count < maxCount && !Holds(obj))
            _pool.Push(obj);
    }

    /// <summary>Adds so many new objects, at most <see cref="maxCount"/>, to whatever the pool holds.</summary>
    public static void Init(int initCount)
    {
        for (int i = Math.Min(initCount, maxCount); i > 0; i--)
            _pool.Push(new T());
    }

    public static void Destroy()
    {
        while (_pool.TryPop(out var obj))
            obj.Destroy();
    }

    public static int GetSize() => _pool.Count;

    // By reference: a type with value equality has all its reset objects equal.
    private static bool Holds(T obj)
    {
        foreach (var idle in _pool)
        {
            if (ReferenceEquals(idle, obj))
                return true;
        }

        return false;
    }
}
