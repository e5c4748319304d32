using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tools.Import;

/// <summary>
/// Finds what the importers would pass over in silence, or stop on without saying where: missing sheets, ragged rows, unknown
/// or missing cars, and places and tables that the game can't use.
/// </summary>
internal sealed class SheetCheck
{
    private readonly SheetTexts texts;
    private readonly List<string> problems = [];
    private readonly List<string> withoutRows = [];
    private readonly OrderedDictionary<string, TSVData> sheets = [];

    private SheetCheck(SheetTexts texts) => this.texts = texts;

    /// <summary>One sentence for each problem, naming its sheet and row.</summary>
    /// <param name="texts">Keeps what the check reads, for the importers to read the same.</param>
    public static List<string> Run(SheetTexts texts)
    {
        var check = new SheetCheck(texts);
        foreach (var (name, entry) in SheetList.Read(texts, check.problems))
            check.Read(name, entry.descriptorRow);

        // A sheet without rows explains much of what follows, and is left out of the other checks: every car that another
        // sheet names, say, would be unknown.
        check.problems.InsertRange(0, check.withoutRows);
        if (check.sheets.TryGetValue("cars", out var cars))
            check.FindUnknownCars(
                [.. cars.Select(row => Cell(row, "id"))], [.. cars.Select(row => "Car_" + Cell(row, "model_id"))]);

        if (check.sheets.TryGetValue("zone", out var zone))
        {
            check.FindUnrankedZoneRaces(zone);
            check.FindZoneOpponentsWithoutRaces(zone);
        }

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
        var (whole, problem) = texts.Read(file, $"Sheet \"{sheet}\":", $"Sheet \"{sheet}\" is missing: there is no {file}.");
        if (problem is not null)
        {
            problems.Add(problem);
            return;
        }

        var text = TSVData.WithoutFinalLineBreak(whole!);
        var lines = TSVData.CutIntoLines(text);
        int[] widths = [.. lines.Select(line => line.Split('\t').Length)];
        var ragged = widths.Index().Where(row => row.Item != widths[0]).ToList();

        problems.AddRange(ragged.Select(row => $"Sheet \"{sheet}\": row {row.Index + 1} has {row.Item} cells, not {widths[0]}."));
        if (ragged.Count > 0)
            return;

        // The later copy of a repeated column is all that the other checks would see.
        var headerLine = headerRow == TSVData.UseDefaultDescriptorRow ? TSVData.DefaultDescriptorRowNumber : headerRow;
        var repeated = headerLine <= lines.Length ? RepeatedColumns.In(sheet, lines[headerLine - 1].Split('\t')).ToList() : [];
        problems.AddRange(repeated);
        if (repeated.Count > 0)
            return;

        var table = TSVData.GetDataFromTSVText(text, headerRow);
        if (NoRows.In(sheet, text, lines, headerLine, table) is { } empty)
            withoutRows.Add(empty);
        else
            sheets[sheet] = table;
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
    /// A race's opponents are the rows of its rank right below its own. Any other row ends them, a blank one too, and the
    /// importer passes over the opponents after it.
    /// </summary>
    private void FindZoneOpponentsWithoutRaces(TSVData zone)
    {
        var taken = RaceRows.Opponents("zone", zone).ToHashSet();
        foreach (var (index, row) in zone.Index().Where(row => Cell(row.Item, "car_id") != "" && !taken.Contains(row.Item)))
        {
            var above = index == 0 ? "no row is above it" : $"row {zone[index - 1].Line} above it is not one of them";
            problems.Add($"Sheet \"zone\": row {row.Line} gives an opponent the car \"{Cell(row, "car_id")}\", but no race takes it: "
                + $"a race's opponents are the rows of its rank right below the race's own, and {above}.");
        }
    }

    /// <summary>
    /// The importer makes such a row a Rookie race of one opponent, in place of the tier's own: hardly what was meant.
    /// </summary>
    private void FindUnrankedZoneRaces(TSVData zone) => problems.AddRange(
        from row in zone
        where Cell(row, "id") != "" && Cell(row, "rank") == ""
        select $"Sheet \"zone\": row {row.Line} has the race \"{Cell(row, "id")}\" but no rank; give it 1, 2 or 3.");
}
