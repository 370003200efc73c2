/*
 * Joins the files of a data folder's log in path order, or gives an empty string before that
 * folder exists.
 */
namespace SkarnVale.Tests.Support;

/// <summary>Reads the client's log while the client has it open.</summary>
internal static class LogFiles
{
    public static string Read(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, "log");
        return Directory.Exists(folder) ? string.Concat(Directory.GetFiles(folder).Order().Select(ReadShared)) : "";
    }

    private static string ReadShared(string path)
    {
        // Sharing has to allow writing, or opening fails while the writer holds the file.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
