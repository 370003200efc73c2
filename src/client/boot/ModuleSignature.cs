using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tarquell;

/// <summary>
/// The signature that a downloaded module must carry: ECDSA P-256 with SHA-256 over its name and its bytes, so that a signed
/// module cannot stand in for another. Usable from any thread.
/// </summary>
public static class ModuleSignature
{
    /// <summary>The code module's name, which is also its location in "cfgs".</summary>
    public const string CodeModule = "cfgs_allhd";

    /// <summary>The location in "cfgs" of the text asset whose bytes are the module's signature.</summary>
    public static string LocationOf(string moduleName) => moduleName + ".sig";

    /// <summary>
    /// Whether the key's owner signed these bytes under this name. A missing or malformed signature or key gives false.
    /// </summary>
    /// <param name="publicKey">As in <see cref="BuildSettings.SigningPublicKey"/>.</param>
    public static bool Verify(string moduleName, ReadOnlySpan<byte> module, ReadOnlySpan<byte> signature, string? publicKey)
    {
        if (string.IsNullOrEmpty(publicKey))
            return false;

        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return IsP256(key) && key.VerifyHash(Digest(moduleName, module), signature);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return false;
        }
    }

    /// <summary>
    /// The hash that is signed. The name's length comes first, so that no byte can pass from the name to the module.
    /// </summary>
    public static byte[] Digest(string moduleName, ReadOnlySpan<byte> module)
    {
        byte[] name = Encoding.UTF8.GetBytes(moduleName);
        Span<byte> nameLength = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(nameLength, name.Length);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(nameLength);
        hash.AppendData(name);
        hash.AppendData(module);
        return hash.GetHashAndReset();
    }

    public static bool IsP256(ECDsa key) =>
        key.ExportParameters(includePrivateParameters: false).Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value;
}
