namespace Vantor.Tools.Import;

public static partial class ContentRules
{
    /// <summary>The fuel that the tank's buttons buy, each with its button.</summary>
    private static readonly (string Id, string Button)[] FuelProducts =
        [(ShopData.FuelExtensionId, "the tank's extension"), (ShopData.UnlimitedFuelId, "unlimited fuel")];

    /// <summary>The packs that the game offers by their ids when no other suits, each with whether it is for endless fuel.</summary>
    private static readonly (string Id, bool Endless)[] FallbackPacks =
        [(PromotionManager.FallbackPackId, false), (PromotionManager.UnlimitedFuelFallbackPackId, true)];

    /// <summary>The sheet's word for each kind of product, as the other sheets' rows must find it.</summary>
    private static string KindWord(ShopItemType type) => type switch
    {
        ShopItemType.Currency => "CASH or GOLD",
        ShopItemType.SpecialCurrency => "SPECIAL IAP",
        ShopItemType.BossCar => "BOSS CAR",
        ShopItemType.SpecialCar => "SPECIAL CAR",
        ShopItemType.StarterPack => "STARTER PACK",
        ShopItemType.Fuel => "FUEL",
        _ => "another kind",
    };

    /// <summary>
    /// The store grants what the kind of the product bought says, looking the product up by the id that the pack, the offer
    /// or the button names; and it tells products apart by their store ids.
    /// </summary>
    private static IEnumerable<ContentProblem> Products(GameData data)
    {
        var shop = data.shopData;
        foreach (var (id, button) in FuelProducts)
        {
            if (shop.GetIAPData(id)?.type != ShopItemType.Fuel)
            {
                yield return new ContentProblem("shop_iap", "shop_item_id", $"the product \"{id}\"", By("shop_item_id", id),
                    $"is not among the FUEL products: the button that buys {button} would do nothing");
            }
        }

        foreach (var product in shop.iaps.DistinctBy(product => product.sku))
        {
            if (shop.iaps.Where(other => other.sku == product.sku).Skip(1).FirstOrDefault() is { } second)
            {
                yield return new ContentProblem("shop_iap", "iap_sku", $"the product {second.id}", By("shop_item_id", second.id),
                    $"has the store id \"{second.sku}\" of the product {product.id}: the store would grant one of them for the other");
            }
        }

        for (var tier = 1; tier <= RaceData.HighestTier; tier++)
        {
            if (shop.GetBossCar(tier) is not { } offer)
            {
                yield return new ContentProblem("shop_iap", "order", $"tier {tier}", [],
                    "has no BOSS CAR product: the shop would have no boss car to sell for it");
            }
            else if (data.cars.Find(car => car.id == offer.carId) is not { } car || car.tier != tier)
            {
                yield return new ContentProblem("shop_iap", "extra", $"tier {tier}'s boss car {offer.id}", By("shop_item_id", offer.id),
                    $"sells the car \"{offer.carId}\", which is no car of tier {tier}: the shop would sell another tier's car as its boss's");
            }
        }

        IEnumerable<ContentProblem?> packs =
        [
            .. shop.starterPacks.Select(pack =>
                ProductOf(data, "starter_packs", $"the starter pack {pack.id}", pack.id, ShopItemType.StarterPack) ?? Consumable(data, pack)),
            .. shop.specialItems.SelectMany(slot => slot.variants).Select(offer =>
                ProductOf(data, "special_iap", $"the offer {offer.id}", offer.id, ShopItemType.SpecialCurrency)),
        ];
        foreach (var problem in packs.OfType<ContentProblem>())
            yield return problem;
    }

    /// <summary>Null when the id is a product of the kind; else what buying it would grant.</summary>
    private static ContentProblem? ProductOf(GameData data, string sheet, string place, string id, ShopItemType kind) =>
        data.shopData.GetIAPData(id) switch
        {
            null => new ContentProblem(sheet, "id", place, By("id", id),
                $"names no product of \"shop_iap\": the store would have nothing to sell for it, and grant nothing"),
            { } product when product.type != kind => new ContentProblem(sheet, "id", place, By("id", id),
                $"is the product \"{id}\" of kind {KindWord(product.type)} in \"shop_iap\", not {KindWord(kind)}: buying it would "
                + "grant what that product grants, in place of what the player was shown"),
            _ => null,
        };

    /// <summary>A pack with a car or endless fuel is bought once, and the store restores only what is bought once.</summary>
    private static ContentProblem? Consumable(GameData data, StarterPackData pack) =>
        data.shopData.GetIAPData(pack.id) is { } product && product.consumable != pack.IsConsumable()
            ? new ContentProblem("shop_iap", "iap_nonconsumable", $"the starter pack {pack.id}", By("shop_item_id", pack.id),
                pack.IsConsumable()
                    ? "is bought once, though it holds only currency: a player could buy it no second time"
                    : "may be bought again, though it holds a car or endless fuel: the store would not restore what it gave")
            : null;

