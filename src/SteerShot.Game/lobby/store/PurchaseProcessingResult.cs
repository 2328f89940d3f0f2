/// <summary>The game's answer to a processed purchase: complete, or still to be delivered.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
