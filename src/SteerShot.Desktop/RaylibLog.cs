using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SteerShot.Desktop;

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
            target?.Invoke($"raylib {LevelName(level)}: {text}");
        }
        catch (Exception)
        {
            // Nothing may unwind into native code: a line that cannot be written is dropped.
        }
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal error",
        _ => "message",
    };
}
