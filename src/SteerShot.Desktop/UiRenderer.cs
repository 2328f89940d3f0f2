/*
 * Draws a frame's UI through Raylib from the graphics the runtime lists in draw order. Draw sends
 * images and labels to their own methods, and both take their colour from Tint and flip y against
 * the screen height. Label layouts persist between frames, so text is measured again only when a
 * layout no longer matches its label. The constructor redirects Raylib's global shapes texture to
 * the atlas and Dispose puts the earlier one back, so the atlas must outlive the drawing done in
 * between.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using EngineColor = SteerShot.Engine.Mathematics.Color;
using Image = SteerShot.Engine.Ui.Image;

namespace SteerShot.Desktop;

/// <summary>
/// Draws the enabled canvases over the world, back to front, converting the UI's bottom-left
/// pixels to Raylib's top-left ones. Buttons show hover, press and disabled by tinting their graphic.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private readonly List<Graphic> graphics = new(256);
    /// <summary>
    /// Keys are held weakly, so a cached layout does not keep its label alive.
    /// </summary>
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

    public void Draw(Runtime runtime)
    {
        var height = runtime.Screen.Height;
        runtime.Ui.GetGraphicsInDrawOrder(graphics);
        for (var i = 0; i < graphics.Count; i++)
        {
            switch (graphics[i])
            {
                case Image image: DrawImage(image, height); break;
                case Label label: DrawLabel(label, height); break;
            }
        }
        // Drops the references to this frame's graphics but keeps the list's capacity for the
        // next.
        graphics.Clear();
    }

    private void DrawImage(Image image, int screenHeight)
    {
        var rect = image.GetScreenRect();
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var color = WorldRenderer.ToRaylib(Tint(image));
        if (color.A == 0) return;
        // YMax is the upper edge in UI space: on a 720-pixel screen a rect from y 100 to 150 lands
        // at 570, 50 high.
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
        // IsFor compares the text by reference, so an equal but newly built string is measured
        // again.
        if (!layout.IsFor(text, size, rect.Width, label.Bold)) layout.Build(label, size, rect.Width, fonts);

        var baseColor = Tint(label);
        var runs = label.Runs;
        var blockHeight = layout.LineCount * layout.LineHeight;
        for (var i = 0; i < layout.Pieces.Count; i++)
        {
            var piece = layout.Pieces[i];
            var origin = TextLayout.Origin(label.Alignment, rect, layout.LineWidths[piece.Line], blockHeight, piece.Line, layout.LineHeight, screenHeight);
            var runColor = piece.RunIndex < runs.Count ? runs[piece.RunIndex].Color : null;
            // A run's own colour ignores the label's tint except for alpha: 0.5 under a base alpha
            // of 0.6 draws at 0.3.
            var color = runColor is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            // DrawTextEx reads up to a zero byte, which the layout stores after each piece.
            fixed (byte* utf8 = piece.Utf8)
                Raylib.DrawTextEx(piece.Bold ? fonts.Bold : fonts.Regular, (sbyte*)utf8, origin + new Vector2(piece.X, 0), size, 0, WorldRenderer.ToRaylib(color));
        }
    }

    /// <summary>A control's own graphic shows its state: brighter on hover, darker when pressed, faded when off.</summary>
    private static EngineColor Tint(Graphic graphic)
    {
        var color = graphic.Color;
        var owner = graphic.SceneObject.GetComponent<Selectable>();
        // Other graphics on a control's object keep their plain colour.
        if (owner is null || owner.TargetGraphic != graphic) return color;
        return owner.State switch
        {
            SelectionState.Highlighted => Scale(color, 1.12f),
            SelectionState.Pressed => Scale(color, 0.78f),
            SelectionState.Disabled => Scale(color, 0.6f) with { A = color.A * 0.6f },
            _ => color,
        };
    }

    /// <summary>
    /// Capped at 1, so 0.95 highlighted by 1.12 gives 1, not 1.064. Alpha passes through, which is
    /// why the disabled state scales it separately.
    /// </summary>
    private static EngineColor Scale(EngineColor c, float k) => new(MathF.Min(c.R * k, 1), MathF.Min(c.G * k, 1), MathF.Min(c.B * k, 1), c.A);

    public void Dispose()
    {
        layouts.Clear();
        Raylib.SetShapesTexture(shapesBefore, shapesRectBefore);
    }
}
