/*
 * Runs the import on a copy of the shipped sheets with one sheet changed at a time, and checks the
 * exit code, the error text and the two documents. The edits come from small text functions that
 * go through EachLine, which splits a sheet into lines and cells and joins it again. For edits
 * that must be refused, AssertRefused spoils the sheet, runs the import, checks the outcome and
 * puts the sheet back; edits that change no meaning must give the shipped documents exactly. The
 * cases of a test share one content folder, so each has to leave the sheets as it found them.
 */
using System.Collections.Immutable;
using Vantor.Tools.Import;

namespace Vantor.Tests;

/// <summary>Each cell and header that the game reads means what its designer wrote, and a value that the game can use.</summary>
public sealed class ImportColumnsTests
{
    /// <summary>
    /// The import's two results, as paths below the content folder. AssertRefused fills both with a
    /// marker, and the last test compares both with the shipped ones in this order.
    /// </summary>
    private static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    /// <summary>
    /// Each case changes one cell of a sheet that is otherwise as shipped, and gives the start of
    /// what the import says about it. How a comma is read depends on the column: "0,9" in
    /// distance_ramp would become 9, but "1,234" in reference_cost would become 1.234. Both are
    /// refused, as neither is what a reader of the sheet would surely take it for.
    /// </summary>
    [Fact]
    public void A_cell_read_otherwise_than_written_or_as_a_value_the_game_cant_use_is_named_and_nothing_is_written() =>
        HeadlessGame.Run(player =>
        {
            (string Sheet, int Line, string Column, string Cell, string Message)[] cases =
            [
                // Read otherwise than a reader of the sheet reads it.
                ("cars", 3, "price_cash", "5,600", "which the import would read as 0; write a whole number in digits"),
                ("cardecals", 4, "price_cash", " 1000", "which the import would read as 1000; write a whole number in digits"),
                ("cars", 4, "price_gold", "99999999999", "which the import would read as 0;"),
                ("ramp_gen", 3, "distance_ramp", "0,9", "which the import would read as 9; write a number with a decimal point"),
                ("ramp_jumps", 3, "jump_force", "NaN", "which the import would read as NaN;"),
                ("ramp_jumps", 4, "gravity", "1e400", "which the import would read as Infinity;"),
                ("ladderraces", 3, "target_time", "fast", "which the import would read as 0;"),
                ("ladderraces", 4, "target_time", "\"16.05\"", "which the import would read as 0;"),
                ("starter_packs", 3, "reference_cost", "1,234", "which the import would read as 1.234;"),
                ("upgrades", 3, "type", "Turbo", "which the import would read as Engine; write ENGINE, TURBO"),
                ("engine", 3, "engine_level", "1 ", "which the import would read as level 1, of the upper stages; write 1 or 2"),
                ("shop_iap", 3, "item_amount", "C:20,000", "which the import would read as 0 cash, 0 gold and 0 tokens;"),
                ("ramp_jumps", 5, "early_land", "0.4", "which the import would read as nothing: it would stop there;"),
                ("v_mock_opponents", 3, "upgrades", "00100", "which the import would read as nothing: it would stop there;"),

                // Read as written, but outside what the game relies on.
                ("cardecals", 4, "price_gold", "-5", "read as -5, but the game needs from 0 to 100000000 there (the decal's price in gold)"),
                ("ladderraces", 3, "fuel", "-3", "read as -3, but the game needs from 0 to 100000000 there"),
                ("zone", 3, "rank", "4", "which the import would read as Rookie; write 1, 2 or 3"),
                ("levels", 3, "min_xp", "0", "read as 0, but the game needs above 0 and at most 100000000 there"),
                ("ramp_jumps", 3, "gravity", "0", "read as 0, but the game needs above 0 and at most 100 there"),
                ("shop_iap", 15, "order", "6", "read as 6, but the game needs from 1 to 5 there (the boss car's tier)"),
                ("drawing_opponents_countries", 3, "country_enemy_draw_chance", "150", "read as 150, but the game needs from 0 to 100"),
                ("special_iap", 4, "soft_condition", "<-5", "read as Lesser -5, but the game needs from 0 to 100000000 there"),

                // Text for the player that a spreadsheet's failed formula, or blanks alone, would leave empty.
                ("cars", 5, "display_name", "#REF!", "which the import would read as the spreadsheet's error #REF!; write words"),
                ("decals", 4, "display_name", "  ", "which the import would read as no words at all;"),
                ("names", 3, "name", "#n/a", "which the import would read as the spreadsheet's error #n/a;"),
                ("ladderraces", 3, "opponent_name", "#VALUE!", "which the import would read as the spreadsheet's error #VALUE!;"),

                // A name of something that another sheet doesn't have.
                ("ladderraces", 3, "car_decal_id", "77", "which the sheet \"decals\" doesn't have in column \"id\""),
                ("boss", 3, "car_color_id", "16", "but the sheet \"colors\" has paints 0 to 15 only"),
                ("special_iap", 3, "id", "offer_x", "which the sheet \"shop_iap\" doesn't have in column \"shop_item_id\""),
                ("v_mock_opponents", 3, "part_group_id", "9999", "which the sheet \"partgroups\" doesn't have in column \"id\""),
                ("cars", 3, "model_id", "99", "but the game has no car model of that name"),
                ("partgroups", 4, "prefab_name", "Car_7_stret", "but the game has no body kit model of that name"),
            ];
            // One copy serves all the cases below, which works only because AssertRefused restores
            // the sheet after each.
            var content = ImportTests.CopySheets(player);

            foreach (var (sheet, line, column, cell, message) in cases)
            {
                // The message quotes the cell just as the case wrote it. Cells that the import
                // tells in another way, such as an empty one ("has nothing") or one with control
                // characters (escaped), can't go in the table and have their own calls below.
                AssertRefused(
                    content, sheet, text => WithCell(text, line, column, cell),
                    $"Sheet \"{sheet}\": row {line} has \"{cell}\" in column \"{column}\", {message}");
            }

            // An empty cell is told by what the column gives, here the opponent's time, as there
            // is no text to quote.
            AssertRefused(
                content, "ladderraces", text => WithCell(text, 3, "target_time", ""),
                "Sheet \"ladderraces\": row 3 has nothing in column \"target_time\", which gives the opponent's quarter-mile time");
            // Two edits of the same row, the inner one first: with a distance of 0.5, the row is
            // one whose target_time_half may not be empty.
            AssertRefused(
                content, "zone", text => WithCell(WithCell(text, 3, "distance", "0.5"), 3, "target_time_half", ""),
                "Sheet \"zone\": row 3 has nothing in column \"target_time_half\"");
            // Row 33 is the 31st row of data, as rows count from 1 and the header is row 2.
            AssertRefused(
                content, "daily_calendar", text => WithCell(text, 33, "login_reward_id", ""),
                "Sheet \"daily_calendar\": row 33 has nothing in column \"login_reward_id\", which gives the car of a car award");

            // A carriage return or an escape in a cell would move the terminal's cursor over the message.
            AssertRefused(
                content, "cars", text => WithCell(text, 3, "price_cash", "5\r\u001b[2K600"),
                "Sheet \"cars\": row 3 has \"5\\r\\u001B[2K600\" in column \"price_cash\", which the import would read as 0;");

            // With no paints at all, it is the sheet of the paints that is told.
            var paints = AssertRefused(content, "colors", text => string.Join('\n', text.Split('\n')[..2]), "Sheet \"colors\": it has no rows");
            // The boss case above expects the range "paints 0 to 15"; with only the two top lines
            // of "colors" kept, there is no last paint to end such a range with.
            Assert.DoesNotContain("paints 0 to", paints);

            // A cell that a check of places names already is named once.
            var tier = AssertRefused(content, "cars", text => WithCell(text, 3, "tier", "6"), "the career's tiers go from 1 to 5");
            // Counts the lines that name the cell, because the search in AssertRefused would pass
            // just as well if a second check reported it again.
            Assert.Single(tier.Split('\n'), line => line.Contains("row 3 has \"6\" in column \"tier\"", StringComparison.Ordinal));
        });

