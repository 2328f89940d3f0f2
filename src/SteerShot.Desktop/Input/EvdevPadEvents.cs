using System.Runtime.InteropServices;
using System.Text;

namespace SteerShot.Desktop.Input;

/// <summary>
/// The first gamepad's key events on Linux, read from the same event device that GLFW reads,
/// opened for reading without a grab so GLFW still gets every event. The device is the one
/// whose name is the pad's name as Raylib gives it; without read access there is none.
/// </summary>
internal sealed unsafe partial class EvdevPadEvents : IButtonEvents
{
    private const int ReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int WouldBlock = 11; // EAGAIN
    private const int Interrupted = 4; // EINTR

    private readonly EvdevPadDecoder decoder = new();
    private readonly byte[] buffer = new byte[EvdevPadDecoder.EventSize * 64];
    private int fd = -1;

    public static EvdevPadEvents? TryOpen() => OperatingSystem.IsLinux() && IntPtr.Size == 8 ? new EvdevPadEvents() : null;

    /// <summary>Follows the pad Raylib calls <paramref name="name"/>, or none; called only when that changes.</summary>
    public void Follow(string? name)
    {
        Close();
        decoder.Reset();
        if (string.IsNullOrEmpty(name)) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles("/dev/input", "event*").Order(StringComparer.Ordinal))
            {
                var candidate = Open(path, ReadOnlyNonBlocking);
                if (candidate < 0) continue; // no access: the taps of this pad stay unseen
                if (NameOf(candidate) == name) { fd = candidate; return; }
                _ = CloseFd(candidate);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Close();
        }
    }

    public void Drain(MissedPresses target, bool accept, ReadOnlySpan<bool> polled)
    {
        if (fd < 0) return;
        fixed (byte* start = buffer)
        {
            while (true)
            {
                var read = (int)Read(fd, start, buffer.Length);
                if (read > 0) { decoder.Decode(buffer.AsSpan(0, read), target, accept); continue; }
                var error = read < 0 ? Marshal.GetLastPInvokeError() : 0;
                if (error == Interrupted) continue;
                if (read == 0 || error != WouldBlock) Close(); // unplugged
                break;
            }
        }
        decoder.Learn(polled);
    }

    public void Dispose() => Close();

    private static string? NameOf(int device)
    {
        var name = stackalloc byte[256];
        // EVIOCGNAME(256): _IOC(_IOC_READ, 'E', 0x06, 256)
        const uint request = (2u << 30) | (256u << 16) | ('E' << 8) | 0x06;
        var length = Ioctl(device, request, name);
        if (length <= 0) return null;
        var text = new ReadOnlySpan<byte>(name, length);
        var end = text.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? text : text[..end]);
    }

    private void Close()
    {
        // A close that fails still gives the descriptor up: nothing is left to retry.
        if (fd >= 0) _ = CloseFd(fd);
        fd = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Ioctl(int fd, nuint request, byte* argument);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFd(int fd);
}
