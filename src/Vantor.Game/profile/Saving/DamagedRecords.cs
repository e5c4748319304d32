using System.Text.Json;

namespace Vantor.Game.Profile;

/// <summary>Keeps the text of a record that can't be read, so that starting it afresh loses nothing for good.</summary>
public static class DamagedRecords
{
    private const string KeyPrefix = "Damaged.";

    /// <summary>Hands <paramref name="text"/> to <paramref name="parse"/>. False when it is null, or makes that throw.</summary>
    public static bool TryRead(string key, string? text, Action<string> parse)
    {
        if (text is null)
            return false;
        try
        {
            parse(text);
            return true;
        }
        catch (Exception error) when (IsCausedByBadText(error))
        {
            SetAside(key, text, error.Message);
            return false;
        }
    }

    /// <summary>
    /// Stores the text in the preferences, under "Damaged.", its key and the first number that is free or has it.
    /// </summary>
    public static void SetAside(string key, string text, string reason)
    {
        string asideKey = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{KeyPrefix}{key}.{number}")
            .First(candidate => Preferences.GetString(candidate, fallback: text) == text);
        Preferences.SetString(asideKey, text);
        Log.Warning($"The saved record \"{key}\" is damaged: {reason} Its text is kept as \"{asideKey}\".");
    }

    internal static bool IsCausedByBadText(Exception error) => error is FormatException or OverflowException or JsonException
        or ArgumentException or IndexOutOfRangeException or KeyNotFoundException or InvalidOperationException;
}
