using System.Numerics;
using System.Reflection;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>The lobby's coin and gem counters drawn with the longest counts a player can reach, over the lobby and under its popups.</summary>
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

        ShowLongestCounts(counters);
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

    /// <summary>Popups that open from the menu and reach over the counters' corner in a 16:9 window, and their panels.</summary>
    private static readonly (string Button, string Panel)[] Popups =
    [
        (LobbyMenuBuilder.ShopName, "Item Shop Panel"),
        (LobbyMenuBuilder.InventoryName, "Inventory Panel"),
        (LobbyMenuBuilder.GemShopName, "Gem Shop Panel"),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    public void The_counts_stay_whole_while_the_shops_or_the_inventory_are_open(int width, int height)
    {
        using var window = new GameWindow(width, height);
        var host = window.Host;
        host.Open(ValueDefinitions.LOBBY_INDEX);
        for (var t = 0f; t < 1.5f; t += Frame) host.Frame(Frame); // the doors open
        var scene = host.Runtime.Scenes.ActiveScene;
        ShowLongestCounts(scene.FindFirst<ResourcesHUD>()!);
        var badges = new[] { Badge(scene, "Coins", height), Badge(scene, "Gems", height) };
        host.Frame(Frame, capture: true);
        var digits = badges.Select(b => Digits(host, b)).ToArray();
        var contrast = badges.Select(b => Contrast(host, b, digits[Array.IndexOf(badges, b)])).ToArray();

        foreach (var (button, panel) in Popups)
        {
            WindowProbe.Click(host, Centre(scene.Find(button)!, height));
            for (var t = 0f; t < 0.5f; t += Frame) host.Frame(Frame); // the panel grows to its full size
            host.Frame(Frame, capture: true);
            host.SaveScreenshot(Path.Combine(ShotFolder, $"counters-over-{panel.Replace(' ', '-').ToLowerInvariant()}-{width}x{height}.png"));
            // A shade over the lobby may dim a badge; what covers its digits leaves them no contrast.
            for (var i = 0; i < badges.Length; i++)
            {
                var now = Contrast(host, badges[i], digits[i]);
                var kept = now.Where((c, p) => c >= 0.3f * contrast[i][p]).Count();
                Assert.True(kept >= 0.98 * digits[i].Count, $"with the {panel} open, badge {i} shows {kept} of the {digits[i].Count} pixels of its digits");
            }
            WindowProbe.Click(host, Centre(Under(scene.Find(panel)!, "Close Button"), height));
            for (var t = 0f; t < 0.5f; t += Frame) host.Frame(Frame); // the panel shrinks away
        }
    }

    /// <summary>The most coins a 32-bit count holds, and ten digits of gems.</summary>
    private static void ShowLongestCounts(ResourcesHUD counters)
    {
        var record = (PlayerSaveData)typeof(ResourcesHUD).GetField("CacheSave", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(counters)!;
        record.Coin = int.MaxValue;
        record.Gem = 9_999_999_999;
        counters.UpdateResources();
        Assert.Equal(("2147483647", "9999999999"), (counters.txtCoin.Text, counters.txtGem.Text));
    }

    /// <summary>The white pixels of a badge, where its digits are drawn.</summary>
    private static List<(int X, int Y)> Digits(DesktopHost host, Rect badge)
    {
        var white = new List<(int, int)>();
        for (var y = (int)badge.YMin; y < (int)badge.YMax; y++)
            for (var x = (int)badge.XMin; x < (int)badge.XMax; x++)
                if (host.ReadPixel(x, y) is { R: > 200, G: > 200, B: > 200 }) white.Add((x, y));
        return white;
    }

    /// <summary>How much brighter each of <paramref name="pixels"/> is than the badge's own colour, taken along its top edge above the digits.</summary>
    private static float[] Contrast(DesktopHost host, Rect badge, List<(int X, int Y)> pixels)
    {
        var back = 0f;
        var y = (int)badge.YMin + 5;
        const int samples = 80;
        for (var x = 0; x < samples; x++) back += Brightness(host.ReadPixel((int)badge.XMin + 100 + x, y)) / samples;
        return pixels.Select(p => Brightness(host.ReadPixel(p.X, p.Y)) - back).ToArray();
    }

    private static float Brightness(Raylib_cs.Color c) => (c.R + c.G + c.B) / 3f;

    private static SceneObject Under(SceneObject root, string name)
    {
        for (var i = 0; i < root.Transform.ChildCount; i++)
            if (root.Transform.GetChild(i).SceneObject is { } child && child.Name == name) return child;
        throw new InvalidOperationException($"No {name} under {root.Name}");
    }

    /// <summary>The middle of an object's image in window pixels, counted from the top left.</summary>
    private static Vector2 Centre(SceneObject obj, int height)
    {
        var c = obj.GetComponent<Image>()!.GetScreenRect().Center;
        return new Vector2(c.X, height - c.Y);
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
