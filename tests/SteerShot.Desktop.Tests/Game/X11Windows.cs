/*
 * Opens an Xlib connection for each call, looks among the direct children of the default root
 * window for one whose name equals the title, and passes display and window to the caller's
 * function. The connection is closed as soon as that function returns or throws, so neither the
 * display pointer nor work that needs it may outlive the callback.
 */
using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>The game's top-level window on the X display, found by its title as a window manager sees it.</summary>
internal static class X11Windows
{
    public const string Library = "libX11.so.6";

    /// <summary>Runs <paramref name="use"/> with a connection of its own to the display and the window titled <paramref name="title"/> (0 when there is none).</summary>
    public static T WithWindow<T>(string title, Func<IntPtr, ulong, T> use)
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("No X display to reach the window on");
        try
        {
            return use(display, FindByTitle(display, XDefaultRootWindow(display), title));
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static ulong FindByTitle(IntPtr display, ulong root, string title)
    {
        // A zero status means the query failed, which the caller sees as no window. Windows nested
        // deeper than the root's own children are not searched.
        if (XQueryTree(display, root, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids are C longs, 8 bytes on 64-bit Linux, so the third child (i = 2) is
                // read at byte 16.
                var child = (ulong)Marshal.ReadInt64(children, i * sizeof(long));
                if (XFetchName(display, child, out var name) == 0 || name == IntPtr.Zero) continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                // Xlib allocated the name; the comparison above is finished, so it can be released
                // before either outcome.
                _ = XFree(name);
                if (found) return child;
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) _ = XFree(children);
        }
    }

    [DllImport(Library)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(Library)] private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);
    [DllImport(Library)] private static extern int XFree(IntPtr data);
}
