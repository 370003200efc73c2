namespace SkarnVale.Tests.Support;

/// <summary>Finds files of the checkout that the running code was built from.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The sample's code module, from the same build configuration as the running code.</summary>
    public static string SampleModule =>
        PathOf($"artifacts/bin/SkarnVale.Sample/{new DirectoryInfo(AppContext.BaseDirectory).Name}/SkarnVale.Sample.dll");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "SkarnVale.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} is not inside the repository.");
    }
}
