namespace Vantor.Platform;

/// <summary>Whether the store may finish a transaction that it has reported.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
