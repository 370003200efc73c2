using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell;

namespace SkarnVale.Tool;

/// <summary>A new application package, written beside the earlier one, which it replaces only when it is whole.</summary>
internal sealed class AppDraft : IDisposable
{
    private readonly string _target;
    private readonly string _draft;
    private readonly List<SourceFile> _resources;

    /// <summary>Reads and checks the built-in resources, and writes nothing yet.</summary>
    public AppDraft(string target, string contentFolder)
    {
        // The target is deleted in the end, so a mistyped --out must not hit somebody's own folder.
        bool isOccupied = Directory.Exists(target) && Directory.EnumerateFileSystemEntries(target).Any();
        if (isOccupied && !File.Exists(Path.Combine(target, BuildSettings.FileName)))
            throw new IOException($"{target}: it is not an application package, so it is not replaced.");

        _target = target;
        _draft = $"{target}.{Guid.NewGuid():N}.tmp";

        // They are checked like any asset, but ship as they are, with their sidecars beside them.
        var resources = new SourceTree(Path.Combine(contentFolder, BuiltInResources.FolderName));
        _resources = [.. resources.Files];
        LooseAssets.Read(resources);
    }

    public void Write(BuildSettings settings, byte[] encipheredConfig, IEnumerable<PackageWriter> packages)
    {
        foreach (var file in _resources)
            WriteFile($"{BuiltInResources.FolderName}/{file.RelativePath}", file.ReadBytes());

        WriteFile($"{BuiltInResources.FolderName}/{PConfig.FileName}", encipheredConfig);
        WriteFile(PConfig.FileName, encipheredConfig);
        settings.Write(_draft);
        foreach (var package in packages)
            package.WriteTo(PackageLayout.BuiltInFolder(_draft, package.Package));
    }

    public void Commit()
    {
        string earlier = Path.ChangeExtension(_draft, ".old");
        if (Directory.Exists(_target))
            Directory.Move(_target, earlier);

        Directory.Move(_draft, _target);
        DeleteIfThere(earlier);
    }

    /// <summary>Removes a draft that was not committed.</summary>
    public void Dispose() => DeleteIfThere(_draft);

    private static void DeleteIfThere(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void WriteFile(string relativePath, byte[] content)
    {
        string path = Path.Combine(_draft, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }
}
