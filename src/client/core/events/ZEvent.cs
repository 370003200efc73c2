/*
 * Pairs an event name with a typed payload: FromPool fills an instance taken from the pool, and
 * OnRecycle empties it again.
 */
namespace Tarquell.Util;

/// <summary>An event with a payload. Main thread only.</summary>
public class ZEvent<T> : IEvent, IPoolObject
{
    public T data = default!;

    public ZEvent()
    {
    }

    public ZEvent(string name) => this.name = name;

    public ZEvent(string name, T data)
        : this(name) => this.data = data;

    public void OnGet()
    {
    }

    public void OnRecycle()
    {
        // Dropping the payload keeps an idle event from holding its object in memory.
        name = "";
        data = default!;
    }

    public void Destroy()
    {
    }

    internal static ZEvent<T> FromPool(string name, T data)
    {
        var ev = ObjectPool<ZEvent<T>>.GetObj();
        ev.name = name;
        ev.data = data;
        return ev;
    }
}
