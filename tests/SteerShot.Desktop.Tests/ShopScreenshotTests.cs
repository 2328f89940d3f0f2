using System.Numerics;
using SteerShot.Desktop;
using SteerShot.Engine;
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
        for (var i = 0; i < 90; i++) host.Frame(1 / 60f); // the doors open
        var scene = host.Runtime.Scenes.ActiveScene;

        Click(host, Centre(scene.Find(LobbyMenuBuilder.ShopName)!.GetComponent<Image>()!));
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "item-shop.png"));

        var shop = scene.FindFirst<ItemShopHUD>()!;
        Assert.True(shop.cvsItemShop.Enabled);
        Assert.Equal(1f, shop.imgMainShopLayout.Transform.LocalScale.X, 3);
        var title = Centre(scene.Find("Item Shop Panel")!.GetComponent<Image>()!) + new Vector2(0, -295 + 6);
        Assert.True(Share(host, title, 30, c => c.R > 200 && c.G > 150 && c.B < 120) > 0.05, "the shop's gold title is missing");
        var firstCoinButton = scene.Find("Buy With Coin")!.GetComponent<Image>()!;
        Assert.True(Share(host, Centre(firstCoinButton) + new Vector2(40, 0), 10, c => c.R > 170 && c.G > 90 && c.B < 90) > 0.3, "the first card's coin button is not drawn");

        // The other popups and the simulated store, for the eye.
        Click(host, Centre(scene.Find("Close Button")!.GetComponent<Image>()!));
        foreach (var (button, shot) in new[] { (LobbyMenuBuilder.InventoryName, "inventory"), (LobbyMenuBuilder.SettingsName, "settings"), (LobbyMenuBuilder.GemShopName, "gem-shop") })
        {
            for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
            Click(host, Centre(scene.Find(button)!.GetComponent<Image>()!));
            for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
            host.Frame(1 / 60f, capture: true);
            host.SaveScreenshot(Path.Combine(ShotFolder, shot + ".png"));
            if (shot != "gem-shop") Click(host, Centre(FindUnder(scene, shot == "inventory" ? "Inventory Panel" : "Settings Panel", "Close Button")));
        }
        Click(host, Centre(FindUnder(scene, "Pack 4", "Buy Button")));
        host.Frame(1 / 60f, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, "simulated-store.png"));
        Assert.True(SimulatedStore.Current.Overlay!.IsShown);
    }

    private static Image FindUnder(Scene scene, string parent, string name)
    {
        var root = scene.Find(parent)!.Transform;
        var stack = new Stack<Transform>([root]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.SceneObject.Name == name && t.SceneObject.GetComponent<Image>() is { } image) return image;
            for (var i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
        throw new InvalidOperationException($"No {name} under {parent}");
    }

    private static Vector2 Centre(Graphic graphic)
    {
        var c = graphic.GetScreenRect().Center;
        return new Vector2(c.X, Height - c.Y);
    }
}
