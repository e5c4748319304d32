namespace Vantor.Game.LiveOps;

// Normal promotions: in each tier, one car at a cash discount.
public sealed partial class PromotionManager
{
    /// <summary>For each tier, the cars promoted in its current cycle. The last is on promotion now.</summary>
    private readonly Dictionary<int, List<string>> usedNormalPromotions =
        Enumerable.Range(1, TierCount).ToDictionary(tier => tier, _ => new List<string>());

    private DateTime normalPromotionStartDate;

    /// <summary>The dealer has told the player about the promotions in this run.</summary>
    public bool NotifiedAboutNormalPromotions { get; set; }

    /// <summary>Seconds from the choice of the promotions to the coming midnight; negative when the clock was set back.</summary>
    public int SecondsUntilDayEnd => (Clock.Now.Date.AddDays(1) - normalPromotionStartDate).WholeSeconds();

    /// <summary>The cars on promotion in tiers 1 to 5, for a developer to inspect.</summary>
    public List<string?> debugPreview => [.. usedNormalPromotions.Keys.Select(GetNormalPromoCar)];

    public string? GetNormalPromoCar(int tier) => usedNormalPromotions.GetValueOrDefault(tier)?.LastOrDefault();

    /// <summary>The promotion to advertise: that of the next tier, or else of the nearest tier below the player's.</summary>
    public string? GetBestNormalPromoCar()
    {
        var playerTier = RaceManager.Instance.UnlockedTier;
        for (var tier = Math.Min(playerTier + 1, TierCount); tier >= 1; tier--)
        {
            if (tier != playerTier && GetNormalPromoCar(tier) is { } carId)
                return carId;
        }

        return null;
    }

    /// <summary>The fraction taken off the cash price. It grows as the player leaves the car's tier behind.</summary>
    public float GetNormalPromoDiscount(int carTier, int playerTier) => playerTier > TierCount
        ? 0.75f
        : (playerTier - carTier) switch
        {
            1 => 0.25f,
            2 => 0.33f,
            3 => 0.5f,
            4 => 0.75f,
            _ => 0.15f,
        };

    public void ChooseNormalPromotions()
    {
        normalPromotionStartDate = Clock.Now;
        for (var tier = 1; tier <= TierCount; tier++)
            ChooseNormalPromotions(tier);
        Save();
    }

    private void ChooseNormalPromotions(int tier)
    {
        var used = usedNormalPromotions[tier];
        var candidates = CarManager.Instance.GetCars(car => car.tier == tier && car.price.HasCashPrice(), true)
            .Select(car => car.id)
            .ToList();
        if (candidates.All(used.Contains))
            used.Clear();

        candidates.RemoveAll(used.Contains);
        if (candidates.Count > 0)
            used.Add(candidates[Rng.Range(0, candidates.Count)]);
    }
}
