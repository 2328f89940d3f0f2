using System.Numerics;
using Raylib_cs;
using SteerShot.Engine;
using EngineButton = SteerShot.Engine.MouseButton;
using EnginePad = SteerShot.Engine.GamepadButton;

namespace SteerShot.Desktop;

/// <summary>
/// Copies the real keyboard, mouse and first gamepad into the engine's device state each frame.
/// Raylib counts mouse pixels from the top left; the engine from the bottom left, so y flips here.
/// A test can stand in for the mouse; its presses still go through the same conversion.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    private static readonly (EnginePad Button, Raylib_cs.GamepadButton Raylib)[] PadMap =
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

    private readonly bool[] tapped = new bool[Enum.GetValues<Key>().Length];
    private readonly Dictionary<KeyboardKey, Key> byRaylibKey = BuildReverseMap();
    private Vector2? injectedMouse;
    private bool injectedLeft;
    private bool injectedRight;

    /// <summary>Replaces the real mouse with a scripted one at a window pixel (top-left origin).</summary>
    public void InjectMouse(Vector2 windowPixel, bool leftDown, bool rightDown = false)
    {
        injectedMouse = windowPixel;
        injectedLeft = leftDown;
        injectedRight = rightDown;
    }

    public void StopInjecting() => injectedMouse = null;

    public void Read(InputDevices devices, int screenHeight)
    {
        if (!Raylib.IsWindowFocused() && injectedMouse is null)
        {
            // Keys released while another window had focus would otherwise stay held.
            devices.ReleaseAll();
            return;
        }
        // A key pressed and let go between two frames is not down at either; Raylib's queue of
        // pressed keys still has it, so it counts as down for this one frame.
        Array.Clear(tapped);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (byRaylibKey.TryGetValue((KeyboardKey)code, out var key)) tapped[(int)key] = true;
        for (var i = 0; i < KeyMap.Length; i++)
            devices.SetKey(KeyMap[i].Key, Raylib.IsKeyDown(KeyMap[i].Raylib) || tapped[(int)KeyMap[i].Key]);

        var mouse = injectedMouse ?? Raylib.GetMousePosition();
        devices.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        devices.SetMouseButton(EngineButton.Left, injectedMouse is null ? Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left) : injectedLeft);
        devices.SetMouseButton(EngineButton.Right, injectedMouse is null ? Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right) : injectedRight);
        devices.SetMouseButton(EngineButton.Middle, injectedMouse is null && Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));

        devices.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!devices.GamepadConnected)
        {
            for (var i = 0; i < PadMap.Length; i++) devices.SetGamepadButton(PadMap[i].Button, false);
            devices.LeftStick = Vector2.Zero;
            devices.RightStick = Vector2.Zero;
            return;
        }
        for (var i = 0; i < PadMap.Length; i++) devices.SetGamepadButton(PadMap[i].Button, Raylib.IsGamepadButtonDown(0, PadMap[i].Raylib));
        // Raylib's stick y grows downward; the engine's grows away from the player.
        devices.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        devices.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
    }

    private static Dictionary<KeyboardKey, Key> BuildReverseMap()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        foreach (var (key, raylib) in KeyMap) map[raylib] = key;
        return map;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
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
