using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;

namespace SteerShot.Engine.Tests;

/// <summary>
/// Damaged copies of a good file, as a failing disk, a crash, a careless editor or a hostile hand
/// leave them: cut short, bytes flipped or inserted, bytes that are not UTF-8 and, where the file
/// is JSON, a name or a value swapped for deep nesting, a huge number, a value of another kind,
/// text that does not decode, or another of its own names and values. Each copy takes one to
/// three damages, one after the other.
/// </summary>
/// <remarks>
/// Every copy comes from a fixed seed, so each run checks the same copies; a copy that fails is
/// printed with its damages and the seed that makes it again.
/// </remarks>
internal static class DamagedFiles
{
    /// <summary>One damage: what it does, where (0 to 1 along the file or its tokens) and with what.</summary>
    public sealed record Damage(string Kind, double Where, byte[] Payload, double Other = 0)
    {
        public override string ToString() => Payload.Length == 0
            ? $"{Kind} at {Where:0.000}"
            : $"{Kind} at {Where:0.000} ({Shown(Payload)})";
    }

    /// <summary>A good file with its damages applied in turn.</summary>
    public sealed record Copy(byte[] Bytes, Damage[] Damages)
    {
        public override string ToString() => string.Join("; ", Damages.Select(d => d.ToString())) + " gives " + Shown(Bytes);
    }

    /// <summary>Damage that knows nothing of the file's format.</summary>
    public static Gen<Copy> Bytes(byte[] good) => Copies(good, ByteDamage);

    /// <summary>Damage to the bytes, and to the names and values of the JSON they hold.</summary>
    public static Gen<Copy> Json(byte[] good) => Copies(good, Gen.Frequency((4, ByteDamage), (5, TokenDamage)));

    /// <summary>Checks <paramref name="count"/> copies, each made from its own fixed seed.</summary>
    public static void Check(Gen<Copy> copies, Action<Copy> check, int count, uint stream)
    {
        for (var i = 0UL; i < (ulong)count; i++)
            copies.Sample(check, seed: new PCG(stream, i).ToString(), iter: 1, threads: 1, print: c => c.ToString());
    }

    private static Gen<Copy> Copies(byte[] good, Gen<Damage> damage) =>
        damage.Array[1, 3].Select(damages => new Copy(damages.Aggregate(good, Apply), damages));

    // Evenly along the file: CsCheck's doubles crowd the ends of their range.
    private static readonly Gen<double> Where = Gen.Int[0, 9999].Select(n => n / 10000.0);

