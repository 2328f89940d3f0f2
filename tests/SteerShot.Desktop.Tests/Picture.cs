using Raylib_cs;

namespace SteerShot.Desktop.Tests;

/// <summary>A whole window's pixels, from a captured frame or a PNG, compared with another one pixel by pixel.</summary>
internal sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>The host's last captured frame.</summary>
    public static Picture Of(DesktopHost host)
    {
        var picture = new Picture(host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                picture.pixels[y * picture.Width + x] = host.ReadPixel(x, y);
        return picture;
    }

    public static Picture Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"No pinned picture at {path}", path);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) throw new InvalidDataException($"Pinned picture could not be read: {path}");
            var picture = new Picture(image.Width, image.Height);
            for (var y = 0; y < picture.Height; y++)
                for (var x = 0; x < picture.Width; x++)
                    picture.pixels[y * picture.Width + x] = Raylib.GetImageColor(image, x, y);
            return picture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Counts the pixels whose red, green or blue differs from <paramref name="other"/>'s by more
    /// than <paramref name="channelSlack"/> levels. Pictures of another size differ everywhere.
    /// </summary>
    public int CountDiffering(Picture other, int channelSlack)
    {
        if (other.Width != Width || other.Height != Height) return Math.Max(pixels.Length, other.pixels.Length);
        var count = 0;
        for (var i = 0; i < pixels.Length; i++)
            if (Differs(pixels[i], other.pixels[i], channelSlack)) count++;
        return count;
    }

    /// <summary>Writes this picture faded to grey with the pixels that differ from <paramref name="other"/> in full red.</summary>
    public void SaveDifference(Picture other, int channelSlack, string path)
    {
        var image = Raylib.GenImageColor(Width, Height, Color.Black);
        try
        {
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                {
                    var mine = this[x, y];
                    var differs = x >= other.Width || y >= other.Height || Differs(mine, other[x, y], channelSlack);
                    var grey = (byte)((mine.R + mine.G + mine.B) / 6);
                    Raylib.ImageDrawPixel(ref image, x, y, differs ? new Color(255, 0, 0, 255) : new Color(grey, grey, grey, (byte)255));
                }
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Differs(Color a, Color b, int slack) =>
        Math.Abs(a.R - b.R) > slack || Math.Abs(a.G - b.G) > slack || Math.Abs(a.B - b.B) > slack;
}
