using System.Diagnostics;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// Kills the real executable at random moments of play on a mid-career save, every second time in the seconds after a
/// race has finished. For a longer round by hand, set VANTOR_KILLS and VANTOR_KILL_SEED.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Tier = 2;
    private const double LongestPlaySeconds = 40;
    private const double LongestWaitForFinishSeconds = 75;
    private const double LongestStayAfterFinishSeconds = 15;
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
        SavedCareer before = first;
        var lost = TimeSpan.Zero;
        for (int kill = 1; kill <= kills; kill++)
        {
            int finishedBefore = FinishTimes().Length;
            Process game = display.Start(VirtualDisplay.GameExecutable);
            string window = display.WaitForWindow();
            PlayUntilKill(game, window, places, dice, afterFinish: kill % 2 == 0, finishedBefore);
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

            // A race that this kill cost stays uncounted, so each launch answers only for its own finishes.
            DateTime[] finishes = FinishTimes()[finishedBefore..];
            int uncounted = finishes.Length - (saved.Races - before.Races);
            if (uncounted > 0)
                lost = TimeSpan.FromTicks(Math.Max(lost.Ticks, (killed - finishes[^uncounted]).Ticks));
            string sinceFinish = finishes.Length > 0 ? $"{(killed - finishes[^1]).TotalSeconds:F1} s" : "none";
            output.WriteLine(
                $"Kill {kill}: {saved}, {finishes.Length} races finished, {uncounted} not counted, since the last finish {sinceFinish}.");
            before = saved;
        }

        output.WriteLine($"The most lost: the races of the last {lost.TotalSeconds:F1} s.");
        Assert.True(lost <= Allowance, $"A race finished {lost.TotalSeconds:F1} s before a kill was lost.");

        // The last kill's save must also be taken up by a game that is closed as usual.
        Process last = display.Start(VirtualDisplay.GameExecutable);
        display.WaitForMotion(display.WaitForWindow(), "the hub");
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
            // The game counts its pixels up from the bottom, the window's from the top.
            void Look() => player.Targets.ForEach(found => seen.Add($"{found.Pixel.X:0} {Screen.Height - found.Pixel.Y:0}"));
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

    /// <summary>
    /// Plays at random until the kill is due: at a random moment, or a random few seconds after the first race that
    /// finishes, which puts it on the finish overlay, the results or the menu while the result is being saved.
    /// </summary>
    private void PlayUntilKill(Process game, string window, string[] places, Random dice, bool afterFinish, int finishedBefore)
    {
        double wait = afterFinish ? LongestWaitForFinishSeconds : dice.NextDouble() * LongestPlaySeconds;
        double stay = dice.NextDouble() * LongestStayAfterFinishSeconds;
        DateTime killAt = DateTime.UtcNow.AddSeconds(wait);
        bool isFinishSeen = !afterFinish;
        bool isRacing = false;
        (int Opened, int Ended) seen = RacesSoFar();
        while (DateTime.UtcNow < killAt && !game.HasExited)
        {
            display.Do(isRacing ? RaceMove(dice, window) : MenuMove(dice, window, places));
            (int Opened, int Ended) now = RacesSoFar();
            isRacing = now.Opened > seen.Opened || (isRacing && now.Ended == seen.Ended);
            seen = now;
            if (!isFinishSeen && FinishTimes() is var finishes && finishes.Length > finishedBefore)
            {
                isFinishSeen = true;
                killAt = finishes[finishedBefore].AddSeconds(stay);
            }
        }
    }

    /// <summary>
    /// Races opened, restarts included, and races ended: a loss or a quit is reported, and a finish leaves its log.
    /// </summary>
    private (int Opened, int Ended) RacesSoFar()
    {
        string journal = Path.Combine(display.DataFolder, "analytics-engine.jsonl");
        string events = File.Exists(journal) ? File.ReadAllText(journal) : "";
        return (Occurrences(events, "\"gameplay_amount\""), Occurrences(events, "\"lose_gameplay_amount\"") + FinishTimes().Length);
    }

    private static int Occurrences(string text, string word) => (text.Length - text.Replace(word, "").Length) / word.Length;

    // The main action sits at the lower right on every screen, so pressing there leads from the hub to a race.
    private static string MenuMove(Random dice, string window, string[] places) => dice.Next(100) switch
    {
        < 35 => $"mousemove --window {window} {MainAction} click 1 sleep 0.5",
        < 60 => $"mousemove --window {window} {places[dice.Next(places.Length)]} click 1 sleep 0.3",
        < 72 => "key Escape sleep 0.3",
        < 77 => "key Up sleep 0.2",
        _ => RandomClick(dice, window),
    };

    // In a race the car drives itself once the countdown is started; a pause is rare and short, as a player's would be.
    private static string RaceMove(Random dice, string window) => dice.Next(100) switch
    {
        < 50 => $"keydown Up sleep {dice.Next(1, 15) / 10.0} keyup Up",
        < 75 => "key Right sleep 0.2",
        < 80 => "key n sleep 0.2",
        < 81 => "key Escape sleep 1 key Escape sleep 0.3",
        < 90 => $"mousemove --window {window} {MainAction} click 1 sleep 0.3",
        _ => RandomClick(dice, window),
    };

    private static string RandomClick(Random dice, string window) =>
        $"mousemove --window {window} {dice.Next(1280)} {dice.Next(720)} click 1 sleep 0.3";

    private DateTime[] FinishTimes() =>
        [.. Directory.GetFiles(display.DataFolder, "race*.txt").Select(File.GetLastWriteTimeUtc).Order()];

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;
}
