/*
 * Turns a verdict on a jump or landing into the event for the current tutorial step. Each SendRamp
 * method hands SendVerdict its candidate events, and SendVerdict picks one by step and sends it.
 * In the solo race the choice also depends on ActLevelRampCount, which starts at 1 and moves on
 * after verdicts that count the ramp. The count is static, so it carries over from race to race
 * until it is set back, and the order of the calls decides which ramp a verdict is filed under.
 */
namespace Vantor.Game.Services;

// The player's ramp verdicts during the tutorial. An event's name is the verdict, then the race that it fell in.
public sealed partial class AnalyticsManager
{
    /// <summary>Which ramp of the solo race the verdicts are taken to be about.</summary>
    public static int ActLevelRampCount = 1;

    /// <summary>
    /// An early jump moves the count on by itself, so a landing verdict sent after it in the solo
    /// race would be filed under the next ramp.
    /// </summary>
    public static void SendRampEarlyJumpInfo() => SendVerdict(
        countsRamp: true,
        soloRamps: [early_jump_tutorial, early_jump_tutorial_sec, early_jump_tutorial_3rd],
        firstDuel: early_jump_sec_tutorial,
        zoneRace: early_jump_single_contest_tutorial,
        influenceRace: early_jump_ranking_race_tutorial,
        bossRace: early_jump_boss_race_tutorial);

    /// <summary>
    /// Leaves the count alone so that the landing verdict still belongs to this ramp: a perfect
    /// jump and a perfect landing on ramp 1 send "perfect_jump_tutorial" and
    /// "perfect_landing_tutorial", and only the landing raises the count to 2.
    /// </summary>
    public static void SendRampPerfectJumpInfo() => SendVerdict(
        countsRamp: false,
        soloRamps: [perfect_jump_tutorial, perfect_jump_tutorial_sec, perfect_jump_tutorial_3rd],
        firstDuel: perfect_jump_sec_tutorial,
        zoneRace: perfect_jump_single_contest_tutorial,
        influenceRace: perfect_jump_ranking_race_tutorial,
        bossRace: perfect_jump_boss_race_tutorial);

    /// <summary>
    /// The solo race has no event for a late jump: the empty list yields no sender, and the count
    /// stays where it is.
    /// </summary>
    public static void SendRampLateJumpInfo() => SendVerdict(
        countsRamp: false,
        soloRamps: [],
        firstDuel: late_jump_sec_tutorial,
        zoneRace: late_jump_single_contest_tutorial,
        influenceRace: late_jump_ranking_race_tutorial,
        bossRace: late_jump_boss_race_tutorial);

    /// <summary>
    /// Closes the ramp in the solo race: the third one sends "early_landing_tutorial_3rd" and
    /// leaves the count at 4.
    /// </summary>
    public static void SendRampEarlyLandingInfo() => SendVerdict(
        countsRamp: true,
        soloRamps: [early_landing_tutorial, early_landing_tutorial_sec, early_landing_tutorial_3rd],
        firstDuel: early_landing_sec_tutorial,
        zoneRace: early_landing_single_contest_tutorial,
        influenceRace: early_landing_ranking_race_tutorial,
        bossRace: early_landing_boss_race_tutorial);

    public static void SendRampPerfectLandingInfo() => SendVerdict(
        countsRamp: true,
        soloRamps: [perfect_landing_tutorial, perfect_landing_tutorial_sec, perfect_landing_tutorial_3rd],
        firstDuel: perfect_landing_sec_tutorial,
        zoneRace: perfect_landing_single_contest_tutorial,
        influenceRace: perfect_landing_ranking_race_tutorial,
        bossRace: perfect_landing_boss_race_tutorial);

    /// <summary>
    /// In the solo race nothing is sent, yet the ramp still counts, so the next verdict is filed
    /// under the following ramp.
    /// </summary>
    public static void SendRampLateLandingInfo() => SendVerdict(
        countsRamp: true,
        soloRamps: [],
        firstDuel: late_landing_sec_tutorial,
        zoneRace: late_landing_single_contest_tutorial,
        influenceRace: late_landing_ranking_race_tutorial,
        bossRace: late_landing_boss_race_tutorial);

    public static void early_jump_tutorial() => Send("early_jump_tutorial");

    public static void early_jump_tutorial_sec() => Send("early_jump_tutorial_sec");

    public static void early_jump_tutorial_3rd() => Send("early_jump_tutorial_3rd");

    /// <summary>
    /// Mind the place of "sec": here it stands for the first opponent's race, while
    /// "early_jump_tutorial_sec" is the second ramp of the solo race. The perfect jumps and both
    /// kinds of landing that have solo events follow the same pattern.
    /// </summary>
    public static void early_jump_sec_tutorial() => Send("early_jump_sec_tutorial");

