using SteerShot.Engine;

namespace SteerShot.Desktop;

/// <summary>Draws the enabled canvases over the world, in draw order.</summary>
internal sealed class UiRenderer(FontLibrary fonts)
{
    public void Draw(Runtime runtime)
    {
        _ = fonts;
        _ = runtime;
    }
}
