using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Platform;

/// <summary>How the C heap that Raylib and the GL driver allocate from hands freed memory back.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;

    // PERF: software GL allocates and frees working memory with every instanced draw. By default
    // glibc gives the freed top of its heap back to the system as soon as 128 KB lie free there,
    // and the next draw page-faults it all in again: with the battle's lean meshes that churn cost
    // more than the drawing, about 17 of 35 ms a frame. Keeping up to 32 MB free at the top ends it.
    // A refusal (0) leaves glibc's own policy, as on another C library.
    public static void KeepFreedMemory() => OnGlibc(() => _ = mallopt(TrimThreshold, 32 << 20));

    /// <summary>Hands the pages that lie free anywhere in the C heap back to the system, once loading is done with them.</summary>
    // PERF: the loading threads' own heaps keep what they freed (the glyphs' rasters, the scene's
    // working buffers) however little lies at their tops. Handed back once the scene is built, the
    // lobby's peak went from 159.8 to about 159.0 MB (medians of six); the battle's did not move.
    // malloc_trim says only whether any page went back.
    public static void HandBackFreedMemory() => OnGlibc(() => _ = malloc_trim(0));

    private static void OnGlibc(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            call();
        }
        catch (DllNotFoundException)
        {
            // A C library other than glibc: its own policy stands.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc.so.6")]
    private static extern int mallopt(int param, int value);

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}
