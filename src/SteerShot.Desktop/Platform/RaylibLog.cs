using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SteerShot.Desktop.Platform;

/// <summary>
/// Sends Raylib's own messages, warnings and worse, to the game's log; nothing of Raylib's reaches
/// standard output. The audio device reports from its own thread, so the target must take lines
/// from any thread.
/// </summary>
internal static unsafe class RaylibLog
{
    private static volatile Action<string>? target;

    public static void RouteTo(Action<string> sink)
    {
        target = sink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            // Raylib-cs formats the printf-style message with the C library of each platform,
            // copying the argument list where the platform's calling convention needs it.
            var text = Logging.GetLogMessage((nint)format, (nint)args);
            var line = $"raylib {LevelName(level)}: {text}";
            if (withheld is { } held) held.Add(line);
            else target?.Invoke(line);
            if (openingWindow && IsWindowFailure(text)) EndBeforeTheCrash();
        }
        catch (Exception)
        {
            // Nothing may unwind into native code: a line that cannot be written is dropped.
        }
    }

    [ThreadStatic] private static List<string>? withheld;

    /// <summary>
    /// Runs <paramref name="call"/> with the lines Raylib writes from this thread meanwhile kept
    /// back, and gives them back unwritten: the caller says what they mean to the player, or
    /// passes them on. Lines from Raylib's other threads go on as ever.
    /// </summary>
    public static List<string> Withholding(Action call)
    {
        var held = new List<string>();
        withheld = held;
        try
        {
            call();
        }
        finally
        {
            withheld = null;
        }
        return held;
    }

    /// <summary>Set by the host around Raylib's window opening, the only time a windowing error is fatal.</summary>
    public static bool OpeningWindow
    {
        set => openingWindow = value;
    }

    /// <summary>
    /// Raylib goes on after its windowing library failed to start or to make the window (a
    /// display that vanished, no OpenGL, an OpenGL too old) and then crashes the process in its
    /// next call. Ending here, after the windowing library's reason reached the log, leaves the
    /// player a message and exit code 2 instead of a core dump.
    /// </summary>
    private static void EndBeforeTheCrash()
    {
        target?.Invoke("No window could open; the line above says why");
        Environment.Exit(2);
    }

    private static volatile bool openingWindow;

    // The windowing library's codes for "no platform", "no OpenGL", "no such OpenGL version", "no
    // such pixel format" and "not started": after any of them no window follows.
    private static readonly string[] WindowFailures =
    [
        "GLFW: Failed to initialize", "GLFW: Error: 65537 ", "GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 ", "GLFW: Error: 65550 ",
    ];

    private static bool IsWindowFailure(string text)
    {
        foreach (var failure in WindowFailures)
            if (text.StartsWith(failure, StringComparison.Ordinal)) return true;
        return false;
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal error",
        _ => "message",
    };
}
