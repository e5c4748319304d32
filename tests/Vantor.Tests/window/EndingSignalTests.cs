using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Vantor.Desktop;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, is asked to end by a signal half a second after the player claimed the
/// day's prize, which the game would otherwise store two seconds after the claim. It must close as its window's button
/// does, with the prize on disk, for each signal in the game's own list of those that ask a program to end, and also when
/// more of them come while it closes.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class EndingSignalTests(ITestOutputHelper output) : IDisposable
{
    private const string Claim = "DailyCalendarPane/Claim";
    private const string Claimed = "\"calendar_day_1_claimed\"";

    // Written as the hub opens the calendar by itself, and stored with the next save.
    private const string AutoShownKey = "calendarAutoShow";

    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    private static readonly TimeSpan AfterTheClaim = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay display = new();

    public static TheoryData<string> Signals => [.. EndingSignals.All.Select(signal => signal.ToString())];

    [Fact]
    public void The_list_holds_the_signals_of_a_closed_terminal_Ctrl_C_and_a_logout() => Assert.Subset(
        EndingSignals.All.ToHashSet(), new HashSet<PosixSignal> { PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM });

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_signal_half_a_second_after_a_claim_closes_the_game_with_the_claim_saved(string signal)
    {
        (Process game, int cash) = LaunchAndClaim();
        Send(signal, game);
        Assert.True(game.WaitForExit(Patience), $"The game did not close within {Patience.TotalSeconds} s of {signal}.");

        AssertClaimSaved(cash, signal);
        Assert.True(game.ExitCode == 0, $"The game ended with {game.ExitCode} on {signal}: {game.StandardError.ReadToEnd()}");
    }

    [Fact]
    public void Signals_that_keep_coming_while_the_game_closes_lose_no_claim()
    {
        (Process game, int cash) = LaunchAndClaim();
        // A shutdown terminates first; a logout's hang-up and a user's Ctrl+C can come on top of it.
        string first = PosixSignal.SIGTERM.ToString();
        Send(first, game);
        int sent = 1;
        var closing = Stopwatch.StartNew();
        while (!game.HasExited)
        {
            Assert.True(closing.Elapsed < Patience, $"The game did not close within {Patience.TotalSeconds} s of {first}.");
            foreach (PosixSignal signal in EndingSignals.All)
                sent += TrySend(signal.ToString(), game) ? 1 : 0;
        }

        output.WriteLine($"{sent} signals reached the game, the first {first}; it ended with {game.ExitCode}.");
        Assert.True(sent > EndingSignals.All.Count, "The game was closed before a second signal reached it.");
        AssertClaimSaved(cash, $"{first} and more");
    }

    public void Dispose() => display.Dispose();

    /// <summary>
    /// Prepares a career whose day's prize waits, starts the game on it, claims the prize in the window, and waits half a
    /// second from the moment that the game reported the claim. Gives the cash before the claim.
    /// </summary>
    private (Process Game, int Cash) LaunchAndClaim()
    {
        using var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        prepared.Play(player =>
        {
            player.StartAfterTutorial();
            SaveManager.Instance.SetString(DailyCalendarPane.NextPrizeTimeKey, $"{Clock.Now.AddMinutes(-1).Ticks}");
        });
        (Vector2 claim, int cash) = prepared.Restart().Read(player => (player.WaitForTarget(Claim), PlayerData.Cash));
        prepared.Close();
        Directory.CreateDirectory(display.DataFolder);
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        string shownBefore = SavedCareer.Records(display.DataFolder)[AutoShownKey];

        Process game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable);
        string window = display.WaitForWindow();
        VirtualDisplay.WaitUntil(
            () => Alive(game) && SavedCareer.Records(display.DataFolder)[AutoShownKey] != shownBefore, "the calendar");
        display.WaitForSettled(window, "the calendar to come in");
        display.Click(window, claim.X, WindowHeight - claim.Y);
        VirtualDisplay.WaitUntil(() => Alive(game) && Journal().Contains(Claimed, StringComparison.Ordinal), "the claim");
        Thread.Sleep(AfterTheClaim);
        Assert.True(Alive(game) && Saved().Cash == cash, "The claim was on disk before the signal.");
        return (game, cash);
    }

    private void AssertClaimSaved(int cashBefore, string signal)
    {
        Assert.Empty(Directory.GetFiles(display.DataFolder, "*.damaged-*"));
        (int cash, string collected) = Saved();
        output.WriteLine($"After {signal}: {cash} cash, {collected} days collected; {cashBefore} cash before the claim.");
        Assert.True(
            collected == "1" && cash > cashBefore,
            $"The claim is not on disk after {signal}: {cash} cash, {collected} days collected, {cashBefore} cash before.");
    }

    /// <summary>The cash and the days of the calendar collected, as they lie in the data folder.</summary>
    private (int Cash, string Collected) Saved()
    {
        Dictionary<string, string> records = SavedCareer.Records(display.DataFolder);
        return (int.Parse(records[PlayerData.PrefsKey].Split('.')[1]), records.GetValueOrDefault(DailyCalendarPane.CollectedKey, "0"));
    }

    private string Journal()
    {
        string journal = Path.Combine(display.DataFolder, "analytics-engine.jsonl");
        return File.Exists(journal) ? File.ReadAllText(journal) : "";
    }

    private static bool Alive(Process game)
    {
        if (game.HasExited)
            Assert.Fail($"The game ended by itself: {game.StandardError.ReadToEnd()}");
        return true;
    }

    private static void Send(string signal, Process game) =>
        Assert.True(TrySend(signal, game), $"{signal} could not be sent to the game.");

    /// <summary>False once the game has gone.</summary>
    private static bool TrySend(string signal, Process game)
    {
        var start = new ProcessStartInfo("kill", ["-s", signal[3..], $"{game.Id}"]) { RedirectStandardError = true };
        using Process kill = Process.Start(start)!;
        kill.WaitForExit();
        return kill.ExitCode == 0;
    }
}
