/*
 * Turns reported game events into steps of the tutorial. TutorialEventCompleted offers an event
 * first to the main track, which matches it together with the current step, and then to the side
 * tracks, which guard it with their own steps. Most transitions go through MoveTo and are saved at
 * once, while those through ChangeStep wait for a later save. What the player then sees is decided
 * by PaneLoaded, either when the next screen shows or at once where a transition calls Refresh.
 * Losing focus touches only loss counts and analytics, not steps.
 */
namespace Vantor.Game.LiveOps;

// How the tutorial moves on when the rest of the game reports something.
public sealed partial class TutorialManager
{
    private const int FreshConfigSeconds = 30;

    /// <summary>Reports an event. One that the current step does not expect does nothing.</summary>
    public void TutorialEventCompleted(TutorialEvent e)
    {
        AdvanceMainTrack(e);
        AdvanceSideTracks(e);
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            return;

        // Leaving the game drops the losses counted so far against the first opponent, so the next
        // FirstRaceLost reports only what was counted since. tutorialLosesCountInPrefs is left
        // alone and still carries its stored total to FirstRaceWon.
        if (!hasWonTutorialRace && tutorialLosesCount > 0
            && Step is TutorialStep.InitialOpponentRace or TutorialStep.InitialOpponentRaceLost)
        {
            tutorialLosesCount = 0;
        }

        if (RaceUI.instance is { } hud)
            ReportAbandonedRace(hud);
    }

    private static void ReportAbandonedRace(RaceUI hud)
    {
        // A count is starts minus wins, so above zero without a win means the race was started and
        // not yet won. The boss race has its own flag on the race screen, and its event takes no
        // count.
        switch (hud.raceVariant)
        {
            case RaceVariant.Zone when hud.tutorialActive && !hasWonContestRace && singleContestLosesCount > 0:
                AnalyticsManager.single_contest_tutorial_lose("lose_amount_l2", singleContestLosesCount);
                break;
            case RaceVariant.Influence when hud.tutorialActive && !hasWonInfluenceRace && influenceLosesCount > 0:
                AnalyticsManager.ranking_race_tutorial_lose("lose_amount_l3", influenceLosesCount);
                break;
            case RaceVariant.Boss when hud.bossTutorialActive && !hasWonBossRace && bossLosesCount > 0:
                AnalyticsManager.boss_race_tutorial();
                break;
        }
    }

    private void AdvanceMainTrack(TutorialEvent e)
    {
        switch (e, Step)
        {
            // The first four cases ignore the current step, so whoever reports these events must
            // do so only while they apply: NameChosen sets even a later step back to Start.
            case (TutorialEvent.NameChosen, _):
                MoveTo(TutorialStep.Start);
                Refresh();
                break;
            case (TutorialEvent.SoloRaceFinished, _):
                // Not saved here. If nothing else saves first, a restart resumes from the recorded
                // step, such as the Start that NameChosen wrote, and the agent's introduction
                // comes again.
                ChangeStep(TutorialStep.InitialOpponentRace);
                break;
            case (TutorialEvent.FirstRaceFinishedWin, _):
                FirstRaceWon();
                break;
            case (TutorialEvent.FirstRaceFinishedLoss, _):
                FirstRaceLost();
                break;
            case (TutorialEvent.CarBought, TutorialStep.BuyCar or TutorialStep.BuyCarReceivedMoney):
                FirstCarBought();
                break;
            case (TutorialEvent.ZoneRaceWon, TutorialStep.ZoneRace or TutorialStep.ZoneRaceExplained):
                ZoneRaceWon();
                break;
            // Must stay below the case for a win at the zone race's own steps, which it would
            // otherwise swallow. What reaches it only raises the flag for the results screen and
            // leaves the step alone.
            case (TutorialEvent.ZoneRaceWon or TutorialEvent.ZoneRaceLost, _):
                singleContestResults = true;
                break;
            case (TutorialEvent.InfluenceRaceWon, TutorialStep.InfluenceRace or TutorialStep.InfluenceRaceExplained):
                InfluenceRaceWon();
                break;
            case (TutorialEvent.InfluenceRaceLost, TutorialStep.InfluenceRace or TutorialStep.InfluenceRaceExplained):
            case (TutorialEvent.InfluenceRaceCongratulated, TutorialStep.InfluenceRaceWon):
                // Set directly, because the MoveTo that follows saves all tracks in one record. A
                // loss in the influence race leads on to the boss race just as a congratulated win
                // does.
                MechanicStep = MechanicTutorialStep.Started;
                MoveTo(TutorialStep.BossRace);
                Refresh();
                break;
            case (TutorialEvent.BossRaceWon, TutorialStep.BossRace or TutorialStep.BossRaceExplained):
                MoveTo(TutorialStep.BossRaceWon);
                break;
            case (TutorialEvent.BossRaceLost, TutorialStep.BossRace or TutorialStep.BossRaceExplained):
                MoveTo(TutorialStep.BossRaceLost);
                break;
            case (TutorialEvent.FinishedRaceAfterRanking, TutorialStep.ZeroRacesAfterRanking or TutorialStep.OneRaceAfterRanking):
                // Needs the steps for zero, one and two races to have consecutive numbers. Three
                // finished races lead through: zero becomes one, one becomes two, and the third
                // takes the case below to DailyRace.
                MoveTo(Step + 1);
                break;
            case (TutorialEvent.FinishedRaceAfterRanking, TutorialStep.TwoRacesAfterRanking):
            case (TutorialEvent.MechanicVisited, TutorialStep.VisitMechanic or TutorialStep.VisitMechanicExplained):
                MoveTo(TutorialStep.DailyRace);
                break;
            case (TutorialEvent.FinishedRaceAfterRanking, _):
                Save();
                break;
            case (TutorialEvent.DailyRaceFinished, TutorialStep.DailyRace or TutorialStep.DailyRaceExplained):
                ChangeStep(TutorialStep.TutorialFinished);
                // Runs before Save, so that a side track which Refresh moves on is already in
                // place when the finished tutorial is written.
                Refresh();
                Save();
                break;
        }
    }

