using System.Globalization;
using Vantor.Content.Racing;

namespace Vantor.Tools.Import;

/// <summary>
/// Finds the places of the career that the game shows or races but can't: a tier's races of each kind, its zone ranks, the
/// daily chain and the mechanic's boosts, each filled by a row, with opponents who reach the finish and ramps that stand.
/// </summary>
internal sealed class PlayableCareer(GameData data, Claims claims)
{
    /// <summary>A group of one race is the placeholder of one that no row fills, which the map never lets a player race.</summary>
    private const int FewestLadderRaces = 2;

    /// <summary>The mechanic's screen has a button for each, and reads them by place.</summary>
    private const int MechanicOffers = 3;

    private static readonly string TierRule = $"each tier from 1 to {RaceData.HighestTier}";

    private readonly List<string> problems = [];

    private static readonly (string Sheet, Func<RaceTier, IRaceGroup> Group, int Fewest)[] Ladders =
    [
        ("ladderraces", tier => tier.influenceRaceGroup, FewestLadderRaces),
        ("boss", tier => tier.bossRaceGroup, new BossRaceGroup().bossStepTotals[^1]),
        ("modraces", tier => tier.modifiedGroup, FewestLadderRaces),
        ("master", tier => tier.masterRaceGroup, FewestLadderRaces),
        ("limitedraces", tier => tier.limitedRaceGroup, FewestLadderRaces),
    ];

    /// <inheritdoc cref="PlayableCars.In"/>
    public static List<string> In(GameData data)
    {
        new RampTemplates().Register();
        var check = new PlayableCareer(data, Claims.OfImportedSheets());
        for (var tier = 1; tier <= RaceData.HighestTier; tier++)
        {
            var record = data.raceTiers.ElementAtOrDefault(tier - 1);
            foreach (var (sheet, group, fewest) in Ladders)
                check.CheckLadder(sheet, tier, record is null ? [] : group(record).Races, fewest);

            check.CheckZone(tier, record?.zoneRaceGroup.races ?? []);
        }

        check.CheckRampRows();
        check.CheckDailyChain(data.raceTiers.ElementAtOrDefault(0)?.dailyRaceGroup.races ?? []);
        check.CheckBoosts();
        return check.problems;
    }

    /// <summary>Every race that a row makes has an opponent with a car; the placeholder's has none.</summary>
    private static bool IsFromRow(RaceData? race) => race is not null && race.opponent?.carParams is not null;

    private void CheckLadder(string sheet, int tier, IReadOnlyList<RaceData> races, int fewest)
    {
        var kind = Claims.KindOf(sheet);
        if (!races.Any(IsFromRow))
        {
            problems.Add($"Sheet \"{sheet}\": tier {tier} has no {kind} races; {TierRule} needs at least {fewest}.");
            return;
        }

        if (races.Count < fewest)
            problems.Add($"Sheet \"{sheet}\": tier {tier} has {races.Count} {kind} race; {TierRule} needs at least {fewest}.");

        if (Holes(races) is [_, ..] holes)
        {
            problems.Add($"Sheet \"{sheet}\": tier {tier} has no row for its {kind} race {Claims.Listed(holes)}, though it has one "
                + $"for race {races.Count}.");
        }

        foreach (var (index, race) in races.Index().Where(race => IsFromRow(race.Item)))
            CheckRace(claims.Where(sheet, Claims.Race(sheet, tier, index + 1)), race, [race.opponent!]);
    }

    /// <summary>The places, from 1, that no row fills.</summary>
    private static List<int> Holes(IReadOnlyList<RaceData?> races) =>
        [.. races.Index().Where(race => !IsFromRow(race.Item)).Select(race => race.Index + 1)];

    private void CheckZone(int tier, ZoneRaceData[] races)
    {
        for (var rank = ZoneRaceData.Rank.Rookie; rank <= ZoneRaceData.Rank.Pro; rank++)
        {
            var race = races.ElementAtOrDefault((int)rank);
            if (race is not { opponents: [_, ..] } || race.opponents.Any(rival => rival.carParams is null))
                problems.Add($"Sheet \"zone\": tier {tier} has no race of rank {(int)rank + 1}; {TierRule} needs one of ranks 1 to 3.");
            else
                CheckRace(claims.Where("zone", Claims.Zone(tier, (int)rank + 1)), race, race.opponents);
        }
    }