    /// <summary>
    /// Two kinds of spoiled header. A near miss, which differs from a known name by case, a space
    /// or an invisible character, is told with the name it resembles; a column that is gone
    /// altogether is told as missing. A near miss must be caught by its own name, or the designer
    /// would see the column in the sheet and not understand the complaint.
    /// </summary>
    [Fact]
    public void A_header_that_leaves_a_column_the_game_reads_unread_is_refused_and_nothing_is_written() =>
        HeadlessGame.Run(player =>
        {
            (string Sheet, Func<string, string> Spoil, string Message)[] cases =
            [
                ("ladderraces", text => WithHeader(text, "win_cash", "Win_cash"),
                    "Sheet \"ladderraces\": its column \"Win_cash\" is not one that the game reads; the game reads \"win_cash\""),
                ("cars", text => WithHeader(text, "price_cash", "price cash"),
                    "Sheet \"cars\": its column \"price cash\" is not one that the game reads; the game reads \"price_cash\""),
                ("boss", text => WithHeader(text, "car_color_id", "Car_Color" + ZeroWidthSpace + "_ID"),
                    $"Sheet \"boss\": its column \"Car_Color{ZeroWidthSpace}_ID\" is not one that the game reads; the game reads \"car_color_id\""),
                ("ladderraces", text => WithoutColumn(text, "win_cash"),
                    "Sheet \"ladderraces\": it has no column \"win_cash\", which every row needs: cash for a win."),
                ("zone", text => WithoutColumn(text, "fuel"), "Sheet \"zone\": it has no column \"fuel\""),
                ("master", text => WithoutColumn(text, "car_color_id"), "Sheet \"master\": it has no column \"car_color_id\""),
                ("boss", text => WithoutColumn(text, "target_time"), "Sheet \"boss\": it has no column \"target_time\""),
            ];
            var content = ImportTests.CopySheets(player);

            foreach (var (sheet, spoil, message) in cases)
                AssertRefused(content, sheet, spoil, message);
        });

