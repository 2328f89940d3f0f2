using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>The running game's sound as a whole.</summary>
public static class GameAudio
{
    /// <summary>The global audio pause: while set, none of the game's sources is heard.</summary>
    public static bool Paused
    {
        get => Runtime.Current.Audio.Paused;
        set => Runtime.Current.Audio.Paused = value;
    }
}
