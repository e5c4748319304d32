/*
 * Reports races entered, won and lost, and how the car got off the line. General events go through
 * Send, while the boss, single and ranking events meet in SendRaceEntered or SendRaceWon, which
 * compose the event and pass it to SendEngineAnalytics themselves. SendCarStartingInfo picks one
 * of four start events.
 */
namespace Vantor.Game.Services;

// The events of races. Those named after an opponent's rating reach only the engine's service.
public sealed partial class AnalyticsManager
{
    public static void gameplay_amount() => Send("gameplay_amount");

    public static void lose_gameplay_amount() => Send("lose_gameplay_amount");

    public static void autorace(int raceType, int softEarned) =>
        Send("auto_race", ("race_type", raceType), ("soft_earned", softEarned));

    public static void SendCarStartingInfo(bool isPerfectStart)
    {
        // The tutorial names are used only in the step of the first opponent's race; a start in
        // any other tutorial step counts as an ordinary one.
        bool isFirstDuel = TutorialManager.Instance.Step == TutorialStep.InitialOpponentRace;
        Action sender = (isPerfectStart, isFirstDuel) switch
        {
            (true, true) => rpm_input_perfect_tutorial,
            (true, false) => rpm_input_perfect,
            (false, true) => rpm_input_fail_tutorial,
            (false, false) => rpm_input_fail,
        };
        sender();
    }

    public static void rpm_input_perfect() => Send("rpm_input_perfect");

    public static void rpm_input_fail() => Send("rpm_input_fail");

    public static void boss_race_gameplay_id_(int Race_id, int car_id, int refuel_ad, int session_count) =>
        SendRaceEntered("boss", Race_id, car_id, refuel_ad, session_count);

    public static void single_race_gameplay_id_(int Race_id, int car_id, int refuel_ad, int session_count) =>
        SendRaceEntered("single", Race_id, car_id, refuel_ad, session_count);

    public static void ranking_race_gameplay_id_(int Race_id, int car_id, int refuel_ad, int session_count) =>
        SendRaceEntered("ranking", Race_id, car_id, refuel_ad, session_count);

    public static void boss_race_win_id_(int Race_id, int car_id, int session_count) =>
        SendRaceWon("boss", Race_id, car_id, session_count);

    public static void single_race_win_id_(int Race_id, int car_id, int session_count) =>
        SendRaceWon("single", Race_id, car_id, session_count);

    public static void ranking_race_win_id_(int Race_id, int car_id, int session_count) =>
        SendRaceWon("ranking", Race_id, car_id, session_count);

    /// <summary>
    /// The caller's Race_id arrives as the rating and becomes the end of the name: "boss" with 1200
    /// gives "boss_race_gameplay_id_1200". When Compose returns null, nothing is sent.
    /// </summary>
    private static void SendRaceEntered(string kind, int rating, int carId, int fuelVideos, int session) =>
        Compose($"{kind}_race_gameplay_id_{rating}", ("car_id", carId), ("refuel_ad", fuelVideos), ("session_count", session))
            ?.SendEngineAnalytics();

    /// <summary>
    /// Takes the same path as SendRaceEntered, but without the fuel videos: "single" with 1200
    /// gives "single_race_win_id_1200".
    /// </summary>
    private static void SendRaceWon(string kind, int rating, int carId, int session) =>
        Compose($"{kind}_race_win_id_{rating}", ("car_id", carId), ("session_count", session))?.SendEngineAnalytics();
}
