namespace Vantor.Game.LiveOps;

// Special promotions: after a run of wins, a premium car at a discount, with a cash bonus.
public sealed partial class PromotionManager
{
    private const int WinsBetweenSpecialPromotions = 7;

    private List<string> specialPromotions = [];
    private int winsAtLastSpecialPromotion;

    /// <summary>The dealer is showing the current special promotion.</summary>
    public bool IsViewingSpecialPromo { get; set; }

    /// <summary>Orders cars by tier, with those of the player's own tier last.</summary>
    public static int CompareCarsForSpecialPromos(CarData x, CarData y, int maxPlayerTier) =>
        (x.tier == maxPlayerTier, x.tier).CompareTo((y.tier == maxPlayerTier, y.tier));

    public string? GetCurrentSpecialPromoCar()
    {
        var playerTier = RaceManager.Instance.ClampedUnlockedTier;
        return specialPromotions.Find(id => playerTier == TierCount || CarManager.Instance.GetCar(id)?.tier >= playerTier);
    }

    public bool HasAnySpecialPromotion() => GetCurrentSpecialPromoCar() is not null;

    public bool IsEligibleForSpecialPromo() =>
        GameSessionInfo.winCount >= winsAtLastSpecialPromotion + WinsBetweenSpecialPromotions
        && Quelt.Device.IsConnected()
        && HasAnySpecialPromotion();

    public void ShownPromoCar()
    {
        IsViewingSpecialPromo = true;
        winsAtLastSpecialPromotion = GameSessionInfo.winCount;
    }

    /// <summary>The fraction taken off the premium price.</summary>
    public float GetCurrentSpecialPromoDiscount() => 0.25f;

    public int GetCurrentSpecialPromoBonus() => RaceManager.Instance.ClampedUnlockedTier switch
    {
        1 => 37_500,
        2 => 75_000,
        3 => 150_000,
        4 => 225_000,
        5 => 450_000,
        _ => 1_000_000,
    };

    public void SpecialCarIgnored(CarData car)
    {
        if (GetCurrentSpecialPromoCar() == car.id)
            RemoveSpecialPromotionCar(car.id);
    }

    public void RemoveSpecialPromotionCar(string id)
    {
        specialPromotions.Remove(id);
        if (specialPromotions.Count == 0)
            ChooseSpecialPromotions();
        Save();
    }

    public void RefreshSpecialPromotions() => ChooseSpecialPromotions();

    /// <summary>Lists the premium cars that the player can't afford; within a tier, chance decides their order.</summary>
    public void ChooseSpecialPromotions()
    {
        var playerTier = RaceManager.Instance.ClampedUnlockedTier;
        specialPromotions = CarManager.Instance.GetCars(IsOutOfReach, true)
            .OrderBy(_ => Rng.Value)
            .Order(Comparer<CarData>.Create((x, y) => CompareCarsForSpecialPromos(x, y, playerTier)))
            .Select(car => car.id)
            .ToList();
        Save();
    }

    private static bool IsOutOfReach(CarData car) =>
        car.price.HasOnlyCurrency(CurrencyType.Premium) && car.price.PremiumCurrency > PlayerData.PremiumCurrency;
}
