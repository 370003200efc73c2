namespace SkarnVale.Engine.Assets;

/// <summary>The handle of one asset. Main thread only.</summary>
public sealed class AssetHandle<T> : AssetHandle
    where T : Asset
{
    internal AssetHandle(AssetSlot slot)
        : base(slot)
    {
    }

    /// <summary>Null until it has loaded, when it failed to, and after the release.</summary>
    public T? Asset => Stored is { } stored ? AssetDecoders.View(stored, typeof(T)) as T : null;

    private protected override string Mismatch(Asset stored) => Asset == null ? $"\"{Location}\" is not a {typeof(T).Name}." : "";
}
