/*
 * Joins a collection's elements into one text in braces, converting each with the caller's
 * function or the culture-invariant ToString.
 */
using System.Globalization;

namespace Vantor.Game.Foundation;

/// <summary>Prints any collection for logs.</summary>
public static class PrintableExtensions
{
    public static string ToPrintableString<T>(this IEnumerable<T>? collection, PrintDir dir = PrintDir.Horizontal) =>
        collection.ToPrintableString(ToString, dir);

    public static string ToPrintableString<T>(
        this IEnumerable<T>? collection, Func<T, string?> func, PrintDir dir = PrintDir.Horizontal)
    {
        if (collection is null)
            return "<nullCollection>";

        // The array lets a lazy sequence run only once.
        var texts = collection.Select(func).ToArray();
        if (texts.Length == 0)
            return "{}";

        var (opening, separator, ending) = dir == PrintDir.Horizontal ? ("{ ", ", ", " }") : ("{\n  ", ",\n  ", "\n}");
        // TrimEnd drops white space that ends the last element, before the ending is added: 1 and
        // 2 give "{ 1, 2 }".
        return (opening + string.Join(separator, texts)).TrimEnd() + ending;
    }

    public static string? ToString<T>(T item) => item is null ? "null" : Convert.ToString(item, CultureInfo.InvariantCulture);
}
