namespace SteerShot.Engine.Services;

/// <summary>Game time. The frame time is exactly what the host measured: never scaled, never capped.</summary>
public sealed class FrameClock
{
    public float DeltaTime { get; private set; }
    public double Elapsed { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float deltaTime)
    {
        if (float.IsNaN(deltaTime) || deltaTime < 0) throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "Frame time must be zero or more seconds");
        DeltaTime = deltaTime;
        Elapsed += deltaTime;
        FrameCount++;
    }
}
