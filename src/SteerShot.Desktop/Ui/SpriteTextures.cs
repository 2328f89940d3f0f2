using Raylib_cs;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// Where each sprite is drawn from, made on first use and kept for the run (sprites are shared
/// assets): small pictures in the UI atlas, large ones and files in textures of their own.
/// </summary>
internal sealed unsafe class SpriteTextures(string assetFolder, UiAtlas atlas) : IDisposable
{
    /// <summary>
    /// Pictures up to this many pixels go in the atlas. Larger ones (backdrops, doors, popups)
    /// are drawn once or twice a frame, so a texture of their own costs a batch or two, while
    /// they would fill pages that small pictures would share.
    /// </summary>
    public const int AtlasLimit = 256 * 256;

    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> owned = new();
    private byte[] block = [];

    public AtlasRegion Get(Sprite sprite)
    {
        if (regions.TryGetValue(sprite, out var region)) return region;
        region = sprite.FilePath is { } file ? LoadFile(file) : LoadPixels(sprite);
        regions[sprite] = region;
        return region;
    }

    private AtlasRegion LoadFile(string relative)
    {
        var path = Path.IsPathRooted(relative) ? relative : Path.Combine(assetFolder, relative);
        if (!File.Exists(path)) throw new FileNotFoundException($"Sprite file not found: {path}", path);
        var texture = Raylib.LoadTexture(path);
        if (texture.Id == 0) throw new InvalidDataException($"Sprite file could not be read: {path}");
        return Own(texture);
    }

    private AtlasRegion LoadPixels(Sprite sprite)
    {
        var pixels = sprite.Pixels ?? throw new InvalidDataException($"Sprite '{sprite.Name}' has neither a file nor pixels");
        if (pixels.Length != sprite.Width * sprite.Height * 4)
            throw new InvalidDataException($"Sprite '{sprite.Name}' has {pixels.Length} bytes for {sprite.Width} x {sprite.Height} pixels");
        var region = sprite.Width * sprite.Height <= AtlasLimit ? PlaceInAtlas(sprite.Width, sprite.Height, pixels) : null;
        if (region is null)
        {
            fixed (byte* data = pixels)
            {
                var image = new Raylib_cs.Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                region = Own(Raylib.LoadTextureFromImage(image));
            }
        }
        var opaque = IsOpaque(pixels);
        // PERF: the texture holds the picture now; a painted sprite can paint it again for another window.
        sprite.ReleasePixels();
        return region.Value with { Opaque = opaque };
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>
    /// Places a picture with a border of one texel taken from its opposite edges: a picture of
    /// its own would repeat there, and filtering at its edges reads that far, so drawn from the
    /// atlas it looks as it did from a texture of its own.
    /// </summary>
    private AtlasRegion? PlaceInAtlas(int width, int height, byte[] pixels)
    {
        var w = width + 2;
        var h = height + 2;
        if (block.Length < w * h * 4) block = new byte[w * h * 4];
        var rows = block.AsSpan(0, w * h * 4);
        for (var y = 0; y < h; y++)
        {
            var source = (y + height - 1) % height;
            var from = pixels.AsSpan(source * width * 4, width * 4);
            var to = rows.Slice(y * w * 4, w * 4);
            from.CopyTo(to[4..]);
            from[^4..].CopyTo(to[..4]);
            from[..4].CopyTo(to[^4..]);
        }
        fixed (byte* data = rows) return atlas.Place(width, height, 1, data);
    }

    private AtlasRegion Own(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        owned.Add(texture);
        return new AtlasRegion(texture, new Rectangle(0, 0, texture.Width, texture.Height));
    }

    public void Dispose()
    {
        foreach (var t in owned) Raylib.UnloadTexture(t);
        owned.Clear();
        regions.Clear();
    }
}
