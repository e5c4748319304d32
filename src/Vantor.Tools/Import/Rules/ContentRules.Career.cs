namespace Vantor.Tools.Import;

public static partial class ContentRules
{
    /// <summary>The race sheets, each with the races that a tier's rows make and the column that numbers them from 1.</summary>
    private static readonly (string Sheet, Func<RaceTier, RaceData[]> Races, string Number)[] RaceSheets =
    [
        ("ladderraces", tier => tier.influenceRaceGroup.races, "order"),
        ("zone", tier => tier.zoneRaceGroup.races, "rank"),
        ("boss", tier => tier.bossRaceGroup.races, "order"),
        ("modraces", tier => tier.modifiedGroup.races, "order"),
        ("master", tier => tier.masterRaceGroup.races, "order"),
        ("limitedraces", tier => tier.limitedRaceGroup.races, "order"),
        ("daily", tier => tier.Tier == 1 ? tier.dailyRaceGroup.races : [], "day"),
    ];

    /// <summary>Every race that a row makes, with its sheet and the cells that pick out that row.</summary>
    public static IEnumerable<(string Sheet, RaceData Race, string Place, (string, string)[] Row)> RacesOf(GameData data) =>
        from tier in data.raceTiers
        from sheet in RaceSheets
        from race in sheet.Races(tier).Index()
        where race.Item?.opponent?.carParams is not null || race.Item is ZoneRaceData { opponents: [_, ..] }
        let number = race.Index + 1
        select (sheet.Sheet, race.Item, $"tier {tier.Tier}'s {sheet.Sheet} race {number}",
            sheet.Number == "day" ? By("day", number) : [.. By("tier", tier.Tier), .. By(sheet.Number, number)]);

    /// <summary>
    /// The menu starts a race only when the tank holds its fuel, and a tank holds more only once its extension is bought: a
    /// race that costs more than the plain tank would stop the career of every player who doesn't buy it.
    /// </summary>
    private static IEnumerable<ContentProblem> Fuel(GameData data) =>
        from race in RacesOf(data)
        where race.Race.fuelCost > PlayerData.StandardTank
        select new ContentProblem(race.Sheet, "fuel", race.Place, race.Row, race.Race.fuelCost > PlayerData.ExtendedTank
            ? $"costs {race.Race.fuelCost} fuel, more than any tank holds ({PlayerData.ExtendedTank} with its extension): "
              + "the race could never start"
            : $"costs {race.Race.fuelCost} fuel, more than the {PlayerData.StandardTank} of a tank without its extension: only "
              + "a player who bought the extension could ever start it");

    /// <summary>
    /// The tutorial leads a new player through the rookie race, the first ladder race, the first boss race, three races of
    /// the player's own choosing among those open to them, and the first daily race, on the plain tank and without a refill:
    /// the game offers its free refill only once the tutorial is done.
    /// </summary>
    private static IEnumerable<ContentProblem> TutorialFuel(GameData data)
    {
        if (data.raceTiers.FirstOrDefault() is not
            {
                zoneRaceGroup.races: [var rookie, ..], influenceRaceGroup.races: [var ladder, ..],
                bossRaceGroup.races: [var boss, ..] bosses, dailyRaceGroup.races: [var daily, ..]
            } first)
        {
            yield break;
        }

        // The bosses from the fifth on wait until the tutorial is done.
        RaceData[] open = [.. first.zoneRaceGroup.races, .. first.influenceRaceGroup.races, .. bosses.Take(4), daily];
        if (RacesOf(data).Where(race => open.Contains(race.Race)).MaxBy(race => race.Race.fuelCost) is not { Race: not null } dearest)
            yield break;

        var needed = rookie.fuelCost + ladder.fuelCost + boss.fuelCost + daily.fuelCost + (3 * dearest.Race.fuelCost);
        if (needed > PlayerData.StandardTank)
        {
            yield return new ContentProblem(dearest.Sheet, "fuel", dearest.Place, dearest.Row,
                $"costs {dearest.Race.fuelCost} fuel, the most of the races open in the tutorial, which would need {needed} fuel in "
                + $"all, more than the {PlayerData.StandardTank} of the plain tank: a new player would run dry in the tutorial, where "
                + "the game offers no refill");
        }
    }

    /// <summary>The cars that the game's code asks for by their ids: the first car, the tutorial's, the prize, the bosses' and the packs'.</summary>
    public static readonly string[] CarsTheGameNames =
        ["1", "7", "8", "10", "11", "13", "30", "38", "46", "59", "71", "72", "73", "74", "75", "76", "77", "78"];

