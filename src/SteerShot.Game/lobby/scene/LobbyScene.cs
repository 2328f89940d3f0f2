using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;

/// <summary>
/// Scene 1, the lobby: the main menu with the score, the three stage cards, the counters, the
/// free-coin button and the popup buttons; the four popups, the advert notice, the first-play
/// tutorial, the doors on top of everything, the lobby's music, the catalogue's carrier and the
/// scene's bindings. The catalogue is the game's: its entries hold the battle's templates, which
/// the lobby hands on without knowing them.
/// </summary>
public sealed class LobbyScene(Func<ProjectileInfoList> catalogue) : ISceneBuilder
{
    public string Name => "Lobby";

    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = LobbyArt.Night;

        // First, so the catalogue is there before any shop screen is created or starts.
        var carrier = new SceneObject("Data Transfer Object");
        carrier.AddComponent<DataTransferObject>().ProjectilesAsset = catalogue();

        var music = new SceneObject("Lobby Music");
        music.AddComponent<LobbyAudio>().sfxComp = GameSounds.List(music, GameSounds.Loop(LobbyAudio.MUSIC));

        var canvas = UiKit.Canvas("Lobby Screen", 0);
        var root = canvas.Transform;
        UiKit.Image(UiKit.Stretch(root, "Backdrop"), Color.White, LobbyArt.Backdrop);
        var menu = LobbyMenuBuilder.Build(root);

        var shop = ItemShopScreen.Build(root);
        var inventory = InventoryScreen.Build(root);
        var gems = GemShopScreen.Build(root);
        var settings = SettingsScreen.Build(root);
        menu.cvsItemShop = shop.Canvas;
        menu.imgItemShopPopup = shop.Panel;
        menu.cvsInventory = inventory.Canvas;
        menu.imgInventoryPopup = inventory.Panel;
        menu.cvsGemShop = gems.Canvas;
        menu.GemShopLayout = gems.Panel.RectTransform;
        menu.cvsSetting = settings.Canvas;
        menu.imgSettingPopup = settings.Panel;

        BuildNotice(root);
        TutorialBuilder.Build(root);

        var (scaler, left, right) = SlideDoors.Build<LobbySceneTransitionHUD>(StageLook.One);
        var bindings = new SceneObject("Scene Bindings").AddComponent<LobbyHUDInstaller>();
        bindings.imgLeft = left;
        bindings.imgRight = right;
        bindings.cvsScaler = scaler;
    }

    private static void BuildNotice(Transform root)
    {
        var canvas = UiKit.Canvas("Advert Notice", 40, parent: root);
        canvas.OverrideSorting = true;
        canvas.Enabled = false;
        var notice = canvas.SceneObject.AddComponent<LobbyNotificationHUD>();
        notice.cvsNotification = canvas;
        UiKit.Image(UiKit.Stretch(canvas.Transform, "Shade"), new Color(0, 0, 0, 0.45f), raycast: true);
        var panel = UiKit.Rect(canvas.Transform, "Panel", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(560, 300));
        notice.imgAdUnavaiPopup = UiKit.Image(panel, new Color(0.16f, 0.2f, 0.32f, 0.97f), GameSprites.Panel(560, 300, 28));
        UiKit.Label(UiKit.Rect(panel, "Title", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -28), new Vector2(500, 50)), "NO ADVERT YET", 38, Palette.Gold);
        UiKit.Label(UiKit.Rect(panel, "Message", UiKit.Centre, UiKit.Centre, new Vector2(0, 10), new Vector2(480, 80)),
            "No advert is ready to watch right now. Please try again in a moment.", 25, Color.White, bold: false);
        var close = UiKit.Button(panel, "Close Button", "OK", Palette.Go, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 28), new Vector2(200, 76), 34);
        close.OnClick.AddListener(notice.OnClickCloseAdNoti);
    }
}
