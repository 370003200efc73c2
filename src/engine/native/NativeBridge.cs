namespace SkarnVale.Engine.Native;

/// <summary>The way to and from the device's native code. Callable from any thread.</summary>
public static class NativeBridge
{
    public static bool HasAndroid => Services.Android != null;

    public static IIosFunctions Ios => Services.Ios;

    public static IAnalyticsSdk Analytics => Services.Analytics;

    public static IAttributionSdk Attribution => Services.Attribution;

    private static NativeServices Services => App.Host.Native;

    /// <summary>
    /// Calls a static method of an Android class. Without an Android side nothing happens and the answer is null.
    /// </summary>
    public static object? CallStatic(string className, string method, params object?[] arguments) =>
        Services.Android?.CallStatic(className, method, arguments);

    /// <summary>Reads a static field of an Android class; null without an Android side.</summary>
    public static object? GetStatic(string className, string field) => Services.Android?.GetStatic(className, field);

    /// <summary>
    /// For native code: has a method of the named scene object called with one text. The call is made on the main thread at the
    /// beginning of the next frame, so never inside the request that it answers.
    /// </summary>
    public static void SendMessage(string objectName, string method, string text) =>
        MainThread.Post(() => Scenes.SendMessage(objectName, method, text), LoopPhase.PreUpdate);
}
