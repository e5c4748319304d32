/*
 * Writes and reads stored values in one form whatever the device's language, so a text saved under
 * one culture reads back under another. Text that can't be read gives false, zero or a default
 * value and no exception.
 */
using System.Globalization;

namespace Vantor.Game.LiveOps;

/// <summary>The text forms in which the live features store numbers, flags and moments.</summary>
internal static class StoredText
{
    public static string Of(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Of(bool flag) => flag ? "1" : "0";

    /// <summary>A moment as its decimal ticks.</summary>
    public static string Of(DateTime moment) => Of(moment.Ticks);

    public static bool TryParse(string? text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    public static bool TryParse(string? text, out DateTime moment)
    {
        // NumberStyles.None takes digits only, so a sign or a space fails and ticks can't be
        // negative. With the upper bound, the DateTime constructor can't throw.
        var valid = long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            && ticks <= DateTime.MaxValue.Ticks;
        moment = valid ? new DateTime(ticks) : default;
        return valid;
    }

    public static int ToInt(string? text) => TryParse(text, out int number) ? number : 0;

    /// <summary>
    /// Anything but exactly "1" is false, null included.
    /// </summary>
    public static bool ToFlag(string? text) => text == "1";
}
