using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell;

namespace SkarnVale.Tool;

/// <summary>
/// Adds a release to a site that may be serving meanwhile. Nothing is deleted, since a client may be halfway through an older
/// release, and each file is in place before the file that names it.
/// </summary>
internal static class Site
{
    /// <summary>Gives the published manifests by package name.</summary>
    public static Dictionary<string, PackageManifest> Publish(
        string folder, SourceTree plainFiles, VersionConfiguration versions, IEnumerable<PackageWriter> packages)
    {
        foreach (var (file, content) in plainFiles.Files.Select(file => (file, file.ReadBytes())).ToList())
            AtomicFile.WriteIfChanged(Path.Combine(folder, file.RelativePath), content);

        string resources = Path.Combine(folder, versions.ResourceDirectory);
        var manifests = packages.ToDictionary(package => package.Package, package => package.WriteTo(resources));

        foreach (bool isDebug in (bool[])[false, true])
            AtomicFile.WriteIfChanged(Path.Combine(folder, VersionCfgDownloadMgr.SitePath(isDebug)), versions.ToFile());
        return manifests;
    }
}
