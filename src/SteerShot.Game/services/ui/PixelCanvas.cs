/*
 * Builds a picture in a float buffer and hands it out as bytes or a sprite. The painting methods
 * each turn a figure into a pixel box and a signed distance function, negative inside, and pass
 * both to Shape, which does the blending. They return the canvas so calls chain, and the order of
 * the chain matters because later shapes cover earlier ones. The buffer keeps premultiplied colour
 * between calls; ToPixels and Pixel divide by alpha on the way out and leave the buffer unchanged.
 */
using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// Paints procedural sprites: shapes by signed distance with a one-pixel soft edge, blended
/// over what is there. Coordinates are pixels from the top left, as sprites store their rows.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Four floats per pixel (red, green, blue, alpha), row after row, so pixel (x, y) starts at (y
    /// * Width + x) * 4.
    /// </summary>
    private readonly float[] rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public PixelCanvas RoundedRect(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var half = new Vector2((x1 - x0) / 2, (y1 - y0) / 2);
        return Shape((int)x0 - 1, (int)y0 - 1, (int)x1 + 1, (int)y1 + 1, color, p =>
        {
            // Shrinking the half size by the radius leaves a core rectangle, and the distance to
            // it less the radius rounds the corners. For a box from 0 to 10 with radius 3, the
            // point (9.5, 5.5) gives q = (2.5, -1.5) and a distance of 2.5 - 3 = -0.5, half a
            // pixel inside.
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    /// <summary>A vertical gradient inside a rounded rectangle, top colour to bottom colour.</summary>
    public PixelCanvas RoundedGradient(float x0, float y0, float x1, float y1, float radius, Color top, Color bottom)
    {
        for (var row = (int)y0; row < (int)y1; row++)
        {
            // Dividing by the height less one lets the last row reach the bottom colour: five rows
            // from 0 give 0, 0.25, 0.5, 0.75 and 1. The floor of 1 avoids dividing by zero for a
            // single row.
            var t = (row - y0) / MathF.Max(1, y1 - y0 - 1);
            var colour = Color.Lerp(top, bottom, t);
            // Each row is clipped by the same rounded outline.
            var dy = MathF.Max(0, MathF.Max(y0 + radius - (row + 0.5f), (row + 0.5f) - (y1 - radius)));
            // How far the corner arc cuts into this row: with radius 10 and y0 = 0, row 1 has dy =
            // 8.5 and an inset of about 4.7. A fractional y0 can make dy exceed the radius, so the
            // inner Max keeps the square root from giving NaN.
            var inset = dy > 0 ? radius - MathF.Sqrt(MathF.Max(0, radius * radius - dy * dy)) : 0;
            // One row per call, measured only sideways, so the left and right ends are softened.
            Shape((int)(x0 + inset) - 1, row, (int)(x1 - inset) + 1, row + 1, colour, p =>
                MathF.Max(x0 + inset - p.X, p.X - (x1 - inset)));
        }
        return this;
    }

    public PixelCanvas Circle(float cx, float cy, float radius, Color color) =>
        Shape((int)(cx - radius) - 1, (int)(cy - radius) - 1, (int)(cx + radius) + 2, (int)(cy + radius) + 2, color,
            p => Vector2.Distance(p, new Vector2(cx, cy)) - radius);

    /// <summary>
    /// The radius runs to the middle of the band: radius 20 and thickness 3 fill from 18.5 to 21.5.
    /// </summary>
    public PixelCanvas Ring(float cx, float cy, float radius, float thickness, Color color) =>
        Shape((int)(cx - radius - thickness) - 1, (int)(cy - radius - thickness) - 1, (int)(cx + radius + thickness) + 2, (int)(cy + radius + thickness) + 2, color,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - thickness / 2);

    /// <summary>A thick line with round ends.</summary>
    public PixelCanvas Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var min = Vector2.Min(a, b) - new Vector2(thickness);
        var max = Vector2.Max(a, b) + new Vector2(thickness);
        return Shape((int)min.X, (int)min.Y, (int)max.X + 1, (int)max.Y + 1, color, p =>
        {
            var ab = b - a;
            // Clamping to the segment gives the round ends. When a equals b the small floor
            // prevents 0 / 0, and a dot is painted.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0, 1);
            return Vector2.Distance(p, a + ab * t) - thickness / 2;
        });
    }

    /// <summary>A filled convex polygon, corners in order either way round; a concave shape needs several.</summary>
    public PixelCanvas Polygon(Color color, params Vector2[] corners)
    {
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < corners.Length; i++) { min = Vector2.Min(min, corners[i]); max = Vector2.Max(max, corners[i]); }
        // The sign of the area picks which perpendicular of each edge points inward, so either
        // corner order works.
        var counterClockwise = Area(corners) > 0;
        return Shape((int)min.X - 1, (int)min.Y - 1, (int)max.X + 2, (int)max.Y + 2, color, p =>
        {
            var d = float.NegativeInfinity;
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                var edge = Vector2.Normalize(b - a);
                var normal = counterClockwise ? new Vector2(-edge.Y, edge.X) : new Vector2(edge.Y, -edge.X);
                // The largest edge distance wins, so a point is inside only if it is inside all
                // edges. In a square from 0 to 10, (2, 5) gives -5, -8, -5 and -2, hence -2.
                // Neighbouring corners must differ, as a zero-length edge normalises to NaN.
                d = MathF.Max(d, -Vector2.Dot(p - a, normal));
            }
            return d;
        });
    }

    public Sprite ToSprite(string name) => Sprite.FromPixels(name, Width, Height, ToPixels());

    /// <summary>The painted picture as a sprite's straight-alpha RGBA bytes.</summary>
    public byte[] ToPixels()
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Stored colour is premultiplied while painting; sprites hold straight alpha.
            var k = a > 0 ? 1 / a : 0;
            bytes[i] = ToByte(rgba[i] * k);
            bytes[i + 1] = ToByte(rgba[i + 1] * k);
            bytes[i + 2] = ToByte(rgba[i + 2] * k);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>The straight colour of one painted pixel, for tests of the painting.</summary>
    public Color Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = rgba[i + 3];
        var k = a > 0 ? 1 / a : 0;
        return new Color(rgba[i] * k, rgba[i + 1] * k, rgba[i + 2] * k, a);
    }

    private PixelCanvas Shape(int x0, int y0, int x1, int y1, Color color, Func<Vector2, float> distance)
    {
        // Boxes may hang over the canvas; clipping them here keeps the index below within the
        // buffer.
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(Width, x1); y1 = Math.Min(Height, y1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Sampled at the pixel's centre: a distance of -0.5 or less covers it fully, 0
                // half, and 0.5 or more not at all.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
                if (coverage <= 0) continue;
                var a = color.A * coverage;
                var i = (y * Width + x) * 4;
                // Source-over blending on premultiplied values: black at alpha 0.5 over opaque
                // white leaves 0.5 in each colour and 1 in alpha.
                rgba[i] = color.R * a + rgba[i] * (1 - a);
                rgba[i + 1] = color.G * a + rgba[i + 1] * (1 - a);
                rgba[i + 2] = color.B * a + rgba[i + 2] * (1 - a);
                rgba[i + 3] = a + rgba[i + 3] * (1 - a);
            }
        }
        return this;
    }

    /// <summary>
    /// Twice the signed area by the shoelace sum; Polygon uses only its sign.
    /// </summary>
    private static float Area(Vector2[] corners)
    {
        var sum = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
