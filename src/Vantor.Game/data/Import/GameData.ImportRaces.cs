/*
 * Builds the race tiers and fills their groups with races, each from its own sheet. Most sheets go
 * through LoadOrderedRaces, which finds or makes the tier, reads the row and puts the race in the
 * slot its order cell asks for; daily and zone races have their own loops. Shared columns are read
 * by SetStandardRaceVals, and TuneOpponent then fits the opponent's car to a rating and a target
 * time. All loaders write into the shared raceTiers array, so ClearRaces belongs before a full
 * reload.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    // Sceneries that stand in for a race's own tier.
    private const int ChaseMapTier = 4;
    private const int ShowdownMapTier = 6;

    public static Reward GetReward(TSVData.Row row, string prefix)
    {
        // The prefix picks the columns: "win" leads to the money that GetPrice finds under that
        // name and to experience from "win_xp".
        var money = GetPrice(row, prefix);
        return new Reward(money.Cash, money.PremiumCurrency, money.VersusCurrency, DataLoaderUtils.GetInt(row, prefix + "_xp"));
    }

    /// <summary>
    /// Both decimal signs are accepted for a quarter mile. Anything else, null included, counts as
    /// half a mile.
    /// </summary>
    public static RaceDistance ParseRaceDistance(string? rawDistance) =>
        rawDistance is "0,25" or "0.25" ? RaceDistance.Quarter : RaceDistance.Half;

    /// <summary>
    /// Rookie is also the answer for an empty or unknown rank, so a bad cell does not stop the
    /// import.
    /// </summary>
    public static ZoneRaceData.Rank ParseZoneRank(string rawRank) => rawRank switch
    {
        "2" => ZoneRaceData.Rank.Amateur,
        "3" => ZoneRaceData.Rank.Pro,
        _ => ZoneRaceData.Rank.Rookie,
    };

    /// <summary>Reads the columns that any race sheet may have; each of them is optional.</summary>
    public static void SetStandardRaceVals(RaceData raceData, TSVData.Row row)
    {
        raceData.allowedTiers = row.Optional("car_tiers");
        // The fallback differs from the one in ParseRaceDistance: when Optional gives null the
        // race is a quarter mile, while any text other than the two quarter spellings makes it a
        // half.
        raceData.distance = row.Optional("distance") is { } miles ? ParseRaceDistance(miles) : RaceDistance.Quarter;
        raceData.fuelCost = DataLoaderUtils.ToInt(row.Optional("fuel"), 1);
        raceData.winReward = GetReward(row, "win");
        raceData.loseReward = GetReward(row, "lose");
        raceData.idealShiftCashBonus = DataLoaderUtils.GetInt(row, "perf_shift_cash");
        raceData.idealStartCashBonus = DataLoaderUtils.GetInt(row, "perf_start_cash");
        // Sheets may hold the time in either of two columns. "target_time" wins wherever the
        // column exists, even if the other is there too.
        raceData.targetTime =
            row.ContainsKey("target_time") ? row.Millis("target_time") : DataLoaderUtils.GetInt(row, "target_time_millis");
    }

    public static CarParams GetCarParamsFromRow(TSVData.Row row)
    {
        var car = new CarParams();
        // Without a car id the blank car is returned at once and the paint and decal columns are
        // not looked at.
        if (row.Optional("car_id") is not { } id)
            return car;

        car.id = id;
        // An empty cell leaves the value that CarParams starts with, so it is not mistaken for
        // paint 0. The decal below is handled the same way.
        if (row.Optional("car_color_id") is { Length: > 0 } paint)
            car.colorId = DataLoaderUtils.ToInt(paint);

        if (row.Optional("car_decal_id") is { Length: > 0 } decal)
            car.decalId = decal;

        car.decalColorId = DataLoaderUtils.GetInt(row, "car_decal_color_id");
        return car;
    }

    /// <summary>
    /// One tier stays in place, so index 0 can be used before any row has been read.
    /// </summary>
    public void ClearRaces() => raceTiers = [new RaceTier()];

    /// <param name="tier">Counted from 0.</param>
    public RaceTier GetOrCreateTier(int tier)
    {
        // A null means that the index lies past the end or in a gap. The index counts from 0 but
        // the stored Tier from 1, so index 2 makes a tier numbered 3.
        if (raceTiers.ElementAtOrDefault(tier) is null)
            DataLoaderUtils.AddArrayElement(ref raceTiers, new RaceTier { Tier = tier + 1 }, tier);

        return raceTiers[tier];
    }

    public void LoadAllRaces()
    {
        // The loaders below add to whatever tiers exist, so the reset has to come first. Calling
        // one loader alone keeps the races of the other groups.
        ClearRaces();
        LoadInfluenceRaces();
        LoadBossRaces();
        LoadDailyRaces();
        LoadZoneRaces();
        LoadModifiedRaces();
        LoadMasterRaces();
        LoadLimitedRaces();
    }

    public void LoadInfluenceRaces() => Import("ladderraces", LoadInfluenceRaces);

    public void LoadInfluenceRaces(TSVData rawData) =>
        LoadOrderedRaces(RowsWithId(rawData), tier => tier.influenceRaceGroup, ReadOrderedRace<InfluenceRaceData>);

    public void LoadMasterRaces() => Import("master", LoadMasterRaces);

    public void LoadMasterRaces(TSVData rawData) => LoadOrderedRaces(RowsWithId(rawData), tier => tier.masterRaceGroup, row =>
    {
        // The step comes from the order cell through ReadOrderedRace; the scenery is set
        // afterwards and is the same for every master race.
        var race = ReadOrderedRace<MasterRaceData>(row);
        race.mapTierOverride = ShowdownMapTier;
        return race;
    });

    public void LoadModifiedRaces() => Import("modraces", LoadModifiedRaces);

    /// <summary>Here an empty "car_target_engine" asks for a stock engine, where other sheets leave the choice open.</summary>
    public void LoadModifiedRaces(TSVData rawData) => LoadOrderedRaces(RowsWithId(rawData), tier => tier.modifiedGroup, row =>
    {
        var race = ReadTunedRace<ModifiedRaceData>(row, row.Int("car_target_engine"));
        // ReadTunedRace does not set the step, so it is set here, before the next line uses it to
        // give the race at step 0 the showdown scenery.
        race.step = row.Position("order");
        race.mapTierOverride = race.step == 0 ? ShowdownMapTier : null;
        race.maxRating = row.Int("car_max_rating");
        return race;
    });

    /// <summary>
    /// The rows are read without the id filter that the other ordered sheets use, so each row makes
    /// a race.
    /// </summary>
    public void LoadLimitedRaces() => Import("limitedraces", LoadLimitedRaces);

    /// <summary>The player must bring the same car as the opponent.</summary>
    public void LoadLimitedRaces(TSVData rawData) => LoadOrderedRaces(rawData, tier => tier.limitedRaceGroup, row =>
    {
        var race = ReadOrderedRace<LimitedRaceData>(row);
        // ReadTunedRace has already assigned the opponent, which is why it cannot be null here.
        race.requiredCarId = race.opponent!.carParams.id;
        return race;
    });

    public void LoadBossRaces() => Import("boss", LoadBossRaces);

    public void LoadBossRaces(TSVData rawData) => LoadOrderedRaces(RowsWithId(rawData), tier => tier.bossRaceGroup, row =>
    {
        var race = ReadTunedRace<BossRaceData>(row, WishedEngine(row));
        race.entryTextId = row["text_start"];
        race.loseTextId = row["text_lose"];
        race.winTextId = row["text_win"];
        race.picIdOverride = row["boss_pic"];
        // Compares the numbers as the sheet writes them: tier 1 with order 5 gets the showdown
        // scenery, and other bosses get no override.
        race.mapTierOverride = (row.Int("tier"), row.Int("order")) == (1, 5) ? ShowdownMapTier : null;
        return race;
    });

    public void LoadDailyRaces() => Import("daily", LoadDailyRaces);

    /// <summary>The chain belongs to the first tier, and its opponents are not tuned.</summary>
    public void LoadDailyRaces(TSVData rawData)
    {
        // The day cell chooses the slot in the chain, so the sheet's rows need not be sorted by
        // day.
        foreach (var row in RowsWithId(rawData))
            DataLoaderUtils.AddArrayElement(ref GetOrCreateTier(0).dailyRaceGroup.races, ReadDailyRace(row), row.Position("day"));
    }

    public void LoadZoneRaces() => Import("zone", LoadZoneRaces);

    /// <summary>
    /// A row with an id describes a race; it and the rows of the same rank below it each add an opponent. A row without a
    /// rank stands alone, so a race row whose rank is empty still brings its own opponent.
    /// </summary>
    public void LoadZoneRaces(TSVData rawData)
    {
        ClearDebugSimData();
        // Each run is non-empty and begins with a row that has an id, so run[0] can supply the
        // race's own columns. It is also passed on as part of the run, because it brings the first
        // opponent. For example, an id row of rank 2, a row of rank 2 without an id and an id row
        // of rank 3 give two races, with two opponents and one.
        foreach (var run in GetZoneRaceRuns(rawData))
            ReadZoneRace(run[0], run);
    }

    /// <summary>The rows of each zone race: the race's own, then those of the same rank below it.</summary>
    public static IEnumerable<List<TSVData.Row>> GetZoneRaceRuns(TSVData rawData) =>
        from sameRank in DataLoaderUtils.GetSplitRows(rawData, (above, row) => !row.Has("rank") || row["rank"] != above["rank"])
        let run = sameRank.SkipWhile(row => !row.Has("id")).ToList()
        where run.Count > 0
        select run;

    private static IEnumerable<TSVData.Row> RowsWithId(TSVData rawData) => rawData.Where(row => row.Has("id"));

    private static int? WishedEngine(TSVData.Row row) => DataLoaderUtils.ToNullInt(row["car_target_engine"]);

    private static DailyRaceData ReadDailyRace(TSVData.Row row)
    {
        var car = GetCarParamsFromRow(row);
        // The upgrades must be set before the opponent below is built, since its rating is taken
        // from the car. The engine percentage comes straight from the sheet here and is not worked
        // out by TuneOpponent.
        car.SetUpgrades(UpgradeVals.GetMax());

        var race = new DailyRaceData
        {
            day = row.Int("day"),
            cooldownSeconds = row.Int("cooldown"),
            carModelOverride = row["car_model_override"],
            carNameOverride = row["car_name_override"],
            RampID = row["id_ramp"],
            mapTierOverride = ChaseMapTier,
            criminalPicIndex = row.Int("race_icon") - 1,
            id_decal_player = row.Int("id_decal_player"),
            id_color_player = row.Int("id_color_player"),
            car_decal_color_id_player = row.Int("car_decal_color_id_player"),
            opponent = new Opponent
            {
                carParams = car,
                rating = car.Rating,
                name = row["opponent_name"],
                baseEngineMultPercent = row.Int("car_base_engine_mult"),
            },
        };

        SetStandardRaceVals(race, row);
        return race;
    }

    /// <summary>
    /// Puts one race per row into the group that groupOf picks from the tier. The tier and order
    /// cells fix the place, so the sheet's rows may come in any order. The read callback does
    /// everything that is particular to one kind of race.
    /// </summary>
    private void LoadOrderedRaces<T>(
        IEnumerable<TSVData.Row> rows, Func<RaceTier, RaceGroup<T>> groupOf, Func<TSVData.Row, T> read)
        where T : RaceData, new()
    {
        ClearDebugSimData();
        foreach (var row in rows)
        {
            // The tier is looked up again for each row, as a row may be the first of its tier and
            // so create it.
            var group = groupOf(GetOrCreateTier(row.Position("tier")));
            DataLoaderUtils.AddArrayElement(ref group.races, read(row), row.Position("order"));
        }
    }

    private T ReadOrderedRace<T>(TSVData.Row row) where T : ProgressableRaceData, new()
    {
        var race = ReadTunedRace<T>(row, WishedEngine(row));
        // The step equals the slot that LoadOrderedRaces gives the race, because both come from
        // the same cell.
        race.step = row.Position("order");
        return race;
    }

    private T ReadTunedRace<T>(TSVData.Row row, int? wishedEngine) where T : RaceData, new()
    {
        var race = new T { RampID = row["id_ramp"] };
        // This has to run before the opponent is tuned, because it sets the target time that
        // TuneOpponent is given.
        SetStandardRaceVals(race, row);
        race.opponent = TuneOpponent(GetCarParamsFromRow(row), row.Int("car_target_rating"), wishedEngine, race.targetTime);
        race.opponent.name = row["opponent_name"];
        return race;
    }

    private void ReadZoneRace(TSVData.Row first, IEnumerable<TSVData.Row> opponentRows)
    {
        // The race is taken from the tier's group by rank and filled in place, rather than made
        // here and added.
        var race = GetOrCreateTier(first.Position("tier")).zoneRaceGroup.GetRace(ParseZoneRank(first["rank"]));
        SetStandardRaceVals(race, first);
        race.RampID = first["id_ramp"];
        // Replaces the time that SetStandardRaceVals has just set. It must come after that call,
        // which also decides the distance and so which of the two columns is read.
        race.targetTime = first.Millis(race.distance == RaceDistance.Half ? "target_time_half" : "target_time_quarter");
        // An opponent's own row gives just the car id. The rating, the wished engine and the
        // target time come from the race's first row, so all opponents of one race are tuned to
        // the same goal.
        race.opponents =
        [
            .. opponentRows
                .Select(row => new CarParams { id = row["car_id"], decalId = CarParams.RandomDecalId })
                .Select(car => TuneOpponent(car, first.Int("car_target_rating"), WishedEngine(first), race.targetTime)),
        ];
    }

    /// <summary>Upgrades the car as far as the rating allows, then trims its engine to the quarter-mile target time.</summary>
    private Opponent TuneOpponent(CarParams car, int rating, int? wishedEngine, int targetTime)
    {
        // The upgrades go on first because GetEngineMult is given the upgraded car.
        // CarManager.Instance has to exist by the time any tuned race is imported.
        car.SetUpgrades(CarManager.Instance.GetUpgradesUnderRating(car.id, rating, wishedEngine));
        var engineShare = GetEngineMult(car, RaceDistance.Quarter, rating, targetTime);
        // The rating stored is the one that was asked for, not one read back from the upgraded
        // car.
        return new Opponent { carParams = car, rating = rating, baseEngineMultPercent = engineShare };
    }
}
