/*
 * Opens the lobby's shop, inventory, settings, gem shop and simulated store in a real window and
 * judges them by drawn pixels. Both tests open the lobby, run frames until the doors have opened,
 * then click through WindowProbe. Pixels are read and screenshots saved only after a frame run
 * with capture: true, so a check speaks for the last captured frame, not for the state of the
 * scene at that moment. The first test samples small squares for expected colours; the second
 * compares whole pictures taken before and during a drag.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>The lobby's item shop open in a real window, with its cards, prices and buttons drawn.</summary>
public class ShopScreenshotTests
{
    /// <summary>
    /// Height is also the default that Centre flips against, so a test with a window of another
    /// height must pass its own.
    /// </summary>
    private const int Width = 1280, Height = 720;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void The_item_shop_opens_over_the_lobby_with_its_first_page_of_cards()
    {
        using var window = new GameWindow(Width, Height);
        var host = window.Host;
        host.Open(ValueDefinitions.LOBBY_INDEX);
        for (var i = 0; i < 90; i++) host.Frame(1 / 60f); // the doors open
        var scene = host.Runtime.Scenes.ActiveScene;

        Click(host, Centre(scene.Find(LobbyMenuBuilder.ShopName)!.GetComponent<Image>()!));
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "item-shop.png"));

        var shop = scene.FindFirst<ItemShopHUD>()!;
        Assert.True(shop.cvsItemShop.Enabled);
        Assert.Equal(1f, shop.imgMainShopLayout.Transform.LocalScale.X, 3);
        // The offset is in window pixels, where y grows downwards: -289 puts the probe above the
        // panel's centre.
        var title = Centre(scene.Find("Item Shop Panel")!.GetComponent<Image>()!) + new Vector2(0, -295 + 6);
        // Letters fill little of the 61 by 61 square, so 5 percent of its 3721 pixels, 187 or
        // more, is enough.
        Assert.True(Share(host, title, 30, c => c.R > 200 && c.G > 150 && c.B < 120) > 0.05, "the shop's gold title is missing");
        var firstCoinButton = scene.Find("Buy With Coin")!.GetComponent<Image>()!;
        Assert.True(Share(host, Centre(firstCoinButton) + new Vector2(40, 0), 10, c => c.R > 170 && c.G > 90 && c.B < 90) > 0.3, "the first card's coin button is not drawn");

        // Each of the other popups, opened from the menu, draws what the player uses in it.
        Click(host, Centre(scene.Find("Close Button")!.GetComponent<Image>()!));
        Open(host, scene, LobbyMenuBuilder.InventoryName, "inventory");
        // FindUnder visits the last child first, so where several buttons share this name, sibling
        // order decides which one is probed.
        Assert.True(Share(host, Centre(FindUnder(scene, "Inventory Panel", "Equip Button")) + new Vector2(95, 0), 10, IsGreen) > 0.5, "the starting arrow's equip button is not drawn");
        Assert.True(Share(host, Centre(FindUnder(scene, "Inventory Panel", "Icon")), 40, c => c.R > 150 && c.G > 130 && c.R - c.B > 25) > 0.3, "the starting arrow's icon is not drawn");
        // More than one panel has a Close Button, so the search is confined to this one.
        Click(host, Centre(FindUnder(scene, "Inventory Panel", "Close Button")));

        Open(host, scene, LobbyMenuBuilder.SettingsName, "settings");
        foreach (var row in new[] { "Sound", "Music" })
            Assert.True(Share(host, Centre(FindUnder(scene, row + " Switch", "Handle")), 20, IsGreen) > 0.3, $"the {row} switch does not show on");
        Click(host, Centre(FindUnder(scene, "Settings Panel", "Close Button")));

        Open(host, scene, LobbyMenuBuilder.GemShopName, "gem-shop");
        for (var pack = 1; pack <= 4; pack++)
            Assert.True(Share(host, Centre(FindUnder(scene, "Pack " + pack, "Buy Button")) + new Vector2(70, 0), 8, IsPurple) > 0.5, $"pack {pack}'s buy button is not drawn");

        Click(host, Centre(FindUnder(scene, "Pack 4", "Buy Button")));
        // Click has already run three frames; the store gets no further wait before its picture.
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "simulated-store.png"));
        var store = SimulatedStore.Current.Overlay!;
        Assert.True(store.IsShown);
        Assert.True(Share(host, Centre(store.BuyButton.GetComponent<Image>()!) + new Vector2(80, 0), 10, IsGreen) > 0.5, "the store's buy button is not drawn");
        Assert.True(Share(host, Centre(store.CancelButton.GetComponent<Image>()!) + new Vector2(90, 0), 10, c => c.R > 150 && c.R > c.G + 80) > 0.5, "the store's cancel button is not drawn");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)] // the layout scaled by a fraction: the window's edges fall between pixels
    public void Cards_dragged_sideways_show_only_inside_the_page_window_with_the_next_page_sliding_in(int width, int height)
    {
        using var window = new GameWindow(width, height);
        var host = window.Host;
        host.Open(ValueDefinitions.LOBBY_INDEX);
        for (var i = 0; i < 90; i++) host.Frame(1 / 60f); // the doors open
        var scene = host.Runtime.Scenes.ActiveScene;
        Click(host, Centre(scene.Find(LobbyMenuBuilder.ShopName)!.GetComponent<Image>()!, height));
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        var before = Picture.Of(host);

        // Held two fifths of the page window's width to the left: the first page hangs out of its left
        // edge, and the second one, a new player's last three projectiles, comes in at its right.
        var pages = FindUnder(scene, "Item Shop Panel", ItemShopScreen.PageWindowName);
        var seen = pages.GetScreenRect();
        var from = Centre(pages, height);
        host.InjectMouse(from, leftDown: true);
        // The press gets a frame at the starting point, so the movement that follows counts as a
        // drag from there.
        host.Frame(1 / 60f);
        for (var step = 1; step <= 10; step++)
        {
            // Ten equal steps with the button held: a page window 500 wide moves the pointer 20
            // pixels a frame, 200 in all.
            host.InjectMouse(from - new Vector2(0.4f * seen.Width * step / 10, 0), leftDown: true);
            host.Frame(1 / 60f);
        }
        // Captured before the release, while the cards still hang between two pages.
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, $"item-shop-dragged-{width}x{height}.png"));
        var during = Picture.Of(host);
        host.InjectMouse(from, leftDown: false);
        // No frame runs after the release, so the colour check at the end still reads the picture
        // taken mid-drag.
        Park(host);

        // A pixel's width of slack at each edge of the window, for the scissor's rounding.
        var (left, right) = ((int)seen.XMin - 1, (int)MathF.Ceiling(seen.XMax) + 1);
        // Flipping swaps the edges: at height 700, YMax 600.5 gives top 98 and YMin 100.25 gives
        // bottom 601.
        var (top, bottom) = ((int)(height - seen.YMax) - 1, (int)MathF.Ceiling(height - seen.YMin) + 1);
        int outside = 0, inside = 0;
        var first = Vector2.Zero;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (before[x, y].Equals(during[x, y])) continue;
                if (x >= left && x <= right && y >= top && y <= bottom) inside++;
                else if (outside++ == 0) first = new Vector2(x, y);
            }
        Assert.True(outside == 0, $"{outside} pixels outside the page window changed as the cards moved, the first at {first}");
        Assert.True(inside > 0.2 * seen.Width * seen.Height, $"only {inside} pixels in the page window changed: the cards did not move");
        // Dragged 0.4 of the width, a second page as wide as the window starts that far from the
        // right edge, so this point lies 0.25 of the width into it. A sideways drag leaves the
        // height alone, so the first page's button supplies Y.
        var nextCoinButton = new Vector2(seen.XMax - 0.15f * seen.Width, Centre(scene.Find("Buy With Coin")!.GetComponent<Image>()!, height).Y);
        Assert.True(Share(host, nextCoinButton, 6, c => c.R > 170 && c.G > 90 && c.B < 90) > 0.5, "the second page's first coin button does not slide in");
    }

    /// <summary>Waits out the last popup's closing, clicks a menu button, waits out the opening, and keeps a picture.</summary>
    private static void Open(DesktopHost host, Scene scene, string button, string shot)
    {
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        // Uses the default height, so this helper suits only the 720-high window.
        Click(host, Centre(scene.Find(button)!.GetComponent<Image>()!));
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, shot + ".png"));
    }

    /// <summary>
    /// Channel sums are computed as int and can't wrap. (40, 120, 60) passes; (0, 120, 115) fails,
    /// being too blue.
    /// </summary>
    private static bool IsGreen(Raylib_cs.Color c) => c.G > 70 && c.G > c.R + 30 && c.G > c.B + 10;

    /// <summary>
    /// Red must exceed green, which keeps pure blue out: (120, 60, 200) passes, (0, 0, 255) does
    /// not.
    /// </summary>
    private static bool IsPurple(Raylib_cs.Color c) => c.B > 130 && c.B > c.G + 60 && c.R > c.G;

    /// <summary>
    /// Screen rectangles count from the bottom left and the mouse and pixel reads from the top
    /// left, so y is flipped: 500 becomes 220 in a window 720 high, but 200 in one 700 high.
    /// </summary>
    private static Vector2 Centre(Graphic graphic, int height = Height)
    {
        var c = graphic.GetScreenRect().Center;
        return new Vector2(c.X, height - c.Y);
    }
}
