/*
 * Checks the races of every tier, the tutorial's opening, the daily chain and the versus tables.
 * CheckCareer walks the tiers and hands each helper a label that starts its problem lines; a
 * failed expectation is added to the shared problems list and the walk goes on. Whether a race can
 * be won is judged by simulating a car and rating its time against the race's target. CheckVersus
 * is a separate entry from Run, and reruns recorded races to compare their times.
 */
using System.Text.RegularExpressions;
using Vantor.Tools.Import;

namespace Vantor.Tests;

internal sealed partial class ContentAudit
{
    /// <summary>
    /// Rates the car's simulated time against the target time, on the scale of the race's own tier.
    /// Easier labels have lower values, which is why callers can compare with &lt;=.
    /// </summary>
    private static RaceDifficulty DifficultyOf(RaceData race, CarParams car) =>
        RaceManager.Instance.CalcRelativeDifficultyByTime(race.Tier, race.targetTime, car.GetSimTime());

    /// <summary>The daily chain is the first tier's; the other tiers hold a placeholder.</summary>
    private static IEnumerable<RaceData> RacesOf(RaceTier tier) =>
        tier.Groups.Where(group => tier.Tier == 1 || group is not DailyRaceGroup).SelectMany(group => group.Races);

    private void CheckCareer()
    {
        // Equal sequences mean that the tiers run from 1 without gaps and in order, so that
        // raceTiers[0] below is tier 1.
        Expect("ladderraces.tsv", Data.raceTiers.Select(tier => tier.Tier).SequenceEqual(Tiers));
        Expect("credits.tsv", Data.creditsJoined != "");
        // Picks out text ids among markup and plain names: a word in lower case with an underscore
        // that fills the space between tags or line ends. "<b>credits_art</b>" yields credits_art,
        // while "Thanks" is passed over.
        foreach (Match id in Regex.Matches(Data.creditsJoined, "(?<=^|>)[a-z0-9]+_[a-z0-9_]+(?=<|$)", RegexOptions.Multiline))
            ExpectText("credits.tsv", id.Value);

        foreach (var tier in Data.raceTiers)
        {
            CheckTier(tier, $"tier {tier.Tier}");
            CheckSideRaces(tier, $"tier {tier.Tier}");
            CheckBosses(tier.bossRaceGroup, $"boss.tsv, tier {tier.Tier}");
            foreach (var race in RacesOf(tier))
                CheckRace(race, $"tier {tier.Tier}, {race.Variant} race with target time {race.targetTime}");
        }

        CheckTutorial(Data.raceTiers[0]);
        CheckDailyChain(Data.raceTiers[0].dailyRaceGroup.races);
    }

    private void CheckTier(RaceTier tier, string where)
    {
        Expect($"ladderraces.tsv, {where}", tier.influenceRaceGroup.MaxStep == 10);
        Expect($"zone.tsv, {where}", tier.zoneRaceGroup.races.All(race => race.opponents.Length >= 3));
        Expect($"modraces.tsv, {where}", tier.modifiedGroup.MaxStep >= 3);
        Expect($"limitedraces.tsv, {where}", tier.limitedRaceGroup.MaxStep >= 3);
        Expect($"master.tsv, {where}", tier.masterRaceGroup.MaxStep >= 3);
        // Both counts span all the tier's groups. RampID is a list joined by semicolons and is
        // compared as a whole, so "1;2" and "2;1" count as two.
        Expect(where, RacesOf(tier).DistinctBy(race => race.distance).Count() == 2);
        Expect(where, RacesOf(tier).DistinctBy(race => race.RampID).Count() >= 3);

        foreach (var group in tier.Groups)
            ExpectText($"mapinfo.tsv, {where}", group.GetCurrentNameId());

        // Tier 1 is not asked for a greeting text.
        if (tier.Tier > 1)
            ExpectText(where, $"tier{tier.Tier}_boss_hello");
    }

    /// <summary>The races off the main road can all be won in cars that cash buys.</summary>
    private void CheckSideRaces(RaceTier tier, string where)
    {
        var cars = CashCars(tier.Tier).ToList();
        // The required car itself must be sold for cash in this tier and be able to win; another
        // car's win does not count.
        foreach (var race in tier.limitedRaceGroup.races)
            Expect($"limitedraces.tsv, {where}", cars.Any(car => car.id == race.requiredCarId && CanWin(race, car)));

        foreach (var race in tier.modifiedGroup.races)
        {
            // The cap must lie strictly above every cash car's rating without upgrades, and each
            // of those cars must then be able to win with upgrades that respect it. With no cash
            // cars both lines would hold trivially, but CheckCatalogue demands at least five in
            // each tier.
            Expect($"modraces.tsv, {where}", cars.All(car => car.ratingBase < race.maxRating));
            Expect($"modraces.tsv, {where}", cars.All(car => CanWin(race, car, race.maxRating)));
        }

        foreach (var race in tier.masterRaceGroup.races)
            Expect($"master.tsv, {where}", cars.Any(car => CanWin(race, car)));
    }

    /// <summary>
    /// Lets the car manager pick upgrade stages under the rating cap, then counts Challenging or
    /// easier as a win, the same bar that CareerPlayer sets for its next step. The default cap
    /// leaves the rating practically unlimited.
    /// </summary>
    private static bool CanWin(RaceData race, CarData car, int ratingCap = int.MaxValue)
    {
        var stages = CarManager.Instance.GetUpgradesUnderRating(car.id, ratingCap, null);
        return DifficultyOf(race, new CarParams { id = car.id, upgradeLevels = stages }) <= RaceDifficulty.Challenging;
    }

