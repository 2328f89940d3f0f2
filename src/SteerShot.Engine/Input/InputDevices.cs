using System.Numerics;

namespace SteerShot.Engine;

/// <summary>
/// The state of the keyboard, mouse and gamepad as the host last saw it. The desktop host
/// copies the real devices in here each frame; tests set it directly. Positions are screen
/// pixels from the bottom left, y up.
/// </summary>
public sealed class InputDevices
{
    private readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] mouseButtons = new bool[3];
    private readonly bool[] padButtons = new bool[Enum.GetValues<GamepadButton>().Length];

    public bool IsDown(Key key) => keys[(int)key];
    public void SetKey(Key key, bool down) => keys[(int)key] = down;
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);

    public Vector2 MousePosition { get; set; }
    public bool IsDown(MouseButton button) => mouseButtons[(int)button];
    public void SetMouseButton(MouseButton button, bool down) => mouseButtons[(int)button] = down;

    public bool GamepadConnected { get; set; }
    public bool IsDown(GamepadButton button) => padButtons[(int)button];
    public void SetGamepadButton(GamepadButton button, bool down) => padButtons[(int)button] = down;

    /// <summary>The left stick, each axis in [-1, 1], +y pushed away from the player.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    /// <summary>Lets go of every key and button and centres the sticks, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        Array.Clear(padButtons);
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
    }
}
