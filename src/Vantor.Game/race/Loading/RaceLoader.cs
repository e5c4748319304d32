using System.Globalization;

namespace Vantor.Game.Racing;

/// <summary>The view that covers the screen on the way from the menu, through an empty scene, into the race.</summary>
public abstract class RaceLoader : Component
{
    public const string IntersceneName = "IntersceneLoader";
    public const string RaceSceneName = "drovan_beta";

    /// <summary>The view hangs far above any scene, with a camera of its own.</summary>
    private const float ViewHeight = 2000;
    private const float StuckIntersceneSeconds = 10;

    public bool isLoaded;

    private bool startedLoading;
    private float timeOnInterscene;
    private DebugLoaderWatchdog? watchdog;

    public static event Action? LoaderHidden;

    public static RaceLoader? instance { get => field.OrNull(); private set; }

    /// <summary>The ids of the ramps to place, separated by ";". A restart keeps them.</summary>
    public static string RampGroupID { get; set; } = "";

    public static void LoadMap(float delay, string RampGroup)
    {
        RampGroupID = RampGroup;
        Tween.After(PersistentAnchor.Get(), delay, LoadMap);
    }

    /// <summary>Shows the loading view for the current race and starts on the way to it, unless a view is on its way.</summary>
    public static void LoadMap()
    {
        // That one brings the current race too; a second would load the scene again, and the race takes down only one view.
        if (instance is { isLoaded: false })
        {
            return;
        }

        string view = Race.current!.RaceVariant == RaceVariant.Boss ? "BossRaceLoader" : "RaceLoader";
        instance = CreationHelper.Spawn<RaceLoader>("Prefabs/RaceLoaders/" + view, Vector3.Zero);
        instance!.Owner.SetLocalPositionY(ViewHeight);
    }

    public string GetTag() => "[RaceLoader] ";

    public virtual void Setup()
    {
    }

    public virtual void GameLoaded() => isLoaded = true;

    public virtual void GameLoadedAfterDelay(float delay) => this.Reinvoke(nameof(GameLoaded), delay);

    public virtual void Hide()
    {
        Owner.Destroy();
        LoaderHidden?.Invoke();
    }

    public void HideAction() => Hide();

    public void ContinueLoadAfterDelay() => ContinueLoad();

    public void ContinueLoad()
    {
        startedLoading = true;
        if (!TutorialManager.Instance.IsDone())
        {
            SlowOpponentForTutorial(Race.current!);
        }

        Stage.LoadAsync(RaceSceneName);
    }

    protected override void OnCreate() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnStart()
    {
        watchdog = CreationHelper.SpawnScriptInstance<DebugLoaderWatchdog>(null);
        watchdog.Owner.Name = "WD" + Time.Now.ToString(CultureInfo.InvariantCulture);
        Setup();
        Owner.KeepAcrossScenes();
        StartTask(LoadCoro());
    }

    protected override void OnUpdate()
    {
        if (Stage.ActiveScene.Name != IntersceneName)
        {
            return;
        }

        timeOnInterscene += Time.Delta;
        if (timeOnInterscene > StuckIntersceneSeconds && !startedLoading)
        {
            ContinueLoad();
        }
    }

    protected override void OnDestroy()
    {
        watchdog.OrNull()?.Kill();
        Stage.SceneLoaded -= OnSceneLoaded;
    }

    private static IEnumerator<Wait> LoadCoro()
    {
        yield return Wait.NextFrame;
        Stage.Load(IntersceneName);
    }

    /// <summary>Works on a copy: the race's own opponent belongs to the game data, and a retry starts from it again.</summary>
    private static void SlowOpponentForTutorial(Race race)
    {
        if (race.opponent?.Clone() is { } opponent)
        {
            opponent.baseEngineMultPercent =
                GameData.instance.GetOpponentEngineMultiplierBasedOnRemoteConfig(opponent, RaceDistance.Quarter);
            race.opponent = opponent;
        }
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (scene.Name == IntersceneName)
        {
            MenuSprites.CleanUp();
            GC.Collect();
            ContinueLoad();
        }
        else if (scene.Name == RaceSceneName)
        {
            GameData.instance.LoadRampInScene(RampGroupID);
        }
    }
}
