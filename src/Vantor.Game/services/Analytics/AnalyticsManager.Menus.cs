/*
 * Gives each event a static method that hands its fixed name to Send, with values as named
 * parameters or, for calendar days and tiers, inside the name. The name is a literal, so renaming
 * a method leaves the event as it was, while editing the string makes it a different event.
 */
namespace Vantor.Game.Services;

// The events of start-up, the menus, fuel and the rating prompts.
public sealed partial class AnalyticsManager
{
    public static void delay_audience_test() => Send("delay_audience_test", ("Test", "1"));

    public static void AgeSelect() => Send("age_select");

    public static void AgeConfirm() => Send("age_confirm");

    public static void post_game_exit(int exitType) => Send("post_game_exit", ("postgame_exit_type", exitType));

    /// <summary>
    /// The day is part of the name, so each day is an event of its own: 3 gives
    /// "calendar_day_3_claimed".
    /// </summary>
    public static void calendar_day_id_claimed(int id) => Send($"calendar_day_{id}_claimed");

    public static void unlock_tier(int tier_number) => Send($"unlock_tier_{tier_number}");

    public static void half_fuel(string race_id) => Send("half_fuel", ("race_id", race_id));

    public static void empty_fuel(string race_id) => Send("empty_fuel", ("race_id", race_id));

    public static void refill_fuel() => Send("refill_fuel");

    public static void ad_fuel_popup_watch() => Send("ad_fuel_popup_watch");

    public static void ad_fuel_popup_claim() => Send("ad_fuel_popup_claim");

    public static void ad_fuel_menu() => Send("ad_fuel_menu");

    public static void rater_1() => Send("rater_1");

    public static void rater_2() => Send("rater_2");

    public static void rater_5star() => Send("rater_5star");

    public static void rater_feedback() => Send("rater_feedback");

    public static void rater_skip() => Send("rater_skip");
}
