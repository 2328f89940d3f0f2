/*
 * Plays purchases on a LobbyRig by clicking the lobby's buttons, then reads the save record, the
 * counters and the cards under the page holders. Each test waits for the doors before its first
 * click, and 0.35 simulated seconds pass after a screen opens or closes before the next one is
 * used. Projectiles are paid with coins put on the save beforehand and must be claimed in the
 * popup, while gems go through the simulated store's overlay.
 */
using SteerShot.Engine;

namespace SteerShot.Game.Tests.Lobby;

/// <summary>The shops in the real lobby, opened from the main menu's own buttons.</summary>
public class ItemShopLobbyTests
{
    private static Button Under(Component root, string name) => StoreLobbyScene.Find<Button>(root, name);

    [Fact]
    public void A_projectile_bought_and_claimed_in_the_lobby_is_equipped_from_the_inventory_for_the_next_battle()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        rig.Save.Coin = 150;
        var shop = rig.Find<ItemShopHUD>();

        rig.Click(LobbyMenuBuilder.ShopName);
        rig.Host.RunFor(0.35f);
        var fireBall = StoreLobbyScene.Cards<ItemInShop>(shop.ProjectilesPageHolder)[0];
        Assert.Equal(ProjectileType.FireBall, fireBall.GetItemID);
        rig.Click(fireBall.btnBuyWithCoin);
        rig.Click(Under(shop.imgClaimPopup, "Claim Button"));
        rig.Click(Under(shop.imgMainShopLayout, "Close Button"));
        rig.Host.RunFor(0.35f);

        // The purse held 150 and the purchase takes all of it, so the saved amount and the
        // counter's text must both read 0.
        Assert.Equal((0, "0"), (rig.Save.Coin, rig.Counters.txtCoin.Text));
        Assert.Equal([1, 2], rig.Save.Projectiles);
        Assert.False(shop.cvsItemShop.Enabled);

        rig.Click(LobbyMenuBuilder.InventoryName);
        rig.Host.RunFor(0.35f);
        var cards = StoreLobbyScene.Cards<BoughtProjectile>(rig.Find<InventoryHUD>().ItemPageHolder);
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
        var shop = rig.Find<ItemShopHUD>();
        rig.Click(LobbyMenuBuilder.ShopName);
        rig.Host.RunFor(0.35f);
        for (var bought = 0; bought < 3; bought++)
        {
            // The cards are looked up again in each pass because a claim rebuilds the pages.
            // Taking index 0 three times gives three different projectiles, as the four inventory
            // cards below show.
            rig.Click(StoreLobbyScene.Cards<ItemInShop>(shop.ProjectilesPageHolder)[0].btnBuyWithCoin);
            rig.Click(Under(shop.imgClaimPopup, "Claim Button"));
        }
        rig.Click(Under(shop.imgMainShopLayout, "Close Button"));
        rig.Host.RunFor(0.35f);

        rig.Click(LobbyMenuBuilder.InventoryName);
        rig.Host.RunFor(0.35f);

        var holder = rig.Find<InventoryHUD>().ItemPageHolder;
        // The base arrow and three purchases make four cards: three fill the first page and one is
        // left for the second.
        Assert.Equal([3, 1], StoreLobbyScene.CardsPerPage<BoughtProjectile>(holder));
        var pages = holder.Transform;
        var width = ((RectTransform)pages).Rect.Width;
        // Page i stands i holder widths to the right: 0, then width.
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
        // Pack names count from 1 and Prices from 0, so Pack 3 goes with Prices[2].
        rig.Click(Under(StoreLobbyScene.Find<Image>(gems.StorePopup.SceneObject.GetComponent<Image>()!, "Pack 3"), "Buy Button"));
        rig.Click(SimulatedStore.Current.Overlay!.BuyButton);
        rig.Host.Step();

        Assert.Equal((75L, "75"), (rig.Save.Gem, rig.Counters.txtGem.Text));
    }
}
