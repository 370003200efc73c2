namespace Tarquell.Core;

/// <summary>
/// Runs actions at intervals of real time; all actions of one interval share a timer. A new timer counts from the
/// application's start, so it fires at once unless the application is younger than its interval. Main thread only.
/// </summary>
public sealed class ActionTimerUpdate : IZUpdate
{
    private static readonly Dictionary<int, ActionTimerUpdate> s_instance = [];
    private static readonly Dictionary<Action, int> actionForInterval = [];

    private readonly HashSet<Action> actionSet = [];
    private readonly IntervalGate _gate;
    private Action? actions;

    private ActionTimerUpdate(int intervalMS) => _gate = new IntervalGate(intervalMS / 1000.0);

    public static void AddAction(int intervalMS, Action action)
    {
        actionForInterval[action] = intervalMS;
        if (!s_instance.TryGetValue(intervalMS, out var timer))
        {
            s_instance[intervalMS] = timer = new ActionTimerUpdate(intervalMS);
            AllUpdate.AddUpdate(timer);
        }

        if (timer.actionSet.Add(action))
            timer.actions += action;
    }

    public static void RemoveAction(int intervalMS, Action action)
    {
        actionForInterval.Remove(action);
        _RemoveAction(intervalMS, action);
    }

    /// <summary>Stops the action on the interval last given for it; on an earlier interval it goes on.</summary>
    public static void RemoveAction(Action action)
    {
        if (actionForInterval.Remove(action, out int intervalMS))
            _RemoveAction(intervalMS, action);
    }

    /// <summary>Stops the action on one timer without forgetting the interval last given for it.</summary>
    public static void _RemoveAction(int intervalMS, Action action)
    {
        if (!s_instance.TryGetValue(intervalMS, out var timer) || !timer.actionSet.Remove(action))
            return;

        timer.actions -= action;
        if (timer.actionSet.Count > 0)
            return;

        s_instance.Remove(intervalMS);
        AllUpdate.RemoveUpdate(timer);
    }

    public void ZUpdate()
    {
        if (_gate.TryPass())
            actions?.Invoke();
    }
}
