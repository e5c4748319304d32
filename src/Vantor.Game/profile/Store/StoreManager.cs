using System.Globalization;

namespace Vantor.Game.Profile;

/// <summary>The game's side of in-app purchases: the catalogue, prices, and what a completed purchase changes.</summary>
public sealed partial class StoreManager : MonoSingleton<StoreManager>
{
    public const string TotalPurchasedPrefsKey = "iaptotal";
    public const string TotalPurchasedCountPrefsKey = "iaptotalcount";

    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
        [SavedRecord.Fraction(TotalPurchasedPrefsKey), SavedRecord.WholeNumber(TotalPurchasedCountPrefsKey)];
    public const decimal FallbackRefPrice = 3.5m;
    public const string RefCurrencyCode = "USD";

    /// <summary>What the purchases have cost, at their reference prices.</summary>
    public static float totalPurchasedCost;
    public static int totalPurchasedCount;

    private readonly StoreListener listener = new();
    private IStoreExtensions? extensionProvider;
    private bool isReady;
    private bool failedInitialization;

    /// <summary>Raised after every grant, with the product's id and 0.</summary>
    public static event Action<string, int>? ItemPurchasedEvent;

    /// <summary>Raised when the store has connected, and knows its prices.</summary>
    public static event Action? Initd;

    public IStoreController? Controller { get; private set; }

    /// <summary>
    /// Purchases that arrive now are earlier ones: their goods are granted, but they are not paid or counted again.
    /// </summary>
    public bool IsBeingRestored { get; private set; } = true;

    private static ShopData Shop => GameData.instance.shopData;

    public static void Load()
    {
        totalPurchasedCost = SafeParse.Float(SaveManager.Instance.GetString(TotalPurchasedPrefsKey, "0"));
        totalPurchasedCount = SaveManager.Instance.GetInt(TotalPurchasedCountPrefsKey);
    }

    public static void Save()
    {
        SaveManager.Instance.SetString(TotalPurchasedPrefsKey, totalPurchasedCost.ToString("G7", CultureInfo.InvariantCulture));
        SaveManager.Instance.SetInt(TotalPurchasedCountPrefsKey, totalPurchasedCount);
    }

    protected override void Init()
    {
        base.Init();
        SetParent(PersistentAnchor.Get());
        Load();
        RegisterEvents();
        InitPurchases();
    }

    public void InitPurchases()
    {
        isReady = true;
        var definitions =
            Shop.iaps.Select(iap => new ProductDefinition(iap.id, iap.sku, iap.consumable, (decimal)iap.referencePrice));
        PlatformServices.Store.Initialize(definitions, listener);
    }

    public void ReinitIfFailed()
    {
        if (failedInitialization)
            InitPurchases();
    }

    public bool IsInitialized() => Controller is not null && extensionProvider is not null;

    public Product? GetProduct(string id) => Controller?.GetProduct(id);

    public decimal GetPriceFor(string id) => GetProduct(id)?.LocalizedPrice ?? GetReferencePriceFor(id);

    public decimal GetReferencePriceFor(string id) => (decimal?)Shop.GetIAPData(id)?.referencePrice ?? FallbackRefPrice;

    public string GetCurrencyCodeFor(string id) => GetProduct(id)?.IsoCurrencyCode ?? RefCurrencyCode;

    public string GetPriceStringFor(string id) => FormattableString.Invariant($"{GetPriceFor(id)} {GetCurrencyCodeFor(id)}");

    /// <summary>
    /// Starts the store's purchase flow. The goods arrive later, if the player goes through with it. Every button that sells
    /// a product comes here, so a product whose goods the player holds already, or whose money the wallet can't take whole,
    /// is refused here, whichever screen offered it.
    /// </summary>
    public void PurchaseItem(string id)
    {
        if (!isReady || GetProduct(id) is not { } product)
            return;
        if (Shop.GetIAPData(id) is { } iap && IsRefused(id, Goods.Product(iap, Shop)))
            return;

        if (product.AvailableToPurchase)
            Controller?.InitiatePurchase(product);
        SocialMedia.instance?.ReportEvent("shop_item_clicked", BundleParameters(product));
    }

    public void RestorePurchases()
    {
        if (extensionProvider is null)
            return;
        IsBeingRestored = true;
        extensionProvider.RestoreTransactions(EndRestoration);
    }

    public void EndRestoration() => IsBeingRestored = false;

    protected override void OnDestroyInternal()
    {
        base.OnDestroyInternal();
        DeregisterEvents();
    }

    private static Dictionary<string, object> BundleParameters(Product product) =>
        new() { ["bundle_id"] = product.Definition.StoreSpecificId };

    private static bool IsRefused(string id, Goods goods)
    {
        if (goods.OverfillsWallet)
        {
            Log.Info($"[StoreManager] No purchase of {id} is started: the wallet can't take all that it pays in.");
            PopupManager.CreateWalletFullPopup();
        }
        else if (goods.GivesNothing)
        {
            Log.Info($"[StoreManager] No purchase of {id} is started: the player has the {goods.Name} already.");
        }
        else
        {
            return false;
        }

        return true;
    }

    private static void ReportPurchase(string id)
    {
        SaveManager saves = SaveManager.Instance;
        string wins = saves.GetString(GameSessionInfo.LastThreeRacesWinPrefsKey, "0");
        string losses = saves.GetString(GameSessionInfo.LastThreeRacesLosePrefsKey, "0");
        AnalyticsManager.iap(
            id,
            CarManager.SavedCurrentCarNumber,
            PlayerData.Cash,
            PlayerData.PremiumCurrency,
            $"{wins}/{losses}",
            GameSessionInfo.SavedLastRaceId,
            saves.GetInt(RaceManager.UnlockedTierPrefsKey, 1),
            GameSessionInfo.sessionNumber,
            saves.GetInt(GameSessionInfo.RaceCountPrefsKey),
            totalPurchasedCount);
    }

    private void RegisterEvents()
    {
        listener.InitSuccessEvent += OnInitialized;
        listener.InitFailureEvent += OnInitializeFailed;
        listener.PurchaseSuccessEvent += OnPurchaseSucceeded;
    }

    private void DeregisterEvents()
    {
        listener.InitSuccessEvent -= OnInitialized;
        listener.InitFailureEvent -= OnInitializeFailed;
        listener.PurchaseSuccessEvent -= OnPurchaseSucceeded;
    }

    private void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Controller = controller;
        extensionProvider = extensions;
        if (Global.entry_iap != EntryIAPController.NoOffer && GetProduct(Global.entry_iap) is { HasReceipt: true })
            Preferences.SetInt(EntryIAPController.BoughtPrefsKey, 1);
        isReady = true;
        failedInitialization = false;
        Initd?.Invoke();
    }

    private void OnInitializeFailed(string reason) => failedInitialization = true;

    private void OnPurchaseSucceeded(Product product)
    {
        totalPurchasedCount++;
        AwardItem(product.Definition.Id);
        Quelt.Ads.AdHelper.currentAppVersionNoAds = true;
        PlayerData.Save();

        // The store is about to finish the transaction, so its goods can't wait for the delayed save.
        SaveManager.Instance.ForceSave();
        ReportPurchase(product.Definition.Id);
    }
}
