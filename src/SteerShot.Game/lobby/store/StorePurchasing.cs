/// <summary>Starts the store for a listener; the answer comes through the listener in a later frame.</summary>
public static class StorePurchasing
{
    public static void Initialize(IStoreListener listener, ConfigurationBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(builder);
        builder.Module.Store.Initialize(listener, builder.Products);
    }
}
