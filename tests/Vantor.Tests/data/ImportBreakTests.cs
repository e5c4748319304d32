using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;
using Vantor.Tools.Import.Columns;
using Bounds = Vantor.Tools.Import.Columns.Bounds;

namespace Vantor.Tests;

/// <summary>
/// Sheets spoiled between their cells: columns given twice or nowhere the game looks, sheets without the rows that the game
/// reads, headers below their usual line, byte-order marks and line ends, amounts at their tops, spreadsheet errors in shown
/// text, lists with empty parts, and rows whose cells contradict each other. The import refuses each, naming sheet and row in
/// printable words, or gives the documents of the clean sheets where the game reads the spoiled ones alike.
/// </summary>
public sealed class ImportBreakTests
{
    private const string List = "tsvcfg.json";

    private static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    private static readonly Case[] Cases =
    [
        // Columns.
        Refused("a second copy of a column, in other case", "levels",
            One("levels", text => EachLine(text, (line, cells) => [.. cells, line == 2 ? "Min_XP" : line == 1 ? "" : "1"])),
            @"its column ""Min_XP"" is not one that the game reads; the game reads ""min_xp"""),
        Refused("a second copy of a column, with a no-break blank after it", "gears",
            One("gears", text => EachLine(text, (line, cells) => [.. cells, line == 2 ? "max_rpm\u00A0" : line == 1 ? "" : "1"])),
            @"its columns \w+ \(7\) and \w+ \(8\) are both ""max_rpm"""),
        Refused("a second copy of a column, with a blank before it, first in the header", "ramp_gen",
            One("ramp_gen", text => EachLine(text, (line, cells) => [line == 2 ? " distance_ramp" : line == 1 ? "" : "1", .. cells])),
            @"its columns A \(1\) and \w+ \(\d+\) are both ""distance_ramp"""),
        Same("a column twice that other sheets read and this one doesn't", "levels",
            One("levels", text => EachLine(text, (line, cells) => [.. cells, line == 2 ? "tier" : "9", line == 2 ? "tier" : "x"]))),
        Same("two notes columns of one name, and one without a name", "diff",
            One("diff", text => EachLine(text, (line, cells) => [.. cells, line == 2 ? "note" : "a", line == 2 ? "note" : "b", "c"]))),

        // Sheets without the rows that the game reads.
        Refused("only empty rows where the game draws names", "names",
            One("names", text => string.Join('\n', Lines(text)[..2].Concat(Enumerable.Repeat("", 4))) + "\n"), "it has no rows"),
        Refused("only rows of tabs where every row needs a tier", "versus_streak",
            One("versus_streak", text => string.Join('\n', Lines(text)[..2].Concat(Enumerable.Repeat("\t", 3))) + "\n"),
            @"row 3 has nothing in column ""tier"""),
        Refused("every row left out with \"#IGNORE\"", "levels",
            One("levels", text => EachLine(text, (line, cells) => line > 2 ? ["#IGNORE", .. cells[1..]] : cells)),
            @"it has no rows, as every row is ""#IGNORE"""),
        Refused("an \"#EOF\" after the first day of the calendar", "daily_calendar",
            One("daily_calendar", text => InsertLine(text, 3, "#EOF\t\t\t\t")), "no row for day"),
        Imported("only rows of tabs in the credits, which the game may go without",
            One("credits", text => string.Join('\n', Lines(text)[..2].Append("\t").Append("\t")) + "\n")),

        // Headers elsewhere than on the second line.
        Same("a header on line 3, below two notes, as the sheet list says", "diff",
            One("diff", text => InsertLine(text, 1, "\t\t\t")), One(List, list => HeaderRow(list, "diff", "3"))),
        Same("a header on line 1, without notes, as the sheet list says", "decals",
            One("decals", text => string.Join('\n', Lines(text)[1..]) + "\n"), One(List, list => HeaderRow(list, "decals", "1"))),
        Refused("a header on line 3 by the sheet list, which is a row", "levels",
            One(List, list => HeaderRow(list, "levels", "3")), "it has no rows"),

        // Byte-order marks, line ends and encodings.
        Same("a byte-order mark", "cars", One("cars", text => "\uFEFF" + text)),
        Same("carriage returns before every line feed of every sheet", "*",
            All(text => text.Replace("\n", "\r\n"))),
        Same("a byte-order mark and carriage returns in the sheet list", List,
            One(List, text => "\uFEFF" + text.Replace("\n", "\r\n"))),
        Same("carriage returns, and a last row of tabs", "zone",
            One("zone", text => (Lines(text).Aggregate("", (sheet, line) => sheet + line + "\r\n")) + new string('\t', 18) + "\r\n")),
        Refused("UTF-16 with its byte-order mark", "engine", Utf16("engine"), "isn't UTF-8 text: row 1, column 1 has the byte FF"),

        // Amounts at their tops.
        Imported("every amount of every row at its top at once", EveryAmountAtItsTop()),
        new("boosts and decal tokens of the top amount on every day of the calendar, each claimed", "daily_calendar",
            [TopCalendar()], Outcome.ImportedAndClaimed, ""),
        Refused("a pack of twenty-two parts of the top amount", "shop_iap",
            One("shop_iap", text => ImportColumnsTests.WithCell(text, 3, "item_amount", string.Join(' ', Enumerable.Repeat($"C:{Reward.MostOfAnAmount}", 22)))),
            @"row 3 .*item_amount"),

        // Text that the player reads.
        Refused("the spreadsheet error #ERROR! as a car's name", "cars",
            One("cars", text => ImportColumnsTests.WithCell(text, 3, "display_name", "#ERROR!")), @"row 3 has ""#ERROR!"" in column ""display_name"""),
        new("#N/A in every shown column of every sheet", "*", [.. ShownErrors()], Outcome.EachRefused, ""),
        Refused("a bell inside a body kit's name", "partgroups",
            One("partgroups", text => ImportColumnsTests.WithCell(text, 3, "display_name", "Street\u0007")), "row 3 .*display_name"),

        // Lists.
        RefusedOrSame("a ramp list that ends in its separator", "master",
            One("master", text => ImportColumnsTests.WithCell(text, 3, "id_ramp", "1;2;")), @"row 3 has ""1;2;"" in column ""id_ramp"""),
        RefusedOrSame("an empty part inside a list of tiers", "special_iap",
            One("special_iap", text => ImportColumnsTests.WithCell(text, 3, "tiers", "1;;2")), @"row 3 has ""1;;2"" in column ""tiers"""),
        RefusedOrSame("a pair that lacks its second number", "ramp_jumps",
            One("ramp_jumps", text => ImportColumnsTests.WithCell(text, 3, "launch_delay", "0.4;")), @"row 3 has ""0.4;"" in column ""launch_delay"""),

        // What rows say together.
        Refused("a boss with no car", "boss", One("boss", text => ImportColumnsTests.WithCell(text, 3, "car_id", "")), "row 3 gives its opponent no car"),
        Refused("a lowest bet above the highest", "versus_bets",
            One("versus_bets", text => ImportColumnsTests.WithCell(text, 3, "min_bet_value", "500")), "row 3"),
        Refused("a landing animation whose lowest speed is above its highest", "animations_jumps",
            One("animations_jumps", text => ImportColumnsTests.WithCell(text, 3, "min_speed_animation", "500")), "row 3"),
        Refused("a player's rating range that ends below its start", "versus_search",
            One("versus_search", text => ImportColumnsTests.WithCell(text, 3, "player_overall_range", "219;0")), "row 3"),
        Imported("two levels that take the same experience",
            One("levels", text => ImportColumnsTests.WithCell(text, 4, "min_xp", Lines(text)[2].Split('\t')[1]))),

        // The words of a refusal.
        Refused("an escape that clears the terminal's line, in a price", "cars",
            One("cars", text => ImportColumnsTests.WithCell(text, 3, "price_cash", "48000\u001B[2K")),
            @"row 3 has ""48000\\u001B\[2K"" in column ""price_cash"""),
    ];

