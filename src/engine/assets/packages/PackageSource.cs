namespace SkarnVale.Engine.Assets;

/// <summary>Where a package gets its files from: one factory for each <see cref="PlayMode"/>.</summary>
public sealed class PackageSource
{
    private PackageSource(PlayMode mode) => Mode = mode;

    internal PlayMode Mode { get; }

    /// <summary>Takes the place of the application's built-in copy.</summary>
    internal string? Folder { get; private init; }

    internal IRemoteServices? Remote { get; private init; }

    internal (int Fewest, int Most) LoadFrames { get; private init; }

    /// <summary>
    /// A <see cref="SimulatedBuild"/>, whose asynchronous loads dawdle so that code which counts on their speed shows.
    /// </summary>
    public static PackageSource Simulated(string folder, int fewestFrames, int mostFrames) =>
        new(PlayMode.EditorSimulation) { Folder = folder, LoadFrames = (fewestFrames, mostFrames) };

    /// <summary>The application's built-in copy and nothing else.</summary>
    public static PackageSource Offline() => new(PlayMode.Offline);

    /// <summary>The built-in copy and a cache that downloaders fill from the server.</summary>
    public static PackageSource Host(IRemoteServices remote) => new(PlayMode.Host) { Remote = remote };

    /// <summary>The built-in copy and the server, from which each file is fetched when it is first loaded.</summary>
    public static PackageSource Web(IRemoteServices remote) => new(PlayMode.Web) { Remote = remote };
}
