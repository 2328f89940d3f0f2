using System.Runtime.InteropServices;
using Raylib_cs;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// The regular and bold faces the UI draws with, rasterised once at a large size and drawn
/// scaled. Their glyphs live in the UI atlas beside the pictures, so text and images drawn in
/// turn share one texture; Raylib draws and measures them through fonts that point there.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    /// <summary>The fonts of a sheet whose rows <paramref name="atlas"/> holds; their glyph arrays are the library's from now on.</summary>
    public FontLibrary(GlyphSheet sheet, UiAtlas atlas)
    {
        Regular = FontOf(sheet.Regular, atlas.FirstPage);
        Bold = FontOf(sheet.Bold, atlas.FirstPage);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    private static Font FontOf(GlyphSheet.Face face, Texture2D page) => new()
    {
        BaseSize = BaseSize,
        GlyphCount = face.Count,
        GlyphPadding = GlyphSheet.Border,
        Texture = page,
        Recs = face.Recs,
        Glyphs = face.Glyphs,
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
