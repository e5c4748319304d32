/*
 * Show builds the grid of stage buttons, draws the current car, turns automatic fitting off and
 * records the fitted stages. A click returns through ItemClicked, which changes the car at once,
 * and Refresh then redraws the markers, stats, difficulty and race button from the car itself.
 * Hide restores the recorded stages, whereas starting a race leaves the chosen ones fitted.
 * SetTargetTime only stores its values, so it belongs before Show, while SetReqRating updates the
 * race button on its own.
 */
namespace Vantor.Game.Career;

/// <summary>Lets the player fit lower stages, for one race only, until the car is within the race's rating cap.</summary>
public sealed class QuickUpgradesWindow : Window, IEscapeBackable
{
    public const string ItemPrefabPath = "Prefabs/QuickUpgradesWindowItem";

    public StatDisplayGroup statGroup = null!;
    public SceneObject QuickUpgradesWindowItemBox = null!;

    /// <summary>Where stage 0 of each column stands.</summary>
    public SceneObject[] slots = [];

    public float itemHeight = 70;

    /// <summary>The marker of each column's fitted stage.</summary>
    public SceneObject[] dots = [];

    public TextRenderer requirementDisplay = null!;
    public RaceButton raceButton = null!;
    public TMProLocalizedLabel difficultyDisplay = null!;
    public SpriteRenderer difficultyPic = null!;

    private readonly Dictionary<UpgradeType, QuickUpgradesWindowItem[]> items = [];
    private int reqRating;
    private int tier;
    private int targetTime;

    private static PlayerCar CurrentCar => CarManager.Instance.CurrentPlayerCar!;

    public void SetTargetTime(int targetTime, int tier) => (this.targetTime, this.tier) = (targetTime, tier);

    public void SetReqRating(int rating)
    {
        reqRating = rating;
        requirementDisplay.Text = rating.AsPlainText();
        RefreshRaceButton();
    }

    public override void Show()
    {
        base.Show();
        Init();
        Refresh();
        EscapeButtonHandler.Register(this);
        CarManager.Instance.suppressAutomaticFitting = true;
        // The stages are recorded before a click can change them, since Hide brings back whatever
        // was recorded here.
        CarManager.Instance.RecordPreRaceUpgrades();
    }

    public override void Hide()
    {
        base.Hide();
        LetGo();
        CarManager.Instance.RestorePreRaceUpgrades();
    }

    /// <summary>The window stays open while the race loads, so the back key must not undo the stages after the race's answer.</summary>
    public void EscapeButtonAction()
    {
        if (TryAnswer())
        {
            Hide();
        }
    }

    public void RaceAction()
    {
        if (TryAnswer())
        {
            MenuControl.Current.GoRace();
        }
    }

    public QuickUpgradesWindowItem GetItem(UpgradeType type, int level) => items[type][level];

    public void ItemClicked(UpgradeType type, int level)
    {
        CurrentCar.SetUsedUpgradeStage(type, level);
        Refresh();
    }

    // A race leaves the menu with the window still open; the results screen then restores the stages.
    protected override void OnDestroy() => LetGo();

    /// <summary>
    /// Undoes what Show switched on, but leaves the stages alone, so that OnDestroy can share it
    /// with Hide.
    /// </summary>
    private void LetGo()
    {
        EscapeButtonHandler.Deregister(this);
        CarManager.Instance.suppressAutomaticFitting = false;
    }

    private void Init()
    {
        // The items outlive Hide, so a second Show reuses them; building again would spawn
        // duplicates over the old ones.
        if (items.Count > 0)
        {
            return;
        }

        foreach ((UpgradeType type, SceneObject slot) in UpgradePane.upgradeOrder.Zip(slots))
        {
            // Stages run from 0 to MaxStage inclusive, and the array index equals the stage, which
            // GetItem relies on.
            items[type] = [.. Enumerable.Range(0, UpgradeVals.MaxStage + 1).Select(stage => CreateItem(type, stage, slot))];
        }
    }

    private QuickUpgradesWindowItem CreateItem(UpgradeType type, int stage, SceneObject slot)
    {
        var item = CreationHelper.SpawnLocal<QuickUpgradesWindowItem>(ItemPrefabPath, QuickUpgradesWindowItemBox, Vector3.Zero)!;
        item.Owner.Name = $"{type} {stage}";
        // Higher stages hang lower: at a height of 70, stage 2 stands 140 below its slot.
        item.Owner.Position = slot.Position + new Vector3(0, -itemHeight * stage, 1);
        item.Setup(this, type, stage);
        return item;
    }

    private void Refresh()
    {
        // Zip stops at the shorter list, here as in Init. There must be no more dots than slots,
        // or the lookup in items fails for a column that was never built.
        foreach ((UpgradeType type, SceneObject dot) in UpgradePane.upgradeOrder.Zip(dots))
        {
            int owned = CurrentCar.GetMaxOwnedStage(type, true);
            // With stage 2 owned, stages 0, 1 and 2 can be clicked and the higher ones cannot.
            Array.ForEach(items[type], item => item.SetClickable(item.level <= owned));
            dot.SetPositionY(GetItem(type, CurrentCar.GetUsedUpgradeStage(type)).Owner.Position.Y);
        }

        CarParams car = CurrentCar.GetParams();
        statGroup.SetBoundsForTier(car.Data.tier);
        statGroup.Set(car.Stats);
        statGroup.SetRating(car.Rating);

        // The difficulty uses the tier given to SetTargetTime, not the car's own tier, which
        // scales the bars above.
        RaceDifficulty difficulty = RaceManager.Instance.CalcRelativeDifficultyByTime(tier, targetTime, car.GetSimTime());
        difficultyPic.Sprite = MenuSprites.Instance.GetDifficultySprite(difficulty);
        difficultyDisplay.Refresh(difficulty.LabelId());
        RefreshRaceButton();
    }

    /// <summary>
    /// A rating equal to the cap still passes: with a cap of 500, 500 may race and 501 may not.
    /// </summary>
    private void RefreshRaceButton() => raceButton.SetEnabled(CurrentCar.GetRating() <= reqRating);
}
