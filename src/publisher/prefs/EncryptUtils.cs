using System.Security.Cryptography;
using System.Text;

namespace Varsel;

/// <summary>
/// Enciphers preference keys and values: TripleDES (two-key, ECB, PKCS7) under the MD5 hash of <see cref="Key"/>,
/// as Base64. The same text always gives the same cipher text, so a name enciphers to a stable store key.
/// </summary>
public static class EncryptUtils
{
    public const string DefaultKey = "qWERTYUp3k7ZXmnBVc46";

    /// <summary>The cipher key setting; changing it makes entries written under the old key unreadable.</summary>
    public static string Key { get; set; } = DefaultKey;

    public static string Encrypt(string text)
    {
        using TripleDES cipher = Cipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text ?? ""), PaddingMode.PKCS7));
    }

    /// <summary>Throws <see cref="FormatException"/> for text that is not Base64 and <see cref="CryptographicException"/> for text that does not decipher.</summary>
    public static string Decrypt(string cipherText)
    {
        using TripleDES cipher = Cipher();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(cipherText ?? ""), PaddingMode.PKCS7));
    }

    public static bool IsNullOrEmpty(string? text) => string.IsNullOrEmpty(text);

    private static TripleDES Cipher()
    {
        byte[] twoKey = MD5.HashData(Encoding.UTF8.GetBytes(Key ?? ""));
        TripleDES cipher = TripleDES.Create();
        // The two-key form written out as K1 K2 K1, which every cipher back-end accepts.
        cipher.Key = [.. twoKey, .. twoKey.AsSpan(0, 8)];
        return cipher;
    }
}
