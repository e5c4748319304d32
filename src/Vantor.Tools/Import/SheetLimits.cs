using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import;

/// <summary>
/// Numbers that place a record in an array, which grows to hold it. Past what the game can use, they leave gaps that it
/// can't race, or make the import itself run out of memory.
/// </summary>
internal static class SheetLimits
{
    private const string OrderColumn = "order";

    public static IEnumerable<string> In(OrderedDictionary<string, TSVData> sheets) =>
        sheets.SelectMany(sheet => In(sheet.Key, sheet.Value));

    private static IEnumerable<string> In(string sheet, TSVData rows) => sheet switch
    {
        "daily" => Counted(sheet, [.. RaceRows.Races(sheet, rows)], "day"),
        "zone" => Tiers(sheet, RaceRows.Races(sheet, rows)),
        "cars" => Tiers(sheet, rows.Where(row => SheetCheck.Cell(row, "id") != "" && SheetCheck.Cell(row, "model_id") != "")),
        "upgrades" => Stages(sheet, rows),
        "cardecals" => AtMostRows(sheet, rows, "rows"),
        "shop_fuel" => AtMostRows(sheet, [.. rows.Where(row => SheetCheck.Cell(row, "shop_item_type") == "mech_tune")], "boosts"),
        _ when RaceRows.Ordered.Contains(sheet) => OrderedRaces(sheet, [.. RaceRows.Races(sheet, rows)]),
        _ => [],
    };

    private static IEnumerable<string> OrderedRaces(string sheet, List<TSVData.Row> races) =>
        Tiers(sheet, races).Concat(Counted(sheet, races, OrderColumn));

    private static IEnumerable<string> Tiers(string sheet, IEnumerable<TSVData.Row> races) =>
        Outside(sheet, races, "tier", (1, RaceData.HighestTier), $"the career's tiers go from 1 to {RaceData.HighestTier}");

    /// <summary>A place past the number of races can only leave a gap before it.</summary>
    private static IEnumerable<string> Counted(string sheet, List<TSVData.Row> races, string column) => Outside(
        sheet, races, column, (1, races.Count), $"it should be from 1 to {races.Count}, as the sheet has {races.Count} races");

    /// <summary>A negative level stores nothing, and no stage past the last can be bought.</summary>
    private static IEnumerable<string> Stages(string sheet, TSVData rows) => Outside(
        sheet, rows, "level", (int.MinValue, UpgradeVals.MaxStage), $"no car has a stage above {UpgradeVals.MaxStage}");

    /// <summary>Orders below 1 have a meaning of their own here: the first place, or none.</summary>
    private static IEnumerable<string> AtMostRows(string sheet, IReadOnlyList<TSVData.Row> rows, string what)
    {
        var rule = $"it should be at most {rows.Count}, as the sheet has {rows.Count} {what}";
        return Outside(sheet, rows, OrderColumn, (int.MinValue, rows.Count), rule);
    }

    private static IEnumerable<string> Outside(
        string sheet, IEnumerable<TSVData.Row> rows, string column, (int Lowest, int Highest) range, string rule) =>
        from row in rows
        where row.TryGetValue(column, out _)
        let cell = row[column]
        let number = DataLoaderUtils.ToInt(cell)
        where number < range.Lowest || number > range.Highest
        select $"Sheet \"{sheet}\": row {row.Line} has \"{cell}\" in column \"{column}\": {rule}.";
}
