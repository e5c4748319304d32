using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Vantor.Desktop;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, is asked to end by a signal half a second after the player claimed the
/// day's prize, which the game would otherwise store two seconds after the claim. It must close as its window's button
/// does, with the prize on disk, for each signal whose default would end a program, and also when more of them come while
/// it closes.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class EndingSignalTests(ITestOutputHelper output) : IDisposable
{
    // Linux's numbers, those of x64 and arm64.
    private const int LastSignal = 64;
    private const int FileSizeLimit = 25;

    private static readonly TimeSpan AfterTheClaim = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Whose default leaves a program running: ignored (a child's end, urgent data, a resized terminal), continue, the four
    // stops; and kill, which nothing catches.
    private static readonly int[] LeaveRunning = [9, 17, 18, 19, 20, 21, 22, 23, 28];

    // The runtime's own: the faults that it turns into exceptions or a crash report (an illegal instruction, a
    // breakpoint, an abort, a bus error, an arithmetic fault, a bad address), and a broken pipe, which it ignores.
    private static readonly int[] KeptByTheRuntime = [4, 5, 6, 7, 8, 11, 13];

    private static readonly Dictionary<PosixSignal, int> Named = new()
    {
        [PosixSignal.SIGHUP] = 1,
        [PosixSignal.SIGINT] = 2,
        [PosixSignal.SIGQUIT] = 3,
        [PosixSignal.SIGTERM] = 15,
    };

    private readonly VirtualDisplay display = new();

    [Fact]
    public void The_list_holds_the_signals_of_a_closed_terminal_Ctrl_C_and_a_logout() => Assert.Subset(
        EndingSignals.All.ToHashSet(), new HashSet<PosixSignal> { PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM });

    [Fact]
    public void The_game_takes_each_signal_whose_default_ends_a_program_but_the_runtimes_own() => Assert.Equal(
        EndingByDefault(),
        EndingSignals.All.Concat(EndingSignals.Withstood).Select(signal => Named.GetValueOrDefault(signal, (int)signal)).Order());

    /// <summary>
    /// Several games at once, each on a display of its own, and each given one signal; a file past its size limit is
    /// withstood, so that game goes on and stores the claim itself, and is then terminated.
    /// </summary>
    [Fact]
    public void Each_signal_whose_default_ends_a_program_half_a_second_after_a_claim_closes_the_game_with_the_claim_saved()
    {
        int[] signals = EndingByDefault();
        using var prize = new WaitingPrize();
        var failures = new ConcurrentDictionary<int, string>();
        var atOnce = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) };
        Parallel.ForEach(signals, atOnce, signal =>
        {
            try
            {
                EndBy(signal, prize);
            }
            catch (Exception exception)
            {
                failures[signal] = exception.Message;
            }
        });

        output.WriteLine($"Each of {signals.Length} signals ended a game of its own: {string.Join(' ', signals)}.");
        Assert.True(
            failures.IsEmpty,
            string.Join('\n', failures.OrderBy(failure => failure.Key).Select(failure => $"Signal {failure.Key}: {failure.Value}")));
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
        Assert.True(sent > 1, "The game was closed before a second signal reached it.");
        AssertClaimSaved(claimed, $"{first} and more");
    }

    public void Dispose() => display.Dispose();

    /// <summary>
    /// From 1 to 64, each signal whose default ends a program, but the runtime's and those that the C library keeps for
    /// its threads: the real-time ones below the lowest that it hands out, and that lowest, which the runtime takes.
    /// </summary>
    private static int[] EndingByDefault()
    {
        int lowestRealTime = LowestRealTime();
        return [.. Enumerable.Range(1, LastSignal).Where(number =>
            !LeaveRunning.Contains(number) && !KeptByTheRuntime.Contains(number) && (number < 32 || number > lowestRealTime))];
    }

    /// <summary>Claims the prize, and waits half a second from the moment that the game reported the claim.</summary>
    private ClaimedPrize LaunchAndClaim() => AfterAClaim(new ClaimedPrize(display));

    private static ClaimedPrize AfterAClaim(ClaimedPrize claimed)
    {
        Thread.Sleep(AfterTheClaim);
        Assert.True(claimed.IsAlive && claimed.Saved().Cash == claimed.CashBefore, "The claim was on disk before the signal.");
        return claimed;
    }

    private void EndBy(int signal, WaitingPrize prize)
    {
        using var ownDisplay = new VirtualDisplay();
        ClaimedPrize claimed = AfterAClaim(new ClaimedPrize(ownDisplay, prize));
        Send($"{signal}", claimed);
        if (signal == FileSizeLimit)
        {
            VirtualDisplay.WaitUntil(() => claimed.IsAlive && claimed.IsSaved, $"the claim to be stored after signal {signal}");
            Send("TERM", claimed);
        }

        Assert.True(claimed.Game.WaitForExit(Patience), $"The game did not close within {Patience.TotalSeconds} s.");
        AssertClaimSaved(claimed, $"{signal}");
        Assert.True(claimed.Game.ExitCode == 0, $"The game ended with {claimed.Game.ExitCode}: {claimed.Game.StandardError.ReadToEnd()}");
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

    // The C library's, as it hands it out to programs.
    [DllImport("libc", EntryPoint = "__libc_current_sigrtmin")]
    private static extern int LowestRealTime();
}
