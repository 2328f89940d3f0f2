using Raylib_cs;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// The textures the canvases draw from: the glyphs of both fonts, a white patch for plain
/// rectangles and the small pictures, packed side by side in as few pages as they fit, so that a
/// canvas drawn in its own order stays one batch instead of one for each change of texture.
/// Nothing is kept on the CPU side: each picture is uploaded into its place and forgotten.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    // PERF: 1024 square holds both fonts' glyphs at their 64-pixel size (about 600,000 of its
    // pixels with their borders) and every small picture of the lobby and the battle, so those
    // scenes draw their whole UI from one texture. Its 4 MB is what the two fonts' own atlases
    // took before. Pages after it are smaller: they only take pictures opened later (popups).
    public const int FirstPageSize = 1024;
    public const int LaterPageSize = 512;

    private readonly List<(Texture2D Texture, SkylinePacker Packer)> pages = new();

    /// <summary>An atlas whose first page starts with <paramref name="sheet"/>'s rows: the glyphs and the white patch, uploaded at once.</summary>
    public UiAtlas(GlyphSheet sheet)
    {
        AddPage(FirstPageSize, sheet.Packer);
        Raylib.UpdateTextureRec(FirstPage, new Rectangle(0, 0, sheet.Packer.Width, sheet.Rows), sheet.Pixels);
        White = sheet.White;
    }

    /// <summary>An atlas of pictures only, with its white patch.</summary>
    public UiAtlas()
    {
        AddPage(FirstPageSize, new SkylinePacker(FirstPageSize, FirstPageSize));
        var white = stackalloc byte[9 * 4];
        new Span<byte>(white, 9 * 4).Fill(255);
        var patch = Place(1, 1, 1, white) ?? throw new InvalidOperationException("the first atlas page has no room for its white patch");
        White = patch.Source;
    }

    /// <summary>A one-texel rectangle of pure white in <see cref="FirstPage"/>, for drawing shapes from the atlas.</summary>
    public Rectangle White { get; }

    public Texture2D FirstPage => pages[0].Texture;

    /// <summary>
    /// Uploads a picture <paramref name="width"/> by <paramref name="height"/> with a border of
    /// <paramref name="border"/> texels all round it (RGBA, rows from the top, the border
    /// included) into a free place of a page that has room, opening a page when none has. The
    /// region is the picture's own texels, without its border; null when it is larger than a page.
    /// </summary>
    public AtlasRegion? Place(int width, int height, int border, byte* block)
    {
        var blockWidth = width + 2 * border;
        var blockHeight = height + 2 * border;
        for (var attempt = 0; ; attempt++)
        {
            for (var p = 0; p < pages.Count; p++)
            {
                var (texture, packer) = pages[p];
                if (!packer.TryPlace(blockWidth, blockHeight, out var x, out var y)) continue;
                Raylib.UpdateTextureRec(texture, new Rectangle(x, y, blockWidth, blockHeight), block);
                return new AtlasRegion(texture, new Rectangle(x + border, y + border, width, height));
            }
            if (attempt > 0 || blockWidth > LaterPageSize || blockHeight > LaterPageSize) return null;
            AddPage(LaterPageSize, new SkylinePacker(LaterPageSize, LaterPageSize));
        }
    }

    private void AddPage(int size, SkylinePacker packer)
    {
        // The page's pixels are only ever read inside the blocks uploaded into it.
        var id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) throw new InvalidOperationException($"could not make a {size} x {size} texture for the UI");
        var texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pages.Add((texture, packer));
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages) Raylib.UnloadTexture(texture);
        pages.Clear();
    }
}
