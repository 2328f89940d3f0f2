using System.Runtime;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Services;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// Long play, headless: from the splash into the lobby, then stage visits through the real
/// controls, the three stages in turn, starting from a save whose score opens all three. After
/// each visit, back in the lobby, it takes the managed memory after a full collection and the
/// visit's median frame cost, and it prints the first and the last fifty visits side by side:
/// they stay level when nothing builds up from one visit to the next.
/// <para>
/// Memory and frame cost of a window are the middle of its fifty visit figures. On a busy machine
/// whole visits run in slow streaks, so the frame figure wants a quiet machine to mean much.
/// Uncounted visits come first, at least ten rounds of the three stages and then until a round
/// compiles almost no more code: until then the runtime is still rebuilding the per-frame code
/// with full optimisation, and the first visits would look slow for that alone.
/// </para>
/// </summary>
internal static class SoakRun
{
    private const int Window = 50;

    // A round of the three stages that compiles fewer methods than this counts as quiet.
    private const int SettledCompilations = 20;
    private const int MinWarmUpRounds = 10;
    private const int MaxWarmUpRounds = 100;
    private const int Seed = 20240611;
    private static readonly int OpeningScore = ValueDefinitions.STAGE_3_REQUIREMENT + 50;

    public static void Report(int visits)
    {
        if (visits < 1) throw new ArgumentOutOfRangeException(nameof(visits), visits, "a soak needs at least one visit");
        var folder = Path.Combine(Path.GetTempPath(), "steershot-soak-" + Guid.NewGuid().ToString("N"));
        var paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        try
        {
            WriteOpeningSave(paths);
            var (memory, frames, player) = Play(paths, visits);
            var window = Math.Min(Window, visits);
            var a = Median(memory.AsSpan(0, window)) / 1024.0;
            var b = Median(memory.AsSpan(visits - window, window)) / 1024.0;
            var c = Median(frames.AsSpan(0, window)) * 1e6;
            var d = Median(frames.AsSpan(visits - window, window)) * 1e6;
            Console.Error.WriteLine($"rounds won {player.RoundsWon}, lost {player.RoundsLost}, adverts closed {player.AdvertsClosed}");
            Console.WriteLine($"soak {visits} visits: memory {a:F0} KiB -> {b:F0} KiB ({b / a:F2}x), frame {c:F1} us -> {d:F1} us ({d / c:F2}x)");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>A player far enough on to open every stage, written by the game's own save service, and the tutorial seen.</summary>
    private static void WriteOpeningSave(StoragePaths paths)
    {
        using var host = new HeadlessHost(GameScenes.All, Options(paths));
        host.Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
        host.Start(ValueDefinitions.LOBBY_INDEX);
        var save = ((ContainerInjector)host.Runtime.Injector!).Project!.Resolve<ISaveSystem>();
        save.GetCacheData().Score = OpeningScore;
        save.Save();
    }

    private static (long[] Memory, double[] Frames, SoakPlayer Player) Play(StoragePaths paths, int visits)
    {
        // PERF: every figure kept is in arrays sized up front, so the soak's own records do not grow the heap it measures.
        var memory = new long[visits];
        var frames = new double[visits];
        using var host = new HeadlessHost(GameScenes.All, Options(paths)).Start();
        var player = new SoakPlayer(host, new Random(Seed));
        player.ReachLobby();
        WarmUp(player);
        for (var visit = 0; visit < visits; visit++)
        {
            player.Visit(visit % 3 + 1);
            frames[visit] = Median(player.FrameTimes);
            memory[visit] = MemoryAfterFullCollection();
            if ((visit + 1) % Window == 0 || visit + 1 == visits)
                Console.Error.WriteLine($"visit {visit + 1}: {memory[visit] / 1024} KiB, median frame {frames[visit] * 1e6:F1} us, " +
                    $"{host.Runtime.InputActions.EnabledActionCount} actions enabled");
        }
        return (memory, frames, player);
    }

    private static void WarmUp(SoakPlayer player)
    {
        var rounds = 0;
        var quiet = 0;
        // Two quiet rounds in a row: a lull in compiling can come just before the wave of hot methods' rebuilds.
        while ((rounds < MinWarmUpRounds || quiet < 2) && rounds < MaxWarmUpRounds)
        {
            var before = JitInfo.GetCompiledMethodCount();
            for (var stage = 1; stage <= 3; stage++) player.Visit(stage);
            rounds++;
            quiet = JitInfo.GetCompiledMethodCount() - before < SettledCompilations ? quiet + 1 : 0;
        }
        Console.Error.WriteLine($"warmed up over {rounds * 3} uncounted visits");
    }

    private static RuntimeOptions Options(StoragePaths paths) => HeadlessHost.Defaults with
    {
        RandomSeed = Seed,
        Injector = GameInjection.Factory,
        Paths = paths,
    };

    private static long MemoryAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Median(ReadOnlySpan<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var n = sorted.Length;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private static double Median(ReadOnlySpan<long> values)
    {
        var copy = new double[values.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = values[i];
        return Median(copy);
    }
}
