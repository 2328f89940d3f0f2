/// <summary>One gem pack as the shop shows it: the store's title and price text, as the store gives them.</summary>
public class IAPProductInfo
{
    public string Name = "";
    public string Price = "";
}
