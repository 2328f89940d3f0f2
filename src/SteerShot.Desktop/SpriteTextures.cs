/*
 * Turns a sprite into a GPU texture, from its file or from its pixels in memory. Get picks the
 * loader and caches the result, which stays valid until Dispose unloads it. Raylib's window must
 * be open throughout, since textures belong to its graphics context.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop;

/// <summary>Textures made from sprites on first use and kept for the run; sprites are shared assets.</summary>
internal sealed unsafe class SpriteTextures(string assetFolder) : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two sprites with equal contents get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        // A file path wins over pixels; if loading throws, nothing is cached and the next call
        // tries again.
        texture = sprite.FilePath is { } file ? LoadFile(file) : LoadPixels(sprite);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[sprite] = texture;
        return texture;
    }

    private Texture2D LoadFile(string relative)
    {
        var path = Path.IsPathRooted(relative) ? relative : Path.Combine(assetFolder, relative);
        if (!File.Exists(path)) throw new FileNotFoundException($"Sprite file not found: {path}", path);
        var texture = Raylib.LoadTexture(path);
        // Raylib signals a failed load by id 0, not by an exception.
        if (texture.Id == 0) throw new InvalidDataException($"Sprite file could not be read: {path}");
        return texture;
    }

    private static Texture2D LoadPixels(Sprite sprite)
    {
        var pixels = sprite.Pixels ?? throw new InvalidDataException($"Sprite '{sprite.Name}' has neither a file nor pixels");
        // Four bytes a pixel, so 2 x 3 needs 24; the native upload trusts the dimensions and would
        // read past a shorter array.
        if (pixels.Length != sprite.Width * sprite.Height * 4)
            throw new InvalidDataException($"Sprite '{sprite.Name}' has {pixels.Length} bytes for {sprite.Width} x {sprite.Height} pixels");
        Texture2D texture;
        // Pinned so the garbage collector cannot move the array during the upload.
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // PERF: the texture holds the picture now; a painted sprite can paint it again for another window.
        sprite.ReleasePixels();
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
