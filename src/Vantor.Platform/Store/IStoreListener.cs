/*
 * Receives the store's answers: first whether it connected, then purchases to deliver, new or
 * repeated, and purchases that failed.
 */
namespace Vantor.Platform;

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(string reason);

    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
