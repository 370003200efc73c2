namespace SkarnVale.Engine.Assets;

/// <summary>
/// A named set of assets that is updated as one: initialise it, request its version, update its manifest to that version,
/// download what is missing, and load. Main thread only.
/// </summary>
public sealed class AssetPackage
{
    private readonly LoadedAssets _loaded;
    private PackageContent? _content;

    internal AssetPackage(string name)
    {
        Name = name;
        _loaded = new LoadedAssets(this);
    }

    public string Name { get; }

    /// <summary>The manifest in force; null while there is none.</summary>
    public PackageManifest? Manifest => _content?.Manifest;

    internal PackageContent Content =>
        _content ?? throw new PackageException($"The package \"{Name}\" has not been initialised.");

    /// <summary>
    /// Puts in force the manifest of the last update, or else the built-in one. Only a package with a server may lack both.
    /// </summary>
    public PackageOperation Initialize(PackageSource source) => PackageOperation.Start(() =>
    {
        if (_content != null)
            throw new PackageException($"The package \"{Name}\" has been initialised already.");

        _content = new PackageContent(Name, source);
        return _content.OpenAsync();
    });

    /// <summary>
    /// Asks the main server and then the fallback, each with the time-out. Without a server it is the built-in version.
    /// </summary>
    /// <param name="appendTimestamp">Makes the address unique, so that no cache answers with an old version.</param>
    public VersionOperation RequestVersion(bool appendTimestamp, TimeSpan timeout) =>
        new(() => Content.RequestVersionAsync(appendTimestamp, timeout));

    /// <summary>
    /// Puts that version's manifest in force and weeds damaged files out of the cache. A failure changes nothing.
    /// </summary>
    public PackageOperation UpdateManifest(string version, TimeSpan timeout) =>
        PackageOperation.Start(() => Content.UpdateManifestAsync(version, timeout));

    /// <summary>A downloader, not yet begun, of the manifest's files that are neither built in nor cached.</summary>
    /// <param name="attempts">For each file; they alternate between the main and the fallback address.</param>
    /// <param name="timeout">How long an attempt may go without receiving anything.</param>
    public Downloader CreateDownloader(int concurrency, int attempts, TimeSpan timeout) =>
        new(Name, _content?.Server, _content?.MissingFiles() ?? [], new DownloadLimits(concurrency, attempts, timeout));

    public PackageOperation ClearCache(CacheClearing which) => PackageOperation.Start(() => Content.ClearCacheAsync(which));

    /// <summary>Destroys every loaded asset, whatever handles it has; those handles are then empty.</summary>
    public PackageOperation UnloadAll() => PackageOperation.Start(() =>
    {
        _loaded.UnloadAll();
        return Task.CompletedTask;
    });

    /// <summary>Loads at once: the handle is done.</summary>
    public AssetHandle<T> Load<T>(string location)
        where T : Asset => new(_loaded.SlotOf(typeof(T), location).LoadNow());

    /// <param name="priority">Among waiting loads the highest goes first.</param>
    public AssetHandle<T> LoadAsync<T>(string location, uint priority = 0)
        where T : Asset => new(_loaded.SlotOf(typeof(T), location).BeginLoad(priority));

    /// <summary>Loads the sprites of a sheet at once.</summary>
    public SubAssetsHandle LoadSubAssets(string location) => new(_loaded.SlotOf(typeof(Picture), location).LoadNow());

    public SubAssetsHandle LoadSubAssetsAsync(string location, uint priority = 0) =>
        new(_loaded.SlotOf(typeof(Picture), location).BeginLoad(priority));

    /// <param name="suspended">Holds the loaded scene back until <see cref="SceneHandle.Resume"/>.</param>
    public SceneHandle LoadSceneAsync(string location, SceneLoadMode mode, bool suspended = false, uint priority = 0) =>
        new(LoadAsync<Template>(location, priority), mode, suspended);
}
