using System.Text.RegularExpressions;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tests;

/// <summary>
/// Each kind of mistake, written into every sheet of the sheet list, or every column of the column table, that the game
/// reads: the import refuses it, saying where, and writes nothing; or, where the game's own importers read the sheet as they
/// read the clean one, it gives the clean sheets' documents.
/// </summary>
public sealed class ImportMistakesTests
{
    private const string NoRows = "it has no rows";

    private static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    /// <summary>Each kind of mistake, with the cases of it that the sheets give.</summary>
    private static readonly (string Kind, Func<Sheet, IEnumerable<Case>> Cases)[] Mistakes =
    [
        ("a column given twice", RepeatedColumns),
        ("only a header", sheet => [WithoutRows(sheet, text => string.Join('\n', Lines(text)[..sheet.HeaderLine]) + "\n")]),
        ("an \"#EOF\" before the first row", sheet => [WithoutRows(sheet, text => Insert(text, sheet.HeaderLine, "#EOF"))]),
        ("lines that end in a lone carriage return", sheet => [Refused(sheet.Name, text => text.Replace('\n', '\r'), NoRows)]),
        ("a car without its row", CarWithoutItsRow),
        ("a blank row at the end", sheet => [BlankRow(sheet, Lines(sheet.Text).Length)]),
        ("a blank row after the first", sheet => [BlankRow(sheet, sheet.HeaderLine + 1)]),
    ];

    /// <summary>What the import must make of a mistake.</summary>
    private enum Outcome
    {
        /// <summary>Exit 1, saying so, and both documents as they were.</summary>
        Refused,

        /// <summary>Refused, unless the game's own importers read the sheet as they read the clean one: then the clean documents.</summary>
        RefusedUnlessReadAlike,

        /// <summary>Exit 0, for a sheet that the game may read as empty.</summary>
        Imported,
    }

