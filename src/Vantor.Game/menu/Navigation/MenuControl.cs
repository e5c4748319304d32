/*
 * Sets up the menu scene and keeps the state that its screens share. OnCreate publishes the
 * instance, holds back input and fills the pane table; OnStart then shows the first pane, offers
 * the name choice and loads the garage scene. From there navigation works on the pane stack: a
 * pane reports when it has hidden, which shows the new top, and when it has shown, which gives
 * input back. The input flags are static and outlive the scene, so OnCreate sets them anew.
 */
namespace Vantor.Game.Menu;

/// <summary>Runs the menu scene: its stack of screens, its shared windows and the way into and out of a race.</summary>
public sealed partial class MenuControl : Component, IEscapeBackable
{
    public const string SceneName = "Menu";

    private const string GarageSceneName = "scene_garage";
    private const int FrameRate = 60;
    private const float InputDelayWithoutLoaderSeconds = 0.25f;
    private const float CalendarCheckSeconds = 0.5f;

    /// <summary>
    /// Static, so it stays false when the scene is reloaded, and Notifications.Create runs here
    /// only once in a run of the game.
    /// </summary>
    private static bool firstStart = true;

    public MainPane mainPane = null!;
    public DealerPane dealerPane = null!;
    public Pane optionsPane = null!;
    public Pane profilePane = null!;
    public GaragePane garagePane = null!;
    public MapPane mapPane = null!;
    public MechanicPane mechanicPane = null!;
    public ShopPane shopPane = null!;
    public UpgradePane upgradePane = null!;
    public CustomizeCarPane carPane = null!;
    public ResultsPane resultsPane = null!;
    public DailyPane dailyPane = null!;
    public BossCarPane bossCarPane = null!;
    public SocialRewardsPane socialRewardsPane = null!;
    public VersusPane? versusPane;
    public DailyCalendarPane dailyCalendarPane = null!;

    public DeliveryWindow deliveryWindow = null!;
    public InitialNameWindow initialNameWindow = null!;
    public QuickUpgradesWindow quickUpgradesWindow = null!;
    public RankingWindow rankingWindow = null!;
    public RankingWindow rankingWindowMultiplayer = null!;
    public StarterPackWindow starterPackWindow = null!;
    public StarterPackButton starterPackButton = null!;
    public NotificationsPromptWindow notifPromptWindow = null!;
    public CreditsWindow creditsWindow = null!;
    public RaterWindow raterWindow = null!;
    public NewRaterController rater2Window = null!;
    public PopupLevel levelPopup = null!;
    public SceneObject quitConfirmPopup = null!;

    public CarShowcase mainShowcase = null!;
    public CarShowcase specialShowcase = null!;
    public CarPreviewGenerator previewGenerator = null!;
    public Camera mainCam = null!;

    /// <summary>Null outside the menu scene.</summary>
    public static MenuControl? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The controller, for code that only ever runs in the menu scene.</summary>
    public static MenuControl Current => instance ?? throw new InvalidOperationException("The menu scene is not loaded.");

    /// <summary>Set while the screen changes, and from a race's launch on.</summary>
    public static bool InputSuppressed { get; set; }

    /// <summary>Set while the start-up loader covers the menu.</summary>
    public static bool InputSuppressedByLoader { get; set; }

    /// <summary>
    /// The two flags are separate because PaneShown clears InputSuppressed. With a single flag, a
    /// pane that finished showing beneath the loader would open the menu to input too early.
    /// </summary>
    public static bool InputEnabled => !InputSuppressed && !InputSuppressedByLoader;

    public static string GetTag() => "[Menu] ";

    public void DisableInputSuppressionByLoader() => InputSuppressedByLoader = false;

    public Camera GetUICamera() => mainCam;

    public Camera? GetShowcaseCamera() => mainShowcase.GetCurrentCamera();

    public void CheckDailyCalendar() => dailyCalendarPane.Refresh();

    public void QuitConfirmedAction()
    {
        GoBack();
        App.SendToBackground();
    }

    /// <summary>
    /// The back key ends here too while the popup is open: on the hub one press opens the question
    /// and the next closes it.
    /// </summary>
    public void QuitCancelledAction() => quitConfirmPopup.SetActive(false);

    /// <summary>Grants the next pending level; closing its popup grants the one after.</summary>
    public void AwardPendingLevels()
    {
        // An open popup still holds its level's reward.
        if (!levelPopup.Owner.IsActive && !levelPopup.TryShowOwed(AwardPendingLevels) && PlayerData.IsLevelPending()
            && PlayerData.AwardLevel() is { } levelData)
        {
            // AwardLevel stands last in the condition, so a level is granted only when no popup is
            // open and none is owed. Level is read after that grant.
            levelPopup.Show(PlayerData.Level, levelData, AwardPendingLevels);
        }
    }