    private void CheckBosses(BossRaceGroup bosses, string where)
    {
        // Nine steps share four different pictures, and the main boss on the map must use the one
        // that ends in _4.
        Expect(where, bosses.MaxStep == 9 && bosses.bossPicIds.Distinct().Count() == 4);
        Expect(where, bosses.MainBossMapPicId == $"boss_tier{bosses.Tier}_4");
        // Whichever car the player bought must be able to grow into the last race.
        foreach (var car in CashCars(bosses.Tier).Select(car => AtStage(car, UpgradeVals.MaxStage)))
            Expect($"{where}, car {car.id}", DifficultyOf(bosses.races[^1], car) == RaceDifficulty.Easy);
    }

    private void CheckRace(RaceData race, string where)
    {
        ExpectText(where, race.NameId);
        ExpectText(where, race.DescriptionId);
        Expect(where, race.winReward.Cash > race.loseReward.Cash);
        CheckRamps(race, where);

        // Street races carry several opponents. Every other race must have its single opponent
        // set, since the null check is waived here.
        foreach (var opponent in (race as ZoneRaceData)?.opponents ?? [race.opponent!])
            ExpectNone(where, RaceRules.Untuned(Data, race, opponent));
    }

    private void CheckRamps(RaceData race, string where)
    {
        ExpectNone(where, RaceRules.MisplacedRamps(Data, race));
        ExpectNone(where, RaceRules.LandsPastLine(Data, race));
        ExpectNone(where, RaceRules.UnmetRatingCap(Data, race));
        // "3;5" leads to two prefab checks. An id that RampGen lacks adds nothing to the path,
        // which then ends at the underscore and is looked up like that.
        foreach (var id in DataLoaderUtils.ToIntArray(race.RampID, ';'))
            ExpectResource<Template>(where, $"Ramp/prefab_ramp_id_{Data.RampGen.Find(ramp => ramp.id_ramp == id)?.id_ramp}");
    }

    /// <summary>Until the tutorial ends every race has the quarter mile's ramps, and a car that its cash buys wins the rookie race.</summary>
    private void CheckTutorial(RaceTier first)
    {
        const string where = "the tutorial";
        var (rookie, ladder, boss) = (first.zoneRaceGroup.races[0], first.influenceRaceGroup.races, first.bossRaceGroup.races);
        // Of the daily chain only the first race is included, while the street, ladder and boss
        // races are taken whole.
        RaceData[] open = [.. first.zoneRaceGroup.races, .. ladder, .. boss, first.dailyRaceGroup.races[0]];

        Expect(where, open.All(race => race.distance == RaceDistance.Quarter));
        // The car is driven at stage 0, without upgrades, and must find the race Easy; Challenging
        // is not enough here.
        foreach (var car in CashCars(1).Where(car => car.price.Cash <= TutorialManager.InitialCarCash))
            Expect($"{where}, car {car.id}", DifficultyOf(rookie, AtStage(car, 0)) == RaceDifficulty.Easy);
    }

    private void CheckDailyChain(DailyRaceData[] chain)
    {
        // The seven days must stand in the order 1 to 7, without gaps or repeats.
        Expect("daily.tsv", chain.Select(race => race.day).SequenceEqual(Enumerable.Range(1, 7)));
        foreach (var race in chain)
            ExpectModel("daily.tsv", "Car_" + race.carModelOverride);
    }

    private void CheckVersus()
    {
        Expect("versus_streak.tsv", Data.versusStreaks.Select(row => row.tier).SequenceEqual(Tiers));
        Expect("versus_leaderboards.tsv", Data.versusLeaderboards.Select(row => row.tier).SequenceEqual(Tiers));
        // Each car is represented by the two ends of its rating span, and both must fall into some
        // range of all three tables.
        foreach (var rating in Data.cars.SelectMany(car => (int[])[car.ratingBase, car.ratingMax]))
        {
            Expect("versus_search.tsv", Data.versusSearchConditions.Any(row => row.ratingRange.ContainsValue(rating)));
            Expect("versus_bets.tsv", Data.versusBetConditions.Any(row => row.ratingRange.ContainsValue(rating)));
            Expect("ai_opponents.tsv", Data.versusReplayGroups.Any(row => row.ratingRange.ContainsValue(rating)));
        }

        // Rating and time must match the recording exactly. A change to car stats or to the
        // simulation that shifts either one shows up here until the replays are recorded again.
        foreach (var replay in Data.versusReplayGroups.SelectMany(group => group.replays).Concat(Data.replayHolder!.replays))
        {
            var car = CarParams.FromDescriptor(replay.carDescriptor);
            Expect($"the replay {replay.ToShortString()}", car.Rating == replay.rating && TimeOf(replay, car) == replay.time);
        }
    }

    /// <summary>
    /// Drives the recorded inputs in a race with this one car, so no opponent takes part in the
    /// time.
    /// </summary>
    private static int TimeOf(SimCarReplay replay, CarParams car)
    {
        var race = new SimRace();
        race.SetupCars([car.GetEngineParams()]);
        race.SetAllAI();
        race.cars[0].SetReplayMode([.. replay.inputs]);
        SimulationTests.RunToTheLine(race);
        return race.GetFinishTime(0);
    }
}
