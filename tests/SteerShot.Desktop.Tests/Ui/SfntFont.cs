/*
 * Reads a font's directory into a version and an ordered list of tables, and lays such a list out
 * again as a file. Parse builds the list, Without and Cut return changed copies and leave the
 * instance alone, and Write computes new offsets, lengths and checksums. OffsetOf works on raw
 * bytes instead, for tests that damage a file in place.
 */
using System.Buffers.Binary;
using SteerShot.Desktop.Ui;

namespace SteerShot.Desktop.Tests.Ui;

/// <summary>
/// A TrueType file taken apart into its tables and written back whole: table directory, 4-byte
/// alignment, every checksum and the head table's file checksum made right again. Tests drop or
/// cut a table this way to reach the checks that come after the checksums.
/// </summary>
internal sealed class SfntFont
{
    private readonly uint version;

    private SfntFont(uint version, List<(string Tag, byte[] Data)> tables)
    {
        this.version = version;
        Tables = tables;
    }

    public List<(string Tag, byte[] Data)> Tables { get; }

    public static byte[] Shipped(string name = FontFiles.RegularName) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", name));

    /// <summary>
    /// The file must be whole, as nothing is checked here and a bad offset throws. Each 16-byte
    /// record after the 12-byte header holds tag, checksum, offset and length; the checksum is
    /// skipped because Write computes its own.
    /// </summary>
    public static SfntFont Parse(byte[] file)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        var tables = new List<(string, byte[])>(count);
        for (var i = 0; i < count; i++)
        {
            var record = file.AsSpan(12 + 16 * i, 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            tables.Add((System.Text.Encoding.ASCII.GetString(record[..4]), file.AsSpan(offset, length).ToArray()));
        }
        return new SfntFont(BinaryPrimitives.ReadUInt32BigEndian(file), tables);
    }

    /// <summary>The offset of a table in <paramref name="file"/>, read from its directory.</summary>
    public static int OffsetOf(byte[] file, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (var i = 0; i < count; i++)
            if (System.Text.Encoding.ASCII.GetString(file, 12 + 16 * i, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + 16 * i + 8));
        throw new ArgumentException($"no table {tag}");
    }

    public SfntFont Without(string tag) => new(version, Tables.Where(t => t.Tag != tag).ToList());

    /// <summary>
    /// A length beyond the table's data throws, so this can only shorten; the recorded length
    /// shrinks with the data.
    /// </summary>
    public SfntFont Cut(string tag, int length) =>
        new(version, Tables.Select(t => t.Tag == tag ? (t.Tag, t.Data[..length]) : t).ToList());

    public byte[] Write()
    {
        var directory = 12 + 16 * Tables.Count;
        var size = directory + Tables.Sum(t => Padded(t.Data.Length));
        var file = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(file, version);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)Tables.Count);
        var offset = directory;
        var headOffset = -1;
        for (var i = 0; i < Tables.Count; i++)
        {
            var (tag, data) = Tables[i];
            data.CopyTo(file, offset);
            if (tag == "head")
            {
                headOffset = offset;
                // The table and file checksums are both defined with this field as zero, so it is
                // cleared before either sum is taken.
                file.AsSpan(offset + 8, 4).Clear();
            }
            var record = file.AsSpan(12 + 16 * i);
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(record);
            // The sum takes in the zero padding, while the length recorded below does not.
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Sum(file.AsSpan(offset, Padded(data.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            offset += Padded(data.Length);
        }
        // This has to come last, because the sum covers the finished directory too. Adding the
        // difference makes the whole file sum to 0xB1B0AFBA, with uint wrap-around.
        if (headOffset >= 0) BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(headOffset + 8), 0xB1B0AFBA - Sum(file));
        return file;
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 5 becomes 8, and 8 stays 8.
    /// </summary>
    private static int Padded(int length) => (length + 3) & ~3;

    /// <summary>
    /// The length must be a multiple of 4, or the last read throws; Write passes only padded tables
    /// and a file built from them.
    /// </summary>
    private static uint Sum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (var i = 0; i < data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        return sum;
    }
}
