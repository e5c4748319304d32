namespace Vantor.Tools.Import;

/// <summary>Places that no row fills. The importers allow them, but the game would not get past them.</summary>
internal static class Gaps
{
    public static IEnumerable<string> In(CarData car)
    {
        if (car.stats is not { weight: > 0, grip: > 0 })
            yield return $"Sheet \"cars\": car {car.id} needs a weight and a grip above 0.";

        if (car.engineProfiles[0].gearData is not [{ maxRPM: > 0 }, _, ..])
            yield return $"Sheet \"engine\": car {car.id} needs a row of engine level 1 with its gears.";

        foreach (var group in car.upgradeGroupsRaw)
        {
            if (group.upgrades.Length <= UpgradeVals.MaxStage || group.upgrades.Any(stage => stage is null))
                yield return $"Sheet \"upgrades\": car {car.id} needs stages 1 to {UpgradeVals.MaxStage} of {group.type}.";
        }
    }

    public static IEnumerable<string> In(RaceTier? tier, int index)
    {
        if (tier?.bossRaceGroup is not { } bosses || bosses.MaxStep < bosses.bossStepTotals[^1])
            yield return $"Sheet \"boss\": tier {index + 1} needs nine races.";

        foreach (var group in tier?.Groups ?? [])
        {
            foreach (var (place, _) in group.Races.Index().Where(race => race.Item is null))
                yield return $"Tier {index + 1} has no row for race {place + 1} of its {group.Variant} races.";
        }
    }
}
