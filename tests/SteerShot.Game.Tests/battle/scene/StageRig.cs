using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

/// <summary>
/// The real game headless: the real scene list, a seeded random source, and helpers that play
/// through the real input path: the gamepad stick and the mouse's fire button, and pointer
/// clicks where the real buttons are drawn.
/// </summary>
internal sealed class StageRig : IDisposable
{
    public StageRig(int scene = 2, int seed = 7, int width = 1280, int height = 720, bool countSaves = false)
    {
        Host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with
        {
            RandomSeed = seed,
            Injector = countSaves ? ContainerInjector.Factory(static () => new CountingProjectInstaller()) : GameInjection.Factory,
            ScreenWidth = width,
            ScreenHeight = height,
        }).Start(scene);
        Runtime.Audio.Backend = Sounds;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SoundLog Sounds { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public Scene Scene => Runtime.Scenes.ActiveScene;

    public GameplayHUD Hud => Find<GameplayHUD>();
    public GameController Controller => Find<GameController>();
    public Player Player => Find<Player>();
    public Spawner Spawner => Find<Spawner>();
    public Projectile Projectile => Find<Projectile>();

    public T Find<T>() where T : class => Scene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene.Name}");

    public List<Enemy> ShownEnemies()
    {
        var all = new List<Enemy>();
        Scene.FindAll(all);
        return all.Where(e => e.SceneObject.ActiveInHierarchy).ToList();
    }

    /// <summary>Records the round number each time <paramref name="id"/> is posted, as its later listeners see it.</summary>
    public List<int> Watch(EventID id)
    {
        var seen = new List<int>();
        EventDispatcher.Instance.RegisterListener(id, payload =>
            seen.Add(payload is PrepareSpawnInfo info ? info.Round : Controller.GetRoundComponent.Round));
        return seen;
    }

    /// <summary>Clicks a button where it is drawn, through the mouse and the UI's pointer pass.</summary>
    public void Click(Button button)
    {
        Assert.True(button.IsInteractable, $"{button.Name} is not shown");
        var centre = button.GetComponent<Image>()!.GetScreenRect().Center;
        Host.Devices.MousePosition = centre;
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>Holds the stick toward a world point until the character faces it, then lets go.</summary>
    public void AimAt(Vector3 target)
    {
        var from = Player.Transform.Position;
        var direction = Vector2.Normalize(new Vector2(target.X - from.X, target.Z - from.Z));
        Stick(direction);
        var heading = MathF.Atan2(direction.X, direction.Y) * 180 / MathF.PI;
        Host.StepUntil(() => MathF.Abs(DeltaAngle(Player.Transform.EulerAngles.Y, heading)) < 0.05f, maxFrames: 600);
        Stick(Vector2.Zero);
    }

    public void Stick(Vector2 value)
    {
        Host.Devices.GamepadConnected = true;
        Host.Devices.LeftStick = value;
        Host.Step();
    }

    /// <summary>One press of the fire button (the mouse's right button).</summary>
    public void Fire()
    {
        Host.Devices.SetMouseButton(MouseButton.Right, true);
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Right, false);
        Host.Step();
    }

    public static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    public void Dispose() => Host.Dispose();
}
