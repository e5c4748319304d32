namespace Vantor.Tools.Import;

public static partial class ContentRules
{
    /// <summary>
    /// The calendar shows each day's award with its amount and credits that many on the day the player logs in; a car is
    /// given whatever the amount. So a day of 0 cash, gold, boosts or tokens would greet the player with nothing.
    /// </summary>
    private static IEnumerable<ContentProblem> CalendarDays(GameData data)
    {
        foreach (var day in data.dailyCalendarAwards.Where(day => day is { awardType: not AwardType.Car, quantity: <= 0 }))
        {
            yield return new ContentProblem("daily_calendar", "login_reward_quantity",
                $"day {day.dayNumber} of the calendar {day.series}",
                [.. By("login_series_id", day.series), .. By("day_calendar", day.dayNumber)],
                $"gives {day.quantity} {Said(day.awardType)}: a player who logs in that day would be given nothing");
        }
    }

    private static string Said(AwardType award) => award switch
    {
        AwardType.Soft => "cash",
        AwardType.Hard => "gold",
        AwardType.EngineBoost => "boosts",
        _ => "decal tokens",
    };
}