    private enum Outcome
    {
        /// <summary>Exit 1, with a sentence of the sheet that says what is wrong where, and both documents as they were.</summary>
        Refused,

        /// <summary>Refused, or else the clean sheets' documents.</summary>
        RefusedOrSame,

        /// <summary>Exit 0, and the clean sheets' documents.</summary>
        Same,

        /// <summary>Exit 0.</summary>
        Imported,

        /// <summary>Exit 0, and every award of the calendar claimed leaves the player's counts above nothing.</summary>
        ImportedAndClaimed,

        /// <summary>Refused, with a sentence for each spoiled cell, naming its sheet, row and column.</summary>
        EachRefused,
    }

    public static TheoryData<string> Names => [.. Cases.Select(spoil => spoil.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_spoiled_sheet_is_refused_where_it_is_or_read_as_the_clean_one(string name) => HeadlessGame.Run(player =>
    {
        var spoil = Cases.Single(spoil => spoil.Name == name);
        var shipped = ReadDocuments(App.ContentFolder);
        var content = ImportTests.CopySheets(player);
        foreach (var file in spoil.Files)
        {
            var path = Path.Combine(content, "sheets", file.File == List ? List : file.File + ".tsv");
            File.WriteAllBytes(path, file.Spoil(File.ReadAllBytes(path)));
        }

        var errors = new StringWriter();
        var exit = ImportCommand.Import(content, TextWriter.Null, errors);
        var said = errors.ToString();
        var documents = ReadDocuments(content);
        var hidden = said.Where(letter => char.IsControl(letter) && letter != '\n').Select(letter => $"U+{(int)letter:X4}");
        Assert.True(!hidden.Any(), $"raw {string.Join(", ", hidden)} in:\n{said}");

        var sentence = $@"^Sheet ""{Regex.Escape(spoil.Sheet)}"": .*{spoil.Says}";
        bool refused = exit == 1 && documents.All(document => document == "old");
        switch (spoil.Outcome)
        {
            case Outcome.Refused:
                Assert.True(refused && Regex.IsMatch(said, sentence, RegexOptions.Multiline), $"exit {exit}, /{sentence}/ not in:\n{said}");
                break;
            case Outcome.RefusedOrSame when exit == 1:
                Assert.True(refused && Regex.IsMatch(said, sentence, RegexOptions.Multiline), $"/{sentence}/ not in:\n{said}");
                break;
            case Outcome.RefusedOrSame or Outcome.Same:
                Assert.True(exit == 0, said);
                Assert.True(shipped.SequenceEqual(documents), "the documents differ from the clean sheets'");
                break;
            case Outcome.Imported:
                Assert.True(exit == 0, said);
                break;
            case Outcome.ImportedAndClaimed:
                Assert.True(exit == 0, said);
                foreach (var award in GameData.instance.dailyCalendarAwards)
                    award.AwardPlayer(RewardSource.Calendar);

                Assert.True(PlayerData.FreeDecalTokens > 0 && PlayerData.MechanicRaces > 0,
                    $"{PlayerData.FreeDecalTokens} decal tokens and {PlayerData.MechanicRaces} boosted races after the calendar");
                break;
            case Outcome.EachRefused:
                Assert.Equal(1, exit);
                var unnamed = ShownPlaces().Where(place => !said.Contains(place, StringComparison.Ordinal)).ToList();
                Assert.True(unnamed.Count == 0, $"not named:\n{string.Join('\n', unnamed)}\nin:\n{said}");
                break;
        }
    });

    private static Case Refused(string name, string sheet, SheetSpoil spoil, string says) => new(name, sheet, [spoil], Outcome.Refused, says);

    private static Case RefusedOrSame(string name, string sheet, SheetSpoil spoil, string says) =>
        new(name, sheet, [spoil], Outcome.RefusedOrSame, says);

    private static Case Same(string name, string sheet, params SheetSpoil[] spoils) => new(name, sheet, spoils, Outcome.Same, "");

    private static Case Imported(string name, params SheetSpoil[] spoils) => new(name, "", spoils, Outcome.Imported, "");

    private static Case Imported(string name, IEnumerable<SheetSpoil> spoils) => new(name, "", [.. spoils], Outcome.Imported, "");

    /// <summary>A change of the text of one file of the sheets.</summary>
    private static SheetSpoil One(string file, Func<string, string> spoil) =>
        new(file, bytes => Encoding.UTF8.GetBytes(spoil(Encoding.UTF8.GetString(bytes))));

    private static SheetSpoil[] All(Func<string, string> spoil) =>
        [.. Shipped().Select(sheet => One(sheet.Sheet.Sheet, spoil))];

    private static SheetSpoil Utf16(string file) =>
        new(file, bytes => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(bytes))]);

