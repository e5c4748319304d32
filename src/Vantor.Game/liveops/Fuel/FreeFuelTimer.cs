namespace Vantor.Game.LiveOps;

/// <summary>Gives back a unit of fuel each period until the tank is full, also for the time that the game was closed.</summary>
public sealed class FreeFuelTimer : Component
{
    public const int FastRefillSeconds = 300;

    private const string PrefsKey = "FFT";

    /// <summary>Below this much fuel, the fast period applies.</summary>
    private const int LowFuel = 2;

    private static FreeFuelTimer? instance;

    private DateTime timerStart;
    private int currentRefillTime;

    public static FreeFuelTimer Instance
    {
        get
        {
            Create();
            return instance!;
        }
    }

    public int BaseRefillSeconds { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Seconds until the next unit; negative when it is overdue.</summary>
    public int NextRefillSeconds
    {
        get => (TimeSpan.FromSeconds(currentRefillTime) - (Clock.Now - timerStart)).WholeSeconds();
        private set => timerStart = Clock.Now.AddSeconds(value - currentRefillTime);
    }

    public static void Create()
    {
        if (instance is not null)
            return;

        instance = CreationHelper.SpawnScriptInstance<FreeFuelTimer>(PersistentAnchor.Get());
        instance.Init(GameData.instance.fuelRefillSeconds);
    }

    public int GetRefillTime() => GetRefillTime(PlayerData.Fuel);

    public int GetRefillTime(int currentFuel) => currentFuel < LowFuel ? FastRefillSeconds : BaseRefillSeconds;

    /// <summary>Seconds until the tank is full.</summary>
    public int GetFullRefillTime()
    {
        if (PlayerData.UnlimitedFuel)
            return 0;

        var seconds = NextRefillSeconds;
        for (var fuel = PlayerData.Fuel + 1; fuel < PlayerData.MaxFuel; fuel++)
            seconds += GetRefillTime(fuel);
        return seconds;
    }

    private void Init(int refillSeconds)
    {
        BaseRefillSeconds = Math.Max(refillSeconds, 1);
        currentRefillTime = GetRefillTime();
        Load();
        PlayerData.ChangedEvent += PlayerDataChanged;
        AppStateEventDispatcher.WillPause += SetNotifs;
        AppStateEventDispatcher.WillQuit += SetNotifs;
        AppStateEventDispatcher.WillResume += RefreshTimer;
    }

    private void PlayerDataChanged()
    {
        if (PlayerData.IsFuelFull())
            StopTimer();
        else
            StartTimer();
    }

    private void StartTimer()
    {
        if (IsRunning)
            RefreshTimer();
        else
            RestartTimer();
    }

    private void RestartTimer()
    {
        IsRunning = true;
        CountDownFrom(GetRefillTime());
        Save();
    }

    private void StopTimer()
    {
        IsRunning = false;
        this.CancelInvoke(TimerFinished);
        Save();
    }

    private void RefreshTimer()
    {
        // A stopped timer's start is stale, and nothing is owed for it.
        if (!IsRunning)
            return;

        if (PlayerData.IsFuelFull())
            StopTimer();
        else if (NextRefillSeconds < 0)
            TimerFinished();
        else
            CountDownFrom(Math.Min(NextRefillSeconds, GetRefillTime()));
    }

    private void CountDownFrom(int seconds)
    {
        currentRefillTime = GetRefillTime();
        NextRefillSeconds = seconds;
        this.Reinvoke(TimerFinished, seconds);
    }

    /// <summary>Pays every unit that has fallen due, and counts the rest of the time towards the next.</summary>
    private void TimerFinished()
    {
        var fuel = PlayerData.Fuel;
        var elapsed = (Clock.Now - timerStart).WholeSeconds() + 1L;
        var due = 0;
        while (GetRefillTime(fuel + due) <= elapsed)
        {
            elapsed -= GetRefillTime(fuel + due);
            due++;
        }

        currentRefillTime = GetRefillTime(fuel + due);
        NextRefillSeconds = (int)(currentRefillTime - Math.Max(elapsed, 0));
        if (due > 0)
            Crediting.Fuel(RewardSource.FreeFuelTimer, due);

        RefreshTimer();
        Save();
    }

    private void SetNotifs()
    {
        if (IsRunning && !PlayerData.IsFuelFull())
        {
            Notifications.Instance.CreateNotification(
                "fuelrefill", Clock.Now.AddSeconds(GetFullRefillTime()), LocalizationManager.GetText("notif_fuel_refilled"), "");
        }
    }

    private void Load()
    {
        var text = Preferences.GetString(PrefsKey, "");
        IsRunning = StoredText.TryParse(text, out timerStart);
        if (!IsRunning && text != "")
        {
            // The timer was running, and a player with an empty tank must not be left waiting for a stopped one.
            DamagedRecords.SetAside(PrefsKey, text, "It is not a moment.");
            RestartTimer();
        }

        RefreshTimer();
    }

    private void Save() => Preferences.SetString(PrefsKey, IsRunning ? StoredText.Of(timerStart) : "");
}
