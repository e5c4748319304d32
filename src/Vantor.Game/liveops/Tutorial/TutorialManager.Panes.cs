/*
 * Leads the player whenever a menu screen has loaded. PaneLoaded first serves the main track,
 * which sets the allowed actions and then acts by step on the main screen or the map, and after it
 * the upgrade, nitro and mechanic tracks. Its handlers open agents, select races on the map,
 * unlock what the step has reached and often advance the step themselves. Refresh runs the same
 * path again for the remembered screen, which is how a changed step shows its effect without a new
 * screen.
 */
namespace Vantor.Game.LiveOps;

// What the tutorial says, selects and unlocks when a menu screen has finished showing.
public sealed partial class TutorialManager
{
    /// <summary>
    /// The last screen that PaneLoaded handled to its end. One turned away because a popup was open
    /// is not remembered. While this is null, Refresh does nothing.
    /// </summary>
    private PaneType? currentPaneType;

    public void ResetPane() => currentPaneType = PaneType.Main;

    /// <summary>Reacts again to the screen that was shown last.</summary>
    public void Refresh()
    {
        if (currentPaneType is { } pane)
            PaneLoaded(pane);
    }

    public void PaneLoaded(PaneType pane)
    {
        // A popup that is not yet closing blocks all guidance. Button actions that call Refresh,
        // such as MoveOnToLadder, therefore depend on willClose being set before they run.
        if (activePopup.OrNull() is { willClose: false })
            return;

        LeadMainTrack(pane);
        if (!SideTracksAreValid())
            return;

        LeadUpgradeTrack(pane);
        LeadNitroTrack(pane);
        LeadMechanicTrack(pane);
        currentPaneType = pane;
    }

    private static void Select(MapItem.Type race) => MenuControl.Current.mapPane.ForceSelect(race);

    private static void RefreshHighlights() => MenuTutorialItems.instance.OrNull()?.Refresh();

    private static void UnlockCareerRaces() => Unlock(RaceVariant.Zone, RaceVariant.Boss, RaceVariant.Influence);

    /// <summary>
    /// Load locks the taught races at every start of an unfinished tutorial, so a later step has to
    /// unlock all that earlier ones did. Hence the nesting: the daily race brings the mechanic, and
    /// the mechanic brings the zone, boss and influence races.
    /// </summary>
    private static void UnlockMechanic()
    {
        UnlockCareerRaces();
        FirstTier.mechanicUnlocked = true;
    }

    private static void UnlockDailyRace()
    {
        UnlockMechanic();
        Unlock(RaceVariant.Daily);
    }

    private void LeadMainTrack(PaneType pane)
    {
        // Between these two cases the list stays as it is, so the steps before the first car
        // neither set nor clear a restriction.
        if (ShouldBuyCar())
            possibleActions = TutorialActionId.Dealer;
        else if (StepIsDone(TutorialStep.ZoneRace))
            possibleActions = null;

        if (Step == TutorialStep.InitialOpponentRace)
            CarAI.throttleCount = 0;

        if (pane == PaneType.Main)
            LeadOnMainPane();
        else if (pane == PaneType.Map)
            LeadOnMap();
    }

    private void LeadOnMainPane()
    {
        switch (Step)
        {
            case TutorialStep.Start:
                ShowIntroAgent();
                // Moving on at once keeps the introduction from repeating each time the main
                // screen loads. The step is not saved, so a restart from a recorded Start shows it
                // again.
                ChangeStep(TutorialStep.SoloRace);
                CarAI.throttleCount = 0;
                break;
            case TutorialStep.InitialOpponentRace:
                ShowAgent(Okay, StartFirstRace, "tutorial_agent_try_opponent");
                break;
            case TutorialStep.InitialOpponentRaceLost:
                // The refusal comes first and so is also what the back key does: it moves the
                // player to BuyCar without a win, and Refresh then brings up the agent for the
                // dealer.
                ShowAgent("popup_no_thanks", FirstRaceRetryRejected, "popup_sure", StartFirstRace, "tutorial_agent_try_again");
                break;
            case TutorialStep.BuyCar or TutorialStep.BuyCarReceivedMoney:
                ShowGoToDealerPaneAgent();
                break;
            case TutorialStep.ZoneRace:
                EntryIAPController.instance?.CheckAndSet();
                Unlock(RaceVariant.Zone);
                break;
            case TutorialStep.ZoneRaceWon or TutorialStep.ZoneRaceLost or TutorialStep.InfluenceRace:
                Unlock(RaceVariant.Zone, RaceVariant.Influence);
                break;
            case TutorialStep.InfluenceRaceWon:
                ShowAgent(Ok, ShowAfterLadderAgent, "tutorial_agent_inf_race_won");
                break;
            case TutorialStep.BossRace or TutorialStep.BossRaceExplained:
                UnlockCareerRaces();
                break;
            case TutorialStep.BossRaceWon or TutorialStep.BossRaceLost:
                UnlockCareerRaces();
                // Won or lost, the boss race leads on the same way. The mechanic is unlocked by
                // the case below, when the main screen is next handled.
                ChangeStep(TutorialStep.ZeroRacesAfterRanking);
                break;
            case >= TutorialStep.ZeroRacesAfterRanking and <= TutorialStep.TwoRacesAfterRanking:
                UnlockMechanic();
                break;
            case TutorialStep.DailyRace:
                UnlockDailyRace();
                break;
        }
    }

