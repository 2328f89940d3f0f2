/*
 * Paints small shapes with PixelCanvas, and a button through GameSprites, then reads single pixels
 * back to check cover, soft edges and colour blending. Canvas calls chain, each painting over what
 * the earlier ones left.
 */
using System.Numerics;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Game.Tests;

/// <summary>The procedural painting behind the game's icons, buttons and doors.</summary>
public class PixelCanvasTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_polygon_fills_its_inside_whichever_way_its_corners_run(bool reversed)
    {
        Vector2[] corners = [new(4.5f, 4.5f), new(28, 4.5f), new(28, 28), new(4.5f, 28)];
        // Reversing the corners flips their winding from one direction to the other.
        if (reversed) Array.Reverse(corners);
        var canvas = new PixelCanvas(32, 32).Polygon(Color.Red, corners);
        Assert.Equal(1f, canvas.Pixel(16, 16).A, 3);
        Assert.Equal(0f, canvas.Pixel(1, 16).A, 3);
        // The edge is soft: a pixel straddling it is partly covered.
        Assert.InRange(canvas.Pixel(16, 4).A, 0.2f, 0.8f);
    }

    [Fact]
    public void A_rounded_button_is_clear_in_its_corners_and_solid_inside()
    {
        var sprite = GameSprites.Button(120, 40);
        var pixels = sprite.Pixels!;
        // Four bytes a pixel, row by row, alpha last: (60, 20) reads byte (20 * 120 + 60) * 4 + 3
        // = 9843.
        byte Alpha(int x, int y) => pixels[(y * sprite.Width + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(119, 0));
        Assert.Equal(255, Alpha(60, 20));
        // Asking again for the same size must return the same sprite object.
        Assert.Same(sprite, GameSprites.Button(120, 40));
    }

    [Fact]
    public void Painting_over_keeps_straight_colour_under_partial_cover()
    {
        var canvas = new PixelCanvas(8, 8)
            .RoundedRect(0, 0, 8, 8, 0, new Color(0, 0, 1))
            .RoundedRect(0, 0, 8, 8, 0, new Color(1, 0, 0, 0.5f));
        // Half-covering red over solid blue gives 0.5 of each, with alpha 0.5 + 1 * 0.5 = 1.
        var c = canvas.Pixel(4, 4);
        Assert.Equal(1f, c.A, 3);
        Assert.Equal(0.5f, c.R, 3);
        Assert.Equal(0.5f, c.B, 3);
    }
}
