using SteerShot.Engine.Mathematics;

/// <summary>
/// The colours every screen shares: gold for titles and rewards, and the buttons' go, warn and
/// stop, so a button means the same in the lobby as in a battle.
/// </summary>
public static class Palette
{
    public static readonly Color Gold = new(1f, 0.84f, 0.25f);
    public static readonly Color Go = new(0.2f, 0.72f, 0.32f);
    public static readonly Color Warn = new(0.93f, 0.55f, 0.15f);
    public static readonly Color Stop = new(0.82f, 0.22f, 0.22f);
}
