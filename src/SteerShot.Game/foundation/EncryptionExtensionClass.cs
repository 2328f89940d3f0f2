using System.Buffers.Binary;

namespace Tavrin.Utilities;

/// <summary>
/// Texts and 32-bit numbers to Base64 cipher text under a caller's 16-byte key text and back,
/// with the save file's transform. Numbers are their 4 little-endian bytes, so their cipher text
/// is one block and their Base64 text 24 characters. Every failure reaches the caller.
/// </summary>
public static class EncryptionExtensionClass
{
    private const int NumberBytes = 4;

    public static string AESEncrypt(this string StringToEncrypt, string SecretKey) =>
        AesTextCipher.EncryptText(StringToEncrypt, SecretKey);

    public static string AESEncrypt(this float NumberToEncrypt, string SecretKey)
    {
        var plain = new byte[NumberBytes];
        BinaryPrimitives.WriteSingleLittleEndian(plain, NumberToEncrypt);
        return AesTextCipher.EncryptToBase64(plain, SecretKey);
    }

    public static string AESEncrypt(this int NumberToEncrypt, string SecretKey)
    {
        var plain = new byte[NumberBytes];
        BinaryPrimitives.WriteInt32LittleEndian(plain, NumberToEncrypt);
        return AesTextCipher.EncryptToBase64(plain, SecretKey);
    }

    public static string AESDecrypt(this string StringToDecrypt, string SecretKey) =>
        AesTextCipher.DecryptText(StringToDecrypt, SecretKey);

    /// <summary>Reads the first 4 decrypted bytes; further bytes are ignored.</summary>
    public static int AESIntDecrypt(this string StringToDecrypt, string SecretKey) =>
        BinaryPrimitives.ReadInt32LittleEndian(NumberBytesOf(StringToDecrypt, SecretKey));

    /// <summary>Reads the first 4 decrypted bytes; further bytes are ignored.</summary>
    public static float AESFloatDecrypt(this string StringToDecrypt, string SecretKey) =>
        BinaryPrimitives.ReadSingleLittleEndian(NumberBytesOf(StringToDecrypt, SecretKey));

    private static byte[] NumberBytesOf(string text, string secretKey)
    {
        var plain = AesTextCipher.DecryptFromBase64(text, secretKey);
        if (plain.Length < NumberBytes)
            throw new FormatException($"The text decrypts to {plain.Length} bytes; a number needs {NumberBytes}");
        return plain;
    }
}