    /// <summary>Notices a sign-out made in the game services' own screens.</summary>
    public void SynchronizeGPGSLoggedStatus()
    {
        if (!GameServices.IsPlayerAuthenticated())
        {
            GameServices.MarkLoggedOut();
        }
    }

    public void DistributedPrefsPermissionCallback()
    {
        if (DistributedPrefs.Allowed)
        {
            // The data is reloaded before the scene, so that the new panes are built from it. A
            // refusal leaves everything as it is.
            DistributedPrefs.Init();
            Global.ForceReload(true);
            ReloadScene();
        }
    }

    /// <summary>Builds the active scene anew, for another language or another save.</summary>
    public static void ReloadScene()
    {
        PopupManager.ClearAll();
        Stage.Load(Stage.ActiveScene.Name);
    }

    protected override void OnCreate()
    {
        // Panes report through Current, which throws while this is null.
        instance = this;
        FirebaseHelper.InitConfigDefaults();
        Global.Init();
        // A race's launch leaves this set, and the first pane shows without a hide step before it.
        InputSuppressed = false;
        InputSuppressedByLoader = true;
        // ShowPane looks its target up in this table, so it must be filled before any navigation.
        RegisterPanes();
        Time.Scale = 1;
        App.KeepAwake = true;
        TutorialManager.Instance.ResetPane();
    }

    protected override void OnStart()
    {
        Global.LateInit();
        if (firstStart)
        {
            Notifications.Create();
            firstStart = false;
        }

        deliveryWindow.Init();
        // Done before the first pane shows, so that a showcase which that pane turns on is not
        // switched off again.
        mainShowcase.ForceSetActive(false);
        specialShowcase.ForceSetActive(false);
        ShowFirstPane();
        levelPopup.TryShowOwed(AwardPendingLevels);
        App.TargetFrameRate = FrameRate;
        AskForName();
        if (Loader.instance is null)
        {
            // Releases the hold that OnCreate placed on input, after a quarter of a second.
            CallLater(nameof(DisableInputSuppressionByLoader), InputDelayWithoutLoaderSeconds);
        }

        if (DistributedPrefs.CanAsk())
        {
            DistributedPrefs.AskForPermission(DistributedPrefsPermissionCallback);
        }

        // Additive loading keeps the menu alive beside the garage; a plain load would replace it.
        Stage.Load(GarageSceneName, SceneLoadMode.Additive);
        CallRepeating(nameof(CheckDailyCalendar), 0, CalendarCheckSeconds);
    }

    protected override void OnPause(bool paused)
    {
        // Acts on the return to the game, not on leaving it. Input is off during a change of
        // screen, so a pane halfway through one is not redrawn.
        if (!paused && !Global.PauseEventSuppressed() && InputEnabled)
        {
            RefreshCurrentPane();
        }
    }

    protected override void OnDestroy()
    {
        EscapeButtonHandler.Deregister(this);
        instance = null;
    }

    private void ShowFirstPane()
    {
        // The hub is the bottom of the stack. TopPane needs at least one entry, and GoBackTo asks
        // about quitting when only one is left.
        paneStack.Push(mainPane);
        if (Race.current is not null)
        {
            StartFromRaceResults();
        }

        PromotionManager.Instance.DecrementStarterPackCounter();

        // Before the pane shows, so that a popup which it opens gets the back key first.
        EscapeButtonHandler.Register(this);
        if (TopPane == resultsPane)
        {
            // The last to register gets the back key, so the results pane has to come after the
            // menu itself.
            resultsPane.RegisterEscapeHandler();
        }

        // ShowPane would not do here: it returns early when its target is already on top, and
        // there is no old pane whose hiding would show this one.
        ShowTopPane();
    }

    private void AskForName()
    {
        if (TutorialManager.Instance.Step != TutorialStep.ChooseName)
        {
            return;
        }

        switch (PrivacyWindowMode.Current)
        {
            case PrivacyWindowMode.Normal:
                initialNameWindow.Show();
                break;
            case PrivacyWindowMode.Minimalistic:
                // No window opens in this mode, so the tutorial step is completed here and the
                // name is filled in without asking.
                TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.NameChosen);

                // A tutorial that starts again, because its record was damaged, leaves the player their name.
                PlayerData.SetName(PlayerData.Name is "" ? InitialNameWindow.DefaultName : PlayerData.Name);
                break;
        }
    }
}
