namespace SkarnVale.Engine.Assets;

/// <summary>
/// One asset of a package, from its first request to its unloading, shared by all its handles. Main thread only.
/// </summary>
internal sealed class AssetSlot(LoadedAssets owner, Type storedType, string location) : IAssetResolver
{
    private int _handles;

    public string Location => location;

    public OperationStatus Status { get; private set; }

    public string Error { get; private set; } = "";

    public Asset? Stored { get; private set; }

    public bool HasHandles => _handles > 0;

    /// <summary>The slots of the assets that this one has named, which live at least as long as it does.</summary>
    public HashSet<AssetSlot> Dependencies { get; } = [];

    private bool IsDone => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    public void AddHandle() => _handles++;

    public void RemoveHandle()
    {
        if (--_handles == 0)
            owner.SweepSoon();
    }

    /// <summary>Finishes the load before it returns, overtaking an asynchronous one that is under way.</summary>
    public AssetSlot LoadNow()
    {
        try
        {
            if (!IsDone)
                Accept(CreateReader().Read());
        }
        catch (Exception e)
        {
            Fail(e);
        }

        return this;
    }

    public AssetSlot BeginLoad(uint priority)
    {
        if (Status == OperationStatus.None)
            LoadAsync(priority).Forget();
        return this;
    }

    public void Unload()
    {
        Stored?.DestroyNow();
        (Stored, Status, Error) = (null, OperationStatus.Failed, $"\"{location}\" has been unloaded.");
        Dependencies.Clear();
    }

    public Asset? Resolve(Type type, string named)
    {
        if (owner.Find(named) != null)
            return Depend(type, named) is { } stored ? AssetDecoders.View(stored, type) : null;
        if (!SpriteName.TryParse(type, named, out var sprite) || owner.Find(sprite.Sheet) is not { } sheet)
            return BuiltInResources.Resolver.Resolve(type, named);

        return sheet.IsAtlas && !owner.IsLoaded(typeof(Picture), sheet)
            ? AtlasBinding.SpriteOf(sprite)
            : (Depend(typeof(Picture), sprite.Sheet) as Picture)?.Sprites.GetValueOrDefault(sprite.Name);
    }

    private Asset? Depend(Type type, string named)
    {
        var slot = owner.SlotOf(type, named);
        Dependencies.Add(slot);
        return slot.LoadNow().Stored;
    }

    private async Task LoadAsync(uint priority)
    {
        Status = OperationStatus.Processing;
        try
        {
            // A read that the pool, or a simulated load of no frames, has finished by the time it is awaited still goes on
            // in a later pass of the main loop. Otherwise a load would sometimes end inside the call that asked for it, and the
            // same game code would run in two orders by the speed of another thread.
            var read = await CreateReader().ReadAsync(priority)
                .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
            if (IsDone)
                read.Decoded?.DestroyNow();
            else
                Accept(read);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private AssetReader CreateReader()
    {
        var content = owner.Package.Content;
        var entry = content.RequiredManifest.Find(location) ?? throw new PackageException("The package has no such asset.");
        return new AssetReader(content, entry, storedType);
    }

    private void Accept(AssetReader.Result read)
    {
        Stored = read.Decoded ?? AssetDecoders.Decode(storedType, new AssetFile(location, read.Bytes, this));
        Status = OperationStatus.Succeeded;
    }

    private void Fail(Exception failure)
    {
        if (IsDone)
            return;

        Status = OperationStatus.Failed;
        Error = $"Cannot load \"{location}\" from \"{owner.Package.Name}\": {failure.Message}";
        Dependencies.Clear();
        owner.SweepSoon();
        PackageManager.Logger.Error(Error);
        PackageManager.ReportIfUnexpected(failure);
    }
}
