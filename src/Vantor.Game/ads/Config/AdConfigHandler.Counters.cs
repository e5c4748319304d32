/*
 * Keeps the counters that pace ads and ties their changes to the choice of rules. LoadAdPrefs must
 * come before the first change, because it replaces counterStatus as a whole. After that, game
 * events reach ChangeCounters, which changes the counters that the current rules name, saves if a
 * lasting one is among them, and calls RefreshSubConfig, as new values can make other rules fit.
 * OnUpdate adds play time and runs the periodic save and refresh.
 */
namespace Quelt.Ads.Internal;

public sealed partial class AdConfigHandler
{
    public const string CounterPrefsKey = "AdM_Counters";

    /// <summary>Counts launches, this one included.</summary>
    public const string SessionCounterName = "session";

    /// <summary>Counts seconds of play.</summary>
    public const string SessionTimeCounterName = "session_time";

    private const float LongestCountedFrameSeconds = 1;

    /// <summary>
    /// Until this is true OnUpdate returns at once, so no play time is counted and no periodic save
    /// or refresh runs.
    /// </summary>
    public bool firstSceneLoaded;
    public bool prefsReady = true;

    private readonly SessionDurationInfo sessionDurationInfo = new();
    private AdCounterStatus counterStatus = new();
    private Action<string, string> saveText = SaveToPreferences;
    private Func<string, string?> loadText = key => Preferences.GetString(key);
    /// <summary>
    /// Stays false until a load has finished, which keeps CreateMissingCounters from writing fresh
    /// counters over the stored ones.
    /// </summary>
    private bool prefsLoaded;
    private bool alreadyIncrementedSessionCounter;

    /// <summary>Keeps the counters in the caller's storage, which is not used until <see cref="prefsReady"/> is set.</summary>
    public void SetCustomPrefsMethods(Action<string, string> save, Func<string, string?> load) =>
        (saveText, loadText, prefsReady) = (save, load, false);

    /// <summary>
    /// Reading does not create the counter. A missing one counts as 0, so a condition such as "&lt;
    /// 3" holds for it.
    /// </summary>
    public int GetCounterValue(string name) => counterStatus.GetCounter(name, createNewIfNotFound: false)?.value ?? 0;

    public void LoadAdPrefs()
    {
        if (!prefsReady)
        {
            Logger.LogError(LogTag, "Can't load the counters: their storage is not ready");
            return;
        }

        string? text = loadText(CounterPrefsKey);
        Logger.Log(LogTag, $"Loaded ad counter status: {text}");
        AdCounterStatus? stored = null;
        DamagedRecords.TryRead(CounterPrefsKey, text, json => stored = AdCounterStatus.FromJson(json));
        counterStatus = stored ?? new AdCounterStatus();
        // The saved text holds session-only counters too, so they are zeroed here: one saved at 4
        // reads 0 after the load, while a lasting one keeps its 4.
        counterStatus.ResetAllSessionCounters();
        // Set before the refresh, so that counters which the refresh creates are saved.
        prefsLoaded = true;
        RefreshSubConfig();
    }

    public void SaveAdPrefs()
    {
        if (prefsReady)
            saveText(CounterPrefsKey, counterStatus.ToJson());
        else
            Logger.LogError(LogTag, "Can't save the counters: their storage is not ready");
    }

    /// <summary>
    /// Counts once per handler, however often it is called. Call it after LoadAdPrefs, since the
    /// save here writes whatever counterStatus holds over the stored text.
    /// </summary>
    public void IncrementSessionCounter()
    {
        if (alreadyIncrementedSessionCounter)
            return;
        alreadyIncrementedSessionCounter = true;
        counterStatus.EnsureCounterCreated(SessionCounterName, sessionOnly: false);
        counterStatus.IncrementCounter(SessionCounterName, 1);
        SaveAdPrefs();
        RefreshSubConfig();
    }

    /// <summary>
    /// Does not save: the new value is stored by the next SaveAdPrefs, at the latest by the
    /// periodic one while updates run.
    /// </summary>
    public void IncrementSessionTimeCounter(int count) => counterStatus.IncrementCounter(SessionTimeCounterName, count);

    public void IncrementCountersForTrigger(string triggerName, int amount) => ChangeCounters(
        counter => counter.enabled && Array.IndexOf(counter.triggers, triggerName) >= 0,
        name => counterStatus.IncrementCounter(name, amount));

    public void DecrementCountersOnVideoShow() =>
        ChangeCounters(counter => counter.decrementedByRewardedVideo, name => counterStatus.DecrementCounter(name, 1));

    public void ResetCountersOnEntryShow() => ChangeCounters(counter => counter.resetOnEntryShow, counterStatus.ResetCounter);

    public void ResetCountersOnIngameShow() => ChangeCounters(counter => counter.resetOnShow, counterStatus.ResetCounter);

    public void SetSessionDurationEnabled(bool enabled) => Enabled = enabled;

    /// <summary>
    /// A new period leaves the time already running as it is. With 40 seconds left of 60, a change
    /// to 10 is felt after those 40.
    /// </summary>
    public void SetSessionDurationTimings(float incrementTime, float refreshTime, float sendTime)
    {
        sessionDurationInfo.Increment.PeriodSeconds = incrementTime;
        sessionDurationInfo.Refresh.PeriodSeconds = refreshTime;
        sessionDurationInfo.Save.PeriodSeconds = sendTime;
    }

    protected override void OnUpdate()
    {
        if (!firstSceneLoaded)
            return;
        // A long frame, such as the one after a pause, counts as one second at most: a delta of 30
        // adds 1.
        float seconds = Math.Min(Time.RealDelta, LongestCountedFrameSeconds);
        // IsDueAfter also advances its rhythm, so call it once a frame for each. Counting goes
        // first, so that the save and the refresh below see the new time.
        if (sessionDurationInfo.Increment.IsDueAfter(seconds))
            IncrementSessionTimeCounter(sessionDurationInfo.timeUnitsToIncrement);
        if (sessionDurationInfo.Save.IsDueAfter(seconds))
            SaveAdPrefs();
        if (sessionDurationInfo.Refresh.IsDueAfter(seconds))
            RefreshSubConfig();
    }

    private static void SaveToPreferences(string key, string text)
    {
        Preferences.SetString(key, text);
        Preferences.Flush();
    }

    private void ChangeCounters(Predicate<AdConfig.Counter> which, Action<string> change)
    {
        if (currentSubConfig?.counters.FindAll(which) is not { Count: > 0 } matching)
            return;
        // The list was taken before any change. A name that the rules list twice is changed twice.
        matching.ForEach(counter => change(counter.name));
        if (matching.Exists(counter => !counter.sessionOnly))
            SaveAdPrefs();
        RefreshSubConfig();
    }

    private void CreateMissingCounters(AdConfig.SubConfig subconfig)
    {
        int countBefore = counterStatus.GetCounterCount();
        // Where is evaluated step by step, so the second entry of a repeated name finds the
        // counter already there and is skipped, even if its scope differs.
        foreach (var counter in subconfig.counters.Where(each => each.enabled && !counterStatus.CounterExists(each.name)))
            counterStatus.EnsureCounterCreated(counter.name, counter.sessionOnly);
        if (prefsLoaded && counterStatus.GetCounterCount() > countBefore)
            SaveAdPrefs();
    }
}
