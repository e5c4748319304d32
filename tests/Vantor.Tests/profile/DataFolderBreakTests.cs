/*
 * Plants odd entries, such as sockets, link loops and hard links, at names in a temporary data
 * folder, then reads, saves, appends to a journal or plays a headless game over them. Put makes
 * the entry, and where it points out of the data folder its target goes into a second temporary
 * folder. Most tests seed good copies first, plant, take a snapshot of that second folder, run the
 * step through Within, and compare the snapshot afterwards. Log lines gather in a list from
 * construction to Dispose, while the headless game reports its own problems through its player.
 */
using System.Collections.Immutable;
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// Odd things that the data folder may hold beside those of <see cref="DataFolderFilesTests"/>, at the career's copies,
/// the lock, the journals and their older copies, and at the moments when they are written: the save, the roll-over of a
/// full journal, the setting aside of a damaged copy. Whatever lies there, nothing waits, nothing outside the folder is
/// made or changed, both copies of the career are kept, and the log calls what lies there what it is.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderBreakTests : IDisposable
{
    /// <summary>
    /// These texts both name a case in the theory data and select the branch in Put. A text without
    /// a branch there becomes a link to nowhere, so a new kind needs its own branch.
    /// </summary>
    private const string Socket = "a socket";
    private const string HardLinkOut = "a second name of a file outside";
    private const string LinkLoop = "a link that leads to itself";
    private const string Folder = "a folder";
    private const string LinkOut = "a link out of the folder";
    private const string ReadOnlyLeftover = "a read-only file of the game's own";
    private const string LinkToFolderOut = "a link to a folder outside";
    private const string Huge = "a file larger than any career";

    /// <summary>
    /// This only bounds a hang: a step that finishes sooner returns at once, so a generous limit
    /// costs nothing when the tests pass.
    /// </summary>
    private static readonly TimeSpan UsualTime = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Prepared on first use and then shared by the cases that need it, so they copy its files out
    /// and must not change them in place.
    /// </summary>
    private static readonly Lazy<string> PreparedCareer =
        new(() => DataFolderFilesTests.PrepareCareer(new PlaythroughOptions().StartTime));

    private readonly string folder = Directory.CreateTempSubdirectory("vantor-break-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("vantor-outside-").FullName;
    private readonly List<string> said = [];

    // A bound socket's file lasts as long as the socket.
    private readonly List<IDisposable> sockets = [];

    public DataFolderBreakTests() => Log.Written += Record;

    public static TheoryData<string, string, string?> CareerCases => new()
    {
        // The name, what lies there, and the words that the log must use for it, or null when the save must go ahead.
        { PreferenceFile.FileName, HardLinkOut, null },
        { PreferenceFile.FileName + ".previous", HardLinkOut, null },
        { PreferenceFile.FileName + ".previous", LinkOut, null },
        { PreferenceFile.FileName + ".previous", Folder, FileEntry.Describe(EntryKind.Folder) },
        { PreferenceFile.FileName + ".previous", Socket, FileEntry.Describe(EntryKind.SpecialFile) },
        { PreferenceFile.FileName + ".previous", LinkLoop, FileEntry.Describe(EntryKind.LinkLoop) },
        { PreferenceFile.FileName + ".new", ReadOnlyLeftover, null },
        { PreferenceFile.FileName + ".new", LinkLoop, FileEntry.Describe(EntryKind.LinkLoop) },
        { PreferenceFile.FileName + ".new", Socket, FileEntry.Describe(EntryKind.SpecialFile) },
        { PreferenceFile.FileName + ".new", HardLinkOut, null },
        { FolderLock.FileName, Socket, FileEntry.Describe(EntryKind.SpecialFile) },
        { FolderLock.FileName, LinkLoop, FileEntry.Describe(EntryKind.LinkLoop) },
        { FolderLock.FileName, HardLinkOut, null },
    };

    /// <summary>
    /// The hard link has words only at the journal's own name, where an append in place would also
    /// change the file outside. With null words the test checks just that the outside folder is
    /// unchanged.
    /// </summary>
    public static TheoryData<string, bool, string?> JournalCases => new()
    {
        // What lies at the journal's name, or at its older copy's when the journal is full, and the words for it.
        { HardLinkOut, false, FileEntry.Describe(EntryKind.Link) },
        { Socket, false, FileEntry.Describe(EntryKind.SpecialFile) },
        { LinkLoop, false, FileEntry.Describe(EntryKind.LinkLoop) },
        { Folder, true, FileEntry.Describe(EntryKind.Folder) },
        { LinkOut, true, FileEntry.Describe(EntryKind.Link) },
        { HardLinkOut, true, null },
        { Socket, true, FileEntry.Describe(EntryKind.SpecialFile) },
    };

    public static TheoryData<string, string?> EveryNameCases => new()
    {
        // What lies at every name of the game's files, and the words for it, or null when the career must be saved.
        { HardLinkOut, null },
        { Socket, FileEntry.Describe(EntryKind.SpecialFile) },
        { LinkLoop, FileEntry.Describe(EntryKind.LinkLoop) },
        { LinkToFolderOut, FileEntry.Describe(EntryKind.Folder) },
    };

    /// <summary>
    /// A link to a folder is called a link here, where a folder belongs, but a folder in
    /// EveryNameCases, where a file belongs. The text "a file" is not a kind that Put knows, so the
    /// test writes that file itself.
    /// </summary>
    public static TheoryData<string, string> FolderCases => new()
    {
        // What lies where the game keeps a folder of its own, and the words for it.
        { "a file", FileEntry.Describe(EntryKind.File) },
        { LinkToFolderOut, FileEntry.Describe(EntryKind.Link) },
    };

    private string Main => Path.Combine(folder, PreferenceFile.FileName);

    private string Previous => Main + ".previous";

    public void Dispose()
    {
        // The event is static, so without this the finished test's object would stay reachable and
        // go on recording.
        Log.Written -= Record;
        sockets.ForEach(socket => socket.Dispose());
        // A recursive delete removes a link itself and does not walk into its target, so planted
        // links and loops do not lead it astray.
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [MemberData(nameof(CareerCases))]
    public void At_the_save_an_odd_thing_beside_the_career_changes_nothing_outside_keeps_both_copies_and_is_named(
        string name, string what, string? words)
    {
        // The second save moves the first into the previous copy, leaving 12 in the main file and
        // 11 in the previous one.
        SaveRaces(11);
        SaveRaces(12);
        // Taken before Put, which deletes the file at the planted name.
        byte[][] copies = [File.ReadAllBytes(Main), File.ReadAllBytes(Previous)];
        string path = Path.Combine(folder, name);
        Put(path, what);
        // Taken after Put, because planting may itself create a file outside.
        string[] outsideBefore = OddThing.Look(outside);

        bool isSaved = Within(() =>
        {
            // The lock's own name is among the cases, so taking the lock must also happen under
            // the time limit.
            using var folderLock = new FolderLock(folder);
            var file = new PreferenceFile(folder, folderLock);
            Assert.Equal(12L, Convert.ToInt64(file.Read()["races"]));
            return file.TryWrite(Races(13));
        });

        Assert.Equal(outsideBefore, OddThing.Look(outside));
        // An odd entry must not be reported as a full disk or a second running game.
        Assert.DoesNotContain(said, line => line.Contains("full or read-only") || line.Contains("already running"));
        if (words is not null)
            Assert.True(said.Any(line => line.Contains($"{path} is {words}")), string.Join("\n", said));
        if (isSaved)
        {
            Assert.Equal(13L, Races(Main));
            // After saving 13 over 12, the previous copy should hold 12. A folder, socket or link
            // loop planted at that name may still be there and cannot be read as a career, so
            // those cases skip the check.
            if (name != PreferenceFile.FileName + ".previous" || what is HardLinkOut or LinkOut)
                Assert.Equal(12L, Races(Previous));
            return;
        }

        // A refused save is allowed only for cases with words, and both copies must then be byte
        // for byte as before. With a folder, socket or loop at the previous name this read would
        // throw, so those cases pass only if the save succeeds.
        Assert.NotNull(words);
        Assert.Equal(copies, [File.ReadAllBytes(Main), File.ReadAllBytes(Previous)]);
    }

    [Fact]
    public void A_damaged_career_is_set_aside_past_a_link_to_nowhere_at_the_first_aside_name_and_the_next_save_goes_ahead()
    {
        SaveRaces(11);
        SaveRaces(12);
        File.WriteAllText(Main, "{ half a career");
        // A move or write that followed this link would create "nothing" outside, which the check
        // for an empty folder catches. The name counts as taken, so the damaged text must land at
        // number 2.
        File.CreateSymbolicLink(Main + ".damaged-1", Path.Combine(outside, "nothing"));

        bool isSaved = Within(() =>
        {
            var file = new PreferenceFile(folder);
            Assert.Equal(11L, Convert.ToInt64(file.Read()["races"]));
            return file.TryWrite(Races(12));
        });

        Assert.Empty(Directory.GetFileSystemEntries(outside));
        Assert.True(isSaved, string.Join("\n", said));
        Assert.Equal("{ half a career", File.ReadAllText(Main + ".damaged-2"));
    }

    [Fact]
    public void A_career_file_larger_than_any_career_is_set_aside_unread_and_the_previous_copy_plays()
    {
        SaveRaces(11);
        SaveRaces(12);
        Put(Main, Huge);

        long races = Within(() => Convert.ToInt64(new PreferenceFile(folder).Read()["races"]));

        Assert.Equal(11L, races);
        // The full length, one byte over the limit, shows that the file was set aside whole and
        // not cut short.
        Assert.Equal(PreferenceFile.LargestBytes + 1, new FileInfo(Main + ".damaged-1").Length);
        Assert.Contains(said, line => line.Contains("more than a preferences file ever is"));
    }

    [Theory]
    [MemberData(nameof(JournalCases))]
    public void A_journal_with_an_odd_thing_at_its_name_or_its_older_copy_writes_nothing_outside_and_names_it(
        string what, bool isAtOlder, string? words)
    {
        using var game = new HeadlessGame(new() { DataSubfolder = "Vantor" });
        string journal = Path.Combine(game.DataFolder, "crashes.jsonl");
        string place = isAtOlder ? JsonLinesFile.OlderOf(journal) : journal;
        // This leaves 101 of the 120 bytes used. The two events need at least 18 and 19 bytes with
        // their line ends, 138 in total, so they cannot both fit and the journal must roll over.
        if (isAtOlder)
            File.WriteAllText(journal, new string('x', 100) + "\n");
        Put(place, what);
        string[] outsideBefore = OddThing.Look(outside);

        string[] problems = Within(() => game.Read(player =>
        {
            player.StartToMenu();
            var lines = new JsonLinesFile(journal, maxBytes: 120);
            lines.Append(json => json.WriteString("event", "first"));
            lines.Append(json => json.WriteString("event", "second"));
            string[] seen = [.. player.Problems];
            player.Quit();
            return seen;
        }));

        Assert.Equal(outsideBefore, OddThing.Look(outside));
        if (words is not null)
            Assert.True(problems.Any(line => line.Contains($"{place} is {words}")), string.Join("\n", problems));
    }

    /// <summary>
    /// From the start through a save, a trip to the background, the quit question and the close: every file the game
    /// keeps is read, written or rolled over at one of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryNameCases))]
    public void With_an_odd_thing_at_every_name_the_game_plays_closes_writes_nothing_outside_and_makes_nothing_else(
        string what, string? words)
    {
        using var game = new HeadlessGame(new() { DataSubfolder = "Vantor" });
        foreach (string file in Directory.GetFiles(PreparedCareer.Value))
            File.Copy(file, Path.Combine(game.DataFolder, Path.GetFileName(file)));
        // Kept from before planting, to prove later that a refused save left both copies alone.
        byte[][] copies = [.. DataFolderFilesTests.CareerCopies(game.DataFolder).Select(File.ReadAllBytes)];
        // Put keeps the content of an existing file only for a hard link, so only then can the
        // career copies be replaced and still be played. The other kinds would destroy them, so
        // they go at the remaining names.
        bool isAtTheCareer = what == HardLinkOut;
        foreach (string name in DataFolderFiles.Names)
        {
            if (isAtTheCareer || !DataFolderFilesTests.CareerCopies(game.DataFolder).Contains(Path.Combine(game.DataFolder, name)))
                Put(Path.Combine(game.DataFolder, name), what);
        }

        string[] outsideBefore = OddThing.Look(outside);

        (string question, string[] problems) = Within(() => game.Read(player =>
        {
            player.StartToMenu();
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            player.Minimise(TimeSpan.FromMinutes(1)).WaitSeconds(1);
            // The refusal may show only after the save call returns, so the test waits for it
            // before opening the quit question, whose text depends on it.
            if (words is not null)
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the refused save");
            player.Press(Key.Escape).Settle();
            string seen = string.Join(" | ", player.Texts);
            string[] logged = [.. player.Problems];
            player.Quit();
            return (seen, logged);
        }));

        Assert.Equal(outsideBefore, OddThing.Look(outside));
        // A file that could not be read is set aside beside its name.
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder).Select(Path.GetFileName)
            .Select(name => name!.Split(".damaged-")[0]).Except(DataFolderFiles.Names.Select(name => name.Split('/')[0])));
        Assert.DoesNotContain(problems, line => line.Contains("full or read-only") || line.Contains("already running"));
        if (words is null)
        {
            Assert.Contains("Your progress is saved.", question);
            Assert.Equal(12, DataFolderFilesTests.RacesSaved(game.DataFolder));
            return;
        }

        Assert.Contains("something stands in the way", question);
        Assert.DoesNotContain("is saved", question);
        Assert.Equal(copies, [.. DataFolderFilesTests.CareerCopies(game.DataFolder).Select(File.ReadAllBytes)]);
        // The refused save must be put down to the draft's name, because the career copies
        // themselves are untouched in these cases.
        string draft = Path.Combine(game.DataFolder, PreferenceFile.FileName + ".new");
        Assert.True(problems.Any(line => line.Contains($"{draft} is {words}")), string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(FolderCases))]
    public void What_lies_where_a_folder_of_the_game_goes_is_left_and_called_what_it_is(string what, string words)
    {
        // The folder is taken from the first listed name with a slash: "a/b" would give "a". It
        // does not exist yet, so the planted entry is the first thing there.
        string place = Path.Combine(folder, Path.GetDirectoryName(DataFolderFiles.Names.First(name => name.Contains('/')))!);
        if (what == LinkToFolderOut)
            Put(place, what);
        else
            File.WriteAllText(place, "a file of the player's own");
        string[] outsideBefore = OddThing.Look(outside);

        var refusal = Assert.Throws<InTheWayException>(() => DataFolderFile.EnsureFolder(place));

        Assert.Equal($"{place} is {words}, so it is left as it is.", refusal.Message);
        Assert.Equal(outsideBefore, OddThing.Look(outside));
    }

    private static ImmutableDictionary<string, object> Races(int races) =>
        ImmutableDictionary<string, object>.Empty.Add("races", races);

    /// <summary>
    /// Reads one copy in a folder of its own, because PreferenceFile opens a fixed name. With no
    /// previous copy beside it, a damaged file cannot be hidden by a fallback, and the folder under
    /// test is not touched.
    /// </summary>
    private static long Races(string file)
    {
        string alone = Directory.CreateTempSubdirectory("vantor-copy-").FullName;
        File.Copy(file, Path.Combine(alone, PreferenceFile.FileName));
        object races = new PreferenceFile(alone).Read()["races"];
        Directory.Delete(alone, recursive: true);
        return Convert.ToInt64(races);
    }

    /// <summary>Runs the step, failing when it waits on what lies in the folder for longer than a step ever takes.</summary>
    private static T Within<T>(Func<T> step)
    {
        // A blocked file call cannot be cancelled from here, so it runs on another thread and only
        // the wait is given up. An exception in the step, failed assertions included, comes out of
        // Wait inside an AggregateException.
        var running = Task.Run(step);
        Assert.True(running.Wait(UsualTime), $"The game waited on what lies in its data folder for {UsualTime.TotalSeconds} s.");
        return running.Result;
    }

    private void SaveRaces(int races) => Assert.True(new PreferenceFile(folder).TryWrite(Races(races)));

    private void Put(string path, string what)
    {
        string target = Path.Combine(outside, Path.GetFileName(path));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The present content moves outside first, so the name still reads the same once it is
        // linked to that copy.
        if (what == HardLinkOut && File.Exists(path))
            File.Copy(path, target);
        // Binding a socket or making a link fails when the name is taken. A missing file is no
        // error here.
        File.Delete(path);
        switch (what)
        {
            case Socket:
                // The full name is needed because the constant Socket hides the type.
                var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                sockets.Add(socket);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case HardLinkOut:
                if (!File.Exists(target))
                    File.WriteAllText(target, "a file of the player's own\n");
                // Without an option for symbolic links, ln gives one file two names, so a write in
                // place at the path shows up outside. Both folders must be on the same file
                // system.
                using (Process ln = Process.Start("ln", [target, path]))
                    ln.WaitForExit();
                break;
            case LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
            case ReadOnlyLeftover:
                File.WriteAllText(path, "{ a draft cut off");
                // The mode stops an ordinary user from opening the file for writing, but deleting
                // or replacing it depends on the folder's rights, so a save can still get past it.
                File.SetUnixFileMode(path, UnixFileMode.UserRead);
                break;
            case Huge:
                // Setting the length writes no content, so the file can pass the limit without its
                // bytes being produced.
                using (var file = new FileStream(path, FileMode.Create))
                    file.SetLength(PreferenceFile.LargestBytes + 1);
                break;
            case Folder:
                // The inner folder keeps this one from being empty, so a plain delete or a rename
                // over it fails.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case LinkToFolderOut:
                Directory.CreateDirectory(target);
                File.CreateSymbolicLink(path, target);
                break;
            case LinkOut:
                File.WriteAllText(target, "a file of the player's own\n");
                File.CreateSymbolicLink(path, target);
                break;
            default:
                File.CreateSymbolicLink(path, Path.Combine(outside, "nothing"));
                break;
        }
    }

    private void Record(LogLevel level, string message)
    {
        // Messages can come from the thread that Within starts, and a List does not allow
        // concurrent adds.
        lock (said)
            said.Add(message);
    }
}
