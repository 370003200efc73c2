/// <summary>The base of the game logic's lazily created single instances. Main thread only.</summary>
public abstract class ILSingleton<T>
    where T : ILSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    /// <summary>Ends the instance, if there is one; the next read of <see cref="Instance"/> makes a new one.</summary>
    public static void Release()
    {
        _instance?.InternalRelease();
        _instance = null;
    }

    protected abstract void InternalRelease();
}
