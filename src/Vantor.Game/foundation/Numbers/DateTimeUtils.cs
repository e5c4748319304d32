namespace Vantor.Game.Foundation;

/// <summary>Day and month counting for the daily features.</summary>
public static class DateTimeUtils
{
    /// <summary>Negative when the second date is on an earlier day.</summary>
    public static int GetMidnightsBetweenDates(DateTime date1, DateTime date2) => (date2.Date - date1.Date).Days;

    public static int GetMonthChangesBetweenDates(DateTime date1, DateTime date2) =>
        Math.Abs(MonthNumber(date2) - MonthNumber(date1));

    public static int GetSecondsUntilMidnight(DateTime date) => (int)(date.Date.AddDays(1) - date).TotalSeconds;

    private static int MonthNumber(DateTime date) => date.Year * 12 + date.Month;
}
