/*
 * Simulates purchases with receipts kept in a JSON file, while the settings decide whether
 * connecting and paying succeed. Initialize builds the products from the definitions and the
 * receipts, then posts Connect, which hands this object to the listener as controller and
 * extensions. A purchase goes from InitiatePurchase through the sheet to Settle, which keeps a
 * receipt before Deliver calls the listener. Initialize must come first, since the other calls use
 * the listener and the products that it sets.
 */
namespace Vantor.Platform;

/// <summary>A store that charges nothing: it asks for confirmation, keeps receipts and restores what is bought once.</summary>
internal sealed class LocalStore(PlatformSettings settings, string receiptsPath, SizeLimit limit) : IStore, IStoreController, IStoreExtensions
{
    private const string CurrencyCode = "USD";

    // Kept with the career, so that a new career over old receipts gets its goods back, as a reinstalled game would.
    private const string DeliveredKeyPrefix = "StoreDelivered.";

    private readonly JsonStateFile<List<Receipt>> receipts = new(receiptsPath, StateJson.Default.ListReceipt, limit);
    private readonly Dictionary<string, Product> products = [];
    private IStoreListener listener = null!;
    private bool sheetIsOpen;

    public void Initialize(IEnumerable<ProductDefinition> definitions, IStoreListener listener)
    {
        this.listener = listener;
        foreach (var definition in definitions)
        {
            // A consumable's receipt is kept too but never counts as ownership, so it can be
            // bought again after a restart.
            products[definition.Id] = new Product(definition, definition.ListPrice, CurrencyCode)
            {
                HasReceipt = !definition.Consumable && receipts.State.Any(receipt => receipt?.ProductId == definition.Id),
            };
        }

        MainThread.Post(Connect);
    }

    public Product? GetProduct(string id) => products.GetValueOrDefault(id);

    public void InitiatePurchase(Product product)
    {
        if (sheetIsOpen || product.HasReceipt)
        {
            // When both hold, the open sheet is the reason given.
            listener.OnPurchaseFailed(
                product, sheetIsOpen ? PurchaseFailureReason.PurchaseUnderWay : PurchaseFailureReason.AlreadyOwned);
            return;
        }

        StandInScreen.Open<IPurchaseSheet>(IPurchaseSheet.TemplatePath).Ask(product, confirmed => Settle(product, confirmed));
        sheetIsOpen = true;
    }

    public void RestoreTransactions(Action finished) => MainThread.Post(() =>
    {
        // Delivered marks are ignored here, so the listener must bear getting a product that it
        // has already handled.
        foreach (var product in products.Values.Where(product => product.HasReceipt))
            Deliver(product);
        finished();
    });

    private void Connect()
    {
        if (!settings.Online || settings.Outcomes.StoreConnection != Outcome.Succeed)
        {
            listener.OnInitializeFailed("The store can't be reached.");
            return;
        }

        // The listener gets the controller before any overdue purchase reaches it.
        listener.OnInitialized(this, this);
        foreach (var product in products.Values.Where(product => product.HasReceipt && !WasDelivered(product)))
            Deliver(product);
    }

    private void Settle(Product product, bool confirmed)
    {
        // Cleared before the answer, so that the listener may start another purchase from within
        // its callback.
        sheetIsOpen = false;
        if (!confirmed || settings.Outcomes.Purchase == Outcome.Cancel)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        else if (settings.Outcomes.Purchase == Outcome.Fail || !TryKeepReceipt(product))
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
        else
            Deliver(product);
    }

    private bool TryKeepReceipt(Product product)
    {
        var receipt = new Receipt(product.Definition.Id, Clock.Now, product.LocalizedPrice);
        // Save writes the state, so the receipt goes in first; when saving fails it comes out
        // again, and Settle reports the payment as declined.
        receipts.State.Add(receipt);
        if (!receipts.Save())
        {
            receipts.State.Remove(receipt);
            return false;
        }

        product.HasReceipt = !product.Definition.Consumable;
        return true;
    }

    private void Deliver(Product product)
    {
        // A pending answer leaves no mark, so Connect delivers an owned product again at the next
        // start.
        if (listener.ProcessPurchase(product) != PurchaseProcessingResult.Complete || !product.HasReceipt)
            return;
        Preferences.SetInt(DeliveredKeyPrefix + product.Definition.Id, 1);
        Preferences.Flush();
    }

    private static bool WasDelivered(Product product) => Preferences.GetInt(DeliveredKeyPrefix + product.Definition.Id, 0) == 1;
}