    private void LeadOnMap()
    {
        switch (Step)
        {
            case TutorialStep.ZoneRace:
                Introduce(MapItem.Type.RaceZone, "tutorial_agent_zone_race_intro", TutorialStep.ZoneRaceExplained);
                break;
            case TutorialStep.ZoneRaceWon:
                ShowAgent(Okay, MoveOnToLadder, "tutorial_agent_boss_won");
                break;
            case TutorialStep.ZoneRaceLost:
                ShowAgent(Okay, MoveOnToLadder, "tutorial_agent_boss_failed");
                break;
            case TutorialStep.InfluenceRace:
                Introduce(MapItem.Type.RaceInfluence, "tutorial_agent_inf_race_intro", TutorialStep.InfluenceRaceExplained);
                break;
            case TutorialStep.InfluenceRaceExplained:
                Select(MapItem.Type.RaceInfluence);
                break;
            case TutorialStep.BossRace or TutorialStep.BossRaceExplained:
                Select(MapItem.Type.RaceBoss);
                break;
            case TutorialStep.DailyRace:
                // MechanicVisited can set this step without a Refresh, so the map may load before
                // the main screen has unlocked the race. It is unlocked here before Introduce
                // selects it.
                UnlockDailyRace();
                Introduce(MapItem.Type.RaceDaily, "tutorial_agent_daily_race_intro", TutorialStep.DailyRaceExplained);
                break;
            case TutorialStep.DailyRaceExplained:
                Select(MapItem.Type.RaceDaily);
                break;
        }
    }

    /// <summary>
    /// Advances as soon as the agent is shown, whether or not its button is pressed, so the text
    /// comes once per session. The record keeps the unexplained step, ZoneRaceExplained being
    /// written as ZoneRace, so it returns after a restart.
    /// </summary>
    private void Introduce(MapItem.Type race, string bodyId, TutorialStep explained)
    {
        Select(race);
        ShowAgent(Okay, null, bodyId);
        ChangeStep(explained);
    }

    private void MoveOnToLadder()
    {
        // Refresh acts on the new step: with the map still the remembered screen, LeadOnMap goes
        // on to introduce the influence race.
        ChangeStep(TutorialStep.InfluenceRace);
        Refresh();
    }

    private void ShowAfterLadderAgent() => ShowAgent(
        Okay, () => TutorialEventCompleted(TutorialEvent.InfluenceRaceCongratulated), "tutorial_agent_after_first_zone_race");

    private bool SideTracksAreValid()
    {
        // TutorialRecord.Parse already resets a stored number that is no step, so this check
        // covers values set after loading. A failure stops the side tracks for this screen, but
        // the main track has already run.
        if (Enum.IsDefined(UpgradeStep) && Enum.IsDefined(NitroStep))
            return true;

        Log.Error($"{GetTag()}A side track of \"{PrefsKey}\" is out of range: upgrades {UpgradeStep}, nitro {NitroStep}.");
        return false;
    }

    private void LeadUpgradeTrack(PaneType pane)
    {
        switch (UpgradeStep, pane)
        {
            // A player who opens the upgrades unprompted has found them, so the introduction on
            // the map is skipped.
            case (UpgradeTutorialStep.NotStarted, PaneType.Upgrades):
                MoveTo(UpgradeTutorialStep.Explained);
                break;
            case (UpgradeTutorialStep.Started, PaneType.Map):
                ShowAgent(Okay, RefreshHighlights, "tutorial_agent_upgrade_intro");
                // The step changes while the agent is still up, so RefreshHighlights, run by the
                // button, already sees the new one.
                MoveTo(UpgradeTutorialStep.Explained);
                break;
            case (UpgradeTutorialStep.Upgraded, PaneType.Main):
                ShowAgent(Okay, RefreshHighlights, "tutorial_agent_upgrade_outro");
                MoveTo(UpgradeTutorialStep.Finished);
                break;
        }
    }

    private void LeadNitroTrack(PaneType pane)
    {
        if (NitroStep != NitroTutorialStep.Started || pane != PaneType.Map)
            return;

        // The question counts as asked whichever button is pressed, and the back key declines it.
        // ShowUpgrades is bound to the menu that is current now, not to the one current at the
        // press.
        ShowAgent("popup_no_thanks", null, Ok, MenuControl.Current.ShowUpgrades, "tutorial_agent_nitro_intro");
        MoveTo(NitroTutorialStep.Asked);
    }

    private void LeadMechanicTrack(PaneType pane)
    {
        if (MechanicStep != MechanicTutorialStep.Started || pane != PaneType.Mechanic)
            return;

        ShowAgent(Ok, null, "tutorial_mechanic_intro");
        MoveTo(MechanicTutorialStep.Explained);
        StepChangedEvent?.Invoke();
    }
}
