using System.Diagnostics;
using System.Globalization;

namespace SteerShot.Desktop.Tests;

/// <summary>Real input and window requests sent from outside the game, as a player's desktop sends them.</summary>
internal static class Xdotool
{
    /// <summary>Runs xdotool on the display the tests run on; gives back what it printed.</summary>
    public static string Run(params string[] arguments) => RunOn(null, arguments);

    /// <summary>Runs xdotool on <paramref name="display"/>, or on the tests' own display when none.</summary>
    public static string RunOn(string? display, params string[] arguments)
    {
        var (code, output, error) = Execute(display, arguments);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {error}");
        return output;
    }

    /// <summary>Starts xdotool and returns at once, so the game can run its frames while the events arrive.</summary>
    public static Process Start(params string[] arguments) => Launch(null, arguments);

    /// <summary>The top-level window of a launched game, once it is on the display; fails when the game ends first.</summary>
    public static string WindowOf(Process game, string? display = null)
    {
        var waited = Stopwatch.StartNew();
        while (!game.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            // Not --sync: that would wait on for a game that ended without a window.
            var (code, output, _) = Execute(display, "search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            if (code == 0) return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            Thread.Sleep(100);
        }
        throw new InvalidOperationException(game.HasExited ? $"The game ended with code {game.ExitCode} before its window showed" : "The game's window never showed");
    }

    private static (int Code, string Output, string Error) Execute(string? display, params string[] arguments)
    {
        using var process = Launch(display, arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }

    private static Process Launch(string? display, string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display;
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("These tests send real clicks with xdotool: apt-get install xdotool");
        }
    }
}
