using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, on a career whose newest copy or whose folder it may not read: it
/// tells so, moves and writes nothing, and plays that career again once the permission is mended.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class RefusedSaveTests : IDisposable
{
    private const UnixFileMode Whole = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    private readonly VirtualDisplay display = new();

    private string Main => Path.Combine(display.DataFolder, PreferenceFile.FileName);

    private string Previous => Main + ".previous";

    private static string Copies => PreferenceFile.FileName + "*";

    [Fact]
    public void A_newest_copy_that_may_not_be_read_is_left_as_it_is_though_the_older_one_reads_and_is_played_once_mended()
    {
        (SavedCareer newest, byte[] newestBytes) = PrepareCareer();
        Dictionary<string, string> before = Snapshot(Copies);
        Assert.NotEqual(newest, CareerIn(Previous));

        File.SetUnixFileMode(Main, UnixFileMode.None);
        string errors = StartAndCloseOnTheNotice();
        File.SetUnixFileMode(Main, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Equal(before, Snapshot(Copies));
        AssertPlaysAfterTheMend(newest, newestBytes);
        Assert.Contains($"{Main} can't be read", errors);
    }

    [Fact]
    public void A_data_folder_that_may_not_be_listed_is_named_nothing_is_written_into_it_and_its_career_plays_once_mended()
    {
        (SavedCareer newest, byte[] newestBytes) = PrepareCareer();
        Dictionary<string, string> before = Snapshot("*");

        File.SetUnixFileMode(display.DataFolder, UnixFileMode.None);
        string errors = StartAndCloseOnTheNotice();
        File.SetUnixFileMode(display.DataFolder, Whole);

        Assert.Equal(before, Snapshot("*"));
        AssertPlaysAfterTheMend(newest, newestBytes);
        Assert.Contains($"The folder {display.DataFolder} can't be read", errors);
    }

    [Fact]
    public void A_data_folder_that_may_not_be_searched_and_is_mended_while_the_game_runs_gets_nothing_written_into_it()
    {
        Vector2 playOn = UnreadableSaveTests.PlaceOfStartAnew();
        (SavedCareer newest, byte[] newestBytes) = PrepareCareer();
        Dictionary<string, string> before = Snapshot("*");
        string[] entries = Directory.GetFileSystemEntries(display.DataFolder);

        // What "chmod -R 600" leaves.
        foreach (string file in Directory.GetFiles(display.DataFolder))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.SetUnixFileMode(display.DataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Process game = StartOnTheNotice(out string window);
        File.SetUnixFileMode(display.DataFolder, Whole);
        // The seconds of play in which the game would write, were it to, are counted from the notice's closing.
        display.WaitForNewScreen(window, display.Click(window, playOn.X, WindowHeight - playOn.Y), "the notice to close");
        Thread.Sleep(TimeSpan.FromSeconds(8));
        Assert.False(game.HasExited, "The game ended by itself.");
        (int exitCode, string errors) = display.Close(game);

        Assert.Equal(0, exitCode);

        // The window said that nothing is saved into the folder: no lock, journal or log either, once it is mended.
        Assert.Equal(entries, Directory.GetFileSystemEntries(display.DataFolder));
        Assert.Equal(before, Snapshot("*"));
        AssertPlaysAfterTheMend(newest, newestBytes);
        Assert.Contains($"The folder {display.DataFolder} can't be read", errors);
    }

    public void Dispose()
    {
        // Whatever a failed test left refused, so that the folder can go.
        if (Directory.Exists(display.DataFolder))
        {
            File.SetUnixFileMode(display.DataFolder, Whole);
            foreach (string file in Directory.GetFiles(display.DataFolder))
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        display.Dispose();
    }

    private static SavedCareer CareerIn(string file)
    {
        string folder = Directory.CreateTempSubdirectory("vantor-").FullName;
        try
        {
            File.Copy(file, Path.Combine(folder, PreferenceFile.FileName));
            return SavedCareer.Read(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A career of 25 races whose previous copy is an older one, of 24 races and less cash, as a game that has saved
    /// once since leaves them.
    /// </summary>
    private (SavedCareer Newest, byte[] Bytes) PrepareCareer()
    {
        byte[] older;
        using (var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow }))
        {
            string main = Path.Combine(prepared.DataFolder, PreferenceFile.FileName);
            prepared.Play(player => player.StartAfterTutorial(() =>
            {
                RaceManager.Instance.TotalRacesCompleted = 24;
                RaceManager.Instance.Save();
            })).Close();
            older = File.ReadAllBytes(main);
            prepared.Play(player =>
            {
                player.StartToMenu();
                PlayerData.AddReward(new Reward(4200, 12, 0, 40));
                RaceManager.Instance.TotalRacesCompleted = 25;
                RaceManager.Instance.Save();
            }).Close();
            Directory.CreateDirectory(display.DataFolder);
            foreach (string file in Directory.GetFiles(prepared.DataFolder))
                File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        }

        File.WriteAllBytes(Previous, older);
        return (SavedCareer.Read(display.DataFolder), File.ReadAllBytes(Main));
    }

    /// <summary>Starts the game as an ordinary user and waits until it shows the notice.</summary>
    private Process StartOnTheNotice(out string window) =>
        display.OnTheNotice(display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable), out window);

    private string StartAndCloseOnTheNotice()
    {
        (int exitCode, string errors) = display.Close(StartOnTheNotice(out _));
        Assert.Equal(0, exitCode);
        return errors;
    }

    /// <summary>
    /// Starts the game again and waits for its first save, which turns the newest copy into the previous one: what it
    /// then stores is the career that it plays.
    /// </summary>
    private void AssertPlaysAfterTheMend(SavedCareer newest, byte[] newestBytes)
    {
        Process game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable);
        display.WaitForWindow();
        VirtualDisplay.WaitUntil(() => Holds(Previous, newestBytes), "the first save of the mended start");
        (int exitCode, string errors) = display.Close(game);

        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("can't be read", errors);
        Assert.Equal(newest, SavedCareer.Read(display.DataFolder));
    }

    private static bool Holds(string file, byte[] bytes)
    {
        try
        {
            return File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The data folder's files that match, by name, each with a digest of its bytes.</summary>
    private Dictionary<string, string> Snapshot(string pattern) => Directory.GetFiles(display.DataFolder, pattern)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
}
