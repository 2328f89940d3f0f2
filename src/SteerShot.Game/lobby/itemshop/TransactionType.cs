/// <summary>The currency of an item-shop purchase.</summary>
public enum TransactionType : byte
{
    Coin = 0,
    Gem = 1,
}
