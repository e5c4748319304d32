/*
 * Carries the result of one race to everything that depends on it. RaceFinished informs the
 * tutorial while that is unfinished, raises the total, and passes a versus race to its manager.
 * Versus and tutorial races end there; the others go on to their tier, then to CountByKind for
 * counters and achievements, and are saved. A forfeit takes the same path as a loss that is left
 * out of the total.
 */
namespace Vantor.Game.Profile;

public sealed partial class RaceManager
{
    /// <summary>Applies a result to the tutorial, the counters and the race's tier.</summary>
    public void RaceFinished(Race race, bool hasWon, bool doesRaceCount = true)
    {
        RaceData data = race.raceData;
        if (!TutorialManager.Instance.IsDone())
            ReportToTutorial(data.Variant, hasWon);
        // The flag governs this total alone; the tier still receives the result.
        if (doesRaceCount)
            TotalRacesCompleted++;

        if (data is VersusRaceData versusRace)
            VersusManager.Instance.RaceFinished(versusRace, hasWon);
        if (data.Variant is RaceVariant.Versus or RaceVariant.Tutorial)
            return;

        // Comes before CountByKind, which asks whether the master groups are completed and so must
        // see this result. The tier number has to be from 1 to the number of tiers.
        GetTierData(data.Tier).RaceFinished(data.Variant, hasWon);
        CountByKind(data);
        Save();
    }

    public void RaceForfeited(Race race) => RaceFinished(race, hasWon: false, doesRaceCount: false);

    private static void ReportToTutorial(RaceVariant variant, bool hasWon)
    {
        TutorialManager tutorial = TutorialManager.Instance;
        if (TutorialEventFor(tutorial.Step, variant, hasWon) is { } raceEvent)
            tutorial.TutorialEventCompleted(raceEvent);

        // Asked after the event above, which can move the tutorial on to the boss, or finish it.
        if (!hasWon && tutorial.StepIsDone(TutorialStep.BossRace) && !tutorial.IsDone())
            tutorial.TutorialEventCompleted(TutorialEvent.LostARace);
    }

    /// <summary>
    /// Picks the event from the tutorial's step and the kind of race. Steps paired with a discard
    /// take any race, while the others need their own kind: a Zone race during BossRace gives null,
    /// and no event is sent. SoloRace, DailyRace and the steps after ranking ignore whether the
    /// race was won.
    /// </summary>
    private static TutorialEvent? TutorialEventFor(TutorialStep step, RaceVariant variant, bool hasWon) => (step, variant) switch
    {
        (TutorialStep.SoloRace, _) => TutorialEvent.SoloRaceFinished,
        (TutorialStep.InitialOpponentRace or TutorialStep.InitialOpponentRaceLost, _) =>
            hasWon ? TutorialEvent.FirstRaceFinishedWin : TutorialEvent.FirstRaceFinishedLoss,
        (TutorialStep.ZoneRace or TutorialStep.ZoneRaceExplained, RaceVariant.Zone) =>
            hasWon ? TutorialEvent.ZoneRaceWon : TutorialEvent.ZoneRaceLost,
        (TutorialStep.InfluenceRace or TutorialStep.InfluenceRaceExplained, RaceVariant.Influence) =>
            hasWon ? TutorialEvent.InfluenceRaceWon : TutorialEvent.InfluenceRaceLost,
        (TutorialStep.BossRace or TutorialStep.BossRaceExplained, RaceVariant.Boss) =>
            hasWon ? TutorialEvent.BossRaceWon : TutorialEvent.BossRaceLost,
        (TutorialStep.ZeroRacesAfterRanking or TutorialStep.OneRaceAfterRanking or TutorialStep.TwoRacesAfterRanking, _) =>
            TutorialEvent.FinishedRaceAfterRanking,
        (TutorialStep.DailyRace or TutorialStep.DailyRaceExplained, RaceVariant.Daily) => TutorialEvent.DailyRaceFinished,
        _ => null,
    };

    private void CountByKind(RaceData race)
    {
        switch (race.Variant)
        {
            // The guard looks at the groups and not at this result, so while all of them are
            // completed, a further Master race makes the call again, even when lost.
            case RaceVariant.Master when tiers.Take(LastTier).All(tier => tier.masterRaceGroup.IsCompleted()):
                AchievementManager.Instance.AllMasterRacesWon();
                break;
            case RaceVariant.Daily when DailyManager.Instance.AreAllWon():
                AchievementManager.Instance.AllDailyRacesWon();
                break;
            // Reached by a lost boss race too, as hasWon is not passed in.
            case RaceVariant.Boss when race.Tier == 1:
                PromotionManager.Instance.FirstBossRaced();
                break;
            case RaceVariant.Zone:
                TotalStreetRacesCompleted++;
                break;
            case RaceVariant.Limited:
                TotalModifiedRacesCompleted++;
                break;
        }
    }
}
