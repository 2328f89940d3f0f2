/// <summary>The started store: its products in the store's order, and purchases by id.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts buying; the outcome reaches the listener later.</summary>
    void InitiatePurchase(string productId);
}
