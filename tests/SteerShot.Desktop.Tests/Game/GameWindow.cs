using SteerShot.Engine.Core;
using SteerShot.Engine.Services;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// The whole game in a real window, over a save folder of its own that is made fresh and removed
/// when the window is disposed, with the first-play tutorial already seen unless a test plays a
/// new player's first time. Open it at a scene.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "steershot-window-" + Guid.NewGuid().ToString("N"));

    public GameWindow(int width, int height, bool resizable = false, bool firstPlay = false, string title = "SteerShot")
    {
        Host = new DesktopHost(GameScenes.All, new RuntimeOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            Injector = GameInjection.Factory,
            RandomSeed = 7,
            Paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config")),
        }, new DesktopOptions { Title = title, Resizable = resizable, Antialias = false, Silent = true });
        if (!firstPlay) Host.Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
        WindowProbe.Park(Host);
    }

    public DesktopHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
