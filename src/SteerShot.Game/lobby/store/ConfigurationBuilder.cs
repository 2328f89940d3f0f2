/// <summary>The products to register, made from one purchasing module.</summary>
public sealed class ConfigurationBuilder
{
    private readonly List<ProductDefinition> products = new();

    private ConfigurationBuilder(IPurchasingModule module) => Module = module;

    public IPurchasingModule Module { get; }

    /// <summary>
    /// Returns the live list, so products added later show up in a reference taken earlier.
    /// </summary>
    public IReadOnlyList<ProductDefinition> Products => products;

    public static ConfigurationBuilder Instance(IPurchasingModule module) => new(module ?? throw new ArgumentNullException(nameof(module)));

    /// <summary>
    /// Throws on a null or empty id. Entries keep call order, and the same builder comes back so
    /// calls can be chained.
    /// </summary>
    public ConfigurationBuilder AddProduct(string id, ProductType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        products.Add(new ProductDefinition(id, type));
        return this;
    }
}
