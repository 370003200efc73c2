namespace SkarnVale.Engine.Native;

/// <summary>An object that lives on the Android side. Called on any thread; a call that fails throws.</summary>
public interface IAndroidObject
{
    object? Call(string method, params object?[] arguments);
}
