/*
 * Relays the platform store's callbacks as events and stores nothing, so a callback without a
 * subscriber is lost: StoreManager subscribes before it passes the listener to the store's
 * Initialize.
 */
namespace Vantor.Game.Profile;

/// <summary>Turns the platform store's callbacks into events.</summary>
public sealed class StoreListener : IStoreListener
{
    public event Action<IStoreController, IStoreExtensions>? InitSuccessEvent;

    public event Action<string>? InitFailureEvent;

    public event Action<Product>? PurchaseSuccessEvent;

    public event Action<Product, PurchaseFailureReason>? PurchaseFailureEvent;

    public static string GetTag() => "[StoreListener] ";

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions) =>
        InitSuccessEvent?.Invoke(controller, extensions);

    public void OnInitializeFailed(string reason) => InitFailureEvent?.Invoke(reason);

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        PurchaseSuccessEvent?.Invoke(product);
        // Handlers run inside the Invoke above, so StoreManager has granted and force-saved the
        // goods before the store hears Complete; a handler that throws keeps Complete from being
        // returned.
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => PurchaseFailureEvent?.Invoke(product, reason);
}
