using System.Reflection;
using SteerShot.Engine.Core;
using SteerShot.Engine.Files;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Input;
using SteerShot.Engine.Services;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>
/// The real game headless from the splash or the lobby: the real scene list and services, a
/// seeded random source, the simulated advertising service within reach, and clicks through
/// the mouse and the UI's pointer pass where the buttons are drawn.
/// </summary>
internal sealed class LobbyRig : IDisposable
{
    /// <summary>The doors stay shut half a second, then take their own time to open.</summary>
    public const float DoorsOpenSeconds = SlideDoorTransitionSystem.OpenDelay + SlideDoors.Seconds + 0.05f;

    private readonly Func<IAdvertSdk> shippedFactory = MediationAdSystem.SdkFactory;

    public LobbyRig(int scene = 1, bool tutorialSeen = true, bool countSaves = false, StoragePaths? paths = null, int seed = 7,
        DurableFileWriter? files = null, bool writesInBackground = false)
    {
        ShippedSettings.Use();
        MediationAdSystem.SdkFactory = () => Sdk = new SimulatedAdvertSdk(false);
        Host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with
        {
            RandomSeed = seed,
            Paths = paths,
            Files = files ?? DurableFileWriter.Disk,
            WritesInBackground = writesInBackground,
            Injector = countSaves ? ContainerInjector.Factory(static () => new CountingProjectInstaller()) : GameInjection.Factory,
        });
        if (tutorialSeen) Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
        Host.Start(scene);
        Runtime.Audio.Backend = Sounds;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SoundLog Sounds { get; } = new();
    public SimulatedAdvertSdk? Sdk { get; private set; }
    public Runtime Runtime => Host.Runtime;
    public Scene Scene => Runtime.Scenes.ActiveScene;

    public LobbyMainHUD Menu => Find<LobbyMainHUD>();
    public ResourcesHUD Counters => Find<ResourcesHUD>();
    public TutorialHUD Tutorial => Find<TutorialHUD>();
    public LobbyNotificationHUD Notice => Find<LobbyNotificationHUD>();

    public ISaveSystem SaveService => Private<ISaveSystem>(Menu, "_SaveSystem");
    public IAdSystem AdService => Private<IAdSystem>(Menu, "_adSystem");
    public PlayerSaveData Save => SaveService.GetCacheData();

    public T Find<T>() where T : class => Scene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene.Name}");

    public Button Button(string name) => Scene.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button {name} in {Scene.Name}");

    public void WaitForDoors() => Host.RunFor(DoorsOpenSeconds);

    public void Click(string name) => Click(Button(name));

    /// <summary>Presses and releases the left button over the middle of the button, as a player would.</summary>
    public void Click(Button button)
    {
        Assert.True(button.IsInteractable, $"{button.Name} is not shown");
        var centre = button.GetComponent<Image>()!.GetScreenRect().Center;
        Host.Devices.MousePosition = centre;
        Host.Devices.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    public static T Private<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;

    public void Dispose()
    {
        MediationAdSystem.SdkFactory = shippedFactory;
        Host.Dispose();
    }
}