    /// <summary>
    /// The counterpart of the refusals, so that the checks don't become too strict. A decimal comma
    /// in target_time ("16,81"), a plus sign, a leading zero and blanks around a header must give
    /// the same value as the shipped cell. Added columns with empty cells must change nothing, even
    /// one with a name unlike those the game reads, such as "Notes".
    /// </summary>
    [Fact]
    public void Cells_and_headers_that_read_as_written_give_the_shipped_documents() => HeadlessGame.Run(player =>
    {
        (string Sheet, Func<string, string> Change)[] cases =
        [
            ("ladderraces", text => WithCell(text, 3, "target_time", "16,81")),
            ("upgrades", text => WithCell(text, 3, "stat_power", "+7")),
            ("carcolors", text => WithCell(text, 3, "default_color_id", "04")),
            ("cars", text => WithHeader(text, "price_cash", " price_cash ")),
            ("cars", text => WithColumn(text, "price_versus")),
            ("cars", text => WithColumn(text, "Notes")),
        ];
        // Read from the game's own content folder, not from the copy, whose documents each import
        // below overwrites.
        var shipped = Documents.Select(file => File.ReadAllText(Path.Combine(App.ContentFolder, file))).ToArray();
        var content = ImportTests.CopySheets(player);

        foreach (var (sheet, change) in cases)
        {
            var file = SheetFile(content, sheet);
            var whole = File.ReadAllText(file);
            // The change is made to the whole text read just before, which is written back at the
            // end of the loop so that changes don't add up; "cars" is changed three times.
            File.WriteAllText(file, change(whole));

            Assert.Equal(0, ImportCommand.Import(content, TextWriter.Null, TextWriter.Null));
            // Compares the full text of both documents, so even a difference in formatting or
            // order fails.
            Assert.Equal(shipped, Documents.Select(document => File.ReadAllText(Path.Combine(content, document))));
            File.WriteAllText(file, whole);
        }
    });

