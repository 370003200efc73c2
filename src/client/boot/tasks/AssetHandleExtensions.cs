using SkarnVale.Engine;
using SkarnVale.Engine.Assets;

namespace Tarquell;

internal static class AssetHandleExtensions
{
    /// <summary>The asset of a finished load that start-up cannot do without.</summary>
    public static T Required<T>(this AssetHandle<T> handle)
        where T : Asset => handle.Asset ?? throw new KXException(handle.Error);
}
