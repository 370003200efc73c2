/*
 * Holds a static table of packages, which Create alone fills, and the logger that package code
 * reports to. Initialize has to come before Create, and Default is set separately, since creating
 * a package does not make it the default.
 */
namespace SkarnVale.Engine.Assets;

/// <summary>The asset packages of the run, by name. Main thread only.</summary>
public static class PackageManager
{
    private static readonly Dictionary<string, AssetPackage> s_packages = [];
    private static IPackageLogger? s_logger;

    /// <summary>The package of loads that name none.</summary>
    public static AssetPackage Default
    {
        get => field ?? throw new InvalidOperationException("There is no default package yet.");
        set;
    }

    internal static IPackageLogger Logger => s_logger ?? throw NotInitialized();

    public static void Initialize(IPackageLogger logger) => s_logger = logger;

    public static AssetPackage Create(string name)
    {
        if (s_logger == null)
            throw NotInitialized();

        var package = new AssetPackage(PackageLayout.CheckPackageName(name));
        // Add throws if the name is taken, so a package in use is never silently replaced.
        s_packages.Add(name, package);
        return package;
    }

    public static AssetPackage? Find(string name) => s_packages.GetValueOrDefault(name);

    /// <exception cref="ArgumentException">There is no such package.</exception>
    public static AssetPackage Get(string name) => Find(name) ?? throw new ArgumentException($"There is no package \"{name}\".");

    /// <summary>
    /// An expected failure, such as an IOException, reaches the game only through the caller's
    /// status and error text; others are also logged whole.
    /// </summary>
    internal static void ReportIfUnexpected(Exception failure)
    {
        if (!PackageException.IsExpected(failure))
            Logger.Exception(failure);
    }

    private static InvalidOperationException NotInitialized() => new("The package manager has not been initialised.");
}
