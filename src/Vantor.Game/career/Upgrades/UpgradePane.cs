/*
 * Shows one upgrade type and stage of one car, and offers to buy the part, follow its delivery or
 * fit it. LoadPlayerCar picks the car; SetUpgrade then stores the type and stage and redraws the
 * picture, stats, label, buttons and tutorial hints from them. The car has to be loaded first,
 * because the drawing methods read playerCar without a null check. The arrows, swipes, the stage
 * cycler and Refresh all end in SetUpgrade. From WillShow to WillHide the pane listens to the car
 * manager's UpgradesFitted event, so newly fitted parts redraw it.
 */
namespace Vantor.Game.Career;

/// <summary>The screen on which the player buys and fits upgrades, one type and stage at a time.</summary>
public sealed partial class UpgradePane : Pane
{
    /// <summary>The order of the tabs, of the arrows and of the quick-upgrade columns.</summary>
    public static readonly UpgradeType[] upgradeOrder =
    [
        UpgradeType.Tires, UpgradeType.Nitro, UpgradeType.Intake, UpgradeType.Engine,
        UpgradeType.Gearbox, UpgradeType.Turbo, UpgradeType.Body,
    ];

    public StatDisplayGroup statDisplay = null!;
    public TextRenderer upgradeNameDisplay = null!;

    /// <summary>Holds the part's picture.</summary>
    public SceneObject pic = null!;

    public OptionCycler stageDisplay = null!;
    public PriceButtonGroup priceButtonGroup = null!;
    public ToggleMenuButton fitButton = null!;
    public DeliveryButtonGroup deliveryButtonGroup = null!;
    public UpgradeButtonGroup buttonGroup = null!;

    /// <summary>
    /// Null until the first LoadPlayerCar, which WillShow or SetFor runs.
    /// </summary>
    private PlayerCar playerCar = null!;
    private Upgrade currentUpgrade = null!;
    /// <summary>
    /// Set by SetFor and good for one show: WillShow then keeps the chosen type and stage, and
    /// clears the flag.
    /// </summary>
    private bool autoSetDisabled;
    /// <summary>
    /// While this is not null, LoadPlayerCar prefers it to the current car; WillHide clears it, so
    /// it lasts for one showing at most.
    /// </summary>
    private string? forcedCarId;

    public UpgradeType currentUpgradeType { get; private set; }

    public int currentUpgradeStage { get; private set; }

    private int FittedStage => playerCar.GetUsedUpgradeStage(currentUpgradeType);

    /// <summary>Includes a stage that is still being delivered.</summary>
    private int OwnedStage => playerCar.GetMaxOwnedStage(currentUpgradeType, true);

    /// <summary>
    /// Only the highest owned stage can count here, since OwnedStage already includes the part on
    /// its way.
    /// </summary>
    private bool IsShownStageInDelivery =>
        OwnedStage == currentUpgradeStage && playerCar.IsUpgradeBeingDelivered(currentUpgradeType, currentUpgradeStage);

    /// <summary>
    /// The engine's text also serves as the fallback for a value outside the enum, so a new type
    /// needs its own arm.
    /// </summary>
    public static string GetUpgradeNameId(UpgradeType type) => type switch
    {
        UpgradeType.Turbo => "upgrade_name_turbo",
        UpgradeType.Intake => "upgrade_name_intake",
        UpgradeType.Nitro => "upgrade_name_nitro",
        UpgradeType.Body => "upgrade_name_body",
        UpgradeType.Tires => "upgrade_name_tires",
        UpgradeType.Gearbox => "upgrade_name_gearbox",
        _ => "upgrade_name_engine",
    };

    public static string GetUpgradeName(UpgradeType type) => LocalizationManager.GetText(GetUpgradeNameId(type));

    public static bool HasCarsForUnlockedTier() =>
        CarManager.Instance.GetPlayerCarCountForTier(RaceManager.Instance.ClampedUnlockedTier) > 0;

    /// <summary>Makes the car the current one, and the next show open on this stage.</summary>
    public void SetFor(string carId, UpgradeType upgradeType, int level)
    {
        CarManager.Instance.CurrentPlayerCarId = carId;
        LoadPlayerCar();
        SetUpgrade(upgradeType, level);
        autoSetDisabled = true;
    }

