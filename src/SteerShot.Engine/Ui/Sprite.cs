using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// A picture for images: either a PNG file shipped with the game (a path relative to the
/// game's folder) or RGBA pixels made by code, 4 bytes a pixel, rows from the top. The desktop
/// host turns it into a texture once; the headless host never reads the pixels.
/// </summary>
public sealed class Sprite : Asset
{
    private Sprite(string name, int width, int height, string? filePath, byte[]? pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' must have a positive size, not {width} x {height}");
        Name = name;
        Width = width;
        Height = height;
        FilePath = filePath;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG to load, or null for a sprite made from <see cref="Pixels"/>.</summary>
    public string? FilePath { get; }

    /// <summary>RGBA bytes, rows from the top, or null for a sprite loaded from <see cref="FilePath"/>.</summary>
    public byte[]? Pixels { get; }

    public static Sprite FromFile(string name, string filePath, int width, int height)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        return new Sprite(name, width, height, filePath, null);
    }

    public static Sprite FromPixels(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' of {width} x {height} needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        return new Sprite(name, width, height, null, rgba);
    }

    public override string ToString() => Name;
}
