/*
 * Pins the signature format by signing raw bytes with ECDsa directly and passing the result to
 * ModuleSignature.Verify.
 */
using System.Security.Cryptography;
using Tarquell;

namespace SkarnVale.Tests.Boot;

public sealed class ModuleSignatureTests
{
    [Fact]
    public void OnlyTheSignedNameAndBytesVerifyAndOnlyUnderTheSignersKey()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);

        // Signed as docs/formats.md has it, the way another publisher's tool would.
        byte[] signature = key.SignData("\0\0\0\u0002abcd"u8, HashAlgorithmName.SHA256);

        Assert.True(ModuleSignature.Verify("ab", "cd"u8, signature, PublicKeyOf(key)));
        Assert.False(ModuleSignature.Verify("ab", "ce"u8, signature, PublicKeyOf(key)));
        Assert.False(ModuleSignature.Verify("ax", "cd"u8, signature, PublicKeyOf(key)));
        // Name and content still join to "abcd"; only the length in front, 3 instead of the signed
        // 2, tells them apart.
        Assert.False(ModuleSignature.Verify("abc", "d"u8, signature, PublicKeyOf(key)));
        // A P-256 signature here is 64 bytes, so these are none, one too few, and the right number
        // with wrong contents.
        Assert.All<byte[]>([[], signature[..63], new byte[64]], bad =>
            Assert.False(ModuleSignature.Verify("ab", "cd"u8, bad, PublicKeyOf(key))));
        // Missing, undecodable, too short and foreign keys must all give false rather than an
        // exception.
        Assert.All<string?>([null, "", "?", "AAAA", PublicKeyOf(stranger)], bad =>
            Assert.False(ModuleSignature.Verify("ab", "cd"u8, signature, bad)));
    }

    private static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
}
