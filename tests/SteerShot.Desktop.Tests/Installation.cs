using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Tests;

/// <summary>
/// A private copy of the game, as a player installs it, with its own user folders, so a test can
/// damage its files and start it as a separate process: the build's files copied, or the
/// self-contained folder that publishing makes for a player without .NET.
/// </summary>
internal sealed class Installation : IDisposable
{
    private static readonly string[] GameFiles = ["steershot", "steershot.dll", "steershot.deps.json", "steershot.runtimeconfig.json", "steershot.settings.json",
        "SteerShot.Desktop.dll", "SteerShot.Engine.dll", "SteerShot.Game.dll", "Raylib-cs.dll"];

    private readonly string root = Directory.CreateTempSubdirectory("steershot-install-").FullName;
    private readonly List<(int Id, DateTime Since)> started = [];

    public Installation(bool published = false)
    {
        if (published)
        {
            Publish();
            return;
        }
        var built = AppContext.BaseDirectory;
        Directory.CreateDirectory(Folder);
        foreach (var file in GameFiles) File.Copy(Path.Combine(built, file), Path.Combine(Folder, file));
        CopyFolder(Path.Combine(built, "Assets"), Path.Combine(Folder, "Assets"));
        CopyFolder(Path.Combine(built, "runtimes"), Path.Combine(Folder, "runtimes"));
    }

    /// <summary>
    /// The README's publish into <see cref="Folder"/>. The solution's restore has brought the
    /// runtime pack already, so it restores nothing (and reaches no package source); build
    /// servers would outlive it and hold its output open.
    /// </summary>
    private void Publish()
    {
        var checkout = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(checkout, "SteerShot.slnx"))) checkout = Path.GetDirectoryName(checkout) ?? throw new InvalidOperationException("The tests run outside the checkout");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = checkout,
        };
        foreach (var argument in new[] { "publish", "src/SteerShot", "-c", "Release", "-r", "linux-x64", "--self-contained", "--no-restore", "--disable-build-servers", "-nologo", "-o", Folder })
            start.ArgumentList.Add(argument);
        using var publish = Process.Start(start)!;
        var run = Finish(publish, TimeSpan.FromMinutes(5));
        Assert.True(run.ExitCode == 0, $"dotnet publish failed ({run.ExitCode}):\n{run.Output}\n{string.Join('\n', run.Errors)}");
    }

    public string Folder => Path.Combine(root, "game");
    public string SettingsFile => Path.Combine(Folder, "steershot.settings.json");
    public string FontFile(string name) => Path.Combine(Folder, "Assets", "Fonts", name);
    public string StateHome => Path.Combine(root, "state");
    public string LogFile => Path.Combine(StateHome, "steershot", "steershot.log");
    public string DataFolder => Path.Combine(root, "data", "steershot");
    public string SaveFile => Path.Combine(DataFolder, "Data.KZ");

    /// <summary>The player's folders: the state (log), data (save) and config (preferences) homes.</summary>
    public string[] UserFolders => [StateHome, Path.Combine(root, "data"), Path.Combine(root, "config")];

    public sealed record Outcome(int ExitCode, string Output, string[] Errors);

    /// <summary>
    /// Starts the game with only the given variables of its own; <paramref name="display"/> false
    /// gives it no display at all. <paramref name="errors"/>, a shell redirection such as
    /// <c>2&gt;/dev/full</c>, sends its standard error elsewhere than the outcome's lines.
    /// </summary>
    public Process Start(bool display, IReadOnlyDictionary<string, string>? variables = null, string? errors = null)
    {
        var game = Path.Combine(Folder, "steershot");
        var start = new ProcessStartInfo(errors is null ? game : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = root,
        };
        if (errors is not null)
        {
            // exec: the game is the shell's own process, so its id is the one signals go to.
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add("exec \"$0\" " + errors);
            start.ArgumentList.Add(game);
        }
        foreach (var name in start.Environment.Keys.ToList())
            if (name.StartsWith("STEERSHOT_") || name.StartsWith("XDG_") || (!display && name is "DISPLAY" or "WAYLAND_DISPLAY"))
                start.Environment.Remove(name);
        start.Environment["XDG_STATE_HOME"] = StateHome;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
        foreach (var (name, value) in variables ?? new Dictionary<string, string>()) start.Environment[name] = value;
        var process = Process.Start(start)!;
        started.Add((process.Id, process.StartTime));
        return process;
    }

    /// <summary>Runs the game to its end, which a start-up failure reaches at once.</summary>
    public Outcome Run(bool display, IReadOnlyDictionary<string, string>? variables = null)
    {
        using var process = Start(display, variables);
        return Finish(process, TimeSpan.FromSeconds(60));
    }

    public static Outcome Finish(Process process, TimeSpan within)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(within))
        {
            process.Kill();
            process.WaitForExit();
            Assert.Fail($"The game was still running after {within.TotalSeconds} s");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Waits until the game's lobby has loaded, which its save service marks by writing the new
    /// player's record, and a little more, so the lobby's first frames have run.
    /// </summary>
    public void WaitForLobby(Process process)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(SaveFile) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(100);
        Assert.True(File.Exists(SaveFile), "the lobby never loaded");
        Thread.Sleep(500);
    }

    /// <summary>When the save file was last written: a later time after the game ended means its quit saved.</summary>
    public DateTime SaveWritten => File.GetLastWriteTimeUtc(SaveFile);

    /// <summary>Asks the game to quit as a logout or shutdown does.</summary>
    public static void Terminate(Process process) => Signal(process, Signals.Terminate);

    public static void Signal(Process process, int signal) => Assert.Equal(0, kill(process.Id, signal));

    /// <summary>The signal numbers of Linux that end a desktop program.</summary>
    public static class Signals
    {
        public const int HangUp = 1, Interrupt = 2, Kill = 9, Terminate = 15;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    public void Dispose()
    {
        // A test that failed half way leaves no game of its own running.
        // By id, since its test may have let go of the process object; the start time tells a
        // later process that took the same id apart.
        foreach (var (id, since) in started)
        {
            try
            {
                using var process = Process.GetProcessById(id);
                if (process.StartTime == since) process.Kill();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException) { } // ended
        }
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
