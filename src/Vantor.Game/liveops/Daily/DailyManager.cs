namespace Vantor.Game.LiveOps;

/// <summary>The chain of daily races: one a day, for as long as the player races every day.</summary>
/// <remarks>
/// Moments are taken from the stored clock, which never runs backwards, and measured against the device's clock, so that
/// turning the clock back earns nothing.
/// </remarks>
public sealed partial class DailyManager : Component
{
    private const string PrefsKey = "Daily";
    private const int SecondsPerDay = 86_400;

    private static DailyManager? instance;

    public DailyRaceData[] races = [];

    private DailyState[] states = [];
    private DateTime dailyChainStartDate;
    private DateTime cooldownEndDate;

    public static DailyManager Instance => instance ?? Create();

    /// <summary>The position of the last day whose race was run; -1 when there is none.</summary>
    public int ClearedDay { get; private set; } = -1;

    public int CooldownSeconds
    {
        get => Math.Max((cooldownEndDate - Clock.Now).WholeSeconds(), 0);
        private set => cooldownEndDate = DateTimeStore.Now.AddSeconds(value);
    }

    public int SecondsUntilDayEnd => DateTimeUtils.GetSecondsUntilMidnight(Clock.Now);

    /// <summary>
    /// The position of today's race. A chain that has run past its last day reads as the first day of the chain that
    /// replaces it at its next change.
    /// </summary>
    public int DaysFromStart => IsPastLastDay ? 0 : ElapsedDays;

    public int CurrentRaceIndex => DaysFromStart;

    public int SecondsUntilReset => SecondsUntilDayEnd + ((DaysFromStart - ClearedDay) * SecondsPerDay);

    /// <summary>False until the tutorial has introduced the daily races.</summary>
    public bool IsUnlocked => RaceManager.Instance.GetDailyRaceGroup(1).isUnlocked;

    private int ElapsedDays => Math.Max((Clock.Now - dailyChainStartDate).Days, 0);

    private bool IsPastLastDay => ElapsedDays >= races.Length;

    /// <summary>Today's state; that of the replacing chain's first day while the chain has run past its last.</summary>
    private DailyState TodayState => IsPastLastDay ? DailyState.Active : states[ElapsedDays];

    public static DailyManager Create() => instance = CreationHelper.SpawnScriptInstance<DailyManager>(PersistentAnchor.Get());

    public void Setup(DailyRaceData[] races)
    {
        this.races = races;
        states = new DailyState[races.Length];
        Load();
    }

    public int GetMaxStep() => races.Length;

    public DailyRaceData GetCurrentRace() => races[DaysFromStart];

    public DailyRaceData GetNextRace() => races[(DaysFromStart + 1) % races.Length];

    public bool CanRace() => IsUnlocked && CooldownSeconds <= 0;

    public bool IsCurrentRaceRepeated() => TodayState == DailyState.ActiveFailed;

    /// <summary>Whether the chain is finished. A lost day that is over counts as finished too.</summary>
    public bool AreAllWon() => states.All(state => state is DailyState.Completed or DailyState.Failed);

    public DailyState GetStateForDay(int day)
    {
        if (day != DaysFromStart && states[day] == DailyState.ActiveFailed)
        {
            states[day] = DailyState.Failed;
            Save();
        }

        return states[day];
    }

    /// <summary>Records today's result. A race is reported lost as it starts, so that leaving it is a loss.</summary>
    /// <remarks>A result on the first day, or after the last, starts the chain afresh today.</remarks>
    public void RaceFinished(bool won)
    {
        if (DaysFromStart == 0)
            ResetChain();

        ClearedDay = DaysFromStart;
        states[ClearedDay] = won ? DailyState.Completed : DailyState.ActiveFailed;
        CooldownSeconds = won ? SecondsUntilDayEnd : races[ClearedDay].cooldownSeconds;
        Save();
    }

    /// <summary>Opens today's race or restarts the chain, and does so again just after the next midnight.</summary>
    /// <remarks>A chain whose last day was lost and not won again restarts once that day is over.</remarks>
    public void Refresh()
    {
        var today = DaysFromStart;
        var missedADay = today > ClearedDay + 1;
        if (IsPastLastDay || missedADay || (AreAllWon() && CooldownSeconds <= 0))
        {
            Reset();
        }
        else if (states[today] == DailyState.Inactive)
        {
            states[today] = DailyState.Active;
            Save();
        }

        this.Reinvoke(Refresh, SecondsUntilDayEnd + 1);
    }

    public void DebugSetDay(int day)
    {
        dailyChainStartDate = DateTimeStore.Now.Date.AddDays(-day);
        Array.Fill(states, DailyState.Inactive);
        Array.Fill(states, DailyState.Completed, 0, day);
        states[day] = DailyState.Active;
        RefreshClearedDay();
        Save();
    }

    private void Reset()
    {
        CooldownSeconds = 0;
        ResetChain();
        Save();
    }

    private void ResetChain()
    {
        dailyChainStartDate = DateTimeStore.Now.Date;
        Array.Fill(states, DailyState.Inactive);
        states[0] = DailyState.Active;
        ClearedDay = -1;
    }

    private void RefreshClearedDay()
    {
        var firstOpenDay = Array.FindIndex(states, state => state is DailyState.Inactive or DailyState.Active);
        ClearedDay = (firstOpenDay < 0 ? states.Length : firstOpenDay) - 1;
    }

    private void Load()
    {
        if (ReadRecord() is { } record)
        {
            dailyChainStartDate = record.Start;
            Array.Copy(record.States, states, Math.Min(record.States.Length, states.Length));
            cooldownEndDate = record.CooldownEnd;
            RefreshClearedDay();
        }
        else
        {
            Reset();
        }

        Refresh();
    }

    private static DailyChainRecord? ReadRecord()
    {
        var text = Preferences.GetString(PrefsKey, "");
        var record = DailyChainRecord.Parse(text, Clock.Now);
        if (record is null && text != "")
            DamagedRecords.SetAside(PrefsKey, text, "It is not a start, the days' states and a cooldown.");
        return record;
    }

    private void Save()
    {
        Preferences.SetString(PrefsKey, new DailyChainRecord(dailyChainStartDate, states, cooldownEndDate).ToText(Clock.Now));
        Preferences.Flush();
    }
}
