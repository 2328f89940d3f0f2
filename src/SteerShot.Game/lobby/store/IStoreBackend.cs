/// <summary>The store a module speaks to: started once per listener with the configured products.</summary>
public interface IStoreBackend
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions);
}
