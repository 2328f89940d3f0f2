using System.Diagnostics;
using Raylib_cs;
using SteerShot.Desktop;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Services;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// One measurement in its own process: the first frame counted from the moment the parent started
/// the process, then the mean time of steady frames, then the process's peak working set.
/// </summary>
internal static class SceneProbe
{
    public const string Bare = "bare";
    public const string Game = "game";

    private const int Width = 1280, Height = 720;
    private const int WarmUpFrames = 30;

    public static void Run(string kind, string scene, int frames, long spawnedAt, string folder, string stateFolder)
    {
        if (!SceneComparison.Scenes.Contains(scene)) throw new ArgumentException($"no scene '{scene}'; the scenes are {string.Join(", ", SceneComparison.Scenes)}");
        var result = kind switch
        {
            Bare => MeasureBare(frames, spawnedAt),
            Game => MeasureGame(scene, frames, spawnedAt, folder, stateFolder),
            _ => throw new ArgumentException($"no probe '{kind}'"),
        };
        Console.WriteLine(result);
    }

    private static ProbeResult MeasureBare(int frames, long spawnedAt)
    {
        Raylib.SetConfigFlags(new DesktopOptions().WindowFlags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "bare");
        Raylib.SetTargetFPS(0);
        Clear();
        var first = Stopwatch.GetElapsedTime(spawnedAt).TotalMilliseconds;
        for (var i = 0; i < WarmUpFrames; i++) Clear();
        var (mean, cpu) = Time(frames, Clear);
        var peak = PeakMb();
        Raylib.CloseWindow();
        return new ProbeResult(mean, peak, first, cpu);
    }

    private static void Clear()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        Raylib.EndDrawing();
    }

    private static ProbeResult MeasureGame(string scene, int frames, long spawnedAt, string folder, string stateFolder)
    {
        // As the launcher does: the state folder outlives the probes of one run, as a returning
        // player's does, so all but the first compile ahead what the one before recorded.
        StartupCompilation.Start(stateFolder, scene + ".jitprofile");
        // The game's own window: its flags, its sound; only its saves go to a folder of their own.
        using var host = new DesktopHost(GameScenes.All, new RuntimeOptions
        {
            Injector = GameInjection.Factory,
            RandomSeed = 11,
            Paths = Paths(folder),
        });
        var battle = scene == "battle";
        host.Open(battle ? ValueDefinitions.SCENE_1_INDEX : ValueDefinitions.LOBBY_INDEX);
        host.Runtime.Time.TargetFrameRate = 0;
        host.Frame(LargestRound.FrameTime);
        var first = Stopwatch.GetElapsedTime(spawnedAt).TotalMilliseconds;

        if (battle) LargestRound.StartAndAim(host.Runtime, dt => host.Frame(dt));
        else for (var i = 0; i < 90; i++) host.Frame(LargestRound.FrameTime); // the doors open
        for (var i = 0; i < WarmUpFrames; i++) host.Frame(LargestRound.FrameTime);
        var (mean, cpu) = Time(frames, () => host.Frame(LargestRound.FrameTime));
        return new ProbeResult(mean, PeakMb(), first, cpu);
    }

    /// <summary>
    /// Makes the save folder a game probe of <paramref name="scene"/> starts from, before its
    /// clock starts: the lobby is a returning player's, whose first-play tutorial is seen and on
    /// disk, so no preference is written while the probe opens.
    /// </summary>
    public static void Prepare(string scene, string folder)
    {
        Directory.CreateDirectory(folder);
        if (scene == "battle") return;
        using var host = new HeadlessHost([new SceneBuilder("preferences", _ => { })], HeadlessHost.Defaults with { Paths = Paths(folder) }).Start();
        host.Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
    }

    private static StoragePaths Paths(string folder) => new(Path.Combine(folder, "data"), Path.Combine(folder, "config"));

    /// <summary>Mean wall-clock and processor milliseconds of one of <paramref name="frames"/> frames.</summary>
    private static (double Wall, double Cpu) Time(int frames, Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame();
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        self.Refresh();
        return (wall, (self.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames);
    }

    private static double PeakMb()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
