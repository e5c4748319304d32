namespace Vantor.Tools.Playtest;

/// <summary>Races between two like cars, in which only the driving makes the difference.</summary>
public static class TwinRace
{
    /// <summary>The tier's cheapest car, with every upgrade at one stage.</summary>
    public static CarParams CarOf(int tier, int stage = 0)
    {
        CarData car = CarManager.Instance.cars.Values.Where(each => each.tier == tier && each.buyable)
            .MinBy(each => each.ratingBase)!;
        var stages = default(UpgradeVals);
        foreach (UpgradeType type in UpgradeVals.Types)
        {
            stages[type] = stage;
        }

        var carParams = new CarParams { id = car.id, colorId = car.colorIds[0] };
        carParams.SetUpgrades(stages);
        return carParams;
    }

    /// <summary>
    /// Makes the car the player's own, since the jumps are tuned for its tier, and loads a race against its twin.
    /// </summary>
    /// <param name="game">A game that has left the tutorial behind.</param>
    /// <param name="car">Both racers' car.</param>
    /// <param name="distance">The race has all of its tier's ramps for this distance.</param>
    /// <param name="opponentEnginePercent">Away from 100, it makes the opponent lead or trail.</param>
    public static Playthrough LoadTwinRace(
        this Playthrough game, CarParams car, RaceDistance distance = RaceDistance.Quarter, int opponentEnginePercent = 100)
    {
        if (CarManager.Instance.GetPlayerCar(car.id) is null)
        {
            CarManager.Instance.BuyCar(car.id, skipDelivery: true, colorId: 0);
        }

        CarManager.Instance.CurrentPlayerCarId = car.id;
        RaceData race = RaceManager.Instance.GetTierData(car.Data.tier).influenceRaceGroup.races[0].Clone();
        race.distance = distance;
        race.RampID = AllRamps(car.Data.tier, distance);
        race.opponent = new Opponent { carParams = car.Clone(), baseEngineMultPercent = opponentEnginePercent };
        return game.LoadRace(race, car);
    }

    /// <summary>The ramp ids go in threes: each tier's quarter mile, then its half mile.</summary>
    private static string AllRamps(int tier, RaceDistance distance)
    {
        int group = 2 * (tier - 1) + (int)distance;
        return string.Join(';', GameData.instance.RampGen.Select(ramp => ramp.id_ramp).Where(id => (id - 1) / 3 == group));
    }
}
