using SkarnVale.Engine.Assets;

namespace SkarnVale.Tool;

/// <summary>What <see cref="Packer"/> published, and where.</summary>
/// <param name="ResourceFolder">The folder of the site that holds the packages' files.</param>
/// <param name="Manifests">By package name.</param>
internal sealed record PackResult(
    string App,
    string Site,
    string ResourceFolder,
    IReadOnlyDictionary<string, PackageManifest> Manifests,
    IReadOnlyList<string> Warnings);
