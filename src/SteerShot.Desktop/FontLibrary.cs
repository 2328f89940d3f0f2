using Raylib_cs;

namespace SteerShot.Desktop;

/// <summary>The regular and bold faces the UI draws with, rasterised once at a large size.</summary>
internal sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    public FontLibrary(string folder)
    {
        Regular = Load(Path.Combine(folder, "Fonts", "DejaVuSans.ttf"));
        Bold = Load(Path.Combine(folder, "Fonts", "DejaVuSans-Bold.ttf"));
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Loads a TrueType file; a missing or unreadable file fails naming it instead of falling back silently.</summary>
    public static Font Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file not found: {path}", path);
        // Latin-1 covers every text the game writes; more glyphs would only cost texture memory.
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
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