    // Sequences no UTF-8 text holds: a bad lead byte, a lone continuation, a lead cut short, an
    // overlong form, an encoded surrogate and a code point past the last.
    private static readonly byte[][] NotUtf8 =
        [[0xFF], [0xFE, 0xFF], [0x80], [0xC3], [0xE2, 0x82], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80]];

    // Most flips and insertions stay within ASCII, so that a copy gets past the check for UTF-8
    // and on to what the reader does with the JSON.
    private static readonly Gen<Damage> ByteDamage = Gen.Frequency(
        (3, Where.Select(w => new Damage("cut short", w, []))),
        (3, Gen.Select(Where, Gen.Byte[1, 127], (w, mask) => new Damage("flip", w, [mask]))),
        (1, Gen.Select(Where, Gen.Byte[128, 255], (w, mask) => new Damage("flip", w, [mask]))),
        (3, Gen.Select(Where, Gen.Char[" \t\r\n{}[]\":,\\/*0123456789-+.eEtrufalsn"].Array[1, 6], (w, text) => new Damage("insert", w, Encoding.ASCII.GetBytes(text)))),
        (1, Gen.Select(Where, Gen.OneOf("\uFEFF", "/* a comment */", "// a comment\n", ",", " ").Select(text => Encoding.UTF8.GetBytes(text)), (w, bytes) => new Damage("insert", w, bytes))),
        (1, Gen.Select(Where, Gen.Byte.Array[1, 8], (w, bytes) => new Damage("insert", w, bytes))),
        (2, Gen.Select(Where, Gen.OneOf(NotUtf8), (w, bytes) => new Damage("insert", w, bytes))));

    // Inside a string: bytes that are not UTF-8, escapes of half a character, of a control
    // character or a line break, and escapes that are no escapes at all.
    private static readonly Gen<byte[]> BadText = Gen.OneOf(
        Gen.OneOf(NotUtf8),
        Gen.OneOf(@"\uD800", @"\uDC00", @"\uD83D\u0041", @"\u0000", @"\n", @"\u2028", @"\x41", @"\u12", "\\").Select(text => Encoding.ASCII.GetBytes(text)));

    private static readonly Gen<byte[]> Nesting = Gen.Select(Gen.Frequency((2, Gen.Int[60, 70]), (1, Gen.Int[1, 5000])), Gen.Bool,
        (depth, lists) => Encoding.ASCII.GetBytes(lists
            ? new string('[', depth) + new string(']', depth)
            : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "0" + new string('}', depth)));

    private static readonly Gen<byte[]> HugeNumber = Gen.OneOf(
        Gen.OneOf("2147483648", "-2147483649", "9223372036854775808", "-9223372036854775809", "256", "-1", "1e999", "-1e-999",
            "1.5", "-0", "0.0", "1E2", "00", "+1", ".5", "0x10", "Infinity", "NaN").Select(text => Encoding.ASCII.GetBytes(text)),
        Gen.Select(Gen.Bool, Gen.Char["0123456789"].Array[10, 400], (negative, digits) => Encoding.ASCII.GetBytes((negative ? "-" : "1") + new string(digits))));

    private static readonly Gen<byte[]> OtherKind =
        Gen.OneOf("\"text\"", "\"\"", "\"1\"", "true", "false", "null", "[]", "{}", "[1,2]", "{\"a\":1}", "0", "1").Select(text => Encoding.ASCII.GetBytes(text));

    // Changes a reader must take in its stride, so that some copies still read.
    private static readonly Gen<byte[]> Spacing = Gen.OneOf(" ", "\n", "\t ", "\r\n").Select(text => Encoding.ASCII.GetBytes(text));

    private static readonly Gen<byte[]> PlainNumber = Gen.Int[-300, 300].Select(n => Encoding.ASCII.GetBytes(n.ToString(CultureInfo.InvariantCulture)));

    private static readonly Gen<Damage> TokenDamage = Gen.Frequency(
        (2, Gen.Select(Where, Spacing, (w, bytes) => new Damage("space before", w, bytes))),
        (2, Gen.Select(Where, PlainNumber, (w, bytes) => new Damage("number in place of", w, bytes))),
        (2, Gen.Select(Where, Nesting, (w, bytes) => new Damage("nest in place of", w, bytes))),
        (2, Gen.Select(Where, HugeNumber, (w, bytes) => new Damage("number in place of", w, bytes))),
        (2, Gen.Select(Where, OtherKind, (w, bytes) => new Damage("value in place of", w, bytes))),
        (2, Gen.Select(Where, BadText, (w, bytes) => new Damage("bad text into", w, bytes))),
        (1, Gen.Select(Where, Where, (w, other) => new Damage("copy of another token over", w, [], other))));

    private static byte[] Apply(byte[] file, Damage damage)
    {
        switch (damage.Kind)
        {
            case "cut short":
                return file[..Place(damage.Where, file.Length + 1)];
            case "flip":
                if (file.Length == 0) return file;
                var flipped = file.ToArray();
                flipped[Place(damage.Where, file.Length)] ^= damage.Payload[0];
                return flipped;
            case "insert":
                return Splice(file, Place(damage.Where, file.Length + 1), 0, damage.Payload);
        }
        var tokens = Tokens(file);
        if (tokens.Count == 0) return Splice(file, Place(damage.Where, file.Length + 1), 0, damage.Payload);
        var (start, length, isText) = tokens[Place(damage.Where, tokens.Count)];
        return damage.Kind switch
        {
            "bad text into" when isText => Splice(file, start + 1 + Place(damage.Other, length - 1), 0, damage.Payload),
            "bad text into" => Splice(file, start, length, [(byte)'"', .. damage.Payload, (byte)'"']),
            "space before" => Splice(file, start, 0, damage.Payload),
            "copy of another token over" => CopyOver(file, tokens, (start, length), damage.Other),
            _ => Splice(file, start, length, damage.Payload),
        };
    }

    /// <summary>One of <paramref name="count"/> places, <paramref name="where"/> along them.</summary>
    private static int Place(double where, int count) => Math.Min((int)(where * count), count - 1);

    private static byte[] CopyOver(byte[] file, List<(int Start, int Length, bool IsText)> tokens, (int Start, int Length) over, double other)
    {
        var (start, length, _) = tokens[Place(other, tokens.Count)];
        return Splice(file, over.Start, over.Length, file[start..(start + length)]);
    }

    private static byte[] Splice(byte[] file, int at, int removed, byte[] inserted) => [.. file[..at], .. inserted, .. file[(at + removed)..]];

    /// <summary>The names and plain values of the JSON, as far as it reads; each with its quotes.</summary>
    private static List<(int Start, int Length, bool IsText)> Tokens(byte[] file)
    {
        var tokens = new List<(int, int, bool)>();
        var reader = new Utf8JsonReader(file, new JsonReaderOptions { AllowMultipleValues = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 10_000 });
        try
        {
            while (reader.Read())
            {
                var start = (int)reader.TokenStartIndex;
                if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String) tokens.Add((start, reader.ValueSpan.Length + 2, true));
                else if (reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False or JsonTokenType.Null) tokens.Add((start, reader.ValueSpan.Length, false));
            }
        }
        catch (JsonException)
        {
            // Damaged before: the tokens up to the damage serve.
        }
        return tokens;
    }

    private const int Edge = 60;

    /// <summary>Bytes as readable text: printable ASCII as it is, the rest as \xNN, a long run cut in the middle.</summary>
    public static string Shown(byte[] bytes)
    {
        var text = new StringBuilder();
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes.Length > 3 * Edge && i == Edge)
            {
                text.Append(CultureInfo.InvariantCulture, $"…({bytes.Length - 2 * Edge} bytes)…");
                i = bytes.Length - Edge;
            }
            var b = bytes[i];
            if (b is >= 0x20 and < 0x7F and not (byte)'\\') text.Append((char)b);
            else text.Append(CultureInfo.InvariantCulture, $"\\x{b:X2}");
        }
        return text.ToString();
    }
}
