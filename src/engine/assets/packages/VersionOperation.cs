namespace SkarnVale.Engine.Assets;

/// <summary>The request for a package's current version. Main thread only.</summary>
public sealed class VersionOperation : PackageOperation
{
    internal VersionOperation(Func<Task<string>> request) => Run(async () => Version = await request());

    /// <summary>Empty unless it succeeded.</summary>
    public string Version { get; private set; } = "";
}