    public void SetForcedCar(string carId) => forcedCarId = carId;

    public void ClearForcedCar() => forcedCarId = null;

    public override void Init()
    {
        base.Init();
        priceButtonGroup.Init();
        // The cycler reports a relative change, which is added to the stage shown at that moment.
        // SetUpgrade does not check the range; the two flags that ShowStageLabel passes to the
        // cycler mark where stepping has to end.
        stageDisplay.SetChangeAction(change => SetUpgrade(currentUpgradeType, currentUpgradeStage + change));
        RecordRestingPlaces();
    }

    public override void Refresh()
    {
        base.Refresh();
        // Passing the stage as well keeps the player's place; the overload with only a type would
        // jump to the highest available stage.
        SetUpgrade(currentUpgradeType, currentUpgradeStage);
    }

    public override void WillShow()
    {
        base.WillShow();
        if (!autoSetDisabled)
        {
            LoadPlayerCar();
            SetUpgrade(currentUpgradeType);
        }

        autoSetDisabled = false;
        MenuAudio.instance?.SwitchToGarage();
        // Removing the handler before adding it keeps a single subscription even if the pane is
        // shown twice without being hidden; removing one that is absent does nothing.
        CarManager.Instance.UpgradesFitted -= Refresh;
        CarManager.Instance.UpgradesFitted += Refresh;
    }

    public override void ShowFinished()
    {
        base.ShowFinished();
        RefreshTutorial();
    }

    public override void WillHide()
    {
        base.WillHide();
        CarManager.Instance.UpgradesFitted -= Refresh;
        MenuAudio.instance?.SwitchFromGarage();
        MenuTutorialItems.instance?.upgradeLeave.SetActive(false);
        ClearForcedCar();
    }

    // A race leaves the menu without hiding its screen, and the car manager outlives them both.
    public override void WillDestroy()
    {
        base.WillDestroy();
        CarManager.Instance.UpgradesFitted -= Refresh;
    }

    public void PrevUpgradeAction() => StepUpgradeType(-1);

    public void NextUpgradeAction() => StepUpgradeType(1);

    /// <summary>Shows the next stage of that type that the player can buy.</summary>
    public void SetUpgrade(UpgradeType type) => SetUpgrade(type, playerCar.GetMaxAvailableUpgradeStage(type));

    public void SetUpgrade(UpgradeType type, int stage)
    {
        currentUpgradeType = type;
        currentUpgradeStage = stage;
        // Throws when the car has no group of this type or no such stage, after the new type and
        // stage have been stored.
        currentUpgrade = playerCar.Data.GetUpgrade(type, stage);
        askedForWheelspin = false;

        // The picture stops at the highest owned stage: with stage 2 owned and stage 3 on view, it
        // is asked for stage 2.
        ShowPicture(Math.Min(stage, OwnedStage));
        ShowStats();
        ShowStageLabel();
        ShowAction();
        upgradeNameDisplay.Text = GetUpgradeName(type);
        buttonGroup.SetUpgradeActive(type);
        InfoBar.instance?.ResetCar();
        RefreshTutorial();
    }

    /// <summary>
    /// Throws if the player does not own the car. Loading the same car again keeps the selected
    /// type; a different car resets it to the engine and gives the stat display the bounds of its
    /// tier. The stage is left as it was, so a SetUpgrade call must follow.
    /// </summary>
    private void LoadPlayerCar()
    {
        PlayerCar car = CarManager.Instance.GetPlayerCar(forcedCarId ?? CarManager.Instance.CurrentPlayerCarId)
            ?? throw new InvalidOperationException("The upgrade screen needs a car that the player owns.");
        if (car != playerCar)
        {
            playerCar = car;
            statDisplay.SetBoundsForTier(car.Data.tier);
            currentUpgradeType = UpgradeType.Engine;
        }
    }

