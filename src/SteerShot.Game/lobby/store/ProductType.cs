/// <summary>How the store treats a product: a consumable can be bought again and again.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
}
