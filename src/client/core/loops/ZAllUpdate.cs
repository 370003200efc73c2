using SkarnVale.Engine;

namespace Tarquell.Core;

/// <summary>The one behaviour through which the engine drives the update registries. Main thread only.</summary>
internal sealed class ZAllUpdate : Behaviour
{
    private static ZAllUpdate? s_driver;

    public event Action update = () => { };

    /// <summary>The driver, made on first use; null when it cannot be made, and then the loops do not run.</summary>
    public static ZAllUpdate? allUpdate => s_driver ??= TryCreate();

    protected override void OnUpdate() => update();

    private static ZAllUpdate? TryCreate()
    {
        try
        {
            var host = new SceneObject("_allUpdate");
            host.KeepAcrossScenes();
            return host.AddComponent<ZAllUpdate>();
        }
        catch (Exception)
        {
            // The registries ask from their static constructors, where an exception would leave them unusable for good.
            return null;
        }
    }
}
