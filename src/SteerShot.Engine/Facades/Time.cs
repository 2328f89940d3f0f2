using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>Frame time of the running game.</summary>
public static class Time
{
    public static float DeltaTime => Runtime.Current.Time.DeltaTime;
    public static double Elapsed => Runtime.Current.Time.Elapsed;

    /// <summary>Frames begun since the game started: an answer due "in a later frame" waits for it to grow.</summary>
    public static long FrameCount => Runtime.Current.Time.FrameCount;

    public static int TargetFrameRate
    {
        get => Runtime.Current.Time.TargetFrameRate;
        set => Runtime.Current.Time.TargetFrameRate = value;
    }
}
