/*
 * Runs start-up as a chain of coroutines, Open, then Load, then LoadManual, each step waiting for
 * the one before. Load shows any notice about a set-aside career, applies the remote values,
 * brings the services up and passes the age gate; LoadManual then loads the menu scene, waits for
 * the ads and removes this object. Two global switches, suppressed menu input and suppressed
 * saves, are turned on along the way and turned off in Autodestroy, so every path to a usable menu
 * has to end there.
 */
namespace Vantor.Game.Foundation;

/// <summary>Drives the start-up behind the loading screen, and removes that once the menu is ready.</summary>
public sealed partial class Loader : Component
{
    public const string SceneName = "Loader";

    private const string MenuScene = "Menu";
    private const int LinesPerRun = 6;
    private const float SettleSeconds = 1;
    /// <summary>
    /// The bar runs from 0.4 to 0.6 while the menu scene loads.
    /// </summary>
    private const float MenuLoadStart = 0.4f;
    private const float MenuLoadShare = 0.2f;

    /// <summary>
    /// Static, so a second Loader in the same process does not load the menu again.
    /// </summary>
    private static bool loadManualStarted;

    public bool FirebaseDevMode;
    public AgeTagWindowExample AgeTagWindow = null!;
    public CareerSetAsideWindow CareerSetAsideWindow = null!;
    public ProgressBar bar = null!;
    public TextRenderer waitLabel = null!;
    public SceneObject? readyButton;

    /// <summary>
    /// The texts drawn for this run, filled by Open before anything is shown. Indexes 0 to 5 are
    /// all used, so LinesPerRun must not fall below 6.
    /// </summary>
    private readonly List<string> usedStrings = [];
    private bool ageWindowClosed;
    private bool interstitialShowing;
    private bool continueProcessed;

    public static Loader? instance
    {
        get => field.OrNull();
        private set;
    }

    public static string GetTag() => "[Loader] ";

    /// <summary>
    /// The game-services client's hook after a failed sign-in. Start-up does not wait for it, so nothing is due.
    /// </summary>
    public void LoadManualStart()
    {
    }

    public void FetchButtonAction() => readyButton?.SetActive(false);

