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

    /// <summary>
    /// The first listed car of the player's tier or above (of any tier at the top) that the player does not own: a car
    /// can also come as a prize, past the dealer, and stays listed until the list next changes.
    /// </summary>
    public string? GetCurrentSpecialPromoCar() => FindSpecialPromoCar(null);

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

    /// <summary>Takes the car off the list, and with it every listed car that the player has come to own.</summary>
    public void RemoveSpecialPromotionCar(string id)
    {
        specialPromotions.RemoveAll(listed => listed == id || CarManager.Instance.IsCarOwned(listed));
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

    /// <param name="boughtId">A car that counts as not owned yet: the one whose purchase is being settled.</param>
    private string? FindSpecialPromoCar(string? boughtId)
    {
        var playerTier = RaceManager.Instance.ClampedUnlockedTier;
        return specialPromotions.Find(id =>
            (id == boughtId || !CarManager.Instance.IsCarOwned(id))
            && (playerTier == TierCount || CarManager.Instance.GetCar(id)?.tier >= playerTier));
    }

    private static bool IsOutOfReach(CarData car) =>
        car.price.HasOnlyCurrency(CurrencyType.Premium) && car.price.PremiumCurrency > PlayerData.PremiumCurrency;
}
