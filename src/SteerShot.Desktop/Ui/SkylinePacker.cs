namespace SteerShot.Desktop.Ui;

/// <summary>
/// Places rectangles in a fixed area without overlap, each as high up as it fits and then as far
/// left: the area's used part is kept as a skyline, one height for each run of columns. Taller
/// rectangles first pack tightest, but any order works.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> skyline = new();

    public SkylinePacker(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        skyline.Add((0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The top-left corner for a <paramref name="width"/> by <paramref name="height"/> rectangle, or false when none is left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        x = y = 0;
        var best = -1;
        var bestY = int.MaxValue;
        for (var i = 0; i < skyline.Count; i++)
        {
            var top = TopOver(i, width);
            if (top < 0 || top + height > Height) continue;
            if (top < bestY)
            {
                best = i;
                bestY = top;
            }
        }
        if (best < 0) return false;
        x = skyline[best].X;
        y = bestY;
        Raise(best, x, width, y + height);
        return true;
    }

    /// <summary>The lowest free row over <paramref name="width"/> columns from segment <paramref name="first"/>, or -1 past the right edge.</summary>
    private int TopOver(int first, int width)
    {
        var left = skyline[first].X;
        if (left + width > Width) return -1;
        var top = 0;
        for (var i = first; i < skyline.Count && skyline[i].X < left + width; i++) top = Math.Max(top, skyline[i].Y);
        return top;
    }

    /// <summary>Sets the skyline to <paramref name="y"/> over the placed columns, cutting the segments it covers.</summary>
    private void Raise(int first, int x, int width, int y)
    {
        var right = x + width;
        var end = first;
        while (end < skyline.Count && skyline[end].X + skyline[end].Width <= right) end++;
        // The last segment the rectangle reaches into keeps its part beyond the right edge.
        if (end < skyline.Count && skyline[end].X < right)
        {
            var cut = skyline[end];
            skyline[end] = (right, cut.Y, cut.X + cut.Width - right);
        }
        skyline.RemoveRange(first, end - first);
        skyline.Insert(first, (x, y, width));
        // Neighbours at one height are one segment: fewer segments, faster searches.
        for (var i = Math.Max(first - 1, 0); i + 1 < skyline.Count && i <= first;)
        {
            if (skyline[i].Y == skyline[i + 1].Y)
            {
                skyline[i] = (skyline[i].X, skyline[i].Y, skyline[i].Width + skyline[i + 1].Width);
                skyline.RemoveAt(i + 1);
            }
            else i++;
        }
    }
}
