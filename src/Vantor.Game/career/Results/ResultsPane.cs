/*
 * Takes a finished race from Race.current when the pane is shown, credits it, fills both racers'
 * boxes and the banner, and starts the presentation. The field race remembers the last credited
 * race, and the other members read the result through it. WillShow and WillHide form a pair: one
 * subscribes to the player's events, the other unsubscribes, reports how the player left, restores
 * the upgrades from before the race and clears Race.current.
 */
namespace Vantor.Game.Career;

/// <summary>The screen after a race: it credits the reward at once, then presents it over seven seconds.</summary>
public sealed partial class ResultsPane : Pane
{
    private const int LongestPlayerName = 14;

    public ResultsRacerInfo playerDisplayBox = null!;
    public ResultsRacerInfo opponentDisplayBox = null!;
    public ResultsRewards rewardDisplays = null!;
    public ResultsButtonGroup buttons = null!;
    public ResultsCarAnim carAnim = null!;

    /// <summary>The race that was credited last. A skipped race brings a further one to the same screen.</summary>
    private Race race = null!;

    /// <summary>
    /// Worked out in Credit, but shown only when ShowBest runs, seconds later or on a skip.
    /// </summary>
    private bool isPlayerBest;

    /// <summary>What the wallet took of the race's reward, and the reward, for telling a shortfall after the presentation.</summary>
    private (Reward Credited, Reward Offered)? prize;
    private ExitType analytics_postgame_exit_type;

    /// <summary>
    /// The number of the member is what analytics receives, from 0 for BackKey to 3 for Other, so
    /// reordering or inserting members changes the meaning of the reports.
    /// </summary>
    private enum ExitType
    {
        BackKey,
        BackArrow,
        NextButton,
        Other,
    }

    /// <summary>
    /// Timed steps can outlast the pane's time on screen, so they ask this before they steer the
    /// menu.
    /// </summary>
    private static bool IsOnTop => MenuControl.Current.GetCurrentPaneType() == PaneType.Results;

    private bool HasWon => race.HasPlayerWon();

    private bool IsDaily => race.RaceVariant == RaceVariant.Daily;

    private bool EarnsDecalBonus => HasWon && !IsDaily;

    public void RegisterEscapeHandler() => EscapeButtonHandler.Register(this);

    public override void WillShow()
    {
        base.WillShow();
        // Comparing with the last credited race keeps a second show of the same race from paying
        // its reward again.
        if (Race.current is { } finished && finished != race)
        {
            ShowResults(finished);
        }

        // The default for an exit that sets no type of its own, such as Back does.
        analytics_postgame_exit_type = ExitType.Other;
        PlayerData.FuelTankExtendedEvent += HideBanner;
        // Removing first leaves one subscription even if WillShow runs twice in a row; removing a
        // handler that is not there does nothing.
        PlayerData.ChangedEvent -= buttons.WithdrawFuelOfferIfFull;
        PlayerData.ChangedEvent += buttons.WithdrawFuelOfferIfFull;
        MenuControl.InputSuppressed = true;
    }

    public override void WillHide()
    {
        base.WillHide();
        carAnim.Clear();
        carAnim.SetActive(false);
        MenuControl.Current.RemovePane(PaneType.Results);
        AnalyticsManager.post_game_exit((int)analytics_postgame_exit_type);
        PlayerData.FuelTankExtendedEvent -= HideBanner;
        PlayerData.ChangedEvent -= buttons.WithdrawFuelOfferIfFull;
        // Non-null upgrades mean that the car raced with a different set, which has to be undone
        // before the player sees the car elsewhere.
        if (CarManager.Instance.preRacePlayerUpgrades is not null)
        {
            CarManager.Instance.RestorePreRaceUpgrades();
            InfoBar.instance?.ResetCar();
        }

        Race.current = null;
    }

    public override void Back()
    {
        // Set before the base call, since WillHide reports the type when the pane goes.
        analytics_postgame_exit_type = ExitType.BackKey;
        base.Back();
    }

    public override void WillDestroy()
    {
        // The events are static and would keep a destroyed pane alive and call into it.
        base.WillDestroy();
        PlayerData.FuelTankExtendedEvent -= HideBanner;
        PlayerData.ChangedEvent -= buttons.WithdrawFuelOfferIfFull;
        AdManager.InterstitialDismissedEvent -= InterstitialAdClosed;
    }

