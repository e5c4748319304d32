using System.Diagnostics;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// Kills the real executable at random moments of play on a mid-career save. For a longer round by hand, set
/// VANTOR_KILLS and VANTOR_KILL_SEED.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Tier = 2;
    private const double LongestPlaySeconds = 40;
    private const string MainAction = "1080 640";

    // A finished race reaches the career when the menu is back, and the save two seconds after that.
    private static readonly TimeSpan Allowance = TimeSpan.FromSeconds(12);

    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_game_killed_at_random_reopens_its_career_having_lost_no_more_than_the_last_seconds()
    {
        int kills = Setting("VANTOR_KILLS", 3);
        var dice = new Random(Setting("VANTOR_KILL_SEED", 1));
        string[] places = PrepareMidCareer(display.DataFolder);
        SavedCareer first = SavedCareer.Read(display.DataFolder);
        var lost = TimeSpan.Zero;
        for (int kill = 1; kill <= kills; kill++)
        {
            Process game = display.Start(VirtualDisplay.GameExecutable);
            string window = display.WaitForWindow();
            DateTime killAt = DateTime.UtcNow.AddSeconds(dice.NextDouble() * LongestPlaySeconds);
            while (DateTime.UtcNow < killAt && !game.HasExited)
                display.Do(RandomMove(dice, window, places));
            if (game.HasExited)
                Assert.Fail($"The game ended by itself: {game.StandardError.ReadToEnd()}");
            game.Kill();
            game.WaitForExit();
            DateTime killed = DateTime.UtcNow;

            string complaints = game.StandardError.ReadToEnd();
            Assert.DoesNotContain("could not be read", complaints);
            SavedCareer saved = SavedCareer.Read(display.DataFolder);
            Assert.True(saved.Cash >= 0 && saved.Gold >= 0, $"{saved}");
            Assert.StartsWith(first.Cars, saved.Cars);
            DateTime[] finishes = FinishTimes();
            int uncounted = finishes.Length - (saved.Races - first.Races);
            if (uncounted > 0)
                lost = TimeSpan.FromTicks(Math.Max(lost.Ticks, (killed - finishes[^uncounted]).Ticks));
            output.WriteLine($"Kill {kill}: {saved}, {finishes.Length} races finished, {uncounted} not counted.");
        }

        output.WriteLine($"The most lost: the races of the last {lost.TotalSeconds:F1} s.");
        Assert.True(lost <= Allowance, $"A race finished {lost.TotalSeconds:F1} s before a kill was lost.");

        // The last kill's save must also be taken up by a game that is closed as usual.
        Process last = display.Start(VirtualDisplay.GameExecutable);
        display.WaitForWindow();
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.Equal(0, display.Close(last).ExitCode);
        Assert.True(SavedCareer.Read(display.DataFolder).Races >= first.Races);
    }

    public void Dispose() => display.Dispose();

    /// <summary>Plays a career up to a tier headless, and gives the places in the window of what could be clicked.</summary>
    private static string[] PrepareMidCareer(string dataFolder)
    {
        using var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        string places = prepared.Read(player =>
        {
            var seen = new HashSet<string>();
            void Look() => player.Targets.ForEach(found => seen.Add($"{found.Pixel.X:0} {found.Pixel.Y:0}"));
            player.StartAfterTutorial(() => CareerScripts.AdvanceTo(Tier));
            Look();
            player.Insist("MainPane/Race").WaitSeconds(1);
            Look();
            player.Insist("RaceZone/Button").Insist("Open/Race").DriveRace();
            player.WaitForScene(MenuControl.SceneName).WaitSeconds(1);
            Look();
            return string.Join(';', seen);
        });
        prepared.Close();
        Directory.CreateDirectory(dataFolder);
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)));
        Array.ForEach(Directory.GetFiles(dataFolder, "race*.txt"), File.Delete);
        return places.Split(';');
    }

    // The main action sits at the lower right on every screen, so pressing there leads from the hub to a race.
    private static string RandomMove(Random dice, string window, string[] places) => dice.Next(100) switch
    {
        < 25 => $"mousemove --window {window} {MainAction} click 1 sleep 0.5",
        < 50 => $"keydown Up sleep {dice.Next(1, 15) / 10.0} keyup Up",
        < 70 => $"mousemove --window {window} {places[dice.Next(places.Length)]} click 1 sleep 0.3",
        < 78 => "key Right sleep 0.2",
        < 82 => "key n sleep 0.2",
        < 87 => "key Escape sleep 0.3",
        _ => $"mousemove --window {window} {dice.Next(1280)} {dice.Next(720)} click 1 sleep 0.3",
    };

    private DateTime[] FinishTimes() =>
        [.. Directory.GetFiles(display.DataFolder, "race*.txt").Select(File.GetLastWriteTimeUtc).Order()];

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;
}
