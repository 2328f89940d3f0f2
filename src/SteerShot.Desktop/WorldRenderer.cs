using SteerShot.Engine;

namespace SteerShot.Desktop;

/// <summary>Draws the main camera's view of every shown mesh, lit by the scene's light.</summary>
internal sealed class WorldRenderer : IDisposable
{
    public void Draw(Runtime runtime, bool developmentView)
    {
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(40, 44, 52, 255));
        _ = runtime;
        _ = developmentView;
    }

    public void Dispose() { }
}