    /// <summary>
    /// Named because it can't be seen in a string. .NET doesn't count U+200B as white space, so
    /// trimming a header, which is enough for " price_cash ", doesn't remove it.
    /// </summary>
    private const string ZeroWidthSpace = "\u200B";

    /// <returns>What the import said.</returns>
    private static string AssertRefused(string content, string sheet, Func<string, string> spoil, string message)
    {
        // Expects the import to fail with exit code 1, to say the message somewhere in its errors,
        // and to leave both documents alone. The message may be just a part of the text, so cases
        // can stop before its end.
        var (file, errors) = (SheetFile(content, sheet), new StringWriter());
        var whole = File.ReadAllText(file);
        // Marks both documents before the run, so that any write shows, even one with the right
        // content. Their folders must be there already, as File.WriteAllText doesn't make them.
        foreach (var document in Documents)
            File.WriteAllText(Path.Combine(content, document), "old");

        File.WriteAllText(file, spoil(whole));

        Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
        Assert.Contains(message, errors.ToString());
        // Both are checked, since a run that replaced one document and then refused would leave
        // the game with two that don't match.
        Assert.All(Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
        // Gives the next case an unspoiled sheet in the same folder.
        File.WriteAllText(file, whole);
        return errors.ToString();
    }

    /// <summary>
    /// A sheet's name is its file's name without the extension.
    /// </summary>
    private static string SheetFile(string content, string sheet) => Path.Combine(content, "sheets", sheet + ".tsv");

    /// <summary>
    /// The line counts from 1, as in the import's messages, so row 3 is index 2, the first below
    /// the header. A column that the header lacks gives index -1, and SetItem throws, so a mistyped
    /// column fails the test instead of leaving the sheet unchanged.
    /// </summary>
    internal static string WithCell(string sheet, int line, string column, string cell) =>
        EachLine(sheet, (index, cells, header) => index == line - 1 ? cells.SetItem(header.IndexOf(column), cell) : cells);

    /// <summary>
    /// Renames the column in the header line alone (index 1); the cells below keep their places, so
    /// just the name is wrong.
    /// </summary>
    private static string WithHeader(string sheet, string column, string header) =>
        EachLine(sheet, (index, cells, _) => index == 1 ? cells.SetItem(cells.IndexOf(column), header) : cells);

    /// <summary>
    /// Takes the cell out of each line that isn't empty, the one above the header too, so that the
    /// columns to its right stay in line with their headers.
    /// </summary>
    private static string WithoutColumn(string sheet, string column) =>
        EachLine(sheet, (_, cells, header) => cells.RemoveAt(header.IndexOf(column)));

    /// <summary>A column of empty cells, but for its header.</summary>
    private static string WithColumn(string sheet, string header) =>
        EachLine(sheet, (index, cells, _) => cells.Add(index == 1 ? header : ""));

    /// <summary>
    /// Calls the change with the line's index from 0, its cells and the header's cells, and joins
    /// the cells it returns with tabs. The lists are immutable, so an edit makes a new list and the
    /// header passed to later lines stays as it was.
    /// </summary>
    private static string EachLine(
        string sheet, Func<int, ImmutableList<string>, ImmutableList<string>, ImmutableList<string>> change)
    {
        var lines = sheet.Split('\n');
        // The header is the second line; a text with fewer than two lines throws here.
        var header = lines[1].Split('\t').ToImmutableList();
        // An empty line, such as the one that Split gives after a final line break, is kept as it
        // is. It would count as a single empty cell, so setting or removing a later column would
        // throw, and adding one would turn it into a row.
        return string.Join('\n', lines.Select((line, index) =>
            line == "" ? line : string.Join('\t', change(index, line.Split('\t').ToImmutableList(), header))));
    }
}