    private void CheckDailyChain(DailyRaceData[] races)
    {
        if (!races.Any(IsFromRow))
        {
            problems.Add("Sheet \"daily\": the daily chain has no day; it needs one at least.");
            return;
        }

        if (Holes(races) is [_, ..] holes)
            problems.Add($"Sheet \"daily\": the daily chain has no row for day {Claims.Listed(holes)}, though it runs to day {races.Length}.");

        foreach (var (index, race) in races.Index().Where(race => IsFromRow(race.Item)))
            CheckRace(claims.Where("daily", Claims.Day(index + 1)), race, [race.opponent!]);
    }

    private void CheckBoosts()
    {
        for (var order = 1; order <= MechanicOffers; order++)
        {
            if (data.mechanic.boosts.ElementAtOrDefault(order - 1) is not { } boost)
            {
                problems.Add($"Sheet \"shop_fuel\": the mechanic has no boost of order {order}; its screen offers {MechanicOffers}, "
                    + $"of orders 1 to {MechanicOffers}.");
            }
            else if (boost.raceCount < 1)
            {
                problems.Add($"{claims.Where("shop_fuel", Claims.Boost(order))} lasts {boost.raceCount} races in \"item_amount\"; "
                    + "a boost must last one at least.");
            }
        }
    }

    /// <param name="where">The start of a sentence about the race.</param>
    /// <remarks>The opponent's car is raced as race control races it, on a copy, which leaves the document as it is.</remarks>
    private void CheckRace(string where, RaceData race, Opponent[] opponents)
    {
        foreach (var (index, rival) in opponents.Index())
        {
            var who = opponents.Length > 1 ? $"its opponent {index + 1}" : "its opponent";
            if (CarManager.Instance.GetCar(rival.carParams.id) is null)
                problems.Add($"{where} gives {who} the car \"{rival.carParams.id}\", which the sheet \"cars\" doesn't have.");
            else if (FinishLine.Missed(rival.GetCarParams().GetEngineParams(), race.distance) is { } missed)
                problems.Add($"{where} gives {who} car {rival.carParams.id} at the rating {rival.rating}, which {missed}.");
            else if (RaceRules.Untuned(data, race, rival) is { } untuned)
                problems.Add($"{where} gives {who} car {rival.carParams.id} at the rating {rival.rating}, which {untuned}.");
        }

        if (RaceRules.UnmetRatingCap(data, race) is { } unmet)
            problems.Add($"{where} {unmet}.");

        // A ramp off every strip is told once, at its own row.
        CheckRamps(where, race.RampID);
        if (RaceRules.MisplacedRamps(data, race) is { } misplaced && !race.RampID.Split(';').Any(IsOffEveryStrip))
            problems.Add($"{where} {misplaced}.");
        else if (RaceRules.LandsPastLine(data, race) is { } pastLine)
            problems.Add($"{where} {pastLine}.");
    }

    private bool IsOffEveryStrip(string piece) =>
        short.TryParse(piece, CultureInfo.InvariantCulture, out var id) && IsOffEveryStrip(id);

    private bool IsOffEveryStrip(int id) => data.RampGen.FirstOrDefault(ramp => ramp.id_ramp == id) is { distance_ramp: var metres }
        && !(metres is > 0 and < GameUtils.HalfMileInMeters);

    private void CheckRampRows()
    {
        foreach (var ramp in data.RampGen.Where(ramp => IsOffEveryStrip(ramp.id_ramp)))
        {
            problems.Add($"{claims.Where("ramp_gen", Claims.Ramp(ramp.id_ramp))} stands {ramp.distance_ramp} m from the start in "
                + $"\"distance_ramp\", off the strip of every race, which runs to {GameUtils.HalfMileInMeters:0} m at most.");
        }
    }

    /// <summary>Race loading stands a ramp for each id that has a row of its own and a template.</summary>
    private void CheckRamps(string where, string ramps)
    {
        foreach (var piece in ramps.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!short.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                problems.Add($"{where} has \"{piece}\" among its ramps in \"id_ramp\", which is no ramp id.");
            else if (!data.RampGen.Any(ramp => ramp.id_ramp == id))
                problems.Add($"{where} names the ramp {id} in \"id_ramp\", which the sheet \"ramp_gen\" doesn't have.");
            else if (Resources.Load<Template>($"Ramp/prefab_ramp_id_{id}") is null)
                problems.Add($"{where} names the ramp {id} in \"id_ramp\", of which the game has no model.");
        }
    }
}
