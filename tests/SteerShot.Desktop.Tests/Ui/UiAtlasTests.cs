/*
 * Draws the same picture or text twice in one frame, from the shared atlas in the left half of the
 * window and from a separately loaded texture in the right half, then compares the halves pixel by
 * pixel. Each test opens its window first, because loading textures needs a graphics context, and
 * the using order releases the atlas objects before the window. Draw hands back a screen image,
 * which AssertHalvesMatch checks and unloads. Textures and fonts loaded directly through Raylib
 * are unloaded by the tests in finally blocks.
 */
using System.Numerics;
using Raylib_cs;
using SteerShot.Desktop.Ui;
using SteerShot.Engine.Core;
using Sprite = SteerShot.Engine.Ui.Sprite;

namespace SteerShot.Desktop.Tests.Ui;

/// <summary>
/// Pictures and text drawn from the shared UI atlas look as they did from textures of
/// their own, at any position and scale: what the atlas changes is the number of batches.
/// </summary>
public unsafe class UiAtlasTests
{
    private const int Width = 640, Height = 160;

    /// <summary>Rounding in the rasteriser: a glyph's quad reaches less far past its box, the same texels land a hair apart.</summary>
    private const int ChannelSlack = 2;

    /// <summary>Each edge a colour of its own, opaque, so a wrong neighbour at any edge shows.</summary>
    private static byte[] EdgePicture(int width, int height)
    {
        // Four bytes per pixel, RGBA. The left and right columns are tested first and so own the
        // corners, and the seed keeps the inner noise the same on each run.
        var pixels = new byte[width * height * 4];
        var random = new Random(3);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2]) = x == 0 ? ((byte)255, (byte)0, (byte)0)
                    : x == width - 1 ? ((byte)0, (byte)255, (byte)0)
                    : y == 0 ? ((byte)0, (byte)0, (byte)255)
                    : y == height - 1 ? ((byte)255, (byte)255, (byte)0)
                    : ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                // Columns 0, 5, 10 and so on are half transparent, so blending with the background
                // is compared as well.
                pixels[at + 3] = (byte)(x % 5 == 0 ? 128 : 255);
            }
        return pixels;
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 0.3f)]
    [InlineData(2f, 0f)]
    [InlineData(1.7f, 0.3f)]
    [InlineData(0.6f, 0.25f)]
    public void A_picture_from_the_atlas_matches_it_from_a_texture_of_its_own(float scale, float fraction)
    {
        using var window = OpenWindow();
        const int w = 24, h = 16;
        var pixels = EdgePicture(w, h);
        using var atlas = new UiAtlas();
        using var sprites = new SpriteTextures(Path.GetTempPath(), atlas);
        var region = sprites.Get(Sprite.FromPixels("edges", w, h, pixels));
        // Shows that the sprite really landed on the atlas page; had it been given another
        // texture, the comparison below would say nothing about the atlas.
        Assert.Equal(atlas.FirstPage.Id, region.Texture.Id);
        Texture2D own;
        // The array is pinned only while Raylib uploads it. The Image points at managed memory, so
        // it must not be passed to UnloadImage.
        fixed (byte* data = pixels)
            own = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        // Raylib loads textures with point filtering, while fractional positions and scales only
        // show bleeding from neighbours when texels are blended.
        Raylib.SetTextureFilter(own, TextureFilter.Bilinear);
        try
        {
            var size = new Vector2(w * scale, h * scale);
            var drawn = Draw(() =>
            {
                Raylib.DrawTexturePro(region.Texture, region.Source, new Rectangle(new Vector2(20 + fraction, 20 + fraction), size), Vector2.Zero, 0, Raylib_cs.Color.White);
                Raylib.DrawTexturePro(own, new Rectangle(0, 0, w, h), new Rectangle(new Vector2(Width / 2 + 20 + fraction, 20 + fraction), size), Vector2.Zero, 0, Raylib_cs.Color.White);
            });
            // The block holds the largest case: at scale 2 the picture is 48 by 32 and, drawn at
            // 20, ends at x 68 and y 52.
            AssertHalvesMatch(drawn, 0, 0, 200, 100);
        }
        finally
        {
            Raylib.UnloadTexture(own);
        }
    }

    [Theory]
    [InlineData(17f, false)]
    [InlineData(32.4f, true)]
    [InlineData(92f, true)]
    public void Text_from_the_atlas_matches_it_from_a_font_atlas_of_its_own(float size, bool bold)
    {
        using var window = OpenWindow();
        var files = FontFiles.Read(DesktopOptions.DefaultAssetFolder);
        UiAtlas atlas;
        FontLibrary fonts;
        // The sheet is needed only while the atlas and fonts are built, so it is released here;
        // the other two are declared outside the block because they outlive it.
        using (var sheet = GlyphSheet.Make(files, UiAtlas.FirstPageSize))
        {
            atlas = new UiAtlas(sheet);
            fonts = new FontLibrary(sheet, atlas);
        }
        using var _ = atlas;
        using var __ = fonts;
        // Covers codes 32 to 255, which takes in the é of the sample text (233).
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var own = bold ? Raylib.LoadFontFromMemory(".ttf", files.Bold, FontLibrary.BaseSize, codepoints, codepoints.Length)
            : Raylib.LoadFontFromMemory(".ttf", files.Regular, FontLibrary.BaseSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(own.Texture, TextureFilter.Bilinear);
        try
        {
            const string text = "0Wég";
            var drawn = Draw(() =>
            {
                Raylib.DrawTextEx(bold ? fonts.Bold : fonts.Regular, text, new Vector2(10.3f, 20.6f), size, 0, Raylib_cs.Color.White);
                Raylib.DrawTextEx(own, text, new Vector2(Width / 2 + 10.3f, 20.6f), size, 0, Raylib_cs.Color.White);
            });
            AssertHalvesMatch(drawn, 0, 0, Width / 2, Height);
            // Equal pixels would not reveal a wrong advance after the last glyph, so the measured
            // sizes are compared too, and exactly.
            Assert.Equal(Raylib.MeasureTextEx(own, text, size, 0), Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, text, size, 0));
        }
        finally
        {
            Raylib.UnloadFont(own);
        }
    }

    /// <summary>A window to draw in: the host opens it, and the tests draw in it with Raylib directly.</summary>
    private static DesktopHost OpenWindow()
    {
        // The scene is empty, so nothing but the test's own drawing should appear.
        var host = new DesktopHost([new SceneBuilder("empty", _ => { })], new RuntimeOptions { ScreenWidth = Width, ScreenHeight = Height }, new DesktopOptions { Silent = true, Resizable = false, Antialias = false });
        host.Open();
        return host;
    }

    private static Raylib_cs.Image Draw(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(30, 40, 60, 255));
        draw();
        // Raylib queues draw calls, so the batch is flushed before the screen is read, and the
        // read comes before EndDrawing swaps the buffers. The caller owns the returned image.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>The block at (x, y) matches the block half the window to its right, pixel for pixel within rounding; some of it is drawn on.</summary>
    private static void AssertHalvesMatch(Raylib_cs.Image image, int x0, int y0, int width, int height)
    {
        // This method takes over the image and unloads it even when a comparison fails. The block
        // must stay within the left half, or the matching pixel to the right falls outside the
        // image.
        try
        {
            // Must equal the clear colour in Draw, or untouched pixels would count as drawn on.
            var background = new Raylib_cs.Color(30, 40, 60, 255);
            var drawnOn = 0;
            for (var y = y0; y < y0 + height; y++)
                for (var x = x0; x < x0 + width; x++)
                {
                    var left = Raylib.GetImageColor(image, x, y);
                    var right = Raylib.GetImageColor(image, x + Width / 2, y);
                    Assert.True(Math.Abs(left.R - right.R) <= ChannelSlack && Math.Abs(left.G - right.G) <= ChannelSlack && Math.Abs(left.B - right.B) <= ChannelSlack,
                        $"at {x},{y} the atlas drew {left.R},{left.G},{left.B} and a texture of its own {right.R},{right.G},{right.B}");
                    if (left.R != background.R || left.G != background.G || left.B != background.B) drawnOn++;
                }
            // Two blank halves would match perfectly, so more than 50 pixels must differ from the
            // background. Counting the left half is enough, as the right has already been matched
            // to it.
            Assert.True(drawnOn > 50, "the pictures were drawn");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
