namespace Tarquell.Core;

/// <summary>
/// A registry of update entries, run in registration order. An entry added during a pass runs in that pass; one removed
/// during a pass is skipped. An entry that throws ends the pass. Main thread only.
/// </summary>
/// <param name="intervalSeconds">The least real time between two passes.</param>
public class UpdateBase(float intervalSeconds = 0)
{
    protected readonly List<IZUpdate> updateList = [];
    protected readonly List<IZUpdate> removeList = [];

    private readonly IntervalGate _gate = new(intervalSeconds);

    /// <summary>Adds the entry, or cancels its pending removal so that it keeps its place.</summary>
    protected void I_AddUpdate(IZUpdate update)
    {
        if (updateList.Contains(update))
            removeList.Remove(update);
        else
            updateList.Add(update);
    }

    /// <summary>Schedules the entry's removal for the start of the next pass.</summary>
    protected void I_RemoveUpdate(IZUpdate update)
    {
        if (updateList.Contains(update) && !removeList.Contains(update))
            removeList.Add(update);
    }

    /// <summary>Applies the pending removals.</summary>
    protected void RemoveUpdate()
    {
        foreach (var update in removeList)
            updateList.Remove(update);
        removeList.Clear();
    }

    /// <summary>Runs one pass, if one is due.</summary>
    protected void Update()
    {
        RemoveUpdate();
        if (!_gate.TryPass())
            return;

        for (int i = 0; i < updateList.Count; i++)
        {
            if (updateList[i] is { } update && !removeList.Contains(update))
                update.ZUpdate();
        }
    }
}
