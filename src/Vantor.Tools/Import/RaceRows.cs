using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import;

/// <summary>The rows of the race sheets that the importers read; the others are the designers' notes.</summary>
internal static class RaceRows
{
    /// <summary>The sheets whose races stand at their "order" in a tier.</summary>
    public static readonly string[] Ordered = ["ladderraces", "boss", "modraces", "master", "limitedraces"];

    /// <summary>The rows that make a race, and so give its tier and place.</summary>
    public static IEnumerable<TSVData.Row> Races(string sheet, TSVData rows) => sheet switch
    {
        "limitedraces" => rows,
        "zone" => ZoneRuns(rows).Select(run => run[0]),
        "ladderraces" or "boss" or "modraces" or "master" or "daily" => rows.Where(row => SheetCheck.Cell(row, "id") != ""),
        _ => [],
    };

    /// <summary>The rows that give an opponent its car: in a zone race, every row of the race's run.</summary>
    public static IEnumerable<TSVData.Row> Opponents(string sheet, TSVData rows) =>
        sheet == "zone" ? ZoneRuns(rows).SelectMany(run => run) : Races(sheet, rows);

    /// <summary>None when a column is missing, which the importer reports itself.</summary>
    private static IEnumerable<List<TSVData.Row>> ZoneRuns(TSVData rows) =>
        rows.keys.Contains("id") && rows.keys.Contains("rank") ? GameData.GetZoneRaceRuns(rows) : [];
}
