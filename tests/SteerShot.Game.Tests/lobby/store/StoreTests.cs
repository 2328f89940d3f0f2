/*
 * Runs the simulated store against a listener that writes each answer down as a short text, so a
 * test can compare the whole sequence in order. Begin registers the products and starts the store,
 * whose answers arrive only as the host's frames advance. Tests therefore check for silence before
 * stepping and for the answer afterwards. The host has to exist first, because
 * SimulatedStore.Current belongs to the running game.
 */
using SteerShot.Engine.Headless;

namespace SteerShot.Game.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly HeadlessHost host = GameHosts.Empty();

    public void Dispose() => host.Dispose();

    private sealed class Listener : IStoreListener
    {
        public readonly List<string> Heard = new();
        public IStoreController? Controller;

        /// <summary>
        /// Both overloads note the same text, so a test does not depend on which of them the store
        /// calls.
        /// </summary>
        public void OnInitializeFailed(InitializationFailureReason error) => Heard.Add("failed " + error);
        public void OnInitializeFailed(InitializationFailureReason error, string message) => Heard.Add("failed " + error);
        public PurchaseProcessingResult ProcessPurchase(StoreProduct product) { Heard.Add("bought " + product.Id); return PurchaseProcessingResult.Complete; }
        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add($"not bought {product.Id} {reason}");
        public void OnInitialized(IStoreController controller, IExtensionProvider extensions) { Controller = controller; Heard.Add("started"); }
    }

    private static Listener Begin(params string[] ids)
    {
        var listener = new Listener();
        var builder = ConfigurationBuilder.Instance(StandardPurchasingModule.Instance());
        foreach (var id in ids) builder.AddProduct(id, ProductType.Consumable);
        StorePurchasing.Initialize(listener, builder);
        return listener;
    }

    [Fact]
    public void Starting_answers_after_its_wait_with_the_products_in_their_order()
    {
        var listener = Begin("a.hugegem", "a.littlegem");
        SimulatedStore.Current.InitiatePurchase("a.hugegem"); // not started yet: nothing

        host.Step();
        Assert.Empty(listener.Heard);
        host.RunFor(SimulatedStore.Current.InitializeSeconds);

        // The early purchase left no trace, not even a failure.
        Assert.Equal(["started"], listener.Heard);
        Assert.Equal([("a.hugegem", "Huge Gem Pack", "$8.99"), ("a.littlegem", "Little Gem Pack", "$0.99")],
            listener.Controller!.Products.Select(p => (p.Id, p.LocalizedTitle, p.LocalizedPriceString)));
        Assert.False(SimulatedStore.Current.Overlay!.IsShown);
    }

    [Fact]
    public void A_store_told_to_fail_never_starts()
    {
        // Set before Begin, so that it is in place when the start is answered.
        SimulatedStore.Current.InitializeFailure = InitializationFailureReason.AppNotKnown;
        var listener = Begin("a.littlegem");
        host.RunFor(1f);

        Assert.Equal(["failed AppNotKnown"], listener.Heard);
        Assert.False(SimulatedStore.Current.IsInitialized);
    }

    [Fact]
    public void Purchase_answers_come_in_a_later_frame_unknown_ids_and_a_second_purchase_fail()
    {
        var listener = Begin("a.littlegem");
        host.RunFor(0.5f);
        // Drops the "started" entry, leaving only the answers to purchases to compare.
        listener.Heard.Clear();
        var store = SimulatedStore.Current;

        store.InitiatePurchase("a.nosuchgem");
        store.InitiatePurchase("a.littlegem");
        // The first request for this gem is still waiting for the player in the overlay, so this
        // one fails as ExistingPurchasePending and leaves the first open for Buy.
        store.InitiatePurchase("a.littlegem");
        Assert.Empty(listener.Heard);
        Assert.True(store.Overlay!.IsShown);
        host.Step();
        Assert.Equal(["not bought a.nosuchgem ProductUnavailable", "not bought a.littlegem ExistingPurchasePending"], listener.Heard);

        store.Buy();
        Assert.False(store.Overlay.IsShown);
        host.Step();

        // The two failures are still in the list, so only the last entry is compared.
        Assert.Equal("bought a.littlegem", listener.Heard[^1]);
        Assert.Equal([("a.littlegem", PurchaseProcessingResult.Complete)], store.Processed);
    }

    [Fact]
    public void Starting_again_hands_the_store_to_the_new_listener_and_drops_the_shown_purchase()
    {
        var first = Begin("a.littlegem");
        host.RunFor(0.5f);
        SimulatedStore.Current.InitiatePurchase("a.littlegem");

        var second = Begin("a.littlegem");
        // The second start has dropped the open purchase, so Buy finds nothing to complete and
        // neither listener hears "bought".
        SimulatedStore.Current.Buy();
        host.RunFor(0.5f);

        Assert.Equal(["started"], first.Heard);
        Assert.Equal(["started"], second.Heard);
        Assert.False(SimulatedStore.Current.Overlay!.IsShown);
    }

    [Fact]
    public void Each_run_has_its_own_store()
    {
        var store = SimulatedStore.Current;
        // The new host changes what Current returns, which is why the first store is taken
        // beforehand.
        using var other = GameHosts.Empty();

        Assert.NotSame(store, SimulatedStore.Current);
    }
}
