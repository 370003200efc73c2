using System.Runtime;
using SkarnVale.Engine;

namespace SkarnVale.Desktop;

/// <summary>
/// Much of start-up is still compiled on first use: ahead-of-time compilation leaves out the framework's generic code made for
/// our types, such as its collections and the machinery of our async methods. The run time keeps a list of what was compiled,
/// in the data folder, and at the next start compiles it on other cores before the main thread gets there. The list is written
/// when the game ends in order. Called on the main thread.
/// </summary>
internal static class StartupJitProfile
{
    private const string FileName = "startup.jitprofile";

    private static string s_path = "";

    /// <summary>Called first thing.</summary>
    public static void Start(string dataFolder)
    {
        string root = Path.GetFullPath(dataFolder);
        s_path = Path.Combine(root, FileName);
        ProfileOptimization.SetProfileRoot(root);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the list now. The run time says nothing when it cannot, so this says why in the log.</summary>
    public static void Save()
    {
        // Stopping the recording writes what it has.
        ProfileOptimization.StartProfile(null);
        if (WhyNotWritten() is { } reason)
            EngineLog.Warning($"The next start will be slower: {s_path} cannot be written. {reason}");
    }

    private static string? WhyNotWritten()
    {
        if (Directory.Exists(s_path))
            return "A folder is in its place.";

        try
        {
            // The run time meets the same faults as opening the file to write and as a byte beside it, which a disk that cut
            // the list short has no room for.
            if (File.Exists(s_path))
                File.OpenHandle(s_path, FileMode.Open, FileAccess.Write).Dispose();
            using var room = new FileStream(
                s_path + ".room", FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.DeleteOnClose);
            room.WriteByte(0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