    private void StepUpgradeType(int step)
    {
        // Reported before the step, so that the RefreshTutorial call inside SetUpgrade already
        // sees the tutorial's new state.
        TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.UpgradeChanged);
        // From the engine at index 3, a step of 1 gives 4, the gearbox. From the tires at index 0,
        // a step of -1 gives -1, which ClampRepeat has to bring back into 0 to 6.
        int index = Array.IndexOf(upgradeOrder, currentUpgradeType) + step;
        SetUpgrade(upgradeOrder[Helper.ClampRepeat(index, 0, upgradeOrder.Length - 1)]);
    }

    private void ShowStats()
    {
        // The change is measured from the fitted stage, not from stock, because the current stats
        // already contain the fitted part. For a stage below the fitted one it therefore shows
        // what would be lost.
        StatGroup change = playerCar.Data.GetDifferenceBetweenUpgrades(currentUpgradeType, FittedStage, currentUpgradeStage);
        statDisplay.Set(playerCar.GetCurrentStats(), change);

        int rating = playerCar.GetRating();
        int ratingWithStage = playerCar.GetRating(currentUpgradeType, currentUpgradeStage);
        if (rating == ratingWithStage)
        {
            statDisplay.SetRating(rating);
        }
        else
        {
            statDisplay.SetRating(rating, ratingWithStage);
        }
    }

    private void ShowStageLabel()
    {
        int stage = currentUpgradeStage;
        string label = stage > 0
            ? LocalizationManager.GetText("upgrade_stage", [stage.AsPlainText()])
            : LocalizationManager.GetText("upgrade_stage_stock");
        // A stage still in delivery blocks the way forward, even when a higher one is available,
        // until the part has arrived.
        bool hasNext = stage < playerCar.GetMaxAvailableUpgradeStage(currentUpgradeType) && !IsShownStageInDelivery;
        stageDisplay.Set(label, playerCar.Data.upgradable && stage > 0, hasNext);
    }

    /// <summary>
    /// Sorts the shown stage into one of three cases. With stage 2 owned, stage 3 is for sale;
    /// stage 2 is in delivery while it is on its way; otherwise it can be fitted, unless it is the
    /// fitted one already.
    /// </summary>
    private void ShowAction()
    {
        bool isForSale = OwnedStage < currentUpgradeStage;
        bool isInDelivery = IsShownStageInDelivery;
        priceButtonGroup.SetActive(isForSale);
        deliveryButtonGroup.SetActive(isInDelivery);
        fitButton.Set(true, !isForSale && !isInDelivery && FittedStage != currentUpgradeStage);

        if (isForSale)
        {
            priceButtonGroup.SetPrice(CurrentPrice, "");
        }
        else if (isInDelivery)
        {
            (PlayerCar car, UpgradeType type) = (playerCar, currentUpgradeType);
            // The callback uses local copies of the car and type, so it keeps asking about this
            // delivery after the player has moved on to another part.
            deliveryButtonGroup.SetDelivery(currentUpgrade.deliverySkipCost, () => car.UpgradeDeliverySeconds(type), PartArrived);
        }
    }

    /// <summary>
    /// The car manager fits the part in this frame, if it has not yet; a part of another type that arrives refreshes the
    /// screen through its event.
    /// </summary>
    private void PartArrived()
    {
        // Fitting comes before the redraw, so that Refresh reads the part as delivered.
        CarManager.Instance.FitPendingUpgrades();
        Refresh();
    }

    private void RefreshTutorial()
    {
        TutorialManager tutorial = TutorialManager.Instance;
        if (tutorial.UpgradeStep <= UpgradeTutorialStep.Started)
        {
            tutorial.TutorialEventCompleted(TutorialEvent.UpgradesEntered);
            // SetUpgrade drew the buttons before this event was reported, so they are drawn again
            // for the step that the tutorial has now reached.
            ShowAction();
        }

        // The step is read anew because the event above may have moved it. Once the tutorial is
        // finished the hints are no longer touched here; WillHide switches off the last one.
        if (MenuTutorialItems.instance is { } hints && tutorial.UpgradeStep is var step and not UpgradeTutorialStep.Finished)
        {
            hints.upgradeChange.SetActive(step == UpgradeTutorialStep.Explained);
            hints.upgradeBuy.SetActive(step == UpgradeTutorialStep.Changed && IsUpgradeFree());
            hints.upgradeEngine.SetActive(step == UpgradeTutorialStep.Changed && !IsUpgradeFree());
            hints.upgradeLeave.SetActive(step == UpgradeTutorialStep.Upgraded);
        }
    }
}
