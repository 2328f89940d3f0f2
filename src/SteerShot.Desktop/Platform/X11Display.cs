/*
 * Opens, closes and queries X display connections through libX11; a caller that opens one must
 * also close it.
 */
using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Platform;

/// <summary>The X connection calls shared by the display check and the raw button events.</summary>
internal static partial class X11Display
{
    public const string Library = "libX11.so.6";

    /// <summary>
    /// A null name makes Xlib use DISPLAY; zero means no connection.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    public static unsafe bool HasExtension(nint display, string name)
    {
        // Xlib writes through all three pointers, so they need storage although only the result
        // matters here.
        int opcode, firstEvent, firstError;
        return XQueryExtension(display, name, &opcode, &firstEvent, &firstError) != 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static unsafe partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);
}
