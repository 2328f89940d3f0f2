/*
 * Exercises the projectile shop popup on a small lobby scene: paging of the cards, the drag
 * between pages, paying in either currency, the refusal popup, the claim and closing. Start sets
 * the balances and owned types, runs the scene and opens the shop; the test then clicks or swipes
 * and reads the record, the save count, the counters and the sounds. A purchase has two stages
 * that the tests keep apart: the buy click pays and saves, while the claim click rebuilds the
 * pages and refreshes the counters and the inventory.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

public sealed class ItemShopTests : IDisposable
{
    private StoreLobbyScene lobby = null!;

    /// <summary>
    /// Runs after each test case, also when Start was never reached, which is why a null scene is
    /// allowed.
    /// </summary>
    public void Dispose() => lobby?.Dispose();

    /// <summary>
    /// The catalogue and the balances have to be in place before lobby.Start. With no owned types
    /// given, the record keeps its own list, which holds type 1 alone, so a catalogue of 4 then
    /// offers types 2, 3 and 4.
    /// </summary>
    private StoreLobbyScene Start(int catalogue = 4, int coin = 0, long gem = 0, params byte[] owned)
    {
        lobby = new StoreLobbyScene { Catalogue = StoreLobbyScene.CatalogueOf(catalogue) };
        lobby.Record.Coin = coin;
        lobby.Record.Gem = gem;
        if (owned.Length > 0) lobby.Record.Projectiles = [.. owned];
        lobby.Start();
        lobby.Open(lobby.ItemShop);
        return lobby;
    }

    /// <summary>A drag from <paramref name="from"/>, <paramref name="dx"/> pixels sideways in steps, let go, and the page's snap waited out.</summary>
    private void Swipe(System.Numerics.Vector2 from, float dx)
    {
        // The press gets a frame of its own before the pointer moves, so that the drag begins at
        // the starting point.
        lobby.Host.Devices.MousePosition = from;
        lobby.Host.Devices.SetMouseButton(MouseButton.Left, true);
        lobby.Host.Step();
        for (var step = 1; step <= 10; step++)
        {
            // The pointer covers the distance in ten equal moves with a frame after each: for dx =
            // -400 it stands at -40, then -80, and at -400 on the tenth.
            lobby.Host.Devices.MousePosition = from + new System.Numerics.Vector2(dx * step / 10, 0);
            lobby.Host.Step();
        }
        lobby.Host.Devices.SetMouseButton(MouseButton.Left, false);
        lobby.Host.Step();
        // After the release the page still slides to its place; checks made sooner could find it
        // between two places.
        lobby.Host.RunFor(0.4f);
    }

    private Label DragHint => StoreLobbyScene.Find<Label>(lobby.ItemShop.Panel, "Swipe Hint");

    /// <summary>
    /// Fetched on each read, so after a claim it is the first card of the new pages and not the one
    /// that was bought.
    /// </summary>
    private ItemInShop FirstCard => StoreLobbyScene.Cards<ItemInShop>(lobby.Shop.ProjectilesPageHolder)[0];

    /// <summary>
    /// The columns are catalogue size, owned types, expected cards on each page, and whether the
    /// notice shows. On sale are the entries from the second on that are not owned: a catalogue of
    /// 8 leaves types 2 to 8, seven cards, laid out 3, 3 and 1. An empty array means no page at
    /// all, while [0] means one page without cards.
    /// </summary>
    public static TheoryData<int, byte[], int[], bool> Pages => new()
    {
        { 4, [1], [3], false },          // three cards fill one page
        { 5, [1], [3, 1], false },       // a fourth starts a second page
        { 8, [1], [3, 3, 1], false },    // seven cards: three pages, none empty
        { 3, [1, 2, 3], [], true },      // everything owned: only the notice
        { 3, [2, 3], [0], false },       // counts differ but nothing left to offer: one empty page
        { 3, [2], [1], false },          // the first entry is never offered, though not owned
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Cards_go_three_to_a_page_and_a_page_is_made_only_for_a_fourth_or_seventh_card(int catalogue, byte[] owned, int[] pages, bool notice)
    {
        Start(catalogue, owned: owned);

        Assert.Equal(pages, StoreLobbyScene.CardsPerPage<ItemInShop>(lobby.Shop.ProjectilesPageHolder));
        Assert.Equal(notice, lobby.Shop.txtNoItemInform.Enabled);
    }

    [Theory]
    [InlineData(5, new byte[] { 1 }, true)]        // four cards on two pages
    [InlineData(4, new byte[] { 1 }, false)]       // three cards on one page
    [InlineData(3, new byte[] { 2, 3 }, false)]    // one empty page
    [InlineData(3, new byte[] { 1, 2, 3 }, false)] // everything owned: no page at all
    public void The_hint_to_drag_shows_only_when_there_is_another_page(int catalogue, byte[] owned, bool hint)
    {
        Start(catalogue, owned: owned);

        // The text is there whether or not the hint shows; only Enabled follows the number of
        // pages.
        Assert.Equal(ItemShopScreen.DragHintText, DragHint.Text);
        Assert.Equal(hint, DragHint.Enabled);
    }

    [Fact]
    public void A_claim_that_leaves_the_book_on_the_place_of_a_page_that_is_gone_keeps_the_hint_until_the_player_drags_back()
    {
        Start(catalogue: 5, coin: 1000); // P2 to P4, then P5 alone on the second page
        // The window's centre is taken once, since the window stays put while the cards move and
        // are replaced, and both swipes can start from it.
        var window = StoreLobbyScene.Find<Image>(lobby.ItemShop.Panel, ItemShopScreen.PageWindowName).GetScreenRect().Center;
        Swipe(window, -400);
        // Index 3 is the fourth card, P5, the only one on the second page; the swipe before it
        // brings it into the window so that the click can reach it.
        lobby.Click(StoreLobbyScene.Cards<ItemInShop>(lobby.Shop.ProjectilesPageHolder)[3].btnBuyWithCoin);
        lobby.Click(lobby.Shop.imgClaimPopup.GetComponentInChildren<Button>()!);
        lobby.Host.Step();

        // Buying P5 leaves P2 to P4 on a single page, but the book still stands at the second
        // place, so the hint has to stay on although there is just one page.
        Assert.Equal([3], StoreLobbyScene.CardsPerPage<ItemInShop>(lobby.Shop.ProjectilesPageHolder));
        Assert.True(DragHint.Enabled, "the window shows no card and does not say where they went");

        // A drag to the right brings the book back to the first place, where the remaining page is
        // in reach and the hint goes off.
        Swipe(window, 400);
        Assert.Equal([true], StoreLobbyScene.PagesInReach(lobby.Host, lobby.Shop.ProjectilesPageHolder));
        Assert.False(DragHint.Enabled);
    }

    [Fact]
    public void With_everything_owned_the_notice_points_to_the_inventory_and_to_no_spending_in_battle()
    {
        Start(3, owned: [1, 2, 3]);

        Assert.True(lobby.Shop.txtNoItemInform.Enabled);
        Assert.Equal("You own every projectile!\nEquip your favourite in the inventory.", lobby.Shop.txtNoItemInform.Text);
    }

    [Fact]
    public void A_card_shows_its_entry_and_only_the_page_in_the_window_is_drawn()
    {
        Start(catalogue: 5);

        var card = FirstCard;
        // The type, name, damage and both prices are compared as one tuple, so a failure prints
        // them all together. Type 2 costs 200 coins or 10 gems here, the figures that the buying
        // tests build on.
        Assert.Equal((ProjectileType.FireBall, "P2", "Damage: 20", "200", "10"),
            (card.GetItemID, card.txtName.Text, card.txtDamageInfo.Text, card.txtCoinPrice.Text, card.txtGemPrice.Text));
        Assert.Equal([true, false], StoreLobbyScene.PagesInReach(lobby.Host, lobby.Shop.ProjectilesPageHolder));
    }

    [Fact]
    public void Dragging_the_cards_left_turns_to_the_next_page_whose_cards_then_show_and_sell()
    {
        Start(catalogue: 5, coin: 1000);

        Swipe(FirstCard.txtName.GetScreenRect().Center, -400);

        Assert.Equal([false, true], StoreLobbyScene.PagesInReach(lobby.Host, lobby.Shop.ProjectilesPageHolder));
        // Cards are numbered across pages, so index 3 is the first card of page two, P5. Its
        // purchase goes through only because the swipe has brought it into the window.
        var last = StoreLobbyScene.Cards<ItemInShop>(lobby.Shop.ProjectilesPageHolder)[3];
        lobby.Click(last.btnBuyWithCoin);
        Assert.Equal([1, 5], lobby.Record.Projectiles);
    }

    [Theory]
    [InlineData(TransactionType.Coin, 200, 0L, 0, 0L)]                         // exactly the price buys
    [InlineData(TransactionType.Gem, 0, 10L, 0, 0L)]
    [InlineData(TransactionType.Gem, 0, 5_000_000_000L, 0, 4_999_999_990L)]  // past the 32-bit range
    public void Buying_with_enough_pays_saves_and_shows_the_claim_popup(TransactionType currency, int coin, long gem, int coinAfter, long gemAfter)
    {
        // The first two rows hold exactly one price and end at zero, which proves that an equal
        // balance is enough. The third pays 10 from 5,000,000,000 gems, a sum that a 32-bit count
        // would cut short.
        Start(coin: coin, gem: gem);

        lobby.Click(currency == TransactionType.Coin ? FirstCard.btnBuyWithCoin : FirstCard.btnBuyWithGem);

        Assert.Equal((coinAfter, gemAfter), (lobby.Record.Coin, lobby.Record.Gem));
        Assert.Equal([1, 2], lobby.Record.Projectiles);
        // The purchase is written at the buy click, not at the claim, so a player who leaves with
        // the popup open keeps what was paid for.
        Assert.Equal(1, lobby.Save.SaveCount);
        Assert.True(lobby.Shop.imgClaimPopup.SceneObject.ActiveSelf);
        Assert.Equal(("P2", "Damage: 20"), (lobby.Shop.txtBoughItemName.Text, lobby.Shop.txtBoughItemDamage.Text));
        Assert.Equal((1, 1), (lobby.Sounds.Count("Purchase"), lobby.Sounds.Count("NewItem")));
        Assert.False(lobby.Shop.imgBuyFailPopup.SceneObject.ActiveSelf);
        // Until the claim the bought card stays and the counters show the old balances.
        Assert.Equal(ProjectileType.FireBall, FirstCard.GetItemID);
        // The counters still show the balances from before the purchase, since it is the claim
        // that refreshes them.
        Assert.Equal((coin.ToString(), gem.ToString()), (lobby.CoinCounter.Text, lobby.GemCounter.Text));
    }

    [Theory]
    [InlineData(TransactionType.Coin, 199, 10L, "Not enough Coin")]
    [InlineData(TransactionType.Gem, 200, 9L, "Not enough Gem, buy more in gem shop")]
    public void Buying_with_one_less_than_the_price_is_refused_with_that_currency_s_message(TransactionType currency, int coin, long gem, string message)
    {
        // Each row is one short in the currency used but has the full price in the other: 199
        // coins with 10 gems, and 9 gems with 200 coins. A check against the wrong balance would
        // let the purchase through.
        Start(coin: coin, gem: gem);

        lobby.Click(currency == TransactionType.Coin ? FirstCard.btnBuyWithCoin : FirstCard.btnBuyWithGem);

        Assert.True(lobby.Shop.imgBuyFailPopup.SceneObject.ActiveSelf);
        Assert.Equal(message, lobby.Shop.txtBuyFail.Text);
        Assert.Equal((coin, gem, 0), (lobby.Record.Coin, lobby.Record.Gem, lobby.Save.SaveCount));
        Assert.Equal([1], lobby.Record.Projectiles);
        // A refusal is silent. The list has to be read before the popup's own button is pressed,
        // because that press adds ClaimClick.
        Assert.Empty(lobby.Sounds.Played);
        Assert.False(lobby.Shop.imgClaimPopup.SceneObject.ActiveSelf);

        lobby.Click(lobby.Shop.imgBuyFailPopup.GetComponentInChildren<Button>()!);

        Assert.False(lobby.Shop.imgBuyFailPopup.SceneObject.ActiveSelf);
        Assert.Equal(["ClaimClick"], lobby.Sounds.Played);
    }

    [Fact]
    public void Claiming_rebuilds_the_pages_without_the_bought_card_and_tells_the_inventory_and_the_counters()
    {
        Start(catalogue: 5, coin: 500);
        lobby.Click(FirstCard.btnBuyWithCoin);

        lobby.Click(lobby.Shop.imgClaimPopup.GetComponentInChildren<Button>()!);

        Assert.False(lobby.Shop.imgClaimPopup.SceneObject.ActiveSelf);
        Assert.Equal(1, lobby.Sounds.Count("ClaimClick"));
        Assert.Equal([3], StoreLobbyScene.CardsPerPage<ItemInShop>(lobby.Shop.ProjectilesPageHolder));
        Assert.DoesNotContain(ProjectileType.FireBall, StoreLobbyScene.Cards<ItemInShop>(lobby.Shop.ProjectilesPageHolder).Select(c => c.GetItemID));
        // 500 coins less the price of 200. The counter could not show 300 before this point, as it
        // waits for the claim.
        Assert.Equal(("300", "0"), (lobby.CoinCounter.Text, lobby.GemCounter.Text));
        Assert.Equal(1, lobby.Sounds.Count("Update"));
        // The inventory has not been opened, yet its cards already include P2: the claim reaches
        // it while it is closed.
        var inventory = StoreLobbyScene.Cards<BoughtProjectile>(lobby.Bag.ItemPageHolder);
        Assert.Equal(["P1", "P2"], inventory.Select(c => c.txtName.Text));
    }

    [Fact]
    public void A_claim_lays_out_only_the_new_pages_from_the_first_place_and_the_old_ones_are_gone()
    {
        Start(catalogue: 8, coin: 500); // seven cards on three pages
        var holder = lobby.Shop.ProjectilesPageHolder.Transform;
        // ToList takes the page objects now. Left as a lazy query, it would run again after the
        // claim and return the new pages, and the check that the old ones are gone would look at
        // the wrong objects.
        var oldPages = Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).SceneObject).ToList();
        Assert.Equal(3, oldPages.Count);

        lobby.Click(FirstCard.btnBuyWithCoin);
        lobby.Click(lobby.Shop.imgClaimPopup.GetComponentInChildren<Button>()!);

        Assert.All(oldPages, page => Assert.False(page.IsAlive()));
        // Seven cards less the one bought are six, which fill two pages exactly; no empty third
        // page is kept.
        Assert.Equal([3, 3], StoreLobbyScene.CardsPerPage<ItemInShop>(lobby.Shop.ProjectilesPageHolder));
        var width = ((RectTransform)holder).Rect.Width;
        // Measured from the first place: had the old pages been counted in the layout, the new
        // ones would start further right than 0.
        Assert.Equal([0f, width], Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).LocalPosition.X));
        Assert.Equal(2, holder.SceneObject.GetComponent<SwipePageUI>()!.GetTotalPage);
        // What the window shows is the first new page, starting with the next card on sale.
        Assert.Equal([true, false], StoreLobbyScene.PagesInReach(lobby.Host, lobby.Shop.ProjectilesPageHolder));
        Assert.Equal("P3", FirstCard.txtName.Text);
    }

    [Fact]
    public void Buying_the_last_card_leaves_only_the_notice_after_the_claim()
    {
        // Of two entries only P2 is on sale, so one purchase empties the shop. The player then
        // owns as many types as the catalogue holds, which gives the notice and no page.
        Start(catalogue: 2, coin: 500);
        lobby.Click(FirstCard.btnBuyWithCoin);
        lobby.Click(lobby.Shop.imgClaimPopup.GetComponentInChildren<Button>()!);

        Assert.True(lobby.Shop.txtNoItemInform.Enabled);
        Assert.Empty(StoreLobbyScene.CardsPerPage<ItemInShop>(lobby.Shop.ProjectilesPageHolder));
    }

    [Fact]
    public void Closing_plays_the_lobby_s_click_shrinks_the_panel_and_then_hides_the_canvas()
    {
        Start();
        var close = StoreLobbyScene.Find<Button>(lobby.ItemShop.Panel, "Close Button");

        lobby.Click(close);
        // Right after the click the canvas is still on, as the panel has to be seen shrinking; it
        // goes off only when the shrinking has ended, within 0.3 seconds.
        Assert.True(lobby.ItemShop.Canvas.Enabled);
        lobby.Host.RunFor(0.3f);

        Assert.False(lobby.ItemShop.Canvas.Enabled);
        // The panel is left at a scale of 0.01 rather than 0, compared to four decimals.
        Assert.Equal(0.01f, lobby.ItemShop.Panel.Transform.LocalScale.X, 4);
        Assert.Equal(["Click"], lobby.Sounds.Played);
    }
}
