using Raylib_cs;

namespace SteerShot.Desktop;

/// <summary>
/// The off-screen picture each frame is drawn into, then copied to the window. Reading a
/// screenshot from it gives the exact frame, whatever the window system does with the window.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private RenderTexture2D texture;

    public FrameTarget(int width, int height) => Create(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Texture => texture;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Raylib.UnloadRenderTexture(texture);
        Create(width, height);
    }

    public void Present()
    {
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTextureRec(texture.Texture, source, System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
    }

    public void SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write screenshot {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void Create(int width, int height)
    {
        Width = width;
        Height = height;
        texture = Raylib.LoadRenderTexture(width, height);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(texture);
}