    private void AdvanceSideTracks(TutorialEvent e)
    {
        // The guards keep a track from falling back when an event is repeated or comes late. They
        // also let a player run ahead: nitro bought before its introduction goes straight to
        // Bought, and LeadNitroTrack, which acts only at Started, then stays silent.
        switch (e)
        {
            case TutorialEvent.NitroBought when NitroStep is not (NitroTutorialStep.Bought or NitroTutorialStep.Finished):
                MoveTo(NitroTutorialStep.Bought);
                break;
            case TutorialEvent.NitroUsed when NitroStep != NitroTutorialStep.Finished:
                MoveTo(NitroTutorialStep.Finished);
                break;
            case TutorialEvent.FreeMechanicUsed
                when MechanicStep is MechanicTutorialStep.Started or MechanicTutorialStep.Explained:
                MoveTo(MechanicTutorialStep.Finished);
                break;
            case TutorialEvent.CustomizeColorChanged when CustomizeStep == CustomizeTutorialStep.Started:
                MoveTo(CustomizeTutorialStep.ChangedColor);
                break;
            case TutorialEvent.CustomizeDecalChanged when CustomizeStep == CustomizeTutorialStep.ChangedColor:
                MoveTo(CustomizeTutorialStep.ChangedDecal);
                break;
            // Each guard belongs to its own label. Leaving finishes the track only after a decal
            // was changed, while buying a decal finishes it from whatever step it is in.
            case TutorialEvent.CustomizeLeft when CustomizeStep == CustomizeTutorialStep.ChangedDecal:
            case TutorialEvent.CustomizeDecalBought when CustomizeStep != CustomizeTutorialStep.Finished:
                MoveTo(CustomizeTutorialStep.Finished);
                break;
            case TutorialEvent.LostARace when UpgradeStep == UpgradeTutorialStep.NotStarted:
                MoveTo(UpgradeTutorialStep.Started);
                break;
            case TutorialEvent.UpgradesEntered when UpgradeStep <= UpgradeTutorialStep.Started:
                MoveTo(UpgradeTutorialStep.Explained);
                break;
            case TutorialEvent.UpgradeBought when UpgradeStep != UpgradeTutorialStep.Finished:
                MoveTo(UpgradeTutorialStep.Upgraded);
                break;
            case TutorialEvent.UpgradeChanged when UpgradeStep == UpgradeTutorialStep.Explained:
                MoveTo(UpgradeTutorialStep.Changed);
                // The side tracks' MoveTo saves without raising the event, so listeners that must
                // see this change are told by hand.
                StepChangedEvent?.Invoke();
                break;
        }
    }

    private void FirstRaceWon()
    {
        // Reports the stored count, which outlives a restart; FirstRaceLost reports the one kept
        // only in memory.
        AnalyticsManager.tutorial_win("lose_amount_w1", tutorialLosesCountInPrefs);
        hasWonTutorialRace = true;

        // The remote values may be aimed at players who got this far, so the cached ones won't do.
        FirebaseHelper.SetDevMode(true, 0, 0, FreshConfigSeconds);
        StartTask(LoadConfigGame.ReDownloadAndActivate());
        ChangeStep(TutorialStep.BuyCar);
    }

    private void FirstRaceLost()
    {
        AnalyticsManager.tutorial_again();
        AnalyticsManager.tutorial_lose("lose_amount_l1", tutorialLosesCount);
        ChangeStep(TutorialStep.InitialOpponentRaceLost);
    }

    private void FirstCarBought()
    {
        AnalyticsManager.buy_car_tutorial(CarManager.SavedCurrentCarNumber);
        // Assigned without a save of its own, since MoveTo writes it together with the main step.
        CustomizeStep = CustomizeTutorialStep.Started;
        MoveTo(TutorialStep.ZoneRace);
        // Lifts the dealer's restriction without waiting for another screen: ZoneRace now counts
        // as done, so LeadMainTrack clears possibleActions.
        Refresh();
    }

    private void ZoneRaceWon()
    {
        singleContestResults = true;
        // The win flag has to be set before MoveTo, whose Save writes it to the preferences; set
        // afterwards, it would wait for the next save. InfluenceRaceWon keeps the same order.
        hasWonContestRace = true;
        AnalyticsManager.single_contest_tutorial_win("lose_amount_w2", singleContestLosesCount);
        MoveTo(TutorialStep.ZoneRaceWon);
    }

    private void InfluenceRaceWon()
    {
        hasWonInfluenceRace = true;
        AnalyticsManager.ranking_race_tutorial_win("lose_amount_w3", influenceLosesCount);
        MoveTo(TutorialStep.InfluenceRaceWon);
    }
}
