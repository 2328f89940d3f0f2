using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Platform;

/// <summary>
/// The ends that come from the X display: its server ending, the game's connection killed (a
/// desktop's "force quit", xkill) or the window destroyed from outside, which makes the game's
/// next request fail. Xlib's own handlers print a line and end the process where it stands, so
/// the writes still on their way were lost and the log never heard why. These hand the reason to
/// the host first, which quits the game as it always does, and then end the process with
/// <see cref="ExitCode"/>, as Xlib would have. The handlers are the whole process's: every
/// connection to the display reports to them, on the thread that made the call that failed.
/// </summary>
internal static unsafe partial class X11Errors
{
    /// <summary>Xlib's own exit code for a lost display, kept so a script sees what it always saw.</summary>
    public const int ExitCode = 1;

    private const string X11 = X11Display.Library;

    private static volatile Action<string>? lost;
    private static int ending;
    private static int endingThread;

    /// <summary>Sends the display's ends to <paramref name="quit"/>, which gets the line saying why; the process ends when it returns.</summary>
    public static void EndThrough(Action<string> quit)
    {
        if (!OperatingSystem.IsLinux()) return;
        lost = quit;
        try
        {
            // The windowing library only sets an error handler around a few calls of its own and
            // puts back the one it found, so these stay in place once the window is open.
            _ = XSetIOErrorHandler(&ConnectionLost);
            _ = XSetErrorHandler(&RequestFailed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X11 client library: no X display to lose.
        }
    }

    /// <summary>Gives the display's ends back to Xlib, as the window closes.</summary>
    public static void Release()
    {
        if (!OperatingSystem.IsLinux() || lost is null) return;
        lost = null;
        _ = XSetIOErrorHandler(null);
        _ = XSetErrorHandler(null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ConnectionLost(nint display)
    {
        End($"The X display {Name(display)} went away (its server ended or dropped the game's connection): the game quits");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int RequestFailed(nint display, XErrorEvent* error)
    {
        var text = stackalloc byte[160];
        _ = XGetErrorText(display, error->ErrorCode, text, 160);
        var reason = Marshal.PtrToStringUTF8((nint)text) ?? "error " + error->ErrorCode;
        End($"The X display {Name(display)} refused the game's request {error->RequestCode}.{error->MinorCode} on 0x{error->ResourceId:x} ({reason}), as when the window is destroyed from outside: the game quits");
        return 0;
    }

    private static void End(string why)
    {
        var thread = Environment.CurrentManagedThreadId;
        if (Interlocked.Exchange(ref ending, 1) == 1)
        {
            // The quit under way made a call that failed too: let it finish.
            if (Volatile.Read(ref endingThread) == thread) return;
            // Another thread met the same end: the first one quits for both.
            Thread.Sleep(Timeout.Infinite);
        }
        Volatile.Write(ref endingThread, thread);
        try
        {
            lost?.Invoke(why);
        }
        catch (Exception)
        {
            // Nothing may unwind into Xlib; the process ends all the same.
        }
        Environment.Exit(ExitCode);
    }

    private static string Name(nint display)
    {
        var name = Marshal.PtrToStringUTF8(XDisplayString(display));
        return string.IsNullOrEmpty(name) ? "" : '"' + name + '"';
    }

    /// <summary>XErrorEvent as Xlib lays it out, up to the codes read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(X11)]
    private static partial int XGetErrorText(nint display, int code, byte* buffer, int length);

    [LibraryImport(X11)]
    private static partial nint XDisplayString(nint display);
}
