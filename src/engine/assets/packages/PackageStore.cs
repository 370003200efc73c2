namespace SkarnVale.Engine.Assets;

/// <summary>
/// The files of a package that are on this device: built in or, when there is a cache, downloaded. Usable on any thread.
/// </summary>
internal sealed class PackageStore(string builtInFolder, FileCache? cache)
{
    public string BuiltInFolder => builtInFolder;

    public FileCache? Cache => cache;

    public bool Has(ManifestEntry entry) =>
        IsThere(BuiltInPath(entry), entry) || (cache != null && IsThere(cache.PathOf(entry), entry));

    /// <summary>
    /// The file's content, checked against its hash; null when there is no sound copy. A damaged cached copy is deleted.
    /// </summary>
    public byte[]? Read(ManifestEntry entry)
    {
        byte[]? content = ReadSound(BuiltInPath(entry), entry);
        if (content != null || cache == null || !File.Exists(cache.PathOf(entry)))
            return content;

        content = ReadSound(cache.PathOf(entry), entry);
        if (content == null)
            FileCache.Discard(cache.PathOf(entry));
        return content;
    }

    private static bool IsThere(string path, ManifestEntry entry) =>
        new FileInfo(path) is { Exists: true } file && file.Length == entry.Size;

    private static byte[]? ReadSound(string path, ManifestEntry entry)
    {
        try
        {
            return IsThere(path, entry) && File.ReadAllBytes(path) is var content && PackageLayout.HashOf(content) == entry.Hash
                ? content
                : null;
        }
        catch (Exception e) when (PackageException.IsExpected(e))
        {
            return null;
        }
    }

    private string BuiltInPath(ManifestEntry entry) => Path.Combine(builtInFolder, entry.FileName);
}
