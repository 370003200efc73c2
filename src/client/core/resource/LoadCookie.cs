using SkarnVale.Engine.Assets;
using Tarquell.Util;

namespace Tarquell.Resource;

/// <summary>Owns the handles of the loads made with it, and releases them all when it is recycled. Main thread only.</summary>
public sealed class LoadCookie : IPoolObject
{
    private bool _flag = true;
    private List<AssetHandle>? _refAssets;

    public static LoadCookie Create() => ObjectPool<LoadCookie>.GetObj();

    public static void Recycle(LoadCookie? cookie) => ObjectPool<LoadCookie>.Recycle(cookie);

    /// <summary>Records the handle, unless it is recorded already or the cookie has been recycled.</summary>
    public void AddRef(AssetHandle handle)
    {
        if (!_flag)
            return;

        _refAssets ??= [];
        if (!_refAssets.Contains(handle))
            _refAssets.Add(handle);
    }

    public void UnRefAll()
    {
        _refAssets?.ForEach(static handle => handle.Release());
        _refAssets?.Clear();
    }

    public void OnGet() => _flag = true;

    public void OnRecycle()
    {
        _flag = false;
        UnRefAll();
    }

    public void Destroy() => _refAssets = null;
}
