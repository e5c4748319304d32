/*
 * Keeps one loss counter for each kind of tutorial race, raised before the race and lowered again
 * after a win. CountInAdvance picks the counter by race variant, while TakeBack picks it by the
 * current tutorial step. Starting an influence or boss race also sends the losses of the stage
 * before it to analytics and clears them.
 */
namespace Vantor.Game.Racing;

/// <summary>
/// Counts a tutorial race as lost when it starts and takes that back on a win, so that walking away counts too.
/// </summary>
internal static class TutorialLossCount
{
    public static void CountInAdvance(RaceVariant variant)
    {
        // Once the tutorial is done, nothing is counted or reported.
        if (TutorialManager.Instance.IsDone())
        {
            return;
        }

        switch (variant)
        {
            case RaceVariant.Influence:
                TutorialManager.influenceLosesCount++;
                ReportZoneLosses();
                break;
            case RaceVariant.Zone:
                TutorialManager.singleContestLosesCount++;
                break;
            case RaceVariant.Boss:
                TutorialManager.bossLosesCount++;
                ReportInfluenceLosses();
                break;
            // Other tutorial races, at any other step, fall through uncounted.
            case RaceVariant.Tutorial when TutorialManager.Instance.Step == TutorialStep.InitialOpponentRace:
                CountFirstRace(1);
                break;
        }
    }

    public static void TakeBack()
    {
        // The step must still be that of the race just won, or a different counter, or none, is
        // lowered.
        switch (TutorialManager.Instance.Step)
        {
            case TutorialStep.InitialOpponentRace:
                CountFirstRace(-1);
                break;
            case TutorialStep.ZoneRace or TutorialStep.ZoneRaceExplained:
                TutorialManager.singleContestLosesCount--;
                break;
            case TutorialStep.InfluenceRace or TutorialStep.InfluenceRaceExplained:
                TutorialManager.influenceLosesCount--;
                break;
            case TutorialStep.BossRace or TutorialStep.BossRaceExplained:
                TutorialManager.bossLosesCount--;
                break;
        }
    }

    private static void CountFirstRace(int losses)
    {
        // The running count and the stored one move by the same amount, so a win's -1 cancels the
        // +1 in both.
        TutorialManager.tutorialLosesCount += losses;
        TutorialManager.Instance.IncreaseTutorialLosesCountInPrefs(losses);
    }

    private static void ReportZoneLosses()
    {
        // Clearing the count stops repeats: after two lost zone races the first influence race
        // sends 2, and the next finds 0 and sends nothing.
        if (!TutorialManager.hasWonContestRace && TutorialManager.singleContestLosesCount > 0)
        {
            AnalyticsManager.single_contest_tutorial_win("lose_amount_w2", TutorialManager.singleContestLosesCount);
            TutorialManager.singleContestLosesCount = 0;
        }
    }

    private static void ReportInfluenceLosses()
    {
        if (!TutorialManager.hasWonInfluenceRace && TutorialManager.influenceLosesCount > 0)
        {
            AnalyticsManager.ranking_race_tutorial_win("lose_amount_w3", TutorialManager.influenceLosesCount);
            TutorialManager.influenceLosesCount = 0;
        }
    }
}
