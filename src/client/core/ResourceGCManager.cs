namespace Tarquell.Core;

/// <summary>The clean-up actions of the game logic's modules, by name. Main thread only.</summary>
public static class ResourceGCManager
{
    private static readonly OrderedDictionary<string, Action?> _modules = [];

    /// <summary>The first registration of a name stays. A clean-up action must not register modules.</summary>
    public static void RegisterModule(string TName, Action? action) => _modules.TryAdd(TName, action);

    /// <summary>Runs the actions in registration order and forgets them; when one throws, all stay registered.</summary>
    public static void ClearAllModules()
    {
        foreach (var action in _modules.Values)
            action?.Invoke();
        _modules.Clear();
    }
}
