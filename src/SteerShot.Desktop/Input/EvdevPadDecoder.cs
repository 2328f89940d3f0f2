using System.Runtime.InteropServices;
using EnginePad = SteerShot.Engine.Input.GamepadButton;

namespace SteerShot.Desktop.Input;

/// <summary>
/// Turns the key events of a Linux gamepad's event device (64-bit <c>struct input_event</c>
/// records) into pad button changes. The kernel names face buttons by compass position, but
/// drivers disagree on it (the Xbox driver reports its X, on the west, as the north code), so
/// the polled state, which reads the pad through GLFW's mapping, corrects the guess: when the
/// game sees exactly one pad button held and the device exactly one code, they are the same.
/// </summary>
internal sealed class EvdevPadDecoder
{
    public const int EventSize = 24;
    private const ushort KeyEvents = 1;
    private const ushort SyncEvents = 0;
    private const ushort SyncReport = 0;
    private const ushort SyncDropped = 3;
    private const ushort FirstFace = 0x130;
    private const ushort LastFace = 0x13e;
    private const ushort FirstDpad = 0x220;
    private const ushort LastDpad = 0x223;
    private const int Codes = LastFace - FirstFace + 1 + LastDpad - FirstDpad + 1;

    private readonly sbyte[] buttonOf = new sbyte[Codes];
    private readonly bool[] held = new bool[Codes];
    private bool dropping;

    public EvdevPadDecoder()
    {
        Array.Fill(buttonOf, (sbyte)-1);
        Guess(0x130, EnginePad.South);
        Guess(0x131, EnginePad.East);
        Guess(0x133, EnginePad.North);
        Guess(0x134, EnginePad.West);
        Guess(0x136, EnginePad.LeftShoulder);
        Guess(0x137, EnginePad.RightShoulder);
        Guess(0x13a, EnginePad.Select);
        Guess(0x13b, EnginePad.Start);
        Guess(0x13d, EnginePad.LeftStickPress);
        Guess(0x13e, EnginePad.RightStickPress);
        Guess(0x220, EnginePad.DpadUp);
        Guess(0x221, EnginePad.DpadDown);
        Guess(0x222, EnginePad.DpadLeft);
        Guess(0x223, EnginePad.DpadRight);
    }

    /// <summary>The pad button an event code stands for now, or null.</summary>
    public EnginePad? ButtonOf(ushort code)
    {
        var i = IndexOf(code);
        return i < 0 || buttonOf[i] < 0 ? null : (EnginePad)buttonOf[i];
    }

    /// <summary>Feeds whole records; a trailing partial record is ignored.</summary>
    public void Decode(ReadOnlySpan<byte> records, MissedPresses target, bool accept)
    {
        for (var at = 0; at + EventSize <= records.Length; at += EventSize)
        {
            var record = records.Slice(at, EventSize);
            var type = MemoryMarshal.Read<ushort>(record[16..]);
            var code = MemoryMarshal.Read<ushort>(record[18..]);
            var value = MemoryMarshal.Read<int>(record[20..]);
            if (type == SyncEvents)
            {
                // The kernel's buffer overflowed: what follows up to the next report is partial.
                if (code == SyncDropped) dropping = true;
                else if (code == SyncReport) dropping = false;
                continue;
            }
            if (dropping || type != KeyEvents) continue;
            var i = IndexOf(code);
            if (i < 0) continue;
            var down = value != 0; // 2 is the kernel's key repeat: still down

            held[i] = down;
            if (buttonOf[i] >= 0 && (!down || accept)) target.Change(buttonOf[i], down);
        }
    }

    /// <summary>With the pad buttons the game reads as down, by engine index: takes a lone held code as the lone held button.</summary>
    public void Learn(ReadOnlySpan<bool> polled)
    {
        var button = -1;
        for (var b = 0; b < polled.Length; b++)
        {
            if (!polled[b]) continue;
            if (button >= 0) return;
            button = b;
        }
        var code = -1;
        for (var i = 0; i < Codes; i++)
        {
            if (!held[i] || buttonOf[i] < 0) continue;
            if (code >= 0) return;
            code = i;
        }
        if (button < 0 || code < 0 || buttonOf[code] == button) return;
        // Swap, so the code that had this button takes the learnt code's old one: drivers swap in pairs.
        var other = Array.IndexOf(buttonOf, (sbyte)button);
        if (other >= 0) buttonOf[other] = buttonOf[code];
        buttonOf[code] = (sbyte)button;
    }

    public void Reset()
    {
        Array.Clear(held);
        dropping = false;
    }

    private void Guess(ushort code, EnginePad button) => buttonOf[IndexOf(code)] = (sbyte)button;

    private static int IndexOf(ushort code) => code switch
    {
        >= FirstFace and <= LastFace => code - FirstFace,
        >= FirstDpad and <= LastDpad => LastFace - FirstFace + 1 + code - FirstDpad,
        _ => -1,
    };
}
