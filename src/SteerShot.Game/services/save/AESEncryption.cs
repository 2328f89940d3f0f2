using Tavrin.Utilities;

/// <summary>
/// The save file's text cipher: UTF-16LE text, AES-128-CBC with key and IV both the key text's
/// UTF-8 bytes, Base64. Every failure reaches the caller; there is no fallback value.
/// </summary>
public static class AESEncryption
{
    public static string AESEncrypt(string StringToEncrypt, string SecretKey) =>
        AesTextCipher.EncryptText(StringToEncrypt, SecretKey);

    public static string AESDecrypt(string StringToDecrypt, string SecretKey) =>
        AesTextCipher.DecryptText(StringToDecrypt, SecretKey);
}
