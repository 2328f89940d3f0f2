using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SteerShot.Engine.Input;
using EngineButton = SteerShot.Engine.Input.MouseButton;

namespace SteerShot.Desktop.Input;

/// <summary>
/// Copies the real keyboard, mouse and first gamepad into the engine's device state each frame.
/// Raylib counts mouse pixels from the top left; the engine from the bottom left, so y flips here.
/// A test can stand in for the mouse; its presses still go through the same conversion.
///
/// Raylib keeps only a button's latest state, so a press and release that both fall between two
/// frames (a quick click, a tap on a touchpad, any click during a slow frame) would never show.
/// Keys have Raylib's queue of pressed keys; mouse and pad buttons have a platform queue of their
/// own where one can be had (<see cref="IButtonEvents"/>), and the presses it saw that Raylib did
/// not are replayed to the game one frame each. Without one, buttons are only polled, as before.
/// </summary>
internal sealed unsafe class DesktopInput : IDisposable
{
    private static readonly int PadButtonCount = Enum.GetValues<Engine.Input.GamepadButton>().Length;

    private readonly int[] keyPresses = new int[Enum.GetValues<Key>().Length];
    private readonly MissedPresses mousePresses = new(RaylibCodes.MouseButtons.Length);
    private readonly MissedPresses padPresses = new(PadButtonCount);
    private readonly bool[] mousePolled = new bool[RaylibCodes.MouseButtons.Length];
    private readonly bool[] padPolled = new bool[PadButtonCount];
    private IButtonEvents? mouseEvents;
    private IButtonEvents? padEvents;
    private EvdevPadEvents? evdevPad;
    private nint followedPad = -1;
    private Vector2? injectedMouse;
    private bool injectedLeft;
    private bool injectedRight;

    /// <summary>Where mouse presses between frames come from: "X11", "Win32" or none (polled only).</summary>
    public string? MouseEventSource => mouseEvents switch { X11ButtonEvents => "X11", Win32ButtonEvents => "Win32", _ => null };

    /// <summary>Replaces the real mouse with a scripted one at a window pixel (top-left origin).</summary>
    public void InjectMouse(Vector2 windowPixel, bool leftDown, bool rightDown = false)
    {
        injectedMouse = windowPixel;
        injectedLeft = leftDown;
        injectedRight = rightDown;
    }

    public void StopInjecting() => injectedMouse = null;

    /// <summary>Starts listening to the platform's own button queues; once the window is open.</summary>
    public void Open()
    {
        mouseEvents = (IButtonEvents?)X11ButtonEvents.TryOpen() ?? Win32ButtonEvents.TryOpen((nint)Raylib.GetWindowHandle());
        evdevPad = EvdevPadEvents.TryOpen();
        padEvents = (IButtonEvents?)evdevPad ?? XInputPadEvents.TryOpen();
    }

    public void Read(InputDevices devices, int screenHeight)
    {
        var focused = Raylib.IsWindowFocused();
        PollPad();
        for (var i = 0; i < mousePolled.Length; i++) mousePolled[i] = Raylib.IsMouseButtonDown(RaylibCodes.MouseButtons[i].Raylib);
        // The queues are emptied every frame, so presses made while another window had focus never come back later.
        mouseEvents?.Drain(mousePresses, focused && Raylib.IsCursorOnScreen(), mousePolled);
        padEvents?.Drain(padPresses, focused, padPolled);
        if (!focused && injectedMouse is null)
        {
            // Keys released while another window had focus would otherwise stay held.
            devices.ReleaseAll();
            mousePresses.Reset();
            padPresses.Reset();
            return;
        }
        ReadKeys(devices);

        var mouse = injectedMouse ?? Raylib.GetMousePosition();
        devices.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (injectedMouse is null)
        {
            for (var i = 0; i < mousePolled.Length; i++)
                devices.SetMouseButton(RaylibCodes.MouseButtons[i].Button, mousePolled[i], mousePresses.Take(i, mousePolled[i]));
        }
        else
        {
            devices.SetMouseButton(EngineButton.Left, injectedLeft);
            devices.SetMouseButton(EngineButton.Right, injectedRight);
            devices.SetMouseButton(EngineButton.Middle, false);
        }

        devices.GamepadConnected = Raylib.IsGamepadAvailable(0);
        for (var i = 0; i < padPolled.Length; i++)
        {
            var button = (Engine.Input.GamepadButton)i;
            devices.SetGamepadButton(button, padPolled[i], padPresses.Take(i, padPolled[i]));
        }
        if (!devices.GamepadConnected)
        {
            devices.LeftStick = Vector2.Zero;
            devices.RightStick = Vector2.Zero;
            return;
        }
        // Raylib's stick y grows downward; the engine's grows away from the player.
        devices.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        devices.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
    }

    /// <summary>
    /// A key pressed and let go between two frames is not down at either; Raylib's queue of
    /// pressed keys still has it, so it is reported as a press with the state.
    /// </summary>
    private void ReadKeys(InputDevices devices)
    {
        Array.Clear(keyPresses);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            keyPresses[(int)RaylibCodes.KeyOf((KeyboardKey)code)]++;
        var keys = RaylibCodes.Keys;
        for (var i = 0; i < keys.Length; i++)
            devices.SetKey(keys[i].Key, Raylib.IsKeyDown(keys[i].Raylib), keyPresses[(int)keys[i].Key]);
    }

    private void PollPad()
    {
        var available = Raylib.IsGamepadAvailable(0);
        var pads = RaylibCodes.PadButtons;
        for (var i = 0; i < pads.Length; i++) padPolled[(int)pads[i].Button] = available && Raylib.IsGamepadButtonDown(0, pads[i].Raylib);
        if (evdevPad is null) return;
        // GLFW's name pointer stays put while the same pad is connected, so the name is read only on a change.
        var name = available ? (nint)Raylib.GetGamepadName(0) : 0;
        if (name == followedPad) return;
        followedPad = name;
        evdevPad.Follow(name == 0 ? null : Marshal.PtrToStringUTF8(name));
    }

    public void Dispose()
    {
        mouseEvents?.Dispose();
        padEvents?.Dispose();
        mouseEvents = null;
        padEvents = null;
        evdevPad = null;
    }
}
