/// <summary>
/// The platform's standard purchasing module. No real store is reachable from this game, so it
/// always speaks to the run's <see cref="SimulatedStore"/>.
/// </summary>
public sealed class StandardPurchasingModule : IPurchasingModule
{
    private StandardPurchasingModule(IStoreBackend store) => Store = store;

    public IStoreBackend Store { get; }

    public static StandardPurchasingModule Instance() => new(SimulatedStore.Current);
}
