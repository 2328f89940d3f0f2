/*
 * Checks how the inventory popup turns the saved projectile types into pages of cards, and what
 * its equip and close buttons change. A test calls Start, which builds a lobby scene from a
 * numbered catalogue and a chosen record and then opens the inventory. The test then clicks, or
 * posts the claim event, and reads back the cards, the record, the carrier in DataTransferObject
 * and the played sounds. Cards and Interactable read the field that Start fills, so Start has to
 * come first.
 */
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

public sealed class InventoryTests : IDisposable
{
    private StoreLobbyScene lobby = null!;

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards; the null check
    /// covers a test that fails before Start has set the scene.
    /// </summary>
    public void Dispose() => lobby?.Dispose();

    private StoreLobbyScene Start(byte selected, params byte[] owned)
    {
        // The catalogue and the record are filled before lobby.Start, so the scene starts with
        // them in place. The first argument is the equipped type and the rest are the owned ones:
        // Start(3, 1, 3, 2, 3) equips 3 and owns 1, 3, 2 and 3.
        lobby = new StoreLobbyScene { Catalogue = StoreLobbyScene.CatalogueOf(5) };
        lobby.Record.SelectedProjectile = selected;
        lobby.Record.Projectiles = [.. owned];
        lobby.Start();
        lobby.Open(lobby.Inventory);
        return lobby;
    }

    /// <summary>
    /// Looked up anew at each read, because a claim replaces the cards.
    /// </summary>
    private List<BoughtProjectile> Cards => StoreLobbyScene.Cards<BoughtProjectile>(lobby.Bag.ItemPageHolder);

    private bool[] Interactable => Cards.Select(c => c.btnEquip.Interactable).ToArray();

    [Theory]
    [InlineData(new byte[] { 1 }, new[] { 1 })]             // a new player: one page, one card
    [InlineData(new byte[] { 1, 2, 3 }, new[] { 3 })]
    [InlineData(new byte[] { 1, 2, 3, 4 }, new[] { 3, 1 })] // a fourth starts a second page
    [InlineData(new byte[] { }, new[] { 0 })]               // the first page is made even for nothing
    public void Owned_projectiles_go_three_to_a_page_in_purchase_order(byte[] owned, int[] pages)
    {
        Start(1, owned);

        Assert.Equal(pages, StoreLobbyScene.CardsPerPage<BoughtProjectile>(lobby.Bag.ItemPageHolder));
        Assert.Equal(owned.Select(t => "P" + t), Cards.Select(c => c.txtName.Text));
    }

    [Fact]
    public void The_equipped_card_s_button_is_off_and_the_saved_choice_is_handed_to_the_carrier_at_start()
    {
        Start(3, 1, 3, 2, 3);

        Assert.Equal([true, false, true, false], Interactable); // a type owned twice: both its cards are off
        Assert.Equal(("P3", "Damage: 30"), (Cards[1].txtName.Text, Cards[1].txtDamage.Text));
        Assert.Same(lobby.Catalogue.Projectiles[2].Prefab, DataTransferObject.Instance!.GetProjectilePrefab);
    }

    [Fact]
    public void Equipping_sets_the_record_and_the_carrier_and_turns_only_that_button_off()
    {
        Start(1, 1, 2, 3);

        lobby.Click(Cards[2].btnEquip);

        Assert.Equal(3, lobby.Record.SelectedProjectile);
        Assert.Same(lobby.Catalogue.Projectiles[2].Prefab, DataTransferObject.Instance!.GetProjectilePrefab);
        Assert.Equal([true, true, false], Interactable);
        Assert.Equal(["EQUIP", "EQUIP", "EQUIPPED"], Cards.Select(c => c.btnEquip.GetComponent<InventoryEquipCaption>()!.Caption!.Text));
        Assert.Equal(["Click"], lobby.Sounds.Played);
    }

    [Fact]
    public void An_owned_type_the_catalogue_lacks_is_left_out_with_one_line_and_the_lobby_goes_on()
    {
        Start(1, 1, 9, 2);

        Assert.Equal(["P1", "P2"], Cards.Select(c => c.txtName.Text));
        Assert.Single(lobby.Host.Runtime.Log.Lines, l => l.Contains("no entry for owned type 9"));
    }

    [Fact]
    public void A_saved_choice_that_no_card_carries_leaves_every_button_on()
    {
        Start(4, 1, 2);

        Assert.Equal([true, true], Interactable);
        // No card matches type 4, yet the carrier still gets its prefab: the catalogue has five
        // entries, and type 4 sits at index 3.
        Assert.Same(lobby.Catalogue.Projectiles[3].Prefab, DataTransferObject.Instance!.GetProjectilePrefab);
    }

    [Fact]
    public void A_claim_rebuilds_the_pages_and_the_next_opening_lays_out_only_the_new_ones()
    {
        Start(1, 1, 2, 3);
        lobby.Record.Projectiles.Add(4);

        Tavrin.ObserverPattern.EventDispatcherExtension.PostEvent(EventID.ClaimNewItem);
        // One old page plus two new ones, for three cards and a fourth, make three children. The
        // Step below lets the old one go before the pages are counted.
        Assert.Equal(3, lobby.Bag.ItemPageHolder.Transform.ChildCount); // the old page stays until the frame ends
        lobby.Host.Step();
        lobby.Open(lobby.Inventory);

        Assert.Equal([3, 1], StoreLobbyScene.CardsPerPage<BoughtProjectile>(lobby.Bag.ItemPageHolder));
        Assert.Equal(2, lobby.Bag.ItemPageHolder.GetComponent<SwipePageUI>()!.GetTotalPage);
        Assert.Equal(4, lobby.Bag.EquipButtons.Count);
    }

    [Fact]
    public void Closing_plays_the_lobby_s_click_and_hides_the_canvas_when_the_panel_has_shrunk()
    {
        Start(1, 1);

        lobby.Click(StoreLobbyScene.Find<Button>(lobby.Inventory.Panel, "Close Button"));
        lobby.Host.RunFor(0.3f);

        Assert.False(lobby.Inventory.Canvas.Enabled);
        Assert.Equal(["Click"], lobby.Sounds.Played);
    }
}
