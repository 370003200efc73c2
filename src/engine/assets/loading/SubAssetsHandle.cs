namespace SkarnVale.Engine.Assets;

/// <summary>The handle of the sprites that are cut from one texture. Main thread only.</summary>
public sealed class SubAssetsHandle : AssetHandle
{
    internal SubAssetsHandle(AssetSlot slot)
        : base(slot)
    {
    }

    /// <summary>The sub-asset of that name and type, or null.</summary>
    public T? Get<T>(string name)
        where T : Asset => (Stored as Picture)?.Sprites.GetValueOrDefault(name) as T;
}
