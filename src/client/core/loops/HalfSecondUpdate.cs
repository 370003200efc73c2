namespace Tarquell.Core;

/// <summary>The registry whose entries run every half second of real time. Main thread only.</summary>
public sealed class HalfSecondUpdate : UpdateBase
{
    private static readonly HalfSecondUpdate s_instance = new();

    static HalfSecondUpdate()
    {
        if (ZAllUpdate.allUpdate is { } driver)
            driver.update += s_instance.Update;
    }

    private HalfSecondUpdate()
        : base(0.5f)
    {
    }

    public static void AddUpdate(IZUpdate update) => s_instance.I_AddUpdate(update);

    public static void RemoveUpdate(IZUpdate update) => s_instance.I_RemoveUpdate(update);
}
