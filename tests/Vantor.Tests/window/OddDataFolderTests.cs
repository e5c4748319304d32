/*
 * Runs the real game on a copied career in which an odd thing stands at certain file names. Cases
 * pairs every odd thing with both groups of names, and the theory places it, records the state of
 * the folders, launches the game and calls NudgeUntil to provoke saves. Whether a save should
 * succeed decides what is awaited and compared: changed career bytes in one case, a complaint in
 * the error stream and untouched files in the other.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, with an odd thing at the lock, or at the career's draft and a journal:
/// it opens its window, plays, closes cleanly, keeps the career, makes or changes nothing outside, and says why.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class OddDataFolderTests : IDisposable
{
    private const string LockGroup = "the lock";
    private const string DraftGroup = "the career's draft and a journal";

    /// <summary>
    /// Prepared once, on first use, and shared by the cases, which only copy files out of it.
    /// </summary>
    private static readonly Lazy<string> PreparedCareer = new(() => DataFolderFilesTests.PrepareCareer(DateTimeOffset.UtcNow));

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case meets the folders of
    /// another.
    /// </summary>
    private readonly VirtualDisplay display = new();

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (string what in OddThing.All)
            {
                cases.Add(LockGroup, what);
                cases.Add(DraftGroup, what);
            }

            return cases;
        }
    }

    private string Outside => Path.Combine(display.Home, "outside");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_closes_keeps_its_career_touches_nothing_outside_and_says_why(string where, string what)
    {
        string[] names = where == LockGroup
            ? [FolderLock.FileName]
            : [PreferenceFile.FileName + ".new", "analytics-engine.jsonl"];
        // Fails at once if a name used here is no longer among the game's own, as the odd thing
        // would then stand where nothing looks.
        Assert.All(names, name => Assert.Contains(name, DataFolderFiles.Names));
        Directory.CreateDirectory(display.DataFolder);
        Directory.CreateDirectory(Outside);
        foreach (string file in Directory.GetFiles(PreparedCareer.Value))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)), overwrite: true);
        // Comes after the copying, which could otherwise write through a link or fail on what
        // stands there. File.Delete passes over a name that the career lacks.
        foreach (string name in names)
        {
            File.Delete(Path.Combine(display.DataFolder, name));
            OddThing.Put(Path.Combine(display.DataFolder, name), what, Outside);
        }

        // Recorded once the odd things are in place and before the launch, so that a later
        // difference comes from the run.
        string[] outsideBefore = OddThing.Look(Outside);
        string[] placesBefore = [.. names.Select(name => DataFolderFilesTests.Look(display.DataFolder, name))];
        byte[][] copies = [.. DataFolderFilesTests.CareerCopies(display.DataFolder).Select(File.ReadAllBytes)];

        EntryKind? kind = OddThing.TrueKind(what);

        // A lock that links to a file is held where it leads; a file at a draft's name is the game's own leftover.
        bool saves = (where == LockGroup && what == OddThing.LinkOut) || (where == DraftGroup && kind is null);
        string place = Path.Combine(display.DataFolder, names[0]);
        // Names only the first place; for the draft group the journal's complaint is checked after
        // closing.
        string told = kind is null ? $"{place} can't be opened" : $"{place} is {FileEntry.Describe(kind.Value)}";
        string main = DataFolderFilesTests.CareerCopies(display.DataFolder)[0];

        var game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable);
        // Attached before any waiting, since it collects the error stream from here on; Close is
        // given it for the same reason.
        var log = new GameLog(game);
        string window = display.WaitForWindow();
        // A save shows as main differing from copies[0], its bytes before the launch.
        if (saves)
            NudgeUntil(window, () => !File.ReadAllBytes(main).AsSpan().SequenceEqual(copies[0]), "a save", log);
        else
            NudgeUntil(window, () => log.Says(told), told, log);
        Assert.False(game.HasExited, "The game ended by itself.");
        (int exitCode, string errors) = display.Close(game, log);

        Assert.Equal(0, exitCode);
        Assert.Equal(outsideBefore, OddThing.Look(Outside));
        Assert.DoesNotContain("already running", errors);
        // A successful save changes the copies, so the byte comparisons further down hold only for
        // the other cases.
        if (saves)
        {
            Assert.Equal(12, DataFolderFilesTests.RacesSaved(display.DataFolder));
            Assert.Equal(EntryKind.File, FileEntry.KindOf(DataFolderFilesTests.CareerCopies(display.DataFolder)[1]));
            return;
        }

        Assert.Equal(copies, DataFolderFilesTests.CareerCopies(display.DataFolder).Select(File.ReadAllBytes).ToArray());
        Assert.Equal(placesBefore, names.Select(name => DataFolderFilesTests.Look(display.DataFolder, name)).ToArray());
        Assert.DoesNotContain("now holds", errors);
        // Kind can't be null here: a draft case without one counts as saving and has returned
        // above.
        if (where == DraftGroup)
            Assert.Contains($"{Path.Combine(display.DataFolder, names[1])} is {FileEntry.Describe(kind!.Value)}", errors);
    }

    /// <summary>Sends the game to the background and back, which has it save, until what is awaited comes.</summary>
    private void NudgeUntil(string window, Func<bool> isDone, string what, GameLog log)
    {
        var waited = Stopwatch.StartNew();
        // The condition is tested before each nudge, so nothing is sent once it holds.
        while (!isDone())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), $"Waited in vain for {what}:\n{log.Text}");
            display.Do($"windowminimize --sync {window} windowactivate --sync {window}");
            Thread.Sleep(500);
        }
    }

    public void Dispose() => display.Dispose();
}
