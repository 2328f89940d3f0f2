using System.Numerics;
using SteerShot.Engine;

namespace SteerShot.Game.Tests.Content;

/// <summary>
/// The real game headless: the real scene list and services, a seeded random source, and
/// helpers that play through the real input path (keys, mouse, pointer clicks on real buttons).
/// </summary>
internal sealed class StageRig : IDisposable
{
    public StageRig(int scene = 2, int seed = 7, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(GameScenes.All, new HeadlessOptions
        {
            RandomSeed = seed,
            Injector = GameInjection.Factory,
            ScreenWidth = width,
            ScreenHeight = height,
        }).Start(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Scene Scene => Runtime.Scenes.ActiveScene;

    public T Find<T>() where T : class => Scene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene.Name}");

    /// <summary>Clicks a button where it is drawn, through the mouse and the UI's pointer pass.</summary>
    public void Click(Button button)
    {
        var centre = button.GetComponent<Image>()!.GetScreenRect().Center;
        Host.Devices.MousePosition = centre;
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
