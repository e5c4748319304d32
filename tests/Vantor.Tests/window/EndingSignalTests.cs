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
    private static readonly TimeSpan AfterTheClaim = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay display = new();

    public static TheoryData<string> Signals => [.. EndingSignals.All.Select(ClaimedPrize.NameOf)];

    [Fact]
    public void The_list_holds_the_signals_of_a_closed_terminal_Ctrl_C_and_a_logout() => Assert.Subset(
        EndingSignals.All.ToHashSet(), new HashSet<PosixSignal> { PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM });

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_signal_half_a_second_after_a_claim_closes_the_game_with_the_claim_saved(string signal)
    {
        ClaimedPrize claimed = LaunchAndClaim();
        Send(signal, claimed);
        Assert.True(claimed.Game.WaitForExit(Patience), $"The game did not close within {Patience.TotalSeconds} s of signal {signal}.");

        AssertClaimSaved(claimed, signal);
        Assert.True(
            claimed.Game.ExitCode == 0,
            $"The game ended with {claimed.Game.ExitCode} on {signal}: {claimed.Game.StandardError.ReadToEnd()}");
    }

    [Fact]
    public void Signals_that_keep_coming_while_the_game_closes_lose_no_claim()
    {
        ClaimedPrize claimed = LaunchAndClaim();
        Process game = claimed.Game;
        // A shutdown terminates first; a logout's hang-up and a user's Ctrl+C can come on top of it.
        string first = ClaimedPrize.NameOf(PosixSignal.SIGTERM);
        Send(first, claimed);
        int sent = 1;
        var closing = Stopwatch.StartNew();
        while (!game.HasExited)
        {
            Assert.True(closing.Elapsed < Patience, $"The game did not close within {Patience.TotalSeconds} s of {first}.");
            foreach (PosixSignal signal in EndingSignals.All)
                sent += claimed.TrySend(ClaimedPrize.NameOf(signal)) ? 1 : 0;
        }

        output.WriteLine($"{sent} signals reached the game, the first {first}; it ended with {game.ExitCode}.");
        Assert.True(sent > EndingSignals.All.Count, "The game was closed before a second signal reached it.");
        AssertClaimSaved(claimed, $"{first} and more");
    }

    public void Dispose() => display.Dispose();

    /// <summary>Claims the prize, and waits half a second from the moment that the game reported the claim.</summary>
    private ClaimedPrize LaunchAndClaim()
    {
        var claimed = new ClaimedPrize(display);
        Thread.Sleep(AfterTheClaim);
        Assert.True(claimed.IsAlive && claimed.Saved().Cash == claimed.CashBefore, "The claim was on disk before the signal.");
        return claimed;
    }

    private void AssertClaimSaved(ClaimedPrize claimed, string signal)
    {
        bool isSaved = claimed.IsSaved;
        (int cash, string collected) = claimed.Saved();
        output.WriteLine($"After {signal}: {cash} cash, {collected} days collected; {claimed.CashBefore} cash before the claim.");
        Assert.True(
            isSaved,
            $"The claim is not on disk after {signal}: {cash} cash, {collected} days collected, {claimed.CashBefore} cash before.");
    }

    private static void Send(string signal, ClaimedPrize claimed) =>
        Assert.True(claimed.TrySend(signal), $"Signal {signal} could not be sent to the game.");
}
