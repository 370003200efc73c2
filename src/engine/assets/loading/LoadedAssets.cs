namespace SkarnVale.Engine.Assets;

/// <summary>The assets of one package that are loaded or loading. Main thread only.</summary>
internal sealed class LoadedAssets(AssetPackage package)
{
    // The hash is part of the key, so that after an update a changed asset loads anew while old handles keep theirs.
    private readonly Dictionary<(Type Type, string Location, string? Hash), AssetSlot> _current = [];
    private readonly HashSet<AssetSlot> _all = [];
    private bool _sweepIsDue;

    public AssetPackage Package => package;

    public ManifestEntry? Find(string location) => package.Manifest?.Find(location);

    public bool IsLoaded(Type storedType, ManifestEntry entry) =>
        _current.GetValueOrDefault((storedType, entry.Location, entry.Hash))?.Stored != null;

    /// <summary>The slot to share, or a new one where the last failed or somebody destroyed its asset.</summary>
    public AssetSlot SlotOf(Type requested, string location)
    {
        var key = (Type: AssetDecoders.StoredTypeOf(requested), location, Find(location)?.Hash);
        if (!_current.TryGetValue(key, out var slot) || slot.Status == OperationStatus.Failed
            || (slot.Stored != null && AssetDecoders.IsSpoilt(slot.Stored, requested)))
        {
            _all.Add(_current[key] = slot = new AssetSlot(this, key.Type, location));
        }

        return slot;
    }

    /// <summary>Unloads what no handle needs any more, once this frame's updates are over.</summary>
    public void SweepSoon()
    {
        if (!_sweepIsDue)
            MainThread.Post(Sweep, LoopPhase.LateUpdate);
        _sweepIsDue = true;
    }

    public void UnloadAll() => UnloadAllBut([]);

    // Traced from the handles instead of counted, because templates may name each other.
    private void Sweep()
    {
        _sweepIsDue = false;
        HashSet<AssetSlot> needed = [];
        var toVisit = new Stack<AssetSlot>(_all.Where(slot => slot.HasHandles));
        while (toVisit.TryPop(out var slot))
        {
            if (!needed.Add(slot))
                continue;

            foreach (var dependency in slot.Dependencies)
                toVisit.Push(dependency);
        }

        UnloadAllBut(needed);
    }

    private void UnloadAllBut(HashSet<AssetSlot> needed)
    {
        foreach (var (key, slot) in _current)
        {
            if (!needed.Contains(slot))
                _current.Remove(key);
        }

        foreach (var slot in _all.Except(needed))
            slot.Unload();
        _all.IntersectWith(needed);
    }
}
