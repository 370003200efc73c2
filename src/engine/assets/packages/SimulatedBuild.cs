namespace SkarnVale.Engine.Assets;

/// <summary>Builds a package on the spot from loose files, so that content can be tried without packing a release.</summary>
public static class SimulatedBuild
{
    /// <summary>
    /// Lays the files under "loose/" + the package's name in the application, each at its path there, over the built-in copy.
    /// </summary>
    /// <returns>The folder for <see cref="PackageSource.Simulated"/>.</returns>
    public static string Run(string package)
    {
        var writer = new PackageWriter(package);
        string builtIn = PackageLayout.BuiltInFolder(App.PackagePath, package);
        string loose = Path.Combine(App.PackagePath, "loose", package);
        if (!Directory.Exists(loose))
            return builtIn;

        foreach (string file in Directory.EnumerateFiles(loose, "*", SearchOption.AllDirectories))
            writer.Add(Path.GetRelativePath(loose, file).Replace('\\', '/'), File.ReadAllBytes(file));
        foreach (var entry in Directory.Exists(builtIn) ? PackageManifest.ReadFrom(builtIn, package).Assets : [])
        {
            if (!writer.Contains(entry.Location))
                writer.Add(entry.Location, File.ReadAllBytes(Path.Combine(builtIn, entry.FileName)));
        }

        string output = Path.Combine(App.DataPath, "simulated", package);
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        writer.WriteTo(output);
        return output;
    }
}
