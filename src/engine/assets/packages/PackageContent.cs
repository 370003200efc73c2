using System.Globalization;

namespace SkarnVale.Engine.Assets;

/// <summary>An initialised package's manifest and files, and the steps that bring them up to date. Main thread only.</summary>
internal sealed class PackageContent
{
    private readonly string _name;

    public PackageContent(string name, PackageSource source)
    {
        _name = name;
        Source = source;

        FileCache? cache = null;
        if (source.Remote != null)
        {
            cache = new FileCache(Path.Combine(App.DataPath, "packages", name));
            Server = new ContentServer(source.Remote, cache);
        }

        Store = new PackageStore(source.Folder ?? PackageLayout.BuiltInFolder(App.PackagePath, name), cache);
    }

    public PackageSource Source { get; }

    public PackageStore Store { get; }

    /// <summary>Null in the modes that have only built-in files.</summary>
    public ContentServer? Server { get; }

    public PackageManifest? Manifest { get; private set; }

    public PackageManifest RequiredManifest =>
        Manifest ?? throw new PackageException($"The package \"{_name}\" has no manifest.");

    public async Task OpenAsync()
    {
        // One trip to the thread pool for all of the reading: the main thread comes back from each trip a frame later.
        List<string> warnings = [];
        try
        {
            Manifest = await Task.Run(() => ReadManifest(warnings));
        }
        finally
        {
            // What was found before a read failed may explain the failure.
            warnings.ForEach(PackageManager.Logger.Warning);
        }
    }

    public async Task<string> RequestVersionAsync(bool appendTimestamp, TimeSpan timeout)
    {
        if (Server == null)
            return RequiredManifest.Version;

        string query = appendTimestamp ? "?" + Clock.UtcNow.UtcTicks.ToString(CultureInfo.InvariantCulture) : "";
        string file = PackageLayout.VersionFile(_name);
        return await Server.GetAsync(file, query, timeout, reply => Task.FromResult(PackageLayout.ParseVersion(reply.Text)));
    }

    public async Task UpdateManifestAsync(string version, TimeSpan timeout)
    {
        if (!PackageLayout.IsVersion(version))
            throw new PackageException($"\"{version}\" is not a package version.");

        var manifest = Manifest?.Version == version ? Manifest : await FetchManifestAsync(version, timeout);
        if (Store.Cache is { } cache)
            await Task.Run(() => cache.DeleteDamaged(manifest));

        Manifest = manifest;
        PackageManager.Logger.Log($"The package \"{_name}\" is at version {version}.");
    }

    public ManifestEntry[] MissingFiles() =>
        Server == null || Manifest == null ? [] : [.. Manifest.Files.Where(file => !Store.Has(file))];

    public async Task ClearCacheAsync(CacheClearing which)
    {
        if (Server == null || Store.Cache is not { } cache)
            return;

        if (which == CacheClearing.All)
        {
            // A download that went on would report success for files that are gone.
            await Server.StopDownloadsAsync();
            await Task.Run(cache.DeleteAll);
        }
        else
        {
            var manifest = RequiredManifest;
            await Task.Run(() => cache.DeleteUnused(manifest));
        }
    }

    /// <summary>Runs a step that the package can do without, because the server makes up for it.</summary>
    private static async Task TryAsync(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception e) when (PackageException.IsExpected(e))
        {
            PackageManager.Logger.Warning(e.Message);
        }
    }

    private async Task<PackageManifest> FetchManifestAsync(string version, TimeSpan timeout)
    {
        if (Server == null || Store.Cache is not { } cache)
            throw new PackageException($"Version {version} of \"{_name}\" is not built in.");

        string file = PackageLayout.ManifestFile(_name, version);
        var manifest = await Server.GetAsync(
            file, "", timeout, reply => Task.Run(() => PackageManifest.Parse(_name, version, reply.Body)));
        await TryAsync(() => Task.Run(() => AtomicFile.Write(cache.ManifestPath, manifest.ToJson())));
        return manifest;
    }

    /// <summary>The cached manifest, or else the built-in one; the cache's drafts go first. Runs on the thread pool.</summary>
    private PackageManifest? ReadManifest(List<string> warnings)
    {
        if (Store.Cache is not { } cache)
            return ReadBuiltInManifest();

        cache.DeleteDrafts();
        var manifest = File.Exists(cache.ManifestPath) ? TryRead(() => ReadCachedManifest(cache), warnings) : null;
        return manifest ?? (Directory.Exists(Store.BuiltInFolder) ? TryRead(ReadBuiltInManifest, warnings) : null);
    }

    /// <summary>Reads a manifest that the package can do without, because the server makes up for it.</summary>
    private static PackageManifest? TryRead(Func<PackageManifest> read, List<string> warnings)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (PackageException.IsExpected(e))
        {
            warnings.Add(e.Message);
            return null;
        }
    }

    private PackageManifest ReadBuiltInManifest() => PackageManifest.ReadFrom(Store.BuiltInFolder, _name);

    private PackageManifest ReadCachedManifest(FileCache cache) =>
        PackageManifest.Parse(_name, null, File.ReadAllBytes(cache.ManifestPath));
}
