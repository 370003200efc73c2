using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell;

/// <summary>The receiver of HarmonyOS's account changes. Main thread only.</summary>
public sealed class HuaweiHarmonyCallBack : Behaviour
{
    /// <summary>Makes the "platformSDK" object, which carries a <see cref="PlatformCallBack"/> and not this component.</summary>
    public static void Init() => PlatformCallBack.Init();

    public void OnPlayerChanged() => EventCenter.Emit("Harmony_OnPlayerChanged");
}
