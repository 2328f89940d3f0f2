using Raylib_cs;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// One face's glyphs rasterised at <see cref="FontLibrary.BaseSize"/> pixels, one coverage
/// bitmap each, in native memory until they are packed. Rasterising needs no window, so it may
/// run on any thread.
/// </summary>
internal sealed unsafe class GlyphBitmaps : IDisposable
{
    // Latin-1's printable characters cover every text the game writes; its control characters
    // have no glyph (only the font's empty box) and more glyphs would only cost texture memory.
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    private GlyphBitmaps(GlyphInfo* glyphs, int count)
    {
        Glyphs = glyphs;
        Count = count;
    }

    public GlyphInfo* Glyphs { get; private set; }
    public int Count { get; }

    /// <summary>Rasterises a TrueType file's checked bytes; a file the rasteriser still refuses fails naming it.</summary>
    public static GlyphBitmaps Rasterise(byte[] checkedBytes, string path)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = checkedBytes)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(data, checkedBytes.Length, FontLibrary.BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs is null) throw new InvalidDataException($"Font file could not be read: {path}");
        return new GlyphBitmaps(glyphs, Codepoints.Length);
    }

    public void Dispose()
    {
        if (Glyphs is null) return;
        Raylib.UnloadFontData(Glyphs, Count);
        Glyphs = null;
    }
}
