using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>The popups' own pictures, painted once per run: the settings' switch knobs and icons.</summary>
public static class ShopSprites
{
    /// <summary>The switch knob: green with a tick when on, grey when off.</summary>
    public static Sprite Knob(bool on) => GameSprites.Painted(on ? "Knob On" : "Knob Off", 64, 64, () =>
    {
        var c = new PixelCanvas(64, 64)
            .Circle(32, 34, 29, new Color(0, 0, 0, 0.35f))
            .Circle(32, 32, 28, Color.White)
            .Circle(32, 32, 23, on ? Palette.Go : new Color(0.55f, 0.57f, 0.62f));
        if (on) c.Line(new Vector2(21, 33), new Vector2(29, 41), 5, Color.White).Line(new Vector2(29, 41), new Vector2(44, 24), 5, Color.White);
        else c.Line(new Vector2(23, 32), new Vector2(41, 32), 5, Color.White);
        return c;
    });

    /// <summary>A speaker with sound waves when on, crossed out when off.</summary>
    public static Sprite SoundIcon(bool on) => GameSprites.Painted(on ? "Sound On" : "Sound Off", 96, 96, () =>
    {
        var ink = on ? Color.White : new Color(0.65f, 0.67f, 0.72f);
        var c = new PixelCanvas(96, 96)
            .RoundedRect(14, 36, 32, 60, 3, ink)
            .Polygon(ink, new Vector2(30, 36), new Vector2(52, 18), new Vector2(52, 78), new Vector2(30, 60));
        if (on) Arc(Arc(c, 54, 48, 16, ink), 54, 48, 30, ink);
        else c.Line(new Vector2(62, 34), new Vector2(86, 62), 7, Palette.Stop).Line(new Vector2(86, 34), new Vector2(62, 62), 7, Palette.Stop);
        return c;
    });

    /// <summary>A wave to the right of a centre, drawn as short strokes from −50° to 50°.</summary>
    private static PixelCanvas Arc(PixelCanvas c, float cx, float cy, float radius, Color ink)
    {
        const int steps = 8;
        for (var i = 0; i < steps; i++)
        {
            var a0 = (-50f + 100f * i / steps) * MathF.PI / 180f;
            var a1 = (-50f + 100f * (i + 1) / steps) * MathF.PI / 180f;
            c.Line(new Vector2(cx + radius * MathF.Cos(a0), cy + radius * MathF.Sin(a0)), new Vector2(cx + radius * MathF.Cos(a1), cy + radius * MathF.Sin(a1)), 5, ink);
        }
        return c;
    }

    /// <summary>Two beamed notes, struck through when off.</summary>
    public static Sprite MusicIcon(bool on) => GameSprites.Painted(on ? "Music On" : "Music Off", 96, 96, () =>
    {
        var ink = on ? Color.White : new Color(0.65f, 0.67f, 0.72f);
        var c = new PixelCanvas(96, 96)
            .Circle(28, 72, 11, ink)
            .Circle(68, 64, 11, ink)
            .RoundedRect(34, 18, 40, 72, 2, ink)
            .RoundedRect(74, 12, 80, 64, 2, ink)
            .Polygon(ink, new Vector2(34, 18), new Vector2(80, 8), new Vector2(80, 20), new Vector2(34, 30));
        if (!on) c.Line(new Vector2(12, 86), new Vector2(88, 10), 7, Palette.Stop);
        return c;
    });
}
