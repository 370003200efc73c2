namespace Tarquell.Util;

/// <summary>
/// Handlers by event name. A handler added or removed during a delivery counts from the next one, and a handler's exception
/// passes to the emitter. Main thread only.
/// </summary>
public class EventDispatcher : IPoolObject
{
    public string name = "";

    private readonly CallbackChains<EventHandler> dic = new();

    /// <summary>Registers the handler as the last for the name; one that is registered already moves there.</summary>
    public void On(string name, EventHandler handler) => dic.Add(name, handler);

    public void Off(string name, EventHandler handler) => dic.Remove(name, handler);

    public void Emit(IEvent ev) => dic[ev.name]?.Invoke(ev);

    public void Emit(string name, object? arg)
    {
        var ev = ZEvent<object?>.FromPool(name, arg);
        Emit(ev);
        ObjectPool<ZEvent<object?>>.Recycle(ev);
    }

    public void Emit<T>(string name, T[] arg) => Emit(name, (object)arg);

    public void OnGet()
    {
    }

    public void OnRecycle() => dic.Clear();

    public void Destroy()
    {
    }
}
