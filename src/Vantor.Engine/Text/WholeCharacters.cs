using System.Globalization;

namespace Vantor.Engine.Text;

/// <summary>
/// Counts and cuts a text by the characters that a reader sees: a letter with its accents, a pair of surrogates, an emoji
/// sequence joined by zero-width joiners, a flag, or a symbol with its variation selector.
/// </summary>
public static class WholeCharacters
{
    /// <summary>
    /// The most code points that a character keeps: a letter and thirty marks, more than any script or emoji sequence
    /// needs, so that a pile of marks can't make one character as long as a page.
    /// </summary>
    public const int MostCodePoints = 31;

    /// <summary>The length in UTF-16 units of the character that the text begins with; 0 for an empty text.</summary>
    public static int LengthOfFirst(ReadOnlySpan<char> text) => StringInfo.GetNextTextElementLength(text);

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
