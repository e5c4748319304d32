/*
 * Brings a race to its end by one of three ways: the check made each frame, a forced result, or a
 * forfeit on quitting or restarting. Whichever comes first sets the state to Finished, and the
 * others then turn back, so a race gets a single result. Each way settles the times before it
 * hands results to the race, because GetRaceResult copies the values as they stand. The lower time
 * wins, but only if TutorialRaceWon agrees, which it does not for a player who never moved while
 * the opponent came home.
 */
namespace Vantor.Game.Racing;

public sealed partial class RaceControl
{
    private const float OverlayDelaySeconds = 1;

    /// <summary>An opponent that has not reached the line by then is given this time.</summary>
    private const int LongestRaceMillis = 100_000;

    public void QuitToMain()
    {
        // Forfeiting first means that listeners to PausedEvent, which Unpause raises, already find
        // the state Finished.
        RaceForfeited(restart: false);
        Unpause();
    }

    public void QuitToShop()
    {
        RaceForfeited(restart: false);
        // Set outside the guard in RaceForfeited, so it also holds when the race was already over.
        race.quitToShop = true;
        Unpause();
    }

    public void RestartRace()
    {
        RaceForfeited(restart: true);
        Unpause();
    }

    public void ForceRaceWon() => ForceFinish(playerMillis: 20_000, opponentMillis: 21_000);

    public void ForceRaceLost() => ForceFinish(playerMillis: 21_000, opponentMillis: 20_000);

    /// <summary>False only when the opponent came home while the player never left the start.</summary>
    public bool TutorialRaceWon() => isSoloRace || !opponent.finished || player.progress > 0;

    public void LoadMenu() =>
        Stage.LoadAsync(race.RaceVariant == RaceVariant.Boss && state == State.Finished ? "AfterBossLoader" : "Menu");

    /// <summary>
    /// Call this once the times are settled: the replay takes racer.time and its own list of the
    /// input frames as they are now.
    /// </summary>
    public SimCarReplay GenerateRacerReplay(Racer racer) => new()
    {
        version = 1,
        carDescriptor = racer.carParams.GetDescriptor(),
        raceDistance = race.raceData.distance,
        time = racer.time,
        inputs = [.. racer.car.simCar.inputFrames],
        playerName = racer.name,
        rating = racer.carParams.Rating,
    };

    private void CheckForFinish()
    {
        // In a solo race the opponent is never processed, so only the player's finish counts.
        bool isOver = player.finished || (opponent.finished && player.progress == 0);
        // OnUpdate goes on calling this after the race has ended, so the state is what keeps the
        // ending from running twice.
        if (state == State.Finished || !isOver)
        {
            return;
        }

        if (!isSoloRace && !opponent.finished)
        {
            EstimateOpponentTime();
        }

        RaceFinished();
    }

    private void EstimateOpponentTime()
    {
        // The clone is run to the line at once, while the live race stays at its present step.
        SimRace rest = simRace.Clone();
        while (!rest.IsRacerFinished(OpponentIndex) && rest.GetRaceTime() < LongestRaceMillis)
        {
            rest.Tick();
        }

        opponent.finished = true;
        opponent.finishSpeed = rest.GetFinishSpeed(OpponentIndex);
        // A rival still short of the line at 100,000 ms has to lose: against a player time of
        // 100,500 it gets 100,501.
        opponent.time = rest.IsRacerFinished(OpponentIndex)
            ? rest.GetFinishTime(OpponentIndex)
            : Math.Max(LongestRaceMillis, player.time + 1);
        // TimeToSpeed turns 0 or less into null, so a mark that was already recorded is kept.
        opponent.timeTo60 = TimeToSpeed(60) ?? opponent.timeTo60;
        opponent.timeTo100 = TimeToSpeed(100) ?? opponent.timeTo100;

        int? TimeToSpeed(int mph) => rest.GetTimeToSpeed(OpponentIndex, mph) is > 0 and var millis ? millis : null;
    }

    /// <summary>The faster car at the line wins a dead heat by a millisecond; between equals, chance decides.</summary>
    private void ResolveEqualTimes()
    {
        bool playerWins = player.finishSpeed == opponent.finishSpeed
            ? Rng.Range(0, 2) == 1
            : player.finishSpeed > opponent.finishSpeed;
        (playerWins ? opponent : player).time++;
    }

