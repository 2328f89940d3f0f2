using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>The running game's screen in whole pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Screen.Width;
    public static int Height => Runtime.Current.Screen.Height;
}
