namespace Vantor.Game.LiveOps;

/// <summary>The running totals that achievements are earned by, and their saved form.</summary>
public sealed class AchievementCounters
{
    private const char Separator = AchievementManager.SaveSeparator;

    private static readonly Dictionary<string, string> OlderKeys = new()
    {
        ["idealLanding"] = "idealShifts",
        ["idealLandingStreak"] = "idealShiftStreak",
    };

    public int idealLanding;
    public int idealStarts;
    public int idealLoadingStreak;
    public int idealStartStreak;
    public int perfectRaceCount;
    public int racesWonStreak;
    public int cashSpentOnCars;
    public int cashSpentOnUpgrades;

    // Wins are counted in a window of one day, which opens with its first win.
    public bool dayActive;
    public DateTime dayStart;
    public int racesWonInDay;

    /// <summary>
    /// Throws when the text lacks a total that <see cref="ToString"/> writes, under its name or the one that older records
    /// gave it, or holds one that can't be read. An empty text is no record.
    /// </summary>
    public static void Check(string text)
    {
        if (text.Length == 0)
            return;
        var values = Helper.ParseStringToDictionary(text, Separator);
        foreach (var key in Helper.ParseStringToDictionary(new AchievementCounters().ToString(), Separator).Keys)
        {
            var value = values.GetValueOrDefault(key) ?? values[OlderKeys.GetValueOrDefault(key, key)];
            RecordText.Require(
                key switch
                {
                    "dayActive" => value is "0" or "1",
                    "dayStart" => StoredText.TryParse(value, out DateTime _),
                    _ => StoredText.TryParse(value, out int _),
                },
                $"Its \"{key}\" can't be read.");
        }
    }

    /// <summary>Reads the saved form. A total that is missing or damaged starts again at 0.</summary>
    public static AchievementCounters Parse(string text)
    {
        var values = Helper.ParseStringToDictionary(text, Separator);

        int Count(string key, string? olderKey = null) =>
            StoredText.TryParse(values.GetValueOrDefault(key), out int count) || olderKey is null ? count : Count(olderKey);

        return new AchievementCounters
        {
            idealLanding = Count("idealLanding", "idealShifts"),
            idealStarts = Count("idealStarts"),
            idealLoadingStreak = Count("idealLandingStreak", "idealShiftStreak"),
            idealStartStreak = Count("idealStartsStreak"),
            perfectRaceCount = Count("perfectRaces"),
            racesWonStreak = Count("racesWonStreak"),
            racesWonInDay = Count("racesWonInDay"),
            cashSpentOnCars = Count("cashSpentOnCars"),
            cashSpentOnUpgrades = Count("cashSpentOnUpgrades"),
            dayActive = StoredText.ToFlag(values.GetValueOrDefault("dayActive")),
            dayStart = StoredText.TryParse(values.GetValueOrDefault("dayStart"), out DateTime start) ? start : default,
        };
    }

    public override string ToString() => Helper.DictionaryToString(
        new Dictionary<string, string>
        {
            ["idealLanding"] = StoredText.Of(idealLanding),
            ["idealStarts"] = StoredText.Of(idealStarts),
            ["idealLandingStreak"] = StoredText.Of(idealLoadingStreak),
            ["idealStartsStreak"] = StoredText.Of(idealStartStreak),
            ["perfectRaces"] = StoredText.Of(perfectRaceCount),
            ["racesWonStreak"] = StoredText.Of(racesWonStreak),
            ["racesWonInDay"] = StoredText.Of(racesWonInDay),
            ["cashSpentOnCars"] = StoredText.Of(cashSpentOnCars),
            ["cashSpentOnUpgrades"] = StoredText.Of(cashSpentOnUpgrades),
            ["dayActive"] = StoredText.Of(dayActive),
            ["dayStart"] = StoredText.Of(dayStart),
        },
        Separator);
}
