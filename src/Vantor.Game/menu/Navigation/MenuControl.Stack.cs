namespace Vantor.Game.Menu;

public sealed partial class MenuControl
{
    /// <summary>A screen that the next navigation shows in place of the one asked for.</summary>
    public PaneType? forceNextPane;

    private readonly PseudoStack<Pane> paneStack = new();
    public Dictionary<PaneType, Pane> panes = [];

    /// <summary>Raised when a screen has finished showing.</summary>
    public static event Action<PaneType>? PaneLoadedEvent;

    private Pane TopPane => paneStack[^1];

    public PaneType GetCurrentPaneType() => paneStack.Count > 0 ? TopPane.type : PaneType.Main;

    /// <param name="canBackToPrevious">False replaces the screen on display instead of covering it.</param>
    public void ShowPane(PaneType paneToShow, bool canBackToPrevious = true)
    {
        Pane old = TopPane;
        Claim.Instance?.Refresh();
        if (TakeForcedPane() is { } forced)
        {
            paneStack.Push(panes[forced]);
            paneToShow = forced;
        }

        Pane target = panes[paneToShow];
        if (old == target)
        {
            return;
        }

        if (!canBackToPrevious && paneStack.Count > 1)
        {
            paneStack.Pop();
        }

        if (TopPane.type != paneToShow)
        {
            paneStack.Push(target);
        }

        SetInfoBarFor(target);
        old.Hide();
    }

    public void GoBack() => GoBackTo(null);

    /// <summary>Leaves the top screen, for the given one or else the one below. On the hub it asks about quitting.</summary>
    public void GoBackTo(PaneType? paneToBackTo = null)
    {
        if (paneStack.Count <= 1)
        {
            quitConfirmPopup.SetActive(true);
            return;
        }

        Pane top = TopPane;
        if (!top.CanHide())
        {
            top.PrepareToHide();
            return;
        }

        paneStack.Pop();

        // Back to a screen that lies below is back down to it: a second copy of the hub over the map would take the next back
        // key to the map, and never ask about quitting.
        if ((TakeForcedPane() ?? paneToBackTo) is { } next)
        {
            int below = paneStack.FindLastIndex(pane => pane.type == next);
            if (below >= 0)
                paneStack.RemoveRange(below + 1, paneStack.Count - below - 1);
            else
                paneStack.Push(panes[next]);
        }

        top.Hide();
    }

    /// <summary>Goes back as the top bar's back button does, when the tutorial allows that button.</summary>
    public void EscapeButtonAction()
    {
        string action = InfoBar.instance?.BackButtonActionName ?? TutorialActionId.Escape;
        if (InputEnabled && !TutorialManager.Instance.IsActionRestricted(action))
        {
            GoBack();
        }
    }

    /// <summary>Takes a screen out of the way back, unless it is the one on top.</summary>
    public void RemovePane(PaneType paneToRemove)
    {
        if (paneStack.Count > 1 && TopPane.type != paneToRemove)
        {
            paneStack.RemoveAll(pane => pane.type == paneToRemove);
        }
    }

    public void RefreshCurrentPane() => paneStack.Peek()?.Refresh();

    public void ShowTopPane()
    {
        Pane top = TopPane;
        top.Show();
        SetInfoBarFor(top);
    }

    public void PaneWillHide(Pane pane) => InputSuppressed = true;

    public void PaneHidden(Pane pane) => ShowTopPane();

    public void PaneShown(Pane pane)
    {
        Claim.Instance?.Refresh();
        PaneLoadedEvent?.Invoke(pane.type);
        InputSuppressed = false;
    }

    public void ToggleTopBar(bool shouldShow) => InfoBar.instance?.Toggle(shouldShow);

    public void ToggleBackButton(bool shouldShow) => InfoBar.instance?.ToggleBackButton(shouldShow);

    private void SetInfoBarFor(Pane pane)
    {
        ToggleTopBar(pane.hasTopBar);
        ToggleBackButton(pane.hasBackOnTopBar);
    }

    private PaneType? TakeForcedPane()
    {
        PaneType? forced = forceNextPane;
        forceNextPane = null;
        return forced;
    }

    private void RegisterPanes() => panes = new()
    {
        [PaneType.Main] = mainPane,
        [PaneType.CarShop] = dealerPane,
        [PaneType.Options] = optionsPane,
        [PaneType.Profile] = profilePane,
        [PaneType.Garage] = garagePane,
        [PaneType.Map] = mapPane,
        [PaneType.Mechanic] = mechanicPane,
        [PaneType.Shop] = shopPane,
        [PaneType.Upgrades] = upgradePane,
        [PaneType.Customize] = carPane,
        [PaneType.Results] = resultsPane,
        [PaneType.Daily] = dailyPane,
        [PaneType.BossCar] = bossCarPane,
        [PaneType.SocialRewards] = socialRewardsPane,
        [PaneType.DailyCalendar] = dailyCalendarPane,
    };
}
