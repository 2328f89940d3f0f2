/*
 * Exercises the gem shop popup against the simulated store, from the labels it shows to the gems
 * it credits. The Start helper builds a lobby, can wait out the store's start, opens the popup and
 * keeps the lobby in a field that BuyButton reads. A purchase runs from a clicked pack through the
 * store's overlay to the save record, the counter and the store's Processed list. xUnit creates
 * and disposes an instance per test case, so no two cases share that field.
 */
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

public sealed class GemShopTests : IDisposable
{
    private StoreLobbyScene lobby = null!;

    public void Dispose() => lobby?.Dispose();

    private static string Id(string suffix) => GameSettings.Current.StorePrefix + "." + suffix;

    /// <summary>
    /// Platform is set before the lobby starts because the host is built from it there. The wait
    /// must precede Open, which asks for the product info: with the store started the popup takes
    /// its titles and prices, otherwise the built-in labels stay.
    /// </summary>
    private StoreLobbyScene Start(long gems = 0, string platform = "LinuxPlayer", bool waitForStore = true)
    {
        lobby = new StoreLobbyScene { Platform = platform };
        lobby.Record.Gem = gems;
        lobby.Start();
        if (waitForStore) lobby.Host.RunFor(lobby.Store.InitializeSeconds + 0.05f);
        lobby.Open(lobby.GemShop);
        return lobby;
    }

    /// <summary>
    /// Packs count from 0 but their objects from 1, so pack 3 is found as "Pack 4". The search
    /// enters the pack first because the buttons share one name and a search from the panel would
    /// stop at the first.
    /// </summary>
    private Button BuyButton(int pack) => StoreLobbyScene.Find<Button>(StoreLobbyScene.Find<Image>(lobby.GemShop.Panel, $"Pack {pack + 1}"), "Buy Button");

    [Fact]
    public void Opening_before_the_store_has_started_keeps_the_labels_and_a_buy_only_plays_its_sound()
    {
        // Relies on the few frames stepped by Start, Open and Click being shorter than the store's
        // InitializeSeconds.
        Start(waitForStore: false);

        Assert.Equal(GemShopScreen.Packs.Select(p => p.Name), lobby.Gems.ProductNames.Select(l => l.Text));
        Assert.All(lobby.Gems.Prices, l => Assert.Equal("BUY", l.Text));
        lobby.Click(BuyButton(0));

        Assert.Equal(["Purchase"], lobby.Sounds.Played);
        Assert.Null(lobby.Store.Purchasing);
        Assert.False(lobby.Store.Overlay!.IsShown);
    }

