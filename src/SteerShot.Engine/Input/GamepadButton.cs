namespace SteerShot.Engine.Input;

/// <summary>Face buttons by compass position, so bindings mean the same on every brand of pad.</summary>
public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Start, Select, LeftStickPress, RightStickPress, DpadUp, DpadDown, DpadLeft, DpadRight }
