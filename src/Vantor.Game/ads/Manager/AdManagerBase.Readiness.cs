namespace Quelt.Ads;

// What the loading screen waits for, and for how long.
public abstract partial class AdManagerBase<T>
{
    private (Action<string, string> Save, Func<string, string?> Load)? customPrefs;
    private float snrTimeoutLeft;
    private float customPrefsTimeoutLeft;

    /// <summary>Keeps the counters in the caller's storage. Takes effect only before the manager is initialised.</summary>
    public void SetCustomPrefsMethods(Action<string, string> saveMethod, Func<string, string?> loadMethod) =>
        customPrefs = (saveMethod, loadMethod);

    public void MarkCustomPrefsReady()
    {
        configHandler.prefsReady = true;
        if (customPrefs is not null)
            LoadCounters();
    }

    /// <summary>Starts the countdowns, and the counting of play time.</summary>
    public void MarkSceneLoaded()
    {
        configHandler.firstSceneLoaded = true;
        configHandler.downloader.StartRemoteTimeout();
        StartTask(UpdateTimeouts());
    }

    public bool IsInitFinished()
    {
        // When even the final configuration has no rules for this player, there is no ad to wait for.
        if (!configHandler.IsConfigReady())
            return IsConfigReadyOrTimedOut();
        return !AdsEnabled || (IsInitialInterstitialCachedOrTimedOut() && ArePrefsReadyOrTimedOut() && IsConfigReadyOrTimedOut());
    }

    public bool IsConfigReadyOrTimedOut() => configHandler?.IsConfigDownloaded() == true;

    public bool IsInitialInterstitialCachedOrTimedOut() =>
        snrTimeoutLeft < 0
        || IsInterstitialReady()
        || (IsConfigReadyOrTimedOut() && !configHandler.IsEntryInterstitialEnabled())
        || adSetter?.IsIngameInterstitialMain() == true;

    public bool ArePrefsReadyOrTimedOut() => customPrefsTimeoutLeft < 0 || configHandler.prefsReady;

    private void StartCounters()
    {
        if (customPrefs is var (save, load))
            configHandler.SetCustomPrefsMethods(save, load);
        else
            LoadCounters();
    }

    private void LoadCounters()
    {
        configHandler.LoadAdPrefs();
        configHandler.IncrementSessionCounter();
    }

    private IEnumerator<Wait> UpdateTimeouts()
    {
        snrTimeoutLeft = configHandler.config.snrTimeout;
        if (customPrefs is not null)
            customPrefsTimeoutLeft = configHandler.config.customPrefsTimeout;

        while (!IsInitialInterstitialCachedOrTimedOut() || !ArePrefsReadyOrTimedOut())
        {
            if (!IsInitialInterstitialCachedOrTimedOut())
                snrTimeoutLeft -= Time.RealDelta;
            if (!ArePrefsReadyOrTimedOut())
                customPrefsTimeoutLeft -= Time.RealDelta;
            yield return Wait.NextFrame;
        }
    }
}
