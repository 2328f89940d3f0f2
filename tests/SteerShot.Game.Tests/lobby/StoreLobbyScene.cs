using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>
/// A lobby for the shop tests: the lobby's canvas, the carrier with a catalogue, the real main
/// menu with its counters, and the four popups from their real builders, over a test
/// save record. Settings are changed before <see cref="Start"/>; the random source is seeded.
/// </summary>
internal sealed class StoreLobbyScene : IDisposable
{
    public int Seed = 11;
    public string Platform = "LinuxPlayer";
    public int Width = 1280;
    public int Height = 720;

    /// <summary>The catalogue; the game's own unless a test gives one.</summary>
    public ProjectileInfoList Catalogue = ProjectileCatalogue.List;

    /// <summary>Preferences stored before the lobby starts.</summary>
    public Dictionary<string, int> StoredPreferences = new();

    public readonly FakeSaveSystem Save = new();
    public readonly FakeAdSystem Ads = new();
    public readonly SoundLog Sounds = new();

    public LobbyPopup ItemShop = null!;
    public LobbyPopup Inventory = null!;
    public LobbyPopup GemShop = null!;
    public LobbyPopup Settings = null!;
    public Label CoinCounter = null!;
    public Label GemCounter = null!;

    private HeadlessHost? host;

    public HeadlessHost Host => host ?? throw new InvalidOperationException("Start the lobby first");
    public Runtime Runtime => Host.Runtime;
    public PlayerSaveData Record => Save.Data;
    public ItemShopHUD Shop => ItemShopHUD.Instance!;
    public InventoryHUD Bag => InventoryHUD.Instance!;
    public GemShopHUD Gems => GemShopHUD.Instance!;
    public SettingHUD Setting => SettingHUD.Instance!;
    public SimulatedStore Store => SimulatedStore.Current;

    /// <summary>A catalogue of <paramref name="count"/> entries of types 1, 2, ... with made-up prices.</summary>
    public static ProjectileInfoList CatalogueOf(int count)
    {
        var list = new ProjectileInfoList();
        for (var i = 1; i <= count; i++)
            list.Projectiles.Add(new ProjectileInfo { TypeID = (ProjectileType)i, ProjectileName = "P" + i, Damage = 10 * i, CoinPrice = 100 * i, GemPrice = 5 * i, Prefab = SceneObject.CreateTemplate("P" + i) });
        return list;
    }

    public StoreLobbyScene Start()
    {
        host = new HeadlessHost(
            [new SceneBuilder("lobby", Build), new SceneBuilder("stage", _ => { })],
            HeadlessHost.Defaults with { RandomSeed = Seed, Platform = Platform, ScreenWidth = Width, ScreenHeight = Height, Injector = ContainerInjector.Factory(() => new FakeProjectInstaller(Save, Ads)) });
        host.Runtime.Audio.Backend = Sounds;
        foreach (var (key, value) in StoredPreferences) host.Runtime.Preferences.SetInt(key, value);
        host.Start();
        host.Step(); // start steps: pages built, store starting
        return this;
    }

    private void Build(Scene scene)
    {
        var carrier = new SceneObject("Data Transfer").AddComponent<DataTransferObject>();
        carrier.ProjectilesAsset = Catalogue;

        var lobby = UiKit.Canvas("Lobby Screen", 0);
        LobbyMenuBuilder.Build(lobby.Transform);
        var counters = lobby.SceneObject.GetComponentInChildren<ResourcesHUD>()!;
        CoinCounter = counters.txtCoin;
        GemCounter = counters.txtGem;

        ItemShop = ItemShopScreen.Build(lobby.Transform);
        Inventory = InventoryScreen.Build(lobby.Transform);
        GemShop = GemShopScreen.Build(lobby.Transform);
        Settings = SettingsScreen.Build(lobby.Transform);
    }

    /// <summary>What the main menu's opener does: the canvas on and the panel at full size (its tween is the menu's).</summary>
    public void Open(LobbyPopup popup)
    {
        popup.Canvas.Enabled = true;
        popup.Panel.Transform.LocalScale = Vector3.One;
        if (ReferenceEquals(popup, Inventory)) Bag.RecalculatePagePosition();
        if (ReferenceEquals(popup, GemShop)) Gems.GetProductInfo();
        Host.Step();
    }

    /// <summary>Clicks a button where it is drawn, through the mouse and the UI's pointer pass.</summary>
    public void Click(Button button)
    {
        Host.Step(); // lays out what the last step built
        Assert.True(button.IsInteractable, $"{button.Name} cannot be clicked");
        var centre = button.GetComponent<Image>()!.GetScreenRect().Center;
        Assert.Same(button.GetComponent<Image>(), Runtime.Ui.Raycast(centre));
        ClickAt(centre);
    }

    /// <summary>A press and release of the left mouse button at a screen point.</summary>
    public void ClickAt(Vector2 point)
    {
        Host.Devices.MousePosition = point;
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>The pages under a holder now, and the cards of each.</summary>
    public static List<int> CardsPerPage<T>(SceneObject holder) where T : Component
    {
        var pages = new List<int>();
        var t = holder.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var cards = new List<T>();
            var page = t.GetChild(i);
            for (var c = 0; c < page.ChildCount; c++)
                if (page.GetChild(c).SceneObject.GetComponent<T>() is not null) cards.Add(page.GetChild(c).SceneObject.GetComponent<T>()!);
            pages.Add(cards.Count);
        }
        return pages;
    }

    /// <summary>
    /// Per page under a holder, whether the pointer reaches its first card's button where that
    /// button is drawn: true only for the page the window shows. A frame first lays out what the
    /// last one built.
    /// </summary>
    public static bool[] PagesInReach(HeadlessHost host, SceneObject holder)
    {
        host.Step();
        var ui = host.Runtime.Ui;
        var t = holder.Transform;
        var reached = new bool[t.ChildCount];
        for (var i = 0; i < t.ChildCount; i++)
        {
            var button = t.GetChild(i).SceneObject.GetComponentInChildren<Button>()!.GetComponent<Image>()!;
            reached[i] = ReferenceEquals(ui.Raycast(button.GetScreenRect().Center), button);
        }
        return reached;
    }

    public static List<T> Cards<T>(SceneObject holder) where T : Component
    {
        var all = new List<T>();
        var t = holder.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            for (var c = 0; c < t.GetChild(i).ChildCount; c++)
                if (t.GetChild(i).GetChild(c).SceneObject.GetComponent<T>() is { } card) all.Add(card);
        return all;
    }

    /// <summary>The first <typeparamref name="T"/> on an object named <paramref name="name"/> under <paramref name="root"/>, depth first.</summary>
    public static T Find<T>(Component root, string name) where T : class
    {
        var found = Search<T>(root.Transform, name);
        return found ?? throw new InvalidOperationException($"No {typeof(T).Name} named '{name}' under '{root.Name}'");
    }

    private static T? Search<T>(Transform t, string name) where T : class
    {
        if (t.SceneObject.Name == name && t.SceneObject.GetComponent<T>() is { } hit) return hit;
        for (var i = 0; i < t.ChildCount; i++)
            if (Search<T>(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public void Dispose() => host?.Dispose();
}
