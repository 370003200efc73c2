using SkarnVale.Engine;

namespace Tarquell.Core;

/// <summary>The registry whose entries run every frame. Main thread only.</summary>
public sealed class AllUpdate : UpdateBase
{
    private static readonly AllUpdate s_instance = new();

    static AllUpdate()
    {
        if (ZAllUpdate.allUpdate is not { } driver)
            return;

        driver.update += BaseUpdate;
        driver.update += s_instance.Update;
    }

    private AllUpdate()
    {
    }

    /// <summary>The engine's number of the current frame.</summary>
    public static int frameCount { get; private set; }

    public static void AddUpdate(IZUpdate update) => s_instance.I_AddUpdate(update);

    public static void RemoveUpdate(IZUpdate update) => s_instance.I_RemoveUpdate(update);

    private static void BaseUpdate() => frameCount = Clock.Frame;
}
