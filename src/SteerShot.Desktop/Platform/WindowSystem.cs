namespace SteerShot.Desktop.Platform;

/// <summary>
/// Makes sure a window can open before the windowing library is asked for one. The library
/// shipped with Raylib-cs carries on after failing to reach a display and then crashes in its
/// first drawing call, so a missing display must be caught here, while it is still a message.
/// </summary>
internal static class WindowSystem
{
    public static void EnsureDisplay() => EnsureDisplay(Environment.GetEnvironmentVariable);

    /// <summary>On Linux the library speaks X11 only (a Wayland desktop lends it XWayland's display).</summary>
    internal static void EnsureDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new DisplayUnavailableException("No window can open: no X display is set (DISPLAY is empty); start the game from a desktop session");
        nint connection;
        try
        {
            connection = X11Display.XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException("No window can open: the X11 client library (libX11.so.6) is not installed");
        }
        if (connection == 0)
            throw new DisplayUnavailableException($"No window can open: the X display \"{display}\" (from DISPLAY) cannot be reached");
        var drawsOpenGl = X11Display.HasExtension(connection, "GLX");
        _ = X11Display.XCloseDisplay(connection);
        if (!drawsOpenGl)
            throw new DisplayUnavailableException($"No window can open: the X display \"{display}\" (from DISPLAY) offers no OpenGL (its GLX extension is missing)");
    }
}
