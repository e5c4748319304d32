/*
 * Reports the tutorial's popups, inputs and race results, each method handing one event to Send.
 * Results carry a single number whose key the caller chooses, so callers of the same event must
 * agree on the key for its values to be comparable. The two events for the quality of the start
 * are picked by SendCarStartingInfo.
 */
namespace Vantor.Game.Services;

// The events of the tutorial's flow.
public sealed partial class AnalyticsManager
{
    public static void ok_privacy_policy() => Send("ok_privacy_policy");

    public static void race_tutorial_first_popup() => Send("race_tutorial_first_popup");

    public static void okay_tutorial_sec_popup() => Send("okay_tutorial_sec_popup");

    public static void okay_tutorial_3rd_popup() => Send("okay_tutorial_3rd_popup");

    public static void okay_tutorial_4th_popup() => Send("okay_tutorial_4th_popup");

    public static void okay_tutorial_5th_popup() => Send("okay_tutorial_5th_popup");

    public static void okay_tutorial_6th_popup() => Send("okay_tutorial_6th_popup");

    /// <summary>
    /// The number becomes part of the name and is not range-checked: 2 gives "race_tutorial_2".
    /// </summary>
    public static void race_tutorial(int number) => Send($"race_tutorial_{number}");

    public static void buy_car_tutorial(int car_id) => Send("buy_car_tutorial", ("car_id", car_id));

    public static void tutorial_again() => Send("tutorial_again");

    /// <summary>
    /// Shares its event name with the overload that takes a parameter, so both are counted as one
    /// event, with or without a value.
    /// </summary>
    public static void single_contest_tutorial() => Send("single_contest_tutorial");

    public static void ranking_race_tutorial() => Send("ranking_race_tutorial");

    public static void boss_race_tutorial() => Send("boss_race_tutorial");

    /// <summary>
    /// The key is passed through as given: "car_id" with 5 sends "tutorial_win" with car_id 5. The
    /// other win and lose events here work alike.
    /// </summary>
    public static void tutorial_win(string param_name, int param) =>
        Send("tutorial_win", (param_name, param));

    public static void tutorial_lose(string param_name, int param) =>
        Send("tutorial_lose", (param_name, param));

    /// <summary>
    /// Adds a value to the event of the overload without parameters; the number of arguments alone
    /// decides which of the two a call reaches.
    /// </summary>
    public static void single_contest_tutorial(string param_name, int param) =>
        Send("single_contest_tutorial", (param_name, param));

    public static void single_contest_tutorial_win(string param_name, int param) =>
        Send("single_contest_tutorial_win", (param_name, param));

    public static void single_contest_tutorial_lose(string param_name, int param) =>
        Send("single_contest_tutorial_lose", (param_name, param));

    public static void ranking_race_tutorial_win(string param_name, int param) =>
        Send("ranking_race_tutorial_win", (param_name, param));

    public static void ranking_race_tutorial_lose(string param_name, int param) =>
        Send("ranking_race_tutorial_lose", (param_name, param));

    public static void boss_race_tutorial_win(string param_name, int param) =>
        Send("boss_race_tutorial_win", (param_name, param));

    public static void boss_race_tutorial_lose(string param_name, int param) =>
        Send("boss_race_tutorial_lose", (param_name, param));

    public static void hold_tutorial_input() => Send("hold_tutorial_input");

    public static void hold_first_fail_tutorial_input() => Send("hold_first_fail_tutorial_input");

    public static void rpm_input_tutorial() => Send("rpm_input_tutorial");

    /// <summary>
    /// SendCarStartingInfo sends this in place of rpm_input_perfect during the first opponent's
    /// race, so a perfect start there is missing from the ordinary event's count.
    /// </summary>
    public static void rpm_input_perfect_tutorial() => Send("rpm_input_perfect_tutorial");

    /// <summary>
    /// The counterpart for a start that was not perfect, again sent instead of the ordinary event
    /// and not in addition to it.
    /// </summary>
    public static void rpm_input_fail_tutorial() => Send("rpm_input_fail_tutorial");

    public static void nitro_with_popup() => Send("nitro_with_popup");

    public static void nitro_without_popup() => Send("nitro_without_popup");

    public static void next_summary_single_contest_tutorial() => Send("next_summary_single_contest_tutorial");

    public static void ok_lvl_up_tutorial() => Send("ok_lvl_up_tutorial");

    public static void back_to_menu_tutorial() => Send("back_to_menu_tutorial");

    public static void race_main_menu_tutorial() => Send("race_main_menu_tutorial");
}
