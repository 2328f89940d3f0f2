/*
 * Opens the first stage in a silent window and saves two pictures, one after 1.5 s of game time
 * and one shortly after the start button is clicked. Nothing in the pictures is asserted: the test
 * fails only if a step throws, for instance when the HUD or its button image is missing.
 */
using System.Numerics;
using SteerShot.Desktop;
using SteerShot.Engine;

namespace SteerShot.Desktop.Tests;

public class StageOneScreenshotTests
{
    private const int Width = 1280, Height = 720;
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void Stage_one_shows_its_enemies_their_bars_and_the_battle_screen()
    {
        using var host = new DesktopHost(GameScenes.All, new DesktopOptions
        {
            Width = Width, Height = Height, Antialias = false, Resizable = false, Silent = true,
            Injector = GameInjection.Factory, RandomSeed = 3,
        });
        host.Open(ValueDefinitions.SCENE_1_INDEX);
        for (var i = 0; i < 90; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "stage-one-open.png"));

        var start = host.Runtime.Scenes.ActiveScene.FindFirst<GameplayHUD>()!.btnStartGame.GetComponent<Image>()!.GetScreenRect().Center;
        Click(host, new Vector2(start.X, Height - start.Y));
        for (var i = 0; i < 20; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "stage-one-countdown.png"));
    }

    private static void Click(DesktopHost host, Vector2 windowPixel)
    {
        // Up, down and up again each get a frame of their own, so the game sees both the press and
        // the release at this spot.
        host.InjectMouse(windowPixel, leftDown: false);
        host.Frame(1 / 60f);
        host.InjectMouse(windowPixel, leftDown: true);
        host.Frame(1 / 60f);
        host.InjectMouse(windowPixel, leftDown: false);
        host.Frame(1 / 60f);
        host.StopInjectingMouse();
    }
}
