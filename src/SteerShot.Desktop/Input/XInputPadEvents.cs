using System.Runtime.InteropServices;
using EnginePad = SteerShot.Engine.Input.GamepadButton;

namespace SteerShot.Desktop.Input;

/// <summary>
/// The first XInput pad's presses and releases on Windows, from XInput's own keystroke queue,
/// which keeps every press while GLFW only samples the pad's state once a frame. XInput names
/// buttons the way GLFW's XInput mapping does (X on the west), so no guess is needed.
/// </summary>
internal sealed unsafe class XInputPadEvents : IButtonEvents
{
    private const uint Success = 0;
    private const ushort KeyDown = 1;
    private const ushort KeyUp = 2;

    private readonly nint library;
    private readonly delegate* unmanaged[Stdcall]<uint, uint, Keystroke*, uint> getKeystroke;

    private XInputPadEvents(nint library, nint getKeystroke)
    {
        this.library = library;
        this.getKeystroke = (delegate* unmanaged[Stdcall]<uint, uint, Keystroke*, uint>)getKeystroke;
    }

    /// <summary>Loads XInput 1.4 (or the 1.3 redistributable); null where neither has the keystroke queue.</summary>
    public static XInputPadEvents? TryOpen()
    {
        if (!OperatingSystem.IsWindows()) return null;
        foreach (var name in (ReadOnlySpan<string>)["xinput1_4.dll", "xinput1_3.dll"])
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "XInputGetKeystroke", out var export)) return new XInputPadEvents(library, export);
            NativeLibrary.Free(library);
        }
        return null;
    }

    /// <summary>The pad button of an XInput virtual key, or null for the triggers and stick directions.</summary>
    public static EnginePad? ButtonOf(ushort virtualKey) => virtualKey switch
    {
        0x5800 => EnginePad.South,
        0x5801 => EnginePad.East,
        0x5802 => EnginePad.West,
        0x5803 => EnginePad.North,
        0x5804 => EnginePad.RightShoulder,
        0x5805 => EnginePad.LeftShoulder,
        0x5810 => EnginePad.DpadUp,
        0x5811 => EnginePad.DpadDown,
        0x5812 => EnginePad.DpadLeft,
        0x5813 => EnginePad.DpadRight,
        0x5814 => EnginePad.Start,
        0x5815 => EnginePad.Select,
        0x5816 => EnginePad.LeftStickPress,
        0x5817 => EnginePad.RightStickPress,
        _ => null,
    };

    public void Drain(MissedPresses target, bool accept, ReadOnlySpan<bool> polled)
    {
        Keystroke stroke;
        // Raylib's first pad is GLFW's first joystick, which is XInput's first slot when one is in use.
        for (var i = 0; i < 256 && getKeystroke(0, 0, &stroke) == Success; i++)
        {
            if (ButtonOf(stroke.VirtualKey) is not { } button) continue;
            if ((stroke.Flags & KeyDown) != 0 && accept) target.Change((int)button, true);
            else if ((stroke.Flags & KeyUp) != 0) target.Change((int)button, false);
        }
    }

    public void Dispose() => NativeLibrary.Free(library);

    [StructLayout(LayoutKind.Sequential)]
    private struct Keystroke
    {
        public ushort VirtualKey;
        public char Unicode;
        public ushort Flags;
        public byte UserIndex;
        public byte HidCode;
    }
}
