/*
 * Leads from the hub to the other screens through MenuControl and brings itself up to date on each
 * visit. WillShow sets the marks and then lets OpenNextPrompt choose a prompt. OnEnable and
 * OnDisable bracket the subscription to save conflicts, so a conflict reported while the pane is
 * enabled can open its window without waiting for the next visit.
 */
namespace Vantor.Game.Career;

/// <summary>The hub: the way to every other screen, with marks on those that have news.</summary>
public sealed partial class MainPane : Pane
{
    private const float GlowAlpha = 0.5f;
    private const float GlowSeconds = 0.5f;

    public SpriteRenderer[] mapGlows = [];
    public SceneObject customizeMark = null!;
    public SceneObject upgradesMark = null!;
    public SceneObject dealerMark = null!;
    public SceneObject dailyMark = null!;

    private SpriteRenderer? currentMapGlow;

    public override void WillShow()
    {
        base.WillShow();
        RefreshMarks();
        OpenNextPrompt();
    }

    public override void ShowFinished()
    {
        base.ShowFinished();
        // Ends a restoration that is still marked as running, once the hub has finished showing.
        if (StoreManager.Instance.IsBeingRestored)
        {
            StoreManager.Instance.EndRestoration();
        }
    }

    public void PlayAction()
    {
        // The step affects only the analytics event; the map opens either way.
        if (TutorialManager.Instance.Step == TutorialStep.ZoneRace)
        {
            AnalyticsManager.race_main_menu_tutorial();
        }

        Open(PaneType.Map);
    }

    public void DealerAction() => MenuControl.Current.ShowDealerFromMain();

    public void UpgradesAction() => Open(PaneType.Upgrades);

    public void GarageAction() => Open(PaneType.Garage);

    public void CustomizeAction() => Open(PaneType.Customize);

    public void ProfileAction() => Open(PaneType.Profile);

    public void OptionsAction() => Open(PaneType.Options);

    public void DailyAction() => Open(PaneType.Daily);

    public void DailyCalendarAction() => Open(PaneType.DailyCalendar);

    public void SocialRewardsAction() => Open(PaneType.SocialRewards);

    public void LeaderboardsAction() => MenuControl.Current.ShowLeaderboards();

    public void AchievementsAction() => MenuControl.Current.ShowAchievements();

    public void ShowCurrentStarterPack()
    {
        // Set on this path alone. The prompts call ShowStarterPack directly, so the flag tells a
        // pack that the player opened from one that was offered.
        GameSessionInfo.manuallyEnteredIntoStarter = true;
        ShowStarterPack();
    }

    public void AnimateGlow(int index)
    {
        // Kept in a field because the tween's callback receives nothing but the alpha. The index
        // must lie within mapGlows, or this throws.
        currentMapGlow = mapGlows[index];
        Tween.Value(this, 0, GlowAlpha, GlowSeconds, ChangeCurrentGlowAlpha);
    }

    /// <summary>
    /// Does nothing until AnimateGlow has chosen a glow.
    /// </summary>
    public void ChangeCurrentGlowAlpha(float alpha) => currentMapGlow?.Alpha = alpha;

    protected override void OnEnable()
    {
        // The handler checks for itself whether a conflict exists and whether it has already
        // asked, so this event and OpenNextPrompt may both call it.
        DistributedPrefs.SaveConflictEvent += ShowSaveConflictWindow;
        // Goes through the nullable instance, so the pane can be enabled without a menu or a
        // starter pack button.
        if (MenuControl.instance?.starterPackButton is { } button)
        {
            button.SetupFor(PromotionManager.Instance.currentStarterPackId);
            button.Show();
        }
    }

    /// <summary>
    /// The event is static and would otherwise keep calling the pane, and hold it in memory, after
    /// it is disabled.
    /// </summary>
    protected override void OnDisable() => DistributedPrefs.SaveConflictEvent -= ShowSaveConflictWindow;

    private static void Open(PaneType pane) => MenuControl.Current.ShowPane(pane);

    private void RefreshMarks()
    {
        CarManager cars = CarManager.Instance;
        PlayerCar? car = cars.CurrentPlayerCar;
        bool lacksTierCar = cars.GetPlayerCarCountForTier(RaceManager.Instance.ClampedUnlockedTier) <= 0;
        customizeMark.SetActive(car is not null && car.NeedsCustomization());
        upgradesMark.SetActive(car is not null && car.HasAnyNewUpgrades());
        // Lit for either of two reasons: no owned car in the clamped unlocked tier, or new cars.
        // Without a current car it stays off like the other marks, even though lacksTierCar may be
        // true.
        dealerMark.SetActive(car is not null && (lacksTierCar || cars.AnyNewCars()));
        dailyMark.SetActive(car is not null && DailyManager.Instance.CanRace());
    }
}
