namespace SkarnVale.Engine.Assets;

/// <summary>Fails an operation or a load; the message becomes its error text.</summary>
internal sealed class PackageException(string message) : Exception(message)
{
    /// <summary>Whether the failure is the world's (a server, a disk, a file) rather than a fault in the code.</summary>
    public static bool IsExpected(Exception failure) =>
        failure is PackageException or InvalidDataException or TemplateException or IOException or UnauthorizedAccessException;
}
