/// <summary>A store back end that configurations are made from.</summary>
public interface IPurchasingModule
{
    IStoreBackend Store { get; }
}
