using System.Diagnostics;

namespace SteerShot.Desktop.Tests;

/// <summary>Real pointer moves, clicks and key presses sent to the X server, as a player's hand sends them.</summary>
internal static class Xdotool
{
    /// <summary>Runs xdotool with these arguments and gives back what it printed; a failure names them.</summary>
    public static string Run(params string[] arguments)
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
            var output = process.StandardOutput.ReadToEnd();
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {error}");
            return output;
        }
    }
}
