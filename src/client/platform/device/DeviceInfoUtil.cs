using SkarnVale.Engine;
using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>The device-information object of the app's Android side. Main thread only.</summary>
public static class DeviceInfoUtil
{
    private const string AndroidClass = "com.tarquell.skarnvale_main.DeviceInfoUtil";

    private static IAndroidObject? _deviceInfo;

    public static void Init() => _deviceInfo = (IAndroidObject?)NativeBridge.CallStatic(AndroidClass, "instance");

    /// <summary>A device without an Android side answers with the engine's identifier. A failing call is not caught.</summary>
    public static string GetDeviceId() => NativeBridge.HasAndroid ? Ask("getDeviceID") : App.Device.UniqueId;

    public static string GetMacAddress() => AskOrEmpty("getMacAddress", "GetMacAddress failed: ");

    /// <summary>The advertising id.</summary>
    public static string GetIDFA() => AskOrEmpty("getIDFA", "GetIDFA failed: ");

    public static string GetIDFV() => "";

    private static string Ask(string method)
    {
        var deviceInfo = _deviceInfo ?? throw new InvalidOperationException("There is no device-information object.");
        return (string?)deviceInfo.Call(method) ?? "";
    }

    private static string AskOrEmpty(string method, string failurePrefix)
    {
        try
        {
            return Ask(method);
        }
        catch (Exception e)
        {
            EDebug.Log(failurePrefix + e.Message);
            return "";
        }
    }
}
