using System.Security.Cryptography;

namespace SkarnVale.Engine.Assets;

/// <summary>
/// A package's downloaded files, each named by its hash. A file gets that name only once it is whole and checked, so the
/// folder needs no index and is sound whenever the process dies. Usable on any thread.
/// </summary>
internal sealed class FileCache(string folder)
{
    private const string DraftExtension = ".part";

    public string ManifestPath { get; } = Path.Combine(folder, "manifest.json");

    public string PathOf(ManifestEntry entry) => Path.Combine(folder, entry.FileName);

    /// <summary>A name of its own for each attempt, since a load and a downloader may want the same file at once.</summary>
    public string NewDraftPath() =>
        Path.Combine(Directory.CreateDirectory(folder).FullName, $"{Guid.NewGuid():N}{DraftExtension}");

    /// <summary>Deletes what a killed process left half-written.</summary>
    public void DeleteDrafts()
    {
        foreach (string path in Files("*" + DraftExtension))
            Discard(path);
    }

    public void DeleteDamaged(PackageManifest manifest)
    {
        foreach (var entry in manifest.Files)
        {
            if (File.Exists(PathOf(entry)) && !IsSound(entry))
                Discard(PathOf(entry));
        }
    }

    public void DeleteUnused(PackageManifest manifest)
    {
        foreach (string path in Files("*" + PackageLayout.ContentExtension).Except(manifest.Files.Select(PathOf)))
            File.Delete(path);
    }

    public void DeleteAll()
    {
        foreach (string path in Files("*"))
            File.Delete(path);
    }

    /// <summary>
    /// Deletes a file that is worthless anyway; one that will not go does no harm, as every read checks the hash.
    /// </summary>
    public static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (PackageException.IsExpected(e))
        {
        }
    }

    private bool IsSound(ManifestEntry entry)
    {
        try
        {
            using var file = File.OpenRead(PathOf(entry));
            return file.Length == entry.Size && Convert.ToHexStringLower(SHA256.HashData(file)) == entry.Hash;
        }
        catch (Exception e) when (PackageException.IsExpected(e))
        {
            return false;
        }
    }

    private string[] Files(string pattern) => Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];
}
