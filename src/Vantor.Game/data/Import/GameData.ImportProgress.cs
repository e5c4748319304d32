/*
 * Imports the sheets around a player's career: level thresholds, opponent names, difficulty
 * thresholds, the daily login calendar and the credits text. Each parameterless loader names its
 * sheet to Import and passes the overload that does the reading, which replaces the earlier
 * contents in one assignment. The loaders here do not depend on each other's results.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    public void LoadLevels() => Import("levels", LoadLevels);

    /// <summary>
    /// The "level" cell decides whether a row counts but is not stored, so the sheet has to list
    /// its levels in ascending order.
    /// </summary>
    public void LoadLevels(TSVData rawData) => levels = [.. rawData.Where(row => row.Has("level")).Select(ReadLevel)];

    public void LoadNames() => Import("names", LoadNames);

    public void LoadNames(TSVData rawData) =>
        opponentNames.names = [.. rawData.Where(row => row.Has("name")).Select(row => row["name"])];

    public void LoadDifficulties() => Import("diff", LoadDifficulties);

    /// <summary>
    /// Sorting by tier makes the result independent of the sheet's row order; rows of an equal tier
    /// keep their order from the sheet.
    /// </summary>
    public void LoadDifficulties(TSVData rawData) =>
        difficultyThresholds = [.. rawData.Select(ReadDifficulty).OrderBy(thresholds => thresholds.tier)];

    public void LoadDailyCalendar() => Import("daily_calendar", LoadDailyCalendar);

    public void LoadDailyCalendar(TSVData rawData) => dailyCalendarAwards = [.. rawData.Select(ReadCalendarDay)];

    public void LoadCredits() => Import("credits", LoadCredits);

    /// <summary>
    /// The columns are headed "0" and "1". Rows with nothing in column "0" are dropped, so blank
    /// lines in the text come from the headings' own line breaks.
    /// </summary>
    public void LoadCredits(TSVData rawData) =>
        creditsJoined = string.Join('\n', rawData.Where(row => row.Has("0")).Select(ReadCreditsLine));

    private static PlayerLevelData ReadLevel(TSVData.Row row) =>
        new(row.Int("min_xp"), row.Int("bonus_gold"), DataLoaderUtils.ToBool(row["energy_refill"]));

    private static DifficultyThresholdGroup ReadDifficulty(TSVData.Row row) =>
        new(row.Int("tier"), row.Int("easy"), row.Int("med"), row.Int("hard"));

    /// <summary>
    /// The reward type is matched as text, so an empty or unknown code falls through to soft
    /// currency instead of failing.
    /// </summary>
    private static DailyCalendarAward ReadCalendarDay(TSVData.Row row) => new()
    {
        series = row.Int("login_series_id"),
        dayNumber = row.Int("day_calendar"),
        specialID = row["login_reward_id"],
        quantity = row.Int("login_reward_quantity"),
        awardType = row["login_reward_type"] switch
        {
            "1" => AwardType.Hard,
            "2" => AwardType.EngineBoost,
            "3" => AwardType.Decal,
            "4" => AwardType.Car,
            _ => AwardType.Soft,
        },
    };

    /// <summary>An "x" in the second column makes the line a heading.</summary>
    private static string ReadCreditsLine(TSVData.Row row) =>
        row["1"] == "x" ? $"\n\n<size=+20><#E79500>{row["0"]}</color></size>" : row["0"];
}
