using System.Runtime.InteropServices;

namespace SteerShot.Engine.Files;

/// <summary>
/// Flushes a folder's entries to the disk, so that a file just renamed into it is still there
/// after a power cut. .NET cannot open a folder as a file, hence the calls into the C library.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Throws <see cref="IOException"/> naming the system's reason when the flush fails.</summary>
    public static void Flush(string folder)
    {
        // NTFS journals a rename before it returns, and Windows cannot open a folder for flushing
        // anyway: nothing to do there.
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var handle = Open(folder, ReadOnly | DirectoryOnly());
            if (handle < 0) throw Failure("open", folder);
            try
            {
                if (Sync(handle) != 0) throw Failure("fsync", folder);
            }
            finally
            {
                // The flush has already succeeded or thrown: a failed close has nothing to add.
                _ = Close(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new IOException("the C library cannot be called: " + e.Message, e);
        }
    }

    // The flag that refuses anything but a folder has a different value per system and, on Linux,
    // per processor family. Where its value is not known it is left out: opening read-only works
    // on a folder all the same.
    private static int DirectoryOnly()
    {
        if (OperatingSystem.IsMacOS()) return 0x100000;
        if (!OperatingSystem.IsLinux()) return 0;
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 or Architecture.RiscV64 or Architecture.LoongArch64 => 0x10000,
            Architecture.Arm64 or Architecture.Arm => 0x4000,
            _ => 0,
        };
    }

    private static IOException Failure(string call, string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of {folder}: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
