/*
 * Runs the built import tool as a child process against a copied content folder that has been
 * spoiled in one way, and checks its exit code, its streams and the documents it leaves. One
 * theory looks up a row of the case table by name, builds a fixture in a fresh folder, lets the
 * row spoil the sheets, and then makes one import or hands over to the row's own routine, which
 * may start many. Each result that comes back goes through one verdict, and scratch folders must
 * be gone at the end. The cases lean on Unix: pipes, device files, links, file modes, signals and
 * a shell.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Tests;

/// <summary>
/// Sheets that aren't UTF-8 text, or aren't ordinary files of a sheet's size, and imports that run beside each other in
/// the temporary folders of an ordinary machine. Each runs the real executable, and every run ends with its documents
/// written or with a plain refusal that names the file and the place; a refused run leaves the old documents.
/// </summary>
public sealed class SheetReadingBreakTests
{
    private const string Sheet = "names";
    private const string ScratchPrefix = "vantor-import-run-";

    /// <summary>A TMPDIR given by this name alone, beside the folder that the import starts in.</summary>
    private const string Relative = "relative";

    /// <summary>
    /// Holds a reference to each bound socket, so that the garbage collector can't finalize and
    /// close it in mid-run. Bind adds to it under a lock on the list itself.
    /// </summary>
    private static readonly List<Socket> Bound = [];

    /// <summary>
    /// Names must differ, as the theory finds its row by name. Refusals are regular expressions,
    /// hence the escaped dots and plus signs. The shipped sheet ends after row 62, so appended
    /// bytes land in row 63, and a sheet with more or fewer rows moves these numbers. In the byte
    /// strings one letter is one byte; \x takes up to four hex digits, so a letter from A to F
    /// straight after an escape would be swallowed by it. Of the 15 emoji and the b before FF, the
    /// refusal quotes the last ten characters: nine emoji and the b.
    /// </summary>
    private static readonly Case[] Cases =
    [
        // Bytes that aren't UTF-8, and where they fall.
        Refused("an overlong slash", Append("x\t\xC0\xAF\n"), "row 63, column 2 has the byte C0"),
        Refused("a surrogate pair written as two", Append("x\t\xED\xA0\xBD\xED\xB8\x80\n"), "row 63, column 2 has the byte ED"),
        Refused("a byte above F4", Append("\xF5\x80\x80\x80\n"), "row 63, column 1 has the byte F5"),
        Refused("the byte FF", Append("Jos\xFF\n"), "row 63, column 1 has the byte FF after \"Jos\""),
        Refused("a letter cut at the end of the file", Append("Ren\xC3"), "row 63, column 1 has the byte C3 after \"Ren\""),
        Refused("a letter cut at the end of a row", Append("Ren\xE2\x82\nAda\n"), "row 63, column 1 has the byte E2 after \"Ren\""),
        Refused("a bad byte after letters beyond the first plane", Append(string.Concat(Enumerable.Repeat("\xF0\x9F\x98\x80", 15)) + "b\xFF\n"),
            "row 63, column 1 has the byte FF after \"…(😀){9}b\""),
        Refused("a letter cut inside a quoted cell", Append("x\t\"ab\xE2\x82\"\n"), "row 63, column 2 has the byte E2 after \"\"ab\""),
        Refused("a non-character in a name", Append("Jo\xEF\xBF\xBE\n"),
            @"row 63 has ""Jo\\uFFFE"" in column ""name"", which holds the non-character U\+FFFE: the game data can't hold it"),
        Refused("Latin-1 in the sheet list", sheets => AppendTo(Path.Combine(sheets, "tsvcfg.json"), [0x0A, 0x4A, 0xE9]),
            @"The sheet list .*tsvcfg\.json isn't UTF-8 text: line \d+, byte 2 has the byte E9"),

        // Other encodings.
        Refused("UTF-16 LE with its mark", Encoded(Encoding.Unicode, mark: true), "row 1, column 1 has the byte FF"),
        Refused("UTF-16 BE with its mark", Encoded(Encoding.BigEndianUnicode, mark: true), "row 1, column 1 has the byte FE"),
        Refused("UTF-16 LE without a mark", Encoded(Encoding.Unicode, mark: false), "row 1, column 1 has the byte 00 after \"D\", which no text holds"),
        Refused("UTF-16 BE without a mark", Encoded(Encoding.BigEndianUnicode, mark: false), "row 1, column 1 has the byte 00, which no text holds"),

        // Sizes.
        Imported("exactly 16 MiB, of blank lines at its end", sheets => PadTo(SheetOf(sheets), 16 * 1024 * 1024, (byte)'\n')),
        Refused("exactly 16 MiB, of zeros at its end", sheets => Resize(SheetOf(sheets), 16 * 1024 * 1024), "row 63, column 1 has the byte 00"),
        Refused("one byte over 16 MiB", sheets => Resize(SheetOf(sheets), (16 * 1024 * 1024) + 1), "can't be read: It is 16777217 bytes long"),
        Refused("a sparse 10 GB sheet", sheets => Resize(SheetOf(sheets), 10L * 1024 * 1024 * 1024), "can't be read: It is 10737418240 bytes long"),

        // What lies at the sheet's name.
        Imported("a link to the sheet kept outside the content", sheets =>
        {
            // Two steps up from the sheets folder leads past the content folder, so the file lies
            // where only the link can lead the import to it.
            var outside = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(sheets)!)!, "names-elsewhere.tsv");
            // Moved and not copied, because a link can't be made while a file still holds its
            // name. The bytes stay the same, so the shipped documents are still the expected
            // result.
            File.Move(SheetOf(sheets), outside);
            File.CreateSymbolicLink(SheetOf(sheets), outside);
        }),
        Refused("a link to /dev/zero", LinkTo("/dev/zero"), "is a link to /dev/zero, which is a special file"),
        Refused("a link to /dev/stdin", LinkTo("/dev/stdin"), "is a link to /dev/stdin, which is a special file"),
        Refused("a pipe", sheets => Mkfifo(SheetOf(sheets)), "is a special file, such as a pipe or a device"),
        Refused("a socket", sheets => Bind(SheetOf(sheets)), "is a special file, such as a pipe or a device"),
        Refused("a folder", sheets =>
        {
            // The file goes first, as a folder can't be made at a name that a file holds.
            File.Delete(SheetOf(sheets));
            Directory.CreateDirectory(SheetOf(sheets));
        }, "is a folder, where a file should be"),
        Refused("a link to itself", LinkTo("names.tsv"), "is a link to names.tsv, which is a link that leads round in a loop"),
        Refused("a sheet that the ordinary user may not read", sheets => Chmod("000", SheetOf(sheets)),
            "may not be read by this user", AsOrdinaryUser: true),
        Refused("the sheet list a pipe", sheets => Mkfifo(Path.Combine(sheets, "tsvcfg.json")),
            @"The sheet list .*tsvcfg\.json is a special file"),
        Refused("the sheet list naming a sheet above its folder", RenameInList("../names"), "names the sheet \"../names\", which can't be the name of a file"),
        Refused("the sheet list naming a sheet by an absolute path", RenameInList("/etc/passwd"), "names the sheet \"/etc/passwd\", which can't be the name of a file"),
        Refused("a pipe at the name of an interrupted import's journal", sheets => Mkfifo(JournalOf(sheets)),
            @"The journal .*gamedata\.xml\.journal of an import cut short can't be read: .* is a special file"),
        Refused("a link to /dev/zero at the name of an interrupted import's journal", sheets => File.CreateSymbolicLink(JournalOf(sheets), "/dev/zero"),
            @"The journal .*gamedata\.xml\.journal of an import cut short can't be read: .* is a special file"),
        Refused("a byte order mark before an interrupted import's journal",
            sheets => File.WriteAllBytes(JournalOf(sheets), [0xEF, 0xBB, 0xBF, .. "finish\n"u8]),
            @"The journal .*gamedata\.xml\.journal of an import cut short can't be read: line 1 begins with a byte order mark"),
        Refused("Latin-1 in an interrupted import's journal",
            sheets => File.WriteAllBytes(JournalOf(sheets), Encoding.Latin1.GetBytes("finish\ngamedata\xE9.xml\n")),
            @"The journal .*gamedata\.xml\.journal of an import cut short can't be read: it isn't UTF-8 text: line 2, byte 9 has the byte E9 after ""gamedata"""),
        new("a sheet saved again and again, with a name twice and without, while eight imports run", _ => { }, null, Run: SavedWhileRunning),
        new("a sheet that grows while it is read", _ => { }, null, Run: GrowingWhileRead),

        // Streams that can't be written: what the run did stands, and its exit says so.
        new("its output a full disk", _ => { }, null, Run: OutputFull),
        new("its error stream a full disk, on a refusal", _ => { }, null, Run: ErrorsFull),

        // Runs beside each other, and their temporary folders.
        new("16 imports at once in one temporary folder", _ => { }, null, Run: fixture => AtOnce(fixture, 16, ownContent: true)),
        new("a run killed holding its folder, then eight at once into its content", _ => { }, null,
            Run: fixture => KilledThenEight(fixture, () => Directory.GetDirectories(fixture.Temporary!, ScratchPrefix + "*").Length > 0)),
        new("a run killed with a draft written, then eight at once into its content", _ => { }, null,
            Run: fixture => KilledThenEight(fixture, () => File.Exists(Path.Combine(fixture.Content, ImportTests.Documents[0] + ".new")))),
        new("a link named as a scratch folder, to a folder elsewhere", _ => { }, null, Run: LinkNamedAsScratch),
        new("eight runs into one content from two temporary folders", _ => { }, null, Run: fixture => AtOnce(fixture, 8, ownContent: false, twoTemporaryFolders: true)),
        Imported("no TMPDIR", _ => { }, Temporary: null),
        Imported("a relative TMPDIR", _ => { }, Temporary: Relative),
        Imported("a TMPDIR with a line break in its path", _ => { }, Temporary: "line\nbreak"),
        Refused("a TMPDIR that doesn't exist", _ => { }, "The import can't make a folder of its own to run in, in .*missing", Temporary: "missing"),
        Refused("a TMPDIR that the ordinary user may not write into", _ => { },
            "The import can't make a folder of its own to run in, in .*read-only", AsOrdinaryUser: true, Temporary: "read-only"),
    ];

    /// <summary>
    /// Hands out only the names, since Case is a private type that holds delegates and can't stand
    /// in a public test's signature.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Select(row => row.Name)];

    /// <summary>
    /// A row without a Run is judged wholly here, by its verdict and its documents. A row with one
    /// makes its further checks inside that routine and returns the runs still to be judged, which
    /// may be none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_run_writes_its_documents_or_refuses_plainly_with_the_file_and_the_place(string name)
    {
        var row = Cases.Single(row => row.Name == name);
        var folder = Directory.CreateTempSubdirectory("vantor-reading-").FullName;
        try
        {
            // Built before the spoiling, because the fixture copies the sheets that Spoil changes
            // and hands them to the ordinary user. A sheet set to mode 000 afterwards is thus
            // closed to its own owner.
            var fixture = new Fixture(folder, row);
            row.Spoil(fixture.Sheets);
            // Without a Run the case is a single import into the fixture's content, with the row's
            // temporary folder.
            var runs = (row.Run ?? (f => [f.Import(f.Content, f.Temporary)]))(fixture);

            foreach (var said in runs)
                Assert.True(Verdict(said, row) is null, $"{name}: {Verdict(said, row)}");
            if (row.Run is null)
            {
                // "old" is the whole text of each document before a run, so a refusal that wrote
                // even part of one shows here. Rows with a Run are left out: their Refusal is null
                // though some of their runs may be refused, so it can't tell which text to expect.
                Assert.All(ImportTests.Documents, document => Assert.Equal(
                    row.Refusal is null ? File.ReadAllText(Path.Combine(App.ContentFolder, document)) : "old",
                    File.ReadAllText(Path.Combine(fixture.Content, document))));
            }

            // Skipped when the case has no temporary folder of its own or names one that was never
            // made. The path is absolute even where the import was given a relative one.
            if (fixture.Temporary is { } temporary && Directory.Exists(temporary))
                Assert.Empty(Directory.GetDirectories(temporary, ScratchPrefix + "*"));
        }
        finally
        {
            // Cases take rights away, such as mode 500 on a folder, and the owner needs them back
            // to delete the tree. A recursive chmod passes over the links it meets, so the devices
            // that some sheets link to keep their modes.
            using (var restore = Process.Start("chmod", ["-R", "u+rwx", folder]))
                restore.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Null when the run ended as the row allows: written, or refused in a few lines that name the place.</summary>
    private static string? Verdict(Said said, Case row)
    {
        // Comes first, so that a stack trace or a flood of text fails the run whatever its exit
        // code. The quoted text is cut to 2000 characters to keep the failure readable.
        if (said.Errors.Contains("Unhandled", StringComparison.Ordinal) || said.Errors.Contains("   at ", StringComparison.Ordinal) || said.Errors.Length > 2000)
            return $"exit {said.Exit}, {said.Errors[..Math.Min(2000, said.Errors.Length)]}";
        // Success takes all three signs: exit 0, a "Wrote " line and a silent error stream. If the
        // row expected a refusal, the word "imported" is returned as the failure.
        if (said.Exit == 0 && said.Output.Contains("Wrote ", StringComparison.Ordinal) && said.Errors == "")
            return row.Refusal is null || row.Run is not null ? null : "imported";
        // Runs beside each other or beside a writer may fairly lose, either to another import of
        // the same content or to the state the sheet was in. The routines that need a stricter end
        // assert it themselves.
        if (said.Exit == 1 && row.Run is not null
            && (said.Errors.StartsWith("Another import is writing the documents of ", StringComparison.Ordinal)
                || said.Errors.StartsWith("Sheet \"names\": ", StringComparison.Ordinal)))
            return null;

        // A pattern that holds "row " must come with the sheet's name as well: "row 63, column 2
        // has the byte C0" passes only if the errors also hold the prefix Sheet "names". Other
        // patterns are matched alone.
        return said.Exit == 1 && row.Refusal is { } refusal && Regex.IsMatch(said.Errors, refusal)
            && (!refusal.Contains("row ", StringComparison.Ordinal) || said.Errors.Contains($"Sheet \"{Sheet}\": ", StringComparison.Ordinal))
            ? null
            : $"exit {said.Exit}, said \"{said.Output}\" and \"{said.Errors}\"";
    }

    /// <summary>The documents are written, and the exit says so, though not one line of the output could be.</summary>
    private static Said[] OutputFull(Fixture fixture)
    {
        // Every write to /dev/full fails as if the disk had no room, so the run's account of
        // itself is lost while its documents can still be written.
        var said = fixture.Import(fixture.Content, fixture.Temporary, redirect: ">/dev/full");

        Assert.True(said.Exit == 0 && said.Errors.Contains("The import's output can't be written", StringComparison.Ordinal),
            $"exit {said.Exit}, said \"{said.Errors}\"");
        Assert.All(ImportTests.Documents, document => Assert.Equal(
            File.ReadAllText(Path.Combine(App.ContentFolder, document)), File.ReadAllText(Path.Combine(fixture.Content, document))));
        // Nothing is handed on, because Verdict would ask for a "Wrote " line and an empty error
        // stream, and this run can give neither.
        return [];
    }

    /// <summary>A refusal that nobody can read still fails the run, and leaves the old documents.</summary>
    private static Said[] ErrorsFull(Fixture fixture)
    {
        // The row's Spoil does nothing, so the cause of the refusal is made here, with a byte that
        // isn't UTF-8 at the end of the sheet.
        Append("Jos\xE9\n")(fixture.Sheets);

        var said = fixture.Import(fixture.Content, fixture.Temporary, redirect: "2>/dev/full");

        // The errors went to /dev/full and not to the test's pipe, so the exit code is the one
        // sign of the refusal that is left to check.
        Assert.True(said.Exit == 1 && said.Output == "", $"exit {said.Exit}, said \"{said.Output}\"");
        Assert.All(ImportTests.Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(fixture.Content, document))));
        // Verdict would look for the text of a refusal, which is lost, so the run isn't passed on
        // to it.
        return [];
    }

    /// <summary>A writer adds names to the sheet until the run has ended.</summary>
    private static Said[] GrowingWhileRead(Fixture fixture)
    {
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            // Shared for reading and writing, so that the writer's open handle doesn't shut the
            // import out of the sheet.
            using var sheet = new FileStream(SheetOf(fixture.Sheets), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // The running number keeps the added names apart, as a repeated name would be a reason
            // of its own to refuse the sheet.
            for (var name = 1; !stop.IsCancellationRequested; name++)
            {
                sheet.Write(Encoding.UTF8.GetBytes($"Noor Vale {name}\n"));
                sheet.Flush();
            }
        });
        var said = fixture.Import(fixture.Content, fixture.Temporary);
        // Cancelled before the wait, as the writer's loop has no other end. The wait then brings
        // up any exception of the writer and makes sure the file is closed before the folder is
        // deleted.
        stop.Cancel();
        writer.Wait();
        return [said];
    }

    /// <summary>
    /// A designer's tool saves the sheet by replacing it, each time with or without a row that repeats a name. A run that
    /// checked the one and imported the other would write a name twice; each must refuse it or write the shipped names.
    /// </summary>
    private static Said[] SavedWhileRunning(Fixture fixture)
    {
        var sheet = SheetOf(fixture.Sheets);
        var shipped = File.ReadAllText(sheet);
        // Adds a second copy of the third line. The shipped text ends with a line break, so the
        // copy becomes a row of its own, row 63.
        var repeated = shipped + shipped.Split('\n')[2] + "\n";
        using var stop = new CancellationTokenSource();
        var saver = Task.Run(() =>
        {
            for (var save = 0; !stop.IsCancellationRequested; save++)
            {
                // Written under another name and then moved over the sheet. Within one folder the
                // move swaps the file in a single step, so a reader opens one whole version or the
                // other and never a half-written one.
                File.WriteAllText(sheet + ".saving", save % 2 == 0 ? repeated : shipped);
                File.Move(sheet + ".saving", sheet, overwrite: true);
            }
        });
        // Each run has a content of its own, so none is turned away because another is writing its
        // documents. What they share is the sheet, through the links made below.
        var contents = Enumerable.Range(0, 8).Select(run => ImportTests.CopySheets(Path.Combine(fixture.Folder, $"run{run}"))).ToArray();
        foreach (var content in contents)
        {
            File.Delete(Path.Combine(content, "sheets", Sheet + ".tsv"));
            File.CreateSymbolicLink(Path.Combine(content, "sheets", Sheet + ".tsv"), sheet);
        }

        // The first ToArray starts all eight tasks before any result is awaited. Without it the
        // lazy query would start each import only after the one before had ended.
        var said = contents.Select(content => Task.Run(() => fixture.Import(content, fixture.Temporary))).ToArray().Select(run => run.Result).ToArray();
        stop.Cancel();
        saver.Wait();

        var names = File.ReadAllText(Path.Combine(App.ContentFolder, ImportTests.Documents[0]));
        for (var run = 0; run < contents.Length; run++)
        {
            var written = File.ReadAllText(Path.Combine(contents[run], ImportTests.Documents[0]));
            // A run that read the shipped version must write exactly the shipped names, and one
            // that read the repeated row must refuse it for that reason. The message tells "old"
            // apart from other text, to show whether a failed run wrote anything.
            Assert.True(said[run].Exit == 0 ? written == names : said[run].Errors.Contains("which takes one row", StringComparison.Ordinal),
                $"run {run}: exit {said[run].Exit}, {said[run].Errors}, {(written == names ? "the shipped names" : written == "old" ? "nothing" : "other names")} written");
        }

        return said;
    }

    /// <summary>
    /// Starts the imports together, each into its own content or all into the fixture's, and
    /// returns how each ended. The case must have a temporary folder, as its path is used
    /// unchecked.
    /// </summary>
    private static Said[] AtOnce(Fixture fixture, int count, bool ownContent, bool twoTemporaryFolders = false)
    {
        // Run 0 takes the fixture's content even when each has its own, so that the checks and the
        // cleared folders of the case cover it too.
        var contents = Enumerable.Range(0, count).Select(run => ownContent && run > 0 ? ImportTests.CopySheets(Path.Combine(fixture.Folder, $"run{run}")) : fixture.Content).ToArray();
        // The second folder is made in either case, but used only on request: of eight runs, 0, 2,
        // 4 and 6 then take the first and 1, 3, 5 and 7 the second.
        var temporaries = new[] { fixture.Temporary!, Directory.CreateDirectory(Path.Combine(fixture.Folder, "tmp2")).FullName };
        var runs = contents.Select((content, run) => Task.Run(() => fixture.Import(content, temporaries[twoTemporaryFolders ? run % 2 : 0]))).ToArray();
        var said = runs.Select(run => run.Result).ToArray();
        // The theory looks for leftovers only in the fixture's own temporary folder, so the second
        // one is checked here.
        Assert.Empty(Directory.GetDirectories(temporaries[1], ScratchPrefix + "*"));
        // With separate contents nothing stands in a run's way and all must succeed. In a shared
        // one the losers may be refused, as Verdict allows, but at least one has to get through.
        if (ownContent)
            Assert.All(said, run => Assert.Equal(0, run.Exit));
        else
            Assert.Contains(said, run => run.Exit == 0);
        return said;
    }

    /// <summary>
    /// The run is killed once it has come so far; the eight after it clear its scratch folder, and one of them ends what it
    /// began and writes the documents.
    /// </summary>
    private static Said[] KilledThenEight(Fixture fixture, Func<bool> isFarEnough)
    {
        // The moment to kill a run in is short, and a run that gets past it ends as it should: then another is started.
        const int Tries = 50;
        for (int attempt = 1; ; attempt++)
        {
            using var killed = fixture.Start(fixture.Content, fixture.Temporary);
            // Polls without sleeping, because the state waited for may last only a moment. The
            // check for an exit ends the wait when the run slips past it.
            while (!isFarEnough() && !killed.HasExited)
                Thread.Yield();
            killed.Kill();
            killed.WaitForExit();
            // On Unix, .NET reports a process ended by a signal as 128 plus the signal's number,
            // so SIGKILL gives 137. Any other code means the run ended before the kill reached it.
            if (killed.ExitCode == 128 + 9)
                break;
            // Another try is made only after a clean exit 0. A run that failed by itself, or a
            // fiftieth that got away, fails the test.
            Assert.True(killed.ExitCode == 0 && attempt < Tries, $"The run to be killed ended by itself {attempt} times, the last with {killed.ExitCode}.");
        }

        var said = AtOnce(fixture, 8, ownContent: false);
        Assert.All(ImportTests.Documents, document => Assert.Equal(
            File.ReadAllText(Path.Combine(App.ContentFolder, document)), File.ReadAllText(Path.Combine(fixture.Content, document))));
        // Outside the sheets only the documents may remain. A draft such as gamedata.xml.new or a
        // journal doesn't end with a document's name, so either would be listed here.
        Assert.Equal([], Directory.GetFiles(fixture.Content, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(fixture.Sheets, StringComparison.Ordinal) && !ImportTests.Documents.Any(document => file.EndsWith(document, StringComparison.Ordinal))));
        return said;
    }

    /// <summary>The folder that the link leads to keeps what it holds, and the link stays.</summary>
    private static Said[] LinkNamedAsScratch(Fixture fixture)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(fixture.Folder, "elsewhere", "inside")).Parent!.FullName;
        File.WriteAllText(Path.Combine(elsewhere, "kept.txt"), "kept");
        // Carries the prefix of a real scratch folder, so a clean-up that goes by the name alone
        // would take it for a leftover.
        var link = Path.Combine(fixture.Temporary!, ScratchPrefix + "link");
        Directory.CreateSymbolicLink(link, elsewhere);

        var said = fixture.Import(fixture.Content, fixture.Temporary);

        Assert.Equal("kept", File.ReadAllText(Path.Combine(elsewhere, "kept.txt")));
        Assert.True(Directory.Exists(Path.Combine(elsewhere, "inside")));
        Assert.Equal(elsewhere, new DirectoryInfo(link).LinkTarget);
        // Removed by the test itself, since the theory's last check would count a link to a folder
        // with this prefix as a leftover. Deleting the link leaves its target alone.
        File.Delete(link);
        return [said];
    }

    /// <summary>
    /// The journal lies beside the sheets folder, in the content, and is named after the first
    /// document.
    /// </summary>
    private static string JournalOf(string sheets) => Path.Combine(Path.GetDirectoryName(sheets)!, ImportTests.Documents[0] + ".journal");

    private static string SheetOf(string sheets) => Path.Combine(sheets, Sheet + ".tsv");

    /// <summary>Adds the bytes that the letters stand for, each from 00 to FF, at the end of the sheet.</summary>
    private static Action<string> Append(string bytes) => sheets => AppendTo(SheetOf(sheets), Encoding.Latin1.GetBytes(bytes));

    /// <summary>
    /// Writes straight after the last byte. For the sheet list the leading 0A opens a new line,
    /// which makes E9 the second byte of that line, as the refusal says.
    /// </summary>
    private static void AppendTo(string file, byte[] bytes)
    {
        using var stream = new FileStream(file, FileMode.Append);
        stream.Write(bytes);
    }

    /// <summary>
    /// GetBytes never writes a mark, so it is put in front only on request. Without one, the
    /// sheet's first letter D is 44 00 in little-endian order and 00 44 in big-endian, which is why
    /// one refusal names the byte 00 after "D" and the other names it with nothing before.
    /// </summary>
    private static Action<string> Encoded(Encoding encoding, bool mark) => sheets =>
    {
        var text = File.ReadAllText(SheetOf(sheets));
        File.WriteAllBytes(SheetOf(sheets), [.. mark ? encoding.GetPreamble() : [], .. encoding.GetBytes(text)]);
    };

    /// <summary>
    /// Unlike Resize, this writes real bytes. The size asked for must not be below the file's
    /// present length, as a negative count makes Repeat throw.
    /// </summary>
    private static void PadTo(string file, long bytes, byte filler)
    {
        var length = new FileInfo(file).Length;
        AppendTo(file, Enumerable.Repeat(filler, (int)(bytes - length)).ToArray());
    }

    /// <summary>What is added is a hole of zeros, which takes no room on the disk.</summary>
    private static void Resize(string file, long bytes)
    {
        using var stream = new FileStream(file, FileMode.Open);
        stream.SetLength(bytes);
    }

    /// <summary>
    /// The target is stored as given, and a relative one is resolved from the link's own folder. So
    /// "names.tsv" leads the link to itself.
    /// </summary>
    private static Action<string> LinkTo(string target) => sheets =>
    {
        File.Delete(SheetOf(sheets));
        File.CreateSymbolicLink(SheetOf(sheets), target);
    };

    /// <summary>
    /// Clears the name first, as mkfifo refuses one that is taken. Deleting does nothing where no
    /// file exists, which is the case for the journal.
    /// </summary>
    private static void Mkfifo(string file)
    {
        File.Delete(file);
        using var process = Process.Start("mkfifo", [file]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Takes an octal mode, such as 000 for no access or 500 for reading and entering without
    /// writing. Root isn't held back by these, so the cases that use them run as an ordinary user.
    /// </summary>
    private static void Chmod(string mode, string path)
    {
        using var process = Process.Start("chmod", [mode, path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>The socket stays open while the tests run, as closing it takes its name away.</summary>
    private static void Bind(string file)
    {
        // Binding fails on a name that is taken. The path must also fit into a Unix socket
        // address, which holds only about a hundred bytes, so a very long temporary path would
        // make this throw.
        File.Delete(file);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(file));
        lock (Bound)
            Bound.Add(socket);
    }

    /// <summary>
    /// Replaces the key as plain text, so it relies on the list's exact spacing, and a new name
    /// must need no JSON escapes. If the key isn't found the list stays as it was, and the case
    /// fails because the import succeeds.
    /// </summary>
    private static Action<string> RenameInList(string name) => sheets =>
    {
        var list = Path.Combine(sheets, "tsvcfg.json");
        File.WriteAllText(list, File.ReadAllText(list).Replace($"\"{Sheet}\": {{", $"\"{name}\": {{", StringComparison.Ordinal));
    };

    private static Case Refused(string name, Action<string> spoil, string refusal, bool AsOrdinaryUser = false, string? Temporary = "tmp") =>
        new(name, spoil, refusal, AsOrdinaryUser, Temporary);

    private static Case Imported(string name, Action<string> spoil, string? Temporary = "tmp") => new(name, spoil, null, Temporary: Temporary);

    /// <param name="Spoil">Spoils the sheets folder of the content.</param>
    /// <param name="Refusal">A pattern of the refusal; null when the run imports.</param>
    /// <param name="Temporary">The TMPDIR, under the case's folder; null to run without one.</param>
    /// <param name="Run">Runs the imports of the case in place of one run.</param>
    private sealed record Case(string Name, Action<string> Spoil, string? Refusal, bool AsOrdinaryUser = false, string? Temporary = "tmp",
        Func<Fixture, Said[]>? Run = null);

    /// <summary>
    /// Both texts are trimmed by Import, so an empty string also stands for a stream that held only
    /// white space.
    /// </summary>
    private sealed record Said(int Exit, string Output, string Errors);

    /// <summary>A content with the shipped sheets and old documents, and the case's temporary folder.</summary>
    private sealed class Fixture
    {
        private readonly Case row;

        /// <summary>
        /// The order matters: the temporary folder is made before the tree changes hands, so that
        /// it belongs to the ordinary user too, and loses its write permission last.
        /// </summary>
        public Fixture(string folder, Case row)
        {
            this.row = row;
            Folder = folder;
            Content = ImportTests.CopySheets(folder);
            Sheets = Path.Combine(Content, "sheets");
            Temporary = row.Temporary is null ? null : Path.Combine(folder, row.Temporary);
            if (row.Temporary is not (null or "missing"))
                Directory.CreateDirectory(Temporary!);
            // Only root has to hand the tree over; any other user running the tests already is the
            // ordinary one. The id 65534 must match the one that Start switches to.
            if (row.AsOrdinaryUser && Environment.UserName == "root")
            {
                using var handOver = Process.Start("chown", ["-R", "65534:65534", folder]);
                handOver.WaitForExit();
            }

            if (row.Temporary == "read-only")
                Chmod("500", Temporary!);
        }

        public string Folder { get; }

        public string Content { get; }

        public string Sheets { get; }

        /// <summary>
        /// The full path, even in the relative case, where Start passes the bare name in its place.
        /// </summary>
        public string? Temporary { get; }

        /// <param name="redirect">A redirection of the shell, such as "&gt;/dev/full", in place of the test's own pipe.</param>
        public Process Start(string content, string? temporary, string? redirect = null)
        {
            string[] command = [Path.Combine(AppContext.BaseDirectory, "Vantor.Tools"), "import", content];
            // Drops root's user, group and further groups for the import alone, so that file modes
            // bind it while the test keeps its own rights.
            if (row.AsOrdinaryUser && Environment.UserName == "root")
                command = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", .. command];
            // The tool's path becomes $0 and the rest "$@", quoted so that odd paths stay whole.
            // With exec the import takes the shell's place, so the exit code and a kill belong to
            // it directly.
            if (redirect is not null)
                command = ["/bin/sh", "-c", $"exec \"$0\" \"$@\" {redirect}", .. command];
            var start = new ProcessStartInfo(command[0], command[1..])
            {
                // A pipe, whatever the tests' own input is, so that /dev/stdin is never an ordinary file.
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = Folder,
            };
            // The child inherits the tests' environment, so TMPDIR is taken out first. Otherwise
            // the case without one would run with the machine's.
            start.Environment.Remove("TMPDIR");
            // The bare name works because the import starts in Folder, which holds the folder of
            // that name.
            if (temporary is not null)
                start.Environment["TMPDIR"] = row.Temporary == Relative && temporary == Temporary ? Relative : temporary;
            return Process.Start(start)!;
        }

        /// <inheritdoc cref="Start"/>
        public Said Import(string content, string? temporary, string? redirect = null)
        {
            using var run = Start(content, temporary, redirect);
            // Both streams are read while the import runs. If they were read only after the exit,
            // a full pipe would block the import and the wait would never see it end.
            var output = run.StandardOutput.ReadToEndAsync();
            var errors = run.StandardError.ReadToEndAsync();
            // An import stuck on a pipe or an endless device would hang the whole test run, so it
            // is killed and failed by name.
            if (!run.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                run.Kill();
                Assert.Fail($"{row.Name}: the import still ran after two minutes.");
            }

            return new(run.ExitCode, output.Result.Trim(), errors.Result.Trim());
        }
    }
}