    /// <summary>Every column of a sheet's rows that holds an amount, at the top that it may take, in every row read.</summary>
    /// <remarks>
    /// A race's fuel can't go past the plain tank, which the race would never be started without; and tier 1's races, which the
    /// tutorial shares one tank among, keep theirs.
    /// </remarks>
    private static IEnumerable<SheetSpoil> EveryAmountAtItsTop()
    {
        var top = Reward.MostOfAnAmount.ToString(CultureInfo.InvariantCulture);
        var tank = PlayerData.StandardTank.ToString(CultureInfo.InvariantCulture);
        foreach (var (declared, rows) in Shipped())
        {
            var amounts = declared.Columns.Where(column => column.Range == Bounds.Amount && column.Reading == Reading.Whole).ToList();
            if (amounts.Count == 0)
                continue;

            yield return One(declared.Sheet, text =>
            {
                foreach (var row in declared.Rows(rows))
                {
                    var tutorial = SheetCheck.Cell(row, "tier") is "" or "1";
                    foreach (var column in amounts.Where(column => rows.keys.Contains(column.Name) && column.ReadIn(row)))
                    {
                        if (column.Name != "fuel")
                            text = ImportColumnsTests.WithCell(text, row.Line, column.Name, top);
                        else if (!tutorial)
                            text = ImportColumnsTests.WithCell(text, row.Line, column.Name, tank);
                    }
                }

                return text;
            });
        }
    }

