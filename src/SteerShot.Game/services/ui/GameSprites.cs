using System.Collections.Concurrent;
using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The game's pictures, painted once per run: white shapes that images tint (buttons, panels,
/// bars), the slide doors, the coin and the gem, and one icon per projectile for the shop and inventory.
/// </summary>
public static class GameSprites
{
    // Every game of the process shares it, and the tests run several at once.
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    // PERF: painted when a window first shows it, not when a scene is built: the lobby alone
    // builds popups with 13 MB of panels that its main menu never shows.
    private static Sprite Get(string name, int width, int height, Func<PixelCanvas> paint)
    {
        if (!Cache.TryGetValue(name, out var sprite)) sprite = Cache.GetOrAdd(name, Sprite.Painted(name, width, height, () => paint().ToPixels()));
        return sprite;
    }

    /// <summary>A white rounded rectangle with a soft lower shade, to tint as a button of that shape.</summary>
    public static Sprite Button(int width, int height) => Get($"Button {width}x{height}", width, height, () =>
    {
        var radius = height * 0.3f;
        return new PixelCanvas(width, height)
            .RoundedRect(0, 2, width, height, radius, new Color(0, 0, 0, 0.35f))
            .RoundedGradient(0, 0, width, height - 4, radius, new Color(1, 1, 1), new Color(0.82f, 0.82f, 0.82f))
            .RoundedRect(4, 3, width - 4, height * 0.45f, radius * 0.7f, new Color(1, 1, 1, 0.25f));
    });

    /// <summary>A white rounded panel with a darker rim, for popups and bars.</summary>
    public static Sprite Panel(int width, int height, float radius) => Get($"Panel {width}x{height}r{radius}", width, height, () =>
        new PixelCanvas(width, height)
            .RoundedRect(0, 0, width, height, radius, new Color(0.7f, 0.7f, 0.7f))
            .RoundedRect(3, 3, width - 3, height - 3, MathF.Max(1, radius - 3), new Color(1, 1, 1)));

    public static Sprite Pill(int width, int height) => Get($"Pill {width}x{height}", width, height, () =>
        new PixelCanvas(width, height).RoundedRect(0, 0, width, height, height / 2f, Color.White));

    public static Sprite Coin => Get("Coin", 64, 64, () =>
        new PixelCanvas(64, 64)
            .Circle(32, 33, 29, new Color(0.72f, 0.48f, 0.05f))
            .Circle(32, 31, 28, new Color(1f, 0.8f, 0.2f))
            .Ring(32, 31, 20, 3, new Color(0.85f, 0.6f, 0.1f))
            .RoundedRect(28, 18, 36, 44, 3, new Color(0.85f, 0.6f, 0.1f))
            .Circle(22, 20, 5, new Color(1, 1, 0.85f, 0.7f)));

    /// <summary>
    /// The gem, a cut cyan diamond: the one picture of the second currency, on its counter, on
    /// the shop's gem prices and in the gem shop's packs.
    /// </summary>
    public static Sprite Gem => Get("Gem", 64, 64, () =>
        new PixelCanvas(64, 64)
            .Polygon(new Color(0.15f, 0.45f, 0.7f), new Vector2(32, 60), new Vector2(4, 24), new Vector2(16, 8), new Vector2(48, 8), new Vector2(60, 24))
            .Polygon(new Color(0.35f, 0.85f, 1f), new Vector2(32, 56), new Vector2(9, 24), new Vector2(19, 11), new Vector2(45, 11), new Vector2(55, 24))
            .Polygon(new Color(0.75f, 0.95f, 1f), new Vector2(19, 11), new Vector2(32, 11), new Vector2(24, 24), new Vector2(9, 24)));

