/// <summary>What only Apple's stores offer: restoring earlier transactions.</summary>
public interface IAppleExtensions
{
    /// <summary>Asks for earlier transactions again; <paramref name="callback"/> hears whether that worked.</summary>
    void RestoreTransactions(Action<bool> callback);
}
