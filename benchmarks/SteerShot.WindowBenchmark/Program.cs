/*
 * Picks a mode from the first argument, and otherwise compares two windows: MeasureBare times one
 * that only clears, MeasureHost times a busy scene in the desktop host. Both give a Result, from
 * which the host/bare ratios are printed. They share one process, whose peak working set can only
 * grow, so the bare window must be measured first or its peak would include the host's.
 * BuildBusyScene is handed to the host as the scene's builder and supplies the load of figures,
 * labels and buttons.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SteerShot.Desktop;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;
using SteerShot.WindowBenchmark;

// Frame time and peak memory of a busy scene in the desktop host, beside a bare Raylib window
// that only clears the screen, in the same process and run. Run under a display (Xvfb works):
//   xvfb-run -a dotnet run -c Release --project benchmarks/SteerShot.WindowBenchmark -- [frames]
//   ... -- battle [shots]   stage one's largest round, frames with the shot in flight, headless and windowed
//   ... -- soak [visits]    long play headless (no display needed): memory and frame cost, first against last visits
//   ... -- scenes [rounds] [frames]   the game's scenes against a bare window, each in a fresh process
const int width = 1280, height = 720;
if (args.Length > 0 && args[0] == "soak")
{
    SoakRun.Report(args.Length > 1 ? int.Parse(args[1]) : 500);
    return;
}
if (args.Length > 0 && args[0] == "scenes")
{
    SceneComparison.Run(args.Length > 1 ? int.Parse(args[1]) : 3, args.Length > 2 ? int.Parse(args[2]) : 300);
    return;
}
// SceneComparison starts this program again with these seven arguments: mode, kind, scene, frame
// count, start timestamp and two folders. They are read by position, so their order here must
// match the order in which Probe adds them.
if (args.Length == 7 && args[0] == SceneComparison.ProbeMode)
{
    SceneProbe.Run(args[1], args[2], int.Parse(args[3]), long.Parse(args[4]), args[5], args[6]);
    return;
}
if (args.Length > 0 && args[0] == "battle")
{
    BattleRun.Report(args.Length > 1 ? int.Parse(args[1]) : 5, width, height);
    return;
}
// Reached only when no mode matched, so a first argument must be a whole number here; with none,
// 600 frames are measured.
var frames = args.Length > 0 ? int.Parse(args[0]) : 600;

var bare = MeasureBare(frames);
var hosted = MeasureHost(frames);
Console.WriteLine($"frames measured: {frames} at {width} x {height}, no frame cap");
Console.WriteLine($"bare Raylib window: {bare.Mean * 1000:F3} ms/frame (p95 {bare.P95 * 1000:F3} ms), peak working set {bare.PeakMb:F1} MB");
Console.WriteLine($"desktop host scene: {hosted.Mean * 1000:F3} ms/frame (p95 {hosted.P95 * 1000:F3} ms), peak working set {hosted.PeakMb:F1} MB");
Console.WriteLine($"ratio host/bare: frame time {hosted.Mean / bare.Mean:F2}x, peak memory {hosted.PeakMb / bare.PeakMb:F2}x");

static Result MeasureBare(int frames)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(width, height, "bare");
    // Zero turns off Raylib's frame cap; otherwise EndDrawing would wait, and the wait would count
    // as frame time.
    Raylib.SetTargetFPS(0);
    var times = new double[frames];
    // The thirty frames with a negative index warm the window up and are not recorded; index 0 is
    // the first one kept.
    for (var i = -30; i < frames; i++)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        Raylib.EndDrawing();
        if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
    var peak = PeakMb();
    Raylib.CloseWindow();
    return Result.Of(times, peak);
}

static Result MeasureHost(int frames)
{
    using var host = new DesktopHost([new SceneBuilder("busy", BuildBusyScene)], new RuntimeOptions { ScreenWidth = width, ScreenHeight = height },
        new DesktopOptions { Resizable = false, Silent = true, VSync = false, Antialias = false });
    host.Open();
    host.Runtime.Time.TargetFrameRate = 0;
    var times = new double[frames];
    for (var i = -30; i < frames; i++)
    {
        var start = Stopwatch.GetTimestamp();
        // Passes a fixed sixtieth of a second however long the frame really took, so each run
        // gives the scene the same time steps.
        host.Frame(1f / 60f);
        if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
    return Result.Of(times, PeakMb());
}

// The high-water mark of the whole process since it started, in units of 1024 x 1024 bytes, not
// the present use of one window.
static double PeakMb()
{
    using var self = Process.GetCurrentProcess();
    self.Refresh();
    return self.PeakWorkingSet64 / (1024.0 * 1024.0);
}

// Fifty lit figures of three parts each, a label floating over each, and a canvas of panels and buttons.
static void BuildBusyScene(Scene scene)
{
    var camera = new SceneObject("Main Camera");
    camera.Transform.Position = new Vector3(0, 9, -12);
    camera.Transform.Rotation = Rotations.Euler(35, 0, 0);
    camera.AddComponent<Camera>();
    var sun = new SceneObject("Sun");
    sun.Transform.Rotation = Rotations.Euler(50, 30, 0);
    sun.AddComponent<Light>();
    var floor = new SceneObject("Floor");
    floor.Transform.LocalScale = new Vector3(30, 1, 30);
    floor.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;

    var overlay = new SceneObject("Overlay", ui: true);
    overlay.AddComponent<Canvas>();
    for (var i = 0; i < 50; i++)
    {
        var figure = new SceneObject($"Figure {i}");
        // Ten figures to a row, two units apart and centred on x 0: figure 27 stands at x 5, z 4.
        figure.Transform.Position = new Vector3(i % 10 * 2 - 9, 0, i / 10 * 2);
        figure.AddComponent<Turner>();
        var body = figure.AddComponent<MeshRenderer>();
        body.Mesh = PrimitiveMesh.Capsule;
        body.Size = new Vector3(0.6f, 1.4f, 0.6f);
        // Half the height of 1.4, which raises the body so that it stands on the figure's origin
        // and not halfway through it.
        body.Offset = new Vector3(0, 0.7f, 0);
        // Five tints repeat along the row: remainder 0 gives red 0.2 and blue 0.8, remainder 4
        // gives red 0.8 and blue 0.4.
        body.Color = new SteerShot.Engine.Mathematics.Color(0.2f + i % 5 * 0.15f, 0.4f, 0.8f - i % 5 * 0.1f);
        var head = new SceneObject("Head", figure.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var headRenderer = head.AddComponent<MeshRenderer>();
        headRenderer.Mesh = PrimitiveMesh.Sphere;
        headRenderer.Size = new Vector3(0.45f);
        var weapon = new SceneObject("Weapon", figure.Transform);
        weapon.Transform.LocalPosition = new Vector3(0.4f, 0.9f, 0.2f);
        var weaponRenderer = weapon.AddComponent<MeshRenderer>();
        weaponRenderer.Mesh = PrimitiveMesh.Box;
        weaponRenderer.Size = new Vector3(0.1f, 0.1f, 0.8f);

        // The tag belongs to the overlay canvas and not to the figure, so it does not inherit the
        // figure's movement; FloatOver has to carry it along.
        var tag = new SceneObject($"Tag {i}", overlay.Transform, ui: true);
        ((RectTransform)tag.Transform).SizeDelta = new Vector2(120, 30);
        var label = tag.AddComponent<Label>();
        label.Text = $"<b>HP</b> {10 + i}";
        label.FontSize = 18;
        tag.AddComponent<FloatOver>().Target = figure.Transform;
    }

    var hud = new SceneObject("HUD", ui: true);
    hud.AddComponent<Canvas>().SortOrder = 1;
    // Six rows of eight panels, 155 by 110 apart and 145 by 100 in size, leave gaps of 10. The
    // last one starts at 1105, 570 and ends at 1250, 670, so the grid fits the 1280 by 720 window.
    for (var row = 0; row < 6; row++)
        for (var column = 0; column < 8; column++)
        {
            var panel = new SceneObject($"Panel {row}.{column}", hud.Transform, ui: true);
            ((RectTransform)panel.Transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20 + column * 155, 20 + row * 110), new Vector2(145, 100));
            panel.AddComponent<SteerShot.Engine.Ui.Image>().Color = new SteerShot.Engine.Mathematics.Color(0.1f, 0.1f, 0.15f, 0.5f);
            var button = panel.AddComponent<Button>();
            // The image must already be on the panel, since it is looked up here.
            button.TargetGraphic = panel.GetComponent<SteerShot.Engine.Ui.Image>();
            var caption = new SceneObject("Caption", panel.Transform, ui: true);
            ((RectTransform)caption.Transform).StretchToParent();
            caption.AddComponent<Label>().Text = $"Button {row * 8 + column}";
        }
}
