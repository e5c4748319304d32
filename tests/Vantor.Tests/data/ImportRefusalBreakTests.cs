/*
 * Runs the built import executable as a child process, once for each entry of a table of cases,
 * and checks its exit code, its error text and the documents it leaves. A case names changes to
 * the sheets, an optional step that spoils other content, and optional shell redirections. The
 * test works on a fresh copy of the content in a temporary folder, applies the changes, then the
 * extra step, and only then starts the run through `/bin/sh`. Small builders such as `Cell`,
 * `Journal` and `ReaderGone` make the table's entries, and the helpers that edit a sheet's rows
 * come from `ImportRulesTests`. The runs need a Unix system with `mkfifo`, and one case needs
 * `/dev/full`.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using static Vantor.Tests.ImportRulesTests;

namespace Vantor.Tests;

/// <summary>
/// Runs of the real executable on sheets that hold what the documents can't, or what gives a player nothing, on journals of
/// an import cut short that no import wrote, and with output and error streams that are closed, full, read-only or have lost
/// their reader. Each ends with its documents written and exit 0, or with a refusal that names the place, the old documents
/// and exit 1; never with a crash.
/// </summary>
public sealed class ImportRefusalBreakTests
{
    /// <summary>A cell of the sheet "names" that no check lets through.</summary>
    private static readonly (string, Func<string, string>)[] Unwritable = [Cell("names", ("name", "Ada Stroud"), "name", "Jo\uFFFF")];

    private static readonly Case[] Cases =
    [
        // Characters that the documents can't hold, where a row's other checks don't look.
        Refused("a car id on a calendar day of cash", [Cell("daily_calendar", ("day_calendar", "0"), "login_reward_id", "car\uFFFF")],
            @"^Sheet ""daily_calendar"": row 3 has ""car\\uFFFF"" in column ""login_reward_id"", which holds the non-character U\+FFFF"),
        Refused("a car id on a calendar day of a car", [Cell("daily_calendar", ("day_calendar", "30"), "login_reward_id", "72\uFFFE")],
            @"^Sheet ""daily_calendar"": row 33 has ""72\\uFFFE"" in column ""login_reward_id"", which holds the non-character U\+FFFE"),
        Refused("a picture on the mechanic's pin, which has none", [Cell("mapinfo", ("map_item", "Mechanic"), "pic_id", "pin\u0085")],
            @"^Sheet ""mapinfo"": row 10 has ""pin\\u0085"" in column ""pic_id"", which holds the control character U\+0085"),
        Refused("a non-character of the last plane in a name", [Cell("names", ("name", "Ada Stroud"), "name", "Ada\U0010FFFF")],
            @"^Sheet ""names"": row \d+ has .* in column ""name"", which holds the non-character U\+10FFFF"),
        Refused("a non-character in an id", [Cell("upgrades", ("desc_id", "upgrade_grade_1"), "car_id", "1\uFDD0")],
            @"^Sheet ""upgrades"": row \d+ has ""1\\uFDD0"" in column ""car_id"", which holds the non-character U\+FDD0"),
        Refused("a control in a pack's amounts", [Cell("shop_iap", ("shop_item_id", "cash_1"), "item_amount", "C:5\u0001")],
            @"^Sheet ""shop_iap"": row \d+ has ""C:5\\u0001"" in column ""item_amount"", which holds the control character U\+0001"),
        Refused("a non-character after a price", [Cell("cars", ("id", "1"), "price_cash", "100\uFFFF")],
            @"^Sheet ""cars"": row 3 has ""100\\uFFFF"" in column ""price_cash"", which the import would read as 0"),
        Refused("a non-character in a list of ramps", [Cell("ladderraces", ("id", "ladder_1_1"), "id_ramp", "1;2\uFFFE")],
            @"^Sheet ""ladderraces"": row 3 has ""1;2\\uFFFE"" in column ""id_ramp"", which the import would read as 1, 0"),
        Refused("a next line after a credits heading's mark", [Cell("credits", ("1", "x"), "1", "x\u0085")],
            @"^Sheet ""credits"": row \d+ has ""x\\u0085"" in column ""1"", which the import would read as an ordinary line"),
        Refused("a non-character in a header", [("decals", text => text.Replace("\tdisplay_name\t", "\tdisplay_name\uFFFF\t", StringComparison.Ordinal))],
            @"^Sheet ""decals"": it has no column ""display_name"""),
        Refused("a control in a sheet's name in the sheet list", [], @"^Sheet ""na\\u0001mes"" is missing",
            Prepare: content => Replace(Path.Combine(content, "sheets", "tsvcfg.json"), "\"names\": {", "\"na\\u0001mes\": {")),

        // What a player is given.
        Refused("a starter pack of no car, no currency and no endless fuel",
        [
            Cell("starter_packs", ("id", "starterpack_1"), "car_id", "n/a"),
            Cell("starter_packs", ("id", "starterpack_1"), "hard_pic_id", "n/a"),
            Cell("starter_packs", ("id", "starterpack_1"), "hard_amount", ""),
            Cell("starter_packs", ("id", "starterpack_1"), "contains_unlim_fuel", "0"),
            Cell("shop_iap", ("shop_item_id", "starterpack_1"), "iap_nonconsumable", "0"),
        ], @"^Sheet ""starter_packs"": row 3, column ""soft_amount"": the starter pack starterpack_1 holds no car, cash, gold or endless fuel"),
        Refused("a starter pack of 0 cash and 0 gold",
        [
            Cell("starter_packs", ("id", "starterpack_2"), "car_id", "n/a"),
            Cell("starter_packs", ("id", "starterpack_2"), "soft_amount", "0"),
            Cell("starter_packs", ("id", "starterpack_2"), "hard_amount", "0"),
            Cell("shop_iap", ("shop_item_id", "starterpack_2"), "iap_nonconsumable", "0"),
        ], @"^Sheet ""starter_packs"": row 4, column ""soft_amount"": the starter pack starterpack_2 holds no car"),
        Imported("a starter pack of endless fuel alone",
        [
            Cell("starter_packs", ("id", "starterpack_1"), "car_id", "n/a"),
            Cell("starter_packs", ("id", "starterpack_1"), "hard_amount", "0"),
        ]),
        Refused("a calendar day of 0 cash", [Cell("daily_calendar", ("day_calendar", "0"), "login_reward_quantity", "0")],
            @"^Sheet ""daily_calendar"": row 3, column ""login_reward_quantity"": day 0 of the calendar 0 gives 0 cash"),
        Refused("a calendar day of 0 boosts", [Cell("daily_calendar", ("day_calendar", "1"), "login_reward_quantity", "0")],
            @"^Sheet ""daily_calendar"": row 4, column ""login_reward_quantity"": day 1 of the calendar 0 gives 0 boosts"),
        Imported("a calendar day of a car, whatever its amount", [Cell("daily_calendar", ("day_calendar", "30"), "login_reward_quantity", "0")]),
        Refused("a mechanic's boost of 0 races", [Cell("shop_fuel", ("order", "1"), "item_amount", "0")],
            @"^Sheet ""shop_fuel"": row 3, the mechanic's boost 1, lasts 0 races"),
        Refused("a turbo stage rated under the one before", [("upgrades", text => EachRow(text, "upgrades", (row, cells) =>
                row["car_id"] == "1" && row["type"] == "TURBO" && row["level"] == "3" ? Set(cells, text, "rating", "0") : cells))],
            @"^Sheet ""upgrades"": row \d+, column ""rating"": car 1's TURBO stage 3 rates 0, below"),
        Imported("an offer for a cash balance of at most 0", [Cell("special_iap", ("id", "offer_1_cash"), "soft_condition", "<=0")]),
        Refused("an offer for a cash balance above the largest", [Cell("special_iap", ("id", "offer_1_cash"), "soft_condition", ">2147483647")],
            @"^Sheet ""special_iap"": row 4 has "">2147483647"" in column ""soft_condition"", read as Greater 2147483647, but"),

        // Output and error streams.
        Imported("its output closed", [], Redirect: ">&-"),
        Imported("its output and error streams closed", [], Redirect: ">&- 2>&-"),
        Imported("its input and output closed", [], Redirect: "<&- >&-"),
        Imported("its output opened only for reading", [], Redirect: "1</dev/null"),
        Imported("its output a pipe whose reader has gone", [], Redirect: ReaderGone(1)),
        Refused("its error stream closed, on a refusal", Unwritable, null, Redirect: "2>&-"),
        Refused("its error stream opened only for reading, on a refusal", Unwritable, null, Redirect: "2</dev/null"),
        Refused("its output a full disk and its error stream closed, on a refusal", Unwritable, null, Redirect: ">/dev/full 2>&-"),
        Refused("its error stream a pipe whose reader has gone, on a refusal", Unwritable, null, Redirect: ReaderGone(2)),
        Refused("all three of its streams closed, on a refusal", Unwritable, null, Redirect: "<&- >&- 2>&-"),

        // The journal of an import cut short.
        Imported("a journal with a carriage return before its line break", [], Prepare: Journal("finish\r\n")),
        Refused("a journal cut by a carriage return alone", [], @"journal .* can't be read: line 1 is ""undo\\r\.\./\.\./MockReplays\.xml""",
            Prepare: Journal("undo\r../../MockReplays.xml\n")),
        Refused("a journal in UTF-16", [], @"journal .* can't be read: it isn't UTF-8 text: line 1, byte 2 has the byte 00 after ""f""",
            Prepare: Journal("finish\n", Encoding.Unicode)),
        Refused("a journal with a zero byte", [], @"journal .* can't be read: it isn't UTF-8 text: line 2, byte 1 has the byte 00",
            Prepare: Journal("finish\n\0")),
        Refused("a journal with an overlong slash", [], @"journal .* can't be read: it isn't UTF-8 text: line 2, byte 1 has the byte C0",
            Prepare: content => File.WriteAllBytes(JournalOf(content), [.. "finish\n"u8, 0xC0, 0xAF])),
        Refused("a journal cut short in its first word", [], @"journal .* can't be read: line 1 is ""fini"", and it should be",
            Prepare: Journal("fini")),
        Refused("a journal cut short in a letter", [], @"journal .* can't be read: it isn't UTF-8 text: line 2, byte 1 has the byte E2",
            Prepare: content => File.WriteAllBytes(JournalOf(content), [.. "finish\n"u8, 0xE2, 0x82])),
        Refused("a journal with a next line after its word", [], @"journal .* can't be read: line 1 is ""finish\\u0085""",
            Prepare: Journal("finish\u0085")),
    ];

    /// <summary>
    /// Only the names are handed to xunit, since a case holds delegates, which it can't serialise;
    /// the test looks the case up again by its name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Select(row => row.Name)];

    /// <summary>
    /// An importing case must exit with 0 and replace the old documents; any other must exit with 1
    /// and leave them as they were. The refusal's wording is checked last, and only where the case
    /// gives a pattern.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_run_writes_its_documents_and_exits_0_or_refuses_with_the_place_and_exits_1(string name)
    {
        // Names must be unique over the whole table: `Single` throws when two cases share one, so
        // both would fail before anything runs.
        var row = Cases.Single(row => row.Name == name);
        var folder = Directory.CreateTempSubdirectory("vantor-refusal-").FullName;
        try
        {
            // The checks below compare the documents with "old" though nothing in this method
            // writes that text, so they rely on the copy starting out with it.
            var content = ImportTests.CopySheets(folder);
            // Each change reads the file again after the one before it was written, so several
            // changes to one sheet add up. The starter pack of no car, for instance, alters four
            // cells of "starter_packs" in turn and then one of "shop_iap".
            foreach (var (sheet, change) in row.Changes)
            {
                var file = Path.Combine(content, "sheets", sheet + ".tsv");
                File.WriteAllText(file, change(File.ReadAllText(file)));
            }

            // Runs after the sheets are written and just before the import, so a journal put down
            // here is what the run finds when it starts.
            row.Prepare?.Invoke(content);

            var (exit, errors) = Import(folder, content, row.Redirect);

            // The marks of a .NET crash: the heading of an unhandled exception and the indented
            // "at" lines of a stack trace. Where the case takes the error stream away, `errors` is
            // empty and this can't fail; the exit code below must then tell a crash from a
            // refusal.
            Assert.False(errors.Contains("Unhandled", StringComparison.Ordinal) || errors.Contains("   at ", StringComparison.Ordinal),
                $"exit {exit}: {errors}");
            Assert.True(exit == (row.Imports ? 0 : 1), $"exit {exit}: {errors}");
            if (row.Imports)
            {
                Assert.All(ImportTests.Documents, document => Assert.NotEqual("old", File.ReadAllText(Path.Combine(content, document))));
                // With no change to the sheets, the result is known in full: the shipped
                // documents. A case that alters a cell may rightly give other text, so for it the
                // check above, that the old text is gone, has to do.
                if (row.Changes.Length == 0)
                {
                    // When a run starts with its output closed, a file it opens later can be given
                    // the free descriptor number, and output could land in that file. Comparing
                    // the whole text would show such stray lines in a document.
                    Assert.All(ImportTests.Documents, document => Assert.Equal(
                        File.ReadAllText(Path.Combine(App.ContentFolder, document)), File.ReadAllText(Path.Combine(content, document))));
                }
            }
            else
            {
                Assert.All(ImportTests.Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
                // `Multiline` lets a pattern's `^` match at the start of any line, so the refusal
                // needn't be the first line on the stream.
                if (row.Refusal is { } refusal)
                    Assert.True(Regex.IsMatch(errors, refusal, RegexOptions.Multiline), $"/{refusal}/ not in:\n{errors}");
            }
        }
        finally
        {
            // Also removes the named pipe and the run's own temporary folder, as both are made
            // inside this one.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <param name="redirect">Redirections of the shell that runs the executable, in place of the test's own pipes.</param>
    private static (int Exit, string Errors) Import(string folder, string content, string? redirect)
    {
        // Made for every run, though only the `ReaderGone` redirections open it; the shell finds
        // its path in the variable READER_GONE.
        var fifo = Path.Combine(folder, "reader-gone");
        Mkfifo(fifo);
        // The words after the script become `$0`, `$@`, so the paths reach the executable whole,
        // even with spaces in them. `redirect` is instead pasted into the script, because the
        // shell must parse it as syntax; null adds nothing. `exec` puts the executable in the
        // shell's place, so the exit code and the kill below concern it directly.
        var start = new ProcessStartInfo("/bin/sh",
            ["-c", $"exec \"$0\" \"$@\" {redirect}", Path.Combine(AppContext.BaseDirectory, "Vantor.Tools"), "import", content])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        // .NET takes its temporary folder from TMPDIR on Unix, so what the run leaves there stays
        // within the test's folder and goes with it.
        start.Environment["TMPDIR"] = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
        start.Environment["READER_GONE"] = fifo;
        using var run = Process.Start(start)!;
        // Both streams are read while the run goes on. Waiting for the exit first could hang: a
        // run that fills a pipe's buffer stops until someone reads it.
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            run.Kill();
            // Throws, so the exit code is never asked of a run that didn't end by itself.
            Assert.Fail("The import still ran after two minutes.");
        }

        // Waits for the output to end, but its text isn't checked. A stream that the shell
        // redirected away from its pipe simply reads as empty.
        _ = output.Result;
        return (run.ExitCode, errors.Result.Trim());
    }

    /// <summary>
    /// The stream is a pipe that had a reader when it was opened, which has gone before the run writes: a write gets a broken
    /// pipe, every time.
    /// </summary>
    private static string ReaderGone(int stream) => $"3<>\"$READER_GONE\" {stream}>\"$READER_GONE\" 3<&-";

    /// <summary>
    /// The exit code matters: without a pipe at this path, the shell's `3&lt;&gt;` would create an
    /// ordinary file there, writes to it would succeed, and the cases of a lost reader would no
    /// longer test one.
    /// </summary>
    private static void Mkfifo(string file)
    {
        using var process = Process.Start("mkfifo", [file]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// The journal lies beside the first document and has its name with ".journal" added; a case
    /// that writes to any other path leaves the import no journal to refuse.
    /// </summary>
    private static string JournalOf(string content) => Path.Combine(content, ImportTests.Documents[0] + ".journal");

    /// <summary>
    /// Writes bare bytes, so no byte order mark gets in front. In UTF-16, "finish" then begins 66
    /// 00, which is why the refusal expects the byte 00 after "f" at byte 2; `WriteAllText` with
    /// that encoding would begin the file with FF FE.
    /// </summary>
    private static Action<string> Journal(string text, Encoding? encoding = null) =>
        content => File.WriteAllBytes(JournalOf(content), (encoding ?? new UTF8Encoding(false)).GetBytes(text));

    /// <summary>
    /// Replaces each occurrence, and leaves the file as it was when `old` isn't in it. A case then
    /// runs on unspoilt content, and shows it only by failing its expectation of a refusal.
    /// </summary>
    private static void Replace(string file, string old, string replacement) =>
        File.WriteAllText(file, File.ReadAllText(file).Replace(old, replacement, StringComparison.Ordinal));

    /// <summary>
    /// `key` picks the row by a column and the value it holds at that moment, and the cell's former
    /// text is ignored. Where a change overwrites the key's own cell, as in "credits", a later
    /// change in the same case can't find the row by the old value.
    /// </summary>
    private static (string, Func<string, string>) Cell(string sheet, (string Column, string Value) key, string column, string cell) =>
        (sheet, text => Change(text, sheet, key, column, _ => cell));

    /// <summary>
    /// Pass null for `refusal` only where the redirection keeps the error text from the test; the
    /// exit code and the untouched documents are then all that is checked.
    /// </summary>
    private static Case Refused(
        string name, (string, Func<string, string>)[] changes, string? refusal, string? Redirect = null, Action<string>? Prepare = null) =>
        new(name, changes, refusal, Imports: false, Redirect, Prepare);

    /// <summary>
    /// An empty `changes` asks for more than a filled one: the documents must then equal the
    /// shipped ones, not merely differ from the old.
    /// </summary>
    private static Case Imported(
        string name, (string, Func<string, string>)[] changes, string? Redirect = null, Action<string>? Prepare = null) =>
        new(name, changes, null, Imports: true, Redirect, Prepare);

    /// <param name="Changes">Changes of the shipped sheets, each from the sheet's text to its new text.</param>
    /// <param name="Refusal">A pattern of the refusal on the error stream; null where it can't be read, or the run imports.</param>
    /// <param name="Prepare">Changes the copy of the content beyond its sheets.</param>
    private sealed record Case(
        string Name, (string Sheet, Func<string, string> Change)[] Changes, string? Refusal, bool Imports, string? Redirect,
        Action<string>? Prepare);
}
