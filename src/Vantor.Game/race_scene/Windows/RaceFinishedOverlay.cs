/*
 * Shows the win or loss verdict, then drives the scene change itself. A PlayFor method goes
 * through Schedule to Play after the delay, Completed loads the empty scene, OnSceneLoaded starts
 * the menu or after-boss load, and Arrive lets the overlay go. When a race was skipped in the
 * menu, only the spin plays. OnUpdate is the backstop: it starts a load that has not begun and
 * ends an overlay that lingers in the menu. The owner must survive scene loads, because the flags,
 * timers and event handlers live on it.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The verdict that ends every race, and covers the way back through an empty scene to the menu.</summary>
public sealed class RaceFinishedOverlay : Component
{
    public const string TemplatePath = "Prefabs/RaceFinishedOverlay";

    private const string MenuScene = "Menu";
    private const string AfterBossScene = "AfterBossLoader";
    private const float SpinSeconds = 0.5f;
    private const float StuckIntersceneSeconds = 10;
    private const float LongestStayInMenuSeconds = 1;

    public SceneObject spinGroup = null!;
    public SceneObject winText = null!;
    public SceneObject loseText = null!;

    public bool win;
    public bool hasQuit;
    public bool isDaily;

    private string lastScene = "";
    private float timeOnScene;
    private bool menuLoadStarted;
    private bool hasArrived;

    public static RaceFinishedOverlay Create(bool isDaily)
    {
        RaceFinishedOverlay overlay = CreationHelper.Spawn<RaceFinishedOverlay>(TemplatePath, Vector3.Zero)!;
        overlay.isDaily = isDaily;
        return overlay;
    }

    public string GetTag() => "[RaceFinishedOverlay] ";

    public void SetActive(bool active)
    {
        RaceUI.instance?.input.cam.Owner.SetActive(!active);
        Owner.SetActive(active);
    }

    public void Show() => SetActive(true);

    public void SetForDaily() => isDaily = true;

    /// <summary>The overlay always ends by loading the menu itself, so <paramref name="onComplete"/> is never called.</summary>
    public void PlayForWin(Action? onComplete, float delay) => Schedule(won: true, delay);

    /// <inheritdoc cref="PlayForWin"/>
    public void PlayForLoss(Action? onComplete, float delay)
    {
        AnalyticsManager.lose_gameplay_amount();
        Schedule(won: false, delay);
    }

    /// <inheritdoc cref="PlayForWin"/>
    public void PlayForQuit(Action? onComplete, float delay)
    {
        hasQuit = true;
        PlayForLoss(null, delay);
    }

    protected override void OnCreate() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        if (TutorialManager.Instance.IsDone())
        {
            Global.update_1_09_afterTutorialGameplays++;
        }
    }

    protected override void OnUpdate()
    {
        string scene = Stage.ActiveScene.Name;
        // Measures the unbroken stay in one scene: a new name restarts at this frame's delta, so a
        // minute spent in the race adds nothing to the 10 seconds allowed for the empty scene.
        timeOnScene = (scene == lastScene ? timeOnScene : 0) + Time.Delta;
        lastScene = scene;
        if (scene == RaceLoader.IntersceneName && timeOnScene > StuckIntersceneSeconds && !menuLoadStarted)
        {
            // Drops a pending Play or Completed, which could otherwise load the empty scene again
            // after the menu load has begun.
            CancelAllCalls();
            ContinueLoading();
        }
        else if (scene == MenuScene && timeOnScene > LongestStayInMenuSeconds)
        {
            LeaveMenu();
        }
    }

    protected override void OnDestroy()
    {
        // Otherwise the events would go on calling a destroyed overlay. GoNext may be off already,
        // and removing it twice does nothing.
        Stage.SceneLoaded -= OnSceneLoaded;
        AdManager.InterstitialDismissedEvent -= GoNext;
    }

    private void Schedule(bool won, float delay)
    {
        win = won;
        winText.SetActive(win);
        loseText.SetActive(!win);
        if (Stage.ActiveScene.Name == MenuScene)
        {
            // A skipped race has no scene to leave: the verdict shows over the menu until the results replace it.
            SpinIn();
            return;
        }

        SetActive(false);
        CallLater(nameof(Play), delay);
    }

    private void Play()
    {
        SpinIn();
        CameraManagerv2.Hide();
        App.TargetFrameRate = 30;
        // Longer than the spin, 0.6 against 0.5, so the turn can finish before the scene is
        // replaced.
        CallLater(nameof(Completed), 0.6f);
        AmbientAudio.Instance.Reset();
    }

    private void SpinIn()
    {
        SetActive(true);
        CreationHelper.SpawnObject("Prefabs/RaceFinishedSound" + (win ? "Win" : "Lose"), null)?.KeepAcrossScenes();
        Tween.Sequence(this)
            .Append(spinGroup.TweenLocalEuler(new Vector3(0, 0, -4), SpinSeconds).Eased(Ease.OutSine))
            .Join(spinGroup.TweenScale(1.2f, SpinSeconds).Eased(Ease.OutSine))
            .InRealTime();
    }

    private void Completed()
    {
        App.TargetFrameRate = 60;
        Time.Scale = 1;
        Stage.Load(RaceLoader.IntersceneName);
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (scene.Name == RaceLoader.IntersceneName)
        {
            GC.Collect();
            ContinueLoading();
        }
        else if (scene.Name is MenuScene or AfterBossScene && !hasArrived)
        {
            // Runs once: if the menu loads after the after-boss scene, hasArrived keeps GoNext
            // from being subscribed again.
            Arrive();
        }
    }

    private void ContinueLoading()
    {
        menuLoadStarted = true;
        // With no current race the comparison is false and the menu is loaded, as it is for a boss
        // race that was quit.
        bool isAfterBoss = Race.current?.RaceVariant == RaceVariant.Boss && !hasQuit;
        Stage.LoadAsync(isAfterBoss ? AfterBossScene : MenuScene);
        if (isAfterBoss)
        {
            RaceLoader.instance?.Hide();
        }
    }

    private void Arrive()
    {
        hasArrived = true;
        AdManager.InterstitialDismissedEvent += GoNext;
        // CameBackFromMenu is asked only for a forfeited race, and when it returns true the
        // overlay waits for the interstitial to be dismissed. GoNext is attached beforehand, so a
        // dismissal during that call is not missed.
        if (Race.current is not { forfeited: true } || !AdManager.CameBackFromMenu())
        {
            GoNext();
        }
    }

    private void GoNext()
    {
        AdManager.InterstitialDismissedEvent -= GoNext;
        Owner.Destroy(0.1f);
    }

    /// <summary>A menu that was loaded takes the result at its own start; one that skipped a race must be handed it.</summary>
    private void LeaveMenu()
    {
        Owner.Destroy();
        if (!hasArrived)
        {
            MenuControl.instance.OrNull()?.StartFromRaceResults();
        }
    }
}
