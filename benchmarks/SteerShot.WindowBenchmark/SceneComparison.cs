using System.Diagnostics;
using System.Globalization;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// The <c>scenes</c> mode: for each scene, the game drawing it beside a bare Raylib window that
/// only clears, opened with the game's window flags. Every measurement runs in a fresh process of
/// this program, bare and game alternating, so each one's start-up and peak memory are its own
/// and a busy machine slows both alike. Prints one line of ratios per scene; the figures of each
/// process go to standard error.
/// </summary>
internal static class SceneComparison
{
    public const string ProbeMode = "scene-probe";

    public static readonly string[] Scenes = ["battle", "lobby"];

    public static void Run(int rounds, int frames)
    {
        if (rounds < 1) throw new ArgumentOutOfRangeException(nameof(rounds), "at least one round");
        var stateFolder = Path.Combine(Path.GetTempPath(), "steershot-scene-state-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var scene in Scenes) Compare(scene, rounds, frames, stateFolder);
        }
        finally
        {
            if (Directory.Exists(stateFolder)) Directory.Delete(stateFolder, recursive: true);
        }
    }

    private static void Compare(string scene, int rounds, int frames, string stateFolder)
    {
        var bare = new List<ProbeResult>();
        var game = new List<ProbeResult>();
        for (var round = 0; round < rounds; round++)
        {
            bare.Add(Spawn(SceneProbe.Bare, scene, frames, stateFolder));
            game.Add(Spawn(SceneProbe.Game, scene, frames, stateFolder));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio host/bare {scene}: frame time {Median(game, r => r.FrameMs) / Median(bare, r => r.FrameMs):F2}x, " +
            $"peak memory {Median(game, r => r.PeakMb) / Median(bare, r => r.PeakMb):F2}x, " +
            $"first frame {Median(game, r => r.FirstFrameMs) / Median(bare, r => r.FirstFrameMs):F2}x"));
    }

    private static ProbeResult Spawn(string kind, string scene, int frames, string stateFolder)
    {
        var folder = Path.Combine(Path.GetTempPath(), "steershot-scene-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            SceneProbe.Prepare(scene, folder);
            return Probe(kind, scene, frames, folder, stateFolder);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static ProbeResult Probe(string kind, string scene, int frames, string folder, string stateFolder)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this program");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as `dotnet SteerShot.WindowBenchmark.dll`, the program is the host's first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SceneComparison).Assembly.Location);
        foreach (var arg in new[] { ProbeMode, kind, scene, frames.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        // The monotonic clock is shared by every process: the probe counts its first frame from here.
        start.ArgumentList.Add(Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(stateFolder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start a probe");
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill();
            throw new TimeoutException($"the {kind} {scene} probe did not finish");
        }
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(ProbeResult.Prefix, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null) throw new InvalidOperationException($"the {kind} {scene} probe failed ({process.ExitCode}):\n{output}");
        var result = ProbeResult.Parse(line);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene,-6} {kind,-4}: frame {result.FrameMs:F3} ms ({result.FrameCpuMs:F3} ms of processor time), peak {result.PeakMb:F1} MB, first frame {result.FirstFrameMs:F0} ms"));
        return result;
    }

    private static double Median(List<ProbeResult> results, Func<ProbeResult, double> value)
    {
        var sorted = results.Select(value).Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
