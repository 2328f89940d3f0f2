using Raylib_cs;

namespace SteerShot.Desktop;

/// <summary>The regular and bold faces the UI draws with, rasterised once at a large size.</summary>
internal sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    public FontLibrary(FontFiles files)
    {
        Regular = Load(files.Regular, files.RegularPath);
        Bold = Load(files.Bold, files.BoldPath);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Makes a font from a TrueType file's checked bytes; one the loader still refuses fails naming the file instead of falling back silently.</summary>
    public static Font Load(byte[] checkedBytes, string path)
    {
        // Latin-1 covers every text the game writes; more glyphs would only cost texture memory.
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", checkedBytes, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"Font file could not be read: {path}");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
