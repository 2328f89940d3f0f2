namespace SteerShot.Engine.Services;

/// <summary>The drawable area in whole pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; }
    public int Height { get; private set; }

    internal ScreenInfo(int width, int height) => Resize(width, height);

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width} x {height} must be positive");
        Width = width;
        Height = height;
    }
}
