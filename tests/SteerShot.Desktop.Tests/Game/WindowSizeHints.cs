using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// Reads the size hints (WM_NORMAL_HINTS) a window gives the window manager, as `xprop` shows
/// them: the sizes a window manager lets the player drag it to.
/// </summary>
internal static class WindowSizeHints
{
    private const long MinimumSizeGiven = 1 << 4; // PMinSize

    /// <summary>The minimum size the window titled <paramref name="title"/> asks for, or none when it gives none.</summary>
    public static (int Width, int Height)? Minimum(string title) => X11Windows.WithWindow<(int, int)?>(title, (display, window) =>
    {
        if (window == 0) throw new InvalidOperationException($"No window titled {title} on the display");
        if (XGetWMNormalHints(display, window, out var hints, out _) == 0 || (hints.Flags & MinimumSizeGiven) == 0) return null;
        return (hints.MinWidth, hints.MinHeight);
    });

    /// <summary>The start of Xlib's XSizeHints on 64-bit Linux, up to the minimum size.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 80)]
    private struct XSizeHints
    {
        public long Flags;
        public int X, Y, Width, Height;
        public int MinWidth, MinHeight;
    }

    [DllImport(X11Windows.Library)] private static extern int XGetWMNormalHints(IntPtr display, ulong window, out XSizeHints hints, out long supplied);
}
