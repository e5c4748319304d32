namespace Vantor.Tests;

internal sealed partial class CareerPlayer
{
    /// <summary>After so many losses of one race, the player wants a better car before trying again.</summary>
    private const int LossesBeforeUpgrading = 2;

    private static PlayerCar Car => CarManager.Instance.CurrentPlayerCar!;

    private static RaceTier CarsTier => RaceManager.Instance.GetTierData(Car.Data.tier);

    private static RaceDifficulty LabelOf(RaceData race) =>
        RaceManager.Instance.CalcRelativeDifficultyByTime(race.Tier, race.targetTime, Car.GetSimdQuarterTime());

    private static Errand WhenFuelled(RaceData race) =>
        PlayerData.CanSpendFuel(race.fuelCost)
            ? new EnterRace(race)
            : new Wait(GameData.instance.fuelRefillSeconds * (PlayerData.MaxFuel - PlayerData.Fuel));

    /// <summary>The best car of the new tier that the cash covers, if any does.</summary>
    private static Errand? MoveUp(int tier)
    {
        if (CarManager.Instance.GetPlayerCarsByTier(tier, includeDelivered: true) is [var bought, ..])
            return bought.IsBeingDelivered ? new Wait(bought.DeliverySeconds) : new GetCar(bought.carId, tier);

        var best = CarManager.Instance.GetCars(car => car.tier == tier && car.price.HasCashPrice(), excludeOwned: true)
            .Where(car => car.price.Cash <= PlayerData.Cash)
            .MaxBy(car => car.ratingBase);

        return best is null ? null : new GetCar(best.id, tier);
    }

    /// <summary>The stage that gives the most rating for its price, once the cash is there and nothing is on its way.</summary>
    private static Errand? Improve()
    {
        if (UpgradeVals.Types.Max(type => Car.UpgradeDeliverySeconds(type, 0)) is > 0 and var seconds)
            return new Wait(seconds);

        var best = (
            from type in UpgradeVals.Types
            let stage = Car.GetMaxOwnedStage(type, withDelivered: true) + 1
            where stage <= UpgradeVals.MaxStage
            let price = Car.Data.GetUpgrade(type, stage).price.Cash
            orderby (float)(Car.GetRating(type, stage) - Car.GetRating()) / price descending
            select new { type, stage, price }).FirstOrDefault();

        return best?.price <= PlayerData.Cash ? new BuyUpgrade(best.type, best.stage) : null;
    }

    /// <summary>The best-paid street race that looks winnable.</summary>
    private static RaceData StreetRace() =>
        CarsTier.zoneRaceGroup.races.LastOrDefault(race => LabelOf(race) == RaceDifficulty.Easy) ??
            CarsTier.zoneRaceGroup.races[0];

    private Errand Decide()
    {
        var tier = RaceManager.Instance.UnlockedTier;
        if (Car.Data.tier < tier)
            return MoveUp(tier) ?? WhenFuelled(NextStep() ?? StreetRace());

        return NextStep() is { } race ? WhenFuelled(race) : Improve() ?? WhenFuelled(StreetRace());
    }

    /// <summary>The easier of the ladder's and the bosses' next races, unless the map calls both difficult or worse.</summary>
    private RaceData? NextStep() =>
        new IRaceGroup[] { CarsTier.influenceRaceGroup, CarsTier.bossRaceGroup }
            .Where(group => group.CanRace())
            .Select(group => group.GetCurrentRace())
            .Where(race => LabelOf(race) <= RaceDifficulty.Challenging)
            .Where(race => Car.IsUpgradedToMax() || Diary.LossesAt(race, Car.GetRating()) < LossesBeforeUpgrading)
            .MaxBy(race => race.targetTime);
}
