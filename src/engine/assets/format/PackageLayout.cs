using System.Buffers;
using System.Security.Cryptography;

namespace SkarnVale.Engine.Assets;

/// <summary>
/// The names of a package's files. They lie flat in one folder, which on a server all packages share. Usable on any thread,
/// without a running engine.
/// </summary>
public static class PackageLayout
{
    internal const string ContentExtension = ".bin";
    internal const int VersionLength = 16;

    private static readonly SearchValues<char> s_hexDigits = SearchValues.Create("0123456789abcdef");

    /// <summary>Where an application package keeps its built-in copy of a package.</summary>
    public static string BuiltInFolder(string applicationFolder, string package) =>
        Path.Combine(applicationFolder, "packages", package);

    /// <summary>The one file whose content changes between releases: it holds the current version.</summary>
    public static string VersionFile(string package) => package + ".version";

    public static string ManifestFile(string package, string version) => $"{package}_{version}.json";

    public static string ContentFile(string hash) => hash + ContentExtension;

    internal static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    // Hashes and versions are the only texts from a server that become file names; being hexadecimal, they cannot be paths.
    internal static bool IsHash(string text) => IsHex(text, SHA256.HashSizeInBytes * 2);

    internal static bool IsVersion(string text) => IsHex(text, VersionLength);

    /// <exception cref="InvalidDataException">The text is not a version.</exception>
    internal static string ParseVersion(string text) => text.Trim() is var version && IsVersion(version)
        ? version
        : throw new InvalidDataException("The version file is malformed.");

    /// <exception cref="ArgumentException">The name could not be part of a file name and of a web address.</exception>
    internal static string CheckPackageName(string name) =>
        name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-')
            ? name
            : throw new ArgumentException($"\"{name}\" is not a package name: use letters, digits, '_' and '-'.", nameof(name));

    private static bool IsHex(string text, int length) => text.Length == length && !text.AsSpan().ContainsAnyExcept(s_hexDigits);
}
