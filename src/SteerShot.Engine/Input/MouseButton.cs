/*
 * Mouse buttons, whose numeric values index the button state in InputDevices.
 */
namespace SteerShot.Engine.Input;

public enum MouseButton { Left, Right, Middle }
