/*
 * Feeds the font check whole fonts and fonts damaged in one chosen way each, and compares the
 * reported problem with the expected words. Build makes the cases from the shipped regular font:
 * cuts and flipped bits are applied to the raw file, while missing or shortened tables go through
 * SfntFont, which recomputes the checksums so that a later check has to catch them. A second
 * theory goes through FontFiles.ReadChecked with real paths, to check that the error names the
 * file.
 */
using SteerShot.Desktop.Ui;

namespace SteerShot.Desktop.Tests.Ui;

/// <summary>The font check as a pure function over the shipped fonts and files broken from them; no window.</summary>
public class FontFileCheckTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above Cases,
    /// whose Build reads it.
    /// </summary>
    private static readonly byte[] Regular = SfntFont.Shipped();

    /// <summary>
    /// XOR with 0x10 inverts one bit, so the byte is sure to change; the clone keeps the shared
    /// Regular array intact for the other cases.
    /// </summary>
    private static byte[] Flipped(byte[] file, int at)
    {
        var copy = (byte[])file.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    /// <summary>
    /// The seed makes the bytes the same on each run. A header overwrites the start and must not be
    /// longer than length, or CopyTo throws.
    /// </summary>
    private static byte[] Random(int seed, int length, byte[]? header = null)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        header?.CopyTo(bytes, 0);
        return bytes;
    }

    /// <summary>Each case by name, so the runner lists names instead of serialising whole fonts.</summary>
    private static readonly Dictionary<string, (byte[] Bytes, string? Problem)> Cases = Build();

    public static TheoryData<string> Names() => new(Cases.Keys);

    private static Dictionary<string, (byte[], string?)> Build()
    {
        // Offsets come from the font's own directory, so a flip lands in the named table wherever
        // it sits. The flip at head + 9 falls in the file checksum field, which the table's own
        // checksum counts as zero, so only the whole-file sum can reveal it.
        var glyf = SfntFont.OffsetOf(Regular, "glyf");
        var cmap = SfntFont.OffsetOf(Regular, "cmap");
        var head = SfntFont.OffsetOf(Regular, "head");
        var font = SfntFont.Parse(Regular);
        return new()
        {
            ["the shipped regular font"] = (Regular, null),
            ["the shipped bold font"] = (SfntFont.Shipped(FontFiles.BoldName), null),
            ["the regular font written back whole"] = (font.Write(), null),
            ["zero bytes"] = ([], "is empty"),
            ["cut inside the header"] = (Regular[..11], "too short"),
            ["cut inside the table directory"] = (Regular[..(12 + 16 * 5 + 7)], "ends inside its table directory"),
            ["cut inside the glyph table"] = (Regular[..(glyf + 1000)], "ends inside its 'glyf' table"),
            ["short by its last byte"] = (Regular[..^1], "ends inside its 'prep' table"),
            ["a flipped byte in the glyph table"] = (Flipped(Regular, glyf + 5000), "has a damaged 'glyf' table"),
            ["a flipped byte in the character map"] = (Flipped(Regular, cmap + 20), "has a damaged 'cmap' table"),
            ["a flipped byte in the directory's search fields"] = (Flipped(Regular, 7), "is damaged outside its tables"),
            ["a flipped byte in the file checksum"] = (Flipped(Regular, head + 9), "is damaged outside its tables"),
            ["a flipped byte in the version"] = (Flipped(Regular, 1), "is not a TrueType font"),
            ["no character map"] = (font.Without("cmap").Write(), "has no 'cmap' table"),
            ["no glyph locations"] = (font.Without("loca").Write(), "has no 'loca' table"),
            ["a glyph table shorter than its locations say"] = (font.Cut("glyf", 200_000).Write(), "glyph offsets outside its 'glyf' table"),
            ["a metrics table shorter than the glyph count"] = (font.Cut("hmtx", 1000).Write(), "has a short 'hmtx' table"),
            ["a locations table shorter than the glyph count"] = (font.Cut("loca", 1000).Write(), "has a short 'loca' table"),
            ["random bytes"] = (Random(17, 4096), "is not a TrueType font"),
            ["random bytes after a TrueType header"] = (Random(23, 4096, Regular[..12]), ""),
            ["random bytes after the real directory"] = (Random(29, Regular.Length, Regular[..(12 + 16 * 20)]), ""),
        };
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Only_a_whole_font_passes(string file)
    {
        var (bytes, problem) = Cases[file];
        var found = FontFileCheck.Problem(bytes);
        // A null problem means the font must pass. Otherwise IsType also fails on null, so a
        // damaged font that slips through is caught before its words are compared.
        if (problem is null) Assert.True(found is null, $"{file}: {found}");
        else Assert.Contains(problem, Assert.IsType<string>(found));
    }

    [Theory]
    [InlineData("missing.ttf", "is missing")]
    [InlineData("broken.ttf", "is not a TrueType font")]
    [InlineData("folder.ttf", "cannot be read")]
    public void A_font_file_that_fails_names_itself(string file, string words)
    {
        var folder = Directory.CreateTempSubdirectory("steershot-fonts-").FullName;
        File.WriteAllText(Path.Combine(folder, "broken.ttf"), "This text file was given a font's name.");
        // A directory with a font's name exists but cannot be opened as a file, which separates
        // "cannot be read" from "is missing"; missing.ttf is simply not created.
        Directory.CreateDirectory(Path.Combine(folder, "folder.ttf"));
        try
        {
            var path = Path.Combine(folder, file);
            var e = Assert.Throws<InvalidDataException>(() => FontFiles.ReadChecked(path));
            Assert.StartsWith($"Font file {path} {words}", e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
