using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SteerShot.Desktop.World;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using Image = SteerShot.Engine.Ui.Image;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// Draws the enabled canvases over the world, back to front, converting the UI's bottom-left
/// pixels to Raylib's top-left ones, each graphic in the colour it is drawn in (a control's shows its state).
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private readonly List<Graphic> graphics = new(256);
    private readonly UiFrameCache frameCache = new();
    private DrawnGraphic[] drawn = new DrawnGraphic[64];
    private DrawnGraphic[] previous = new DrawnGraphic[64];
    private int previousCount;
    private int drawnWidth, drawnHeight;
    private int cover = -1;
    private readonly ConditionalWeakTable<Label, TextLayout> layouts = new();
    private readonly FontLibrary fonts;
    private readonly SpriteTextures sprites;
    private readonly Texture2D shapesBefore;
    private readonly Rectangle shapesRectBefore;

    public UiRenderer(FontLibrary fonts, SpriteTextures sprites, UiAtlas atlas)
    {
        this.fonts = fonts;
        this.sprites = sprites;
        shapesBefore = Raylib.GetShapesTexture();
        shapesRectBefore = Raylib.GetShapesTextureRectangle();
        // PERF: plain rectangles drawn from the atlas's white patch keep the batch that text and
        // pictures share; from Raylib's own white texture each one broke it in two.
        Raylib.SetShapesTexture(atlas.FirstPage, atlas.White);
    }

    /// <summary>
    /// True when the last <see cref="Collect"/> found a graphic that hides the whole window (an
    /// opaque picture or rectangle over all of it): the world under it need not be drawn.
    /// </summary>
    public bool CoversWindow => cover >= 0;

    /// <summary>Gathers this frame's graphics, in draw order, and finds the last one that hides the window.</summary>
    public void Collect(Runtime runtime)
    {
        graphics.Clear();
        runtime.Ui.GetGraphicsInDrawOrder(graphics);
        var screen = runtime.Screen;
        cover = -1;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            if (graphics[i] is Image image && HidesWindow(image, screen.Width, screen.Height))
            {
                cover = i;
                break;
            }
        }
    }

    /// <summary>
    /// Draws the graphics gathered by <see cref="Collect"/> over the world. A window-covering UI
    /// that shows exactly what it showed the frame before is copied from the frame cache.
    /// </summary>
    public void Draw(Runtime runtime)
    {
        var (width, height) = (runtime.Screen.Width, runtime.Screen.Height);
        if (cover < 0)
        {
            frameCache.Forget();
            previousCount = 0;
            DrawFrom(0, height);
            return;
        }
        // PERF: the lobby's menu stands still most of the time; drawn again each frame, its
        // full-window backdrop and buttons were most of its frame on software GL.
        var repeated = RecordAndCompare(width, height);
        if (!repeated) frameCache.Forget();
        else if (frameCache.Holds)
        {
            frameCache.Show();
            return;
        }
        DrawFrom(cover, height);
        if (repeated) frameCache.Keep(width, height);
    }

    private void DrawFrom(int first, int height)
    {
        Rect? scissor = null;
        for (var i = first; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            var clip = graphic.ClipRect;
            if (clip is { } seen && !seen.Overlaps(graphic.GetScreenRect())) continue;
            if (clip != scissor)
            {
                Clip(clip, height);
                scissor = clip;
            }
            switch (graphic)
            {
                case Image image when i == first && CoversWindow: DrawOpaque(image, height); break;
                case Image image: DrawImage(image, height); break;
                case Label label: DrawLabel(label, height); break;
            }
        }
        // The frame cache's copy and the next frame's world are drawn whole.
        if (scissor is not null) Raylib.EndScissorMode();
    }

    /// <summary>
    /// Draws only inside <paramref name="clip"/> from now on, or everywhere for none. The scissor's
    /// edges fall on whole pixels, where a slid card's edges may not: a pixel is inside when its
    /// centre is, as for the triangles drawn.
    /// </summary>
    private static void Clip(Rect? clip, int screenHeight)
    {
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        var left = (int)MathF.Round(r.XMin);
        var right = (int)MathF.Round(r.XMax);
        var top = (int)MathF.Round(screenHeight - r.YMax);
        var bottom = (int)MathF.Round(screenHeight - r.YMin);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// Notes what each graphic from the cover on looks like this frame, and whether all of it
    /// (and the window's size) is as it was the frame before.
    /// </summary>
    private bool RecordAndCompare(int width, int height)
    {
        (drawn, previous) = (previous, drawn);
        var before = previousCount;
        var count = graphics.Count - cover;
        if (drawn.Length < count) Array.Resize(ref drawn, Math.Max(count, drawn.Length * 2));
        var same = before == count && width == drawnWidth && height == drawnHeight;
        for (var i = 0; i < count; i++)
        {
            var graphic = graphics[cover + i];
            drawn[i] = new DrawnGraphic
            {
                Graphic = graphic,
                Rect = graphic.GetScreenRect(),
                Clip = graphic.ClipRect,
                Color = WorldRenderer.ToRaylib(graphic.DrawnColor),
                Content = graphic switch { Image image => image.Sprite, Label label => label.Text, _ => null },
                FontSize = (graphic as Label)?.PixelFontSize ?? 0,
                Alignment = (graphic as Label)?.Alignment ?? default,
                Bold = (graphic as Label)?.Bold ?? false,
            };
            same = same && drawn[i].Equals(previous[i]);
        }
        // The list before is only compared against: drop its references for the collector.
        Array.Clear(previous, 0, before);
        previousCount = count;
        (drawnWidth, drawnHeight) = (width, height);
        return same;
    }

    /// <summary>An image that fills the whole window with opaque pixels: nothing drawn before it shows.</summary>
    private bool HidesWindow(Image image, int width, int height)
    {
        var rect = image.GetScreenRect();
        if (image.ClipRect is not null || rect.X > 0 || rect.Y > 0 || rect.XMax < width || rect.YMax < height) return false;
        if (WorldRenderer.ToRaylib(image.DrawnColor).A != 255) return false;
        return image.Sprite is null || sprites.Get(image.Sprite).Opaque;
    }

    /// <summary>
    /// Draws the window-covering image without blending: over opaque pixels it gives the same
    /// colours, and software GL skips reading every pixel under it.
    /// </summary>
    private void DrawOpaque(Image image, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawImage(image, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawImage(Image image, int screenHeight)
    {
        var rect = image.GetScreenRect();
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var color = WorldRenderer.ToRaylib(image.DrawnColor);
        if (color.A == 0) return;
        var dest = new Rectangle(rect.X, screenHeight - rect.YMax, rect.Width, rect.Height);
        if (image.Sprite is null)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var region = sprites.Get(image.Sprite);
        Raylib.DrawTexturePro(region.Texture, region.Source, dest, Vector2.Zero, 0, color);
    }

    private void DrawLabel(Label label, int screenHeight)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text)) return;
        var rect = label.GetScreenRect();
        var size = label.PixelFontSize;
        if (size < 1) return;
        var layout = layouts.GetOrCreateValue(label);
        if (!layout.IsFor(text, size, rect.Width, label.Bold)) layout.Build(label, size, rect.Width, fonts);

        var baseColor = label.DrawnColor;
        var runs = label.Runs;
        var blockHeight = layout.LineCount * layout.LineHeight;
        for (var i = 0; i < layout.Pieces.Count; i++)
        {
            var piece = layout.Pieces[i];
            var origin = TextLayout.Origin(label.Alignment, rect, layout.LineWidths[piece.Line], blockHeight, piece.Line, layout.LineHeight, screenHeight);
            var runColor = piece.RunIndex < runs.Count ? runs[piece.RunIndex].Color : null;
            var color = runColor is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            fixed (byte* utf8 = piece.Utf8)
                Raylib.DrawTextEx(piece.Bold ? fonts.Bold : fonts.Regular, (sbyte*)utf8, origin + new Vector2(piece.X, 0), size, 0, WorldRenderer.ToRaylib(color));
        }
    }


    public void Dispose()
    {
        layouts.Clear();
        frameCache.Dispose();
        Raylib.SetShapesTexture(shapesBefore, shapesRectBefore);
    }
}
