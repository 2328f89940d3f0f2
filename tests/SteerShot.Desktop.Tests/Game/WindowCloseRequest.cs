using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// Asks a window on the X display to close the way a window manager does when its close button
/// is pressed: a WM_DELETE_WINDOW message. The window tests run under Xvfb, which has no window
/// manager and so no close button to press.
/// </summary>
internal static class WindowCloseRequest
{
    private const string X11 = X11Windows.Library;
    private const int ClientMessage = 33;

    /// <summary>Sends the request to the top-level window titled <paramref name="title"/>; false when there is none.</summary>
    public static bool Send(string title) => X11Windows.WithWindow(title, (display, window) =>
    {
        if (window == 0) return false;
        var message = new XClientMessageEvent
        {
            Type = ClientMessage,
            Display = display,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        _ = XSendEvent(display, window, false, 0, ref message);
        _ = XFlush(display);
        return true;
    });

    /// <summary>XClientMessageEvent inside the 192 bytes of an XEvent, as XSendEvent reads it on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [DllImport(X11)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, ref XClientMessageEvent message);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
}
