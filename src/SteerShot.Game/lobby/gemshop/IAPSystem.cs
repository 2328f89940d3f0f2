using SteerShot.Engine.Facades;

/// <summary>
/// The gem shop's store wrapper: registers the four gem packs as consumables, turns a completed
/// purchase into gems, lists the packs with the store's titles and prices, starts purchases and,
/// on Apple platforms, restores. Every answer of the store is ignored except a purchase; a
/// purchase is always answered complete, even one of an id that grants nothing.
/// </summary>
public class IAPSystem : IStoreListener
{
    public const string IPHONE_PLATFORM = "IPhonePlayer";
    public const string MAC_PLATFORM = "OSXPlayer";

    private IStoreController? controller;
    private IExtensionProvider? extension;

    public readonly string GEM_10;
    public readonly string GEM_25;
    public readonly string GEM_75;
    public readonly string GEM_150;

    public event Action<int>? OnPurchaseSuccess;

    /// <summary>Registers the packs and starts the store; it answers in a later frame.</summary>
    public IAPSystem()
    {
        var prefix = GameSettings.Current.StorePrefix;
        GEM_10 = prefix + ".littlegem";
        GEM_25 = prefix + ".mediumgem";
        GEM_75 = prefix + ".biggem";
        GEM_150 = prefix + ".hugegem";

        var builder = ConfigurationBuilder.Instance(StandardPurchasingModule.Instance());
        builder.AddProduct(GEM_10, ProductType.Consumable);
        builder.AddProduct(GEM_25, ProductType.Consumable);
        builder.AddProduct(GEM_75, ProductType.Consumable);
        builder.AddProduct(GEM_150, ProductType.Consumable);
        StorePurchasing.Initialize(this, builder);
    }

    public bool IsInitialized => controller is not null;

    public void OnInitializeFailed(InitializationFailureReason error) { }

    public void OnInitializeFailed(InitializationFailureReason error, string message) { }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        var id = product.Id;
        var gems = string.Equals(id, GEM_10, StringComparison.Ordinal) ? 10
            : string.Equals(id, GEM_25, StringComparison.Ordinal) ? 25
            : string.Equals(id, GEM_75, StringComparison.Ordinal) ? 75
            : string.Equals(id, GEM_150, StringComparison.Ordinal) ? 150
            : 0;
        if (gems > 0) OnPurchaseSuccess?.Invoke(gems);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) { }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        this.controller = controller;
        extension = extensions;
    }

    /// <summary>The store's products in its order; empty until it has started.</summary>
    public List<IAPProductInfo> GetProductsInfo()
    {
        var list = new List<IAPProductInfo>();
        if (controller is null) return list;
        var products = controller.Products;
        for (var i = 0; i < products.Count; i++)
            list.Add(new IAPProductInfo { Name = products[i].LocalizedTitle, Price = products[i].LocalizedPriceString });
        return list;
    }

    public void BuyProduct(string ID) => controller?.InitiatePurchase(ID);

    public void RestorePurchases()
    {
        if (controller is null || extension is null) return;
        var platform = Application.Platform;
        if (platform != IPHONE_PLATFORM && platform != MAC_PLATFORM) return;
        extension.GetAppleExtensions().RestoreTransactions(_ => { });
    }
}
