using System.Reflection;

namespace SkarnVale.Engine.Native;

/// <summary>
/// Implements an Android interface with the public methods of a subclass. They run on the thread on which the Android side calls.
/// </summary>
public abstract class AndroidProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    /// <summary>For native code: calls a method of the interface by name.</summary>
    /// <exception cref="MissingMethodException">The subclass has no such method.</exception>
    public object? Invoke(string method, params object?[] arguments)
    {
        const BindingFlags Call =
            BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
        return GetType().InvokeMember(method, Call, null, this, arguments);
    }
}
