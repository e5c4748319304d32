using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>The real executable on a data folder whose career can't be read: what it tells, and what it leaves.</summary>
public sealed class UnreadableSaveTests : IDisposable
{
    private const string CutShort = """{"strings":{"Main":"{\"player\":\"1.9400.""";

    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    private readonly VirtualDisplay display = new();

    private string Main => Path.Combine(display.DataFolder, PreferenceFile.FileName);

    [Fact]
    public void A_game_closed_or_killed_on_the_notice_tells_it_again_and_the_set_aside_career_stays_as_it_was()
    {
        Vector2 startAnew = PlaceOfStartAnew();
        Directory.CreateDirectory(display.DataFolder);
        File.WriteAllText(Main, CutShort);

        // Closed on the notice, then sent to the background and killed on it.
        (int exitCode, string errors) = display.Close(StartOnTheNotice(out _));
        Assert.Equal(0, exitCode);
        Assert.Contains($"is kept as {Main}.damaged-1", errors);
        AssertOnlySetAside();

        Process game = StartOnTheNotice(out string window);
        display.Do($"windowminimize {window} sleep 1");
        game.Kill();
        game.WaitForExit();
        Assert.Contains($"took the place of {Main}.damaged-1", game.StandardError.ReadToEnd());
        AssertOnlySetAside();

        game = StartOnTheNotice(out window);
        display.Do($"mousemove --window {window} {startAnew.X:0} {WindowHeight - startAnew.Y:0} click 1");
        VirtualDisplay.WaitUntil(() => File.Exists(Main), "the new career's file");
        Assert.Equal(0, display.Close(game).ExitCode);
        Assert.Equal(CutShort, File.ReadAllText(Main + ".damaged-1"));
        Assert.Empty(Directory.GetFiles(display.DataFolder, "*.damaged-2"));
    }

    [Fact]
    public void A_save_past_the_largest_size_is_set_aside_unread_told_and_the_career_goes_on_from_its_previous_copy()
    {
        using (var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow }))
        {
            prepared.Play(player => player.StartAfterTutorial(() =>
            {
                PlayerData.AddReward(new Reward(4200, 12, 0, 40));
                RaceManager.Instance.TotalRacesCompleted = 25;
                RaceManager.Instance.Save();
            })).Close();
            Directory.CreateDirectory(display.DataFolder);
            foreach (string file in Directory.GetFiles(prepared.DataFolder))
                File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        }

        // Valid text all through, so only its size can keep it from being read.
        File.Copy(Main, Main + ".previous", overwrite: true);
        SavedCareer career = SavedCareer.Read(display.DataFolder);
        using (var main = new FileStream(Main, FileMode.Append))
            main.Write(Enumerable.Repeat((byte)' ', (int)(PreferenceFile.LargestBytes + 1 - main.Length)).ToArray());

        Vector2 playOn = PlaceOfAcknowledge(display.DataFolder);
        Process game = StartOnTheNotice(out string window);
        display.Do($"mousemove --window {window} {playOn.X:0} {WindowHeight - playOn.Y:0} click 1");
        display.WaitForMotion(window, "the hub");
        (int exitCode, string errors) = display.Close(game);

        Assert.Equal(0, exitCode);
        Assert.Contains("bytes long", errors);
        Assert.Equal(PreferenceFile.LargestBytes + 1, new FileInfo(Main + ".damaged-1").Length);
        File.Delete(Main + ".damaged-1");
        Assert.Equal(career, SavedCareer.Read(display.DataFolder));
    }

    public void Dispose() => display.Dispose();

    /// <summary>Where the notice's button lies in the window, as a headless start on the same damage finds it.</summary>
    internal static Vector2 PlaceOfStartAnew()
    {
        using var headless = new HeadlessGame();
        File.WriteAllText(Path.Combine(headless.DataFolder, PreferenceFile.FileName), CutShort);
        return headless.Read(player => player.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge"));
    }

    /// <summary>Where the notice's button lies in the window, as a headless start on a copy of that folder finds it.</summary>
    private static Vector2 PlaceOfAcknowledge(string dataFolder)
    {
        using var headless = new HeadlessGame();
        foreach (string file in Directory.GetFiles(dataFolder))
            File.Copy(file, Path.Combine(headless.DataFolder, Path.GetFileName(file)));
        return headless.Read(player => player.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge"));
    }

    /// <summary>Starts the game and waits until it shows the notice.</summary>
    private Process StartOnTheNotice(out string window) =>
        display.OnTheNotice(display.Start(VirtualDisplay.GameExecutable), out window);

    private void AssertOnlySetAside()
    {
        Assert.Equal([Main + ".damaged-1"], Directory.GetFiles(display.DataFolder, PreferenceFile.FileName + "*"));
        Assert.Equal(CutShort, File.ReadAllText(Main + ".damaged-1"));
    }
}