    /// <summary>
    /// In these names "single_contest" belongs to the step ZoneRaceExplained and "ranking_race" to
    /// InfluenceRaceExplained.
    /// </summary>
    public static void early_jump_single_contest_tutorial() => Send("early_jump_single_contest_tutorial");

    public static void early_jump_ranking_race_tutorial() => Send("early_jump_ranking_race_tutorial");

    public static void early_jump_boss_race_tutorial() => Send("early_jump_boss_race_tutorial");

    public static void perfect_jump_tutorial() => Send("perfect_jump_tutorial");

    public static void perfect_jump_tutorial_sec() => Send("perfect_jump_tutorial_sec");

    public static void perfect_jump_tutorial_3rd() => Send("perfect_jump_tutorial_3rd");

    public static void perfect_jump_sec_tutorial() => Send("perfect_jump_sec_tutorial");

    public static void perfect_jump_single_contest_tutorial() => Send("perfect_jump_single_contest_tutorial");

    public static void perfect_jump_ranking_race_tutorial() => Send("perfect_jump_ranking_race_tutorial");

    public static void perfect_jump_boss_race_tutorial() => Send("perfect_jump_boss_race_tutorial");

    public static void late_jump_sec_tutorial() => Send("late_jump_sec_tutorial");

    public static void late_jump_single_contest_tutorial() => Send("late_jump_single_contest_tutorial");

    public static void late_jump_ranking_race_tutorial() => Send("late_jump_ranking_race_tutorial");

    public static void late_jump_boss_race_tutorial() => Send("late_jump_boss_race_tutorial");

    public static void early_landing_tutorial() => Send("early_landing_tutorial");

    public static void early_landing_tutorial_sec() => Send("early_landing_tutorial_sec");

    public static void early_landing_tutorial_3rd() => Send("early_landing_tutorial_3rd");

    public static void early_landing_sec_tutorial() => Send("early_landing_sec_tutorial");

    public static void early_landing_single_contest_tutorial() => Send("early_landing_single_contest_tutorial");

    public static void early_landing_ranking_race_tutorial() => Send("early_landing_ranking_race_tutorial");

    public static void early_landing_boss_race_tutorial() => Send("early_landing_boss_race_tutorial");

    public static void perfect_landing_tutorial() => Send("perfect_landing_tutorial");

    public static void perfect_landing_tutorial_sec() => Send("perfect_landing_tutorial_sec");

    public static void perfect_landing_tutorial_3rd() => Send("perfect_landing_tutorial_3rd");

    public static void perfect_landing_sec_tutorial() => Send("perfect_landing_sec_tutorial");

    public static void perfect_landing_single_contest_tutorial() => Send("perfect_landing_single_contest_tutorial");

    public static void perfect_landing_ranking_race_tutorial() => Send("perfect_landing_ranking_race_tutorial");

    public static void perfect_landing_boss_race_tutorial() => Send("perfect_landing_boss_race_tutorial");

    public static void late_landing_sec_tutorial() => Send("late_landing_sec_tutorial");

    public static void late_landing_single_contest_tutorial() => Send("late_landing_single_contest_tutorial");

    public static void late_landing_ranking_race_tutorial() => Send("late_landing_ranking_race_tutorial");

    public static void late_landing_boss_race_tutorial() => Send("late_landing_boss_race_tutorial");

    /// <summary>
    /// The solo list is indexed by the count less one: count 2 takes the second entry. Count 4 lies
    /// past a list of three, so the lookup gives null and the first entry is used. An empty list
    /// gives null both times. Steps without a case send nothing.
    /// </summary>
    private static void SendVerdict(
        bool countsRamp, Action[] soloRamps, Action firstDuel, Action zoneRace, Action influenceRace, Action bossRace)
    {
        // Read once, so that the event and the counting below go by the same step even if sending
        // were to change it.
        TutorialStep step = TutorialManager.Instance.Step;
        Action? sender = step switch
        {
            // Counted beyond the last ramp, a verdict goes by the first one's name.
            TutorialStep.SoloRace => soloRamps.ElementAtOrDefault(ActLevelRampCount - 1) ?? soloRamps.FirstOrDefault(),
            TutorialStep.InitialOpponentRace => firstDuel,
            TutorialStep.ZoneRaceExplained => zoneRace,
            TutorialStep.InfluenceRaceExplained => influenceRace,
            TutorialStep.BossRace => bossRace,
            _ => null,
        };
        sender?.Invoke();
        // Runs after the event is chosen, so a verdict is named by the ramp it fell on. It does
        // not depend on a sender, which is how a late landing counts without being reported.
        if (step == TutorialStep.SoloRace && countsRamp)
            ActLevelRampCount++;
    }
}
