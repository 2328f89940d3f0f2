/*
 * Follows whole purchases through the lobby that LobbyRig builds, from the menu button to the
 * saved record, the counters and the inventory. BuyAndClaimTheFirstCard and OpenInventory drive
 * the popups as a player would, so that a test can chain them and then look at what the shop left
 * behind for the inventory. The tests wait for the doors before the first click and let a popup
 * finish growing before they press anything inside it. The gem shop is taken through the simulated
 * store's overlay, and the last test compares pictures without opening a popup.
 */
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
        // Lets the panel finish growing before its buttons are clicked; the same wait after the
        // close button lets it shrink and its canvas go off.
        rig.Host.RunFor(0.35f);
        for (var bought = 0; bought < times; bought++)
        {
            // The cards are fetched again on every turn, since a claim rebuilds the pages. Index 0
            // is therefore the next projectile still on sale, not the one just bought.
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

        // The fire ball takes all 150 coins, so the saved balance and the counter both have to
        // read zero, the counter having been refreshed by the claim.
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
        // Three claims on top of the arrow a new player owns give four projectiles, hence a page
        // of three and a page of one.
        BuyAndClaimTheFirstCard(rig, times: 3);

        var holder = OpenInventory(rig);

        Assert.Equal([3, 1], StoreLobbyScene.CardsPerPage<BoughtProjectile>(holder));
        var pages = holder.Transform;
        var width = ((RectTransform)pages).Rect.Width;
        // Pages stand side by side, each one holder width further right. Pages left over from
        // earlier claims would show up here as extra positions, or push the new ones along.
        Assert.Equal([0f, width], Enumerable.Range(0, pages.ChildCount).Select(i => pages.GetChild(i).LocalPosition.X));
        Assert.Equal(2, holder.GetComponent<SwipePageUI>()!.GetTotalPage);
        Assert.Equal([true, false], StoreLobbyScene.PagesInReach(rig.Host, holder));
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
        // Prices counts from zero and the pack names from one, so Prices[2] belongs to "Pack 3".
        rig.Click(Under(StoreLobbyScene.Find<Image>(gems.StorePopup.SceneObject.GetComponent<Image>()!, "Pack 3"), "Buy Button"));
        // Pressing buy in the gem shop only brings up the store's overlay; the gems come after its
        // own button is pressed and a frame has run.
        rig.Click(SimulatedStore.Current.Overlay!.BuyButton);
        rig.Host.Step();

        Assert.Equal((75L, "75"), (rig.Save.Gem, rig.Counters.txtGem.Text));
    }

    [Fact]
    public void The_gem_is_one_picture_on_its_counter_on_the_shop_s_prices_and_in_the_gem_shop()
    {
        using var rig = new LobbyRig();
        var gems = new List<Image> { rig.Scene.Find("Gems Icon")!.GetComponent<Image>()! };
        foreach (var card in StoreLobbyScene.Cards<ItemInShop>(rig.Find<ItemShopHUD>().ProjectilesPageHolder))
            gems.Add(StoreLobbyScene.Find<Image>(card.btnBuyWithGem, "Currency"));
        var packs = rig.Find<GemShopHUD>().StorePopup.SceneObject.GetComponent<Image>()!;
        for (var pack = 1; pack <= GemShopScreen.Packs.Length; pack++)
            gems.Add(StoreLobbyScene.Find<Image>(StoreLobbyScene.Find<Image>(packs, "Pack " + pack), "Gem 1"));

        Assert.Equal(1 + 6 + 4, gems.Count); // a new player's shop sells six projectiles
        // One distinct sprite in the whole list, together with the check that the first is
        // GameSprites.Gem, proves it for all eleven without comparing them one by one.
        Assert.Single(gems.Select(g => g.Sprite).Distinct());
        Assert.Same(GameSprites.Gem, gems[0].Sprite);
    }
}
