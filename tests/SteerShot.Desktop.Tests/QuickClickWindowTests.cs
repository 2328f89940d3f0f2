/*
 * Drives a real 640 by 360 window with xdotool and counts how often its Start button, fire and
 * quit actions respond. Each test builds a rig, which opens the host, subscribes the counters and
 * finds the window, then points at the button, sends input and runs frames by hand. Frames run
 * only when a test asks for them, so input sent in between waits for the next one. The pointer and
 * the button map belong to the X server, not to the window, so each test places the pointer itself
 * before it presses.
 */
using System.Diagnostics;
using System.Numerics;
using SteerShot.Desktop;
using SteerShot.Engine;

namespace SteerShot.Desktop.Tests;

/// <summary>
/// Real presses sent to the X server while the game runs no frame (a slow frame): they must
/// reach the UI, the fire action and the back key as a held press does.
/// </summary>
public partial class QuickClickWindowTests
{
    /// <summary>
    /// The rig finds its window by this title and puts it unescaped into a regular expression, so
    /// it must be unique on the display and free of pattern characters.
    /// </summary>
    private const string Title = "SteerShot quick clicks";
    /// <summary>
    /// Pixels from the window's top left corner; the tests need this point to lie on the fixture's
    /// Start button.
    /// </summary>
    private static readonly Vector2 StartButton = new(320, 300);

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host = new DesktopHost([new SceneBuilder("fixture", s => WindowFixtureTests.BuildFixture(s))],
                new DesktopOptions { Width = 640, Height = 360, Title = Title, Antialias = false, Resizable = false, Silent = true });
            Host.Open();
            Host.Runtime.Scenes.ActiveScene.Find("Start")!.GetComponent<Button>()!.OnClick.AddListener(() => Clicks++);
            Actions = new InputManager();
            Actions.Player.Fire.Performed += _ => Fires++;
            Actions.Game.Quit.Performed += _ => Quits++;
            Actions.Enable();
            Frames(3);
            // The anchors keep out windows whose titles only contain this one. The search prints
            // one id per line, so a second match would leave two ids in the string, useless as a
            // window argument.
            Window = Xdo("search", "--name", $"^{Title}$").Trim();
        }

        public DesktopHost Host { get; }
        public InputManager Actions { get; }
        public string Window { get; }
        public int Clicks { get; private set; }
        public int Fires { get; private set; }
        public int Quits { get; private set; }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) Host.Frame(1 / 60f);
        }

        /// <summary>
        /// Three frames run after the move, so the UI can see the pointer over its target before a
        /// press arrives.
        /// </summary>
        public void PointAt(Vector2 windowPixel)
        {
            Xdo("mousemove", "--sync", "--window", Window, $"{windowPixel.X}", $"{windowPixel.Y}");
            Frames(3);
        }

        /// <summary>Sends a press and its release with no frame run meanwhile, the way a slow frame swallows a click.</summary>
        public void DuringASlowFrame(params string[] xdotool)
        {
            // With a pause on both sides and no frame run, press and release are both over when
            // the next frame looks.
            Thread.Sleep(50);
            Xdo(xdotool);
            Thread.Sleep(50);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The last two columns are the expected clicks and fires. Tapped and held rows of one button
    /// expect the same numbers.
    /// </summary>
    public static TheoryData<string, string, int, int> Presses => new()
    {
        { "left", "tapped", 1, 0 },
        { "left", "held", 1, 0 },
        { "right", "tapped", 0, 1 },
        { "right", "held", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_click_that_falls_between_frames_counts_like_a_held_one(string button, string how, int clicks, int fires)
    {
        using var rig = new Rig();
        rig.PointAt(StartButton);
        var x = button == "left" ? "1" : "3";

        if (how == "tapped")
        {
            rig.DuringASlowFrame("click", x);
        }
        else
        {
            // Here the button stays down through five frames; the release is left for the frames
            // run below.
            Xdo("mousedown", x);
            rig.Frames(5);
            Xdo("mouseup", x);
        }
        rig.Frames(6);

        var source = rig.Host.MouseEventSource ?? "no event source";
        Assert.True(clicks == rig.Clicks, $"{button} {how}: {rig.Clicks} clicks ({source})");
        Assert.True(fires == rig.Fires, $"{button} {how}: fire performed {rig.Fires} times ({source})");
    }

    [Fact]
    public void Two_quick_clicks_in_one_slow_frame_click_twice()
    {
        using var rig = new Rig();
        rig.PointAt(StartButton);

        // Press, release, press, release all wait for the next frame. A reader of the button's
        // current state alone would find it up and count 0 clicks.
        rig.DuringASlowFrame("click", "--repeat", "2", "--delay", "30", "1");
        rig.Frames(8);

        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void A_quick_click_outside_the_window_clicks_nothing()
    {
        using var rig = new Rig();
        rig.PointAt(StartButton);
        // Without a window argument these are screen coordinates, so the window must not cover
        // that corner.
        Xdo("mousemove", "--sync", "5", "5");
        rig.Frames(3);

        rig.DuringASlowFrame("click", "1");
        rig.DuringASlowFrame("click", "3");
        rig.Frames(6);

        Assert.Equal(0, rig.Clicks);
        Assert.Equal(0, rig.Fires);
    }

    [Fact]
    public void With_the_buttons_swapped_for_a_left_hand_a_quick_first_button_click_fires()
    {
        // Declared before the rig, so the map is swapped before the window opens and restored only
        // after it closes.
        using var swap = new LeftHandedPointer();
        using var rig = new Rig();
        rig.PointAt(StartButton);

        rig.DuringASlowFrame("click", "1");
        rig.Frames(6);

        Assert.Equal(1, rig.Fires);
        Assert.Equal(0, rig.Clicks);
    }

    [Fact]
    public void A_key_tapped_between_frames_is_pressed_once()
    {
        using var rig = new Rig();
        rig.PointAt(StartButton); // the keyboard follows the pointer on a server without a window manager

        rig.DuringASlowFrame("key", "Escape");
        rig.Frames(4);

        Assert.Equal(1, rig.Quits);
    }

    [Fact]
    public void Reading_the_devices_allocates_nothing_with_clicks_queued()
    {
        using var rig = new Rig();
        rig.PointAt(StartButton);
        using var input = new DesktopInput();
        input.Open();
        var devices = new InputDevices();
        // The first events bind the native calls that only they need, once.
        Xdo("click", "1");
        for (var i = 0; i < 3; i++) input.Read(devices, 360);

        Xdo("click", "--repeat", "3", "1");
        Xdo("click", "3");
        // Taken after xdotool has run, because starting a process allocates; the counter covers
        // this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) input.Read(devices, 360);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>Swaps the first and third buttons in the server's pointer map, and back when disposed.</summary>
    private sealed unsafe partial class LeftHandedPointer : IDisposable
    {
        private readonly nint display = XOpenDisplay(null);

        public LeftHandedPointer()
        {
            Assert.NotEqual(0, display);
            Swap();
        }

        public void Dispose()
        {
            Swap();
            XCloseDisplay(display);
        }

        /// <summary>
        /// Its own inverse: 1, 2, 3 becomes 3, 2, 1, and a second call restores it, which is how
        /// disposal undoes the swap.
        /// </summary>
        private void Swap()
        {
            var map = stackalloc byte[32];
            var length = XGetPointerMapping(display, map, 32);
            (map[0], map[2]) = (map[2], map[0]);
            // The length must be the one the server reported. Zero means success; a changed button
            // that is held down makes the server answer busy.
            Assert.Equal(0, XSetPointerMapping(display, map, length));
            // Waits until the server has handled the swap, since xdotool clicks over another
            // connection.
            XSync(display, 0);
        }

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        private static partial nint XOpenDisplay(string? name);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
        private static partial int XCloseDisplay(nint display);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
        private static partial int XGetPointerMapping(nint display, byte* map, int length);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
        private static partial int XSetPointerMapping(nint display, byte* map, int length);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
        private static partial int XSync(nint display, int discard);
    }

    /// <summary>
    /// Runs one xdotool command to its end and returns what it printed; a failing command throws,
    /// so it cannot pass for a missing click.
    /// </summary>
    private static string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("These tests send real clicks with xdotool: apt-get install xdotool");
        }
        using (process)
        {
            // Read before waiting: a child blocked on a full pipe would never exit.
            var output = process.StandardOutput.ReadToEnd();
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {error}");
            return output;
        }
    }
}
