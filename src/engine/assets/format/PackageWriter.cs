using System.Text;

namespace SkarnVale.Engine.Assets;

/// <summary>Collects the assets of one release of a package and writes its files. Needs no running engine.</summary>
public sealed class PackageWriter(string package)
{
    private readonly Dictionary<string, ManifestEntry> _entries = [];
    private readonly Dictionary<string, byte[]> _contentByHash = [];

    public string Package { get; } = PackageLayout.CheckPackageName(package);

    public bool Contains(string location) => _entries.ContainsKey(location);

    /// <summary>
    /// Adds a file as it is: bytes, text, JSON, a plain picture, or a sheet from <see cref="SpriteSheet.ToFile"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The location is taken, or the content is a malformed sheet.</exception>
    public PackageWriter Add(string location, byte[] content)
    {
        string hash = PackageLayout.HashOf(content);
        var entry = new ManifestEntry(location, hash, content.Length, SpriteSheet.Split(location, content).Sheet.IsAtlas);
        if (!_entries.TryAdd(location, entry))
            throw new InvalidDataException($"The package \"{Package}\" has two assets at \"{location}\".");

        _contentByHash[hash] = content;
        return this;
    }

    /// <summary>
    /// Writes the release into a site's folder or an application's <see cref="PackageLayout.BuiltInFolder"/>, beside what is
    /// there. The version file goes last, so a client that reads the folder meanwhile finds one whole release or the other.
    /// </summary>
    public PackageManifest WriteTo(string folder)
    {
        var manifest = new PackageManifest(Package, _entries.Values);
        foreach (var (hash, content) in _contentByHash)
            AtomicFile.WriteIfChanged(Path.Combine(folder, PackageLayout.ContentFile(hash)), content);

        AtomicFile.WriteIfChanged(Path.Combine(folder, PackageLayout.ManifestFile(Package, manifest.Version)), manifest.ToJson());
        byte[] version = Encoding.ASCII.GetBytes(manifest.Version + "\n");
        AtomicFile.WriteIfChanged(Path.Combine(folder, PackageLayout.VersionFile(Package)), version);
        return manifest;
    }
}
