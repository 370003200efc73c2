namespace SkarnVale.Engine;

/// <summary>
/// Something with a name and a lifetime that the engine ends: a scene object, a component or an asset. Main thread only.
/// </summary>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> s_doomed = new();
    private static int s_lastId;

    private bool _destroying;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in the process, and never 0.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastId);

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys it after this frame's updates, so that code still running in this frame finds it whole.</summary>
    public void Destroy() => s_doomed.Enqueue(this);

    public void DestroyNow()
    {
        if (_destroying)
            return;

        _destroying = true;
        Release();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void DestroyDoomed()
    {
        while (s_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    /// <summary>Gives up whatever it holds; called once.</summary>
    private protected virtual void Release()
    {
    }
}
