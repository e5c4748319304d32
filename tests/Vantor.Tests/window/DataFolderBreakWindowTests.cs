/*
 * Runs one theory over three prepared data folders, each starting from a copy of the same career.
 * The test lays out the case, records the outside folder and the career's bytes, and only then
 * starts the game. It minimises and reactivates the window until a new save shows on disk, closes
 * the game, and compares folder, career and error output with what was recorded.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, with what <see cref="OddDataFolderTests"/> does not put: the game's own
/// draft left read-only, a journal with a second name outside the folder, and a full journal whose older copy is the
/// game's own, left read-only. The game saves, closes cleanly and changes nothing outside.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderBreakWindowTests : IDisposable
{
    private const string ReadOnlyDraft = "the game's own draft, left read-only";
    private const string JournalHardLink = "a journal with a second name outside";
    private const string ReadOnlyOlder = "a full journal whose older copy is read-only";

    private const string Journal = "analytics-engine.jsonl";

    /// <summary>
    /// Made once, when the first case asks for it, and shared by the rest, so a case may change its
    /// copies but not this folder.
    /// </summary>
    private static readonly Lazy<string> PreparedCareer = new(() => DataFolderFilesTests.PrepareCareer(DateTimeOffset.UtcNow));

    private readonly VirtualDisplay display = new();

    public static TheoryData<string> Cases => [ReadOnlyDraft, JournalHardLink, ReadOnlyOlder];

    private string Outside => Path.Combine(display.Home, "outside");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_saves_closes_and_changes_nothing_outside(string what)
    {
        Directory.CreateDirectory(display.DataFolder);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "a file of the player's own"), "kept as it is\n");
        foreach (string file in Directory.GetFiles(PreparedCareer.Value))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)), overwrite: true);
        string journal = Path.Combine(display.DataFolder, Journal);
        string older = JsonLinesFile.OlderOf(journal);
        string fullJournal = new('x', 512 * 1024);
        switch (what)
        {
            case ReadOnlyDraft:
                string draft = Path.Combine(display.DataFolder, PreferenceFile.FileName + ".new");
                File.WriteAllText(draft, "{ a draft cut off");
                // The mode bars opening the draft for writing, not deleting or renaming it, since
                // on Linux those need write permission on the folder.
                File.SetUnixFileMode(draft, UnixFileMode.UserRead);
                break;
            case JournalHardLink:
                string player = Path.Combine(Outside, "a file of the player's own");
                // ln refuses a name that exists, so the journal has to go first.
                File.Delete(journal);
                // Without -s this makes a hard link: both names share one content, and a line
                // appended to the journal would show up in the player's file.
                using (Process ln = Process.Start("ln", [player, journal]))
                    ln.WaitForExit();
                break;
            // Takes every text without a branch of its own, so a new entry in Cases needs one too.
            default:
                File.WriteAllText(journal, fullJournal);
                File.WriteAllText(older, "an older journal\n");
                File.SetUnixFileMode(older, UnixFileMode.UserRead);
                break;
        }

        // Looked at after the case is laid out, so that the link made above doesn't count as a
        // change.
        string[] outsideBefore = OddThing.Look(Outside);
        string main = DataFolderFilesTests.CareerCopies(display.DataFolder)[0];
        byte[] newest = File.ReadAllBytes(main);

        var game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable);
        var log = new GameLog(game);
        string window = display.WaitForWindow();
        var waited = Stopwatch.StartNew();
        // Ends once the career's bytes differ from those before the start; the full journal's case
        // also waits until the older copy holds its 524,288 characters.
        while (File.ReadAllBytes(main).AsSpan().SequenceEqual(newest)
            || (what == ReadOnlyOlder && File.ReadAllText(older) != fullJournal))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), $"Waited in vain for a save:\n{log.Text}");
            display.Do($"windowminimize --sync {window} windowactivate --sync {window}");
            Thread.Sleep(500);
        }

        Assert.False(game.HasExited, "The game ended by itself.");
        (int exitCode, string errors) = display.Close(game, log);

        Assert.Equal(0, exitCode);
        Assert.Equal(outsideBefore, OddThing.Look(Outside));
        Assert.Equal(12, DataFolderFilesTests.RacesSaved(display.DataFolder));
        Assert.Equal(EntryKind.File, FileEntry.KindOf(DataFolderFilesTests.CareerCopies(display.DataFolder)[1]));
        Assert.DoesNotContain("already running", errors);
        Assert.DoesNotContain("full or read-only", errors);
        if (what == JournalHardLink)
            Assert.Contains($"{journal} is {FileEntry.Describe(EntryKind.Link)}", errors);
    }

    public void Dispose() => display.Dispose();
}
