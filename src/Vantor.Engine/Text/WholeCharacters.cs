using System.Globalization;

namespace Vantor.Engine.Text;

/// <summary>
/// Counts and cuts a text by the characters that a reader sees: a letter with its accents, a pair of surrogates, an emoji
/// sequence joined by zero-width joiners, a flag, a symbol with its variation selector, or a conjunct of consonants.
/// </summary>
public static class WholeCharacters
{
    /// <summary>
    /// The most code points that a character keeps: a letter and thirty marks, more than any script or emoji sequence
    /// needs, so that a pile of marks can't make one character as long as a page.
    /// </summary>
    public const int MostCodePoints = 31;

    /// <summary>The length in UTF-16 units of the character that the text begins with; 0 for an empty text.</summary>
    public static int LengthOfFirst(ReadOnlySpan<char> text)
    {
        int last = 0, length = StringInfo.GetNextTextElementLength(text);
        while (length < text.Length && EndsInVirama(text[last..length]) && IsConsonant(text[length]))
        {
            last = length;
            length += StringInfo.GetNextTextElementLength(text[length..]);
        }

        return length;
    }

    /// <summary>How much of a character is kept: all of it, or its first <see cref="MostCodePoints"/> code points.</summary>
    public static int KeptLength(ReadOnlySpan<char> character)
    {
        int length = 0;
        for (int codePoints = 0; length < character.Length && codePoints < MostCodePoints; codePoints++)
        {
            bool pair = char.IsHighSurrogate(character[length]) && length + 1 < character.Length
                && char.IsLowSurrogate(character[length + 1]);
            length += pair ? 2 : 1;
        }

        return length;
    }

    /// <summary>
    /// Whether a consonant carries a virama, which joins it to the consonant after it in one conjunct: "क्ष" is one letter
    /// to a reader, and the runtime's own count makes two of it.
    /// </summary>
    private static bool EndsInVirama(ReadOnlySpan<char> character)
    {
        bool virama = false;
        for (int i = 1; i < character.Length; i++)
        {
            if (IsVirama(character[i]))
            {
                virama = true;
            }
            else if (character[i] != '\u200D' && char.GetUnicodeCategory(character[i]) != UnicodeCategory.NonSpacingMark)
            {
                return false;
            }
        }

        return virama && IsConsonant(character[0]);
    }

    /// <summary>The viramas of Devanagari, Bengali, Gujarati, Oriya, Telugu and Malayalam, which make conjuncts.</summary>
    private static bool IsVirama(char unit) => unit is '\u094D' or '\u09CD' or '\u0ACD' or '\u0B4D' or '\u0C4D' or '\u0D4D';

    /// <summary>A consonant of those scripts, which a virama joins to the one before it.</summary>
    private static bool IsConsonant(char unit) =>
        unit >> 7 is 0x12 or 0x13 or 0x15 or 0x16 or 0x18 or 0x1A && (unit & 0x7F) is >= 0x15 and <= 0x3A
            && char.GetUnicodeCategory(unit) == UnicodeCategory.OtherLetter
        || unit is >= '\u0958' and <= '\u095F' or >= '\u0978' and <= '\u097F' or '\u09DC' or '\u09DD' or '\u09DF' or '\u09F0'
            or '\u09F1' or '\u0AF9' or '\u0B5C' or '\u0B5D' or '\u0B5F' or '\u0B71' or >= '\u0C58' and <= '\u0C5A';

    /// <summary>The number of characters in the text.</summary>
    public static int Count(ReadOnlySpan<char> text)
    {
        int count = 0;
        for (; !text.IsEmpty; count++)
        {
            text = text[LengthOfFirst(text)..];
        }

        return count;
    }

    /// <summary>The text's first <paramref name="count"/> characters; the text itself when it has no more.</summary>
    public static string First(string text, int count)
    {
        int end = 0;
        for (int kept = 0; kept < count && end < text.Length; kept++)
        {
            end += LengthOfFirst(text.AsSpan(end));
        }

        return end == text.Length ? text : text[..end];
    }
}
