namespace Vantor.Tools.Import;

/// <summary>
/// Finds the cars that the importers build but the game can't use: a stat that stops the simulation, gears or stages
/// that it looks for in vain, a car that never reaches the finish, decals that the customize screen can't show, and cars
/// that break the rules of <see cref="CarRules"/>.
/// </summary>
internal sealed class PlayableCars(GameData data, Claims claims)
{
    private static readonly (string Name, Func<StatGroup, int> Of)[] NeededStats =
        [("power", stats => stats.power), ("weight", stats => stats.weight), ("grip", stats => stats.grip)];

    private readonly List<string> problems = [];

    /// <summary>One sentence for each problem, naming its sheet, and its row where one row is to blame.</summary>
    public static List<string> In(GameData data)
    {
        var check = new PlayableCars(data, Claims.OfImportedSheets());
        if (!data.decals.Any(decal => decal.id == DecalData.NoneId))
            check.problems.Add($"Sheet \"decals\": it has no decal \"{DecalData.NoneId}\", which stands for none.");

        foreach (var car in data.cars)
            check.Check(car);

        return check.problems;
    }

    private void Check(CarData car)
    {
        CheckDecals(car);
        var fewer = problems.Count;
        CheckStock(car);
        CheckGears(car);

        foreach (var group in car.upgradeGroupsRaw)
        {
            if (group.upgrades.Length <= UpgradeVals.MaxStage || group.upgrades.Any(stage => stage is null))
                problems.Add($"Sheet \"upgrades\": car {car.id} needs stages 1 to {UpgradeVals.MaxStage} of {group.type}.");
        }

        // The car's own lookup of its stages is built with the catalogue, which comes later.
        if (problems.Count == fewer && Array.Find(car.upgradeGroupsRaw, group => group.type == UpgradeType.Nitro) is { } nitro &&
            CarRules.NitroWithoutGain(nitro.upgrades[1]) is { } noNitro)
            problems.Add($"{claims.Where("upgrades", Claims.Stage(car.id, UpgradeType.Nitro, 1))} {noNitro}.");

        // The simulation divides by these stats, so it only runs a car that the checks above let through.
        if (problems.Count > fewer)
            return;

        CheckUpgrades(car);
        if (problems.Count > fewer)
            return;

        CheckFinish(car, default, "when stock");
        CheckFinish(car, UpgradeVals.GetMax(), "with every upgrade");
        if (problems.Count == fewer && CarRules.StageNoFaster(QuarterMillisByStage(car)) is { } slower)
            problems.Add($"Sheet \"upgrades\": car {car.id} {slower}.");
    }

    /// <summary>The car's quarter-mile time with every upgrade at each stage in turn, as the audit's car rule reads it.</summary>
    private int[] QuarterMillisByStage(CarData car) =>
    [
        .. Enumerable.Range(0, UpgradeVals.MaxStage + 1).Select(stage =>
        {
            var simulator = new GameSimulator();
            simulator.Setup(new CarParams(), RaceDistance.Quarter, GameSimulator.NoRating);
            return simulator.SimulateCompletionTime(EngineOf(car, new UpgradeVals(stage, stage, stage, stage, stage, stage, stage)));
        }),
    ];

    private void CheckStock(CarData car)
    {
        foreach (var (name, of) in NeededStats.Where(stat => stat.Of(car.stats) <= 0))
        {
            problems.Add($"{claims.Where("cars", Claims.Car(car.id))} has a {name} of {of(car.stats)}; "
                + "a car's power, weight and grip must be above 0.");
        }
    }

