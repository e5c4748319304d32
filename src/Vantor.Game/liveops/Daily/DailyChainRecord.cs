namespace Vantor.Game.LiveOps;

/// <summary>The daily chain as it is stored: its start, one digit for each day's state, and the end of the cooldown.</summary>
public sealed record DailyChainRecord(DateTime Start, DailyState[] States, DateTime CooldownEnd)
{
    private const char Separator = ';';

    /// <summary>Stands for a moment that has passed.</summary>
    private const string Past = "0";

    /// <summary>Reads a record; a damaged one is none.</summary>
    public static DailyChainRecord? Parse(string text, DateTime now)
    {
        if (text.Split(Separator) is not [var start, var digits, var cooldownEnd])
            return null;

        var states = digits.Select(digit => (DailyState)(digit - '0')).ToArray();
        return states.All(Enum.IsDefined) && ParseDate(start, now) is { } from && ParseDate(cooldownEnd, now) is { } until
            ? new DailyChainRecord(from, states, until)
            : null;
    }

    public string ToText(DateTime now) => string.Join(
        Separator,
        StoredText.Of(Start),
        string.Concat(States.Select(state => (int)state)),
        DateString(CooldownEnd, now));

    private static DateTime? ParseDate(string text, DateTime now) =>
        text == Past ? now : StoredText.TryParse(text, out DateTime date) ? date : null;

    private static string DateString(DateTime date, DateTime now) => date < now ? Past : StoredText.Of(date);
}
