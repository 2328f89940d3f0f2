/*
 * Plays the same battle shots first on the headless host and then in a desktop window, and prints
 * one line for each. Report gives each shot a new host and a seed of 100 plus its index, so shot 3
 * uses seed 103 on both sides. BattleScenario drives either host through two callbacks, one that
 * runs a frame and one that sets the fire button, and Print pools the results.
 */
using SteerShot.Desktop;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;
using SteerShot.Engine.Services;

namespace SteerShot.WindowBenchmark;

/// <summary>Runs the battle scenario on the headless host and in the window, and prints both.</summary>
internal static class BattleRun
{
    public static void Report(int shots, int width, int height)
    {
        var headless = new List<FlightResult>();
        // Overwritten by each headless shot, so the last shot's count is the one shown on both
        // printed lines.
        var enemies = 0;
        for (var shot = 0; shot < shots; shot++)
        {
            using var host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with
            {
                RandomSeed = 100 + shot,
                Injector = GameInjection.Factory,
                ScreenWidth = width,
                ScreenHeight = height,
            }).Start(ValueDefinitions.SCENE_1_INDEX);
            var scenario = new BattleScenario(host.Runtime, dt => host.Step(dt), down => host.Devices.SetMouseButton(MouseButton.Right, down));
            headless.Add(scenario.FlyOnce());
            enemies = scenario.Enemies;
        }
        Print("headless", headless, enemies);

        var windowed = new List<FlightResult>();
        for (var shot = 0; shot < shots; shot++)
        {
            using var host = new DesktopHost(GameScenes.All, new RuntimeOptions
            {
                ScreenWidth = width,
                ScreenHeight = height,
                Injector = GameInjection.Factory,
                RandomSeed = 100 + shot,
                Paths = ScratchPaths(),
            }, new DesktopOptions { Resizable = false, Silent = true, VSync = false, Antialias = false });
            host.Open(ValueDefinitions.SCENE_1_INDEX);
            // Zero lifts the frame cap, so the times show work and not waiting.
            host.Runtime.Time.TargetFrameRate = 0;
            // The window's own mouse is replaced by a scripted one, so the shot goes through the host's input path.
            var scenario = new BattleScenario(host.Runtime, dt => host.Frame(dt), down => host.InjectMouse(new System.Numerics.Vector2(5, 5), leftDown: false, rightDown: down));
            windowed.Add(scenario.FlyOnce());
        }
        Print("window (Xvfb)", windowed, enemies);
    }

    // The benchmark plays real rounds: keep its saves away from the player's own.
    private static StoragePaths ScratchPaths()
    {
        var root = Path.Combine(Path.GetTempPath(), "steershot-benchmark");
        return new StoragePaths(Path.Combine(root, "data"), Path.Combine(root, "config"));
    }

    private static void Print(string where, List<FlightResult> results, int enemies)
    {
        // Frames of all shots are pooled before sorting, so a long flight weighs more in the mean
        // and p95 than a short one. At least one frame is needed, as Average throws on an empty
        // sequence.
        var times = results.SelectMany(r => r.FrameTimes).OrderBy(t => t).ToArray();
        var steady = results.Sum(r => r.SteadyFrames);
        var allocated = results.Sum(r => r.SteadyAllocated);
        var hits = results.Sum(r => r.FramesWithHits);
        // The p95 index is cut to a whole number: 50 frames give index 47. Seconds are printed as
        // milliseconds, and the bytes per frame fall back to 0 when every frame had a hit.
        Console.WriteLine($"{where}: {results.Count} shots, {enemies} enemies, {times.Length} frames in flight: " +
            $"mean {times.Average() * 1000:F3} ms, p95 {times[(int)(times.Length * 0.95)] * 1000:F3} ms; " +
            $"{steady} steady frames allocated {allocated} B in all ({(steady == 0 ? 0 : allocated / (double)steady):F1} B/frame); {hits} frames with hits");
    }
}
