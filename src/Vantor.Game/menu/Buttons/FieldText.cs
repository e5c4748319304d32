using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vantor.Game.Menu;

/// <summary>
/// What a text field keeps of a text, whether typed, pasted, taken from an account or read from a save: whole characters up
/// to its limit, on one line, without controls or halves of a pair of surrogates. A text of nothing but blanks and
/// invisible characters is kept as empty, since it would show as nothing.
/// </summary>
public static class FieldText
{
    /// <summary>The text as the field keeps it; the very same string when it is kept as it is.</summary>
    /// <param name="maxLength">The most characters kept; 0 or less for no limit.</param>
    public static string Hold(string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text) || ShowsNothing(text))
        {
            return "";
        }

        int limit = maxLength > 0 ? maxLength : int.MaxValue;
        return IsHeld(text, limit) ? text : Held(text, limit);
    }

    private static bool IsHeld(ReadOnlySpan<char> text, int limit)
    {
        for (int count = 0; !text.IsEmpty; count++)
        {
            int length = WholeCharacters.LengthOfFirst(text);
            if (count == limit || !IsKept(text, out _) || WholeCharacters.KeptLength(text[..length]) < length)
            {
                return false;
            }

            text = text[length..];
        }

        return true;
    }

    private static string Held(string text, int limit)
    {
        var kept = new StringBuilder(text.Length);
        int count = 0;
        for (ReadOnlySpan<char> rest = text; !rest.IsEmpty && count < limit;)
        {
            int length = WholeCharacters.LengthOfFirst(rest);
            if (IsKept(rest, out bool breaksLine))
            {
                kept.Append(rest[..WholeCharacters.KeptLength(rest[..length])]);
                count++;
            }
            else if (breaksLine && kept.Length > 0 && kept[^1] != ' ')
            {
                // A line break in a line reads as the blank between two words.
                kept.Append(' ');
                count++;
            }

            rest = rest[length..];
        }

        string held = kept.ToString();
        return ShowsNothing(held) ? "" : held;
    }

    /// <summary>Whether the character is kept as it is; if not, it is left out, or stands for a blank when it breaks
    /// the line or is a tab.</summary>
    private static bool IsKept(ReadOnlySpan<char> character, out bool breaksLine)
    {
        breaksLine = false;
        if (Rune.DecodeFromUtf16(character, out Rune first, out _) != OperationStatus.Done)
        {
            return false;
        }

        breaksLine = first.Value is '\n' or '\r' or '\t' or '\v' or '\f' or 0x85 or 0x2028 or 0x2029;
        return !breaksLine && Rune.GetUnicodeCategory(first) != UnicodeCategory.Control;
    }

    private static bool ShowsNothing(ReadOnlySpan<char> text)
    {
        foreach (Rune character in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(character) && !IsInvisible(character)
                && Rune.GetUnicodeCategory(character) != UnicodeCategory.Control)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// One that only steers the text and draws nothing; a format character that spans the digits after it, such as an
    /// Arabic number sign, is drawn, and a name of it shows.
    /// </summary>
    private static bool IsInvisible(Rune character) => TextCharacters.IsIgnorable(character);
}
