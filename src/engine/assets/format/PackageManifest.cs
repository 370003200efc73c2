using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SkarnVale.Engine.Assets;

/// <summary>The assets of one version of a package. Immutable; usable on any thread, without a running engine.</summary>
public sealed class PackageManifest
{
    private const int Format = 1;

    private readonly Dictionary<string, ManifestEntry> _byLocation;

    internal PackageManifest(string package, IEnumerable<ManifestEntry> assets)
    {
        Package = package;
        Assets = [.. assets.OrderBy(entry => entry.Location, StringComparer.Ordinal)];
        _byLocation = Assets.ToDictionary(entry => entry.Location);
        Version = Digest(Assets);
    }

    public string Package { get; }

    /// <summary>A digest of the entries: equal content has an equal version, and an altered manifest gives itself away.</summary>
    public string Version { get; }

    public IReadOnlyList<ManifestEntry> Assets { get; }

    /// <summary>One entry for each file: assets of equal content share theirs.</summary>
    public IEnumerable<ManifestEntry> Files => Assets.DistinctBy(entry => entry.Hash);

    /// <summary>Reads a manifest of the package, which must be of the given version when there is one.</summary>
    /// <exception cref="InvalidDataException">It is malformed, or another manifest than the one expected.</exception>
    public static PackageManifest Parse(string package, string? version, ReadOnlyMemory<byte> json)
    {
        string name = $"The manifest of \"{package}\"";
        var document = FormatJson.Read(name, json, FormatJson.Default.ManifestDocument);
        if (FaultOf(document, package, version) is { } fault)
            throw new InvalidDataException($"{name} is malformed: {fault}.");

        var manifest = new PackageManifest(package, document.Assets);
        return manifest.Version == document.Version
            ? manifest
            : throw new InvalidDataException($"{name} is malformed: its entries do not match its version.");
    }

    /// <summary>Reads the current manifest of a folder that <see cref="PackageWriter.WriteTo"/> wrote.</summary>
    /// <exception cref="IOException">The folder does not hold the package.</exception>
    /// <exception cref="InvalidDataException">Its version file or manifest is malformed.</exception>
    public static PackageManifest ReadFrom(string folder, string package)
    {
        string version = PackageLayout.ParseVersion(File.ReadAllText(Path.Combine(folder, PackageLayout.VersionFile(package))));
        return Parse(package, version, File.ReadAllBytes(Path.Combine(folder, PackageLayout.ManifestFile(package, version))));
    }

    public ManifestEntry? Find(string location) => _byLocation.GetValueOrDefault(location);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(
        new ManifestDocument(Format, Package, Version, Assets), FormatJson.Default.ManifestDocument);

    private static string? FaultOf(ManifestDocument document, string package, string? version)
    {
        if (document.Format != Format)
            return $"its format is {document.Format}, not {Format}";
        if (document.Package != package || (version != null && document.Version != version))
            return "it is of another package or version";

        HashSet<string> locations = [];
        foreach (var entry in document.Assets)
        {
            if (entry is not { Size: >= 0 and <= int.MaxValue } || !PackageLayout.IsHash(entry.Hash))
                return $"\"{entry?.Location}\" has no proper hash and size";
            if (!locations.Add(entry.Location))
                return $"\"{entry.Location}\" is listed twice";
        }

        return null;
    }

    private static string Digest(IEnumerable<ManifestEntry> assets)
    {
        var lines = new StringBuilder();
        foreach (var (location, hash, size, isAtlas) in assets)
            lines.Append(CultureInfo.InvariantCulture, $"{hash} {size} {(isAtlas ? 1 : 0)} {location}\n");
        return PackageLayout.HashOf(Encoding.UTF8.GetBytes(lines.ToString()))[..PackageLayout.VersionLength];
    }
}
