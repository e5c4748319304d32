using System.Diagnostics;
using System.Text.Json;

namespace Vantor.Tests;

/// <summary>
/// Kills the real executable as soon as the career from the cloud, taken with "Yes", has reached the disk. The next start
/// must play that career and must not ask about it again.
/// </summary>
public sealed class CloudConflictKillTests : IDisposable
{
    private const string Question = "Do you want to load this save?";
    private const string CloudName = "Alex";
    private const int CloudCash = 4200;
    private const int CloudRaces = 14;

    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_game_killed_once_the_cloud_career_is_written_plays_it_at_the_next_start_without_asking_again()
    {
        Vector2 yes = Prepare();
        Process game = display.Start(VirtualDisplay.GameExecutable);
        string window = display.WaitForWindow();

        // The question shows with the hub, so a tap that comes before it finds nothing there to press.
        display.WaitForMotion(window, "the hub");
        display.WaitForSettled(window, "the question");
        Assert.False(game.HasExited, "The game ended by itself.");
        display.WaitForNewScreen(window, display.Click(window, yes.X, WindowHeight - yes.Y), "the answer to \"Yes\"");
        VirtualDisplay.WaitUntil(() => game.HasExited || SavedName() == CloudName, "the career from the cloud on the disk");
        Assert.False(game.HasExited, "The game ended by itself.");

        game.Kill();
        game.WaitForExit();
        Assert.DoesNotContain("could not be read", game.StandardError.ReadToEnd());
        SavedCareer saved = SavedCareer.Read(display.DataFolder);
        Assert.Equal((CloudCash, CloudRaces), (saved.Cash, saved.Races));

        using var next = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        foreach (string file in Directory.GetFiles(display.DataFolder))
            File.Copy(file, Path.Combine(next.DataFolder, Path.GetFileName(file)));
        next.Play(player =>
        {
            player.StartToMenu().WaitSeconds(2);
            Assert.False(player.Shows(Question), string.Join(" | ", player.Texts));
            Assert.Equal((CloudName, CloudCash, CloudRaces), (PlayerData.Name, PlayerData.Cash, RaceManager.Instance.TotalRacesCompleted));
        });
    }

    public void Dispose() => display.Dispose();

    /// <summary>
    /// Leaves in the display's data folder a career with a conflict from the cloud pending, and gives the place of "Yes".
    /// </summary>
    private Vector2 Prepare()
    {
        using var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        prepared.Play(player =>
        {
            player.StartAfterTutorial();
            string cloud = Saved(CloudCash, CloudRaces, CloudName);
            Saved(300, 0, "Robin");
            string main = JsonSerializer.Serialize(new Dictionary<string, JsonElement>
            {
                [SaveManager.PrefsKey] = JsonDocument.Parse(cloud).RootElement,
            });
            DistributedPrefs.SaveConflictDetected(main);
        });
        Vector2 yes = prepared.Restart().Read(player =>
        {
            Assert.True(player.Shows(Question));
            return player.WaitForTarget("popup_yes");
        });
        prepared.Close();
        Directory.CreateDirectory(display.DataFolder);
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        return yes;
    }

    private static string Saved(int cash, int races, string name)
    {
        PlayerData.DebugSet(cash, 0);
        RaceManager.Instance.TotalRacesCompleted = races;
        RaceManager.Instance.Save();
        PlayerData.SetName(name);
        SaveManager.Instance.ForceSave();
        return Preferences.GetString(SaveManager.PrefsKey);
    }

    /// <summary>The name in the save on disk. The file is replaced in one step, so it is always whole.</summary>
    private string? SavedName()
    {
        using var preferences = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(display.DataFolder, PreferenceFile.FileName)));
        string main = preferences.RootElement.GetProperty("strings").GetProperty(SaveManager.PrefsKey).GetString()!;
        return JsonSerializer.Deserialize<Dictionary<string, string>>(main)!.GetValueOrDefault("playername");
    }
}
