using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>A first launch of the real executable. Each input is repeated until the game's files show its effect.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    private const string AgeConfirmed = "age_confirm";
    private const string RaceOpened = "gameplay_amount";

    // Places in the window at its first size, 1280 by 720.
    private const string ConfirmButton = "854 626";
    private const string RaceButton = "640 470";

    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_new_player_gives_a_birth_date_finishes_the_first_race_and_is_remembered_after_closing()
    {
        Process game = display.Start(VirtualDisplay.GameExecutable);
        string window = display.WaitForWindow();
        Repeat(game, Click(window, ConfirmButton), () => TimesReported(AgeConfirmed) == 1, "the birth date");
        Repeat(game, Click(window, RaceButton), () => TimesReported(RaceOpened) == 1, "the first race");
        Repeat(game, "keydown Up sleep 0.3 keyup Up", () => RaceLogs().Length > 0, "the finish");
        Assert.Equal((0, ""), display.Close(game));
        Assert.Contains("Full replay:", File.ReadAllText(Assert.Single(RaceLogs())));

        // Nothing confirms a birth date this time, so only a game that remembers it gets as far as a race.
        game = display.Start(VirtualDisplay.GameExecutable);
        window = display.WaitForWindow();
        Repeat(game, Click(window, RaceButton), () => TimesReported(RaceOpened) == 2, "a race after reopening");
        Assert.Equal((0, ""), display.Close(game));
    }

    public void Dispose() => display.Dispose();

    private static string Click(string window, string place) => $"mousemove --window {window} {place} click 1";

    private void Repeat(Process game, string input, Func<bool> isDone, string what) =>
        VirtualDisplay.WaitUntil(
            () =>
            {
                if (game.HasExited)
                    Assert.Fail($"The game ended before {what}: {game.StandardError.ReadToEnd()}");
                display.Do($"{input} sleep 0.2");
                return isDone();
            },
            what);

    private int TimesReported(string analyticsEvent)
    {
        string journal = Path.Combine(display.DataFolder, "analytics-engine.jsonl");
        return File.Exists(journal) ? File.ReadLines(journal).Count(line => line.Contains($"\"{analyticsEvent}\"")) : 0;
    }

    private string[] RaceLogs() => Directory.GetFiles(display.DataFolder, "race*.txt");
}
