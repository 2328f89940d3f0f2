using System.Runtime.InteropServices;
using Raylib_cs;

namespace SteerShot.Desktop;

/// <summary>
/// The regular and bold faces the UI draws with, rasterised once at a large size and drawn
/// scaled. Their glyphs live in the UI atlas beside the pictures, so text and images drawn in
/// turn share one texture; Raylib draws and measures them through fonts that point there.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    /// <summary>
    /// Clear texels round each glyph. A scaled glyph is drawn over its box and this border, and
    /// filtering reads half a texel past that: two texels keep every read inside the glyph's
    /// own clear border, so no neighbour bleeds in.
    /// </summary>
    private const int Border = 2;

    /// <summary>Red, green and blue full, opacity none, as one little-endian RGBA texel.</summary>
    private const uint ClearWhite = 0x00FFFFFF;

    public FontLibrary(FontFiles files, UiAtlas atlas)
    {
        using var regular = GlyphBitmaps.Rasterise(files.Regular, files.RegularPath);
        using var bold = GlyphBitmaps.Rasterise(files.Bold, files.BoldPath);
        (Regular, Bold) = Pack(regular, bold, atlas);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Packs both faces' glyphs, tallest first for the tightest fit, into the atlas's first page.</summary>
    private static (Font Regular, Font Bold) Pack(GlyphBitmaps regular, GlyphBitmaps bold, UiAtlas atlas)
    {
        var faces = new[] { regular, bold };
        var fonts = new[] { NewFont(regular.Count, atlas.FirstPage), NewFont(bold.Count, atlas.FirstPage) };
        var order = new List<(int Face, int Glyph)>(regular.Count + bold.Count);
        for (var f = 0; f < faces.Length; f++)
            for (var g = 0; g < faces[f].Count; g++) order.Add((f, g));
        order.Sort((a, b) =>
        {
            var ia = faces[a.Face].Glyphs[a.Glyph].Image;
            var ib = faces[b.Face].Glyphs[b.Glyph].Image;
            return ia.Height != ib.Height ? ib.Height.CompareTo(ia.Height) : ib.Width.CompareTo(ia.Width);
        });

        var block = new byte[(BaseSize * 2 + 2 * Border) * (BaseSize * 2 + 2 * Border) * 4];
        foreach (var (f, g) in order)
        {
            var glyph = faces[f].Glyphs[g];
            var region = PlaceGlyph(glyph.Image, atlas, block);
            if (region.Texture.Id != atlas.FirstPage.Id) throw new InvalidOperationException("the fonts' glyphs do not fit in the UI atlas's first page");
            fonts[f].Recs[g] = region.Source;
            fonts[f].Glyphs[g] = glyph with { Image = default };
        }
        return (fonts[0], fonts[1]);
    }

    /// <summary>
    /// Uploads one coverage bitmap as white of that opacity, its border clear white too, the way
    /// Raylib's own font atlases hold glyphs: filtering mixes colour and opacity apart, so a
    /// border of clear black would darken every glyph's edge.
    /// </summary>
    private static AtlasRegion PlaceGlyph(Image image, UiAtlas atlas, byte[] block)
    {
        var width = image.Width + 2 * Border;
        var height = image.Height + 2 * Border;
        if (width * height * 4 > block.Length) throw new InvalidOperationException($"a glyph of {image.Width} x {image.Height} is larger than the font's size");
        var pixels = MemoryMarshal.Cast<byte, uint>(block.AsSpan(0, width * height * 4));
        pixels.Fill(ClearWhite);
        var coverage = (byte*)image.Data;
        for (var y = 0; y < image.Height && coverage is not null; y++)
            for (var x = 0; x < image.Width; x++)
                pixels[(y + Border) * width + x + Border] = ClearWhite | (uint)coverage[y * image.Width + x] << 24;
        fixed (byte* data = block)
            return atlas.Place(image.Width, image.Height, Border, data) ?? throw new InvalidOperationException("a glyph does not fit in the UI atlas");
    }

    private static Font NewFont(int count, Texture2D texture) => new()
    {
        BaseSize = BaseSize,
        GlyphCount = count,
        GlyphPadding = Border,
        Texture = texture,
        Recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(Rectangle)),
        Glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(GlyphInfo)),
    };

    public void Dispose()
    {
        // The fonts' arrays are ours, not Raylib's, and the texture is the atlas's.
        foreach (var font in new[] { Regular, Bold })
        {
            NativeMemory.Free(font.Recs);
            NativeMemory.Free(font.Glyphs);
        }
    }
}
