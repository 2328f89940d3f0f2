using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EngineButton = SteerShot.Engine.Input.MouseButton;

namespace SteerShot.Desktop.Input;

/// <summary>
/// Mouse presses and releases on Windows, counted in a window procedure put in front of GLFW's
/// (the window is subclassed, every message is passed on unchanged). Windows sends a window its
/// button messages only while the pointer is over it or it holds the capture, so no further
/// filter is needed. There is one game window, so the hook's state is static: a static method
/// is what an unmanaged function pointer can name, and the collector never moves or frees it.
/// </summary>
internal sealed unsafe partial class Win32ButtonEvents : IButtonEvents
{
    private const string User32 = "user32.dll";
    private const int WindowProcedureIndex = -4;
    private const uint LeftDown = 0x0201, LeftUp = 0x0202, LeftDouble = 0x0203;
    private const uint RightDown = 0x0204, RightUp = 0x0205, RightDouble = 0x0206;
    private const uint MiddleDown = 0x0207, MiddleUp = 0x0208, MiddleDouble = 0x0209;

    private static readonly bool[] Down = new bool[3];
    private static readonly int[] Changes = new int[3];
    private static nint original;
    private static nint window;

    private Win32ButtonEvents() { }

    /// <summary>Subclasses the window; null when not on Windows or when Windows refuses.</summary>
    public static Win32ButtonEvents? TryOpen(nint hwnd)
    {
        if (!OperatingSystem.IsWindows() || hwnd == 0 || window != 0) return null;
        try
        {
            var hook = (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&Procedure;
            // GLFW's procedure is known before ours is in place, so the hook never runs without it.
            original = GetProcedure(hwnd);
            if (original == 0 || SetProcedure(hwnd, hook) == 0)
            {
                original = 0;
                return null;
            }
            window = hwnd;
            return new Win32ButtonEvents();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Drain(MissedPresses target, bool accept, ReadOnlySpan<bool> polled)
    {
        for (var b = 0; b < Down.Length; b++)
        {
            // The messages alternate from the state before the first of them.
            var state = Down[b] ^ ((Changes[b] & 1) == 1);
            for (var i = 0; i < Changes[b]; i++)
            {
                state = !state;
                if (!state || accept) target.Change(b, state);
            }
            Changes[b] = 0;
        }
    }

    public void Dispose()
    {
        if (window == 0) return;
        // Only put GLFW's procedure back if nobody subclassed the window after us.
        var hook = (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&Procedure;
        if (GetProcedure(window) == hook) SetProcedure(window, original);
        window = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint Procedure(nint hwnd, uint message, nuint wParam, nint lParam)
    {
        switch (message)
        {
            case LeftDown or LeftDouble: Note(EngineButton.Left, true); break;
            case LeftUp: Note(EngineButton.Left, false); break;
            case RightDown or RightDouble: Note(EngineButton.Right, true); break;
            case RightUp: Note(EngineButton.Right, false); break;
            case MiddleDown or MiddleDouble: Note(EngineButton.Middle, true); break;
            case MiddleUp: Note(EngineButton.Middle, false); break;
        }
        return CallWindowProcW(original, hwnd, message, wParam, lParam);
    }

    private static void Note(EngineButton button, bool down)
    {
        var b = (int)button;
        if (Down[b] == down) return;
        Down[b] = down;
        // PERF: past a few dozen messages in one frame only their parity matters.
        Changes[b] += Changes[b] >= 64 ? -1 : 1;
    }

    private static nint SetProcedure(nint hwnd, nint procedure) =>
        IntPtr.Size == 8 ? SetWindowLongPtrW(hwnd, WindowProcedureIndex, procedure) : SetWindowLongW(hwnd, WindowProcedureIndex, (int)procedure);

    private static nint GetProcedure(nint hwnd) =>
        IntPtr.Size == 8 ? GetWindowLongPtrW(hwnd, WindowProcedureIndex) : GetWindowLongW(hwnd, WindowProcedureIndex);

    // 64-bit user32 has the Ptr forms; 32-bit has only the plain ones, whose value is pointer sized there.
    [LibraryImport(User32)]
    private static partial nint SetWindowLongPtrW(nint hwnd, int index, nint value);

    [LibraryImport(User32)]
    private static partial nint GetWindowLongPtrW(nint hwnd, int index);

    [LibraryImport(User32)]
    private static partial int SetWindowLongW(nint hwnd, int index, int value);

    [LibraryImport(User32)]
    private static partial int GetWindowLongW(nint hwnd, int index);

    [LibraryImport(User32)]
    private static partial nint CallWindowProcW(nint procedure, nint hwnd, uint message, nuint wParam, nint lParam);
}
