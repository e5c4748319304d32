using System.Diagnostics;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>
/// What a failed save tells, and what still gets saved, for every refusal that a disk, a folder, the copies in it or a
/// path's length can give: a full disk or one without inodes, a read-only mount, an immutable folder, copies that may not be
/// removed, replaced or linked, a copy that is a mount point, paths at the system's limit and one byte past it, and the
/// quit question and both career windows for paths of every make, in every language and at screens of every shape.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SaveCauseBreakTests : IDisposable
{
    // The longest path that the system takes, without the character that ends it.
    private const int LongestPath = 4095;

    private readonly string root = Directory.CreateTempSubdirectory("vantor-").FullName;
    private readonly List<Action> undo = [];

    /// <summary>How a folder that held two good saves is changed before the third.</summary>
    /// <param name="Told">What the third save tells: <see cref="SaveFailure.None"/> when it is on disk.</param>
    /// <param name="FolderLength">The data folder's path's length, when that is the trouble: nothing is saved before.</param>
    /// <param name="KeepsPrevious">Whether the previous copy must still hold the first save afterwards.</param>
    /// <param name="FolderName">The data folder's own name, when that is the trouble: nothing is saved before.</param>
    /// <param name="AfterStart">Whether the change comes while the game plays, after it read the career.</param>
    public sealed record Refusal(
        Action<SaveCauseBreakTests, string> Prepare,
        SaveFailure Told,
        int FolderLength = 0,
        bool KeepsPrevious = false,
        bool HasLock = false,
        bool AfterStart = false,
        string? FolderName = null);

    private static readonly Dictionary<string, Refusal> Refusals = new()
    {
        ["disk full"] = new((test, folder) => test.Later(new UnwritableFolder(folder, UnwritableFolder.Full, keepsFull: true)), SaveFailure.Storage),
        ["no inodes left"] = new((test, folder) => test.UseUpInodes(folder), SaveFailure.Storage),
        ["read-only mount"] = new((test, folder) => test.MountReadOnly(folder), SaveFailure.Storage),
        ["immutable folder"] = new((test, folder) => test.Attribute("+i", folder), SaveFailure.Storage),
        ["previous immutable"] = new((test, folder) => test.Attribute("+i", Previous(folder)), SaveFailure.None, KeepsPrevious: true),
        ["previous append-only"] = new((test, folder) => test.Attribute("+a", Previous(folder)), SaveFailure.None, KeepsPrevious: true),
        ["previous a folder with files"] = new((_, folder) => AFolderAt(Previous(folder)), SaveFailure.None),
        ["previous a link in a loop"] = new((_, folder) => ALoopAt(Previous(folder)), SaveFailure.None),
        ["previous read-only"] = new((_, folder) => File.SetUnixFileMode(Previous(folder), UnixFileMode.UserRead), SaveFailure.None),
        ["previous a mount point"] = new((test, folder) => test.Later(BoundOver(Previous(folder))), SaveFailure.None, KeepsPrevious: true),
        ["newest read-only"] = new((_, folder) => File.SetUnixFileMode(Newest(folder), UnixFileMode.UserRead), SaveFailure.None),
        ["newest immutable"] = new((test, folder) => test.Attribute("+i", Newest(folder)), SaveFailure.FixedCopy),
        ["newest append-only"] = new((test, folder) => test.Attribute("+a", Newest(folder)), SaveFailure.FixedCopy),
        ["both immutable"] = new((test, folder) => test.Attribute("+i", Newest(folder), Previous(folder)), SaveFailure.FixedCopy, KeepsPrevious: true),
        ["newest a mount point"] = new((test, folder) => test.Later(BoundOver(Newest(folder))), SaveFailure.Other),
        ["leftover draft immutable"] = new((test, folder) => test.Leftover(Newest(folder) + ".new", "+i"), SaveFailure.InTheWay, KeepsPrevious: true),
        ["leftover draft append-only"] = new((test, folder) => test.Leftover(Newest(folder) + ".new", "+a"), SaveFailure.InTheWay, KeepsPrevious: true),
        ["leftover draft in an immutable folder"] = new((test, folder) =>
        {
            test.Leftover(Newest(folder) + ".new", "+i");
            test.Attribute("+i", folder);
        }, SaveFailure.Storage, KeepsPrevious: true),
        ["draft's name a mount point"] = new((test, folder) => test.Later(BoundOver(Newest(folder) + ".new")), SaveFailure.Other, KeepsPrevious: true),
        ["lock immutable"] = new((test, folder) => test.Attribute("+i", LockOf(folder)), SaveFailure.None, HasLock: true),
        ["lock a folder"] = new((_, folder) => AFolderAt(LockOf(folder)), SaveFailure.InTheWay, KeepsPrevious: true, HasLock: true),
        ["lock missing in an immutable folder"] = new((test, folder) =>
        {
            File.Delete(LockOf(folder));
            test.Attribute("+i", folder);
        }, SaveFailure.Storage, KeepsPrevious: true, HasLock: true),
        ["damaged newest whose set-aside name is at the limit"] = new((_, folder) => File.WriteAllText(Newest(folder), "{"), SaveFailure.None, FolderLength: LongestPath - ".damaged-1".Length - PreferenceFile.FileName.Length - 1),
        ["damaged newest whose set-aside name is past the limit"] = new((_, folder) => File.WriteAllText(Newest(folder), "{"), SaveFailure.UnreadableCopy, FolderLength: LongestPath - ".damaged-1".Length - PreferenceFile.FileName.Length),
        ["no inodes left for the lock"] = new((test, folder) =>
        {
            File.Delete(LockOf(folder));
            test.UseUpInodes(folder);
        }, SaveFailure.Storage, KeepsPrevious: true, HasLock: true),
        ["read-only mount with the lock"] = new((test, folder) => test.MountReadOnly(folder), SaveFailure.Storage, KeepsPrevious: true, HasLock: true),
        ["immutable folder with the lock"] = new((test, folder) => test.Attribute("+i", folder), SaveFailure.Storage, KeepsPrevious: true, HasLock: true),
        ["read-only mount without the lock"] = new((test, folder) =>
        {
            File.Delete(LockOf(folder));
            test.MountReadOnly(folder);
        }, SaveFailure.Storage, KeepsPrevious: true, HasLock: true),
        ["data folder a file during play"] = new((test, folder) => test.InPlaceOf(folder, place => File.WriteAllText(place, "")), SaveFailure.InTheWay, AfterStart: true),
        ["data folder a link to nowhere during play"] = new((test, folder) => test.InPlaceOf(folder, place => File.CreateSymbolicLink(place, place + "-gone")), SaveFailure.InTheWay, AfterStart: true),
        ["data folder a link in a loop during play"] = new((test, folder) => test.InPlaceOf(folder, place => File.CreateSymbolicLink(place, place)), SaveFailure.InTheWay, AfterStart: true),
        ["data folder a link to a folder during play"] = new((test, folder) => test.InPlaceOf(folder, place => Directory.CreateSymbolicLink(place, place + "-moved")), SaveFailure.None, AfterStart: true),
        ["a folder's name longer than the system takes"] = new((_, _) => { }, SaveFailure.NameTooLong, FolderName: Path.Combine(new string('n', 256), "Vantor")),
        ["the data folder's own name longer than the system takes"] = new((_, _) => { }, SaveFailure.NameTooLong, FolderName: new string('n', 256)),
        ["draft's name at the limit"] = new((_, _) => { }, SaveFailure.None, FolderLength: LongestPath - ".new".Length - PreferenceFile.FileName.Length - 1),
        ["draft's name a byte past the limit"] = new((_, _) => { }, SaveFailure.NameTooLong, FolderLength: LongestPath - ".new".Length - PreferenceFile.FileName.Length),
        ["lock's name a byte past the limit"] = new((_, _) => { }, SaveFailure.NameTooLong, FolderLength: LongestPath - FolderLock.FileName.Length, HasLock: true),
        ["lock's name at the limit, career's past it"] = new((_, _) => { }, SaveFailure.NameTooLong, FolderLength: LongestPath - FolderLock.FileName.Length - 1, HasLock: true),
    };

    public static TheoryData<string> RefusalNames => [.. Refusals.Keys];

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void A_refused_save_tells_its_true_cause_and_saves_what_it_can(string name)
    {
        Refusal refusal = Refusals[name];
        string folder = refusal.FolderLength > 0 ? DeepFolder(refusal.FolderLength) : Path.Combine(root, refusal.FolderName ?? "Vantor");
        bool isSeeded = refusal.FolderLength == 0 && refusal.FolderName is null;
        bool isDamaged = name.StartsWith("damaged", StringComparison.Ordinal);
        byte[] previous = [];
        if (isSeeded)
        {
            Assert.True(new PreferenceFile(folder).TryWrite(Values(1)));
            Assert.True(new PreferenceFile(folder).TryWrite(Values(2)));
            File.WriteAllText(LockOf(folder), "");
            previous = File.ReadAllBytes(Previous(folder));
        }

        if (!refusal.AfterStart)
            refusal.Prepare(this, folder);
        using var folderLock = refusal.HasLock ? new FolderLock(folder) : null;
        var file = new PreferenceFile(folder, folderLock);
        file.Read();
        if (refusal.AfterStart)
            refusal.Prepare(this, folder);
        file.TryWrite(Values(3));
        file.TryWrite(Values(4));
        SaveFailure told = file.Failure;
        RunUndo();

        int? newest = File.Exists(Newest(folder)) && !(isDamaged && told != SaveFailure.None) ? (int)new PreferenceFile(folder).Read()["a"] : null;
        int? expected = refusal.Told == SaveFailure.None ? 4 : isSeeded ? 2 : null;
        Assert.Equal((refusal.Told, expected), (told, newest));
        if (told is SaveFailure.None or SaveFailure.FixedCopy && !name.StartsWith("leftover", StringComparison.Ordinal))
            Assert.False(File.Exists(Newest(folder) + ".new"), "A draft is left");
        if (refusal.KeepsPrevious)
            Assert.Equal(previous, File.ReadAllBytes(Previous(folder)));
        if (isDamaged)
            Assert.Equal("{", File.ReadAllText(told == SaveFailure.None ? Newest(folder) + ".damaged-1" : Newest(folder)));
    }

    private const string FullDisk = "full disk";
    private const string FixedCopies = "fixed copies";
    private const string DraftNameTooLong = "draft's name too long";
    private const string NewestAMountPoint = "newest a mount point";

    /// <summary>What keeps the save, in which language, at which shape of screen.</summary>
    public static TheoryData<string, string, string, int, int> ToldCauses => new()
    {
        { "full disk in Russian at 640x360", FullDisk, "ru", 640, 360 },
        { "fixed copies in Spanish at 2560x1080", FixedCopies, "es", 2560, 1080 },
        { "draft's name too long in German at 640x360", DraftNameTooLong, "de", 640, 360 },
        { "draft's name too long in Russian at 2560x1080", DraftNameTooLong, "ru", 2560, 1080 },
        { "newest a mount point in English at 1024x768", NewestAMountPoint, "en", 1024, 768 },
    };

    /// <summary>
    /// The notice and the quit question tell the cause in the player's language, in the words that it has of its own, with
    /// the title, the question and the buttons on screen, however long the folder's path.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToldCauses))]
    public void The_notice_and_the_quit_question_tell_the_cause_in_the_players_language(
        string name, string trouble, string language, int width, int height)
    {
        Assert.NotEmpty(name);
        var options = new PlaythroughOptions { Locale = language, Width = width, Height = height };
        using var game = trouble == DraftNameTooLong
            ? new HeadlessGame(options with { DataSubfolder = SubfolderOfLength(LongestPath - ".new".Length - PreferenceFile.FileName.Length) })
            : HeadlessGame.AfterTutorial(options).Close();
        string file = Newest(game.DataFolder);
        using IDisposable? refusal = trouble switch
        {
            FullDisk => new UnwritableFolder(game.DataFolder, UnwritableFolder.Full, keepsFull: true),
            FixedCopies => new ImmutableFiles(file, file + ".previous"),
            NewestAMountPoint => BoundOver(file),
            _ => null,
        };
        SaveFailure cause = trouble switch
        {
            FullDisk => SaveFailure.Storage,
            FixedCopies => SaveFailure.FixedCopy,
            NewestAMountPoint => SaveFailure.Other,
            _ => SaveFailure.NameTooLong,
        };

        game.Play(player =>
        {
            player.StartAfterTutorial();
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step(2);
            Assert.Equal(cause, Preferences.Failure);
            string notice = LocalizationManager.GetText(SaveFailureNotice.TextOf(cause));
            Assert.True(player.Shows(notice), $"The notice doesn't say \"{notice}\"");

            player.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).Settle();
            string question = LocalizationManager.GetText(QuitQuestion.TextOf(cause));
            Assert.True(player.Shows(question), $"The quit question doesn't say \"{question}\"");
            Assert.Empty(LayoutProblems.OnScreen());
        });
    }

    /// <summary>Paths of every make, at the lengths that push a window's parts apart, in each career window and the quit question.</summary>
    public static TheoryData<string, string, string, int, int> Paths => new()
    {
        { "4 000 characters of one-letter folders", OfLength(4000, i => ((char)('a' + i % 26)).ToString()), "en", 640, 360 },
        { "4 000 characters in names as long as the system takes", OfLength(4000, i => new string((char)('a' + i % 26), 255)), "ru", 2560, 1080 },
        { "1 000 characters of capital Ws", OfLength(1000, _ => new string('W', 250)), "de", 640, 360 },
        { "1 000 characters of capital Ш", OfLength(1000, _ => new string('Ш', 127)), "ru", 2560, 1080 },
        { "1 000 characters with emoji", OfLength(1000, i => string.Concat(Enumerable.Repeat("\U0001F3C1car", 30 + i))), "es", 1024, 768 },
        { "folders named like the text's tags", OfLength(1000, i => i % 2 == 0 ? "<size=+300>Robin" : "<voffset=-900><#FF0000><sprite=3>"), "de", 1280, 720 },
        { "a folder named only by a long word and its separators", OfLength(1200, i => i % 2 == 0 ? new string('-', 200) : new string('·', 100)), "en", 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_of_any_make_keeps_each_window_whole_at_every_shape(string name, string folder, string language, int width, int height)
    {
        Assert.NotEmpty(name);
        LongPathTests.AssertInWells(folder, language, width, height, leastMargin: 0, widerName: null);
    }

    /// <summary>
    /// A data folder whose path leaves room for every name that the game keeps there but the longest, or for that one
    /// too: the career is saved, and kept across a restart, whatever becomes of the file whose name can't be made.
    /// </summary>
    [Theory]
    [InlineData("the longest of the game's names at the limit", 0)]
    [InlineData("the longest of the game's names a byte past it", 1)]
    public void A_path_too_long_for_one_of_the_games_names_keeps_the_career(string name, int bytesOver)
    {
        Assert.NotEmpty(name);
        string longest = DataFolderFiles.Names.MaxBy(file => file.Length)!;
        int length = LongestPath - longest.Length - 1 + bytesOver;
        Assert.True(length + 1 + PreferenceFile.FileNames.Max(file => file.Length) <= LongestPath, $"{longest} is a career's name");
        using var game = new HeadlessGame(new() { DataSubfolder = SubfolderOfLength(length) });
        Assert.Equal(length, game.DataFolder.Length);

        int cash = game.Read(player =>
        {
            player.StartAfterTutorial();
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            return PlayerData.Cash;
        });
        game.Close();

        Assert.Equal(cash, game.Read(player =>
        {
            player.StartToMenu();
            Assert.False(Preferences.IsFailing);
            return PlayerData.Cash;
        }));
    }

    private const UnixFileMode EveryoneAddsOwnFiles = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute | UnixFileMode.StickyBit;

    private const UnixFileMode ReadAndSearch = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private const string LeftoverInStickyFolder = "leftover draft of another user's in a sticky folder";
    private const string LeftoverInReadOnlyFolder = "leftover draft in the player's read-only folder";
    private const string NewestInStickyFolder = "newest copy another user's in a sticky folder";
    private const string NewestInOwnFolder = "newest copy the superuser's in the player's own folder";

    /// <summary>
    /// Files of the superuser's, at the real executable run as an ordinary user: a leftover draft in a folder where everyone
    /// adds files but removes only their own stands in the way, and a newest copy there may not be replaced; in the
    /// player's own folder made read-only, the folder refuses; and the superuser's newest copy in the player's own folder,
    /// which the player may replace but not link to, is replaced.
    /// </summary>
    [Theory]
    [InlineData(LeftoverInStickyFolder)]
    [InlineData(LeftoverInReadOnlyFolder)]
    [InlineData(NewestInStickyFolder)]
    [InlineData(NewestInOwnFolder)]
    public void Another_users_files_are_told_as_what_they_are_to_an_ordinary_player(string name)
    {
        using var display = new VirtualDisplay();
        using (var prepared = HeadlessGame.AfterTutorial())
        {
            prepared.Close();
            Directory.CreateDirectory(display.DataFolder);
            foreach (string file in Directory.GetFiles(prepared.DataFolder))
                File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        }

        string newestCopy = Newest(display.DataFolder), draft = newestCopy + ".new";
        File.WriteAllText(LockOf(display.DataFolder), "");
        byte[] newest = File.ReadAllBytes(newestCopy);
        Process game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable, afterHandOver: () =>
        {
            if (name is LeftoverInStickyFolder or LeftoverInReadOnlyFolder)
                File.WriteAllText(draft, "{");
            if (name == LeftoverInReadOnlyFolder)
                Run("chown", "--reference", display.Home, draft);
            Run("chown", "root:root", name switch
            {
                LeftoverInStickyFolder => draft,
                LeftoverInReadOnlyFolder => display.DataFolder,
                _ => newestCopy,
            });
            if (name == NewestInOwnFolder)
                File.SetUnixFileMode(newestCopy, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            if (name is LeftoverInStickyFolder or NewestInStickyFolder)
            {
                Run("chown", "root:root", display.DataFolder);
                File.SetUnixFileMode(display.DataFolder, EveryoneAddsOwnFiles);
            }
            else if (name == LeftoverInReadOnlyFolder)
            {
                Run("chown", "--reference", display.Home, display.DataFolder);
                File.SetUnixFileMode(display.DataFolder, ReadAndSearch);
            }
        });
        var log = new GameLog(game);
        display.WaitForWindow();

        // The first save of a start comes by itself.
        if (name == NewestInOwnFolder)
            VirtualDisplay.WaitUntil(() => !File.ReadAllBytes(newestCopy).AsSpan().SequenceEqual(newest), "the first save");
        else
            Assert.True(log.TryWaitFor("Progress could not be saved", TimeSpan.FromMinutes(1)), log.Text);
        (int exitCode, string errors) = display.Close(game, log);
        File.SetUnixFileMode(display.DataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal(0, exitCode);
        Assert.Equal(name != NewestInOwnFolder, errors.Contains("Progress could not be saved", StringComparison.Ordinal));
        Assert.Equal(name == LeftoverInStickyFolder, errors.Contains($"{draft} is a file that may not be removed", StringComparison.Ordinal));
        Assert.Equal(name == NewestInStickyFolder, errors.Contains($"{newestCopy} may not be replaced", StringComparison.Ordinal));
        if (name != NewestInOwnFolder)
            Assert.Equal(newest, File.ReadAllBytes(newestCopy));
    }

    /// <summary>
    /// A subfolder of a temporary one that makes a data folder of about the length, of the names in turn, none longer than
    /// the system takes.
    /// </summary>
    private static string OfLength(int length, Func<int, string> nameOf)
    {
        int room = length - Path.Combine(Path.GetTempPath(), "vantor-123456").Length - 1;
        string folder = "";
        for (int i = 0; folder.Length < room; i++)
            folder = Path.Combine(folder, nameOf(i));
        if (char.IsHighSurrogate(folder[room - 1]))
            room--;
        return folder[..room].TrimEnd(Path.DirectorySeparatorChar);
    }

    private static string SubfolderOfLength(int length)
    {
        int room = length - Path.Combine(Path.GetTempPath(), "vantor-123456").Length - 1;
        string folder = "";
        while (folder.Length < room)
            folder = Path.Combine(folder, new string('v', Math.Min(255, room - folder.Length - (folder.Length > 0 ? 1 : 0))));
        return folder;
    }

    private static string Newest(string folder) => Path.Combine(folder, PreferenceFile.FileName);

    private static string Previous(string folder) => Newest(folder) + ".previous";

    private static string LockOf(string folder) => Path.Combine(folder, FolderLock.FileName);

    private static Dictionary<string, object> Values(int a) => new() { ["a"] = a };

    /// <summary>A folder inside the temporary one whose path is as long as asked, in names as long as the system takes.</summary>
    private string DeepFolder(int length)
    {
        string deep = root;
        while (deep.Length < length)
            deep = Path.Combine(deep, new string('d', Math.Min(255, length - deep.Length - 1)));
        Assert.Equal(length, deep.Length);
        return Directory.CreateDirectory(deep).FullName;
    }

    private static void AFolderAt(string place)
    {
        File.Delete(place);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(place).FullName, "kept"), "kept");
    }

    private static void ALoopAt(string place)
    {
        File.Delete(place);
        File.CreateSymbolicLink(place, place);
    }

    private void Later(IDisposable disposable) => undo.Add(disposable.Dispose);

    /// <summary>Moves the folder aside, and lays something else at its place; the folder comes back afterwards.</summary>
    private void InPlaceOf(string folder, Action<string> lay)
    {
        Directory.Move(folder, folder + "-moved");
        lay(folder);
        undo.Add(() =>
        {
            File.Delete(folder);
            if (Directory.Exists(folder))
                Directory.Delete(folder);
            Directory.Move(folder + "-moved", folder);
        });
    }

    /// <summary>A draft that an earlier write left, which may not be removed.</summary>
    private void Leftover(string draft, string attribute)
    {
        File.WriteAllText(draft, "{");
        Attribute(attribute, draft);
    }

    private void Attribute(string attribute, params string[] files)
    {
        Run("chattr", [attribute, .. files]);
        undo.Add(() => Run("chattr", ["-" + attribute[1..], .. files]));
    }

    /// <summary>Puts the folder on a disk of its own that has room, but no inode left for a new file.</summary>
    private void UseUpInodes(string folder)
    {
        Mount(folder, "size=40m,nr_inodes=64");
        for (int i = 0; ; i++)
        {
            try
            {
                File.WriteAllText(Path.Combine(folder, $"inode-{i}"), "");
            }
            catch (IOException)
            {
                return;
            }
        }
    }

    /// <summary>Moves what the folder holds onto a small disk of its own at its place.</summary>
    private void Mount(string folder, string options)
    {
        string aside = Directory.CreateTempSubdirectory("vantor-aside-").FullName;
        Run("cp", "-a", folder + "/.", aside);
        Run("mount", "-t", "tmpfs", "-o", options, "vantor-inodes", folder);
        undo.Add(() => Run("umount", "--lazy", folder));
        Run("cp", "-a", aside + "/.", folder);
        Directory.Delete(aside, recursive: true);
    }

    private void MountReadOnly(string folder)
    {
        Run("mount", "--bind", folder, folder);
        undo.Add(() => Run("umount", "--lazy", folder));
        Run("mount", "-o", "remount,bind,ro", folder);
    }

    /// <summary>Lays a copy of the file over its name, as a mount point that can be neither removed nor renamed over.</summary>
    private static Mounted BoundOver(string file)
    {
        string other = file + "-bound";
        if (File.Exists(file))
            File.Copy(file, other);
        else
            File.WriteAllText(file, "");
        File.AppendAllText(other, "");
        Run("mount", "--bind", other, file);
        return new Mounted(file, other);
    }

    private sealed record Mounted(string Place, string Source) : IDisposable
    {
        public void Dispose()
        {
            Run("umount", "--lazy", Place);
            File.Delete(Source);
        }
    }

    private void RunUndo()
    {
        for (int i = undo.Count - 1; i >= 0; i--)
            undo[i]();
        undo.Clear();
    }

    public void Dispose()
    {
        RunUndo();
        UnwritableFolder.RemoveDisksUnder(root);
        Directory.Delete(root, recursive: true);
    }

    private static void Run(string program, params string[] arguments) => Assert.Equal(0, Exit(program, arguments));

    private static int Exit(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
