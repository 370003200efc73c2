using System.Security.Cryptography;
using System.Text;
using Tarquell;

/// <summary>
/// AES in ECB mode with PKCS#7 padding, under a key text of 16, 24 or 32 UTF-8 bytes. The mode is fixed by the stored package
/// configuration; it hides no patterns and detects no tampering. Any thread.
/// </summary>
public static class AES
{
    /// <summary>The key of the package configuration.</summary>
    public static string key =>
        BuildSettings.Current.CipherKey ?? throw new InvalidOperationException($"{BuildSettings.FileName} has no cipher key.");

    public static byte[] AesEncrypt(byte[] bytes, string key)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var cipher = CreateCipher(key);
        return cipher.EncryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static byte[] AesEncrypt(string text, string key) => AesEncrypt(Encoding.UTF8.GetBytes(text), key);

    public static string AesEncryptBase64(string text, string key) => EncodeToString(AesEncrypt(text, key));

    /// <exception cref="CryptographicException">The key is wrong or the data is damaged.</exception>
    public static byte[] AesDecrypt(byte[] bytes, string key)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var cipher = CreateCipher(key);
        return cipher.DecryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static string EncodeToString(byte[] bytes) => Convert.ToBase64String(bytes);

    private static Aes CreateCipher(string key)
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
