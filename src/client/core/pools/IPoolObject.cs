namespace Tarquell.Util;

/// <summary>An object that <see cref="ObjectPool{T}"/> hands out again and again. Main thread only.</summary>
public interface IPoolObject
{
    void OnGet();

    /// <summary>Called on every return, also when the pool does not keep the object.</summary>
    void OnRecycle();

    /// <summary>Called when the pool that holds the object is emptied.</summary>
    void Destroy();
}
