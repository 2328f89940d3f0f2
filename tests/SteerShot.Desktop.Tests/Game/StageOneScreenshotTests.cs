using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>Stage one in a real window: what the player sees before and during the first countdown.</summary>
public class StageOneScreenshotTests
{
    private const int Width = 1280, Height = 720;

    // With this seed the first round places one warrior, whose red stands out on the green grid.
    private const int WarriorSeed = 9;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void Stage_one_shows_its_enemy_its_bar_and_the_battle_screen()
    {
        using var host = new DesktopHost(GameScenes.All, new RuntimeOptions
        {
            ScreenWidth = Width,
            ScreenHeight = Height,
            Injector = GameInjection.Factory,
            RandomSeed = WarriorSeed,
        }, new DesktopOptions { Antialias = false, Resizable = false, Silent = true });
        Park(host);
        host.Open(ValueDefinitions.SCENE_1_INDEX);
        for (var i = 0; i < 90; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "stage-one-open.png"));

        var scene = host.Runtime.Scenes.ActiveScene;
        var hud = scene.FindFirst<GameplayHUD>()!;
        var start = Window(hud.btnStartGame.GetComponent<Image>()!.GetScreenRect().Center);
        Assert.True(Share(host, start, 20, IsGreenButton) > 0.5, "the start button is not drawn where it stands");
        // The doors have opened: the sky shows at the top of the screen.
        Assert.True(Share(host, new Vector2(150, 200), 10, c => c.B > 200 && c.B > c.R + 40) > 0.5, "the doors still cover the arena");

        Click(host, start);
        for (var i = 0; i < 20; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "stage-one-countdown.png"));

        var enemies = new List<Enemy>();
        scene.FindAll(enemies);
        var warrior = Assert.Single(enemies, e => e.SceneObject.ActiveInHierarchy);
        Assert.Equal("Warrior", warrior.Name);
        var camera = Camera.Main!;
        var body = Window(camera.WorldToScreenPoint(warrior.Transform.Position + new Vector3(0, 1.3f, 0)));
        Assert.True(Share(host, body, 7, c => c.R > 150 && c.R > c.G + 70 && c.R > c.B + 70) > 0.3, $"no warrior red at {body}");

        var bar = Window(warrior.HUDSystem!.HUDObject.Transform.Position);
        Assert.True(Share(host, bar, 3, c => c.R > 180 && c.G < 100 && c.B < 100) > 0.6, $"no full red bar at {bar}");
        Assert.Equal(EnemyKind.Warrior.BaseHP.ToString(), warrior.HUDSystem.HUDObject.GetComponentInChildren<EnemyUIElements>()!.txtHP.Text);

        var countdown = Window(hud.txtStartRoundTimer.GetScreenRect().Center);
        Assert.True(Share(host, countdown, 40, c => c.R > 200 && c.G > 160 && c.B < 120) > 0.05, "the countdown's gold digits are missing");
        var score = Window(hud.txtScore.GetScreenRect().Center);
        Assert.True(Share(host, score, 30, c => c.R > 220 && c.G > 220 && c.B > 220) > 0.02, "the score's white text is missing");

        // The loss popup as a player meets it, for the eye: the round's failure as the projectile reports it.
        Tavrin.ObserverPattern.EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        for (var i = 0; i < 100; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "stage-one-lost.png"));
        Assert.True(hud.ResultUI.Enabled);
        var retry = Window(hud.btnRetry.GetComponent<Image>()!.GetScreenRect().Center);
        Assert.True(Share(host, retry, 10, c => c.R > 180 && c.G > 90 && c.B < 90) > 0.5, "the retry button is not drawn");
    }

    /// <summary>Screen points count from the bottom left; window pixels from the top left.</summary>
    private static Vector2 Window(Vector3 screen) => new(screen.X, Height - screen.Y);
    private static Vector2 Window(Vector2 screen) => new(screen.X, Height - screen.Y);

    private static bool IsGreenButton(Raylib_cs.Color c) => c.G > 150 && c.G > c.R + 60 && c.G > c.B + 40;

}
