namespace SkarnVale.Engine.Native;

/// <summary>
/// The classes of the app's Android side, by their full names. Values that cross are texts, numbers, flags, arrays of texts,
/// <see cref="IAndroidObject"/>s and <see cref="AndroidProxy"/>s. Called on any thread; a call that fails throws.
/// </summary>
public interface IAndroidRuntime
{
    object? CallStatic(string className, string method, object?[] arguments);

    object? GetStatic(string className, string field);
}
