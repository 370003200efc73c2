namespace SkarnVale.Tests.Support;

/// <summary>A new folder that is deleted with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("skarnvale-").FullName;

    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A download that the test abandoned may still be writing; a leftover temporary folder fails nothing.
        }
    }
}
