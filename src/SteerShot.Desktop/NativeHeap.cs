using System.Runtime.InteropServices;

namespace SteerShot.Desktop;

/// <summary>How the C heap that Raylib and the GL driver allocate from hands freed memory back.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;

    // PERF: software GL allocates and frees working memory with every instanced draw. By default
    // glibc gives the freed top of its heap back to the system as soon as 128 KB lie free there,
    // and the next draw page-faults it all in again: with the battle's lean meshes that churn cost
    // more than the drawing, about 17 of 35 ms a frame. Keeping up to 32 MB free at the top ends it.
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // A refusal (0) leaves glibc's own policy, as on another C library.
            _ = mallopt(TrimThreshold, 32 << 20);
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
}