    /// <summary>A door half: planks, a studded frame and half a crest at the meeting edge.</summary>
    public static Sprite Door(bool left, StageLook look) => Get($"Door {(left ? "L" : "R")} {look.Door}", 320, 360, () =>
    {
        const int w = 320, h = 360;
        var canvas = new PixelCanvas(w, h).RoundedRect(0, 0, w, h, 0, look.Door);
        for (var x = 20; x < w; x += 50)
            canvas.Line(new Vector2(x, 10), new Vector2(x, h - 10), 3, ModelKit.Shade(look.Door, 0.75f));
        canvas.RoundedRect(0, 0, w, 16, 0, look.DoorTrim).RoundedRect(0, h - 16, w, h, 0, look.DoorTrim);
        var edge = left ? w - 10f : 10f;
        canvas.RoundedRect(edge - 10, 0, edge + 10, h, 0, look.DoorTrim);
        for (var y = 40; y < h - 20; y += 60)
            canvas.Circle(left ? 30 : w - 30, y, 6, look.DoorTrim).Circle(edge, y, 5, ModelKit.Shade(look.DoorTrim, 0.7f));
        canvas.Circle(left ? w : 0, h / 2f, 70, look.DoorTrim).Circle(left ? w : 0, h / 2f, 56, ModelKit.Shade(look.Door, 1.3f));
        return canvas;
    });

    /// <summary>The shop and inventory picture of a projectile, its model's colours on a round badge.</summary>
    public static Sprite ProjectileIcon(ProjectileType type) => Get("Icon " + type, 128, 128, () =>
    {
        var look = ProjectileLook.Of(type);
        var c = new PixelCanvas(128, 128)
            .Circle(64, 66, 60, new Color(0, 0, 0, 0.35f))
            .Circle(64, 64, 58, ModelKit.Shade(look.Glow, 0.45f))
            .Circle(64, 64, 50, ModelKit.Shade(look.Glow, 0.7f));
        switch (type)
        {
            case ProjectileType.BaseArrow:
                c.Line(new Vector2(30, 98), new Vector2(90, 38), 7, look.Main)
                 .Polygon(look.Accent, new Vector2(104, 24), new Vector2(80, 36), new Vector2(92, 48))
                 .Polygon(Color.White, new Vector2(28, 86), new Vector2(40, 100), new Vector2(22, 108))
                 .Polygon(Color.White, new Vector2(40, 84), new Vector2(44, 96), new Vector2(30, 94));
                break;
            case ProjectileType.FireBall:
                c.Polygon(look.Accent, new Vector2(64, 14), new Vector2(92, 60), new Vector2(36, 60))
                 .Circle(64, 72, 30, look.Accent).Circle(64, 76, 20, look.Main).Circle(64, 80, 10, new Color(1, 1, 0.7f));
                break;
            case ProjectileType.Shiden:
                // The bolt is two convex pieces: the painter fills convex shapes only.
                c.Polygon(look.Main, new Vector2(70, 12), new Vector2(92, 12), new Vector2(68, 62), new Vector2(44, 66))
                 .Polygon(look.Accent, new Vector2(56, 56), new Vector2(88, 54), new Vector2(48, 116));
                break;
            case ProjectileType.EnergyBall:
                c.Circle(64, 64, 30, look.Main).Ring(64, 64, 40, 5, look.Accent).Circle(56, 56, 10, Color.White);
                break;
            case ProjectileType.WindBullet:
                c.Ring(64, 64, 32, 8, look.Main).Ring(64, 64, 18, 6, look.Accent).Circle(64, 64, 7, Color.White);
                break;
            case ProjectileType.Heart:
                c.Circle(50, 54, 20, look.Main).Circle(78, 54, 20, look.Main)
                 .Polygon(look.Main, new Vector2(31, 60), new Vector2(97, 60), new Vector2(64, 100))
                 .Circle(46, 48, 6, new Color(1, 1, 1, 0.8f));
                break;
            default:
                c.Polygon(look.Main, new Vector2(100, 22), new Vector2(44, 72), new Vector2(56, 84))
                 .Polygon(look.Accent, new Vector2(44, 72), new Vector2(56, 84), new Vector2(26, 106))
                 .Line(new Vector2(38, 70), new Vector2(58, 90), 5, Color.White);
                break;
        }
        return c;
    });
}
