using System.Diagnostics;
using System.Globalization;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Services;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// The built game ended outright, with no quit and no save point reached, as a crash, a power
/// cut or a kill -9 ends it: what the player earned before is in the save file all the same.
/// </summary>
public class KilledGameTests
{
    private const int Width = 1280, Height = 720;

    // Game time runs with the wall clock (a frame's time is never capped): the doors have opened this
    // long after the lobby has written the new player's record, and the advert pays this long after its click.
    private static readonly TimeSpan DoorsOpen = TimeSpan.FromSeconds(SlideDoorTransitionSystem.OpenDelay + SlideDoors.Seconds + 1);
    private static readonly TimeSpan AdvertPays = TimeSpan.FromSeconds(new SimulatedAdvertSdk().RewardedWatchSeconds);

    [Fact]
    public void Coins_of_a_free_coin_advert_are_on_the_disk_when_the_game_is_killed_two_seconds_after_they_were_granted()
    {
        using var game = new Installation();
        var saveFile = Path.Combine(game.DataFolder, JsonSaveSystem.FileName);
        // A returning player, so that the first-play tutorial does not cover the menu.
        var configFolder = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(game.DataFolder))!, "config", StoragePaths.AppFolder);
        Directory.CreateDirectory(configFolder);
        File.WriteAllText(Path.Combine(configFolder, PreferenceStore.FileName), "{\"" + TutorialHUD.IS_FIRST_PLAY + "\":0}");
        var button = FreeCoinButtonInTheWindow();

        using var process = game.Start(display: true);
        try
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(saveFile) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(100);
            Assert.True(File.Exists(saveFile), "the lobby never loaded");
            Thread.Sleep(DoorsOpen);

            var window = Xdotool.Run("search", "--sync", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            Xdotool.Run("mousemove", "--window", window, Pixel(button.X), Pixel(button.Y));
            Thread.Sleep(300);
            Xdotool.Run("click", "1");
            Thread.Sleep(AdvertPays + TimeSpan.FromSeconds(2));
            Assert.False(process.HasExited, "the game ended by itself");
        }
        finally
        {
            process.Kill(); // SIGKILL: nothing of the game runs after it
            process.WaitForExit();
        }

        Assert.Equal(ValueDefinitions.FREE_COIN_CLAIM, SavedCoins(game.DataFolder));
    }

    /// <summary>Where the lobby draws the free-coin button in a window of the launched game's size, from the window's top left.</summary>
    private static System.Numerics.Vector2 FreeCoinButtonInTheWindow()
    {
        using var lobby = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with { ScreenWidth = Width, ScreenHeight = Height, Injector = GameInjection.Factory })
            .Start(ValueDefinitions.LOBBY_INDEX);
        lobby.Step();
        var centre = lobby.Runtime.Scenes.ActiveScene.Find(LobbyMenuBuilder.FreeCoinName)!.GetComponent<Image>()!.GetScreenRect().Center;
        return new(centre.X, Height - centre.Y);
    }

    private static string Pixel(float at) => ((int)MathF.Round(at)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The coins a game started afresh on the folder reads.</summary>
    private static int SavedCoins(string dataFolder)
    {
        using var next = new HeadlessHost([new SceneBuilder("next launch", _ => { })], HeadlessHost.Defaults with { Paths = new StoragePaths(dataFolder, dataFolder + "-config") }).Start();
        return new JsonSaveSystem().GetCacheData().Coin;
    }
}
