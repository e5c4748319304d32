/*
 * Checks that what the shop sells, and what an advert pays, comes to something. Goods walks the
 * packs, the special offers, the starter packs and the advert's fuel in turn, and yields a problem
 * for each failing row as the caller enumerates, changing nothing in the data. The two
 * GivesNothing overloads judge the contents, while AnyBalanceMeets judges whether an offer's
 * conditions can ever hold.
 */
namespace Vantor.Tools.Import;

public static partial class ContentRules
{
    /// <summary>
    /// The store charges for a pack or an offer of currency whatever it credits, and the wallet holds what a balance of the
    /// 32-bit kind can count: a product that credits nothing, or an offer that no balance qualifies for, is a slip.
    /// </summary>
    private static IEnumerable<ContentProblem> Goods(GameData data)
    {
        // The sum is what counts, so a pack with an amount of 0 passes when its free amount is
        // above 0.
        foreach (var pack in data.shopData.items.Where(pack => GivesNothing(pack.amount + pack.freeAmount)))
        {
            yield return new ContentProblem("shop_iap", "item_amount", $"the pack {pack.id}", By("shop_item_id", pack.id),
                "holds no cash, gold or tokens, nor does it give any on top: the store would charge for it and credit nothing");
        }

        foreach (var offer in data.shopData.specialItems.SelectMany(slot => slot.variants))
        {
            if (GivesNothing(offer.reward))
            {
                // A refill doesn't count as goods here: an offer with only that is still reported,
                // and just the wording differs.
                var only = offer.extra.Contains(StoreManager.ExtraRefillId, StringComparison.Ordinal)
                    ? "nothing but a full tank"
                    : "nothing";
                yield return new ContentProblem("special_iap", "item_amount", $"the offer {offer.id}", By("id", offer.id),
                    $"holds no cash, gold or tokens: the store would charge for it and give {only}");
            }

            (string Column, string Balance, BoolOpType Op, int Value)[] conditions =
                [("soft_condition", "cash", offer.cashOp, offer.cashValue), ("hard_condition", "gold", offer.premiumOp, offer.premiumValue)];
            // Cash and gold are tested apart, so one offer can yield a problem for each, besides
            // the one for its empty reward.
            foreach (var (column, balance, op, value) in conditions)
            {
                if (!AnyBalanceMeets(op, value))
                {
                    yield return new ContentProblem("special_iap", column, $"the offer {offer.id}", By("id", offer.id),
                        $"is for a player whose {balance} is {Said(op)} {value}, which no balance ever is: the shop would never show it");
                }
            }
        }

        foreach (var pack in data.shopData.starterPacks.Where(GivesNothing))
        {
            yield return new ContentProblem("starter_packs", "soft_amount", $"the starter pack {pack.id}", By("id", pack.id),
                "holds no car, cash, gold or endless fuel: the store would charge for it and give nothing");
        }

        // Data without a mechanic record fails the pattern too, and is passed over without a
        // problem.
        if (data.mechanic is { fuelPerVidAd: <= 0 } mechanic)
        {
            yield return new ContentProblem("shop_fuel", "item_amount", "an advert", By("shop_item_type", "fuel_per_vidad"),
                $"gives {mechanic.fuelPerVidAd} fuel: a player who watched one for fuel would get none");
        }
    }

    /// <summary>
    /// A currency that is absent counts the same as one with an amount of 0; a car or endless fuel
    /// alone is enough to pass.
    /// </summary>
    private static bool GivesNothing(StarterPackData pack) =>
        !pack.HasCar() && !pack.hasUnlimitedFuel && pack.currency1 is null or { amount: 0 } && pack.currency2 is null or { amount: 0 };

    private static bool GivesNothing(Reward reward) => reward is { Cash: 0, PremiumCurrency: 0, VersusCurrency: 0 };

    /// <summary>A balance is never below 0; the test of the condition is the game's own.</summary>
    private static bool AnyBalanceMeets(BoolOpType op, int value)
    {
        // A comparison with a value can change its answer only around that value, so its
        // neighbours and the two ends of the range stand for every balance. "Below 0" gives 0,
        // 2147483647, -1, 0 and 1: -1 is skipped as no balance, the rest fail, and the offer is
        // reported. The sums are long because the neighbour of an extreme int would overflow.
        long[] nearest = [0, int.MaxValue, (long)value - 1, value, (long)value + 1];
        foreach (var balance in nearest)
        {
            if (balance is >= 0 and <= int.MaxValue && ShopSpecialItemData.Variant.IsOpSatisfied((int)balance, op, value))
                return true;
        }

        return false;
    }

    private static string Said(BoolOpType op) => op switch
    {
        BoolOpType.Equal => "exactly",
        BoolOpType.NotEqual => "other than",
        BoolOpType.Greater => "above",
        BoolOpType.GreaterEqual => "at least",
        BoolOpType.Lesser => "below",
        BoolOpType.LesserEqual => "at most",
        _ => "anything but",
    };
}
