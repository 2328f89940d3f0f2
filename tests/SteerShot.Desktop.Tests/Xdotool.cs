using System.Diagnostics;

namespace SteerShot.Desktop.Tests;

/// <summary>Real pointer and key events sent to the X server with xdotool, as a player's hand sends them.</summary>
internal static class Xdotool
{
    /// <summary>Runs xdotool to its end and gives back what it printed.</summary>
    public static string Run(params string[] arguments)
    {
        using var process = Start(arguments);
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {error}");
        return output;
    }

    /// <summary>Starts xdotool and returns at once, so the game can run its frames while the events arrive.</summary>
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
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
