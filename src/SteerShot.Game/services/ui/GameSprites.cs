using System.Collections.Concurrent;
using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The game's pictures, painted once per run: white shapes that images tint (buttons, panels,
/// bars), the coin and the gem. The pictures drawn from a stage's or a projectile's look (doors,
/// icons) and each screen's own are painted through <see cref="Painted"/> too.
/// </summary>
public static class GameSprites
{
    // Every game of the process shares it, and the tests run several at once.
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The sprite <paramref name="name"/> of the run, painted by <paramref name="paint"/> the first
    /// time a window shows it; every painted picture of the game comes through here, so each is
    /// painted once whichever screen asks first.
    /// </summary>
    // PERF: painted when a window first shows it, not when a scene is built: the lobby alone
    // builds popups with 13 MB of panels that its main menu never shows.
    public static Sprite Painted(string name, int width, int height, Func<PixelCanvas> paint) =>
        Cache.GetOrAdd(name, _ => Sprite.Painted(name, width, height, () => paint().ToPixels()));

    /// <summary>A white rounded rectangle with a soft lower shade, to tint as a button of that shape.</summary>
    public static Sprite Button(int width, int height) => Painted($"Button {width}x{height}", width, height, () =>
    {
        var radius = height * 0.3f;
        return new PixelCanvas(width, height)
            .RoundedRect(0, 2, width, height, radius, new Color(0, 0, 0, 0.35f))
            .RoundedGradient(0, 0, width, height - 4, radius, new Color(1, 1, 1), new Color(0.82f, 0.82f, 0.82f))
            .RoundedRect(4, 3, width - 4, height * 0.45f, radius * 0.7f, new Color(1, 1, 1, 0.25f));
    });

    /// <summary>A white rounded panel with a darker rim, for popups and bars.</summary>
    public static Sprite Panel(int width, int height, float radius) => Painted($"Panel {width}x{height}r{radius}", width, height, () =>
        new PixelCanvas(width, height)
            .RoundedRect(0, 0, width, height, radius, new Color(0.7f, 0.7f, 0.7f))
            .RoundedRect(3, 3, width - 3, height - 3, MathF.Max(1, radius - 3), new Color(1, 1, 1)));

    public static Sprite Pill(int width, int height) => Painted($"Pill {width}x{height}", width, height, () =>
        new PixelCanvas(width, height).RoundedRect(0, 0, width, height, height / 2f, Color.White));

    public static Sprite Coin => Painted("Coin", 64, 64, () =>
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
    public static Sprite Gem => Painted("Gem", 64, 64, () =>
        new PixelCanvas(64, 64)
            .Polygon(new Color(0.15f, 0.45f, 0.7f), new Vector2(32, 60), new Vector2(4, 24), new Vector2(16, 8), new Vector2(48, 8), new Vector2(60, 24))
            .Polygon(new Color(0.35f, 0.85f, 1f), new Vector2(32, 56), new Vector2(9, 24), new Vector2(19, 11), new Vector2(45, 11), new Vector2(55, 24))
            .Polygon(new Color(0.75f, 0.95f, 1f), new Vector2(19, 11), new Vector2(32, 11), new Vector2(24, 24), new Vector2(9, 24)));
}
