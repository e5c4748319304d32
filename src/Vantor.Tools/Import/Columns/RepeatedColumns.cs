namespace Vantor.Tools.Import.Columns;

/// <summary>
/// Columns of the game's that a header gives twice. The reader keeps one cell of each name, the last, so the earlier
/// copy would go unread without a word.
/// </summary>
internal static class RepeatedColumns
{
    private const int Letters = 26;

    /// <param name="header">The header's cells as the sheet has them, untrimmed, in their places.</param>
    public static IEnumerable<string> In(string sheet, string[] header)
    {
        if (SheetColumns.Of(sheet) is not { } declared)
            yield break;

        Dictionary<string, int> first = [];
        foreach (var (index, cell) in header.Index())
        {
            var name = cell.Trim();
            if (!declared.Columns.Any(column => column.Name == name) || first.TryAdd(name, index))
                continue;

            yield return $"Sheet \"{sheet}\": its columns {Place(first[name])} and {Place(index)} are both \"{name}\"; "
                + "the game reads only the last, so keep one of them.";
        }
    }

    /// <summary>As a spreadsheet names the column, and as a count from 1.</summary>
    private static string Place(int index)
    {
        var letters = "";
        for (var rest = index + 1; rest > 0; rest = (rest - 1) / Letters)
            letters = (char)('A' + ((rest - 1) % Letters)) + letters;

        return $"{letters} ({index + 1})";
    }
}
