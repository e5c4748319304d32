using System.Text;

namespace Vantor.Game.Foundation;

/// <summary>Shortening and wrapping by character count.</summary>
public static class StringExtensions
{
    private const string Ellipsis = "...";

    /// <summary>
    /// Counts the length in whole characters, and keeps as many of them as fit before the ellipsis: no emoji or letter with
    /// its accents is halved. A character with more marks than any script needs keeps only its first ones.
    /// </summary>
    public static string ShortenTo(this string stringToShorten, int shortenedLength)
    {
        if (Fits(stringToShorten, shortenedLength))
            return stringToShorten;
        var kept = new StringBuilder();
        ReadOnlySpan<char> rest = stringToShorten;
        for (int count = 0; count < shortenedLength - Ellipsis.Length && !rest.IsEmpty; count++)
        {
            int length = WholeCharacters.LengthOfFirst(rest);
            kept.Append(rest[..WholeCharacters.KeptLength(rest[..length])]);
            rest = rest[length..];
        }

        return kept.Append(Ellipsis).ToString();
    }

    /// <summary>Breaks lines at blanks, and hyphenates a word that is longer than a line.</summary>
    public static string FitIn(this string stringToFit, int fitLength, bool checkForNewlines = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fitLength, 1);

        var text = new StringBuilder(stringToFit);
        var lastBreak = 0;
        while (stringToFit.Length - lastBreak > fitLength)
        {
            var limit = lastBreak + fitLength;
            var existing = checkForNewlines ? FindBackwards(text, '\n', limit, lastBreak) : null;
            lastBreak = existing ?? BreakLine(text, limit, lastBreak);
        }

        return text.ToString();
    }

    private static bool Fits(ReadOnlySpan<char> text, int shortenedLength)
    {
        for (int count = 0; !text.IsEmpty; count++)
        {
            int length = WholeCharacters.LengthOfFirst(text);
            if (count == shortenedLength || WholeCharacters.KeptLength(text[..length]) < length)
                return false;
            text = text[length..];
        }

        return true;
    }

    private static int BreakLine(StringBuilder text, int limit, int lastBreak)
    {
        if (FindBackwards(text, ' ', limit, lastBreak) is { } blank)
        {
            text[blank] = '\n';
            return blank;
        }

        text.Insert(limit - 1, "-\n");
        return limit;
    }

    private static int? FindBackwards(StringBuilder text, char wanted, int from, int downToExclusive)
    {
        for (var i = from; i > downToExclusive; i--)
        {
            if (text[i] == wanted)
                return i;
        }

        return null;
    }
}