    /// <summary>Every day of the calendar gives decal tokens of the top amount, and of a second calendar boosts.</summary>
    private static SheetSpoil TopCalendar() => One("daily_calendar", text =>
    {
        var top = Reward.MostOfAnAmount.ToString(CultureInfo.InvariantCulture);
        var lines = Lines(text);
        string[] days = [.. lines[2..].Select(line => line.Split('\t')[1])];
        return string.Join('\n', [
            .. lines[..2],
            .. days.Select(day => string.Join('\t', "0", day, "3", "", top)),
            .. days.Select(day => string.Join('\t', "1", day, "2", "", top)),
        ]) + "\n";
    });

    /// <summary>The first row of each shown column of every sheet, holding "#N/A".</summary>
    private static IEnumerable<SheetSpoil> ShownErrors() =>
        Shipped().Where(sheet => ShownOf(sheet).Any()).Select(sheet => One(sheet.Sheet.Sheet, text =>
            ShownOf(sheet).Aggregate(text, (cells, place) => ImportColumnsTests.WithCell(cells, place.Line, place.Column, "#N/A"))));

    private static IEnumerable<string> ShownPlaces() => Shipped().SelectMany(sheet => ShownOf(sheet)
        .Select(place => $"Sheet \"{sheet.Sheet.Sheet}\": row {place.Line} has \"#N/A\" in column \"{place.Column}\""));

    private static IEnumerable<(int Line, string Column)> ShownOf((SheetColumns Sheet, TSVData Rows) sheet)
    {
        foreach (var column in sheet.Sheet.Columns.Where(column => column.Reading == Reading.Shown && sheet.Rows.keys.Contains(column.Name)))
        {
            if (sheet.Sheet.Rows(sheet.Rows).FirstOrDefault(column.ReadIn) is { } row)
                yield return (row.Line, column.Name);
        }
    }

    /// <summary>The shipped sheets that the game reads, as the sheet list gives their headers.</summary>
    private static IEnumerable<(SheetColumns Sheet, TSVData Rows)> Shipped()
    {
        foreach (var declared in TheSheets.Declared)
        {
            var text = File.ReadAllText(Path.Combine(App.ContentFolder, "sheets", declared.Sheet + ".tsv"));
            yield return (declared, TSVData.GetDataFromTSVText(TSVData.WithoutFinalLineBreak(text)));
        }
    }

    private static string HeaderRow(string list, string sheet, string row)
    {
        var at = list.IndexOf($"\"{sheet}\": {{", StringComparison.Ordinal);
        var field = list.IndexOf("\"descriptorRow\": ", at, StringComparison.Ordinal) + "\"descriptorRow\": ".Length;
        var end = list.IndexOfAny(['\n', '\r', ','], field);
        return list[..field] + row + list[end..];
    }

    private static string[] Lines(string text) => TSVData.WithoutFinalLineBreak(text).Split('\n');

    private static string InsertLine(string text, int after, string line)
    {
        var lines = Lines(text).ToList();
        lines.Insert(after, line);
        return string.Join('\n', lines) + "\n";
    }

    /// <param name="change">Gives a line's cells, from its number counted from 1 and its cells.</param>
    private static string EachLine(string text, Func<int, string[], string[]> change) =>
        string.Join('\n', Lines(text).Select((line, index) => string.Join('\t', change(index + 1, line.Split('\t'))))) + "\n";

    private static string[] ReadDocuments(string content) =>
        [.. Documents.Select(file => File.ReadAllText(Path.Combine(content, file)))];

    /// <param name="File">A sheet's name, or the sheet list's file.</param>
    private sealed record SheetSpoil(string File, Func<byte[], byte[]> Spoil);

    /// <param name="Sheet">The sheet that a refusal's sentence must begin with.</param>
    /// <param name="Says">A pattern that the sentence must hold after the sheet's name.</param>
    private sealed record Case(string Name, string Sheet, SheetSpoil[] Files, Outcome Outcome, string Says);
}
