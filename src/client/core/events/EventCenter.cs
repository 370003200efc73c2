namespace Tarquell.Util;

/// <summary>
/// The bus of named events. An emission reaches the default dispatcher, then each extra dispatcher once, in their order.
/// Main thread only.
/// </summary>
public static class EventCenter
{
    private static readonly EventDispatcher _default = new() { name = "_default" };
    private static readonly List<EventDispatcher> dispatchers = new(8);

    // The extra dispatchers served so far by the emissions in progress, the innermost emission's last.
    private static readonly List<EventDispatcher> s_served = new(8);
    private static int s_removals;

    /// <inheritdoc cref="EventDispatcher.On"/>
    public static void On(string name, EventHandler handler) => _default.On(name, handler);

    public static void Off(string name, EventHandler handler) => _default.Off(name, handler);

    public static void Emit(IEvent ev)
    {
        _default.Emit(ev);
        if (dispatchers.Count > 0)
            EmitToExtraDispatchers(ev);
    }

    /// <summary>Emits a <c>ZEvent&lt;int&gt;</c> holding 0.</summary>
    public static void Emit(string name) => EmitV(name, 0);

    /// <summary>Emits a <c>ZEvent&lt;object&gt;</c>.</summary>
    public static void Emit(string name, object? arg) => EmitV(name, arg);

    /// <inheritdoc cref="Emit(string, object)"/>
    public static void Emit<T>(string name, T arg) => EmitV<object?>(name, arg);

    /// <inheritdoc cref="Emit(string, object)"/>
    public static void Emit<T>(string name, T[] arg) => EmitV<object?>(name, arg);

    /// <summary>Emits a <c>ZEvent&lt;T&gt;</c>, which carries a value without boxing it.</summary>
    public static void EmitV<T>(string name, T arg)
    {
        var ev = ZEvent<T>.FromPool(name, arg);
        Emit(ev);
        ObjectPool<ZEvent<T>>.Recycle(ev);
    }

    public static void AddDispatcher(EventDispatcher dispatcher)
    {
        if (!dispatchers.Contains(dispatcher))
            dispatchers.Add(dispatcher);
    }

    public static void RemoveDispatcher(EventDispatcher dispatcher)
    {
        if (dispatchers.Remove(dispatcher))
            s_removals++;
    }

    private static void EmitToExtraDispatchers(IEvent ev)
    {
        int firstServed = s_served.Count;
        try
        {
            for (int index = 0; index < dispatchers.Count;)
            {
                int removals = s_removals;
                ServeOnce(dispatchers[index], ev, firstServed);

                // A removal shifts the list, so the walk starts over and passes by those it has served.
                index = removals == s_removals ? index + 1 : 0;
            }
        }
        finally
        {
            s_served.RemoveRange(firstServed, s_served.Count - firstServed);
        }
    }

    private static void ServeOnce(EventDispatcher dispatcher, IEvent ev, int firstServed)
    {
        if (s_served.IndexOf(dispatcher, firstServed) >= 0)
            return;

        s_served.Add(dispatcher);
        dispatcher.Emit(ev);
    }
}
