using System.Security.Cryptography;
using System.Text;
using Tarquell;

namespace SkarnVale.Tool;

/// <summary>A build's cipher key and signing key, and the signatures made so far. Keys that the folder lacks are made.</summary>
internal sealed class KeyFolder : IDisposable
{
    private const int CipherKeyLength = 32;
    private const string CipherKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly string _folder;
    private readonly ECDsa _signingKey;

    /// <exception cref="InvalidDataException">A key file is malformed.</exception>
    public KeyFolder(string folder)
    {
        _folder = folder;
        CipherKey = ReadCipherKey(Path.Combine(folder, "cipher.key"));
        _signingKey = ReadSigningKey(Path.Combine(folder, "signing.pem"));
        PublicKey = Convert.ToBase64String(_signingKey.ExportSubjectPublicKeyInfo());
    }

    public string CipherKey { get; }

    /// <summary>In the form of <see cref="BuildSettings.SigningPublicKey"/>.</summary>
    public string PublicKey { get; }

    /// <summary>
    /// Signs the module, or gives the signature it got before: ECDSA signs differently each time, and a new signature would make
    /// every player download an update that changes nothing.
    /// </summary>
    public byte[] Sign(string moduleName, byte[] module)
    {
        byte[] digest = ModuleSignature.Digest(moduleName, module);
        string path = Path.Combine(_folder, "signatures", Convert.ToHexStringLower(digest));
        if (File.Exists(path) && !_signingKey.VerifyHash(digest, File.ReadAllBytes(path)))
            File.Delete(path);

        return ReadOrMake(path, () => _signingKey.SignHash(digest));
    }

    public void Dispose() => _signingKey.Dispose();

    private static string ReadCipherKey(string path)
    {
        string key = ReadOrMakeText(path, () => RandomNumberGenerator.GetString(CipherKeyAlphabet, CipherKeyLength));
        return key.Length == CipherKeyLength && Ascii.IsValid(key)
            ? key
            : throw new InvalidDataException($"{path}: {CipherKeyLength} ASCII characters are expected.");
    }

    private static ECDsa ReadSigningKey(string path)
    {
        string pem = ReadOrMakeText(path, MakeSigningKey);
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(pem);
            if (ModuleSignature.IsP256(key) && key.ExportParameters(includePrivateParameters: true).D != null)
                return key;
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
            // Reported below, like a key of the wrong kind.
        }

        key.Dispose();
        throw new InvalidDataException($"{path}: an ECDSA P-256 private key in PEM form is expected.");
    }

    private static string MakeSigningKey()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return key.ExportPkcs8PrivateKeyPem();
    }

    private static string ReadOrMakeText(string path, Func<string> make) =>
        Encoding.UTF8.GetString(ReadOrMake(path, () => Encoding.UTF8.GetBytes(make() + "\n"))).TrimEnd('\r', '\n');

    private static byte[] ReadOrMake(string path, Func<byte[]> make)
    {
        if (!File.Exists(path))
            CreatePrivate(path, make());
        return File.ReadAllBytes(path);
    }

    private static void CreatePrivate(string path, byte[] content)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        try
        {
            File.Move(draft, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another pack was first, and what it made holds for both.
            File.Delete(draft);
        }
    }
}
