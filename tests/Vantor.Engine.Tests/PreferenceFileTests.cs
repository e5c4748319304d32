/*
 * Checks that saved preferences survive cut-off writes, damage, refused access, obstacles and a
 * full disk. Each test lays out files in a temporary folder of its own, then reads or writes
 * through a new PreferenceFile or PreferenceStore, so that nothing is remembered from an earlier
 * one. Generation gives numbered contents, and the number that comes back tells which copy was
 * used. A write turns the present file into the ".previous" copy, so saving 1 and then 2 leaves
 * both on disk. Log messages collect in a list, which several tests require to hold exactly one.
 */
using System.Collections.Immutable;

namespace Vantor.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantor-").FullName;
    private readonly List<string> errors = [];

    public PreferenceFileTests() => Log.Written += Record;

    private string Main => Path.Combine(folder, PreferenceFile.FileName);

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and go on recording
        // messages from later tests.
        Log.Written -= Record;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_of_each_kind_come_back_after_the_last_of_many_flushes()
    {
        var store = new PreferenceStore(new PreferenceFile(folder));
        // Many flushes in quick succession must not overtake each other: 200 has to be what is on
        // disk once the writes are waited for.
        for (int i = 1; i <= 200; i++)
        {
            store.Set("int", i);
            store.Flush();
        }

        // JSON has no number for infinity, and the quotes and line break in the text need
        // escaping, so each value tests more than a plain copy.
        store.Set("float", float.NegativeInfinity);
        store.Set("text", "Гонка \"1\"\n");
        store.Flush();
        store.WaitForWrites();

        var next = new PreferenceStore(new PreferenceFile(folder));
        Assert.Equal([200, float.NegativeInfinity, "Гонка \"1\"\n"], new[] { "int", "float", "text" }.Select(next.Get));
    }

    [Theory]
    [InlineData("half of the draft")]
    [InlineData("the draft")]
    [InlineData("dropping the previous file")]
    [InlineData("copying half of the present file")]
    [InlineData("moving the present file")]
    public void A_write_that_is_cut_off_leaves_the_old_values_and_the_next_one_works(string after)
    {
        // Generation 3 exists only as the draft. If it ever came back from a read, an unfinished
        // write would have been taken for a saved one.
        byte[] draft = BytesOf(3);
        Save(1);
        Save(2);
        File.WriteAllBytes(Main + ".new", after == "half of the draft" ? draft[..(draft.Length / 2)] : draft);
        // Each case leaves the folder as a write would if it stopped just after that step. The two
        // draft cases need nothing beyond the ".new" file.
        switch (after)
        {
            case "dropping the previous file":
                File.Delete(Main + ".previous");
                break;
            case "copying half of the present file":
                File.WriteAllBytes(Main + ".previous", File.ReadAllBytes(Main)[..20]);
                break;
            case "moving the present file":
                // Now no main file is left, and generation 2 has to be read from the previous
                // copy.
                File.Move(Main, Main + ".previous", overwrite: true);
                break;
        }

        AssertHolds(2);
        Save(4);
        AssertHolds(4);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("other JSON")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_one_is_used(string damage)
    {
        Save(1);
        Save(2);
        // Three of these are not a complete preference document, and "[1]" parses as JSON but is
        // not an object. The fixed seed gives the same random bytes on each run.
        byte[] junk = damage switch
        {
            "empty" => [],
            "truncated" => File.ReadAllBytes(Main)[..^3],
            "random" => new Random(1).GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], 300),
            _ => "[1]"u8.ToArray(),
        };
        File.WriteAllBytes(Main, junk);

        var file = new PreferenceFile(folder);
        // Falling back to generation 1 is enough to play on, so no set-aside file is named,
        // although the junk is moved to ".damaged-1" and logged.
        Assert.Equal(Generation(1), file.Read());
        Assert.Null(file.SetAsideFile);
        Save(3);

        AssertHolds(3);
        Assert.Equal(junk, File.ReadAllBytes(Main + ".damaged-1"));
        Assert.Contains(Main, Assert.Single(errors));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_no_copy_can_be_read_the_newest_damaged_file_is_named_and_both_are_kept(bool hasPrevious)
    {
        // JSON that stops in the middle, beside a previous copy that is empty or missing, so
        // neither can supply values.
        File.WriteAllText(Main, "{\"ints\":");
        if (hasPrevious)
            File.WriteAllText(Main + ".previous", "");

        var file = new PreferenceFile(folder);
        Assert.Empty(file.Read());

        // Both files may be set aside, but the one named is the main one, being the newest.
        Assert.Equal(Main + ".damaged-1", file.SetAsideFile);
        Assert.Equal("{\"ints\":", File.ReadAllText(Main + ".damaged-1"));
        Assert.Equal(hasPrevious, File.Exists(Main + ".previous.damaged-1"));
        // Damaged files that were moved away do not stand in the way of saving, so this same
        // instance may write, and the next start has nothing to name.
        Assert.True(file.TryWrite(Generation(1)));
        var next = new PreferenceFile(folder);
        Assert.Equal(Generation(1), next.Read());
        Assert.Null(next.SetAsideFile);
    }

    /// <summary>
    /// Which copy a start plays, which file it names, what it moves, and whether it may write: a copy that may not be
    /// read, where the career would come from, leaves everything as it was and keeps every write off it.
    /// </summary>
    [Theory]
    [InlineData("read", "missing", "2", "", "main", true)]
    [InlineData("read", "read", "2", "", "main previous", true)]
    [InlineData("read", "damaged", "2", "", "main previous", true)]
    [InlineData("read", "refused", "2", "", "main previous", true)]
    [InlineData("missing", "missing", "", "", "", true)]
    [InlineData("missing", "read", "1", "", "previous", true)]
    [InlineData("missing", "damaged", "", "previous.damaged-1", "previous.damaged-1", true)]
    [InlineData("missing", "refused", "", "previous", "previous", false)]
    [InlineData("damaged", "missing", "", "main.damaged-1", "main.damaged-1", true)]
    [InlineData("damaged", "read", "1", "", "main.damaged-1 previous", true)]
    [InlineData("damaged", "damaged", "", "main.damaged-1", "main.damaged-1 previous.damaged-1", true)]
    [InlineData("damaged", "refused", "", "previous", "main previous", false)]
    [InlineData("refused", "missing", "", "main", "main", false)]
    [InlineData("refused", "read", "", "main", "main previous", false)]
    [InlineData("refused", "damaged", "", "main", "main previous", false)]
    [InlineData("refused", "refused", "", "main", "main previous", false)]
    public void Each_pair_of_copies_plays_names_moves_and_writes_as_its_outcomes_allow(
        string main, string previous, string plays, string names, string leaves, bool writes)
    {
        // The newest copy gets 2 and the previous one 1, so the number in "plays" also says which
        // file was read.
        Place(Main, main, generation: 2);
        Place(Main + ".previous", previous, generation: 1);
        // Taken before the read, so that the last check covers files moved by the read as well as
        // by the refused write.
        string[] before = Files();

        var file = new PreferenceFile(folder);
        ImmutableDictionary<string, object> values = file.Read();

        Assert.Equal(plays == "" ? [] : Generation(int.Parse(plays)), new Dictionary<string, object>(values));
        string? named = names == "" ? null : Path.Combine(folder, ShortName(names));
        // One expected name serves two properties. When writing is allowed it must be the
        // set-aside file and no file is locked; otherwise it is the other way round. For a damaged
        // main and a refused previous copy, the previous file is the locked one.
        Assert.Equal((named, null), writes ? (file.SetAsideFile, file.LockedFile) : (file.LockedFile, file.SetAsideFile));
        Assert.Null(file.LockedFolder);
        Assert.Equal(leaves.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ShortName).Order(StringComparer.Ordinal), Files());

        Assert.Equal(writes, file.TryWrite(Generation(3)));
        if (!writes)
            Assert.Equal(before, Files());
    }

    /// <summary>
    /// Something other than a file where the career would come from, or other than a folder in place of the folder, is
    /// told as what it is, and nothing is moved, opened for long or written over; in the previous copy's place, beside a
    /// newest copy that reads, it is left alone while saves go on.
    /// </summary>
    [Theory]
    [InlineData("main", "folder", "read", EntryKind.Folder)]
    [InlineData("main", "loop", "read", EntryKind.LinkLoop)]
    [InlineData("main", "nowhere", "read", EntryKind.LinkToNowhere)]
    [InlineData("main", "pipe", "read", EntryKind.SpecialFile)]
    [InlineData("main", "device", "damaged", EntryKind.SpecialFile)]
    [InlineData("main", "link to a folder", "missing", EntryKind.Folder)]
    [InlineData("previous", "folder", "missing", EntryKind.Folder)]
    [InlineData("previous", "loop", "damaged", EntryKind.LinkLoop)]
    [InlineData("previous", "nowhere", "missing", EntryKind.LinkToNowhere)]
    [InlineData("previous", "pipe", "damaged", EntryKind.SpecialFile)]
    [InlineData("folder", "file", "", EntryKind.NotInAFolder)]
    [InlineData("folder", "nowhere", "", EntryKind.LinkToNowhere)]
    [InlineData("folder", "loop", "", EntryKind.LinkLoop)]
    public async Task Something_that_is_no_file_where_the_career_comes_from_is_told_as_what_it_is_and_left_alone(
        string place, string what, string other, EntryKind kind)
    {
        // The test's own folder has to exist, so a folder that is blocked is a child of it that
        // has not been created.
        string dataFolder = place == "folder" ? Path.Combine(folder, "Vantor") : folder;
        string blocked = place switch { "main" => Main, "previous" => Main + ".previous", _ => dataFolder };
        // The copy that is not blocked gets its outcome here. In the "folder" cases the outcome is
        // empty, which Place treats as an intact file; it lies beside the blocked data folder, not
        // inside it.
        Place(place == "main" ? Main + ".previous" : Main, other, generation: 1);
        PutInTheWay(blocked, what);
        string[] before = Entries();

        var file = new PreferenceFile(dataFolder);
        // A start that opened a pipe would wait for a writer for good.
        Assert.Empty(await Task.Run(file.Read).WaitAsync(TimeSpan.FromSeconds(10)));
        // Compared as one tuple, so that the obstacle is told as such and not also as a damaged or
        // locked file.
        Assert.Equal(
            (new Obstruction(blocked, kind, IsFolder: place == "folder"), null, null, null),
            (file.Obstruction, file.SetAsideFile, file.LockedFile, file.LockedFolder));
        Assert.Equal(place != "folder", file.MayWriteIntoFolder);
        Assert.False(file.TryWrite(Generation(3)));
        Assert.Equal(SaveFailure.InTheWay, file.Failure);
        // The descriptions hold link targets, sizes and write times, so a file replaced under the
        // same name would show too.
        Assert.Equal(before, Entries());
        Assert.DoesNotContain(errors, error => error.Contains("permission") || error.Contains("could not be read and is kept"));
        Assert.Contains(blocked, errors[0]);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("loop")]
    [InlineData("nowhere")]
    [InlineData("pipe")]
    public void Something_that_is_no_file_in_the_previous_copys_place_is_left_alone_while_the_newest_copy_plays_and_saves(
        string what)
    {
        Save(1);
        Save(2);
        // The second save left a real previous copy, which has to go before something else can
        // take its place.
        File.Delete(Main + ".previous");
        PutInTheWay(Main + ".previous", what);
        string previous = Describe(Main + ".previous");

        var file = new PreferenceFile(folder);
        Assert.Equal(Generation(2), file.Read());
        Assert.True(file.TryWrite(Generation(3)));
        // The second write meets the same obstacle again, and the single message below shows that
        // it is not repeated.
        Assert.True(file.TryWrite(Generation(4)));

        AssertHolds(4);
        Assert.Equal(previous, Describe(Main + ".previous"));
        Assert.Contains("no previous copy is kept", Assert.Single(errors));
    }

    [Fact]
    public void A_start_that_read_no_file_writes_nothing_until_it_starts_anew_and_every_start_names_the_same_file()
    {
        File.WriteAllText(Main, "{\"ints\":");
        File.WriteAllText(Main + ".previous", "");
        // Made a day older, so that the main file is clearly the newest of the two damaged ones.
        File.SetLastWriteTimeUtc(Main + ".previous", DateTime.UtcNow.AddDays(-1));
        string[] setAside = ["preferences.json.damaged-1", "preferences.json.previous.damaged-1"];
        // The first start moves both files aside; the second finds nothing but the files already
        // moved and must still name the same one. Neither flush may create a new preference file.
        for (int start = 1; start <= 2; start++)
        {
            var store = new PreferenceStore(new PreferenceFile(folder));
            // The start's number is in both tuples only so that a failure tells which round it
            // was.
            Assert.Equal((start, Main + ".damaged-1"), (start, store.SetAsideFile));
            store.Set("language", "en");
            store.Flush();
            store.WaitForWrites();
            Assert.Equal(setAside, Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }

        var anew = new PreferenceStore(new PreferenceFile(folder));
        anew.Set("language", "de");
        // Lifts the hold on writing. The language set just before it must be part of what is
        // written, and the damaged file must stay.
        anew.StartAnew();
        anew.WaitForWrites();

        var next = new PreferenceFile(folder);
        Assert.Equal("de", next.Read()["language"]);
        Assert.Null(next.SetAsideFile);
        Assert.Equal("{\"ints\":", File.ReadAllText(Main + ".damaged-1"));
    }

    [Fact]
    public void A_file_past_the_largest_size_is_set_aside_unread_and_no_larger_one_is_written()
    {
        Save(1);
        Save(2);
        using (var huge = new FileStream(Main, FileMode.Append))
        {
            // Spaces after a JSON document are allowed, so the size alone makes this file
            // unacceptable. The count brings it to exactly one byte past the limit.
            huge.Write(Enumerable.Repeat((byte)' ', (int)(PreferenceFile.LargestBytes - huge.Length + 1)).ToArray());
        }

        var file = new PreferenceFile(folder);
        Assert.Equal(Generation(1), file.Read());
        Assert.Null(file.SetAsideFile);
        Assert.Equal(PreferenceFile.LargestBytes + 1, new FileInfo(Main + ".damaged-1").Length);
        Assert.Contains("bytes long", Assert.Single(errors));

        // The text alone is as long as the limit, so the key and the JSON around it push the
        // document over.
        Assert.False(file.TryWrite(new Dictionary<string, object> { ["a"] = new string('x', (int)PreferenceFile.LargestBytes) }));
        Assert.Contains("more than the", errors[^1]);
        AssertHolds(1);
        Assert.False(File.Exists(Main + ".new"));
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_loses_nothing_that_was_saved()
    {
        Save(1);
        // Read before the mount, because mounting the small disk on the folder hides the file that
        // was just saved.
        byte[] saved = File.ReadAllBytes(Main);

        // Only the superuser may mount the small disk that is filled up; anyone else gets a folder that refuses new files.
        bool isRoot = Environment.UserName == "root";
        if (isRoot)
            Run("mount", "-t", "tmpfs", "-o", "size=64k", "vantor-full", folder);
        try
        {
            string filler = Path.Combine(folder, "filler");
            if (isRoot)
            {
                File.WriteAllBytes(Main, saved);
                Fill(filler);
            }
            else if (!OperatingSystem.IsWindows())
            {
                // Without write permission no new file can be made in the folder, though the saved
                // one can still be read.
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }

            // One instance is used for both failures and the recovery, since the second failure
            // must add no message to the first.
            var file = new PreferenceFile(folder);
            Assert.False(file.TryWrite(Generation(2)));
            Assert.False(file.TryWrite(Generation(3)));
            Assert.Equal(SaveFailure.Storage, file.Failure);
            AssertHolds(1);
            Assert.Single(errors);

            if (isRoot)
                File.Delete(filler);
            else if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Assert.True(file.TryWrite(Generation(4)));
            AssertHolds(4);
        }
        finally
        {
            // The folder can't be deleted while a disk is mounted on it, so this has to happen
            // before Dispose, even after a failed check.
            if (isRoot)
                Run("umount", folder);
        }
    }

    private static void Fill(string filler)
    {
        // A buffer size of 1 turns off the stream's own buffering, so each block goes to the disk
        // at once. The exception that ends the loop is the sign that the disk is full.
        using var fill = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true)
                fill.Write(new byte[4096]);
        }
        catch (IOException)
        {
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(program, arguments);
        process.WaitForExit();
        // A mount that failed would leave the disk tests running on an ordinary folder, so the
        // exit code is checked.
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Turns the short names of the test data into file names: "main.damaged-1" becomes
    /// "preferences.json.damaged-1", and "previous" becomes "preferences.json.previous".
    /// </summary>
    private static string ShortName(string name) => PreferenceFile.FileName + (name.StartsWith("main", StringComparison.Ordinal) ? name[4..] : "." + name);

    // Read permissions don't hold the superuser back, but a kernel setting that may only be written does.
    private static void Refuse(string file)
    {
        if (Environment.UserName == "root")
        {
            // A link can't be created where a file already is, so the file goes first.
            File.Delete(file);
            File.CreateSymbolicLink(file, "/proc/sys/vm/compact_memory");
        }
        else if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Files are made unreadable by their permissions, which this system lacks.");
        }
        else
        {
            File.SetUnixFileMode(file, UnixFileMode.None);
        }
    }

    private void Place(string file, string outcome, int generation)
    {
        if (outcome == "missing")
            return;
        // Damaged means the last three bytes are missing, which leaves the JSON open. The contents
        // are written before access is refused, since afterwards they could not be.
        File.WriteAllBytes(file, outcome == "damaged" ? [.. BytesOf(generation)[..^3]] : BytesOf(generation));
        if (outcome == "refused")
            Refuse(file);
    }

    private static void PutInTheWay(string place, string what)
    {
        switch (what)
        {
            case "folder":
                // The folder gets something inside, so that it can't be removed as an empty one
                // and a change to its contents would show.
                Directory.CreateDirectory(Path.Combine(place, "inside"));
                break;
            case "link to a folder":
                File.CreateSymbolicLink(place, Path.GetTempPath());
                break;
            case "loop":
                // Two links that point at each other, so following either never arrives. The
                // second name also appears among the folder's entries.
                File.CreateSymbolicLink(place + ".other", place);
                File.CreateSymbolicLink(place, place + ".other");
                break;
            case "nowhere":
                // The link is valid but nothing is expected at its target, as with a drive that is
                // not plugged in.
                File.CreateSymbolicLink(place, Path.Combine(Path.GetTempPath(), "vantor-unplugged", PreferenceFile.FileName));
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [place]))
                    mkfifo.WaitForExit();
                break;
            case "device":
                // Reading this device never comes to an end, so a read without a limit would not
                // return.
                File.CreateSymbolicLink(place, "/dev/zero");
                break;
            default:
                File.WriteAllText(place, "not a folder");
                break;
        }
    }

    /// <summary>Every entry of the folder, with what it is: a link with its target, a folder with what it holds.</summary>
    private string[] Entries() => [.. Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal).Select(Describe)];

    /// <summary>
    /// Links are told first, because Directory.Exists follows them and would describe the target
    /// instead. The write time reveals a file rewritten with the same bytes.
    /// </summary>
    private static string Describe(string entry) => new FileInfo(entry) switch
    {
        { LinkTarget: { } target } => $"{entry} -> {target}",
        _ when Directory.Exists(entry) => $"{entry}/ {string.Join(' ', Directory.GetFileSystemEntries(entry))}",
        var file => $"{entry} {file.Length} {File.GetLastWriteTimeUtc(entry).Ticks}",
    };

    private string[] Files() => [.. Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>
    /// Holds the number once as an integer and once as text, so a mix of two generations or a lost
    /// type makes the comparison fail.
    /// </summary>
    private static Dictionary<string, object> Generation(int number) => new() { ["a"] = number, ["z"] = $"{number}" };

    /// <summary>
    /// Uses the real writer, so a cut or draft file differs from a saved one only in what the test
    /// does to it.
    /// </summary>
    private static byte[] BytesOf(int generation)
    {
        using var stream = new MemoryStream();
        PreferenceFormat.Write(stream, Generation(generation));
        return stream.ToArray();
    }

    /// <summary>
    /// Writes without reading first, through a new instance each time.
    /// </summary>
    private void Save(int generation) => Assert.True(new PreferenceFile(folder).TryWrite(Generation(generation)));

    /// <summary>
    /// Reads as a fresh start would, which may also move a damaged file aside.
    /// </summary>
    private void AssertHolds(int generation) => Assert.Equal(Generation(generation), new PreferenceFile(folder).Read());

    /// <summary>
    /// Messages of each level are counted, so a mere notice also breaks a check for a single one.
    /// </summary>
    private void Record(LogLevel level, string message) => errors.Add(message);
}
