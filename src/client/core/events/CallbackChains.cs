namespace Tarquell.Util;

/// <summary>
/// A chain of callbacks under each name. A chain is an immutable delegate, so a call in progress is not disturbed by changes.
/// Main thread only.
/// </summary>
internal sealed class CallbackChains<T>
    where T : Delegate
{
    private readonly Dictionary<string, T> _chains = [];

    public T? this[string name] => _chains.GetValueOrDefault(name);

    /// <summary>Appends the callback; one that is already there moves to the end.</summary>
    public void Add(string name, T callback) => Store(name, Delegate.Combine(Delegate.Remove(this[name], callback), callback));

    public void Remove(string name, T callback) => Store(name, Delegate.Remove(this[name], callback));

    public void Clear() => _chains.Clear();

    private void Store(string name, Delegate? chain)
    {
        if (chain == null)
            _chains.Remove(name);
        else
            _chains[name] = (T)chain;
    }
}