    [Fact]
    public void Opening_once_the_store_has_started_shows_its_titles_and_prices_in_its_order()
    {
        Start();

        Assert.Equal(["Little Gem Pack", "Medium Gem Pack", "Big Gem Pack", "Huge Gem Pack"], lobby.Gems.ProductNames.Select(l => l.Text));
        Assert.Equal(["$0.99", "$1.99", "$4.99", "$8.99"], lobby.Gems.Prices.Select(l => l.Text));
        Assert.Equal([Id("littlegem"), Id("mediumgem"), Id("biggem"), Id("hugegem")], lobby.Store.Products.Select(p => p.Id));
        Assert.All(lobby.Store.Products, p => Assert.Equal(ProductType.Consumable, p.Type));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 25)]
    [InlineData(2, 75)]
    [InlineData(3, 150)]
    public void A_pack_bought_on_the_simulated_store_credits_its_gems_and_refreshes_the_counters(int pack, int gems)
    {
        // Three billion exceeds int.MaxValue (2,147,483,647), so a count narrowed to int on its
        // way to the record or counter would fail here.
        Start(gems: 3_000_000_000L);

        lobby.Click(BuyButton(pack));
        Assert.True(lobby.Store.Overlay!.IsShown);
        Assert.Equal(3_000_000_000L, lobby.Record.Gem);
        lobby.Click(lobby.Store.Overlay.BuyButton);
        Assert.False(lobby.Store.Overlay.IsShown);
        Assert.Equal(3_000_000_000L, lobby.Record.Gem); // the store answers in a later frame
        lobby.Host.Step();

        Assert.Equal(3_000_000_000L + gems, lobby.Record.Gem);
        Assert.Equal((3_000_000_000L + gems).ToString(), lobby.GemCounter.Text);
        Assert.Equal(["Purchase", "Update"], lobby.Sounds.Played);
        Assert.Equal([(Id(GemShopScreen.Packs[pack].Suffix), PurchaseProcessingResult.Complete)], lobby.Store.Processed);
    }

    [Fact]
    public void A_pack_bought_at_the_top_of_the_gem_count_stops_there()
    {
        // Pack 3 adds 150, which would pass long.MaxValue by 50; the count must stop at the limit,
        // not wrap to a negative number.
        Start(gems: long.MaxValue - 100);

        lobby.Click(BuyButton(3));
        lobby.Click(lobby.Store.Overlay!.BuyButton);
        lobby.Host.Step();

        Assert.Equal(long.MaxValue, lobby.Record.Gem);
        Assert.Equal("9223372036854775807", lobby.GemCounter.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancelled_or_failed_purchase_credits_nothing(bool cancel)
    {
        Start(gems: 5);
        lobby.Click(BuyButton(3));

        if (cancel) lobby.Click(lobby.Store.Overlay!.CancelButton);
        else
        {
            // Fail acts on the store directly, without the frames a Click steps, so two are
            // stepped by hand before the checks.
            lobby.Store.Fail(PurchaseFailureReason.PaymentDeclined);
            lobby.Host.Steps(2);
        }

        Assert.False(lobby.Store.Overlay!.IsShown);
        Assert.Equal(5, lobby.Record.Gem);
        Assert.Empty(lobby.Store.Processed);
        Assert.Equal(["Purchase"], lobby.Sounds.Played);
    }

    [Theory]
    [InlineData("hugegem", 150)]
    [InlineData("HugeGem", 0)] // ids compare exactly
    [InlineData("megagem", 0)]
    public void A_processed_purchase_is_always_complete_and_grants_only_an_exact_pack_id(string suffix, int gems)
    {
        Start();
        var granted = new List<int>();
        lobby.Gems.Store.OnPurchaseSuccess += granted.Add;

        var answer = lobby.Gems.Store.ProcessPurchase(new StoreProduct(Id(suffix), ProductType.Consumable, "", ""));

        Assert.Equal(PurchaseProcessingResult.Complete, answer);
        // A 0 in the data means the success event was not raised at all, rather than raised with
        // 0.
        Assert.Equal(gems == 0 ? [] : [gems], granted);
    }

    [Theory]
    [InlineData("Android", false, 0)]
    [InlineData("LinuxPlayer", false, 0)]
    [InlineData("IPhonePlayer", true, 1)]
    [InlineData("OSXPlayer", false, 1)] // hidden, though restoring itself would run
    public void The_restore_button_shows_only_on_an_iPhone_and_restoring_runs_only_on_Apple_platforms(string platform, bool shown, int restores)
    {
        Start(platform: platform);

        Assert.Equal(shown, lobby.Gems.btnRestoreIAP.SceneObject.ActiveSelf);
        lobby.Gems.RestoreIAP();
        Assert.Equal(restores, lobby.Store.RestoreCount);
    }

    [Fact]
    public void A_store_that_cannot_start_leaves_the_labels_and_buys_nothing()
    {
        lobby = new StoreLobbyScene();
        lobby.Start();
        // Set after the lobby starts, since the store is reached through it, but before any wait;
        // the Start helper would wait for the store first.
        lobby.Store.InitializeFailure = InitializationFailureReason.PurchasingUnavailable;
        lobby.Host.RunFor(1f);
        lobby.Open(lobby.GemShop);

        lobby.Click(BuyButton(1));

        Assert.False(lobby.Store.IsInitialized);
        Assert.Equal("Medium Gem Pack", lobby.Gems.ProductNames[1].Text);
        Assert.Null(lobby.Store.Purchasing);
    }

    [Fact]
    public void A_purchase_that_completes_after_the_shop_was_closed_still_credits_its_gems()
    {
        Start();
        lobby.Click(BuyButton(0));
        lobby.Gems.OnClickExit();
        // Gives the popup time to close. The store's overlay does not depend on the shop's canvas,
        // so its button still takes a click.
        lobby.Host.RunFor(0.35f);
        Assert.False(lobby.GemShop.Canvas.Enabled);

        lobby.Click(lobby.Store.Overlay!.BuyButton);
        lobby.Host.Step();

        Assert.Equal(10, lobby.Record.Gem);
    }
}
