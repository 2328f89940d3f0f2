using System.Runtime.InteropServices;
using Raylib_cs;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// Both faces' glyphs rasterised at <see cref="FontLibrary.BaseSize"/> pixels and laid out, with
/// a white patch for plain rectangles, in the top rows of the UI atlas's first page: its pixels,
/// the packer that placed them (for the pictures that follow) and each glyph's place and
/// metrics. None of it needs a window, so it is made on another thread while the window opens,
/// which then only uploads the rows.
/// </summary>
internal sealed unsafe class GlyphSheet : IDisposable
{
    /// <summary>
    /// Clear texels round each glyph. A scaled glyph is drawn over its box and this border, and
    /// filtering reads half a texel past that: two texels keep every read inside the glyph's
    /// own clear border, so no neighbour bleeds in.
    /// </summary>
    public const int Border = 2;

    /// <summary>Red, green and blue full, opacity none, as one little-endian RGBA texel.</summary>
    private const uint ClearWhite = 0x00FFFFFF;

    private GlyphSheet(SkylinePacker packer, Face regular, Face bold)
    {
        Packer = packer;
        Regular = regular;
        Bold = bold;
    }

    /// <summary>The first page's packer, the glyphs and the white patch placed.</summary>
    public SkylinePacker Packer { get; }

    /// <summary>RGBA rows from the page's top, <see cref="Rows"/> of them, page-wide; null once uploaded.</summary>
    public uint* Pixels { get; private set; }

    public int Rows { get; private set; }

    /// <summary>A one-texel rectangle of pure white among the rows.</summary>
    public Rectangle White { get; private set; }

    public Face Regular { get; }
    public Face Bold { get; }

    /// <summary>One face's glyph places (each glyph's own texels, without its border) and metrics, in native arrays Raylib's fonts point at.</summary>
    public readonly struct Face(int count, Rectangle* recs, GlyphInfo* glyphs)
    {
        public int Count { get; } = count;
        public Rectangle* Recs { get; } = recs;
        public GlyphInfo* Glyphs { get; } = glyphs;
    }

    /// <summary>Rasterises both faces of <paramref name="files"/> side by side and lays them out; a face the rasteriser refuses fails naming its file.</summary>
    public static GlyphSheet Make(FontFiles files, int pageSize)
    {
        var regular = Task.Run(() => GlyphBitmaps.Rasterise(files.Regular, files.RegularPath));
        using var bold = GlyphBitmaps.Rasterise(files.Bold, files.BoldPath);
        using var regularBitmaps = regular.GetAwaiter().GetResult();
        var sheet = new GlyphSheet(new SkylinePacker(pageSize, pageSize), NewFace(regularBitmaps.Count), NewFace(bold.Count));
        sheet.Lay(regularBitmaps, bold);
        return sheet;
    }

    /// <summary>Places every glyph, tallest first for the tightest fit, then paints the rows they took.</summary>
    private void Lay(GlyphBitmaps regular, GlyphBitmaps bold)
    {
        var faces = new[] { (regular, Regular), (bold, Bold) };
        var order = new List<(int Face, int Glyph)>(regular.Count + bold.Count);
        for (var f = 0; f < faces.Length; f++)
            for (var g = 0; g < faces[f].Item1.Count; g++) order.Add((f, g));
        order.Sort((a, b) =>
        {
            var ia = faces[a.Face].Item1.Glyphs[a.Glyph].Image;
            var ib = faces[b.Face].Item1.Glyphs[b.Glyph].Image;
            return ia.Height != ib.Height ? ib.Height.CompareTo(ia.Height) : ib.Width.CompareTo(ia.Width);
        });

        var places = new (int X, int Y)[order.Count];
        for (var i = 0; i < order.Count; i++)
        {
            var (f, g) = order[i];
            var image = faces[f].Item1.Glyphs[g].Image;
            if (!Packer.TryPlace(image.Width + 2 * Border, image.Height + 2 * Border, out var x, out var y))
                throw new InvalidOperationException("the fonts' glyphs do not fit in the UI atlas's first page");
            places[i] = (x, y);
            Rows = Math.Max(Rows, y + image.Height + 2 * Border);
        }
        // A white patch three texels square: a rectangle sampled inside its middle texel reads
        // nothing but white, however it is filtered.
        if (!Packer.TryPlace(3, 3, out var wx, out var wy)) throw new InvalidOperationException("the UI atlas's first page has no room for its white patch");
        Rows = Math.Max(Rows, wy + 3);
        White = new Rectangle(wx + 1, wy + 1, 1, 1);

        var width = Packer.Width;
        Pixels = (uint*)NativeMemory.Alloc((nuint)(width * Rows), sizeof(uint));
        // Clear white between and round the glyphs, the way Raylib's own font atlases hold them:
        // filtering mixes colour and opacity apart, so clear black would darken every edge.
        new Span<uint>(Pixels, width * Rows).Fill(ClearWhite);
        for (var y = wy; y < wy + 3; y++)
            for (var x = wx; x < wx + 3; x++) Pixels[y * width + x] = uint.MaxValue;
        for (var i = 0; i < order.Count; i++)
        {
            var (f, g) = order[i];
            var (bitmaps, face) = faces[f];
            var glyph = bitmaps.Glyphs[g];
            var image = glyph.Image;
            var left = places[i].X + Border;
            var top = places[i].Y + Border;
            var coverage = (byte*)image.Data;
            for (var y = 0; y < image.Height && coverage is not null; y++)
            {
                var row = Pixels + (top + y) * width + left;
                for (var x = 0; x < image.Width; x++) row[x] = ClearWhite | (uint)coverage[y * image.Width + x] << 24;
            }
            face.Recs[g] = new Rectangle(left, top, image.Width, image.Height);
            face.Glyphs[g] = glyph with { Image = default };
        }
    }

    private static Face NewFace(int count) => new(
        count,
        (Rectangle*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(Rectangle)),
        (GlyphInfo*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(GlyphInfo)));

    /// <summary>Frees the rows once uploaded; the faces' arrays go on with the fonts.</summary>
    public void Dispose()
    {
        NativeMemory.Free(Pixels);
        Pixels = null;
    }
}
