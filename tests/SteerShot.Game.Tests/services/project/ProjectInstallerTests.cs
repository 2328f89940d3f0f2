/*
 * Checks that the save and advert services are built only when a scene first asks for them, and
 * then shared. A headless host runs three scenes: a splash that creates no screen, and a lobby and
 * a stage that each create one Screen asking for both services. Load switches scene by index, the
 * new screen lands in `current`, and the tests compare the services it received. The advert SDK
 * factory is static, so the constructor swaps it for one that records into `sdks`, and Dispose
 * puts it back.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;

namespace SteerShot.Game.Tests;

public sealed class ProjectInstallerTests : IDisposable
{
    /// <summary>Stands for the screens that receive both services, in a lobby or a battle.</summary>
    public sealed class Screen : Component
    {
        [Inject] public ISaveSystem _SaveSystem = null!;
        [Inject] public IAdSystem _adSystem = null!;
        public bool HadServicesWhenCreated;

        /// <summary>
        /// Records the state at this moment, because fields read after the load could not show
        /// whether injection came before or after creation.
        /// </summary>
        protected override void Awake() => HadServicesWhenCreated = _SaveSystem is not null && _adSystem is not null;
    }

    private readonly List<SimulatedAdvertSdk> sdks = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the factory from before
    /// the swap.
    /// </summary>
    private readonly Func<IAdvertSdk> shippedFactory = MediationAdSystem.SdkFactory;
    private readonly HeadlessHost host;
    private Screen? current;

    public ProjectInstallerTests()
    {
        ShippedSettings.Use();
        MediationAdSystem.SdkFactory = () =>
        {
            var sdk = new SimulatedAdvertSdk(false);
            sdks.Add(sdk);
            return sdk;
        };
        void WithScreen(Scene _) => current = new SceneObject("screen").AddComponent<Screen>();
        // The list order gives the indices that Load takes: 0 splash, 1 lobby, 2 stage.
        host = new HeadlessHost(
            [new SceneBuilder("splash", _ => current = null), new SceneBuilder("lobby", WithScreen), new SceneBuilder("stage", WithScreen)],
            HeadlessHost.Defaults with { Injector = GameInjection.Factory }).Start();
    }

    public void Dispose()
    {
        MediationAdSystem.SdkFactory = shippedFactory;
        host.Dispose();
    }

    private string SavePath => host.Paths.DataFolder + "/Data.KZ";

    private void Load(int scene)
    {
        Application.LoadScene(scene);
        // The step carries out the requested load, so `current` is the new scene's screen once
        // this returns.
        host.Step();
    }

    [Fact]
    public void A_scene_that_asks_for_neither_builds_neither_and_the_first_that_asks_builds_both_before_its_creation()
    {
        host.Step();
        Assert.False(File.Exists(SavePath));
        Assert.Empty(sdks);

        Load(1);

        Assert.True(current!.HadServicesWhenCreated);
        Assert.IsType<JsonSaveSystem>(current._SaveSystem);
        Assert.IsType<MediationAdSystem>(current._adSystem);
        Assert.True(File.Exists(SavePath));
        // Assert.Single proves one SDK was made and returns it, so its count covers every
        // initialisation.
        Assert.Equal(1, Assert.Single(sdks).InitCount);
    }

    [Fact]
    public void Going_into_a_stage_and_back_keeps_the_same_two_services_without_reading_the_file_or_initialising_again()
    {
        Load(1);
        var lobby = current!;
        var record = lobby._SaveSystem.GetCacheData();
        record.Coin = 75;
        File.Delete(SavePath); // a new service would find no file and write a new player's record, with no coins

        Load(2);
        var stage = current!;
        Assert.NotSame(lobby, stage);
        Assert.Same(lobby._SaveSystem, stage._SaveSystem);
        Assert.Same(lobby._adSystem, stage._adSystem);
        Assert.Same(record, stage._SaveSystem.GetCacheData());
        Load(1);

        Assert.Same(lobby._SaveSystem, current!._SaveSystem);
        Assert.Same(lobby._adSystem, current._adSystem);
        Assert.Equal(75, current._SaveSystem.GetCacheData().Coin);
        Assert.Equal(75, SaveFile.Read(SavePath).Coin); // written by the one service when the coins changed
        Assert.Equal(1, Assert.Single(sdks).InitCount);
    }

    [Fact]
    public void The_project_bindings_give_one_instance_of_each_service_per_container()
    {
        using var container = new DiContainer();
        new ProjectInstaller().Install(container);

        Assert.Same(container.Resolve<ISaveSystem>(), container.Resolve<ISaveSystem>());
        Assert.Same(container.Resolve<IAdSystem>(), container.Resolve<IAdSystem>());
    }
}
