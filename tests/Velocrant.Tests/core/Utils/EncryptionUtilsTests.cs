using System.Security.Cryptography;
using System.Text;
using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class EncryptionUtilsTests
{
    private static readonly byte[] Key = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();
    private static readonly byte[] IV = Enumerable.Range(100, 16).Select(i => (byte)i).ToArray();

    [Theory]
    [InlineData("hello")]
    [InlineData("Đã xóa pet 🐾 — ünïcödé")]
    [InlineData("exactly sixteen!")]
    public void TextsComeBackThroughAnAesRoundTrip(string text)
    {
        byte[] cipher = EncryptionUtils.EncryptString(text, Key, IV);
        Assert.Equal(text, EncryptionUtils.DecryptBytes(cipher, Key, IV));
        Assert.Same(cipher, EncryptionUtils.auxVector);
    }

    [Fact]
    public void TheCipherIsStandardAesCbcWithPkcs7Padding()
    {
        byte[] cipher = EncryptionUtils.EncryptString("hello", Key, IV);
        using Aes aes = Aes.Create();
        aes.Key = Key;
        Assert.Equal(aes.EncryptCbc(Encoding.UTF8.GetBytes("hello"), IV), cipher);
    }

    [Theory]
    [InlineData(5, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)] // a whole block of padding
    [InlineData(17, 32)]
    public void CipherLengthIsTheTextPaddedToTheNextWholeBlock(int textBytes, int cipherBytes) =>
        Assert.Equal(cipherBytes, EncryptionUtils.EncryptString(new string('x', textBytes), Key, IV).Length);

    [Fact]
    public void AByteOrderMarkAtTheStartOfThePlainTextIsRemoved()
    {
        using Aes aes = Aes.Create();
        aes.Key = Key;
        byte[] marked = [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes("marked")];
        byte[] cipher = aes.EncryptCbc(marked, IV);
        Assert.Equal("marked", EncryptionUtils.DecryptBytes(cipher, Key, IV));
    }

    public static TheoryData<string, byte[]?, byte[]?, string> BadEncryptions => new()
    {
        { "", Key, IV, "String to encrypt is null or empty!" },
        { "text", new byte[24], IV, "Encryption key is null or has illegal length!" },
        { "text", null, IV, "Encryption key is null or has illegal length!" },
        { "text", Key, new byte[8], "Encryption IV is null or has illegal length!" },
        { "", new byte[24], null, "String to encrypt is null or empty!" }, // checks run in order
    };

    [Theory]
    [MemberData(nameof(BadEncryptions))]
    public void BadEncryptionInputIsLoggedAndRefused(string text, byte[]? key, byte[]? iv, string message)
    {
        byte[] before = EncryptionUtils.EncryptString("kept", Key, IV);
        using LogCapture log = new();
        ArgumentException e = Assert.Throws<ArgumentException>(() => EncryptionUtils.EncryptString(text, key!, iv!));
        Assert.Equal(message, e.Message);
        Assert.Equal([(message, LogType.Error)], log.Lines);
        Assert.Same(before, EncryptionUtils.auxVector);
    }

    [Theory]
    [InlineData(0, 32, 16, "Byte[] to decrypt is null or empty!")]
    [InlineData(16, 24, 16, "Encryption key is null or has illegal length!")]
    [InlineData(16, 32, 0, "Encryption IV is null or has illegal length!")]
    public void BadDecryptionInputIsLoggedAndRefused(int cipherLength, int keyLength, int ivLength, string message)
    {
        using LogCapture log = new();
        ArgumentException e = Assert.Throws<ArgumentException>(() =>
            EncryptionUtils.DecryptBytes(new byte[cipherLength], new byte[keyLength], new byte[ivLength]));
        Assert.Equal(message, e.Message);
        Assert.Equal([(message, LogType.Error)], log.Lines);
    }

    [Fact]
    public void AWrongKeyOrCutCipherIsACryptographicError()
    {
        byte[] cipher = EncryptionUtils.EncryptString("secret text", Key, IV);
        byte[] otherKey = (byte[])Key.Clone();
        otherKey[0] ^= 0xFF;
        Assert.ThrowsAny<CryptographicException>(() => EncryptionUtils.DecryptBytes(cipher, otherKey, IV));
        Assert.ThrowsAny<CryptographicException>(() => EncryptionUtils.DecryptBytes(cipher[..15], Key, IV));
    }

    [Fact]
    public void GeneratedKeysAndVectorsAreFreshAndFullLength()
    {
        EncryptionUtils.GenerateAesKeyAndIV(out byte[] key1, out byte[] iv1);
        EncryptionUtils.GenerateAesKeyAndIV(out byte[] key2, out byte[] iv2);
        Assert.Equal((32, 16), (key1.Length, iv1.Length));
        Assert.NotEqual(key1, key2);
        Assert.NotEqual(iv1, iv2);
        Assert.Equal("round trip", EncryptionUtils.DecryptBytes(EncryptionUtils.EncryptString("round trip", key1, iv1), key1, iv1));
    }

    [Fact]
    public void NoPlainTextIsKeptInStaticState()
    {
        const string secret = "the plain text must not linger";
        EncryptionUtils.DecryptBytes(EncryptionUtils.EncryptString(secret, Key, IV), Key, IV);
        foreach (var field in typeof(EncryptionUtils).GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            Assert.NotEqual<object?>(secret, field.GetValue(null));
    }
}
