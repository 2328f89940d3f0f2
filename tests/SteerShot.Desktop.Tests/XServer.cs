using System.Diagnostics;

namespace SteerShot.Desktop.Tests;

/// <summary>A virtual X server of a test's own, whole or without some extension, on a display number it picks itself.</summary>
internal sealed class XServer : IDisposable
{
    private readonly Process process;

    private XServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public string Display { get; }

    /// <summary>A whole server of a test's own, to end or to break under a game without touching the display the other tests share.</summary>
    public static XServer Start() => Launch(["-screen", "0", "1280x720x24"]);

    public static XServer StartWithout(string extension) => Launch(["-extension", extension, "-screen", "0", "640x480x24"]);

    private static XServer Launch(string[] arguments)
    {
        // -displayfd: the server takes a free display number and writes it on standard output once it accepts clients.
        var process = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new XServer(process, ":" + number.Trim());
    }

    /// <summary>Ends the server under whatever is connected to it.</summary>
    public void End()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        End();
        process.Dispose();
    }
}
