using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>Finds the app's Android main activity. Any thread.</summary>
internal static class MainActivity
{
    private const string AndroidClass = "com.tarquell.skarnvale_main.MainActivity";

    /// <summary>Null on a device without an Android side.</summary>
    public static IAndroidObject? Fetch() => (IAndroidObject?)NativeBridge.GetStatic(AndroidClass, "mainActivity");
}
