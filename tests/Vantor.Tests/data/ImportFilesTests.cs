using System.Diagnostics;
using Vantor.Tools.Import;

namespace Vantor.Tests;

/// <summary>The files around the import: the sheet list it reads, and what its documents leave on the way.</summary>
public sealed class ImportFilesTests
{
    private const string GameData = "XML/Stats/gamedata.xml";
    private const string Replays = "MockReplays.xml";
    private const string Journal = GameData + ".journal";
    private const string SheetList = "sheets/tsvcfg.json";

    private static readonly Dictionary<string, string> ShortNames = new()
    {
        ["gamedata"] = GameData,
        ["replays"] = Replays,
        ["journal"] = Journal,
    };

    [Fact]
    public void A_sheet_list_that_cannot_be_read_or_used_is_named_with_the_place_in_it_and_nothing_is_written() =>
        HeadlessGame.Run(player =>
        {
            (string Case, Func<string, string>? Spoil, string Message)[] cases =
            [
                ("missing", null, "can't be read: Could not find file"),
                ("a comma short", text => ReplaceFirst(text, "\"gid\": \"0\",", "\"gid\": \"0\""), "can't be read at line 10, byte 7 ($.tsvs.ai_opponents): "),
                ("a word for a number", text => ReplaceFirst(text, "\"descriptorRow\": 2", "\"descriptorRow\": \"2\""), "can't be read at line 11, byte 27 ($.tsvs.ai_opponents.descriptorRow): The JSON value could not be converted"),
                ("no object", _ => "[]", "can't be read at line 1, byte 2 ($): The JSON value could not be converted"),
                ("no sheets", _ => """{ "tsvs": null }""", "can't be read: The sheet list's \"tsvs\" is null"),
                ("a sheet of nothing", text => text.Replace("\"levels\": {", "\"levels\": null, \"x\": {"), "can't be read: The sheet list's sheet \"levels\" is null"),
                ("a path for a name", text => text.Replace("\"levels\": {", "\"../levels\": {"), "names the sheet \"../levels\", which can't be the name of a file"),
                ("no header row", text => ReplaceFirst(text, "\"descriptorRow\": 2", "\"descriptorRow\": 0"), "puts the header of the sheet \"ai_opponents\" on row 0"),
            ];
            var content = ImportTests.CopySheets(player);
            var list = Path.Combine(content, SheetList);
            var shipped = File.ReadAllText(list);

            foreach (var (name, spoil, message) in cases)
            {
                File.Delete(list);
                if (spoil is not null)
                    File.WriteAllText(list, spoil(shipped));

                AssertRefused(content, $"The sheet list {list} {message}", name);
            }

            File.WriteAllText(list, shipped);
            using (new UnreadableFiles(list))
                AssertRefused(content, $"The sheet list {list} may not be read by this user", "unreadable");

            File.Delete(list);
            Directory.CreateDirectory(list);
            AssertRefused(content, $"The sheet list {list} is a folder, where a file should be.", "a folder");
            Directory.Delete(list);
            File.WriteAllText(list, shipped);
        });

    [Fact]
    public void A_sheet_that_is_no_file_or_is_not_listed_is_told_as_such_and_a_sheet_without_cars_first() => HeadlessGame.Run(player =>
    {
        var content = ImportTests.CopySheets(player);
        var (levels, list) = (Path.Combine(content, "sheets", "levels.tsv"), Path.Combine(content, SheetList));
        var (sheet, shippedList) = (File.ReadAllText(levels), File.ReadAllText(list));
        (string Case, Action Spoil, string Message)[] cases =
        [
            ("a folder", () => Directory.CreateDirectory(levels), $"Sheet \"levels\": {levels} is a folder, where a file should be."),
            ("a broken link", () => File.CreateSymbolicLink(levels, levels + ".gone"), $"Sheet \"levels\": {levels} is a link to {levels}.gone, which isn't there."),
            ("left out of the list", () => LeaveOut(list, shippedList, levels, sheet), "Sheet \"levels\" is not listed in the sheet list"),
        ];

        foreach (var (name, spoil, message) in cases)
        {
            File.Delete(levels);
            spoil();
            AssertRefused(content, message, name);
            if (Directory.Exists(levels))
                Directory.Delete(levels);

            File.Delete(levels);
            File.WriteAllText(levels, sheet);
            File.WriteAllText(list, shippedList);
        }

        var cars = Path.Combine(content, "sheets", "cars.tsv");
        File.WriteAllText(cars, string.Join('\n', File.ReadAllText(cars).Split('\n')[..2]));
        var errors = new StringWriter();
        Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
        Assert.StartsWith("Sheet \"cars\": it has no rows, as it is only its header; the game needs its rows.", errors.ToString());
    });

