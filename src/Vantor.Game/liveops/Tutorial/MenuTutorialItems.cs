/*
 * Decides which hints of the menu are lit for the tutorial's current step. Refresh works them all
 * out anew from TutorialManager, at the start and on each StepChangedEvent, so no hint depends on
 * the one before. SetForRaceWillStart is the exception: it changes two hints directly, and the
 * next Refresh overrides it.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The menu's hints that point a new player at the next thing to click.</summary>
public sealed class MenuTutorialItems : Component
{
    public static MenuTutorialItems? instance;

    // Switched here, by the tutorial's steps.
    public SceneObject dealerGoBack = null!;
    public SceneObject goMap = null!;
    public SceneObject goRace = null!;
    public SceneObject raceCosts = null!;
    public SceneObject getMoneyForUpgrades = null!;
    public SceneObject goUpgrades = null!;
    public SceneObject mapBack = null!;

    // Switched by the screens that they belong to.
    public SceneObject dealerCarSwitch = null!;
    public SceneObject dealerColorSwitch = null!;
    public SceneObject dealerBuy = null!;
    public SceneObject customizeColor = null!;
    public SceneObject customizeDecal = null!;
    public SceneObject customizeBuy = null!;
    public SceneObject customizeLeave = null!;
    public SceneObject mechanicBuy = null!;
    public SceneObject mechanicLeave = null!;
    public SceneObject upgradeBuy = null!;
    public SceneObject upgradeEngine = null!;
    public SceneObject upgradeChange = null!;
    public SceneObject upgradeLeave = null!;

    public void Refresh()
    {
        var tutorial = TutorialManager.Instance;
        // An undefined step is only logged; the hints are still set, and the comparisons below
        // decide what shows.
        if (!Enum.IsDefined(tutorial.Step))
            Log.Error($"{TutorialManager.GetTag()}The step {tutorial.Step} is out of range.");

        // The dealer's three hints belong to other screens, which light them; here they are only
        // put out, so none stays on from an earlier step.
        dealerCarSwitch.SetActive(false);
        dealerColorSwitch.SetActive(false);
        dealerBuy.SetActive(false);
        raceCosts.SetActive(false);
        getMoneyForUpgrades.SetActive(false);

        // The way to the upgrades takes the place of every other hint.
        var upgrading = tutorial.UpgradeStep == UpgradeTutorialStep.Explained;
        goUpgrades.SetActive(upgrading);
        mapBack.SetActive(upgrading);

        // While the upgrades are being pointed out, the main step is replaced by NotStarted, so
        // the conditions below don't see the real one.
        var step = upgrading ? TutorialStep.NotStarted : tutorial.Step;
        dealerGoBack.SetActive(step is TutorialStep.ZoneRace or TutorialStep.ZoneRaceExplained);
        goRace.SetActive(WantsRace(step));
        // The map is on the way to a race and to the mechanic: DailyRace lights both goRace and
        // goMap, VisitMechanic only goMap.
        goMap.SetActive(WantsRace(step) || step is TutorialStep.VisitMechanic or TutorialStep.VisitMechanicExplained);
    }

    public void SetForRaceWillStart()
    {
        raceCosts.SetActive(true);
        goRace.SetActive(false);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // Refreshing once by hand catches a step that was reached before the subscription.
        Refresh();
        TutorialManager.StepChangedEvent += Refresh;
    }

    protected override void OnDestroy()
    {
        // The event is static, so a handler left on it would keep running on a destroyed
        // component.
        TutorialManager.StepChangedEvent -= Refresh;
        instance = null;
    }

    /// <summary>
    /// The range relies on the numeric order of TutorialStep: a step whose value lies between
    /// ZoneRace and BossRaceExplained counts as a race too.
    /// </summary>
    private static bool WantsRace(TutorialStep step) =>
        step is (>= TutorialStep.ZoneRace and <= TutorialStep.BossRaceExplained)
            or TutorialStep.DailyRace
            or TutorialStep.DailyRaceExplained;
}
