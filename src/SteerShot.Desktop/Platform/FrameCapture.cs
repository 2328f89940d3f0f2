using Raylib_cs;

namespace SteerShot.Desktop.Platform;

/// <summary>
/// A copy of one drawn frame, read back from the window before it is shown. Reading back costs
/// a whole-frame copy, so it happens only in frames that ask for it.
/// </summary>
internal sealed class FrameCapture : IDisposable
{
    private Image image;
    private bool held;

    public bool Requested { get; set; }

    /// <summary>Called after a frame is drawn and before it is shown.</summary>
    public void TakeIfRequested()
    {
        if (!Requested) return;
        Requested = false;
        Release();
        image = Raylib.LoadImageFromScreen();
        held = true;
    }

    public Raylib_cs.Color Pixel(int x, int y)
    {
        if (!held) throw new InvalidOperationException("No frame has been captured yet");
        return Raylib.GetImageColor(image, x, y);
    }

    public void SavePng(string path)
    {
        if (!held) throw new InvalidOperationException("No frame has been captured yet");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write screenshot {path}");
    }

    private void Release()
    {
        if (held) Raylib.UnloadImage(image);
        held = false;
    }

    public void Dispose() => Release();
}