    /// <summary>
    /// The simulation drives a gear over the speeds from where it takes over to its top, and over rising rpm; it stalls or
    /// stops on any other. Each is told at the row that made it: its speeds come from the engine row, its rpm from the gear row.
    /// </summary>
    private void CheckGears(CarData car)
    {
        HashSet<string> toldGears = [];
        if (!claims.Has("engine", Claims.Engine(car.id, 1)))
            problems.Add($"Sheet \"engine\": car {car.id} has no row of engine level 1; every car needs one, with its gears.");

        foreach (var (index, profile) in car.engineProfiles.Index())
        {
            var engine = Claims.Engine(car.id, index + 1);
            if (!claims.Has("engine", engine))
                continue;

            if (profile.gearData.Length < 2)
                problems.Add($"{claims.Where("engine", engine)} has no first gear in \"gear_1_max_speed\"; a car needs one at least.");

            var undrivable = profile.gearData.Where(gear => gear.maxSpeed <= gear.minSpeed).DistinctBy(gear => gear.gear).ToList();
            if (undrivable.Count == 0 && CarRules.FallingGear(profile) is { } falling)
                problems.Add($"{claims.Where("engine", engine)} {falling}.");

            foreach (var gear in undrivable)
            {
                var floor = gear.gear == 0 ? "0 mph" : $"the {gear.minSpeed / 100f:0.##} mph at which it takes over, half the top speed of the gear below";
                problems.Add($"{claims.Where("engine", engine)} gives gear {gear.gear + 1} a top speed of {gear.maxSpeed / 100f:0.##} mph "
                    + $"in \"gear_{gear.gear + 1}_max_speed\", which can't be driven: it must be above {floor}.");
            }

            // A gear row sets its gear in every engine level, so it is told once.
            foreach (var (position, gear) in profile.gearData.Index().Where(gear => gear.Item.maxRPM <= gear.Item.minRPM))
            {
                if (toldGears.Add(Claims.Gear(car.id, position)))
                {
                    problems.Add($"{claims.Where("gears", Claims.Gear(car.id, position))} gives it {gear.minRPM} to {gear.maxRPM} rpm in "
                        + "\"min_rpm\" and \"max_rpm\", which can't be driven: a gear's rpm must rise from the one to the other.");
                }
            }

            // The marks of a gear without a row of its own come from the engine row, which always puts them in order.
            foreach (var (position, gear) in profile.gearData.Index().Where(gear => gear.Item.maxSpeed > gear.Item.minSpeed))
            {
                var place = Claims.Gear(car.id, position);
                if (claims.Has("gears", place) && CarRules.UnorderedShiftMarks(gear) is { } marks && toldGears.Add(place))
                    problems.Add($"{claims.Where("gears", place)} {marks}.");
            }
        }
    }

    /// <summary>Each type's stages add to the stats on their own, so the lowest that a player can reach is the sum of each type's lowest.</summary>
    private void CheckUpgrades(CarData car)
    {
        foreach (var (name, of) in NeededStats)
        {
            var lowest = of(car.stats) + car.upgradeGroupsRaw.Sum(group =>
                Enumerable.Range(0, UpgradeVals.MaxStage + 1).Min(stage => of(group.DifferenceBetween(0, stage))));
            if (lowest <= 0)
                problems.Add($"Sheet \"upgrades\": car {car.id}'s stages can bring its {name} down to {lowest}; it must stay above 0.");
        }
    }

    /// <summary>The longer race, in the car as the dealer sells it and as far as it can be upgraded.</summary>
    private void CheckFinish(CarData car, UpgradeVals stages, string how)
    {
        var engine = Claims.Engine(car.id, Array.IndexOf(car.engineProfiles, car.GetEngineProfile(stages.engine)) + 1);
        if (FinishLine.Missed(EngineOf(car, stages), RaceDistance.Half, out var heldMph) is not { } missed)
            return;

        if (heldMph is { } top && claims.Has("engine", engine))
            problems.Add($"{claims.Where("engine", engine)} holds the car at {top:0} mph {how}, the top speed of its last gear: it {missed}.");
        else
            problems.Add($"{claims.Where("cars", Claims.Car(car.id))} {missed} {how}.");
    }

    /// <summary>What the car's parameters give the simulation, without the car manager's catalogue, which is not yet built.</summary>
    private CarEngineParams EngineOf(CarData car, UpgradeVals stages)
    {
        var stats = car.upgradeGroupsRaw.Aggregate(car.stats, (sum, group) => sum + group.DifferenceBetween(0, stages[group.type]));
        return new CarEngineParams
        {
            stats = stats,
            powerMultiplier = 1,
            engineProfile = car.GetEngineProfile(stages.engine)!,
            revPower = data.revPowerCompressionEnabled ? data.revPowerCompression.GetCompressedValue(stats.power) : stats.power,
        };
    }

    /// <summary>The customize screen lists every place of a car's decals, so a place that no row fills stops it.</summary>
    private void CheckDecals(CarData car)
    {
        int[] holes = [.. car.decals.Index().Where(decal => decal.Item is null).Select(decal => decal.Index + 1)];
        if (holes.Length > 0)
        {
            problems.Add($"Sheet \"cardecals\": car {car.id} has no decal of order {Claims.Listed(holes)}, though it has one of "
                + $"order {car.decals.Length}.");
        }

        // A missing decal for none is told once, above.
        foreach (var (index, decal) in car.decals.Index().Where(decal => decal.Item is { decalId: not DecalData.NoneId }))
        {
            if (!data.decals.Any(known => known.id == decal.decalId))
            {
                problems.Add($"{claims.Where("cardecals", Claims.Decal(car.id, index + 1))} is the decal \"{decal.decalId}\", "
                    + "which the sheet \"decals\" doesn't have.");
            }
        }
    }
}
