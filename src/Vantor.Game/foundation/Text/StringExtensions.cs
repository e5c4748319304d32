using System.Globalization;
using System.Text;

namespace Vantor.Game.Foundation;

/// <summary>Shortening and wrapping by character count.</summary>
public static class StringExtensions
{
    private const string Ellipsis = "...";

    /// <summary>Cuts before the character that would pass the length, so that no emoji or letter with its accents is halved.</summary>
    public static string ShortenTo(this string stringToShorten, int shortenedLength)
    {
        if (stringToShorten.Length <= shortenedLength)
            return stringToShorten;
        int room = shortenedLength - Ellipsis.Length, kept = 0;
        for (int next; kept < room && kept + (next = StringInfo.GetNextTextElementLength(stringToShorten, kept)) <= room; kept += next)
        {
        }

        return stringToShorten[..kept] + Ellipsis;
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
