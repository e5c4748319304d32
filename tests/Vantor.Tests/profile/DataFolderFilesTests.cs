using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// Whatever lies where the game keeps a file of its data folder, the game starts, saves or says truly why not, closes,
/// and makes or changes nothing outside the folder.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderFilesTests
{
    private static readonly TimeSpan UsualTime = TimeSpan.FromSeconds(60);

    private static readonly Lazy<string> PreparedCareer = new(() => PrepareCareer(new PlaythroughOptions().StartTime));

    public static TheoryData<string> Things => [.. OddThing.All];

    /// <summary>
    /// The career's newest and previous copies hold the career here; the start's look at them is told by the career
    /// windows, as <see cref="DamagedSaveTests"/> shows.
    /// </summary>
    private static IEnumerable<string> NamesAroundTheCareer =>
        DataFolderFiles.Names.Where(name => name is not (PreferenceFile.FileName or PreferenceFile.FileName + ".previous"));

    [Theory]
    [MemberData(nameof(Things))]
    public void With_an_odd_thing_at_every_name_the_game_plays_closes_keeps_its_career_touches_nothing_outside_and_says_why(
        string what)
    {
        using var game = new HeadlessGame(new() { DataSubfolder = "Vantor" });
        string outside = Directory.CreateTempSubdirectory("vantor-outside-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(PreparedCareer.Value))
                File.Copy(file, Path.Combine(game.DataFolder, Path.GetFileName(file)));
            byte[][] copies = [.. CareerCopies(game.DataFolder).Select(File.ReadAllBytes)];
            foreach (string name in NamesAroundTheCareer)
            {
                string path = Path.Combine(game.DataFolder, name);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.Delete(path);
                OddThing.Put(path, what, outside);
            }

            string[] outsideBefore = OddThing.Look(outside);
            string[] placesBefore = [.. NamesAroundTheCareer.Select(name => Look(game.DataFolder, name))];
            EntryKind? kind = OddThing.TrueKind(what);

            (string quitQuestion, string[] problems, SaveFailure failure) = PlayWithin(game, kind is not null);

            Assert.Equal(outsideBefore, OddThing.Look(outside));
            if (kind is null)
            {
                // A file that a draft's name holds is the game's own leftover, and a full journal goes over its older copy.
                Assert.Equal(SaveFailure.None, failure);
                Assert.Contains("Your progress is saved.", quitQuestion);
                Assert.Equal(12, RacesSaved(game.DataFolder));
                Assert.Equal(EntryKind.File, FileEntry.KindOf(CareerCopies(game.DataFolder)[1]));
                return;
            }

            Assert.Equal(placesBefore, NamesAroundTheCareer.Select(name => Look(game.DataFolder, name)).ToArray());
            Assert.Equal(copies, [.. CareerCopies(game.DataFolder).Select(File.ReadAllBytes)]);
            Assert.Equal(SaveFailure.InTheWay, failure);
            Assert.Contains("something stands in the way", quitQuestion);
            Assert.DoesNotContain("is saved", quitQuestion);
            string draft = Path.Combine(game.DataFolder, PreferenceFile.FileName + ".new");
            Assert.Contains(problems, line => line.Contains($"{draft} is {FileEntry.Describe(kind.Value)}"));

            // Every file that the log names as in the way is called what it is.
            foreach (string name in NamesAroundTheCareer)
            {
                string said = $"{Path.Combine(game.DataFolder, name)} is ";
                foreach (string line in problems.Where(line => line.Contains(said)))
                    Assert.Contains(said + FileEntry.Describe(kind is EntryKind.Link && IsRead(name) ? EntryKind.File : kind.Value), line);
            }

            Assert.DoesNotContain(problems, line => line.Contains("full or read-only") || line.Contains("already running"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>The files that are read and replaced whole, never written into, may well be links to a file elsewhere.</summary>
    private static bool IsRead(string name) => !name.EndsWith(".new", StringComparison.Ordinal) && !name.Contains(".jsonl");

    /// <summary>What lies at the name, or where it was set aside as damaged, without the name itself.</summary>
    internal static string Look(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        foreach (string entry in OddThing.Look(Path.GetDirectoryName(path)!))
        {
            string rest = entry.StartsWith(path, StringComparison.Ordinal) ? entry[path.Length..] : "";
            if (rest.StartsWith(".damaged-", StringComparison.Ordinal))
                rest = rest[rest.IndexOfAny([' ', '/'])..];
            if (rest.StartsWith(' ') || rest.StartsWith('/'))
                return $"{name}{rest}";
        }

        return $"{name} is gone";
    }

    /// <summary>The newest copy's races, read in a folder of its own, since files set aside beside it are no fault here.</summary>
    internal static int RacesSaved(string folder)
    {
        string alone = Directory.CreateTempSubdirectory("vantor-copy-").FullName;
        File.Copy(Path.Combine(folder, PreferenceFile.FileName), Path.Combine(alone, PreferenceFile.FileName));
        int races = SavedCareer.Read(alone).Races;
        Directory.Delete(alone, recursive: true);
        return races;
    }

    internal static string[] CareerCopies(string folder) =>
        [Path.Combine(folder, PreferenceFile.FileName), Path.Combine(folder, PreferenceFile.FileName + ".previous")];

    /// <summary>
    /// Starts to the menu, earns and saves, goes away and back, opens the quit question and closes, all within the usual
    /// time: a game that waits on a pipe is freed, and fails the test.
    /// </summary>
    internal static (string QuitQuestion, string[] Problems, SaveFailure Failure) PlayWithin(HeadlessGame game, bool isRefused)
    {
        var playing = Task.Run(() => game.Read(player =>
        {
            player.StartToMenu();
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            player.Minimise(TimeSpan.FromMinutes(1)).WaitSeconds(1);
            if (isRefused)
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the refused save");
            player.Press(Key.Escape).Settle();
            string question = string.Join(" | ", player.Texts);
            SaveFailure failure = Preferences.Failure;
            player.Quit();
            return (question, player.Problems.ToArray(), failure);
        }));
        var clock = Stopwatch.StartNew();
        if (playing.Wait(UsualTime))
            return playing.Result;
        while (!playing.IsCompleted && clock.Elapsed < UsualTime * 2)
            OddThing.OpenPipes(game.DataFolder);
        Assert.Fail($"The game hung on what lies in its data folder for more than {UsualTime.TotalSeconds} s.");
        return default;
    }

    /// <summary>A folder with a career of 12 races in both its copies, and every file that a start and a save leave.</summary>
    internal static string PrepareCareer(DateTimeOffset startTime)
    {
        string folder = Directory.CreateTempSubdirectory("vantor-career-").FullName;
        using var prepared = new HeadlessGame(new() { StartTime = startTime });
        prepared.Play(player => player.StartAfterTutorial(() =>
        {
            RaceManager.Instance.TotalRacesCompleted = 12;
            RaceManager.Instance.Save();
        })).Close();
        prepared.Play(player =>
        {
            player.StartToMenu();
            PlayerData.AddReward(Reward.WithCash(10));
            SaveManager.Instance.ForceSave();
            player.Minimise(TimeSpan.FromMinutes(1)).WaitSeconds(1);
        }).Close();
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        // The list of the game's files is whole: a start and a save leave nothing else.
        Assert.Empty(Directory.GetFiles(folder).Select(Path.GetFileName).Except(DataFolderFiles.Names));
        Assert.Equal(12, SavedCareer.Read(folder).Races);
        Assert.True(File.Exists(CareerCopies(folder)[1]));
        return folder;
    }
}
