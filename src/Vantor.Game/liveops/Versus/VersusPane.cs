/*
 * Switches between four views, of which ShowView leaves one active, and passes the player's
 * choices to VersusManager, which holds the state of the tier. The usual path runs from the main
 * view to the opponents, through ReplayChosen to the bet window, and from its answer to a race or
 * back to the opponents. Refresh redraws the shared texts and then the active view, so a view has
 * to be shown before Refresh can reach it.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The versus screen: car and streak, opponents, bet and leaderboard. The menu never opens it.</summary>
public sealed class VersusPane : Pane
{
    private const int TestPoints = 10;

    public Template replayItemPrefab = null!;
    public HorizontalScrollList replayItemList = null!;
    public SceneObject mainGroup = null!;
    public SceneObject replayChooseGroup = null!;
    public VersusBetWindow betChooseGroup = null!;
    public VersusLeaderboardWindow leaderboardGroup = null!;
    public TextRenderer carDisplay = null!;
    public TextRenderer versusPointsDisplay = null!;
    public TextRenderer streakDisplay = null!;
    public TextRenderer streakRewardDisplay = null!;
    public SceneObject[] withCarButtons = [];
    public int tier = 1;

    private readonly List<VersusReplayItem> replayItems = [];
    /// <summary>
    /// Set by ReplayChosen and cleared when the opponents are shown again; both answers of the bet
    /// window rely on it.
    /// </summary>
    private SimCarReplay? chosenReplay;

    private static VersusManager Versus => VersusManager.Instance;

    private static MenuControl Menu => MenuControl.Current;

    public override void WillShow()
    {
        base.WillShow();
        ShowMain();
        // The car has to be settled before the search below, which draws opponents by its rating.
        if (!Versus.HasCarForTier(tier) && FindCarOfTier() is { } car)
            SetPlayerCar(car);
        // A set with an opponent left is kept when the pane is shown again. The search needs no
        // callback, as Refresh follows anyway.
        if (!Versus.HasReplays())
            Versus.SearchForReplays(tier, null);
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var car = GetPlayerCar();
        foreach (var button in withCarButtons)
            button.SetActive(car is not null);

        carDisplay.Text =
            car is null ? "No car chosen for tier" : $"Car: {car.Data.displayName} rating: {car.GetParams().Rating}";
        versusPointsDisplay.Text = $"Versus points: {Versus.GetVersusPoints(tier)}";
        streakDisplay.Text = $"Streak: {Versus.GetStreakStep(tier)}/{Versus.GetStreakMax(tier)}";
        streakRewardDisplay.Text = $"Next streak reward: {Versus.GetNextStreakReward(tier)}";

        if (replayChooseGroup.IsActive)
            RefreshReplays();
        else if (betChooseGroup.IsActive())
            betChooseGroup.Refresh();
        else if (leaderboardGroup.IsActive())
            leaderboardGroup.Refresh();
    }

    /// <summary>
    /// The bet window and the leaderboard have to be left first, which PrepareToHide does by going
    /// one view back.
    /// </summary>
    public override bool CanHide() => base.CanHide() && !betChooseGroup.IsActive() && !leaderboardGroup.IsActive();

    public override void PrepareToHide()
    {
        base.PrepareToHide();
        // Leaving the bet this way does not mark the opponent as used, unlike BettingCancelled.
        if (betChooseGroup.IsActive())
            ShowReplayChoosing();
        else if (leaderboardGroup.IsActive())
            ShowMain();
    }

    public void ShowMain() => ShowView(mainGroup);

    public void ReplayChosen(SimCarReplay replay)
    {
        // Both ranges are looked up before anything changes, so a failure leaves the opponents on
        // screen.
        if (Versus.GetBetRange(tier) is not { } betRange || Versus.GetAIBetRange(tier, replay.rating) is not { } aiBetRange)
        {
            Log.Error($"{GetTag()}No row of the versus bet table covers the rating of the tier {tier} car.");
            return;
        }

        chosenReplay = replay;
        ShowView(betChooseGroup.Owner);
        // Set does not draw the bet texts; the Refresh below does, as the window is active by now.
        betChooseGroup.Set(replay, betRange, aiBetRange);
        Refresh();
    }

    /// <summary>
    /// The bet window opens only after ReplayChosen has stored the replay and found a bet row
    /// through the car's rating, so both values are expected to be there.
    /// </summary>
    public void BettingFinished(int finalBetValue) =>
        Menu.GoRace(Versus.GenerateRaceData(tier, chosenReplay!, finalBetValue), Versus.GetCarParams(tier)!);

    /// <summary>An opponent who was turned down stays away until the next search.</summary>
    public void BettingCancelled()
    {
        Versus.MarkReplayUsed(chosenReplay!);
        ShowReplayChoosing();
    }

    public void ChooseCarAction()
    {
        Menu.garagePane.SetAllowedTiers([tier]);
        // The garage gets this pane's own getter and setter, so a car that it hands to
        // SetPlayerCar is saved for this tier.
        Menu.garagePane.SetCurrentCarOverrides(GetPlayerCar, SetPlayerCar);
        Menu.ShowPane(PaneType.Garage, true);
    }

    public void PickOpponentAction() => ShowReplayChoosing();

    public void ShowLeaderboardsAction()
    {
        leaderboardGroup.Setup(tier);
        ShowView(leaderboardGroup.Owner);
    }

    public void VersusPointsAddAction() => ChangePoints(TestPoints);

    public void VersusPointsMinusAction() => ChangePoints(-TestPoints);

    /// <summary>
    /// Refresh is the callback here, and it runs even when the search leaves the list as it was.
    /// </summary>
    public void RefreshListAction() => Versus.SearchForReplays(tier, Refresh);

    public void DealerAction() => Menu.ShowPane(PaneType.CarShop, true);

    public void UpgradesAction()
    {
        Menu.upgradePane.SetForcedCar(Versus.GetCarId(tier)!);
        Menu.ShowPane(PaneType.Upgrades, true);
    }

    public void MechanicAction() => Menu.ShowMechanic(MechanicPane.Mode.Race);

    private PlayerCar? GetPlayerCar() => Versus.GetCarId(tier) is { } carId ? CarManager.Instance.GetPlayerCar(carId) : null;

    private void SetPlayerCar(PlayerCar car) => Versus.SetCarId(tier, car.carId);

    /// <summary>
    /// The current car is preferred when its tier fits; the result is null when no car of the tier
    /// is found.
    /// </summary>
    private PlayerCar? FindCarOfTier() => CarManager.Instance.CurrentPlayerCar is { } current && current.Data.tier == tier
        ? current
        : CarManager.Instance.GetPlayerCarsByTier(tier, true).FirstOrDefault();

    private void ChangePoints(int delta)
    {
        Versus.ChangeVersusPoints(tier, delta);
        Refresh();
    }

    private void ShowReplayChoosing()
    {
        chosenReplay = null;
        ShowView(replayChooseGroup);
        Refresh();
    }

    private void ShowView(SceneObject shown)
    {
        foreach (var view in (SceneObject[])[mainGroup, replayChooseGroup, betChooseGroup.Owner, leaderboardGroup.Owner])
            view.SetActive(view == shown);
    }

    private void RefreshReplays()
    {
        // Used opponents stay on show with their button off while another is left. Once all are
        // used, the list counts as empty and the cards are hidden.
        var replays = Versus.HasReplays() ? Versus.foundReplays : [];
        if (replayItems.Count < replays.Count)
        {
            while (replayItems.Count < replays.Count)
                CreateReplayItem();
            replayItemList.FitBoundsToLength();
        }

        foreach (var (index, item) in replayItems.Index())
        {
            if (index < replays.Count)
                item.Set(replays[index], !Versus.disabledReplays.Contains(replays[index]));
            else
                item.SetActive(false);
        }
    }

    private void CreateReplayItem()
    {
        var item = replayItemPrefab.Spawn().Require<VersusReplayItem>();
        item.Setup(this, replayItemList);
        replayItemList.AddElement(item.Owner);
        // RefreshReplays matches cards to replays by index and reuses them, so cards are added but
        // not removed.
        replayItems.Add(item);
    }
}
