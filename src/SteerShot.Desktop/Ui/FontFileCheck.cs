using System.Buffers.Binary;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// Checks a TrueType file before the native font loader sees it. That loader trusts every offset
/// in the file, so a truncated or damaged font would crash the process instead of failing. Each
/// table must lie inside the file and match its checksum, the whole file must match the head
/// table's checksum (which covers the table directory), the tables the loader reads must be
/// there, and the glyph offsets must point inside the glyph table. This finds damage; it is no
/// defence against a file made to pass it.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>The tables the loader reads to rasterise TrueType outlines.</summary>
    public static readonly IReadOnlyList<string> RequiredTables = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeVersion = 0x74727565; // "true"
    private const uint WholeFileSum = 0xB1B0AFBA;
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int DirectoryStart = 12;
    private const int RecordSize = 16;

    private readonly record struct Table(int Offset, int Length);

    /// <summary>What is wrong with <paramref name="file"/>, worded to follow the file's name; none for a sound font.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length == 0) return "is empty";
        if (file.Length < DirectoryStart) return "is too short to be a font";
        var version = U32(file, 0);
        if (version != TrueTypeVersion && version != AppleTrueTypeVersion) return "is not a TrueType font";
        int count = U16(file, 4);
        if (count == 0) return "lists no tables";
        if (DirectoryStart + (long)count * RecordSize > file.Length) return "ends inside its table directory";

        var tables = new Dictionary<string, Table>(count);
        for (var i = 0; i < count; i++)
        {
            var record = DirectoryStart + i * RecordSize;
            var tag = TagText(file.Slice(record, 4));
            var sum = U32(file, record + 4);
            var offset = U32(file, record + 8);
            var length = U32(file, record + 12);
            if ((long)offset + length > file.Length) return $"ends inside its '{tag}' table";
            if (!tables.TryAdd(tag, new Table((int)offset, (int)length))) return $"lists its '{tag}' table twice";
            if (TableSum(file.Slice((int)offset, (int)length), tag == "head") != sum) return $"has a damaged '{tag}' table";
        }
        foreach (var tag in RequiredTables)
            if (!tables.ContainsKey(tag)) return $"has no '{tag}' table";

        var head = tables["head"];
        if (head.Length < 54 || U32(file, head.Offset + 12) != HeadMagic) return "has a damaged 'head' table";
        if (Sum(file) != WholeFileSum) return "is damaged outside its tables";
        return GlyphProblem(file, tables);
    }

    /// <summary>The loader reads outlines at the offsets of 'loca' and metrics by the counts of 'maxp' and 'hhea'.</summary>
    private static string? GlyphProblem(ReadOnlySpan<byte> file, Dictionary<string, Table> tables)
    {
        var maxp = tables["maxp"];
        var hhea = tables["hhea"];
        if (maxp.Length < 6 || hhea.Length < 36) return "has a short 'maxp' or 'hhea' table";
        int glyphs = U16(file, maxp.Offset + 4);
        int metrics = U16(file, hhea.Offset + 34);
        if (glyphs == 0 || metrics == 0 || metrics > glyphs) return "has glyph counts that do not agree";
        if (tables["hmtx"].Length < 4L * metrics + 2L * (glyphs - metrics)) return "has a short 'hmtx' table";

        var longOffsets = U16(file, tables["head"].Offset + 50) == 1;
        var loca = tables["loca"];
        var entrySize = longOffsets ? 4 : 2;
        if (loca.Length < (long)(glyphs + 1) * entrySize) return "has a short 'loca' table";
        var glyfLength = (long)tables["glyf"].Length;
        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            var at = loca.Offset + i * entrySize;
            long offset = longOffsets ? U32(file, at) : U16(file, at) * 2L;
            if (offset < previous || offset > glyfLength) return "has glyph offsets outside its 'glyf' table";
            previous = offset;
        }
        return null;
    }

    /// <summary>A table's checksum: its big-endian 32-bit words summed, the last one padded with zeros; the head table's own file checksum counts as zero.</summary>
    private static uint TableSum(ReadOnlySpan<byte> table, bool isHead)
    {
        var sum = Sum(table);
        if (isHead && table.Length >= 12) sum -= U32(table, 8);
        return sum;
    }

    private static uint Sum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        var whole = data.Length & ~3;
        for (var i = 0; i < whole; i += 4) sum += U32(data, i);
        uint last = 0;
        for (var i = whole; i < data.Length; i++) last |= (uint)data[i] << (24 - 8 * (i - whole));
        return sum + last;
    }

    private static string TagText(ReadOnlySpan<byte> tag)
    {
        Span<char> text = stackalloc char[4];
        for (var i = 0; i < 4; i++) text[i] = tag[i] is >= 0x20 and < 0x7F ? (char)tag[i] : '?';
        return new string(text);
    }

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
}
