using System.Numerics;
using SteerShot.Desktop.Input;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests.Input;

/// <summary>
/// Real presses sent to the X server while the game runs no frame (a slow frame): they must
/// reach the UI, the fire action and the back key as a held press does.
/// </summary>
public partial class QuickClickWindowTests
{
    private const string Title = "SteerShot quick clicks";
    private static readonly Vector2 StartButton = new(320, 300);

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host = new DesktopHost([new SceneBuilder("fixture", s => WindowFixtureTests.BuildFixture(s))],
                new RuntimeOptions { ScreenWidth = 640, ScreenHeight = 360 }, new DesktopOptions { Title = Title, Antialias = false, Resizable = false, Silent = true });
            Host.Open();
            Host.Runtime.Scenes.ActiveScene.Find("Start")!.GetComponent<Button>()!.OnClick.AddListener(() => Clicks++);
            Actions = new InputManager();
            Actions.Player.Fire.Performed += _ => Fires++;
            Actions.Game.Quit.Performed += _ => Quits++;
            Actions.Enable();
            Frames(3);
            Window = Xdotool.Run("search", "--name", $"^{Title}$").Trim();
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

        public void ResetCounts() => Clicks = Fires = Quits = 0;

        public void PointAt(Vector2 windowPixel)
        {
            Xdotool.Run("mousemove", "--window", Window, $"{windowPixel.X}", $"{windowPixel.Y}");
            Frames(3);
        }

        /// <summary>Sends a press and its release with no frame run meanwhile, the way a slow frame swallows a click.</summary>
        public void DuringASlowFrame(params string[] xdotool)
        {
            Thread.Sleep(50);
            Xdotool.Run(xdotool);
            Thread.Sleep(50);
        }

        public void Dispose() => Host.Dispose();
    }

    // Each case: where the pointer is, what xdotool sends, then the clicks and shots expected.
    // A "slow" case sends its press and release while no frame runs; a "held" one runs frames between them.
    public static readonly (string Case, Vector2 At, bool LeftHanded, string[] Send, int Clicks, int Fires)[] MouseCases =
    [
        ("left tapped in a slow frame", StartButton, false, ["slow", "click", "1"], 1, 0),
        ("left held over frames", StartButton, false, ["held", "1"], 1, 0),
        ("right tapped in a slow frame", StartButton, false, ["slow", "click", "3"], 0, 1),
        ("right held over frames", StartButton, false, ["held", "3"], 0, 1),
        ("two left taps in one slow frame", StartButton, false, ["slow", "click", "--repeat", "2", "--delay", "30", "1"], 2, 0),
        ("taps outside the window", new Vector2(700, 400), false, ["slow", "click", "1"], 0, 0),
        ("a first-button tap with the buttons swapped for a left hand", StartButton, true, ["slow", "click", "1"], 0, 1),
    ];

    /// <summary>One window for every case: opening and closing many GL windows in one process is what the window tests can least afford.</summary>
    [Fact]
    public void Clicks_that_fall_between_frames_count_like_held_ones_and_reading_them_allocates_nothing()
    {
        using var rig = new Rig();
        foreach (var (name, at, leftHanded, send, clicks, fires) in MouseCases)
        {
            rig.PointAt(at);
            rig.ResetCounts();
            using (leftHanded ? new LeftHandedPointer() : null)
            {
                rig.Frames(2); // the server's notice of the new button map arrives
                if (send[0] == "slow") rig.DuringASlowFrame(send[1..]);
                else
                {
                    Xdotool.Run("mousedown", send[1]);
                    rig.Frames(5);
                    Xdotool.Run("mouseup", send[1]);
                }
                rig.Frames(8);
            }
            var source = rig.Host.MouseEventSource ?? "no event source";
            Assert.True(clicks == rig.Clicks, $"{name}: {rig.Clicks} clicks ({source})");
            Assert.True(fires == rig.Fires, $"{name}: fire performed {rig.Fires} times ({source})");
        }

        rig.PointAt(StartButton);
        using var input = new DesktopInput();
        input.Open();
        var devices = new InputDevices();
        Xdotool.Run("click", "1"); // the first events bind the native calls that only they need, once
        for (var i = 0; i < 3; i++) input.Read(devices, 360);
        Xdotool.Run("click", "--repeat", "3", "1");
        Xdotool.Run("click", "3");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) input.Read(devices, 360);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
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
            _ = XCloseDisplay(display);
        }

        private void Swap()
        {
            var map = stackalloc byte[32];
            var length = XGetPointerMapping(display, map, 32);
            (map[0], map[2]) = (map[2], map[0]);
            Assert.Equal(0, XSetPointerMapping(display, map, length));
            _ = XSync(display, 0);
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
}
