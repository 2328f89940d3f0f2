using System.Numerics;
using System.Reflection;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// The player resizes the window mid-lobby and mid-battle: what was built for the old size fits
/// the new one, and the doors built before the resize still shut over the whole window and open
/// clear of it. Sizes stay within the virtual screen, so every pixel read back was drawn.
/// </summary>
public class WindowResizeTests
{
    private const float Frame = 1 / 60f;
    private const float DoorSeconds = 0.25f;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    // Each size is reached from the one before it; the doors are open at the first and shut at the second of each pair.
    // 640 x 360 is the smallest a window manager lets the player drag the window to; without one
    // (as here) nothing refuses a smaller size, and the screens still fit it.
    private static readonly (int Width, int Height)[] Sizes = [(1081, 607), (405, 701), (1280, 720), (853, 481), (640, 360), (1280, 720)];

    [Fact]
    public void The_window_asks_the_window_manager_for_at_least_half_the_size_the_screens_are_laid_out_for()
    {
        using var window = new GameWindow(1280, 720, resizable: true);
        window.Host.Open(ValueDefinitions.LOBBY_INDEX);
        window.Host.Frame(Frame);
        Assert.Equal((640, 360), WindowSizeHints.Minimum(new DesktopOptions().Title));
    }

    [Theory]
    [InlineData(1, "lobby")]
    [InlineData(2, "stage-one")]
    public void After_each_resize_the_screens_fit_and_the_doors_shut_over_the_whole_window_and_open_clear_of_it(int scene, string shot)
    {
        using var window = new GameWindow(1280, 720, resizable: true);
        var host = window.Host;
        host.Open(scene);
        Run(host, 1.5f); // the doors open
        var lobby = host.Runtime.Scenes.ActiveScene.FindFirst<LobbyMainHUD>() is not null;
        if (lobby)
        {
            // A popup opened before the resizes, to see it follow them.
            Click(host, Window(host, Find<Image>(host, LobbyMenuBuilder.ShopName).GetScreenRect().Center));
            Run(host, 0.5f);
        }
        var doors = Transition(host);

        for (var i = 0; i < Sizes.Length; i++)
        {
            var (w, h) = Sizes[i];
            Resize(host, w, h);
            var open = i % 2 == 0;
            if (open)
            {
                AssertScreensFit(host, lobby);
                AssertDoorsClear(host, $"{shot}-{w}x{h}-open");
                doors.EndScene(DoorSeconds);
                Run(host, DoorSeconds + 0.1f);
                AssertDoorsShut(host, $"{shot}-{w}x{h}-shut");
            }
            else
            {
                AssertDoorsShut(host, $"{shot}-{w}x{h}-resized-shut");
                doors.StartScene(DoorSeconds);
                Run(host, SlideDoorTransitionSystem.OpenDelay + DoorSeconds + 0.1f);
                AssertScreensFit(host, lobby);
                AssertDoorsClear(host, $"{shot}-{w}x{h}-opened");
            }
        }
    }

    /// <summary>Shut, every pixel is door but the middle column of an odd width, which the whole-pixel halves leave out.</summary>
    private static void AssertDoorsShut(DesktopHost host, string name)
    {
        host.Frame(Frame, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, $"resize-{name}.png"));
        var (w, h) = (host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        var seam = w % 2 == 1 ? w / 2 : -1;
        var misses = 0;
        var first = (-1, -1);
        for (var y = 0; y < h; y += 3)
            for (var x = 0; x < w; x += 3)
            {
                var column = x == seam ? x + 1 : x;
                if (IsDoor(host.ReadPixel(column, y))) continue;
                if (misses++ == 0) first = (column, y);
            }
        // The last row and column too, where a door a few pixels short would leave its band.
        for (var x = 0; x < w; x++)
            if (x != seam && !IsDoor(host.ReadPixel(x, h - 1)) && misses++ == 0) first = (x, h - 1);
        for (var y = 0; y < h; y++)
            if (!IsDoor(host.ReadPixel(w - 1, y)) && misses++ == 0) first = (w - 1, y);
        Assert.True(misses == 0, $"{name}: {misses} sampled pixels are not door, the first at {first}");
    }

