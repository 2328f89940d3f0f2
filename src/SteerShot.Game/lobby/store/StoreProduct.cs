/// <summary>One product as the store lists it: its id, kind, and the title and price text in the player's language.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, ProductType type, string localizedTitle, string localizedPriceString)
    {
        Id = id;
        Type = type;
        LocalizedTitle = localizedTitle;
        LocalizedPriceString = localizedPriceString;
    }

    public string Id { get; }
    public ProductType Type { get; }
    public string LocalizedTitle { get; }
    public string LocalizedPriceString { get; }
}
