using System.Runtime;

namespace SkarnVale.Desktop;

/// <summary>
/// Much of start-up is still compiled on first use: ahead-of-time compilation leaves out the framework's generic code made for
/// our types, such as its collections and the machinery of our async methods. The run time keeps a list of what was compiled,
/// in the data folder, and at the next start compiles it on other cores before the main thread gets there. The list is written
/// when the game ends in order. Called on the main thread, first thing.
/// </summary>
internal static class StartupJitProfile
{
    private const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(Path.GetFullPath(dataFolder));
        ProfileOptimization.StartProfile(FileName);
    }
}
