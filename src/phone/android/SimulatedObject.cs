using System.Reflection;
using SkarnVale.Engine.Native;

namespace SkarnVale.Phone;

/// <summary>
/// An Android object whose methods are the public methods of a subclass, found by name and by the types of the arguments.
/// Android's names begin in lower case, so case is ignored. One call runs at a time, on the caller's thread.
/// </summary>
internal abstract class SimulatedObject : IAndroidObject
{
    private const BindingFlags OwnMethod = BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Instance
        | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase | BindingFlags.DoNotWrapExceptions;

    private readonly Lock _lock = new();

    public object? Call(string method, params object?[] arguments)
    {
        lock (_lock)
            return GetType().InvokeMember(method, OwnMethod, null, this, arguments);
    }
}
