using System.Reflection;
using SkarnVale.Engine;

namespace Tarquell.Net;

/// <summary>
/// A named list of callbacks of one signature. Changes made during a run take effect after it, and a callback that throws is
/// logged without disturbing the others. Main thread only.
/// </summary>
public class Signal<T>(string name)
    where T : Delegate
{
    private readonly string _name = name;
    private readonly List<T> _callbacks = [];
    private List<T>? _toAdd;
    private List<T>? _toRemove;
    private bool _executed;

    public int NumCallbacks => _callbacks.Count;

    public bool HasCallback(T callback) => _callbacks.Contains(callback);

    public void Add(T callback)
    {
        if (HasCallback(callback))
        {
            if (_toRemove?.Remove(callback) != true)
                EDebug.LogError($"The same callback cannot be added twice. callback:{callback}");
        }
        else if (_executed)
        {
            (_toAdd ??= []).Add(callback);
        }
        else
        {
            _callbacks.Add(callback);
        }
    }

    public void Remove(T callback)
    {
        if (!HasCallback(callback))
        {
            if (_toAdd?.Remove(callback) != true)
                Console.WriteLine("This callback does not exist.");
        }
        else if (_executed)
        {
            (_toRemove ??= []).Add(callback);
        }
        else
        {
            _callbacks.Remove(callback);
        }
    }

    public void Execute(params object?[]? args) => ExecuteDirectly(InvokeDynamically, args);

    /// <summary>A run for a signal that is raised often: the caller makes each call, without an array or reflection.</summary>
    internal void ExecuteDirectly<TArguments>(Action<T, TArguments> call, TArguments arguments)
    {
        // Should a callback run the signal again, the list must stay as it is until the outer run is over.
        bool wasRunning = _executed;
        _executed = true;
        foreach (var callback in _callbacks)
            Invoke(call, callback, arguments);
        _executed = wasRunning;

        if (!wasRunning)
            ApplyPendingChanges();
    }

    public override string ToString() => _name;

    private static void InvokeDynamically(T callback, object?[]? args) => callback.DynamicInvoke(args);

    private static void Invoke<TArguments>(Action<T, TArguments> call, T callback, TArguments arguments)
    {
        try
        {
            call(callback, arguments);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e is TargetInvocationException { InnerException: { } thrown } ? thrown : e);
        }
    }

    private void ApplyPendingChanges()
    {
        for (int i = 0; i < _toAdd?.Count; i++)
            Add(_toAdd[i]);
        _toAdd?.Clear();

        for (int i = 0; i < _toRemove?.Count; i++)
            Remove(_toRemove[i]);
        _toRemove?.Clear();
    }
}