    private static IEnumerable<ContentProblem> NamedCars(GameData data) =>
        from id in CarsTheGameNames
        where !data.cars.Any(car => car.id == id)
        select new ContentProblem("cars", "id", $"car {id}", [],
            "is missing: the game asks for it by its id, and would find no car where it means to show, sell or give it");

    /// <summary>A tier's races admit the cars of the tier, so a tier without a car that cash buys stops the career there.</summary>
    private static IEnumerable<ContentProblem> TierCars(GameData data) =>
        from tier in Enumerable.Range(1, RaceData.HighestTier)
        where !data.cars.Any(car => car.tier == tier && car.buyable && car.price.HasCashPrice())
        select new ContentProblem("cars", "tier", $"tier {tier}", [],
            "has no car that the dealer sells for cash: its races would admit no car that a player can earn, and the career "
            + "would stop there");

    /// <summary>The dealer shows the stated top rating, and the career's rating caps are reckoned from the stages.</summary>
    private static IEnumerable<ContentProblem> Ratings(GameData data) =>
        from car in data.cars
        let staged = car.GetUpgradedRating(UpgradeVals.GetMax())
        where car.ratingMax != staged
        select new ContentProblem("cars", "rating_max", $"car {car.id}", By("id", car.id),
            $"states a top rating of {car.ratingMax}, but its stages in \"upgrades\" add up to {staged}: the dealer would "
            + "promise a rating that the car never reaches");

    /// <summary>The sheet's word for each kind of upgrade, as the importer reads it.</summary>
    private static readonly string[] UpgradeWords = ["ENGINE", "TURBO", "INTAKE", "NITROUS", "BODY", "TIRES", "GEAR BOX"];

    /// <summary>
    /// A stage's rating is the whole that its kind adds to the car, so each stage rates at least what the one before it does:
    /// else the car's rating would fall as the player pays for the next stage.
    /// </summary>
    private static IEnumerable<ContentProblem> Stages(GameData data)
    {
        foreach (var car in data.cars)
        {
            foreach (var group in car.upgradeGroupsRaw)
            {
                var word = Array.Find(UpgradeWords, word => GameData.ParseUpgradeType(word) == group.type) ?? $"{group.type}";
                Upgrade? before = null;
                var beforeStage = 0;
                foreach (var (stage, upgrade) in group.upgrades.Index())
                {
                    if (upgrade is null)
                        continue;

                    if (before is not null && upgrade.rankModifier < before.rankModifier)
                    {
                        yield return new ContentProblem("upgrades", "rating", $"car {car.id}'s {word} stage {stage}",
                            [.. By("car_id", car.id), .. By("type", word), .. By("level", stage)],
                            $"rates {upgrade.rankModifier}, below the {before.rankModifier} of stage {beforeStage}: the car's rating "
                            + "would fall as the player pays for it");
                    }

                    (before, beforeStage) = (upgrade, stage);
                }
            }
        }
    }

    /// <summary>
    /// The race's label is the first of easy, challenging and difficult whose bound the player's lead on the target time
    /// passes, else impossible; so each bound must lie below the one before, or a label never shows.
    /// </summary>
    private static IEnumerable<ContentProblem> Difficulty(GameData data)
    {
        int[] tiers = [.. data.difficultyThresholds.Select(row => row.tier)];
        if (!tiers.SequenceEqual(Enumerable.Range(1, RaceData.HighestTier)))
        {
            yield return new ContentProblem("diff", "tier", "the sheet", [],
                $"gives the tiers {string.Join(", ", tiers)}; the race labels look each tier from 1 to {RaceData.HighestTier} "
                + "up by its place, once");
        }

        foreach (var row in data.difficultyThresholds)
        {
            var place = $"tier {row.tier}";
            if (row.challengingTime >= row.easyTime)
            {
                yield return new ContentProblem("diff", "med", place, By("tier", row.tier),
                    $"puts its challenging bound of {row.challengingTime} ms at or above its easy bound of {row.easyTime} ms: no "
                    + "race would ever be labelled \"Challenging\"");
            }
            else if (row.hardTime >= row.challengingTime)
            {
                yield return new ContentProblem("diff", "hard", place, By("tier", row.tier),
                    $"puts its impossible bound of {row.hardTime} ms at or above its challenging bound of {row.challengingTime} ms: "
                    + "no race would be labelled \"Hard\", and every close race would be \"Impossible\"");
            }
        }
    }
}
