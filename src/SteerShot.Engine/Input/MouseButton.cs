namespace SteerShot.Engine;

public enum MouseButton { Left, Right, Middle }
