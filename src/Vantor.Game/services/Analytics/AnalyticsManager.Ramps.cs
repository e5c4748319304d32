namespace Vantor.Game.Services;

// The player's ramp verdicts during the tutorial. An event's name is the verdict, then the race that it fell in.
public sealed partial class AnalyticsManager
{
    /// <summary>Which ramp of the solo race the verdicts are taken to be about.</summary>
    public static int ActLevelRampCount = 1;

    public static void SendRampEarlyJumpInfo() => SendVerdict("early_jump", countsRamp: true);

    public static void SendRampPerfectJumpInfo() => SendVerdict("perfect_jump", countsRamp: false);

    public static void SendRampLateJumpInfo() => SendVerdict("late_jump", countsRamp: false, sentInSoloRace: false);

    public static void SendRampEarlyLandingInfo() => SendVerdict("early_landing", countsRamp: true);

    public static void SendRampPerfectLandingInfo() => SendVerdict("perfect_landing", countsRamp: true);

    public static void SendRampLateLandingInfo() => SendVerdict("late_landing", countsRamp: true, sentInSoloRace: false);

    private static void SendVerdict(string verdict, bool countsRamp, bool sentInSoloRace = true)
    {
        TutorialStep step = TutorialManager.Instance.Step;
        bool isSoloRace = step == TutorialStep.SoloRace;
        if (RaceSuffix(step) is { } suffix && (sentInSoloRace || !isSoloRace))
            Send(verdict + suffix);
        if (isSoloRace && countsRamp)
            ActLevelRampCount++;
    }

    private static string? RaceSuffix(TutorialStep step) => step switch
    {
        TutorialStep.SoloRace when ActLevelRampCount == 2 => "_tutorial_sec",
        TutorialStep.SoloRace when ActLevelRampCount == 3 => "_tutorial_3rd",
        TutorialStep.SoloRace => "_tutorial",
        TutorialStep.InitialOpponentRace => "_sec_tutorial",
        TutorialStep.ZoneRaceExplained => "_single_contest_tutorial",
        TutorialStep.InfluenceRaceExplained => "_ranking_race_tutorial",
        TutorialStep.BossRace => "_boss_race_tutorial",
        _ => null,
    };
}