    /// <summary>
    /// May free the menu's input before Autodestroy does; calls after the first have no effect.
    /// </summary>
    public void EntryAdClosed()
    {
        if (continueProcessed)
            return;
        continueProcessed = true;
        MenuControl.InputSuppressedByLoader = false;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => StartTask(Open());

    /// <summary>
    /// Only unreadable game data is reported through App.Fail; other exceptions pass on to the
    /// caller.
    /// </summary>
    private static void BringServicesUp()
    {
        try
        {
            Global.Init();
        }
        catch (InvalidDataException unreadableGameData)
        {
            App.Fail(unreadableGameData.Message);
        }
    }

    private IEnumerator<Wait> Open()
    {
        App.KeepAwake = true;
        // Loading the menu replaces this scene, and the object has to survive that to finish its
        // coroutines and hide the loading screen.
        Owner.KeepAcrossScenes();
        MenuControl.InputSuppressedByLoader = true;
        List<string> lines = [.. LoadingLines];
        for (int count = 0; count < LinesPerRun; count++)
            usedStrings.Add(lines.PopRandom()!);
        yield return Wait.NextFrame;

        // Any sooner, the analytics hub of this same scene may not have started, and the event would be lost.
        AnalyticsManager.delay_audience_test();
        yield return Wait.For(Load());
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.For(TellOfSetAsideCareer());
        Show(0.1f, line: 0);
        GameSessionInfo.Init();
        yield return Wait.For(ApplyRemoteConfig());
        BringServicesUp();
        // Global.Init hands the real work to a callback, and the flag is set as that callback's
        // last step, so it is polled here.
        while (!Global.initialized)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.For(PassAgeGate());

        AdManager.Instance.StartDelayedRequests();
        // Stays on until Autodestroy, so changes made in between are not saved at once.
        SaveManager.Instance.SuppressSaves = true;
        Show(0.2f, line: 1);
        // Gives the new text and progress a frame to be drawn before LateInit holds up the main
        // thread.
        yield return Wait.NextFrame;

        Global.LateInit();
        Show(MenuLoadStart, line: 2);
        yield return Wait.NextFrame;

        if (loadManualStarted)
            yield break;
        loadManualStarted = true;
        StartTask(LoadManual());
    }

    /// <summary>
    /// The order matters: the developer mode sets the lifetime used by the fetch, and the fetched
    /// values must be activated before SetFirebaseValues copies them. The wait is bounded by
    /// LoadConfigGame.maxTimeDownload.
    /// </summary>
    private IEnumerator<Wait> ApplyRemoteConfig()
    {
        FirebaseHelper.SetDevMode(FirebaseDevMode);
        FirebaseHelper.InitConfigDefaults();
        if (GameSessionInfo.IsFirst())
        {
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            CreationHelper.SpawnScriptInstance<FirstSessionAnalyticsTimer>(PersistentAnchor.Get());
        }

        yield return Wait.For(LoadConfigGame.DownloadConfig());
        PlatformServices.RemoteConfig.ActivateFetched();
        FirebaseHelper.SetFirebaseValues();
    }

    /// <summary>
    /// Nothing of a new career is stored until the player has read where the old one lies, so that a game closed on
    /// the notice shows it again at its next start.
    /// </summary>
    private IEnumerator<Wait> TellOfSetAsideCareer()
    {
        // The services start listening for the back key later; this window must answer it as every other one does.
        EscapeButtonListener.Create();
        // At most one notice is shown, the first that applies in this order. With none, the method
        // ends without calling StartAnew.
        if (Preferences.SetAsideFile is { } file)
            CareerSetAsideWindow.Show(file);
        else if (Preferences.SetAsideNewestFile is { } newest)
            CareerSetAsideWindow.ShowPrevious(newest);
        else if (Preferences.LockedFile is { } locked)
            CareerSetAsideWindow.ShowLocked(locked);
        else if (Preferences.LockedFolder is { } folder)
            CareerSetAsideWindow.ShowLockedFolder(folder);
        else if (Preferences.Obstruction is { } obstruction)
            CareerSetAsideWindow.ShowInTheWay(obstruction);
        else
            yield break;
        yield return Wait.Until(() => CareerSetAsideWindow.IsAcknowledged);
        Preferences.StartAnew();
    }

    private IEnumerator<Wait> PassAgeGate()
    {
        // There is no time limit: start-up stands still until the age settings have arrived.
        while (!Quelt.Ads.AgeTagManager.isConfigSet)
            yield return Wait.NextFrame;
        if (!Quelt.Ads.AgeTagManager.currentConfig.SystemEnabled || Quelt.Ads.AgeTagManager.IsAgeKnown)
            yield break;

        // Subscribed before the window opens, so a close cannot be missed.
        AgeTagWindowExample.WindowClosed += AgeWindowClosed;
        AgeTagWindow.Show();
        yield return Wait.Until(() => ageWindowClosed);
        yield return Wait.Seconds(SettleSeconds);
    }

    private IEnumerator<Wait> LoadManual()
    {
        SceneLoad menu = Stage.LoadAsync(MenuScene);
        while (!menu.IsDone)
        {
            Show(MenuLoadStart + MenuLoadShare * menu.Progress, line: menu.Progress > 0.5f ? 3 : 2);
            yield return Wait.NextFrame;
        }

        AdManager.Instance.MarkSceneLoaded();
        yield return Wait.For(WaitForInterstitialCache());
        Show(1, line: 5);
        yield return Wait.For(ShowEntryIfPossible());
        Autodestroy();
    }

    /// <summary>
    /// Waits until AdManager reports that its set-up has finished, without a time limit. The check
    /// comes before the yield, so even a ready manager costs one frame.
    /// </summary>
    private IEnumerator<Wait> WaitForInterstitialCache()
    {
        waitLabel.Text = usedStrings[4];
        bool adsAreReady;
        do
        {
            adsAreReady = AdManager.Instance.IsInitFinished();
            yield return Wait.NextFrame;
        }
        while (!adsAreReady);
    }

    private IEnumerator<Wait> ShowEntryIfPossible()
    {
        AdManager ads = AdManager.Instance;
        if (ads.CanShowEntryInterstitial() && ads.IsInterstitialReady())
        {
            AdManager.InterstitialDismissedEvent += EntryInterstitialClosed;
            interstitialShowing = ads.TryShowEntryInterstitial();
        }

        // With no interstitial ready, or one that was refused, the flag is false and the method
        // ends at once.
        while (interstitialShowing)
            yield return Wait.NextFrame;
    }

    /// <summary>
    /// The line is an index into usedStrings, not into LoadingLines.
    /// </summary>
    private void Show(float progress, int line)
    {
        bar.Set(progress);
        waitLabel.Text = usedStrings[line];
    }

    private void AgeWindowClosed()
    {
        // The event is static and would otherwise keep this Loader referenced after it is
        // destroyed.
        AgeTagWindowExample.WindowClosed -= AgeWindowClosed;
        ageWindowClosed = true;
    }

    private void EntryInterstitialClosed()
    {
        AdManager.InterstitialDismissedEvent -= EntryInterstitialClosed;
        interstitialShowing = false;
    }

    private void Autodestroy()
    {
        // Both switches are global and outlive this object, so they must be released before it
        // goes, or the menu would stay without input and saving.
        SaveManager.Instance.SuppressSaves = false;
        MenuControl.InputSuppressedByLoader = false;
        Owner.Destroy();
    }
}
