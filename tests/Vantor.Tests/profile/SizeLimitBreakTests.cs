/*
 * Runs one named scenario for each theory case, looked up in a table of delegates. A scenario
 * plants a file at or past its limit, lets a reader, the headless game, the developer tools or the
 * real executable meet it, and then checks three things: what value came out, whether the refusal
 * was thrown or logged, and whether the file is still there. Files too large to write are sparse
 * holes, and files whose text must stay readable are padded with spaces. The scenarios share one
 * prepared career, which they copy from, while the two temporary folders belong to a single case
 * and go with it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Quelt.Ads;
using Quelt.GoogleDriveAccess;

namespace Vantor.Tests;

/// <summary>
/// The most that each file of the data folder may hold, pushed where a player's machine, a designer's settings or a busy
/// disk would push it: a file at its limit or just past it, behind a link, growing or shrinking while it is read, written
/// by the game itself from the largest input it takes, in a folder whose path leaves no room to set it aside, and read
/// by the developer tools too. Whatever lies there, nothing is read past the limit, nothing the game writes is refused
/// when read back, and no file that could not be read is lost.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SizeLimitBreakTests : IDisposable
{
    /// <summary>
    /// 10 × 2^30, which is 10,737,418,240 bytes. The L is needed: in int arithmetic the shift would
    /// wrap to a negative number.
    /// </summary>
    private const long TenGigabytes = 10L << 30;

    /// <summary>
    /// The limit for the scenarios that call DataFolderFile directly. Its description becomes part
    /// of the refusal text, and the scenario with a concurrent writer matches on those words, so
    /// the two have to change together.
    /// </summary>
    private static readonly SizeLimit Small = new(4096, "a test file");

    /// <summary>
    /// Preparing a career is left until a scenario asks for one, and is then done once for the
    /// whole run. Scenarios must copy from this folder and leave it as it is, or they would spoil
    /// it for each other.
    /// </summary>
    private static readonly Lazy<string> PreparedCareer =
        new(() => DataFolderFilesTests.PrepareCareer(new PlaythroughOptions().StartTime));

    /// <summary>
    /// The theory passes the names, which are plain strings that a test runner can list and filter.
    /// Each delegate receives the instance of its own case, since a static table has no instance to
    /// call; those that need none discard it.
    /// </summary>
    private static readonly Dictionary<string, Action<SizeLimitBreakTests>> Scenarios = new()
    {
        ["read: a 10 GB hole behind a link out"] = test => test.ReadsAHoleBehindALink(),
        ["read: a link to a file of the system that tells no length"] = test => test.ReadsAFileThatTellsNoLength(),
        ["read: a file that grows while read"] = test => test.ReadsWhileAnotherProgramWrites(shrinks: false),
        ["read: a file that shrinks and grows while read"] = test => test.ReadsWhileAnotherProgramWrites(shrinks: true),
        ["write: exactly at the limit"] = test => test.WritesAndReadsBack(Small.LargestBytes),
        ["write: one byte past"] = test => test.RefusesAWritePastTheLimit(),
        ["settings: exactly at the limit"] = test => test.ReadsSettings(SettingsFile.Limit.LargestBytes, isApplied: true),
        ["settings: one byte past"] = test => test.ReadsSettings(SettingsFile.Limit.LargestBytes + 1, isApplied: false),
        ["settings: a link to a 10 GB hole"] = test => test.ReadsSettingsBehindALinkToAHole(),
        ["settings: growing past the limit while the game starts"] = test => test.StartsWhileTheSettingsGrow(),
        ["remote values: a settings file at its limit, escaped"] = test => test.KeepsRemoteValuesOfAFullSettingsFile(),
        ["remote values: past the limit while offline"] = test => test.StartsWithRemoteValuesPastTheLimit(online: false),
        ["remote values: past the limit while online"] = test => test.StartsWithRemoteValuesPastTheLimit(online: true),
        ["remote values: past the limit, no room to set aside"] = test => test.KeepsAFileThatCanNotBeSetAside(),
        ["age cache: past the limit after a failed download"] = test => test.FallsBackFromAnAgeCachePastTheLimit(),
        ["age cache: a full answer in Latin-1"] = test => test.CachesAFullAnswerInLatin1(),
        ["game account: a snapshot of the largest career"] = test => test.KeepsTheLargestSnapshot(),
        ["journal: a 10 GB hole"] = test => test.RollsOverAJournalHole(),
        ["career: previous at its limit, newest past it"] = test => test.PlaysThePreviousCopyAtItsLimit(),
        ["career: both copies past the limit"] = test => test.StartsAfreshWithBothCopiesPastTheLimit(),
        ["tools: their settings past the limit"] = _ => InTheTools(RefusesToolsSettings),
        ["tools: their settings at their limit, with a mark of UTF-8"] = _ => InTheTools(ReadsToolsSettingsAtTheLimit),
        ["tools: the token's parameters past the limit"] = _ => InTheTools(RefusesTokenParameters),
        ["tools: a key past the limit"] = _ => InTheTools(RefusesAKeyPastTheLimit),
        ["tools: a secret past the limit"] = _ => InTheTools(RefusesASecretPastTheLimit),
        ["tools: a downloaded sheet past the limit"] = _ => InTheTools(RefusesASheetPastTheLimit),
        ["tools: the sheet list past the limit"] = _ => InTheTools(RefusesASheetListPastTheLimit),
        ["every name: a limit, or only written"] = _ => NamesEachHaveALimitOrAreOnlyWritten(),
        ["real game, ordinary user: every read file a 10 GB hole"] = test => test.PlaysTheRealGameWithHoles(),
    };

    /// <summary>
    /// Holds the file under test for the scenarios that use no game. Those that start one work in
    /// the data folder of that game instead.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vantor-size-").FullName;
    /// <summary>
    /// Holds the targets of symbolic links, so that a link in a data folder leads out of it.
    /// </summary>
    private readonly string outside = Directory.CreateTempSubdirectory("vantor-outside-").FullName;

    public static TheoryData<string> Cases => [.. Scenarios.Keys];

    private string FilePath => Path.Combine(folder, "file");

    /// <summary>
    /// xUnit makes a new instance for each case and disposes of it afterwards, so no case finds the
    /// files of another.
    /// </summary>
    public void Dispose()
    {
        // A recursive delete removes a symbolic link itself and does not follow it, so the links
        // to a hole or into /proc do no harm here.
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>
    /// The cases and the lookup come from the same dictionary, so a scenario added to the table
    /// runs without any other change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_size_of_each_file_holds(string scenario) => Scenarios[scenario](this);

    /// <summary>
    /// Guards names added later: one in DataFolderFiles.Names with neither a limit nor a place
    /// among the exceptions fails here. DraftOf of an empty name gives the bare suffix of a draft;
    /// cutting it off leaves the name the draft is for, and the draft is excused just when that
    /// name has a limit itself.
    /// </summary>
    private static void NamesEachHaveALimitOrAreOnlyWritten()
    {
        // A draft is made anew at each write, a journal is only added to and rolled over, and the lock holds nothing.
        bool IsOnlyWritten(string name) =>
            name == FolderLock.FileName
            || name.EndsWith(".jsonl", StringComparison.Ordinal)
            || name.EndsWith(JsonLinesFile.OlderOf(".jsonl"), StringComparison.Ordinal)
            || (name.EndsWith(DataFolderFile.DraftOf(""), StringComparison.Ordinal)
                && DataFolderFiles.SizeLimits.ContainsKey(name[..^DataFolderFile.DraftOf("").Length]));
        Assert.DoesNotContain(DataFolderFiles.Names, name => !DataFolderFiles.SizeLimits.ContainsKey(name) && !IsOnlyWritten(name));
    }

    /// <summary>
    /// Makes a file of the given length that reads as zeros. An existing file at the path is
    /// replaced, which several scenarios use to spoil a copy of the career.
    /// </summary>
    private static void Hole(string path, long length)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new FileStream(path, FileMode.Create);
        // Setting the length writes no data, so on a file system with sparse files even 10 GB
        // takes next to no room or time.
        file.SetLength(length);
    }

    /// <summary>Writes the text, and then spaces up to the length, so that a reader with no limit takes it whole.</summary>
    private static void Padded(string path, string text, long length)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The length counts bytes, not characters, so the text is encoded before the padding is
        // measured. A leading U+FEFF, for one, takes three bytes of it.
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        using var file = new FileStream(path, FileMode.Create);
        file.Write(bytes);
        // The length must be at least that of the text, or the count is negative and Repeat
        // throws. The padding is built in memory and counted in an int, so lengths such as 10 GB
        // belong to Hole.
        file.Write(Enumerable.Repeat((byte)' ', (int)(length - bytes.Length)).ToArray());
    }

    /// <summary>Whether a file as long as that lies at the path still, or set aside beside it.</summary>
    private static bool IsKept(string path, long length) =>
        Directory.GetFiles(Path.GetDirectoryName(path)!)
            .Where(file => file == path || file.StartsWith(path + ".damaged-", StringComparison.Ordinal))
            .Any(file => new FileInfo(file).Length == length);

    /// <summary>
    /// A single logged line has to hold both the path and the refusal with the exact length, so a
    /// complaint about another file, or another complaint about this one, does not pass.
    /// </summary>
    private static void AssertToldOfRefusal(IEnumerable<string> problems, string path, SizeLimit limit, long length) =>
        Assert.True(
            problems.Any(line => line.Contains(path) && line.Contains(limit.Refusal(length))),
            $"Nothing said that {path} is too large. Logged:\n{string.Join("\n", problems)}");

    /// <summary>
    /// Throws takes the exact type, so a subclass such as FileNotFoundException fails. The message
    /// is compared whole, which also checks the length that the reader saw.
    /// </summary>
    private void AssertRefused(long length, Action read) =>
        Assert.Equal(Small.Refusal(length), Assert.Throws<IOException>(read).Message);

    /// <summary>
    /// A symbolic link's own length is that of the path it holds, far below 4096, so a check of the
    /// link itself would let the hole through. The refusal has to give the length of the target.
    /// </summary>
    private void ReadsAHoleBehindALink()
    {
        string hole = Path.Combine(outside, "hole");
        Hole(hole, TenGigabytes);
        File.CreateSymbolicLink(FilePath, hole);
        // The counter covers the current thread, which suits a read that runs synchronously on it.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        AssertRefused(TenGigabytes, () => DataFolderFile.ReadAll(FilePath, Small));

        // 64 KB leaves room for a buffer of the limit's size and for the exception, but not for
        // taking in the hole before refusing it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 64 * 1024);
    }

    private void ReadsAFileThatTellsNoLength()
    {
        // Files under /proc report a length of zero and yet give text when read. A reader that
        // trusts the reported length alone would have no bound here, so the bytes have to be
        // counted as they arrive.
        File.CreateSymbolicLink(FilePath, "/proc/self/status");
        Assert.InRange(DataFolderFile.ReadAll(FilePath, Small).Length, 0, Small.LargestBytes);
    }

    /// <summary>
    /// Another program writes the file in place over and over, at lengths about the limit; every read gives what it
    /// found up to the limit, or refuses, and none gives more.
    /// </summary>
    private void ReadsWhileAnotherProgramWrites(bool shrinks)
    {
        // Starts at 3996 bytes. With chunks of 50, two rounds bring the file to exactly 4096 and
        // the third takes it past, so the reads meet lengths on both sides of the limit.
        Padded(FilePath, "", Small.LargestBytes - 100);
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            // Shared for reading and writing, so that the reads can open the file while this
            // handle stays open.
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            byte[] chunk = new byte[50];
            for (int round = 0; !stop.IsCancellationRequested; round++)
            {
                // Every third round sets the length to 0 or to the limit in turn: round 0 gives 0,
                // round 3 gives 4096, round 6 gives 0 again. A read under way may thus see the
                // file end early or grow again behind it.
                if (shrinks && round % 3 == 0)
                    file.SetLength(round % 2 * Small.LargestBytes);
                // Setting a greater length leaves the position where it was, so without the seek a
                // chunk could land inside the file instead of making it longer.
                file.Seek(0, SeekOrigin.End);
                file.Write(chunk);
                // Past 16384 bytes the file drops back to 3996. This bounds its growth and keeps
                // bringing back lengths that a read can accept, which the loop below waits for.
                if (file.Length > Small.LargestBytes * 4)
                    file.SetLength(Small.LargestBytes - 100);
            }
        });
        int refused = 0, read = 0;
        try
        {
            // Goes on until both outcomes have been seen at least once, since which of them a
            // single read meets depends on timing.
            while (refused == 0 || read == 0)
            {
                // The length in the refusal changes from read to read, so the filter matches the
                // fixed part of the message. Any other IOException escapes and fails the case.
                try
                {
                    Assert.InRange(DataFolderFile.ReadAll(FilePath, Small).Length, 0, Small.LargestBytes);
                    read++;
                }
                catch (IOException tooLarge) when (tooLarge.Message.Contains("more than a test file ever is"))
                {
                    refused++;
                }
            }
        }
        finally
        {
            // The writer has to end even when an assertion fails, before Dispose deletes the
            // folder under it. Waiting for it also brings out an exception of its own.
            stop.Cancel();
            writer.Wait();
        }
    }

    /// <summary>
    /// Shows that the limit is inclusive on both sides: Replace takes exactly 4096 bytes, and
    /// ReadAll gives the same bytes back.
    /// </summary>
    private void WritesAndReadsBack(long length)
    {
        byte[] bytes = Enumerable.Repeat((byte)'x', (int)length).ToArray();
        DataFolderFile.Replace(FilePath, bytes, Small);
        Assert.Equal(bytes, DataFolderFile.ReadAll(FilePath, Small));
    }

    private void RefusesAWritePastTheLimit()
    {
        File.WriteAllText(FilePath, "the old file");

        AssertRefused(Small.LargestBytes + 1, () => DataFolderFile.Replace(FilePath, new byte[Small.LargestBytes + 1], Small));

        // The refusal has to come before the old file is touched, and must leave no draft beside
        // it.
        Assert.Equal("the old file", File.ReadAllText(FilePath));
        Assert.False(Path.Exists(DataFolderFile.DraftOf(FilePath)));
    }

    private void ReadsSettings(long length, bool isApplied)
    {
        using var game = new HeadlessGame();
        string path = Path.Combine(game.DataFolder, SettingsFile.FileName);
        // Both values differ from the defaults, so the assertion can tell settings that were
        // applied from settings that were ignored. The JSON stays valid with the spaces behind it,
        // which leaves the length as the sole reason for a refusal.
        Padded(path, """{ "online": false, "playerName": "Marla" }""", length);

        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            // Applied settings give Online false and the name Marla; refused ones give Online true
            // and the default name. Hence the expected Online is the opposite of isApplied.
            Assert.Equal((!isApplied, isApplied ? "Marla" : new PlatformSettings().PlayerName),
                (PlatformServices.Settings.Online, PlatformServices.Settings.PlayerName));
            return player.Problems.ToArray();
        });

        // In both cases the game must leave the player's settings file at its length, neither cut
        // nor rewritten.
        Assert.Equal(length, new FileInfo(path).Length);
        if (!isApplied)
            AssertToldOfRefusal(problems, path, SettingsFile.Limit, length);
    }

    private void ReadsSettingsBehindALinkToAHole()
    {
        using var game = new HeadlessGame();
        string path = Path.Combine(game.DataFolder, SettingsFile.FileName);
        string hole = Path.Combine(outside, "settings");
        Hole(hole, TenGigabytes);
        File.CreateSymbolicLink(path, hole);

        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            Assert.True(PlatformServices.Settings.Online);
            return player.Problems.ToArray();
        });

        // The log has to name the link, which is the path the player knows, with the length of
        // what it leads to.
        AssertToldOfRefusal(problems, path, SettingsFile.Limit, TenGigabytes);
        // Nothing may be written through the link either.
        Assert.Equal(TenGigabytes, new FileInfo(hole).Length);
    }

    /// <summary>
    /// Another program adds to the settings file all through the start, past its limit and back under it over and over:
    /// the game starts, saves and closes, and leaves the file to that program.
    /// </summary>
    private void StartsWhileTheSettingsGrow()
    {
        using HeadlessGame game = WithPreparedCareer();
        string path = Path.Combine(game.DataFolder, SettingsFile.FileName);
        const string Settings = """{ "playerName": "Marla" }""";
        // 4096 bytes under the limit and 64 added at a time: the 64th addition reaches the limit
        // and the next one passes it.
        long under = SettingsFile.Limit.LargestBytes - 4096;
        Padded(path, Settings, under);
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            // An append stream refuses to be cut below the length at which it was opened. That is
            // exactly the length it is set back to below, so the padding has to be in place before
            // the writer starts.
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            while (!stop.IsCancellationRequested)
            {
                file.Write(Encoding.ASCII.GetBytes(new string(' ', 64)));
                if (file.Length > 2 * SettingsFile.Limit.LargestBytes)
                    file.SetLength(under);
            }
        });
        try
        {
            (string question, _, SaveFailure failure) = DataFolderFilesTests.PlayWithin(game, isRefused: false);
            Assert.Equal(SaveFailure.None, failure);
            Assert.Contains("Your progress is saved.", question);
        }
        finally
        {
            // Stops the writer whatever happened above, so that the file is at rest when it is
            // read below and when the game's folder goes.
            stop.Cancel();
            writer.Wait();
        }

        // The writer adds nothing but spaces behind the text, so a different beginning would mean
        // that the game had written the file.
        Assert.StartsWith(Settings, File.ReadAllText(path));
    }

    /// <summary>
    /// A remote value as long as the settings file can hold, of a character that the stand-in's file escapes into six: the
    /// values it fetched at one launch still hold at an offline one.
    /// </summary>
    private void KeepsRemoteValuesOfAFullSettingsFile()
    {
        using var game = new HeadlessGame();
        string settings = Path.Combine(game.DataFolder, SettingsFile.FileName);
        const string Start = "{ \"remoteValues\": { \"privacy_policy_window\": \"";
        const string End = "\" } }";
        // Fills what the frame leaves of the limit. The frame and the value are ASCII, so
        // characters and bytes count the same and the file comes out exactly at its limit.
        string value = new('<', (int)SettingsFile.Limit.LargestBytes - Start.Length - End.Length);
        File.WriteAllText(settings, Start + value + End);
        // Checks that sum, so that a slip in it is not taken for a refusal by the game.
        Assert.Equal(SettingsFile.Limit.LargestBytes, new FileInfo(settings).Length);
        // The first launch fetches the value, and closing it leaves remote-config.json behind for
        // the next one.
        game.Play(player => player.StartToMenu()).Close();

        // Takes the value out of the settings and goes offline, so that the second launch can get
        // it from the stored file alone.
        File.WriteAllText(settings, """{ "online": false }""");
        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            // Compared with a plain equality, so that a failure reports a length instead of a text
            // as long as the settings file.
            Assert.True(PrivacyWindowMode.Current == value, $"The remote value is {PrivacyWindowMode.Current.Length} long.");
            return player.Problems.ToArray();
        });

        Assert.DoesNotContain(problems, line => line.Contains("remote-config.json"));
    }

    private void StartsWithRemoteValuesPastTheLimit(bool online)
    {
        using var game = new HeadlessGame(new() { Settings = $$"""{ "online": {{(online ? "true" : "false")}} }""" });
        string path = Path.Combine(game.DataFolder, "remote-config.json");
        SizeLimit limit = DataFolderFiles.SizeLimits["remote-config.json"];
        // The text is well formed and carries an active value, so a mode other than the one
        // asserted below would show that the file was read despite its length.
        Padded(path, """{ "fetched": {}, "active": { "privacy_policy_window": "normal" } }""", limit.LargestBytes + 1);

        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            Assert.Equal(PrivacyWindowMode.Minimalistic, PrivacyWindowMode.Current);
            return player.Problems.ToArray();
        });

        AssertToldOfRefusal(problems, path, limit, limit.LargestBytes + 1);
        // The launch may write new values under this name, so the old file counts as kept either
        // in its place or beside it under a name with .damaged- in it. It is recognised by its
        // length.
        Assert.True(IsKept(path, limit.LargestBytes + 1), "The file past its limit is gone.");
    }

    /// <summary>
    /// A data folder whose path leaves room for every name of the game's and their drafts, but not for the longer name
    /// that a stand-in's damaged file is set aside under: that file is never written over.
    /// </summary>
    private void KeepsAFileThatCanNotBeSetAside()
    {
        using var game = new HeadlessGame();
        string deep = game.DataFolder;
        // Each pass adds a separator and at most 200 letters, since a single name on Linux may
        // have 255 bytes; the last pass is cut to end at 4060. With /remote-config.json the path
        // is 4079 long, and Linux allows 4095, so 16 remain, of which .damaged- alone takes 9.
        while (deep.Length < 4060)
            deep = Path.Combine(deep, new string('d', Math.Min(200, 4060 - deep.Length - 1)));
        Directory.CreateDirectory(deep);
        game.Options = game.Options with { DataFolder = deep };
        string path = Path.Combine(deep, "remote-config.json");
        Hole(path, TenGigabytes);

        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            // The reward, the forced save and the minimising give the game several occasions to
            // write its files while the large one cannot be moved out of the way.
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            player.Minimise(TimeSpan.FromMinutes(1)).WaitSeconds(1);
            string[] seen = [.. player.Problems];
            player.Quit();
            return seen;
        });

        Assert.True(
            IsKept(path, TenGigabytes), $"The file past its limit is gone. Logged:\n{string.Join("\n", problems)}");
        // The career's own names still fit, so one file that cannot be set aside must not be told
        // to the player as lost progress.
        Assert.DoesNotContain(problems, line => line.Contains("Progress could not be saved"));
    }

    private void FallsBackFromAnAgeCachePastTheLimit()
    {
        using var game = new HeadlessGame();
        string cache = Path.Combine(game.DataFolder, "AgeConfig", "AgeConfig.txt");
        Hole(cache, TenGigabytes);

        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            AdParameters.current.ageTagConfigUrl = "";
            new SceneObject("Age").Add<AgeTagManager>().DownloadAndSetConfig(() => true);
            // The default age that is built in is what remains when neither a download nor the
            // cache gives a configuration.
            Assert.Equal(AgeTagConfig.BuiltIn().DefaultAge, AgeTagManager.currentConfig.DefaultAge);
            return player.Problems.ToArray();
        });

        AssertToldOfRefusal(problems, cache, DataFolderFiles.SizeLimits[Path.Combine("AgeConfig", "AgeConfig.txt")], TenGigabytes);
        // The cache is refused but left where it is, at its full length.
        Assert.Equal(TenGigabytes, new FileInfo(cache).Length);
    }

    /// <summary>
    /// An answer as long as a download may be, from a server that writes its accents in Latin-1: each of them is taken
    /// for a character of three bytes, and the cache of that text still stands in for a later failed download.
    /// </summary>
    private void CachesAFullAnswerInLatin1()
    {
        byte[] start = Encoding.ASCII.GetBytes("""
            { "DefaultAge": 44, "Scenarios": { "Age<Rating": "user_age", "Age=Rating": "user_age",
              "Age>Rating": "custom_age", "Note": "
            """);
        byte[] end = Encoding.ASCII.GetBytes("\" } }");
        // In UTF-8 0xE9 opens a sequence of three bytes, and another 0xE9 cannot continue it, so
        // each one is decoded to U+FFFD. That character takes three bytes when written, so the
        // cache grows to nearly three times the answer. The answer itself is exactly
        // MaxAnswerBytes long.
        byte[] answer = [.. start, .. Enumerable.Repeat((byte)0xE9, HttpWebRequests.MaxAnswerBytes - start.Length - end.Length), .. end];
        using var server = new LoopbackServer(bytes: answer);

        using var game = new HeadlessGame();
        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            foreach (string address in new[] { server.Address, "" })
            {
                // Both passes end with the age 44, so the value cannot tell when the second is
                // done. The wait looks for a configuration other than this one instead.
                AgeTagConfig before = AgeTagManager.currentConfig;
                AdParameters.current.ageTagConfigUrl = address;
                new SceneObject("Age").Add<AgeTagManager>().DownloadAndSetConfig(() => true);
                player.WaitInRealTimeUntil(() => AgeTagManager.currentConfig != before, "the age configuration", patienceSeconds: 20);
                Assert.Equal(44, AgeTagManager.currentConfig.DefaultAge);
            }

            return player.Problems.ToArray();
        });

        Assert.Empty(problems);
    }

    /// <summary>A saved snapshot holds the career, which may be as large as its file: the account keeps it.</summary>
    private void KeepsTheLargestSnapshot()
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartToMenu();
            bool isSignedIn = false;
            PlatformServices.GameAccount.SignIn(silent: false, signedIn => isSignedIn = signedIn);
            player.WaitUntil(() => isSignedIn, "the sign-in");
            // The largest career that its own file may hold, so the account's file must have room
            // for this and for whatever it wraps around it.
            PlatformServices.GameAccount.WriteSavedGame("Main", new byte[PreferenceFile.LargestBytes]);
        }).Close();

        string[] problems = game.Read(player =>
        {
            player.StartToMenu();
            byte[]? snapshot = null;
            // The snapshot is asked for in the answer to the sign-in, so the request cannot come
            // before the account has replied.
            PlatformServices.GameAccount.SignIn(silent: true, _ => PlatformServices.GameAccount.ReadSavedGame("Main", data => snapshot = data));
            player.WaitUntil(() => snapshot is not null, "the snapshot");
            Assert.Equal(PreferenceFile.LargestBytes, snapshot!.Length);
            return player.Problems.ToArray();
        });

        Assert.DoesNotContain(problems, line => line.Contains("game-account.json"));
    }

    private void RollsOverAJournalHole()
    {
        using var game = new HeadlessGame();
        string journal = Path.Combine(game.DataFolder, "analytics-engine.jsonl");
        Hole(journal, TenGigabytes);

        game.Play(player => player.StartToMenu()).Close();

        // The whole hole must move to the older name with its length unchanged, which shows that
        // it was renamed and not copied in part or cut.
        Assert.Equal(TenGigabytes, new FileInfo(JsonLinesFile.OlderOf(journal)).Length);
        // At least one byte shows that the game went on logging after the rollover, into a journal
        // begun anew.
        Assert.InRange(new FileInfo(journal).Length, 1, 512 * 1024);
    }

    /// <summary>
    /// Gives a game whose data folder holds a copy of the prepared career; the caller disposes of
    /// it. The copy does not overwrite, so a file of the same name already in the folder would make
    /// it throw.
    /// </summary>
    private HeadlessGame WithPreparedCareer()
    {
        var game = new HeadlessGame(new() { DataSubfolder = "Vantor" });
        foreach (string file in Directory.GetFiles(PreparedCareer.Value))
            File.Copy(file, Path.Combine(game.DataFolder, Path.GetFileName(file)));
        return game;
    }

    /// <summary>The newest copy and the previous one share their limit: one at it plays when the other is past it.</summary>
    private void PlaysThePreviousCopyAtItsLimit()
    {
        using HeadlessGame game = WithPreparedCareer();
        string[] copies = DataFolderFilesTests.CareerCopies(game.DataFolder);
        byte[] previous = File.ReadAllBytes(copies[1]);

        // The career's format takes the spaces of a JSON document between its values.
        using (var file = new FileStream(copies[1], FileMode.Append))
            file.Write(Enumerable.Repeat((byte)' ', (int)(PreferenceFile.LargestBytes - previous.Length)).ToArray());
        // Replaces the newest copy with zeros, one byte past the limit that the other copy just
        // meets.
        Hole(copies[0], PreferenceFile.LargestBytes + 1);

        (string question, string[] problems, SaveFailure failure) = DataFolderFilesTests.PlayWithin(game, isRefused: false);

        Assert.Equal(SaveFailure.None, failure);
        Assert.Contains("Your progress is saved.", question);
        Assert.True(IsKept(copies[0], PreferenceFile.LargestBytes + 1), string.Join("\n", problems));
        // The newest copy held nothing but zeros, so the twelve races can have come from the
        // previous one alone; a career begun afresh would not have them.
        Assert.Equal(12, DataFolderFilesTests.RacesSaved(game.DataFolder));
    }

    private void StartsAfreshWithBothCopiesPastTheLimit()
    {
        using HeadlessGame game = WithPreparedCareer();
        string[] copies = DataFolderFilesTests.CareerCopies(game.DataFolder);
        Hole(copies[0], TenGigabytes);
        Hole(copies[1], PreferenceFile.LargestBytes + 1);

        string shown = game.Read(player =>
        {
            // With no copy left to play, the game has to show the player the path of the newest
            // one. The texts on screen then serve as the message if a copy is missing.
            player.Start().WaitUntil(() => player.Texts.Any(text => text.Contains(copies[0])), "where the career lies");
            return string.Join(" | ", player.Texts);
        });

        Assert.True(IsKept(copies[0], TenGigabytes), shown);
        Assert.True(IsKept(copies[1], PreferenceFile.LargestBytes + 1), shown);
    }

    /// <summary>
    /// Runs the check inside a playthrough set up as a developer's host, where the tools find their
    /// folders and their log is at hand as player.Problems.
    /// </summary>
    private static void InTheTools(Action<Playthrough> check) =>
        HeadlessGame.Run(check, new PlaythroughOptions { IsDeveloperHost = true });

    private static void RefusesToolsSettings(Playthrough player)
    {
        string path = Path.Combine(SheetSettings.Folder, "settings.json");
        Padded(path, """{ "tokenHost": "http://127.0.0.1" }""", SheetSettings.Limit.LargestBytes + 1);

        // A refusal here gives null and a line in the log. The key, the sheet and the sheet list
        // below let the exception out to their caller instead.
        Assert.Null(SheetSettings.Read<SheetSettings>(path));
        AssertToldOfRefusal(player.Problems, path, SheetSettings.Limit, SheetSettings.Limit.LargestBytes + 1);
    }

    private static void ReadsToolsSettingsAtTheLimit(Playthrough player)
    {
        string path = Path.Combine(SheetSettings.Folder, "settings.json");
        // The mark becomes three bytes at the front and counts towards the limit. The reader has
        // to skip it before it parses the JSON, and log nothing about it.
        Padded(path, "\uFEFF" + """{ "tokenHost": "http://127.0.0.1" }""", SheetSettings.Limit.LargestBytes);

        Assert.Equal("http://127.0.0.1", SheetSettings.Read<SheetSettings>(path)?.tokenHost);
        Assert.Empty(player.Problems);
    }

    private static void RefusesTokenParameters(Playthrough player)
    {
        Padded(AuthManager.EditorJWTParamsPath, """{ "user": "designer" }""", SheetSettings.Limit.LargestBytes + 1);

        // The parameters share the limit of the tools' settings, and are refused in the same way,
        // with null and a logged line.
        Assert.Null(AuthManager.ReadParams());
        AssertToldOfRefusal(
            player.Problems, AuthManager.EditorJWTParamsPath, SheetSettings.Limit, SheetSettings.Limit.LargestBytes + 1);
    }

    private static void RefusesAKeyPastTheLimit(Playthrough player)
    {
        // Spaces are enough: the length has to be refused before anything looks at whether this is
        // a key.
        Padded(AuthManager.EditorKeyPath, "", AuthManager.KeyLimit.LargestBytes + 1);

        IOException refusal = Assert.Throws<IOException>(() => AuthManager.ReadKey(new JWTParams()));

        Assert.Equal(AuthManager.KeyLimit.Refusal(AuthManager.KeyLimit.LargestBytes + 1), refusal.Message);
    }

    private static void RefusesASecretPastTheLimit(Playthrough player)
    {
        string path = CredentialStore.PathOf("AccessToken");
        Padded(path, "", CredentialStore.Limit.LargestBytes + 1);

        // A secret that is refused reads as an empty string, with the reason in the log, and
        // nothing is thrown.
        Assert.Equal("", CredentialStore.Read("AccessToken"));
        AssertToldOfRefusal(player.Problems, path, CredentialStore.Limit, CredentialStore.Limit.LargestBytes + 1);
    }

    private static void RefusesASheetPastTheLimit(Playthrough player)
    {
        string path = TSVManager.GetTSVPath("names");
        // The rows form a usable sheet, so the length is all there is to refuse.
        Padded(path, "note\nid\tname\n1\tDownloaded\n", TSVManager.SheetLimit.LargestBytes + 1);

        IOException refusal = Assert.Throws<IOException>(() => TSVManager.LoadText("names"));

        Assert.Equal(TSVManager.SheetLimit.Refusal(TSVManager.SheetLimit.LargestBytes + 1), refusal.Message);
    }

    private static void RefusesASheetListPastTheLimit(Playthrough player)
    {
        TSVManager manager = TSVManager.Instance!;
        // Uses the list that the manager holds at the moment, so the file is valid for it in
        // everything but its length.
        Padded(TSVManager.ExternalConfigPath, manager.Files.ToJson(), TSVManager.ListLimit.LargestBytes + 1);

        IOException refusal = Assert.Throws<IOException>(manager.Load);

        Assert.Equal(TSVManager.ListLimit.Refusal(TSVManager.ListLimit.LargestBytes + 1), refusal.Message);
    }

    /// <summary>
    /// The real executable, as an ordinary user, with every file that it reads but the career a sparse 10 GB: it starts,
    /// saves and closes within a minute, tells each for what it is, and keeps each.
    /// </summary>
    private void PlaysTheRealGameWithHoles()
    {
        using var display = new VirtualDisplay();
        Directory.CreateDirectory(display.DataFolder);
        // Overwrites, since the display's data folder may already hold files by these names.
        foreach (string file in Directory.GetFiles(PreparedCareer.Value))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)), overwrite: true);
        string[] copies = DataFolderFilesTests.CareerCopies(display.DataFolder);
        // Takes every name that has a limit, so a file given one later is covered without a change
        // here. The two copies of the career stay out, because the game has to load one to show
        // that it still saves.
        string[] holes = [.. DataFolderFiles.SizeLimits.Keys
            .Select(name => Path.Combine(display.DataFolder, name)).Where(path => !copies.Contains(path))];
        foreach (string hole in holes)
            Hole(hole, TenGigabytes);
        // Kept to recognise a save later: the newest copy then holds different bytes.
        byte[] newest = File.ReadAllBytes(copies[0]);
        // The path relative to the data folder is the key of the table of limits, also for a file
        // in a subfolder. Each line expected in the log starts with the full path.
        string[] refusals = [.. holes.Select(hole =>
            $"{hole}: {DataFolderFiles.SizeLimits[Path.GetRelativePath(display.DataFolder, hole)].Refusal(TenGigabytes)}")];
        // Started before the process, so the minute asserted below covers the start, the refusals,
        // the save and the close.
        var clock = Stopwatch.StartNew();

        Process game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable);
        var log = new GameLog(game);
        string window = display.WaitForWindow();
        // Each round minimises and restores the window, which gives the game another occasion to
        // save. The wait also ends when the game exits, so a crash is reported at once with its
        // log instead of as a wait that ran out.
        VirtualDisplay.WaitUntil(() =>
        {
            display.Do($"windowminimize --sync {window} windowactivate --sync {window}");
            bool isSaved = !File.ReadAllBytes(copies[0]).AsSpan().SequenceEqual(newest);
            return (isSaved && refusals.All(log.Says)) || game.HasExited;
        }, "a save, and each file past its limit told");
        Assert.False(game.HasExited, $"The game ended by itself:\n{log.Text}");
        (int exitCode, string errors) = display.Close(game, log);

        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(60));
        Assert.Equal(0, exitCode);
        Assert.Equal(12, DataFolderFilesTests.RacesSaved(display.DataFolder));
        foreach (string hole in holes)
            Assert.True(IsKept(hole, TenGigabytes), $"{hole} is gone. Logged:\n{errors}");

        // A file refused for its size must not be told as trouble with the disk.
        Assert.DoesNotContain("full or read-only", errors);
    }
}