    /// <summary>Run by an ordinary user, for whom permissions hold; the superuser reads every file.</summary>
    [Fact]
    public void A_sheet_that_may_not_be_read_is_told_as_such()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-import-").FullName;
        try
        {
            var content = ImportTests.CopySheets(folder);
            var levels = Path.Combine(content, "sheets", "levels.tsv");
            using (var unreadable = Run("chmod", "000", levels))
                unreadable.WaitForExit();

            using var tool = RunTool(folder, content, asOrdinaryUser: true);
            var errors = tool.StandardError.ReadToEnd();
            tool.WaitForExit();

            Assert.Equal(1, tool.ExitCode);
            Assert.Equal($"Sheet \"levels\": {levels} may not be read by this user; give it the right to read the file.", errors.Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_document_that_may_not_be_replaced_keeps_its_old_text_and_leaves_no_copy_beside_it() =>
        HeadlessGame.Run(player =>
        {
            var content = ImportTests.CopySheets(player);
            var errors = new StringWriter();

            using (new Unreplaceable(Path.Combine(content, Replays)))
                Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));

            Assert.Contains($"Nothing is written, as {Path.Combine(content, Replays)} can't be", errors.ToString());
            Assert.Equal(Documents("old", "old"), Files(content));
        });

    /// <summary>
    /// What each stop of a run leaves, by the order of its steps. The next run puts it in order before it reads a sheet, so
    /// here it finds one missing, and what it put in order stays.
    /// </summary>
    [Fact]
    public void What_a_run_cut_short_left_is_put_in_order_first_and_said() => HeadlessGame.Run(player =>
    {
        (string Stop, string Left, string After, string Said)[] cases =
        [
            ("writing the drafts", "gamedata=old gamedata.new=new replays=old replays.new=ne", "gamedata=old replays=old", "before replacing"),
            ("writing the journal", "gamedata=old gamedata.new=new replays=old replays.new=new journal.new=fin", "gamedata=old replays=old", "before replacing"),
            ("after the journal", "gamedata=old gamedata.new=new replays=old replays.new=new journal=finish", "gamedata=new replays=new", "while replacing"),
            ("copying the second", "gamedata=new gamedata.old=old replays=old replays.old=ol replays.new=new journal=finish", "gamedata=new replays=new", "while replacing"),
            ("before tidying", "gamedata=new gamedata.old=old replays=new replays.old=old journal=finish", "gamedata=new replays=new", "while replacing"),
            ("tidying", "gamedata=new replays=new replays.old=old", "gamedata=new replays=new", "after replacing"),
            ("between the two, with no journal", "gamedata=new gamedata.old=old replays=old replays.new=new", "gamedata=new replays=new", "while replacing"),
            ("going back", "gamedata=new gamedata.old=old replays=old replays.old=old replays.new=new journal=undo", "gamedata=old replays=old", "while putting back"),
            ("having gone back", "gamedata=old replays=old replays.new=new journal=undo", "gamedata=old replays=old", "while putting back"),
            ("going back from a first", "gamedata=new replays=old replays.new=new journal=undo\ngamedata.xml", "replays=old", "while putting back"),
        ];
        var content = ImportTests.CopySheets(player);
        File.Delete(Path.Combine(content, "sheets", "levels.tsv"));

        foreach (var (stop, left, after, said) in cases)
        {
            Leave(content, left);
            var (output, errors) = (new StringWriter(), new StringWriter());
            Assert.Equal(1, ImportCommand.Import(content, output, errors));

            Assert.True(State(after).SequenceEqual(Files(content)), $"Cut short {stop}, the run left {string.Join(", ", Files(content))}.");
            Assert.Contains($"The last import was cut short {said} {Path.Combine(content, GameData)} and ", output.ToString());
            Assert.Contains("Sheet \"levels\" is missing", errors.ToString());
        }

        // Anything else in the journal leaves every file as it is, the journal too.
        const string Unclear = "gamedata=new gamedata.old=old replays=old journal=sideways";
        Leave(content, Unclear);
        var refusal = new StringWriter();
        Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, refusal));
        Assert.Contains($"The journal {Path.Combine(content, Journal)} of an import cut short can't be read: line 1 is \"sideways\"", refusal.ToString());
        Assert.Equal(State(Unclear), Files(content));
    });

    /// <summary>
    /// The copy of the old text is read from where the document stands. A pipe that nobody writes stands in for it, so the
    /// tool waits there until it is killed, with the first document replaced and the second not.
    /// </summary>
    [Fact]
    public void A_tool_killed_between_its_two_replacements_is_finished_by_the_next_run_even_when_that_one_fails()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-import-").FullName;
        var (newGameData, newReplays) = (ShippedText(GameData), ShippedText(Replays));
        try
        {
            var content = ImportTests.CopySheets(folder);
            var (gameData, replays) = (Path.Combine(content, GameData), Path.Combine(content, Replays));
            File.Delete(replays);
            Run("mkfifo", replays).WaitForExit();

            using (var killed = RunTool(folder, content))
            {
                try
                {
                    VirtualDisplay.WaitUntil(() => File.Exists(gameData + ".old") && !File.Exists(gameData + ".new"), "the first replacement");
                }
                finally
                {
                    killed.Kill();
                    killed.WaitForExit();
                }
            }

            Assert.Equal([newGameData, "old", newReplays], new[] { gameData, gameData + ".old", replays + ".new" }.Select(File.ReadAllText));
            var leftBehind = Assert.Single(ScratchFolders(folder));
            File.WriteAllText(Path.Combine(content, SheetList), "[]");

            using var next = RunTool(folder, content);
            var (output, errors) = (next.StandardOutput.ReadToEnd(), next.StandardError.ReadToEnd());
            next.WaitForExit();

            Assert.Equal(1, next.ExitCode);
            Assert.Equal($"The last import was cut short while replacing {gameData} and {replays}, and now each has its new text.", output.Trim());
            Assert.StartsWith($"The sheet list {Path.Combine(content, SheetList)} can't be read at line 1", errors);
            Assert.DoesNotContain("Unhandled", errors);
            Assert.Equal(Documents(newGameData, newReplays), Files(content));
            Assert.False(Directory.Exists(leftBehind), $"The killed run's scratch folder {leftBehind} is still there.");
            Assert.Empty(ScratchFolders(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The folders that runs of the tool made for themselves in a temporary folder; the content copy is none.</summary>
    private static string[] ScratchFolders(string folder) =>
        [.. Directory.GetDirectories(folder).Where(path => Path.GetFileName(path) != "content")];

    /// <summary>
    /// A disk with room for some of the steps only: a small file system in a mount namespace of the tool's own, which an
    /// ordinary user may make too. Whatever step finds the disk full, both documents keep their old text, nothing is left
    /// beside them, and the next run, on a roomy disk, finds nothing to install.
    /// </summary>
    [Fact]
    public void A_disk_that_fills_during_the_write_leaves_both_documents_old_and_nothing_for_the_next_run()
    {
        // Larger than the new game data, so that a disk with room for the drafts has none for a copy of it.
        var large = new string('o', 2_000_000);
        var (newGameData, newReplays) = (Pages(ShippedText(GameData)), Pages(ShippedText(Replays)));
        (string Step, string Large, long Room, string Unwritten)[] cases =
        [
            ("the first draft", GameData, newGameData / 2, GameData + ".new"),
            ("the journal", GameData, newGameData + newReplays, Journal),
            ("the copy of the old game data", GameData, newGameData + newReplays + 65536, GameData + ".old"),
            ("the copy of the old replays, the game data replaced", Replays, newGameData + newReplays + 65536, Replays + ".old"),
        ];

        foreach (var (step, largeDocument, room, unwritten) in cases)
        {
            var folder = Directory.CreateTempSubdirectory("vantor-import-").FullName;
            try
            {
                var content = ImportTests.CopySheets(folder);
                File.WriteAllText(Path.Combine(content, largeDocument), large);
                var disk = Directory.CreateDirectory(Path.Combine(folder, "disk")).FullName;
                var taken = Directory.GetFiles(content, "*", SearchOption.AllDirectories).Sum(file => Pages(new FileInfo(file).Length));

                var (first, next, after) = RunOnSmallDisk(folder, content, disk, taken + room);

                Assert.True(first.Exit == 1, $"{step}: {first.Errors}");
                var said = $"Nothing is written, as {Path.Combine(disk, unwritten)} can't be: ";
                Assert.True(first.Errors.StartsWith(said, StringComparison.Ordinal) && IsForWantOfSpace(first.Errors), $"{step}: {first.Errors}");
                Assert.Equal(("", 1), (next.Output, next.Exit));
                Assert.Equal(
                    Documents(largeDocument == GameData ? large : "old", largeDocument == Replays ? large : "old"), Files(after));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Imports on a disk of that many bytes, then again with the disk grown and a sheet list that stops the run at once.
    /// </summary>
    /// <returns>What each run said, and the content as the second left it.</returns>
    private static ((int Exit, string Output, string Errors) First, (int Exit, string Output, string Errors) Next, string After)
        RunOnSmallDisk(string folder, string content, string disk, long bytes)
    {
        var after = Path.Combine(folder, "after");
        const string Script = """
            set -e
            mount -t tmpfs -o size="$4" tmpfs "$2"
            cp -r "$1/." "$2"
            "$3" import "$2" >"$5/first.out" 2>"$5/first.err" || echo $? >"$5/first.exit"
            mount -t tmpfs -o remount,size=64m tmpfs "$2"
            echo '[]' >"$2/sheets/tsvcfg.json"
            "$3" import "$2" >"$5/next.out" 2>"$5/next.err" || echo $? >"$5/next.exit"
            mkdir "$6" && cp -r "$2/." "$6"
            """;
        string[] namespaces = Environment.UserName == "root" ? ["--mount"] : ["--user", "--map-root-user", "--mount"];
        var tool = Path.Combine(AppContext.BaseDirectory, "Vantor.Tools");
        using var shell = Process.Start(new ProcessStartInfo(
            "unshare", [.. namespaces, "sh", "-c", Script, "sh", content, disk, tool, $"{bytes}", folder, after])
        {
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = folder },
        })!;
        var failure = shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        Assert.True(shell.ExitCode == 0, failure);

        (int, string, string) Said(string run) => (
            File.Exists(Path.Combine(folder, run + ".exit")) ? int.Parse(File.ReadAllText(Path.Combine(folder, run + ".exit"))) : 0,
            File.ReadAllText(Path.Combine(folder, run + ".out")).Trim(),
            File.ReadAllText(Path.Combine(folder, run + ".err")).Trim());
        return (Said("first"), Said("next"), after);
    }

    /// <summary>The system's words, which differ between a file that is made at its full size and one that grows.</summary>
    private static bool IsForWantOfSpace(string message) =>
        message.Contains("No space left on device", StringComparison.Ordinal) || message.Contains("the disk was full", StringComparison.Ordinal);

    /// <summary>What a text takes of a small disk, which gives room by the page.</summary>
    private static long Pages(string text) => Pages(System.Text.Encoding.UTF8.GetByteCount(text));

    private static long Pages(long bytes) => (bytes + 4095) / 4096 * 4096;

    private static void AssertRefused(string content, string message, string name)
    {
        var errors = new StringWriter();
        Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
        Assert.True(errors.ToString().Contains(message, StringComparison.Ordinal), $"{name}: {errors}");
        Assert.Equal(Documents("old", "old"), Files(content));
    }

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        var place = text.IndexOf(old, StringComparison.Ordinal);
        return text[..place] + replacement + text[(place + old.Length)..];
    }

    /// <summary>The two documents in the order of <see cref="Files"/>.</summary>
    private static List<(string File, string Text)> Documents(string gameData, string replays) =>
        [(Replays, replays), (GameData, gameData)];

    /// <summary>
    /// Files and their texts, in the order of <see cref="Files"/>, from a line such as "gamedata=new replays.old=old": the
    /// documents and the journal by short names, with what follows them.
    /// </summary>
    private static List<(string File, string Text)> State(string line) =>
    [
        .. line.Split(' ')
            .Select(file => file.Split('=', 2))
            .Select(file => (FileNamed(file[0]), file[1]))
            .OrderBy(file => file.Item1, StringComparer.Ordinal),
    ];

    /// <summary>"replays.old" is the copy of the replays' document.</summary>
    private static string FileNamed(string shortName)
    {
        var name = shortName.Split('.')[0];
        return ShortNames[name] + shortName[name.Length..];
    }

    /// <summary>Puts just those files beside the sheets.</summary>
    private static void Leave(string content, string state)
    {
        foreach (var (file, _) in Files(content))
            File.Delete(Path.Combine(content, file));

        foreach (var (file, text) in State(state))
            File.WriteAllText(Path.Combine(content, file), text);
    }

    /// <summary>Every file beside the sheets, with its text, in order.</summary>
    private static List<(string File, string Text)> Files(string content) =>
    [
        .. Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file))
            .Where(file => !file.StartsWith("sheets/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => (file, File.ReadAllText(Path.Combine(content, file)))),
    ];

    private static string ShippedText(string document) => File.ReadAllText(Path.Combine(App.ContentFolder, document));

    private static Process Run(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

    /// <summary>The tool's own scratch folder, which a kill leaves behind, goes into the given folder.</summary>
    /// <param name="asOrdinaryUser">For the superuser, hands the folder to a user without privileges, and runs the tool as that user.</param>
    private static Process RunTool(string folder, string content, bool asOrdinaryUser = false)
    {
        string[] command = [Path.Combine(AppContext.BaseDirectory, "Vantor.Tools"), "import", content];
        if (asOrdinaryUser && Environment.UserName == "root")
        {
            using (var handOver = Run("chown", "-R", "65534:65534", folder))
                handOver.WaitForExit();

            command = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", .. command];
        }

        return Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = folder },
        })!;
    }

    /// <summary>Writes the sheet list without the sheet, whose file stays.</summary>
    private static void LeaveOut(string list, string shippedList, string sheet, string sheetText)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(shippedList)!;
        json["tsvs"]!.AsObject().Remove(Path.GetFileNameWithoutExtension(sheet));
        File.WriteAllText(list, json.ToJsonString());
        File.WriteAllText(sheet, sheetText);
    }

    /// <summary>
    /// Keeps a file from being replaced until disposed. For the superuser the file is made immutable, so that it can still be
    /// copied beside itself; for others its folder is made read-only, which stops its draft already.
    /// </summary>
    private sealed class Unreplaceable : IDisposable
    {
        private readonly (string Program, string Path) change;

        public Unreplaceable(string file)
        {
            change = Environment.UserName == "root" ? ("chattr", file) : ("chmod", Path.GetDirectoryName(file)!);
            Change(change.Program == "chattr" ? "+i" : "a-w");
        }

        public void Dispose() => Change(change.Program == "chattr" ? "-i" : "u+w");

        private void Change(string how)
        {
            using var process = Run(change.Program, how, change.Path);
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
    }
}
