using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tools.Import;

/// <summary>
/// A sheet that the game reads as having no rows, though the game needs them: only its header, an "#EOF" before its first
/// row, or lines that the reader can't tell apart.
/// </summary>
internal static class NoRows
{
    private const string Need = "the game needs its rows";

    /// <param name="lines">The sheet's lines, as the reader cuts them.</param>
    /// <param name="headerLine">The header's line, counted from 1.</param>
    public static string? In(string sheet, string text, string[] lines, int headerLine, TSVData table)
    {
        if (SheetColumns.Of(sheet) is not { } declared)
            return null;

        // With no header the sheet has no columns either: whatever it holds, it isn't what its designer wrote.
        if (lines.Length < headerLine)
        {
            return text.Contains('\r')
                ? $"Sheet \"{sheet}\": it has no rows, as its lines end in a lone carriage return, which ends no line: the whole "
                    + $"sheet reads as one line, above its header on row {headerLine}. Save it with line feeds."
                : $"Sheet \"{sheet}\": it has no rows, as it ends before its header on row {headerLine}.";
        }

        if (declared.MayHaveNoRows || declared.Rows(table).Any())
            return null;

        return $"Sheet \"{sheet}\": it has no rows, as {Why(lines, headerLine, table)}; {Need}.";
    }

    private static string Why(string[] lines, int headerLine, TSVData table)
    {
        if (table.Count > 0)
            return $"none of its {table.Count} rows is one that the game reads";

        // The reader cut every line into at least the first line's cells, so each has a first cell.
        for (var line = headerLine + 1; line <= lines.Length; line++)
        {
            var first = lines[line - 1].Split('\t')[0];
            if (first == TSVData.EndMarker)
                return $"row {line} is \"{TSVData.EndMarker}\", which ends the sheet before its first row";
        }

        return lines.Length == headerLine ? "it is only its header" : $"every row is \"{TSVData.IgnoreMarker}\"";
    }
}
