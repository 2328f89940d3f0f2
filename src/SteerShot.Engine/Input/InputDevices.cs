using System.Numerics;

namespace SteerShot.Engine.Input;

/// <summary>
/// The state of the keyboard, mouse and gamepad as the host last saw it. The desktop host
/// copies the real devices in here each frame; tests set it directly. Positions are screen
/// pixels from the bottom left, y up.
///
/// Setting a button gives its state now; the last word before a frame holds. A press and
/// release that both fell between two frames would be lost that way, so the overloads taking
/// presses also say how often the button went down since the last frame: such a click shows
/// as down for one frame and up the next, as a held one does, and several wait their turn.
/// </summary>
public sealed class InputDevices
{
    private readonly ButtonQueue keys = new(Enum.GetValues<Key>().Length);
    private readonly ButtonQueue mouseButtons = new(Enum.GetValues<MouseButton>().Length);
    private readonly ButtonQueue padButtons = new(Enum.GetValues<GamepadButton>().Length);

    public bool IsDown(Key key) => keys.IsDown((int)key);
    public void SetKey(Key key, bool down) => keys.Set((int)key, down);

    /// <summary>The key is down or up now and went down <paramref name="presses"/> times since the last frame.</summary>
    public void SetKey(Key key, bool down, int presses) => keys.Set((int)key, down, presses);
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);

    public Vector2 MousePosition { get; set; }
    public bool IsDown(MouseButton button) => mouseButtons.IsDown((int)button);
    public void SetMouseButton(MouseButton button, bool down) => mouseButtons.Set((int)button, down);

    /// <summary>The button is down or up now and went down <paramref name="presses"/> times since the last frame.</summary>
    public void SetMouseButton(MouseButton button, bool down, int presses) => mouseButtons.Set((int)button, down, presses);

    public bool GamepadConnected { get; set; }
    public bool IsDown(GamepadButton button) => padButtons.IsDown((int)button);
    public void SetGamepadButton(GamepadButton button, bool down) => padButtons.Set((int)button, down);

    /// <summary>The button is down or up now and went down <paramref name="presses"/> times since the last frame.</summary>
    public void SetGamepadButton(GamepadButton button, bool down, int presses) => padButtons.Set((int)button, down, presses);

    /// <summary>The left stick, each axis in [-1, 1], +y pushed away from the player.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    /// <summary>Lets go of every key and button and centres the sticks, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        mouseButtons.Clear();
        padButtons.Clear();
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
    }

    /// <summary>Called once a frame is over: changes that waited for a later frame show now, one each.</summary>
    internal void NextFrame()
    {
        keys.NextFrame();
        mouseButtons.NextFrame();
        padButtons.NextFrame();
    }
}