    public static TheoryData<string> Kinds => [.. Mistakes.Select(mistake => mistake.Kind)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_mistake_in_every_sheet_and_column_is_refused_where_it_is_or_changes_nothing(string kind) =>
        HeadlessGame.Run(player =>
        {
            var content = ImportTests.CopySheets(player);
            Assert.Equal(0, ImportCommand.Import(content, TextWriter.Null, TextWriter.Null));
            var clean = ReadDocuments(content);

            var cases = TheGamesSheets(content).SelectMany(Mistakes.Single(mistake => mistake.Kind == kind).Cases).ToList();
            Assert.NotEmpty(cases);
            var failures = cases.Select(mistake => Failure(content, mistake, clean)).OfType<string>().ToList();
            Assert.True(failures.Count == 0, $"{kind}, {failures.Count} of {cases.Count} cases:\n{string.Join('\n', failures)}");
        });

    /// <summary>The sheets of the list whose columns the game reads, as the shipped sheets have them.</summary>
    private static IEnumerable<Sheet> TheGamesSheets(string content)
    {
        var list = TSVFileList.FromJson(File.ReadAllText(Path.Combine(content, "sheets", "tsvcfg.json")));
        foreach (var (name, entry) in list.tsvs)
        {
            if (SheetColumns.Of(name) is not { } declared)
                continue;

            var header = entry.descriptorRow == TSVData.UseDefaultDescriptorRow ? TSVData.DefaultDescriptorRowNumber : entry.descriptorRow;
            yield return new Sheet(name, header, File.ReadAllText(SheetFile(content, name)), declared);
        }
    }

    /// <summary>Each column that the game reads, once more at the end of the header, with empty cells, as the reader keeps the last.</summary>
    private static IEnumerable<Case> RepeatedColumns(Sheet sheet)
    {
        var header = Lines(sheet.Text)[sheet.HeaderLine - 1].Split('\t').Select(cell => cell.Trim()).ToList();
        foreach (var column in sheet.Declared.Columns.Select(column => column.Name).Distinct().Where(header.Contains))
        {
            var says = $@"its columns \w+ \({header.IndexOf(column) + 1}\) and \w+ \({header.Count + 1}\) are both ""{Regex.Escape(column)}""";
            yield return Refused(sheet.Name, text => EachLine(text, (line, cells) => [.. cells, line == sheet.HeaderLine ? column : ""]), says);
        }
    }

    private static Case WithoutRows(Sheet sheet, Func<string, string> spoil) =>
        sheet.Declared.MayHaveNoRows ? new(sheet.Name, spoil, Outcome.Imported, "") : Refused(sheet.Name, spoil, NoRows);

    /// <summary>In each sheet whose rows give every car one of its own, the rows of the first car are left out.</summary>
    private static IEnumerable<Case> CarWithoutItsRow(Sheet sheet)
    {
        const string CarColumn = "car_id";
        var rows = TSVData.GetDataFromTSVText(TSVData.WithoutFinalLineBreak(sheet.Text), sheet.HeaderLine);
        var cars = TSVData.GetDataFromTSVText(
            TSVData.WithoutFinalLineBreak(File.ReadAllText(Path.Combine(App.ContentFolder, "sheets", "cars.tsv"))));
        string[] ids = [.. cars.Where(car => car["id"] != "" && car["model_id"] != "").Select(car => car["id"])];
        if (sheet.Name == "cars" || !rows.keys.Contains(CarColumn) || !ids.All(rows.Select(row => row[CarColumn]).Contains))
            yield break;

        var lines = rows.Where(row => row[CarColumn] == ids[0]).Select(row => row.Line).ToHashSet();
        yield return Refused(
            sheet.Name,
            text => string.Join('\n', Lines(text).Where((_, index) => !lines.Contains(index + 1))) + "\n",
            $"car {ids[0]} has no row of its own");
    }

    /// <summary>A row of nothing but tabs, which must be named unless the game passes over it.</summary>
    private static Case BlankRow(Sheet sheet, int after)
    {
        var width = Lines(sheet.Text)[0].Split('\t').Length;
        return new(
            sheet.Name, text => Insert(text, after, new string('\t', width - 1)), Outcome.RefusedUnlessReadAlike,
            $@"rows? (\d+, )*(\d+ and )?{after + 1}\b");
    }

    private static Case Refused(string sheet, Func<string, string> spoil, string says) => new(sheet, spoil, Outcome.Refused, says);

    /// <returns>Null when the import did what it must, or else what it did.</returns>
    private static string? Failure(string content, Case mistake, string[] clean)
    {
        var file = SheetFile(content, mistake.Sheet);
        var whole = File.ReadAllText(file);
        foreach (var document in Documents)
            File.WriteAllText(Path.Combine(content, document), "old");

        File.WriteAllText(file, mistake.Spoil(whole));
        try
        {
            var errors = new StringWriter();
            var exit = ImportCommand.Import(content, TextWriter.Null, errors);
            var (said, documents) = (errors.ToString(), ReadDocuments(content));
            var refused = exit == 1 && documents.All(document => document == "old") &&
                Regex.IsMatch(said, $@"^Sheet ""{Regex.Escape(mistake.Sheet)}"": .*{mistake.Says}", RegexOptions.Multiline);
            var what = $"{mistake.Sheet} /{mistake.Says}/: exit {exit}, {said.Split('\n')[0]}";
            return mistake.Outcome switch
            {
                Outcome.Refused when !refused => what,
                Outcome.Imported when exit != 0 => what,
                Outcome.RefusedUnlessReadAlike when exit == 0 && !documents.SequenceEqual(clean) => $"{what}, documents changed",
                Outcome.RefusedUnlessReadAlike when exit != 0 && !refused => what,
                Outcome.RefusedUnlessReadAlike when exit != 0 && ReadByTheGame(content) is { } read && read.SequenceEqual(clean) =>
                    $"{what}, though the game reads it as the clean sheet",
                _ => null,
            };
        }
        finally
        {
            File.WriteAllText(file, whole);
        }
    }

    /// <summary>What the game's own importers make of the sheets, without the import's checks; null where they stop.</summary>
    private static string[]? ReadByTheGame(string content)
    {
        App.ContentFolder = content;
        new SheetResources().Register();
        try
        {
            var data = GameData.instance = new GameData { replayHolder = new MockReplaysHolder() };
            data.LoadAllCars();
            data.LoadAll();
            data.LoadCredits();
            data.LoadAllVersusData();
            return [Document(data), Document(data.replayHolder!)];
        }
        catch (Exception)
        {
            // Whatever stops an importer, the game can't read the sheet as it reads the clean one.
            return null;
        }
    }

    private static string Document(object record) => FileManager.XMLTextFromObject(record, GameData.extraSerializationTypes);

    private static string[] ReadDocuments(string content) =>
        [.. Documents.Select(file => File.ReadAllText(Path.Combine(content, file)))];

    private static string SheetFile(string content, string sheet) => Path.Combine(content, "sheets", sheet + ".tsv");

    private static string[] Lines(string text) => TSVData.WithoutFinalLineBreak(text).Split('\n');

    /// <summary>A line of the sheet's width after the given line, counted from 1: the marker, then empty cells.</summary>
    private static string Insert(string text, int after, string line)
    {
        var lines = Lines(text).ToList();
        var width = lines[0].Split('\t').Length;
        lines.Insert(after, line.Contains('\t') ? line : line + new string('\t', width - 1));
        return string.Join('\n', lines) + "\n";
    }

    /// <param name="change">Gives a line's cells, from its number counted from 1 and its cells.</param>
    private static string EachLine(string text, Func<int, string[], string[]> change) =>
        string.Join('\n', Lines(text).Select((line, index) => string.Join('\t', change(index + 1, line.Split('\t'))))) + "\n";

    /// <summary>A shipped sheet the game reads, with its header's line, counted from 1.</summary>
    private sealed record Sheet(string Name, int HeaderLine, string Text, SheetColumns Declared);

    /// <param name="Says">A pattern that the refusal's sentence about the sheet must hold after its sheet's name.</param>
    private sealed record Case(string Sheet, Func<string, string> Spoil, Outcome Outcome, string Says);
}
