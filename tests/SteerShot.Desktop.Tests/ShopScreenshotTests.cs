/*
 * Runs the lobby in a real window at a fixed 1/60 s step, opens its popups by clicking their
 * buttons, and checks patches of the drawn frame for expected colours. One test walks through the
 * item shop, inventory, settings, gem shop and simulated store on a single host, so each step
 * depends on the state the last one left, and a failure stops the later checks. Pictures go to a
 * screenshots folder beside the test binaries. Centre turns engine positions into the window
 * pixels that both the clicks and the colour samples use.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.WindowProbe;

namespace SteerShot.Desktop.Tests;

/// <summary>The lobby's item shop open in a real window, with its cards, prices and buttons drawn.</summary>
public class ShopScreenshotTests
{
    private const int Width = 1280, Height = 720;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void The_item_shop_opens_over_the_lobby_with_its_first_page_of_cards()
    {
        using var window = new GameWindow(Width, Height);
        var host = window.Host;
        host.Open(ValueDefinitions.LOBBY_INDEX);
        // Ninety steps of 1/60 s make 1.5 s of game time.
        for (var i = 0; i < 90; i++) host.Frame(1 / 60f); // the doors open
        var scene = host.Runtime.Scenes.ActiveScene;

        Click(host, Centre(scene.Find(LobbyMenuBuilder.ShopName)!.GetComponent<Image>()!));
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "item-shop.png"));

        var shop = scene.FindFirst<ItemShopHUD>()!;
        Assert.True(shop.cvsItemShop.Enabled);
        Assert.Equal(1f, shop.imgMainShopLayout.Transform.LocalScale.X, 3);
        // Window y grows downwards, so -295 + 6 puts the sample 289 pixels above the panel's
        // centre.
        var title = Centre(scene.Find("Item Shop Panel")!.GetComponent<Image>()!) + new Vector2(0, -295 + 6);
        Assert.True(Share(host, title, 30, c => c.R > 200 && c.G > 150 && c.B < 120) > 0.05, "the shop's gold title is missing");
        var firstCoinButton = scene.Find("Buy With Coin")!.GetComponent<Image>()!;
        Assert.True(Share(host, Centre(firstCoinButton) + new Vector2(40, 0), 10, c => c.R > 170 && c.G > 90 && c.B < 90) > 0.3, "the first card's coin button is not drawn");

        // Each of the other popups, opened from the menu, draws what the player uses in it.
        Click(host, Centre(scene.Find("Close Button")!.GetComponent<Image>()!));
        Open(host, scene, LobbyMenuBuilder.InventoryName, "inventory");
        Assert.True(Share(host, Centre(FindUnder(scene, "Inventory Panel", "Equip Button")) + new Vector2(95, 0), 10, IsGreen) > 0.5, "the starting arrow's equip button is not drawn");
        Assert.True(Share(host, Centre(FindUnder(scene, "Inventory Panel", "Icon")), 40, c => c.R > 150 && c.G > 130 && c.R - c.B > 25) > 0.3, "the starting arrow's icon is not drawn");
        // Several popups have a Close Button, so the search is narrowed to this panel.
        Click(host, Centre(FindUnder(scene, "Inventory Panel", "Close Button")));

        Open(host, scene, LobbyMenuBuilder.SettingsName, "settings");
        foreach (var row in new[] { "Sound", "Music" })
            Assert.True(Share(host, Centre(FindUnder(scene, row + " Switch", "Handle")), 20, IsGreen) > 0.3, $"the {row} switch does not show on");
        Click(host, Centre(FindUnder(scene, "Settings Panel", "Close Button")));

        Open(host, scene, LobbyMenuBuilder.GemShopName, "gem-shop");
        for (var pack = 1; pack <= 4; pack++)
            Assert.True(Share(host, Centre(FindUnder(scene, "Pack " + pack, "Buy Button")) + new Vector2(70, 0), 8, IsPurple) > 0.5, $"pack {pack}'s buy button is not drawn");

        // The store overlay is read after this click and one captured frame, without the
        // half-second wait the menu popups get.
        Click(host, Centre(FindUnder(scene, "Pack 4", "Buy Button")));
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "simulated-store.png"));
        var store = SimulatedStore.Current.Overlay!;
        Assert.True(store.IsShown);
        Assert.True(Share(host, Centre(store.BuyButton.GetComponent<Image>()!) + new Vector2(80, 0), 10, IsGreen) > 0.5, "the store's buy button is not drawn");
        Assert.True(Share(host, Centre(store.CancelButton.GetComponent<Image>()!) + new Vector2(90, 0), 10, c => c.R > 150 && c.R > c.G + 80) > 0.5, "the store's cancel button is not drawn");
    }

    /// <summary>Waits out the last popup's closing, clicks a menu button, waits out the opening, and keeps a picture.</summary>
    private static void Open(DesktopHost host, Scene scene, string button, string shot)
    {
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        Click(host, Centre(scene.Find(button)!.GetComponent<Image>()!));
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, shot + ".png"));
    }

    /// <summary>
    /// Green must lead red by more than 30 but blue by only more than 10, so a teal-leaning (60,
    /// 100, 80) passes and (80, 100, 80) fails on red.
    /// </summary>
    private static bool IsGreen(Raylib_cs.Color c) => c.G > 70 && c.G > c.R + 30 && c.G > c.B + 10;

    /// <summary>
    /// Requiring red above green rules out plain blue: (120, 60, 180) passes, (0, 0, 255) does not.
    /// </summary>
    private static bool IsPurple(Raylib_cs.Color c) => c.B > 130 && c.B > c.G + 60 && c.R > c.G;

    private static Vector2 Centre(Graphic graphic)
    {
        // Engine y counts up from the bottom edge and window y down from the top, so a centre at y
        // 700 becomes 20.
        var c = graphic.GetScreenRect().Center;
        return new Vector2(c.X, Height - c.Y);
    }
}
