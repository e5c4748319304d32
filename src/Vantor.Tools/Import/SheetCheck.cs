using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tools.Import;

/// <summary>
/// Finds what the importers would pass over in silence, or stop on without saying where: missing sheets, ragged rows, unknown
/// or missing cars, and places and tables that the game can't use.
/// </summary>
internal sealed class SheetCheck
{
    private readonly List<string> problems = [];
    private readonly OrderedDictionary<string, TSVData> sheets = [];

    /// <summary>One sentence for each problem, naming its sheet and row.</summary>
    public static List<string> Run()
    {
        var check = new SheetCheck();
        foreach (var (name, entry) in SheetList.Read(check.problems))
            check.Read(name, entry.descriptorRow);

        // Every car that another sheet names would be unknown: that one sentence says it all, first.
        if (check.sheets.TryGetValue("cars", out var cars) && !cars.Any(row => Cell(row, "id") != "" && Cell(row, "model_id") != ""))
            check.problems.Insert(0, "Sheet \"cars\": it has no car, though every other sheet takes its cars from it.");
        else if (cars is not null)
            check.FindUnknownCars(
                [.. cars.Select(row => Cell(row, "id"))], [.. cars.Select(row => "Car_" + Cell(row, "model_id"))]);

        if (check.sheets.TryGetValue("zone", out var zone))
            check.FindUnrankedZoneRaces(zone);

        check.FindOpponentsWithoutCars();
        check.problems.AddRange(new Claims(check.sheets).Shared());
        check.problems.AddRange(SheetLimits.In(check.sheets));
        check.problems.AddRange(NeededRows.In(check.sheets));
        check.problems.AddRange(ColumnCheck.In(check.sheets, [.. check.problems]));
        return check.problems;
    }

    /// <summary>Empty when the row has no such column.</summary>
    public static string Cell(TSVData.Row row, string column) => row.TryGetValue(column, out var cell) ? cell : "";

    /// <summary>Empty when the row names no car.</summary>
    private static string CarNamedBy(string sheet, TSVData.Row row) => sheet switch
    {
        "shop_iap" when Cell(row, "shop_item_type").EndsWith(" CAR", StringComparison.Ordinal) =>
            Cell(row, "extra").Replace("car_", ""),
        "daily_calendar" when Cell(row, "login_reward_type") == "4" => Cell(row, "login_reward_id"),
        "starter_packs" => Cell(row, "car_id").Replace("n/a", "").Trim(),
        "partgroups" => Cell(row, "model_id"),
        _ => Cell(row, "car_id"),
    };

    private void Read(string sheet, int headerRow)
    {
        var file = SheetResources.FileOf(sheet);
        var (whole, problem) = SheetFile.Read(file, $"Sheet \"{sheet}\":", $"Sheet \"{sheet}\" is missing: there is no {file}.");
        if (problem is not null)
        {
            problems.Add(problem);
            return;
        }

        var text = TSVData.WithoutFinalLineBreak(whole!);
        int[] widths = [.. TSVData.CutIntoLines(text).Select(line => line.Split('\t').Length)];
        var ragged = widths.Index().Where(row => row.Item != widths[0]).ToList();

        problems.AddRange(ragged.Select(row => $"Sheet \"{sheet}\": row {row.Index + 1} has {row.Item} cells, not {widths[0]}."));
        if (ragged.Count == 0)
            sheets[sheet] = TSVData.GetDataFromTSVText(text, headerRow);
    }

    private void FindUnknownCars(HashSet<string> ids, HashSet<string> models) => problems.AddRange(
        from sheet in sheets
        from row in sheet.Value
        let car = CarNamedBy(sheet.Key, row)
        where car != "" && !(sheet.Key == "partgroups" ? models : ids).Contains(car)
        select $"Sheet \"{sheet.Key}\": row {row.Line} names the car \"{car}\", which the sheet \"cars\" doesn't have.");

    /// <summary>The unknown-car search passes over an empty cell, which means no car in other sheets.</summary>
    private void FindOpponentsWithoutCars() => problems.AddRange(
        from sheet in sheets
        from row in RaceRows.Opponents(sheet.Key, sheet.Value)
        where row.TryGetValue("car_id", out var car) && car == ""
        select $"Sheet \"{sheet.Key}\": row {row.Line} gives its opponent no car; put one of the sheet \"cars\" in \"car_id\".");

    /// <summary>
    /// The importer makes such a row a Rookie race of one opponent, in place of the tier's own: hardly what was meant.
    /// </summary>
    private void FindUnrankedZoneRaces(TSVData zone) => problems.AddRange(
        from row in zone
        where Cell(row, "id") != "" && Cell(row, "rank") == ""
        select $"Sheet \"zone\": row {row.Line} has the race \"{Cell(row, "id")}\" but no rank; give it 1, 2 or 3.");
}
