using System.Globalization;
using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import.Columns;

/// <summary>
/// Reads every cell that the game uses as its column declares, and finds those that the import would read otherwise than
/// they are written, or as a value that the game can't use; and headers that would leave a column unread.
/// </summary>
internal static class ColumnCheck
{
    /// <summary>One sentence for each problem, naming its sheet, row and column, but for cells that others name.</summary>
    public static IEnumerable<string> In(IReadOnlyDictionary<string, TSVData> sheets, IReadOnlyCollection<string> found)
    {
        var known = new KnownNames(sheets);
        foreach (var declared in TheSheets.Declared)
        {
            if (!sheets.TryGetValue(declared.Sheet, out var rows))
                continue;

            // A sheet without rows has no columns either, and the checks of places say what it lacks.
            foreach (var problem in rows.Count > 0 ? Headers(declared, rows.keys) : [])
                yield return problem;

            foreach (var problem in Cells(declared, rows, known, found))
                yield return problem;
        }
    }

    private static IEnumerable<string> Headers(SheetColumns declared, string[] headers)
    {
        var names = declared.Columns.Select(column => column.Name).Distinct().ToList();
        foreach (var header in headers.Where(header => !names.Contains(header)))
        {
            if (names.Find(name => Loosely(name) == Loosely(header)) is { } meant)
                yield return $"Sheet \"{declared.Sheet}\": its column \"{header}\" is not one that the game reads; "
                    + $"the game reads \"{meant}\", written just so.";
        }

        foreach (var column in declared.Columns.DistinctBy(column => column.Name).Where(column => !column.MayBeMissing))
        {
            if (!headers.Contains(column.Name))
                yield return $"Sheet \"{declared.Sheet}\": it has no column \"{column.Name}\", "
                    + $"which every row needs: {column.Meaning}.";
        }
    }

    /// <summary>The other checks begin their sentences about a cell as these do, and are more to the point.</summary>
    private static IEnumerable<string> Cells(
        SheetColumns declared, TSVData rows, KnownNames known, IReadOnlyCollection<string> found)
    {
        foreach (var row in declared.Rows(rows))
        {
            foreach (var column in declared.Columns)
            {
                if (!row.TryGetValue(column.Name, out var cell) || !column.ReadIn(row) ||
                    (Problem(column, cell, known) ?? Reversed(column, cell, row)) is not { } problem)
                    continue;

                var place = $"Sheet \"{declared.Sheet}\": row {row.Line} has \"{cell}\" in column \"{column.Name}\"";
                if (!found.Any(other => other.StartsWith(place, StringComparison.Ordinal)))
                    yield return $"Sheet \"{declared.Sheet}\": row {row.Line} {problem}.";
            }
        }

        foreach (var problem in PassedOver(declared, rows))
            yield return problem;
    }

    /// <summary>
    /// The cells that the checks above pass over, in rows that they don't read or columns that a row doesn't use, still reach
    /// the documents wherever an importer copies them as they stand; so none may hold a character that the documents can't.
    /// </summary>
    private static IEnumerable<string> PassedOver(SheetColumns declared, TSVData rows)
    {
        var read = declared.Rows(rows).Select(row => row.Line).ToHashSet();
        foreach (var row in rows)
        {
            foreach (var (name, cell) in row)
            {
                var checkedAbove = read.Contains(row.Line)
                    && declared.Columns.Any(column => column.Name == name && column.ReadIn(row));
                if (cell is not null && !checkedAbove && Unwritable($"has \"{cell}\" in column \"{name}\"", cell) is { } problem)
                    yield return $"Sheet \"{declared.Sheet}\": row {row.Line} {problem}.";
            }
        }
    }

    private static string? Problem(Column column, string cell, KnownNames known)
    {
        if (cell == "")
            return column.MayBeEmpty ? null : $"has nothing in column \"{column.Name}\", which gives {column.Meaning}; fill it";

        var read = column.Reading.Read(cell);
        var where = $"has \"{cell}\" in column \"{column.Name}\"";

        // Text is read as it stands, and so would carry the character into the documents, whose format can't write it; a
        // blank or a break at its end would seem the whole of it. A number that it spoils is simply misread.
        var unwritable = DocumentCharacters.FirstUnwritable(cell);
        if (!read.AsWritten && (unwritable is null || column.Reading.Kind is not ("text" or "id")))
            return $"{where}, which the import would read as {read.ReadAs}; write {column.Reading.Form}";

        if (unwritable is not null)
            return Unwritable(where, cell);

        if (read.Numbers.Any(number => !column.Range.Hold(number)))
            return $"{where}, read as {read.ReadAs}, but the game needs {column.Range} there ({column.Meaning})";

        if (column.EachOnce && read.Numbers.CountBy(number => number).FirstOrDefault(count => count.Value > 1) is { Value: > 1 } twice)
            return $"{where}, which names {twice.Key} twice, but the game takes each once there ({column.Meaning})";

        return column.Among(known) is { } names && !names.Has(cell) ? $"{where}, {names.Absent}" : null;
    }

    private static string? Unwritable(string where, string cell) => DocumentCharacters.FirstUnwritable(cell) is { } character
        ? $"{where}, which holds {character.Kind} U+{character.Code:X4}: the game data can't hold it, and a player would see "
            + "it as nothing or a box; delete it"
        : null;

    /// <summary>The ends of a range the other way round, in one cell or in two of the row; the game's test of it never holds.</summary>
    private static string? Reversed(Column column, string cell, TSVData.Row row)
    {
        var read = column.Reading.Read(cell).Numbers;
        if (column.Rising && read is [var from, var to] && from > to)
            return $"has \"{cell}\" in column \"{column.Name}\", which runs from {Say(from)} down to {Say(to)}; "
                + $"write the lower end first, as the game finds a number between them ({column.Meaning})";

        if (column.UpTo is not { } top || !row.TryGetValue(top, out var topCell) || read is not [var bottom] ||
            column.Reading.Read(topCell).Numbers is not [var highest] || bottom <= highest)
            return null;

        return $"has \"{cell}\" in column \"{column.Name}\", above the \"{topCell}\" in column \"{top}\"; the range between "
            + $"them holds nothing ({column.Meaning})";
    }

    private static string Say(double number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A header that differs from a column's name in case or blanks alone is a slip, not a note of the designers: a blank for an
    /// underscore, or one that shows as nothing.
    /// </summary>
    private static string Loosely(string name) => string.Concat(name.Where(Shows)).ToLowerInvariant();

    private static bool Shows(char letter) =>
        letter != '_' && !char.IsWhiteSpace(letter) && char.GetUnicodeCategory(letter) != UnicodeCategory.Format;
}
