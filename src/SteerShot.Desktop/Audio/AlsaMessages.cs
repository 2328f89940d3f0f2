using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SteerShot.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own diagnostics off the player's console. Looking for a sound
/// device, it prints a score of "ALSA lib ..." lines to standard error on a machine with no sound
/// card, at every start; Raylib's one warning that no device opened already reaches the log.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Call before the sound device opens: the library keeps one handler for the process.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // Raylib opens the library by the same name later and gets this same copy, so the
            // handler set here is the one its device search reports through.
            if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        }
        catch (BadImageFormatException)
        {
            // A library built for another machine: its messages stay as they are.
        }
    }

    // The handler is variadic in C; its fixed arguments come first, so one that reads none of the
    // rest may take only those.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressMessage("Style", "IDE0060", Justification = "The library's handler shape; every message is dropped")]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
