using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// A picture for images: either a PNG file shipped with the game (a path relative to the
/// game's folder) or RGBA pixels made by code, 4 bytes a pixel, rows from the top, given or
/// painted on first read. The desktop host turns it into a texture once; the headless host never
/// reads the pixels, so a painted sprite that no window shows is never painted.
/// </summary>
public sealed class Sprite : Asset
{
    private readonly Func<byte[]>? painter;
    private byte[]? pixels;

    private Sprite(string name, int width, int height, string? filePath, byte[]? pixels, Func<byte[]>? painter = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' must have a positive size, not {width} x {height}");
        Name = name;
        Width = width;
        Height = height;
        FilePath = filePath;
        this.pixels = pixels;
        this.painter = painter;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG to load, or null for a sprite made from <see cref="Pixels"/>.</summary>
    public string? FilePath { get; }

    /// <summary>RGBA bytes, rows from the top, or null for a sprite loaded from <see cref="FilePath"/>.</summary>
    /// <exception cref="InvalidDataException">A painter gave the wrong number of bytes.</exception>
    public byte[]? Pixels => pixels ??= Paint();

    /// <summary>True for a sprite whose pixels are painted when read rather than given.</summary>
    public bool IsPainted => painter is not null;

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

    /// <summary>
    /// A sprite whose pixels <paramref name="paint"/> makes the first time they are read, so a
    /// picture nobody shows costs nothing. Painting must give the same bytes every time.
    /// </summary>
    public static Sprite Painted(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(name, width, height, null, null, paint);
    }

    /// <summary>
    /// Forgets a painted sprite's pixels once a host keeps its own copy (a texture); reading
    /// them again paints them again. Pixels that were given are kept.
    /// </summary>
    public void ReleasePixels()
    {
        if (painter is not null) pixels = null;
    }

    private byte[]? Paint()
    {
        if (painter is null) return null;
        var painted = painter();
        if (painted is null || painted.Length != Width * Height * 4)
            throw new InvalidDataException($"Sprite '{Name}' of {Width} x {Height} was painted with {painted?.Length ?? 0} bytes, not {Width * Height * 4}");
        return painted;
    }

    public override string ToString() => Name;
}