    /// <summary>Open, neither door shows at the window's side edges.</summary>
    private static void AssertDoorsClear(DesktopHost host, string name)
    {
        host.Frame(Frame, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, $"resize-{name}.png"));
        var (w, h) = (host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        int door = 0, all = 0;
        for (var y = 0; y < h; y += 2)
            foreach (var x in new[] { 0, 1, w - 2, w - 1 })
            {
                all++;
                if (IsDoor(host.ReadPixel(x, y))) door++;
            }
        Assert.True(door < all / 20, $"{name}: {door} of {all} edge pixels are door");
    }

    /// <summary>Everything drawn under the doors stands inside the window, and is drawn where it stands.</summary>
    private static void AssertScreensFit(DesktopHost host, bool lobby)
    {
        var (w, h) = (host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        // Everything drawn: the screen, the popup open over it, and the doors, open beside the window.
        var graphics = new List<Graphic>();
        host.Runtime.Ui.GetGraphicsInDrawOrder(graphics);
        foreach (var graphic in graphics)
        {
            if (graphic.Name is "Door Left" or "Door Right") continue;
            // What a mask clips away is not shown: the shop's pages beside the one in its window.
            var r = graphic.ClipRect is { } clip ? graphic.GetScreenRect().Intersect(clip) : graphic.GetScreenRect();
            if (r.Width <= 0 || r.Height <= 0) continue;
            Assert.True(r.XMin >= -1 && r.YMin >= -1 && r.XMax <= w + 1 && r.YMax <= h + 1, $"{graphic.Name} at {r} leaves the {w} x {h} window");
        }

        // The shop's panel in the lobby (at its bare margins, clear of the counters over its top left
        // corner), the start button in the battle: centred and drawn in their own colours.
        var (name, points, isColour) = lobby
            ? ("Item Shop Panel", new[] { (0.025f, 0.5f), (0.975f, 0.5f), (0.08f, 0.06f), (0.85f, 0.92f) },
                (Func<Raylib_cs.Color, bool>)(c => Math.Abs(c.R - 41) < 8 && Math.Abs(c.G - 51) < 8 && Math.Abs(c.B - 82) < 8))
            : ("Start Button", new[] { (0.12f, 0.5f), (0.88f, 0.5f), (0.5f, 0.15f), (0.3f, 0.8f) },
                c => c.G > 150 && c.G > c.R + 60 && c.G > c.B + 40);
        var rect = Find<Image>(host, name).GetScreenRect();
        Assert.Equal(w / 2f, rect.Center.X, 1f);
        host.Frame(Frame, capture: true);
        foreach (var (fx, fy) in points)
        {
            var at = Window(host, rect.Min + new Vector2(fx, fy) * rect.Size);
            Assert.True(Share(host, at, 1, isColour) > 0.5, $"{name} is not drawn at {at} of the {w} x {h} window");
        }
    }

    private static bool IsDoor(Raylib_cs.Color c) => c is { R: 255, G: 0, B: 255 };

    /// <summary>
    /// The scene's own door transition, its holder turned off so that a closing loads nothing,
    /// and its doors painted a flat colour that nothing else on the screen has.
    /// </summary>
    private static ISceneTransitionSystem Transition(DesktopHost host)
    {
        var scene = host.Runtime.Scenes.ActiveScene;
        var holder = (Component?)scene.FindFirst<LobbySceneTransitionHUD>() ?? scene.FindFirst<GameplaySceneTransitionHUD>()!;
        var field = holder.GetType().BaseType!.GetField("_SlideDoorSystem", BindingFlags.NonPublic | BindingFlags.Instance)!;
        holder.Enabled = false;
        foreach (var name in new[] { "Door Left", "Door Right" })
        {
            var door = Find<Image>(host, name);
            door.Sprite = null;
            door.Color = new Engine.Mathematics.Color(1, 0, 1);
        }
        return (ISceneTransitionSystem)field.GetValue(holder)!;
    }

    private static T Find<T>(DesktopHost host, string name) where T : Component =>
        host.Runtime.Scenes.ActiveScene.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} named {name}");

    private static void Run(DesktopHost host, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) host.Frame(Frame);
    }

    /// <summary>Screen points count from the bottom left; window pixels from the top left.</summary>
    private static Vector2 Window(DesktopHost host, Vector2 screen) => new(screen.X, host.Runtime.Screen.Height - screen.Y);
}
