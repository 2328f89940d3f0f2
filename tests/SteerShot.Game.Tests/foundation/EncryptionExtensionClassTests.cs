/*
 * Checks the extension methods that encrypt integers, floats and texts into Base64 strings and
 * decrypt them again. Round trips cover the values, while fixed lengths, the AESEncryption class
 * and the platform's own Aes pin down the exact ciphertext, so a change to encoding, padding or IV
 * fails here even if it still round-trips. The last theory runs a table of bad inputs and expects
 * an exception from each.
 */
using System.Security.Cryptography;
using Tavrin.Utilities;

namespace SteerShot.Game.Tests;

public class EncryptionExtensionClassTests
{
    private const string Key = "0123456789abcdef";
    private const string OtherKey = "fedcba9876543210";

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Integers_round_trip_in_one_block(int value)
    {
        var text = value.AESEncrypt(Key);
        // Four bytes are padded to one 16-byte block, and Base64 turns 16 bytes into 24
        // characters.
        Assert.Equal(24, text.Length);
        Assert.Equal(value, text.AESIntDecrypt(Key));
    }

    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // negative zero
    [InlineData(0x3FC00000)] // 1.5
    [InlineData(0x7F7FFFFF)] // largest finite
    [InlineData(unchecked((int)0xFF800000))] // negative infinity
    [InlineData(0x7FC00001)] // a NaN with payload
    public void Floats_round_trip_bit_for_bit(int bits)
    {
        // Comparing bit patterns matters because float equality treats 0 and -0 as equal and does
        // not tell NaN payloads apart.
        var value = BitConverter.Int32BitsToSingle(bits);
        var text = value.AESEncrypt(Key);
        Assert.Equal(24, text.Length);
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(text.AESFloatDecrypt(Key)));
    }

    /// <summary>
    /// In the last check 'A' and 'B' are the UTF-16 bytes 41 00 42 00, which read as a
    /// little-endian integer give 0x00420041.
    /// </summary>
    [Fact]
    public void Numbers_are_their_little_endian_bytes_so_int_and_float_forms_read_each_other()
    {
        var one = 1f.AESEncrypt(Key);
        Assert.Equal(BitConverter.SingleToInt32Bits(1f), one.AESIntDecrypt(Key));
        Assert.Equal(0x3F800000.AESEncrypt(Key), one);
        // An 8-character text decrypts to 16 bytes; only the first 4 count.
        Assert.Equal(0x00420041, "AB".PadRight(8, 'x').AESEncrypt(Key).AESIntDecrypt(Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Current Score: 12")]
    [InlineData("ÄÖ ü ✓ 𝄞")]
    [InlineData("12345678")] // 16 bytes of UTF-16: gains a whole block of padding
    public void Texts_round_trip_and_match_the_save_file_transform(string text)
    {
        var encrypted = text.AESEncrypt(Key);
        Assert.Equal(text, encrypted.AESDecrypt(Key));
        Assert.Equal(AESEncryption.AESEncrypt(text, Key), encrypted);
        Assert.Equal(text, AESEncryption.AESDecrypt(encrypted, Key));
    }

    [Fact]
    public void A_text_of_whole_blocks_gains_a_whole_block_of_padding()
    {
        // Eight characters are 16 bytes, and PKCS7 adds at least one byte, so a second block
        // follows; seven characters are 14 bytes and fit in one block with 2 bytes of padding.
        Assert.Equal(32, Convert.FromBase64String("12345678".AESEncrypt(Key)).Length);
        Assert.Equal(16, Convert.FromBase64String("1234567".AESEncrypt(Key)).Length);
    }

    [Fact]
    public void The_transform_is_AES_128_CBC_with_the_key_as_IV_over_UTF16LE()
    {
        var keyBytes = System.Text.Encoding.UTF8.GetBytes(Key);
        using var aes = Aes.Create();
        aes.Key = keyBytes;
        var expected = aes.EncryptCbc(System.Text.Encoding.Unicode.GetBytes("Coin"), keyBytes, PaddingMode.PKCS7);
        Assert.Equal(Convert.ToBase64String(expected), "Coin".AESEncrypt(Key));
    }

    /// <summary>
    /// Each call is wrapped in a lambda so that it throws inside the test, not while the table is
    /// built. The wrong-key row relies on the padding check failing, which holds for these fixed
    /// inputs but need not for every other text or key.
    /// </summary>
    public static TheoryData<string, Func<object>, Type> Failures => new()
    {
        { "not Base64", () => "***not base64***".AESDecrypt(Key), typeof(FormatException) },
        { "not Base64, number", () => "%%%%".AESIntDecrypt(Key), typeof(FormatException) },
        { "not whole blocks", () => Convert.ToBase64String(new byte[10]).AESDecrypt(Key), typeof(CryptographicException) },
        { "wrong key", () => "a secret line".AESEncrypt(Key).AESDecrypt(OtherKey), typeof(CryptographicException) },
        { "short key", () => "x".AESEncrypt("short"), typeof(ArgumentException) },
        { "32-byte key", () => 5.AESEncrypt("0123456789abcdef0123456789abcdef"), typeof(ArgumentException) },
        { "16 characters, 17 UTF-8 bytes", () => 5f.AESEncrypt("é123456789abcdef"), typeof(ArgumentException) },
        { "one character as a number", () => "x".AESEncrypt(Key).AESIntDecrypt(Key), typeof(FormatException) },
        { "empty as a float", () => "".AESEncrypt(Key).AESFloatDecrypt(Key), typeof(FormatException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_reaches_the_caller_with_no_fallback_value(string why, Func<object> call, Type error)
    {
        // Record.Exception returns null when nothing was thrown, so the next check catches a
        // swallowed failure. The type check also accepts derived exceptions.
        var thrown = Record.Exception(call);
        Assert.NotNull(thrown);
        Assert.True(error.IsInstanceOfType(thrown), $"{why}: got {thrown.GetType().Name}: {thrown.Message}");
    }
}
