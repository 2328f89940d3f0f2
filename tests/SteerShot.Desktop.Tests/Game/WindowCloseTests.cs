using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>However the window goes, what the player earned is in the save file, put there as it was earned.</summary>
public class WindowCloseTests
{
    private const int Width = 640, Height = 360;

    [Theory]
    [InlineData(true)]  // the window's close button
    [InlineData(false)] // the host let go before any quit, as when the launcher ends
    public void Coins_granted_in_the_lobby_reach_the_save_file_when_the_window_goes(bool closeButton)
    {
        using var window = new GameWindow(Width, Height);
        var host = window.Host;
        var paths = host.Runtime.Paths;
        try
        {
            host.Open(ValueDefinitions.LOBBY_INDEX);
            Frames(host, 1.5f); // the doors open
            var scene = host.Runtime.Scenes.ActiveScene;
            var free = scene.Find(LobbyMenuBuilder.FreeCoinName)!.GetComponent<Image>()!.GetScreenRect().Center;
            Click(host, new Vector2(free.X, Height - free.Y));
            Frames(host, 6f); // the simulated rewarded advert plays to its end and pays
            Assert.Equal("20", scene.FindFirst<ResourcesHUD>()!.txtCoin.Text);
            host.Runtime.Files.WaitForAll(); // the save left the frame for the writer
            Assert.Equal(20, SavedCoins()); // already there, with no save point reached

            if (closeButton)
            {
                Assert.True(WindowCloseRequest.Send(new DesktopOptions().Title), "the game's window is not on the display");
                for (var i = 0; i < 10 && !host.Runtime.HasQuit; i++) host.Frame(1 / 60f);
                Assert.True(host.Runtime.HasQuit, "closing the window did not quit the game");
                Assert.Equal(20, SavedCoins());
            }
        }
        finally
        {
            host.Dispose(); // the window's own disposal removes the folder, so the host goes first
        }

        // Read back by a game started afresh on the same folder.
        using var next = new HeadlessHost([new SceneBuilder("next launch", _ => { })], HeadlessHost.Defaults with { Paths = paths }).Start();
        Assert.Equal(20, SavedCoins());
    }

    private static int SavedCoins() => new JsonSaveSystem().GetCacheData().Coin;

    private static void Frames(DesktopHost host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f) host.Frame(1 / 60f);
    }
}
