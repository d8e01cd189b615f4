using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Kelvaris.Core.Runtime.Utils;

/// <summary>
/// AES-256 (CBC, PKCS#7) of UTF-8 texts with a key and vector the caller supplies; nothing secret is kept.
/// Main thread only.
/// </summary>
public static class EncryptionUtils
{
    private const int KeyLength = 32;
    private const int IVLength = 16;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The ciphertext returned by the last successful <see cref="EncryptString"/>.</summary>
    public static byte[]? auxVector { get; private set; }

    public static byte[] EncryptString(string toEncrypt, byte[] aesKey, byte[] aesIV)
    {
        if (string.IsNullOrEmpty(toEncrypt)) Refuse("String to encrypt is null or empty!");
        CheckKeyAndIV(aesKey, aesIV);
        auxVector = null;
        using Aes aes = Create(aesKey, aesIV);
        byte[] plain = Utf8.GetBytes(toEncrypt);
        try
        {
            auxVector = aes.EncryptCbc(plain, aesIV, PaddingMode.PKCS7);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
        return auxVector;
    }

    /// <summary>The text held in the ciphertext; a byte-order mark at its start is honoured and removed.</summary>
    public static string DecryptBytes(byte[] toDecrypt, byte[] aesKey, byte[] aesIV)
    {
        if (toDecrypt is null || toDecrypt.Length == 0) Refuse("Byte[] to decrypt is null or empty!");
        CheckKeyAndIV(aesKey, aesIV);
        using Aes aes = Create(aesKey, aesIV);
        byte[] plain = aes.DecryptCbc(toDecrypt, aesIV, PaddingMode.PKCS7);
        try
        {
            using var reader = new StreamReader(new MemoryStream(plain), Utf8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        finally
        {
            // The plain text goes to the caller only; no copy of it stays behind here.
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    /// <summary>A new random 32-byte key and 16-byte vector.</summary>
    public static void GenerateAesKeyAndIV(out byte[] aesKey, out byte[] aesIV)
    {
        using Aes aes = Aes.Create();
        aes.KeySize = KeyLength * 8;
        aesKey = aes.Key;
        aesIV = aes.IV;
    }

    private static void CheckKeyAndIV(byte[] aesKey, byte[] aesIV)
    {
        if (aesKey is null || aesKey.Length != KeyLength) Refuse("Encryption key is null or has illegal length!");
        if (aesIV is null || aesIV.Length != IVLength) Refuse("Encryption IV is null or has illegal length!");
    }

    private static Aes Create(byte[] aesKey, byte[] aesIV)
    {
        Aes aes = Aes.Create();
        aes.Key = aesKey;
        aes.IV = aesIV;
        return aes;
    }

    [DoesNotReturn]
    private static void Refuse(string message)
    {
        Debug.LogError(message);
        throw new ArgumentException(message);
    }
}
