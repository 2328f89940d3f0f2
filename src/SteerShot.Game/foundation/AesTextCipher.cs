using System.Security.Cryptography;
using System.Text;

namespace Tavrin.Utilities;

/// <summary>
/// The one AES transform behind both the save file and the foundation's encryption helpers:
/// key and IV are both the 16 UTF-8 bytes of the key text, CBC with PKCS#7, Base64 outside.
/// The IV is fixed, so the same plaintext always gives the same text; that keeps saves
/// byte-identical and is part of the file format that earlier builds wrote.
/// </summary>
internal static class AesTextCipher
{
    public const int KeyBytes = 16;

    /// <summary>A text as its UTF-16LE bytes, without byte-order mark.</summary>
    public static string EncryptText(string text, string secretKey) =>
        EncryptToBase64(Encoding.Unicode.GetBytes(text), secretKey);

    public static string DecryptText(string base64, string secretKey) =>
        Encoding.Unicode.GetString(DecryptFromBase64(base64, secretKey));

    public static string EncryptToBase64(byte[] plain, string secretKey)
    {
        var key = KeyOf(secretKey);
        using var aes = NewCipher(key);
        using var encryptor = aes.CreateEncryptor();
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    public static byte[] DecryptFromBase64(string base64, string secretKey)
    {
        var key = KeyOf(secretKey);
        // Decoded before any cipher exists, so a text that is not Base64 fails first and cheaply.
        var data = Convert.FromBase64String(base64);
        using var aes = NewCipher(key);
        using var decryptor = aes.CreateDecryptor();
        return decryptor.TransformFinalBlock(data, 0, data.Length);
    }

    private static byte[] KeyOf(string secretKey)
    {
        ArgumentNullException.ThrowIfNull(secretKey);
        var key = Encoding.UTF8.GetBytes(secretKey);
        // The IV is the key, and an IV is one 16-byte block: a 24- or 32-byte key could never work.
        if (key.Length != KeyBytes)
            throw new ArgumentException($"The key text must be {KeyBytes} bytes in UTF-8; it is {key.Length}", nameof(secretKey));
        return key;
    }

    private static Aes NewCipher(byte[] key)
    {
        var aes = Aes.Create();
        try
        {
            // The size set first is overridden by the 16-byte key: the cipher runs as AES-128.
            aes.KeySize = 256;
            aes.Key = key;
            aes.IV = key;
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }
}
