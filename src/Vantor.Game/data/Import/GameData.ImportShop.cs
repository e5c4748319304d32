/*
 * Reads the shop: products, currency packs, cars for sale, the mechanic's offers and fuel
 * settings, tiered special offers and starter packs. Each loader names its sheet to Import and
 * passes on the overload that reads the rows. LoadAllShopData runs them in a working order, with
 * the products before the starter packs that correct their prices. Small text formats, such as
 * amounts and conditions, are taken apart by the public static helpers, which the row readers
 * share.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    private const int SecondsInHour = 3600;

    /// <summary>Reads amounts such as "C:5000 G:10": C is cash, G premium and V versus currency.</summary>
    public static Reward GetShopCurrencyReward(string stringVal) =>
        stringVal.Split(' ').Aggregate(default(Reward), (sum, part) => sum + GetShopCurrencyRewardPart(part));

    /// <summary>
    /// A part counts if it splits into exactly a known letter and an amount. Anything else,
    /// including the empty part that a double space or an empty cell leaves, gives the default
    /// reward and adds nothing to the sum.
    /// </summary>
    public static Reward GetShopCurrencyRewardPart(string partStringVal) => partStringVal.Split(':') switch
    {
        ["C", var amount] => Reward.WithCurrency(CurrencyType.Cash, DataLoaderUtils.ToInt(amount)),
        ["G", var amount] => Reward.WithCurrency(CurrencyType.Premium, DataLoaderUtils.ToInt(amount)),
        ["V", var amount] => Reward.WithCurrency(CurrencyType.Versus, DataLoaderUtils.ToInt(amount)),
        _ => default,
    };

    /// <summary>Reads a condition such as ">=1000". A bare number means "equal", and an empty cell no condition.</summary>
    public static void ParseBoolCondition(string conditionString, out BoolOpType type, out int val)
    {
        var op = DataLoaderUtils.GetBoolOpStringFrom(conditionString);
        // The whole cell is tested for emptiness, not the operator, because a bare number has an
        // empty operator too. So "" is ignored, "250" means equal to 250, and ">=1000" takes its
        // type from ">=".
        type = conditionString == "" ? BoolOpType.Ignored : DataLoaderUtils.ToBoolOp(op, BoolOpType.Equal);
        // What is left after cutting out the operator is the number: ">=1000" gives 1000. A bare
        // number is used whole, since Replace throws when asked to look for an empty string.
        val = DataLoaderUtils.ToInt(op == "" ? conditionString : conditionString.Replace(op, ""));
    }

    public void LoadAllShopData()
    {
        LoadShopData();
        LoadMechanicData();
        LoadShopSpecialData();
        LoadStarterPacks();
    }

    public void LoadShopData() => Import("shop_iap", LoadShopData);

    public void LoadShopData(TSVData rawData)
    {
        // Every row becomes a product, whatever its type. The lists below pick out the rows that
        // also need shop details, so one row can appear both here and in one of them.
        shopData.iaps = [.. rawData.Select(ReadProduct)];
        shopData.items = [.. RowsOf(ShopItemType.Currency).Select(ReadCurrencyPack).OrderBy(item => item.order)];
        shopData.bossItems = [.. RowsOf(ShopItemType.BossCar).Select(ReadBossCar).OrderBy(item => item.tier)];
        shopData.specialCarsItems = [.. RowsOf(ShopItemType.SpecialCar).Select(ReadSpecialCar)];

        // Goes by the same type mapping that ReadProduct stores, so a product and its shop entry
        // agree on the type. Special currency, starter pack and fuel rows get no list of their own
        // here.
        IEnumerable<TSVData.Row> RowsOf(ShopItemType type) => rawData.Where(row => ProductTypeOf(row) == type);
    }

    public void LoadMechanicData() => Import("shop_fuel", LoadMechanicData);

    public void LoadMechanicData(TSVData rawData)
    {
        foreach (var row in rawData)
        {
            // One sheet mixes offers with plain settings, told apart by this cell. Types that are
            // not listed are passed over, and a setting without a row keeps its earlier value.
            switch (row["shop_item_type"])
            {
                case "mech_tune":
                    var boost = new MechanicHelpData(row.Int("price"), row.Int("item_amount"));
                    // Orders start from 1 and are not clamped, so the sheet must not hold an order
                    // of 0.
                    DataLoaderUtils.AddArrayElement(ref mechanic.boosts, boost, row.Int("order") - 1);
                    break;
                case "fuel_refill_seconds":
                    // The "price" column holds a number of seconds in this row and in the fast one
                    // below, not an amount of money.
                    fuelRefillSeconds = row.Int("price");
                    break;
                case "fuel_refill_seconds_fast":
                    fuelRefillFastSeconds = row.Int("price");
                    break;
                case "fuel_refill":
                    mechanic.fullRefillCost = row.Int("price");
                    break;
                case "fuel_per_vidad":
                    mechanic.fuelPerVidAd = row.Int("item_amount");
                    break;
            }
        }
    }

    public void LoadShopSpecialData() => Import("special_iap", LoadShopSpecialData);

    /// <summary>
    /// Offers are grouped by the text of their "tiers" cell, which is split into tier numbers only
    /// once per group. The rows of a group become the variants of one item.
    /// </summary>
    public void LoadShopSpecialData(TSVData rawData) => shopData.specialItems =
    [
        .. DataLoaderUtils.GetGroupedRows(rawData, row => row["tiers"]).Select(group => new ShopSpecialItemData
        {
            allowedTiers = DataLoaderUtils.ToIntArray(group.Key, RaceData.TierSeparator),
            variants = [.. group.Value.Select(ReadSpecialOffer)],
        }),
    ];

    public void LoadStarterPacks() => Import("starter_packs", LoadStarterPacks);

    /// <summary>Also sets the reference price of each pack's product, so the products come first.</summary>
    public void LoadStarterPacks(TSVData rawData)
    {
        // Rows without an id are skipped, as the id is what links a pack to its product.
        shopData.starterPacks = [.. RowsWithId(rawData).Select(ReadStarterPack)];
        // A pack's reference cost replaces the "ref_price" that ReadProduct stored. A pack without
        // a matching product is kept, and the assignment is simply skipped.
        foreach (var pack in shopData.starterPacks)
            shopData.GetIAPData(pack.id)?.referencePrice = pack.referenceCost;
    }

    /// <summary>
    /// The match is exact, including capitals and spaces; any other text becomes Other, which none
    /// of LoadShopData's filtered lists takes.
    /// </summary>
    private static ShopItemType ProductTypeOf(TSVData.Row row) => row["shop_item_type"] switch
    {
        "CASH" or "GOLD" => ShopItemType.Currency,
        "SPECIAL IAP" => ShopItemType.SpecialCurrency,
        "BOSS CAR" => ShopItemType.BossCar,
        "SPECIAL CAR" => ShopItemType.SpecialCar,
        "STARTER PACK" => ShopItemType.StarterPack,
        "FUEL" => ShopItemType.Fuel,
        _ => ShopItemType.Other,
    };

    /// <summary>
    /// The sheet marks the exceptions, so the flag is turned round: a product is consumable unless
    /// "iap_nonconsumable" reads as true.
    /// </summary>
    private static IAPData ReadProduct(TSVData.Row row) => new()
    {
        id = row["shop_item_id"],
        sku = row["iap_sku"],
        consumable = !DataLoaderUtils.ToBool(row["iap_nonconsumable"]),
        type = ProductTypeOf(row),
        referencePrice = row.Float("ref_price"),
    };

    /// <summary>
    /// LoadShopData sends only CASH and GOLD rows here, so whatever is not CASH is premium
    /// currency.
    /// </summary>
    private static ShopData.Item ReadCurrencyPack(TSVData.Row row) => new()
    {
        id = row["shop_item_id"],
        type = row["shop_item_type"] == "CASH" ? CurrencyType.Cash : CurrencyType.Premium,
        order = row.Int("order"),
        titleId = row["title_id"],
        amount = GetShopCurrencyReward(row["item_amount"]),
        freeAmount = GetShopCurrencyReward(row["free_amount"]),
    };

    /// <summary>
    /// The "order" cell doubles as the boss tier, and LoadShopData sorts by it.
    /// </summary>
    private static ShopData.BossCarShopItem ReadBossCar(TSVData.Row row) =>
        new() { id = row["shop_item_id"], carId = CarSoldBy(row), tier = row.Int("order") };

    private static ShopData.SpecialCarShopItem ReadSpecialCar(TSVData.Row row) =>
        new() { id = row["shop_item_id"], carId = CarSoldBy(row) };

    /// <summary>
    /// The car id is what remains once the prefix is gone: "car_abc" gives "abc".
    /// </summary>
    private static string CarSoldBy(TSVData.Row row) => row["extra"].Replace("car_", "");

    private static ShopSpecialItemData.Variant ReadSpecialOffer(TSVData.Row row)
    {
        var offer = new ShopSpecialItemData.Variant
        {
            id = row["id"],
            reward = GetShopCurrencyReward(row["item_amount"]),
            extra = row["extra"],
            descriptionExtra = row["extra_description"],
        };

        ParseBoolCondition(row["soft_condition"], out offer.cashOp, out offer.cashValue);
        ParseBoolCondition(row["hard_condition"], out offer.premiumOp, out offer.premiumValue);
        // Only the two numbers are looked at, not the operators, so this has to follow both
        // parses.
        offer.isDefault = offer is { cashValue: 0, premiumValue: 0 };
        return offer;
    }

    /// <summary>
    /// The yes-or-no columns count as yes for exactly 1. A car cell marked "n/a" becomes an empty
    /// id, and the duration is turned from hours into seconds, so 48 gives 172800.
    /// </summary>
    private static StarterPackData ReadStarterPack(TSVData.Row row) => new()
    {
        id = row["id"],
        tier = row.Int("player_tier"),
        needsCarFromCurrentTier = row.Int("player_needs_tier_car") == 1,
        playerHasEndlessEnergy = row.Int("player_has_unlim_fuel") == 1,
        needsCashSpent = row.Int("needs_cash_spent") == 1,
        needsCashSpentMoreThanAmount = row.Float("needs_cash_spent_amount"),
        carId = IsLeftOut(row["car_id"]) ? "" : row["car_id"].Trim(),
        currency1 = ReadPackMoney(row, "soft", CurrencyType.Cash),
        currency2 = ReadPackMoney(row, "hard", CurrencyType.Premium),
        hasUnlimitedFuel = row.Int("contains_unlim_fuel") == 1,
        discountPercent = row.Int("discount_percent"),
        referenceCost = row.Float("reference_cost"),
        time = row.Int("duration_hours") * SecondsInHour,
    };

    /// <summary>
    /// The picture cell decides whether there is any money of this kind. With the prefix "soft" it
    /// reads "soft_pic_id", and then "soft_amount" unless the first is marked as left out, in which
    /// case the result is null.
    /// </summary>
    private static CurrencyPack? ReadPackMoney(TSVData.Row row, string prefix, CurrencyType type) =>
        IsLeftOut(row[prefix + "_pic_id"])
            ? null
            : new CurrencyPack { picId = row[prefix + "_pic_id"], type = type, amount = row.Int(prefix + "_amount") };

    /// <summary>
    /// Searching inside the cell lets stray spaces around the mark pass. An empty cell does not
    /// count as left out.
    /// </summary>
    private static bool IsLeftOut(string cell) => cell.Contains("n/a");
}
