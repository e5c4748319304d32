namespace Vantor.Game.Profile;

public sealed partial class StoreManager
{
    public const string ExtraRefillId = "refill";

    private const string MenuScene = "Menu";
    private const int FuelProductPurchase = 0;
    private const int StarterPackPurchase = 1;

    /// <summary>Grants the goods of a product. One that the shop does not list grants nothing.</summary>
    public void AwardItem(string id)
    {
        if (Shop.GetIAPData(id) is not { } iap)
            return;
        Grant(iap);
        if (!IsBeingRestored)
            Count(iap);
        ItemPurchasedEvent?.Invoke(id, 0);
        PlayerData.SetPremium();
        DistributedPrefs.Save();
    }

    private static void GrantCurrency(Reward reward, string? extra)
    {
        Reward credited = Credit(reward);
        if (Stage.ActiveScene.Name == MenuScene)
            PopupManager.CreateIAPSuccessPopup(credited, reward);
        if (extra?.Contains(ExtraRefillId) == true)
            Crediting.FillTank(RewardSource.Store);
    }

    /// <summary>
    /// Returns what the wallet took. A purchase is refused at its start when the wallet can't take it whole, but the goods
    /// come later, and other money may have filled it meanwhile: then the player is told only what did go in.
    /// </summary>
    private static Reward Credit(Reward reward)
    {
        return Crediting.Credit(RewardSource.Store, reward);
    }

    private static void GrantCar(string carId) =>
        CarManager.Instance.BuyCar(carId, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: true);

    private static void GrantTankExtension()
    {
        PlayerData.SetTankExtended();
        if (Stage.ActiveScene.Name == MenuScene)
            PopupManager.CreateIAPTankSuccessPopup();
    }

    private static void GrantUnlimitedFuel(int purchaseType)
    {
        PlayerData.SetUnlimitedFuel();
        AnalyticsManager.unlimited_fuel_buy(purchaseType);
    }

    private void Grant(IAPData iap)
    {
        switch (iap.type)
        {
            case ShopItemType.Currency when Shop.GetNormalItem(iap.id) is { } item:
                GrantCurrency(Shop.CurrencyOf(iap), item.extra);
                break;
            case ShopItemType.SpecialCurrency when Shop.GetSpecialItem(iap.id) is { } offer:
                GrantCurrency(Shop.CurrencyOf(iap), offer.extra);
                break;
            case ShopItemType.BossCar when Shop.GetBossCar(iap.id) is { } bossCar:
                GrantCar(bossCar.carId);
                break;
            case ShopItemType.SpecialCar when Shop.GetSpecialCarByIAP(iap.id) is { } specialCar:
                GrantCar(specialCar.carId);
                break;
            case ShopItemType.StarterPack when Shop.GetStarterPack(iap.id) is { } pack:
                GrantStarterPack(pack);
                break;

            // The extension comes with a full tank, which restoring must not hand out again and again.
            case ShopItemType.Fuel when iap.id == ShopData.FuelExtensionId && !(IsBeingRestored && PlayerData.FuelTankExtension):
                GrantTankExtension();
                break;
            case ShopItemType.Fuel when iap.id == ShopData.UnlimitedFuelId:
                GrantUnlimitedFuel(FuelProductPurchase);
                break;
        }
    }

    private void GrantStarterPack(StarterPackData pack)
    {
        if (pack.HasCar())
            GrantCar(pack.carId!);
        if (pack.HasUnlimitedFuel())
            GrantUnlimitedFuel(StarterPackPurchase);
        if (!IsBeingRestored)
            Credit(pack.Currencies());
    }

    private void Count(IAPData iap)
    {
        GameSessionInfo.iapsBought++;
        if (GetProduct(iap.id) is { } product)
            SocialMedia.instance?.ReportPurchaseEvent(iap.referencePrice, RefCurrencyCode, BundleParameters(product));
        totalPurchasedCost += iap.referencePrice;
        Save();
    }
}
