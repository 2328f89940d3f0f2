/// <summary>A product the game registers with the store: id and kind.</summary>
public readonly record struct ProductDefinition(string Id, ProductType Type);
