using System.Numerics;

namespace SteerShot.Engine.Input;

/// <summary>One readable control of a device, as a binding path resolves to it.</summary>
internal readonly struct InputControl
{
    public enum Kind : byte { Key, MouseButton, GamepadButton, LeftStick, RightStick }

    public InputControl(Kind kind, int index = 0)
    {
        ControlKind = kind;
        Index = index;
    }

    public Kind ControlKind { get; }
    public int Index { get; }

    public bool IsVector => ControlKind is Kind.LeftStick or Kind.RightStick;

    /// <summary>Buttons read 0 or 1 in x; sticks read their vector after the deadzone.</summary>
    public Vector2 Read(InputDevices devices) => ControlKind switch
    {
        Kind.Key => Button(devices.IsDown((Key)Index)),
        Kind.MouseButton => Button(devices.IsDown((MouseButton)Index)),
        Kind.GamepadButton => Button(devices.IsDown((GamepadButton)Index)),
        Kind.LeftStick => StickDeadzone.Apply(devices.LeftStick),
        _ => StickDeadzone.Apply(devices.RightStick),
    };

    private static Vector2 Button(bool down) => down ? Vector2.UnitX : Vector2.Zero;
}