    /// <summary>
    /// The shop groups the offers by the text of their tiers, and shows a tier the first group that holds it, with its one
    /// default where no other offer suits the balances.
    /// </summary>
    private static IEnumerable<ContentProblem> Offers(GameData data)
    {
        Dictionary<int, ShopSpecialItemData> taken = [];
        foreach (var slot in data.shopData.specialItems)
        {
            var first = slot.variants.FirstOrDefault()?.id ?? "";
            var place = $"the offer {first}";
            foreach (var tier in slot.allowedTiers)
            {
                if (taken.TryGetValue(tier, out var earlier))
                {
                    yield return new ContentProblem("special_iap", "tiers", place, By("id", first),
                        $"is offered in tier {tier}, as the offers of {earlier.variants[0].id} already are, whose \"tiers\" are "
                        + $"written otherwise: the shop shows a tier only the first group that holds it, so these are never shown in it");
                }
                else
                {
                    taken[tier] = slot;
                }
            }

            if (slot.variants.Count(offer => offer.isDefault) != 1)
            {
                yield return new ContentProblem("special_iap", "soft_condition", place, By("id", first),
                    $"leads a group of offers with {slot.variants.Count(offer => offer.isDefault)} defaults, offers without "
                    + "conditions: the shop needs one, to show when no other suits the player");
            }
        }
    }

    /// <summary>
    /// The game offers the first pack, in row order, whose conditions the player meets; a pack that an earlier one offers in
    /// its place wherever it would suit is never offered.
    /// </summary>
    private static IEnumerable<ContentProblem> StarterPacks(GameData data)
    {
        var packs = data.shopData.starterPacks;
        foreach (var (id, endless) in FallbackPacks)
        {
            var whom = endless ? "a player with endless fuel" : "a player without endless fuel";
            if (data.shopData.GetStarterPack(id) is not { } fallback)
            {
                yield return new ContentProblem("starter_packs", "id", $"the starter pack \"{id}\"", [],
                    $"is missing: the game offers it to {whom} whom no other pack suits, who would be offered none");
            }
            else if (endless ? fallback.hasUnlimitedFuel : fallback.playerHasEndlessEnergy)
            {
                yield return new ContentProblem("starter_packs", endless ? "contains_unlim_fuel" : "player_has_unlim_fuel",
                    $"the starter pack {id}", By("id", id), endless
                        ? "gives endless fuel, but the game offers it to players who have endless fuel already"
                        : "is meant for players with endless fuel, but the game offers it to those without");
            }
        }

        foreach (var pack in packs.Where(pack => !FallbackPacks.Any(fallback => fallback.Id == pack.id)))
        {
            if (pack.tier < 1)
            {
                yield return new ContentProblem("starter_packs", "player_tier", $"the starter pack {pack.id}", By("id", pack.id),
                    $"is never offered: its tier {pack.tier} is no player's, and the game offers a pack of no tier only by its id, "
                    + $"as it does {string.Join(" and ", FallbackPacks.Select(fallback => fallback.Id))}");
            }
            else if (!pack.needsCashSpent && pack.needsCashSpentMoreThanAmount <= 0)
            {
                yield return new ContentProblem("starter_packs", "needs_cash_spent_amount", $"the starter pack {pack.id}", By("id", pack.id),
                    "is never offered: it is for players who have spent less than nothing in the store, and no player has");
            }
        }

        foreach (var (index, pack) in packs.Index().Where(pack => pack.Item.tier >= 1))
        {
            if (packs[..index].FirstOrDefault(earlier => Shadows(earlier, pack)) is { } shadow)
            {
                yield return new ContentProblem("starter_packs", "id", $"the starter pack {pack.id}", By("id", pack.id),
                    $"is never offered: the earlier pack {shadow.id} suits every player whom it suits, and the first that suits "
                    + "is the one offered");
            }
        }
    }

    /// <summary>Whether every player whom <paramref name="later"/> suits is suited by <paramref name="earlier"/> too.</summary>
    private static bool Shadows(StarterPackData earlier, StarterPackData later) =>
        earlier.tier == later.tier
        && earlier.playerHasEndlessEnergy == later.playerHasEndlessEnergy
        && earlier.needsCarFromCurrentTier == later.needsCarFromCurrentTier
        && (!earlier.needsCarFromCurrentTier || !earlier.HasCar() || earlier.carId == later.carId)
        && earlier.needsCashSpent == later.needsCashSpent
        && (earlier.needsCashSpent
            ? earlier.needsCashSpentMoreThanAmount <= later.needsCashSpentMoreThanAmount
            : earlier.needsCashSpentMoreThanAmount >= later.needsCashSpentMoreThanAmount);
}
