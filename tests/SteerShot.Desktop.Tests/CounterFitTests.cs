using System.Numerics;
using System.Reflection;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests;

/// <summary>The lobby's coin and gem counters drawn with the longest counts a player can reach.</summary>
public class CounterFitTests
{
    private const float Frame = 1 / 60f;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(855, 481)]
    [InlineData(405, 701)]
    public void Ten_digit_counts_are_drawn_whole_inside_their_badges(int width, int height)
    {
        using var window = new GameWindow(width, height);
        var host = window.Host;
        host.Open(ValueDefinitions.LOBBY_INDEX);
        for (var t = 0f; t < 1.5f; t += Frame) host.Frame(Frame); // the doors open
        var scene = host.Runtime.Scenes.ActiveScene;
        var counters = scene.FindFirst<ResourcesHUD>()!;
        host.Frame(Frame, capture: true);
        var before = Capture(host, width, height);

        // The most coins a 32-bit count holds, and ten digits of gems.
        var record = (PlayerSaveData)typeof(ResourcesHUD).GetField("CacheSave", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(counters)!;
        record.Coin = int.MaxValue;
        record.Gem = 9_999_999_999;
        counters.UpdateResources();
        Assert.Equal(("2147483647", "9999999999"), (counters.txtCoin.Text, counters.txtGem.Text));
        host.Frame(Frame, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, $"counters-{width}x{height}.png"));

        // Only the digits changed: every changed pixel lies inside a badge, short of its rounded end.
        var badges = new[] { Badge(scene, "Coins", height), Badge(scene, "Gems", height) };
        var rightmost = new float[badges.Length];
        var outside = 0;
        var first = Vector2.Zero;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (Same(before[y * width + x], host.ReadPixel(x, y))) continue;
                var inside = Array.FindIndex(badges, b => x >= b.XMin && x <= b.XMax - 4 && y >= b.YMin && y <= b.YMax);
                if (inside < 0 && outside++ == 0) first = new Vector2(x, y);
                if (inside >= 0) rightmost[inside] = Math.Max(rightmost[inside], x);
            }
        Assert.True(outside == 0, $"{outside} changed pixels lie outside the badges, the first at {first}");
        // And the digits reach well into the badge: all ten were drawn.
        for (var i = 0; i < badges.Length; i++)
            Assert.True(rightmost[i] > badges[i].XMin + badges[i].Width * 0.75f, $"the count in badge {i} ends at {rightmost[i]}, short of its ten digits");
    }

    private static Raylib_cs.Color[] Capture(DesktopHost host, int width, int height)
    {
        var pixels = new Raylib_cs.Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = host.ReadPixel(x, y);
        return pixels;
    }

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>A counter's badge in window pixels, counted from the top left.</summary>
    private static Rect Badge(Scene scene, string name, int height)
    {
        var r = scene.Find(name + " Badge")!.GetComponent<Image>()!.GetScreenRect();
        return new Rect(r.X, height - r.YMax, r.Width, r.Height);
    }
}