    private void ForceFinish(int playerMillis, int opponentMillis)
    {
        if (state != State.Finished)
        {
            player.time = playerMillis;
            opponent.time = opponentMillis;
            RaceFinished();
        }
    }

    private void RaceFinished()
    {
        SetState(State.Finished);
        // Must precede the results: two times of 12,345 become 12,345 and 12,346.
        if (!isSoloRace && player.time == opponent.time)
        {
            ResolveEqualTimes();
        }

        race.SetPlayerResult(player.GetRaceResult());
        if (!isSoloRace)
        {
            race.SetOpponentResult(opponent.GetRaceResult());
        }

        CreateRaceLogFile();
        // A player who never left the start has time 0, which would beat a rival's 12,000;
        // TutorialRaceWon makes that a loss.
        bool playerWon = isSoloRace || (player.time < opponent.time && TutorialRaceWon());
        ui.SetInputActive(false);
        ui.SetForFinished(playerWon);
        if (player.car.HadPerfectRun())
        {
            AchievementManager.Instance.AddPerfectRace();
        }

        ShowOutcome(playerWon);
    }

    private void ShowOutcome(bool playerWon)
    {
        if (playerWon)
        {
            finishedOverlay.PlayForWin(null, OverlayDelaySeconds);
            // StartRace counted this race as lost in advance, so a win takes that back, while both
            // losing branches let it stand.
            TutorialLossCount.TakeBack();
        }
        else if (TryTakeTutorialRetry())
        {
            ui.ShowTutorialPopup("tutorial_opponent_try_again");
            ui.SuppressFade();
            finishedOverlay.Owner.Destroy();
        }
        else
        {
            finishedOverlay.PlayForLoss(null, OverlayDelaySeconds);
        }
    }

    /// <summary>
    /// The step is tested first, so losses outside it are not counted. The count is compared before
    /// it is raised: from 0 with a limit of 2, two losses give a retry and the third does not.
    /// </summary>
    private static bool TryTakeTutorialRetry() =>
        TutorialManager.Instance.Step == TutorialStep.InitialOpponentRace
        && TutorialManager.Instance.timesFailedOpponentRace++ < GameData.instance.tutorialData.maxStreetRaceRetries;

    private void CreateRaceLogFile()
    {
        Racer[] racers = isSoloRace ? [player] : [player, opponent];
        RaceLogFile.Write(racers.Select(racer => (racer.car.simCar, racer.name, GenerateRacerReplay(racer))));
    }

    /// <summary>
    /// Unlike RaceFinished, this writes no log and leaves the loss counted in advance as it is.
    /// </summary>
    private void RaceForfeited(bool restart)
    {
        // Two presses can arrive in one frame; the second must not spend fuel or load a scene again.
        if (state == State.Finished)
        {
            return;
        }

        SetState(State.Finished);
        if (player.time == opponent.time)
        {
            ResolveEqualTimes();
        }

        race.SetPlayerResult(player.GetRaceResult());
        // Runs in a solo race too, where the opponent racer has a car to read from only because
        // SetupPlayer lent it the player's.
        race.SetOpponentResult(opponent.GetRaceResult());
        race.playerWin = player.time < opponent.time && TutorialRaceWon();
        race.forfeited = true;
        ui.SetInputActive(false);
        if (restart)
        {
            finishedOverlay.Owner.Destroy();
            RunAgain();
        }
        else
        {
            finishedOverlay.hasQuit = true;
            finishedOverlay.PlayForLoss(null, OverlayDelaySeconds);
        }
    }

    private void RunAgain()
    {
        PlayerData.TrySpendingFuel(race.raceData.fuelCost, true);
        ProfileData.FuelUsed(race.raceData.fuelCost);
        Race.SetRestart();
        RenewBoost(race.playerCarParams);
        RaceLoader.LoadMap();
    }

    private static void RenewBoost(CarParams carParams)
    {
        // Drops the boost when no mechanic races are left and never turns one on, so an unboosted
        // car spends nothing here.
        carParams.isBoosted &= PlayerData.MechanicRaces > 0;
        if (carParams.isBoosted)
        {
            PlayerData.SpendMechanicRace();
            ProfileData.AddPowerBoost();
        }
    }
}
