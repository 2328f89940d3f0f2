using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>The shops in the real lobby, opened from the main menu's own buttons.</summary>
public class ItemShopLobbyTests
{
    internal static Button Under(Component root, string name) => StoreLobbyScene.Find<Button>(root, name);

    /// <summary>Opens the shop from the menu, buys the first card on sale and claims it, <paramref name="times"/> over, then closes the shop.</summary>
    internal static ItemShopHUD BuyAndClaimTheFirstCard(LobbyRig rig, int times)
    {
        var shop = rig.Find<ItemShopHUD>();
        rig.Click(LobbyMenuBuilder.ShopName);
        rig.Host.RunFor(0.35f);
        for (var bought = 0; bought < times; bought++)
        {
            rig.Click(StoreLobbyScene.Cards<ItemInShop>(shop.ProjectilesPageHolder)[0].btnBuyWithCoin);
            rig.Click(Under(shop.imgClaimPopup, "Claim Button"));
        }
        rig.Click(Under(shop.imgMainShopLayout, "Close Button"));
        rig.Host.RunFor(0.35f);
        return shop;
    }

    /// <summary>Opens the inventory from the menu and waits for its panel to grow; its page holder.</summary>
    internal static SceneObject OpenInventory(LobbyRig rig)
    {
        rig.Click(LobbyMenuBuilder.InventoryName);
        rig.Host.RunFor(0.35f);
        return rig.Find<InventoryHUD>().ItemPageHolder;
    }

    [Fact]
    public void A_projectile_bought_and_claimed_in_the_lobby_is_equipped_from_the_inventory_for_the_next_battle()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        rig.Save.Coin = 150;

        var shop = BuyAndClaimTheFirstCard(rig, times: 1); // the fire ball, first on sale

        Assert.Equal((0, "0"), (rig.Save.Coin, rig.Counters.txtCoin.Text));
        Assert.Equal([1, 2], rig.Save.Projectiles);
        Assert.False(shop.cvsItemShop.Enabled);

        var cards = StoreLobbyScene.Cards<BoughtProjectile>(OpenInventory(rig));
        Assert.Equal(["Base Arrow", "Fire Ball"], cards.Select(c => c.txtName.Text));
        rig.Click(cards[1].btnEquip);

        Assert.Equal((byte)ProjectileType.FireBall, rig.Save.SelectedProjectile);
        Assert.Same(ProjectileTemplates.Of(ProjectileType.FireBall), DataTransferObject.Instance!.GetProjectilePrefab);
    }

    [Fact]
    public void The_inventory_button_lays_out_the_pages_that_the_claims_rebuilt()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        rig.Save.Coin = 100_000;
        BuyAndClaimTheFirstCard(rig, times: 3);

        var holder = OpenInventory(rig);

        Assert.Equal([3, 1], StoreLobbyScene.CardsPerPage<BoughtProjectile>(holder));
        var pages = holder.Transform;
        var width = ((RectTransform)pages).Rect.Width;
        Assert.Equal([0f, width], Enumerable.Range(0, pages.ChildCount).Select(i => pages.GetChild(i).LocalPosition.X));
        Assert.Equal(2, holder.GetComponent<SwipePageUI>()!.GetTotalPage);
        Assert.Equal((true, false), (pages.GetChild(0).SceneObject.ActiveSelf, pages.GetChild(1).SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_gem_pack_bought_from_the_lobby_s_gem_shop_goes_through_the_simulated_store()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();

        rig.Click(LobbyMenuBuilder.GemShopName);
        rig.Host.RunFor(0.35f);
        var gems = rig.Find<GemShopHUD>();
        Assert.Equal("$4.99", gems.Prices[2].Text);
        rig.Click(Under(StoreLobbyScene.Find<Image>(gems.StorePopup.SceneObject.GetComponent<Image>()!, "Pack 3"), "Buy Button"));
        rig.Click(SimulatedStore.Current.Overlay!.BuyButton);
        rig.Host.Step();

        Assert.Equal((75L, "75"), (rig.Save.Gem, rig.Counters.txtGem.Text));
    }
}
