using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The splash and lobby pictures, painted once per run: the splash scene's art of a steered
/// shot weaving through three slimes, the lobby's evening backdrop, and the lock icon.
/// </summary>
public static class LobbyArt
{
    public const int ArtWidth = 640, ArtHeight = 360;

    public static readonly Color Night = new(0.06f, 0.08f, 0.16f);
    public static readonly Color Dusk = new(0.2f, 0.16f, 0.34f);

    private static Sprite? splash, backdrop, locked;

    // PERF: painted when a window first shows them; the headless host never does.
    public static Sprite Splash => LazyInitializer.EnsureInitialized(ref splash, () => Sprite.Painted("Splash Art", ArtWidth, ArtHeight, () => PaintSplash().ToPixels()));
    public static Sprite Backdrop => LazyInitializer.EnsureInitialized(ref backdrop, () => Sprite.Painted("Lobby Backdrop", ArtWidth, ArtHeight, () => PaintBackdrop().ToPixels()));
    public static Sprite LockIcon => LazyInitializer.EnsureInitialized(ref locked, () => Sprite.Painted("Lock", 48, 48, () => PaintLock().ToPixels()));

    /// <summary>The shot's path across the splash: a weave from the lower left to the upper right.</summary>
    public static Vector2 TrailPoint(float t) => new(40 + t * 520, 280 - t * 110 + MathF.Sin(t * MathF.PI * 3) * 45);

    private static PixelCanvas PaintSplash()
    {
        var c = new PixelCanvas(ArtWidth, ArtHeight).RoundedGradient(0, 0, ArtWidth, ArtHeight, 0, Night, Dusk);
        Stars(c, 40);
        // The arena floor: a band of checked cells, as the stages lay theirs out.
        var floorA = new Color(0.22f, 0.42f, 0.26f);
        var floorB = new Color(0.27f, 0.5f, 0.3f);
        c.RoundedRect(0, 250, ArtWidth, ArtHeight, 0, floorA);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 16; col++)
                if ((row + col) % 2 == 0) c.RoundedRect(col * 40, 250 + row * 40, col * 40 + 40, 290 + row * 40, 0, floorB);

        // The trail fades in towards the shot, which glows at its head.
        const int dots = 42;
        for (var i = 0; i < dots; i++)
        {
            var t = i / (float)dots * 0.92f;
            var p = TrailPoint(t);
            c.Circle(p.X, p.Y, 2 + 5 * t, new Color(1f, 0.84f, 0.25f, 0.15f + 0.6f * t));
        }
        Slime(c, TrailPoint(0.2f) + new Vector2(0, 4), new Color(0.85f, 0.3f, 0.3f));
        Slime(c, TrailPoint(0.5f) + new Vector2(0, 4), new Color(0.4f, 0.55f, 0.95f));
        Slime(c, TrailPoint(0.76f) + new Vector2(0, 4), new Color(0.7f, 0.4f, 0.9f));
        var head = TrailPoint(0.95f);
        c.Circle(head.X, head.Y, 26, new Color(1f, 0.9f, 0.4f, 0.25f))
         .Circle(head.X, head.Y, 16, new Color(1f, 0.8f, 0.2f))
         .Circle(head.X - 4, head.Y - 4, 6, new Color(1f, 1f, 0.85f));
        return c;
    }

    private static PixelCanvas PaintBackdrop()
    {
        var c = new PixelCanvas(ArtWidth, ArtHeight).RoundedGradient(0, 0, ArtWidth, ArtHeight, 0, Night, new Color(0.3f, 0.2f, 0.36f));
        Stars(c, 60);
        // A distant skyline of keeps, dark against the dusk, their windows lit.
        for (var i = 0; i < 5; i++) Keep(c, 64 + i * 128, 40 + (i * 37) % 50);
        c.RoundedRect(0, 300, ArtWidth, ArtHeight, 0, new Color(0.1f, 0.12f, 0.2f));
        return c;
    }

    private static void Stars(PixelCanvas c, int count)
    {
        // Fixed places, so the picture is the same every run.
        for (var i = 0; i < count; i++)
        {
            var x = (i * 97 + 31) % ArtWidth;
            var y = (i * 53 + 17) % 200;
            c.Circle(x, y, i % 3 == 0 ? 1.6f : 1f, new Color(1, 1, 1, 0.35f + (i % 4) * 0.12f));
        }
    }

    private static void Slime(PixelCanvas c, Vector2 at, Color colour)
    {
        c.Circle(at.X, at.Y + 14, 20, new Color(0, 0, 0, 0.3f))
         .Circle(at.X, at.Y, 20, colour)
         .Circle(at.X - 7, at.Y - 4, 4, Color.White).Circle(at.X + 7, at.Y - 4, 4, Color.White)
         .Circle(at.X - 6, at.Y - 3, 2, Night).Circle(at.X + 8, at.Y - 3, 2, Night)
         .Circle(at.X - 9, at.Y - 12, 4, new Color(1, 1, 1, 0.4f));
    }

    private static void Keep(PixelCanvas c, float x, float height)
    {
        var wall = new Color(0.14f, 0.11f, 0.24f);
        var top = 300 - height;
        c.RoundedRect(x - 44, top + 40, x + 44, 300, 0, wall)
         .RoundedRect(x - 16, top, x + 16, 300, 0, wall);
        for (var i = 0; i < 4; i++) c.RoundedRect(x - 44 + i * 26, top + 32, x - 34 + i * 26, top + 42, 0, wall);
        c.Polygon(wall, new Vector2(x - 20, top + 2), new Vector2(x, top - 26), new Vector2(x + 20, top + 2))
         .RoundedRect(x - 5, top + 14, x + 5, top + 24, 3, new Color(1f, 0.8f, 0.4f, 0.8f))
         .RoundedRect(x - 30, top + 56, x - 22, top + 64, 2, new Color(1f, 0.8f, 0.4f, 0.6f))
         .RoundedRect(x + 22, top + 56, x + 30, top + 64, 2, new Color(1f, 0.8f, 0.4f, 0.6f));
    }

    private static PixelCanvas PaintLock() =>
        new PixelCanvas(48, 48)
            .Ring(24, 18, 10, 5, new Color(0.85f, 0.85f, 0.9f))
            .RoundedRect(8, 20, 40, 44, 5, new Color(0.95f, 0.75f, 0.25f))
            .Circle(24, 30, 4, new Color(0.35f, 0.25f, 0.1f))
            .RoundedRect(22, 30, 26, 38, 1, new Color(0.35f, 0.25f, 0.1f));
}
