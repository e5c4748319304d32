using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>Everything that the store sells.</summary>
public sealed class ShopData
{
    public const string UnlimitedFuelId = "unlimited_fuel";
    public const string FuelExtensionId = "ext_fuel";

    [XmlArray("shopItems"), XmlArrayItem("item")]
    public Item[] items = [];

    public ShopSpecialItemData[] specialItems = [];
    public BossCarShopItem[] bossItems = [];
    public SpecialCarShopItem[] specialCarsItems = [];
    public StarterPackData[] starterPacks = [];
    public IAPData[] iaps = [];

    public IAPData? GetIAPData(string? id) => iaps.Find(product => product.id == id);

    /// <summary>
    /// The money that a product pays into the wallet: a pack's amount with its bonus, an offer's reward, a starter pack's
    /// currencies; nothing for the rest.
    /// </summary>
    public Reward CurrencyOf(IAPData product) => product.type switch
    {
        ShopItemType.Currency when GetNormalItem(product.id) is { } item => item.amount + item.freeAmount,
        ShopItemType.SpecialCurrency when GetSpecialItem(product.id) is { } offer => offer.reward,
        ShopItemType.StarterPack when GetStarterPack(product.id) is { } pack => pack.Currencies(),
        _ => default,
    };

    public SpecialCarShopItem? GetSpecialCar(string? carID) => specialCarsItems.Find(item => item.carId == carID);

    public SpecialCarShopItem? GetSpecialCarByIAP(string? iapID) => specialCarsItems.Find(item => item.id == iapID);

    public bool IsSpecialCar(string? carID) => GetSpecialCar(carID) is not null;

    public BossCarShopItem? GetBossCar(string? id) => bossItems.Find(item => item.id == id);

    public BossCarShopItem? GetBossCar(int tier) => bossItems.Find(item => item.tier == tier);

    public Item? GetNormalItem(string? id) => items.Find(item => item.id == id);

    public Item[] GetNormalItemsByType(CurrencyType currencyType) => items.FindAll(item => item.type == currencyType);

    public StarterPackData? GetStarterPack(string? id) => starterPacks.Find(pack => pack.id == id);

    public ShopSpecialItemData.Variant? GetSpecialItem(string? id) =>
        specialItems.SelectMany(slot => slot.variants).FirstOrDefault(variant => variant.id == id);

    /// <summary>The offer for the results screen: the one variant that suits the balances, or else the default.</summary>
    public ShopSpecialItemData.Variant? GetSpecialItem(int playerTier, int playerCash, int playerPremium)
    {
        var variants = specialItems.Find(slot => slot.allowedTiers.Contains(playerTier))?.variants ?? [];
        var suitable = variants.FindAll(variant => !variant.isDefault && variant.IsConditionSatisfied(playerCash, playerPremium));

        return suitable is [var only] ? only : variants.Find(variant => variant.isDefault);
    }

    /// <summary>A pack of cash or premium currency.</summary>
    public sealed class Item
    {
        public string id = "";
        public CurrencyType type;
        public int order;
        public string titleId = "";
        public Reward amount;

        /// <summary>Granted on top of <see cref="amount"/>.</summary>
        public Reward freeAmount;

        /// <summary>When it contains "refill", the pack also fills the tank.</summary>
        public string? extra;
    }

    /// <summary>The car that a tier's last boss leaves behind.</summary>
    public sealed class BossCarShopItem
    {
        public string id = "";
        public int tier;
        public string carId = "";
    }

    /// <summary>A car that the dealer sells through the store.</summary>
    public sealed class SpecialCarShopItem
    {
        public string id = "";
        public int hardPrice;
        public string carId = "";

        /// <summary>Whether the remote configuration sells this car for premium currency instead.</summary>
        public bool OverrideIAPWithHard => Global.update_1_09_cars_buy_type switch
        {
            1 => true,
            3 => carId == "78",
            4 => carId == "77",
            _ => false,
        };
    }
}
