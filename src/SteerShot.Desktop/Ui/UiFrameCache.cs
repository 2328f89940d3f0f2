using System.Runtime.InteropServices;
using Raylib_cs;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// A copy of the last frame a window-covering UI drew, kept off screen so that a frame showing
/// exactly the same can be copied to the window instead of drawn again. Its texture is made the
/// first time a frame repeats and remade when the window's size changes.
/// </summary>
internal sealed class UiFrameCache : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    private RenderTexture2D target;

    /// <summary>True while the copy holds the frame that the last one drew.</summary>
    public bool Holds { get; private set; }

    /// <summary>Forgets the copy: the next frame differs from it.</summary>
    public void Forget() => Holds = false;

    /// <summary>
    /// Keeps a copy of what the window shows now, once the frame is drawn there as any other;
    /// where no copy can be made (a scaled window, no framebuffer) frames go on being drawn.
    /// </summary>
    public void Keep(int width, int height)
    {
        // On a scaled (high-density) display the window's pixels are not the UI's: draw as usual.
        if (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) return;
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            if (!Make(width, height)) return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Holds = true;
    }

    /// <summary>Copies the held frame to the window, texel for pixel.</summary>
    // PERF: a straight framebuffer copy costs software GL about what clearing the window does,
    // where drawing the lobby again over its full-window backdrop cost about 3 ms and 25 ms of
    // processor time on its rasteriser threads.
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var (w, h) = (target.Texture.Width, target.Texture.Height);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>A colour texture and nothing else: the UI draws without depth.</summary>
    private bool Make(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return false;
        unsafe
        {
            var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            target = new RenderTexture2D
            {
                Id = framebuffer,
                Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
        }
        if (Rlgl.FramebufferComplete(framebuffer)) return true;
        Release();
        return false;
    }

    private void Release()
    {
        Holds = false;
        if (target.Id == 0) return;
        // Frees the framebuffer and the texture attached to it.
        Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();

    // Raylib-cs 7.0.2 binds rlBlitFramebuffer without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
