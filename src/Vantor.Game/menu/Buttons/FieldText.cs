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
        // The characters are counted only once the line is clean: what goes may join its neighbours into one character (a
        // letter and the marks on both sides of a control, a mark that a half pair had held to a sign before it), and a
        // text counted before that would be cut otherwise when it is held again, as it is when a save is read.
        string held = Cut(OnOneLine(text ?? ""), maxLength > 0 ? maxLength : int.MaxValue);
        return ShowsNothing(held) ? "" : held;
    }

    /// <summary>The text without controls or halves of pairs, each line break or tab a blank between words.</summary>
    private static string OnOneLine(string text)
    {
        StringBuilder? line = null;
        for (int start = 0; start < text.Length;)
        {
            bool whole = Rune.DecodeFromUtf16(text.AsSpan(start), out Rune character, out int length) == OperationStatus.Done;
            bool breaksLine = whole && character.Value is '\n' or '\r' or '\t' or '\v' or '\f' or 0x85 or 0x2028 or 0x2029;
            if (!whole || breaksLine || Rune.GetUnicodeCategory(character) == UnicodeCategory.Control)
            {
                line ??= new StringBuilder(text, 0, start, text.Length);
                if (breaksLine && line.Length > 0 && line[^1] != ' ')
                {
                    line.Append(' ');
                }
            }
            else
            {
                line?.Append(text, start, length);
            }

            start += length;
        }

        return line?.ToString() ?? text;
    }

    /// <summary>The first so many whole characters, each with no more code points than a character keeps.</summary>
    private static string Cut(string text, int limit)
    {
        StringBuilder? kept = null;
        for (int start = 0, count = 0; start < text.Length; count++)
        {
            if (count == limit)
            {
                return kept?.ToString() ?? text[..start];
            }

            ReadOnlySpan<char> rest = text.AsSpan(start);
            int length = WholeCharacters.LengthOfFirst(rest);
            int keptLength = WholeCharacters.KeptLength(rest[..length]);
            if (keptLength < length)
            {
                kept ??= new StringBuilder(text, 0, start, text.Length);
            }

            kept?.Append(rest[..keptLength]);
            start += length;
        }

        return kept?.ToString() ?? text;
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
