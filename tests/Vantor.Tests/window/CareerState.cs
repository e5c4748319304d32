namespace Vantor.Tests;

/// <summary>What the game holds of a career: balances and level, races, cars, one upgrade and the lifetime figures.</summary>
internal sealed record CareerState(
    int Cash, int Gold, int Level, int Races, string Cars, int Owned, int Fitted, long EarnedCash, long EarnedGold, long CarCash)
{
    /// <summary>The reward of completing each level, by level.</summary>
    public int[] Rewards { get; init; } = [];

    /// <summary>Read from the running game; the upgrade is the first car's engine.</summary>
    public static CareerState Now()
    {
        CarUpgradeStatus engine = CarManager.Instance.GetPlayerCar("1")!.upgradeStatuses[UpgradeType.Engine];
        string cars = string.Join(',', CarManager.Instance.GetPlayerCars().Select(car => car.carId).Order(StringComparer.Ordinal));
        return new(
            PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.Level, RaceManager.Instance.TotalRacesCompleted, cars,
            engine.UnlockedLevel, engine.UsedLevel, ProfileData.TotalCash, ProfileData.TotalPremium, ProfileData.TotalCarCash)
        {
            Rewards = [.. Enumerable.Range(0, PlayerData.Level + 3).Select(level => GameData.instance.GetLevelData(level).reward)],
        };
    }

    public override string ToString() =>
        $"cash {Cash}, gold {Gold}, level {Level}, {Races} races, cars {Cars}, engine {Fitted}/{Owned}, " +
        $"earned {EarnedCash} and {EarnedGold} gold, {CarCash} on cars";
}
