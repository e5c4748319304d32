/*
 * Loads what versus mode needs: leaderboard layouts, search and bet rules, streak rewards, and
 * recorded races to play against. Replays from two sheets go through GetReplayFromRow, which
 * rebuilds the car and turns the timing columns into input frames. One set is grouped by rating
 * range in versusReplayGroups, and the mock set goes into replayHolder, which must be set before
 * LoadAllVersusData is called. The other sheets map one row to one record.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    /// <summary>Reads seven digits, one stage for each upgrade type.</summary>
    /// <exception cref="FormatException">There are fewer than seven characters.</exception>
    public static UpgradeVals GetUpgradeFromShortString(string upgradeValString) =>
        upgradeValString.Length >= UpgradeVals.Types.Count
            ? new UpgradeVals(DataLoaderUtils.ToIntArray(upgradeValString))
            : throw new FormatException("It should be seven digits.");

    /// <summary>Reads a row that <see cref="SimCarReplay.ToTSV"/> wrote, under a header that names its columns.</summary>
    public static SimCarReplay GetReplayFromRow(TSVData.Row row)
    {
        // The upgrades go through Parse, with GetUpgradeFromShortString as the reader of the cell.
        // Its length check lets longer text through and refuses shorter. The distance follows
        // ParseRaceDistance, so a cell that is not a quarter mile means a half.
        var replay = new SimCarReplay
        {
            carDescriptor = new CarDescriptor
            {
                id = row["car_id"],
                upgrades = row.Parse("upgrades", GetUpgradeFromShortString),
                colorId = row.Int("color_id"),
                decalId = row["decal_id"],
                decalColorId = row.Int("decal_color_id"),
                partGroupId = row["part_group_id"],
            },
            inputs = [.. ReadReplayInputs(row)],
            time = row.Int("total_time"),
            rating = row.Int("rating"),
            playerName = row["name"],
            raceDistance = ParseRaceDistance(row["distance"]),
        };

        // Has to come last, because the check is made on the replay with all its fields and inputs
        // in place.
        replay.EnsureValid();
        return replay;
    }

    public void LoadAllVersusData()
    {
        LoadVersusLeaderboards();
        LoadVersusSearchConditions();
        LoadVersusBetConditions();
        LoadVersusReplays();
        LoadVersusMockReplays();
        LoadVersusStreaks();
    }

    public void LoadVersusLeaderboards() => Import("versus_leaderboards", LoadVersusLeaderboards);

    public void LoadVersusLeaderboards(TSVData rawData) => versusLeaderboards = [.. rawData.Select(ReadLeaderboard)];

    public void LoadVersusSearchConditions() => Import("versus_search", LoadVersusSearchConditions);

    public void LoadVersusSearchConditions(TSVData rawData) => versusSearchConditions = [.. rawData.Select(ReadSearch)];

    public void LoadVersusBetConditions() => Import("versus_bets", LoadVersusBetConditions);

    public void LoadVersusBetConditions(TSVData rawData) => versusBetConditions = [.. rawData.Select(ReadBets)];

    public void LoadVersusReplays() => Import("ai_opponents", LoadVersusReplays);

    /// <summary>
    /// Rows with the same "overall_stat" text form one group, and that text is then read as the
    /// group's rating range. The groups replace the earlier ones as a whole.
    /// </summary>
    public void LoadVersusReplays(TSVData rawData) => versusReplayGroups =
    [
        .. DataLoaderUtils.GetGroupedRows(rawData, row => row["overall_stat"]).Select(group => new VersusReplayGroup
        {
            ratingRange = DataLoaderUtils.ToIntRange(group.Key),
            replays = [.. group.Value.Select(GetReplayFromRow)],
        }),
    ];

    public void LoadVersusMockReplays() => Import("v_mock_opponents", LoadVersusMockReplays);

    public void LoadVersusMockReplays(TSVData rawData)
    {
        // Checked before any row is read, so that a missing holder shows up as a clear error and
        // not as a null reference after the parsing.
        var holder = replayHolder ?? throw new InvalidOperationException("There is no holder for the mock replays yet.");
        holder.replays = [.. rawData.Select(GetReplayFromRow)];
    }

    public void LoadVersusStreaks() => Import("versus_streak", LoadVersusStreaks);

    public void LoadVersusStreaks(TSVData rawData) => versusStreaks = [.. rawData.Select(ReadStreak)];

    /// <summary>
    /// Yields the frames by kind: throttle changes, then gear shifts, then nitro. They are
    /// therefore not in order of time across the kinds.
    /// </summary>
    private static IEnumerable<CarInputFrame> ReadReplayInputs(TSVData.Row row)
    {
        // Splitting an empty string would give one empty piece and so a false throttle frame; the
        // check gives no pieces instead.
        string[] blips = row.Has("throttle_times") ? row["throttle_times"].Split(',') : [];
        // The times alternate between pressing and letting go, beginning with a press.
        // "100,250,400" means on at 0.1 s, off at 0.25 s and on again at 0.4 s.
        foreach (var (index, millis) in blips.Index())
            yield return InputAt(millis, throttle: index % 2 == 0);

        // Columns run from gear1_time up to the number in SimCarReplay.ShiftColumns. Empty ones
        // are skipped, so a car with fewer shifts needs no filler.
        foreach (var column in Enumerable.Range(1, SimCarReplay.ShiftColumns).Select(gear => $"gear{gear}_time").Where(row.Has))
            yield return InputAt(row[column], shift: true);

        if (row.Has("nitro_time"))
            yield return InputAt(row["nitro_time"], nitro: true);
    }

    private static CarInputFrame InputAt(string millis, bool throttle = false, bool shift = false, bool nitro = false)
    {
        // Milliseconds become seconds in the FInt number type, so "1500" gives 1.5. Dividing that
        // by the simulation's timestep gives the frame number, which ties stored replays to that
        // timestep: changing it moves every input to another frame.
        var time = DataLoaderUtils.ToFInt(millis) / 1000;
        var step = (int)(time / GameUtils.SimRaceTimestep);
        return new CarInputFrame { frame = step, frameTime = time, throttle = throttle, shift = shift, nitro = nitro };
    }

    private static VersusLeaderboardData ReadLeaderboard(TSVData.Row row) => new()
    {
        id = row["leaderboard_id"],
        tier = row.Int("tier_leaderboard"),
        displayPlayersTopCount = row.Int("x_positions"),
        displayPlayersAboveCount = row.Int("y_positions"),
        displayPlayersBelowCount = row.Int("z_positions"),
    };

    /// <summary>
    /// The first two draws have a rating range and a count each, while the third has just a count.
    /// </summary>
    private static VersusSearchData ReadSearch(TSVData.Row row) => new()
    {
        ratingRange = row.Range("player_overall_range"),
        firstDrawRange = row.Range("enemy1_overall_range"),
        firstDrawCount = row.Int("enemy1_amount"),
        secondDrawRange = row.Range("enemy2_overall_range"),
        secondDrawCount = row.Int("enemy2_amount"),
        contentDrawCount = row.Int("enemy3_amount"),
    };

    /// <summary>
    /// The bet limits stand in two columns and are joined into one range here; the other ranges
    /// each come from a single cell.
    /// </summary>
    private static VersusBetData ReadBets(TSVData.Row row) => new()
    {
        ratingRange = row.Range("overall_range"),
        betRange = new IntRange(row.Int("min_bet_value"), row.Int("max_bet_value")),
        playerBetterBetRange = row.Range("ai_range1"),
        opponentBetterBetRange = row.Range("ai_range2"),
        ratingsCloseBetRange = row.Range("ai_range3"),
        ratingsCloseLimit = row.Int("overall_absolute_value"),
    };

    /// <summary>
    /// One cell holds the whole series, separated by semicolons: "100;200;300" gives three rewards
    /// in that order.
    /// </summary>
    private static VersusStreakData ReadStreak(TSVData.Row row) =>
        new() { tier = row.Int("tier"), rewards = DataLoaderUtils.ToIntArray(row["soft_rewards"], ';') };
}
