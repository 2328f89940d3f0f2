/*
 * Holds the fixed tables that tie engine keys, mouse buttons and pad buttons to Raylib's codes.
 * DesktopInput walks them each frame to poll Raylib and pass the state on under the engine's
 * names. Key presses taken from Raylib's queue go the other way, through KeyOf, whose dictionary
 * is built from the key table. Everything is filled once by static initializers, which run from
 * top to bottom.
 */
using Raylib_cs;
using SteerShot.Engine.Input;
using EngineButton = SteerShot.Engine.Input.MouseButton;
using EnginePad = SteerShot.Engine.Input.GamepadButton;

namespace SteerShot.Desktop.Input;

/// <summary>Which Raylib code reads each engine key, mouse button and pad button, and back.</summary>
internal static class RaylibCodes
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Order matters: DesktopInput uses a row's position as the button index, while the event
    /// queues count presses by engine button value, so each row must sit at its button's enum
    /// value.
    /// </summary>
    public static readonly (EngineButton Button, Raylib_cs.MouseButton Raylib)[] MouseButtons =
    [
        (EngineButton.Left, Raylib_cs.MouseButton.Left),
        (EngineButton.Right, Raylib_cs.MouseButton.Right),
        (EngineButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    /// <summary>
    /// Rows may stand in any order, since DesktopInput stores each polled state at the engine
    /// button's own value.
    /// </summary>
    public static readonly (EnginePad Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    [
        (EnginePad.South, Raylib_cs.GamepadButton.RightFaceDown),
        (EnginePad.East, Raylib_cs.GamepadButton.RightFaceRight),
        (EnginePad.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (EnginePad.North, Raylib_cs.GamepadButton.RightFaceUp),
        (EnginePad.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (EnginePad.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (EnginePad.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EnginePad.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (EnginePad.LeftStickPress, Raylib_cs.GamepadButton.LeftThumb),
        (EnginePad.RightStickPress, Raylib_cs.GamepadButton.RightThumb),
        (EnginePad.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (EnginePad.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EnginePad.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (EnginePad.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Must stay below Keys: placed above it, this would run while Keys is still null.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Reverse(Keys);

    /// <summary>The engine key a Raylib key code reads, or <see cref="Key.None"/> for a key the game has no name for.</summary>
    public static Key KeyOf(KeyboardKey raylib) => ByRaylibKey.GetValueOrDefault(raylib, Key.None);

    private static Dictionary<KeyboardKey, Key> Reverse((Key Key, KeyboardKey Raylib)[] map)
    {
        var reverse = new Dictionary<KeyboardKey, Key>(map.Length);
        // The indexer lets a later row win if two share a Raylib code, where Add would throw.
        foreach (var (key, raylib) in map) reverse[raylib] = key;
        return reverse;
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adds the same offset on both sides, so Key.C, 2 past Key.A, gives KeyboardKey.A + 2.
        // Both enums must keep each run contiguous and in the same order.
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
