namespace Vantor.Game.LiveOps;

/// <summary>The daily races screen: a card for each day of the chain, with the race button on the day that is due.</summary>
public sealed class DailyPane : Pane
{
    public HorizontalScrollList scrollList = null!;
    public DailyRaceCooldownDisplay raceCooldownDisplay = null!;
    public RaceButton raceButton = null!;
    public SceneObject raceButtonGroup = null!;
    public SceneObject glow = null!;

    /// <summary>Stands in for the race button until the tutorial has opened the daily races.</summary>
    public SceneObject lockedNotice = null!;

    private readonly List<DailyListItem> dailyItems = [];
    private bool animateBusted;

    private static DailyManager Chain => DailyManager.Instance;

    public override void WillShow()
    {
        base.WillShow();
        if (dailyItems.Count == 0)
            CreateList();

        scrollList.ForceCurrentElement(Math.Max(Chain.ClearedDay, 0), true);
        Refresh();
    }

    public override void Refresh()
    {
        for (var day = 0; day < dailyItems.Count; day++)
            dailyItems[day].RefreshCompletion(Chain.GetStateForDay(day));
        RefreshStatus();
    }

    /// <summary>
    /// Races when the chain allows it. Otherwise the button was left from before the clock was set back, and the pane
    /// shows what the chain says now: the count-down.
    /// </summary>
    public void RaceAction()
    {
        if (Chain.CanRace())
            MenuControl.Current.GoRace(Chain.GetCurrentRace());
        else
            Refresh();
    }

    public void SetForAnimation() => animateBusted = true;

    private void CreateList()
    {
        scrollList.Init();
        scrollList.Clear();
        foreach (var race in Chain.races)
        {
            var item = DailyListItem.CreateDaily();
            item.SetDaily(race, Chain.GetStateForDay(race.day - 1));
            item.SetAction(ButtonPressed);
            item.SetRoller(scrollList);
            dailyItems.Add(item);
            scrollList.AddElement(item.Owner);
        }

        scrollList.RefreshEnd();
        scrollList.MoveBoundsBack();
        scrollList.MoveToEnd();
        scrollList.onElementChange = ElementChanged;
    }

    private void ButtonPressed(ButtonListItem.Type type, string value)
    {
        scrollList.ForceCurrentElement(element => element.Get<DailyListItem>()?.itemId == value, false);
        RefreshStatus();
    }

    private void ElementChanged(ButtonListItem.Type type, string value) => RefreshStatus();

    private void RefreshStatus()
    {
        RefreshRaceButton();

        var day = FindDueDay();
        if (animateBusted && Chain.GetStateForDay(day) == DailyState.Completed)
        {
            animateBusted = false;
            dailyItems[day].SetAnimatedBusted();
        }

        raceButtonGroup.SetParent(dailyItems[day].Owner, keepWorldPlacement: false);
        glow.SetLocalPositionX(-scrollList.GetElementCoord(day));
    }

    private void RefreshRaceButton()
    {
        var cooldown = Chain.CooldownSeconds;
        lockedNotice.SetActive(!Chain.IsUnlocked);
        raceButton.Owner.SetActive(Chain.CanRace());
        raceCooldownDisplay.SetActive(Chain.IsUnlocked && cooldown > 0);
        if (cooldown > 0)
        {
            raceCooldownDisplay.Set(cooldown);
            this.Reinvoke(Refresh, cooldown);
        }
        else
        {
            raceButton.SetEnabled(true);
            this.CancelInvoke(Refresh);
        }
    }

    /// <summary>The day to retry, or else the first that was not run; the last day when all were.</summary>
    private int FindDueDay()
    {
        var lastRun = Chain.ClearedDay;
        return lastRun >= 0 && Chain.GetStateForDay(lastRun) == DailyState.ActiveFailed
            ? lastRun
            : Math.Min(lastRun + 1, dailyItems.Count - 1);
    }
}