    protected override void OnDisable() => EscapeButtonHandler.Deregister(this);

    private void ShowResults(Race finished)
    {
        // Comes first, because the queued steps read race and would otherwise act on the new race
        // at the old race's times.
        EndEarlierPresentation();
        // HasWon, IsDaily and EarnsDecalBonus read this field, so it must be set before the steps
        // below.
        race = finished;
        shownRankingWindow = false;
        shared = false;

        ReportFirstBossWin();
        Reward total = Credit(race.GetTotalReward(EarnsDecalBonus));
        FillPlayerResult();
        FillOpponentResult();
        ChooseBanner();
        StartPresentation(total);
    }

    private void ReportFirstBossWin()
    {
        // The flag makes this a one-time report: later boss wins fail the last test.
        if (race.RaceVariant == RaceVariant.Boss && HasWon && !TutorialManager.hasWonBossRace)
        {
            AnalyticsManager.boss_race_tutorial_win("lose_amount_w4", TutorialManager.bossLosesCount);
            TutorialManager.hasWonBossRace = true;
        }
    }

    /// <summary>Returns what the wallet took of the race's reward, which is what the totals show.</summary>
    private Reward Credit(Reward total)
    {
        Race.Result result = race.playerResult!;
        RaceData data = race.raceData;
        // For daily and tutorial races the test stops at the first half, so
        // ProfileData.RaceCompleted is not called and they cannot be a best.
        isPlayerBest = race.RaceVariant is not (RaceVariant.Daily or RaceVariant.Tutorial)
            && ProfileData.RaceCompleted(data.distance, result.timeMillis, data.Tier, CarManager.Instance.CurrentPlayerCarId);

        // Counted before the reward, whose count saves the statistics.
        ProfileData.AddShifts(result.earlyShifts, result.perfectJumps, result.lateShifts);

        // Without the change event, the top bar keeps the old balances until the presentation ends.
        Reward credited = Crediting.Credit(RewardSource.RacePrize, total, refresh: false);
        // Held until RollOutPopups compares the two. With 500 offered and 300 credited, the totals
        // show 300 and the shortfall is told from the pair.
        prize = (credited, total);
        if (credited.VersusCurrency > 0)
        {
            VersusManager.Instance.ChangeVersusPoints(data.Tier, credited.VersusCurrency);
        }

        GameSessionInfo.RaceCompleted(data, HasWon);
        return credited;
    }

    private void FillPlayerResult()
    {
        CarData car = race.playerCarParams.Data;
        // A daily race names the car itself, whatever the car's own data says.
        string carName = race.raceData is DailyRaceData daily ? daily.carNameOverride : car.displayName;
        playerDisplayBox.SetActive(true);
        playerDisplayBox.SetRacer(PlayerData.Name.ShortenTo(LongestPlayerName), carName, race.playerCarParams.Rating);
        playerDisplayBox.SetRaceResult(HasWon, race.playerResult!);
    }

    private void FillOpponentResult()
    {
        opponentDisplayBox.SetActive(race.opponent is not null);
        if (race is { opponent: { } opponent, opponentResult: { } result })
        {
            opponentDisplayBox.SetRacer(opponent.Name, opponent.carParams.Data.displayName, opponent.rating);
            opponentDisplayBox.SetRaceResult(!HasWon, result);
        }
    }

    private void ChooseBanner()
    {
        // A waiting tier, or a tutorial that has not got past the lost boss race, takes precedence
        // over the banner for the result.
        bool isNewTierWaiting = RaceManager.Instance.GetLowestPendingDemoTier() is not null;
        if (isNewTierWaiting || !TutorialManager.Instance.StepIsDone(TutorialStep.BossRaceLost))
        {
            buttons.SetForUnlockedTier();
        }
        else
        {
            // A race without an opponent's result passes 0 as the opponent's time.
            buttons.SetFor(HasWon, race.RaceVariant, race.playerResult!.timeMillis, race.opponentResult?.timeMillis ?? 0);
        }
    }

    private void HideBanner() => buttons.middleGroup.SetActive(false);
}
