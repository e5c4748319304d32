namespace Vantor.Game.Career;

/// <summary>The career map: one page of race pins for each tier, from which the player picks the next race.</summary>
public sealed partial class MapPane : Pane
{
    public RaceInfoBar raceInfoBar = null!;
    public MapTier[] tiers = [];
    public ChosenRaceIndicator chosenRaceIndicator = null!;
    public MapTierList list = null!;
    public MapTierDisplay tierDisplay = null!;

    // The map reopens where it was left, also after a race has rebuilt the menu.
    private static MapItem.Type? lastChosenType;
    private static int? lastChosenTier;

    private bool initialized;

    public int currentTierIndex { get; private set; }

    public MapTier CurrentPage => tiers[currentTierIndex];

    public override void Refresh()
    {
        raceInfoBar.Refresh();
        Array.ForEach(tiers, page => page.Refresh());
        SetupDailyRefresh();
    }

    public override void WillShow()
    {
        base.WillShow();
        if (initialized)
        {
            Refresh();
            ShowLastTier();
        }
        else
        {
            BuildPages();
        }

        raceInfoBar.Refresh();
        list.SnapToCurrentElement();
    }

    public void ShowTier(int tier)
    {
        lastChosenTier = tier;
        raceInfoBar.currentTier = tier;
        currentTierIndex = tier - 1;
        if (RaceManager.Instance.UnlockedTier < tier)
        {
            raceInfoBar.SetForLocked(tier, RaceManager.Instance.GetBossGroup(currentTierIndex).MainBossMapPicId);
        }
        else
        {
            bool canRepeat = lastChosenType is { } type && CanRace(type);
            SelectRace(CurrentPage.GetRaceItem(canRepeat ? lastChosenType!.Value : FirstSelectableRace())!);
        }

        tierDisplay.SetTier(tier);
        list.ForceCurrentElementIndex(currentTierIndex);
    }

    public void TierChanged(int tier)
    {
        lastChosenType = null;
        ShowTier(tier);
    }

    protected override void OnEnable() => GameServices.PlayerAuthdEvent += Refresh;

    protected override void OnDisable() => GameServices.PlayerAuthdEvent -= Refresh;

    private void BuildPages()
    {
        initialized = true;
        tierDisplay.Init();
        foreach ((MapTier page, RaceTier tier) in tiers.Zip(RaceManager.Instance.GetTierDatas()))
        {
            page.control = this;
            page.CreateItems(tier);
        }

        list.Init();
        list.MoveToEnd();
        SetupDailyRefresh();

        pendingDemoTier = RaceManager.Instance.GetLowestPendingDemoTier();
        if (pendingDemoTier is { } newTier)
        {
            ShowTier(newTier - 1);
        }
        else
        {
            ShowLastTier();
        }
    }

    private void ShowLastTier() =>
        ShowTier(TutorialManager.Instance.IsDone() ? lastChosenTier ?? CarManager.Instance.CurrentPlayerCarTier : 1);

    /// <summary>Has the daily pin light up again when its cooldown ends.</summary>
    private void SetupDailyRefresh()
    {
        this.CancelInvoke(Refresh);
        if (DailyManager.Instance.CooldownSeconds is > 0 and int seconds)
        {
            this.Invoke(Refresh, seconds);
        }
    }
}
