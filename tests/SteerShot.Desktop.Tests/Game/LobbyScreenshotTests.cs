/*
 * Plays a new player's first launch in one pass, from the splash through the tutorial to the lobby
 * menu, and checks colours in the drawn pixels along the way. The steps depend on each other: the
 * splash must hand over to the lobby by itself, and the tutorial must be clicked shut before the
 * menu behind it can be checked or clicked. Object positions come from the scene's own layout and
 * are turned into window pixels by one helper, while colour tests tell whether enough of the area
 * around a point was painted.
 */
using System.Numerics;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>The splash and the lobby in a real window, as a new player first meets them.</summary>
public class LobbyScreenshotTests
{
    private const int Width = 1280, Height = 720;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void The_splash_then_the_lobby_menu_and_its_first_play_tutorial_are_drawn()
    {
        using var window = new GameWindow(Width, Height, firstPlay: true);
        var host = window.Host;
        host.Open(0);
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "splash.png"));
        // The gold title stands above the middle of the splash.
        Assert.True(Share(host, new Vector2(Width / 2f, 190), 40, IsGold) > 0.05, "the splash title is missing");

        // About 3.3 seconds of game time with no input. The active scene is fetched only
        // afterwards, because before the change it would still be the splash.
        for (var i = 0; i < 200; i++) host.Frame(1 / 60f);
        var scene = host.Runtime.Scenes.ActiveScene;
        Assert.Equal(ValueDefinitions.LOBBY_INDEX, scene.Index);
        // The lobby opens on the first-play tutorial.
        var tutorial = scene.FindFirst<TutorialHUD>()!;
        Assert.True(tutorial.cvsTutorial.Enabled, "a first play opens the lobby without its tutorial");
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "lobby-tutorial.png"));
        // Taken once and reused for each page's click, so the button has to stay in place from
        // page to page.
        var next = Window(scene.Find("Next Button")!.GetComponent<Image>()!.GetScreenRect().Center);
        Assert.True(Share(host, next + new Vector2(85, 0), 10, c => c.G > 120 && c.G > c.R + 60) > 0.5, "the tutorial's Next button is not drawn");
        Assert.True(Share(host, Window(scene.Find("Page Dot 1")!.GetComponent<Image>()!.GetScreenRect().Center), 4, IsGold) > 0.5, "the tutorial does not show its first page");
        // One click per page: with n pages, the first n - 1 clicks turn to the last page and the
        // final one closes the tutorial.
        for (var page = 0; page < tutorial.TglTutorials.Length; page++)
        {
            // A player reads each page: the button changed under the pointer ignores a quicker click.
            for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
            Click(host, next);
        }
        for (var i = 0; i < 10; i++) host.Frame(1 / 60f);
        Assert.False(tutorial.cvsTutorial.Enabled);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "lobby-menu.png"));

        var menu = scene.FindFirst<LobbyMainHUD>()!;
        Assert.StartsWith("Current Score: ", menu.txtScore.Text);
        var stageOne = Window(scene.Find(LobbyMenuBuilder.Stage1Name)!.GetComponent<Image>()!.GetScreenRect().Center);
        // Window y grows downwards, so -60 samples above the card's centre.
        Assert.True(Share(host, stageOne + new Vector2(0, -60), 12, c => c.G > 140 && c.G > c.R + 50) > 0.5, "the stage one card is not drawn");
        var score = Window(menu.txtScore.GetScreenRect().Center);
        Assert.True(Share(host, score, 25, c => c.R > 220 && c.G > 220 && c.B > 220) > 0.02, "the score line's white text is missing");
        var coin = Window(scene.Find("Coins Icon")!.GetComponent<Image>()!.GetScreenRect().Center);
        Assert.True(Share(host, coin, 8, IsGold) > 0.5, "the coin counter's coin is missing");

        // A locked stage's message, drawn in the lock message's orange.
        Click(host, Window(scene.Find(LobbyMenuBuilder.Stage3Name)!.GetComponent<Image>()!.GetScreenRect().Center));
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "lobby-locked.png"));
        Assert.True(menu.txtScoreRequirement.Enabled);
        Assert.True(Share(host, Window(menu.txtScoreRequirement.GetScreenRect().Center), 40, c => c.R > 220 && c.G > 120 && c.B < 120) > 0.02, "the lock message is not drawn");
    }

    /// <summary>
    /// The blue limit keeps white out: (255, 200, 50) passes, (255, 255, 255) does not.
    /// </summary>
    private static bool IsGold(Raylib_cs.Color c) => c.R > 200 && c.G > 150 && c.B < 120;

    /// <summary>
    /// UI rectangles count y from the bottom, window pixels from the top: y = 700 becomes 20. Holds
    /// only while the window is Height pixels tall.
    /// </summary>
    private static Vector2 Window(Vector2 screen) => new(screen.X, Height - screen.Y);
}
