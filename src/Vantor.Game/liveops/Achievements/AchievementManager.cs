/*
 * Holds the single manager, its achievement records and its counters, and moves both to and from
 * the save. The first use of Instance spawns the component, loads it and, while the play-time
 * achievement is locked, starts a timer that calls CountTime each minute. Records and counters
 * live under separate save keys: Unlock writes the records, while the reporting methods write the
 * counters. Minutes played are kept in Preferences instead.
 */
using System.Text;

namespace Vantor.Game.LiveOps;

/// <summary>Keeps the achievements, and unlocks them as the game reports what the player does.</summary>
public sealed partial class AchievementManager : Component
{
    /// <summary>
    /// Must differ from Achievement.SaveSeparator, which divides the fields inside one record.
    /// </summary>
    public const char SaveSeparator = ';';
    public const string AchievsPrefsKey = "Achievs";
    public const string AchievDataPrefsKey = "AchievData";

    /// <summary>Empty records are none, and start every achievement and counter afresh.</summary>
    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
        [new(AchievsPrefsKey, CheckAchievements), new(AchievDataPrefsKey, AchievementCounters.Check)];

    private const string MinutesKey = "MinutesPlayedToday";
    private const string DayKey = "SavedDay";
    private const string MonthKey = "SavedMonth";
    private const int MinutesForOneMoreRace = 30;
    private const float SecondsPerMinute = 60;

    private static AchievementManager? instance;

    /// <summary>
    /// Keyed by the number of the AchievID as text, the same id that goes into the save.
    /// Renumbering the enum would attach saved flags to other achievements.
    /// </summary>
    public readonly Dictionary<string, Achievement> achievements = [];

    private AchievementCounters counters = new();

    public static AchievementManager Instance
    {
        get
        {
            Create();
            return instance!;
        }
    }

    /// <summary>
    /// Whole minutes, rounded down: 119 seconds give 1, and 59 give 0.
    /// </summary>
    public int MinutesUntilDayEnd => DateTimeUtils.GetSecondsUntilMidnight(Clock.Now) / 60;

    public Achievement this[AchievID id] => achievements[StoredText.Of((int)id)];

    public static void Create()
    {
        if (instance is not null)
            return;

        instance = CreationHelper.SpawnScriptInstance<AchievementManager>(PersistentAnchor.Get());
        instance.Load();
        // Needs the loaded records, so it comes after Load. Once the achievement is unlocked, no
        // timer is started.
        if (!instance[AchievID.JustOneMoreRace].unlocked)
            instance.InvokeRepeating(instance.CountTime, SecondsPerMinute, SecondsPerMinute);
    }

    public void Load()
    {
        var savedCounters = SaveManager.Instance.GetString(AchievDataPrefsKey, "");
        if (!string.IsNullOrEmpty(savedCounters))
            counters = AchievementCounters.Parse(savedCounters);

        var savedRecords = SaveManager.Instance.GetString(AchievsPrefsKey, "");
        // With no saved records, Setup also writes the locked set and the current counters at
        // once.
        if (string.IsNullOrEmpty(savedRecords))
        {
            Setup();
            return;
        }

        // Starting from the full locked set gives achievements missing from the save an entry, so
        // the indexer finds them. Saved ids outside the set are dropped below.
        LockAll();
        foreach (var record in savedRecords.Split(SaveSeparator).Select(Achievement.Parse))
        {
            if (achievements.ContainsKey(record.id))
                achievements[record.id] = record;
        }
    }

    private static void CheckAchievements(string text)
    {
        if (text.Length == 0)
            return;
        foreach (var record in text.Split(SaveSeparator))
            Achievement.Check(record);
    }

    public void Setup()
    {
        LockAll();
        Save();
    }

    public void Save()
    {
        SaveAchievs();
        SaveAchievData();
    }

    private void LockAll()
    {
        achievements.Clear();
        // Covers the enum's numbers from LandingMaster to LAST_ACHIEV inclusive; an id outside
        // that range makes the indexer throw.
        for (var id = AchievID.LandingMaster; id <= AchievID.LAST_ACHIEV; id++)
        {
            var record = new Achievement(StoredText.Of((int)id));
            achievements.Add(record.id, record);
        }
    }

    private void SaveAchievs()
    {
        var builder = new StringBuilder();
        foreach (var record in achievements.Values)
            record.AppendTo(builder).Append(SaveSeparator);
        // Drops the separator after the last record, giving a form like "3.1.0;4.0.0". Left in, it
        // would split into an empty record that CheckAchievements refuses.
        builder.RemoveLast();
        SaveManager.Instance.SetString(AchievsPrefsKey, builder.ToString());
    }

    private void SaveAchievData() => SaveManager.Instance.SetString(AchievDataPrefsKey, counters.ToString());

    private void Unlock(AchievID id)
    {
        // Keeps repeated reports from contacting the game services and saving again.
        if (this[id].unlocked)
            return;

        this[id].Unlock();
        SaveAchievs();
    }

    private void UnlockIf(bool earned, AchievID id)
    {
        if (earned)
            Unlock(id);
    }

    /// <summary>Counts a minute of play. The first minute of a new day counts as 0.</summary>
    private void CountTime()
    {
        var today = Clock.Now;
        // Today's values are the defaults, so with nothing stored the very first tick counts as
        // the same day and gives 1.
        var isSameDay = Preferences.GetInt(DayKey, today.Day) == today.Day
            && Preferences.GetInt(MonthKey, today.Month) == today.Month;
        var minutes = isSameDay ? Preferences.GetInt(MinutesKey, 0) + 1 : 0;
        // With 29 stored, this tick makes 30: the achievement unlocks, the timer ends and 0 is
        // stored.
        if (minutes >= MinutesForOneMoreRace)
        {
            Unlock(AchievID.JustOneMoreRace);
            this.CancelInvoke(CountTime);
            minutes = 0;
        }

        // Stored on every tick, so that the next one, even after a restart, can tell whether the
        // day has changed.
        Preferences.SetInt(DayKey, today.Day);
        Preferences.SetInt(MonthKey, today.Month);
        Preferences.SetInt(MinutesKey, minutes);
    }
}
