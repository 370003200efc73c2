/*
 * Checks AES encryption and decryption with text keys against published vectors, the Base64 form
 * and failing input. The vector test builds key and data from code points and hex, while the other
 * two share one 32-character key. Decryption returns bytes, so texts are compared in their UTF-8
 * form.
 */
using System.Security.Cryptography;
using System.Text;

namespace SkarnVale.Tests.Core;

public sealed class AesTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    // FIPS 197, appendix C. Its keys count up from 0, so their bytes are also valid key texts.
    [Theory]
    [InlineData(16, "69C4E0D86A7B0430D8CDB78070B4C55A")]
    [InlineData(24, "DDA97CA4864CDFE06EAF70A0EC0D7191")]
    [InlineData(32, "8EA2B7CA516745BFEAFC49904B496089")]
    public void AgreesWithThePublishedVectors(int keyLength, string block)
    {
        string key = string.Concat(Enumerable.Range(0, keyLength).Select(code => (char)code));
        // The same block twice must give the same cipher block twice, so a mode that chains blocks
        // would fail here.
        byte[] plain = Convert.FromHexString("00112233445566778899AABBCCDDEEFF" + "00112233445566778899AABBCCDDEEFF");

        byte[] cipher = AES.AesEncrypt(plain, key);

        // Data that fills its last block gets a whole block of sixteen 16s as padding, so the
        // cipher text has three blocks.
        string padding = Convert.ToHexString(AES.AesEncrypt([.. Enumerable.Repeat((byte)16, 16)], key)[..16]);
        Assert.Equal(block + block + padding, Convert.ToHexString(cipher));
        Assert.Equal(plain, AES.AesDecrypt(cipher, key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("坦克 battle")]
    public void ATextSurvivesTheBase64Form(string text)
    {
        byte[] cipher = Convert.FromBase64String(AES.AesEncryptBase64(text, Key));

        Assert.Equal(Encoding.UTF8.GetBytes(text), AES.AesDecrypt(cipher, Key));
    }

    [Fact]
    public void ABadKeyOrDamagedDataIsACryptographicError()
    {
        byte[] cipher = AES.AesEncrypt("secret", Key);

        Assert.ThrowsAny<CryptographicException>(() => AES.AesEncrypt("secret", "short"));
        Assert.ThrowsAny<CryptographicException>(() => AES.AesDecrypt(cipher[..15], Key));
        // Upper case changes the bytes of the key, so the last block no longer decrypts to valid
        // padding.
        Assert.ThrowsAny<CryptographicException>(() => AES.AesDecrypt(cipher, Key.ToUpperInvariant()));
    }
}
