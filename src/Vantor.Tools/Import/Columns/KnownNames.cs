using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import.Columns;

/// <summary>What the sheets name each other by. None for a sheet that can't be read, which is reported on its own.</summary>
internal sealed class KnownNames(IReadOnlyDictionary<string, TSVData> sheets)
{
    private readonly Dictionary<(string, string), NameList?> lists = [];

    /// <summary>The non-empty cells of a column.</summary>
    public NameList? Of(string sheet, string column) => Cached(sheet, column, rows =>
        new NameList(rows.Select(row => SheetCheck.Cell(row, column)).Where(cell => cell != "").ToHashSet(),
            $"which the sheet \"{sheet}\" doesn't have in column \"{column}\""));

    /// <summary>The places 0, 1, 2... of the rows that fill a column: paints and decal colours are known by them.</summary>
    public NameList? PlacesOf(string sheet, string column, string what) => Cached(sheet, "#" + column, rows =>
    {
        var count = rows.Count(row => SheetCheck.Cell(row, column) != "");
        var names = Enumerable.Range(0, count).Select(place => place.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new NameList(names.ToHashSet(), $"but the sheet \"{sheet}\" has {what} 0 to {count - 1} only");
    });

    private NameList? Cached(string sheet, string key, Func<TSVData, NameList> read)
    {
        if (!lists.TryGetValue((sheet, key), out var list))
            lists[(sheet, key)] = list = sheets.TryGetValue(sheet, out var rows) ? read(rows) : null;

        return list;
    }
}
