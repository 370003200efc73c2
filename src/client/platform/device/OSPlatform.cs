using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>Holds the app's Android main activity, to end the app with. Main thread only.</summary>
public static class OSPlatform
{
    public static readonly IAndroidObject? mainActivity;

    // An explicit constructor runs at the first use and no sooner, when the bridge is sure to be up.
    static OSPlatform() => mainActivity = MainActivity.Fetch();

    public static void ExitAll() => mainActivity?.Call("ExitAll");
}
