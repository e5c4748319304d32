using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, a moment after the player claimed the day's prize, given a signal whose
/// default would end it in the ways that other programs send them: by a real-time signal's name, queued with a value, to
/// one of its threads, to its group, from several senders, at other moments, and started by a launcher that blocks or
/// ignores some of them. Each that reaches it closes it as the window's button does, with exit code 0 and the claim on
/// disk; one that the launcher ignores leaves it playing.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SignalSaveBreakTests(ITestOutputHelper output) : IDisposable
{
    private const string CutShort = """{"strings":{"Main":"{\"player\":\"1.9400.""";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        // By the names that a shell gives the real-time signals.
        new("second real-time by name", Claimed, run => run.Send("RTMIN+2")),
        new("middle real-time by name", Claimed, run => run.Send("RTMIN+16")),
        new("one under the last real-time by name", Claimed, run => run.Send("RTMAX-1")),
        new("real-time twice", Claimed, run => run.Send("RTMIN+1", "RTMIN+1")),
        new("harmless ones, then real-time", Claimed, run => run.Send("PIPE", "WINCH", "CHLD", "RTMIN+3")),

        // Queued with a value, as a program sends it with sigqueue.
        new("user signal 1 queued with a value", Claimed, run => run.Queue("USR1", 7)),
        new("real-time queued with a value", Claimed, run => run.Queue("RTMIN+5", 12345)),
        new("last real-time queued with a negative value", Claimed, run => run.Queue("RTMAX", -1)),

        // To one thread of the game rather than to the whole of it.
        new("terminate to the main thread", Claimed, run => run.ToThread("TERM", main: true)),
        new("real-time to the main thread", Claimed, run => run.ToThread("RTMIN+3", main: true)),
        new("real-time to a thread that takes it", Claimed, run => run.ToThread("RTMIN+7", main: false)),
        new("CPU time used up to a thread that takes it", Claimed, run => run.ToThread("XCPU", main: false)),

        // Many at once, and more while it closes.
        new("several senders at once", Claimed, run => run.FromSeveral("RTMIN+1", "RTMIN+8", "RTMAX", "USR2", "TERM", "HUP")),
        new("last real-time, then terminate while it closes", Claimed, run => run.Send("RTMAX", "TERM")),
        new("real-time until it has gone", Claimed, run => run.SendUntilGone("RTMAX-3")),

        // From a terminal, whose group takes the signal.
        new("real-time to its process group", FromATerminal, run => run.SendToGroup("RTMIN+4")),
        new("terminal closed, then real-time", FromATerminal, run =>
        {
            run.Terminal!.HangUp();
            run.Send("RTMAX");
        }),

        // What the window shows, whether it shows, and whether the game runs at all.
        new("minimised, real-time", Claimed, run => run.Minimise().Send("RTMIN+1")),
        new("quit question up, real-time", Claimed, run => run.AskToQuit().Send("RTMAX")),
        new("stopped, real-time, continued", Claimed, run => run.Send("STOP", "RTMIN+6", "CONT")),
        new("claim stored by itself, then real-time", Claimed, run => run.UntilSaved().Send("RTMIN+9")),

        // A save that fails at the close.
        new("save failing, real-time", Claimed with { IsSaved = false }, run => run.ReadOnly().Send("RTMIN+1")),
        new("file size limit, real-time", Claimed with { IsSaved = false }, run => run.LimitFileSize().Send("RTMAX-2")),

        // Before the career is played.
        new("before the window, real-time", Unclaimed, run => run.WaitForLock().Send("RTMIN+1")),
        new("loading screen, real-time", Unclaimed, run => run.WaitForWindow().Send("RTMAX")),
        new("damaged career's notice, real-time", OnANotice, run => run.OnTheNotice().Send("RTMIN+10")),

        // A launcher's mask, which the game inherits: what it blocks would wait until a shutdown kills the game.
        new("terminate blocked by the launcher", Blocking("TERM"), run => run.Send("TERM")),
        new("real-time blocked by the launcher", Blocking("RTMIN+1"), run => run.Send("RTMIN+1")),
        new("every signal blocked by the launcher", Blocking(null), run => run.Send("HUP")),

        // What the launcher ignores, as one started to outlive its terminal, the game ignores too.
        new("hang-up ignored by the launcher", Ignoring("HUP"), run => run.Send("HUP").UntilSaved().Send("TERM")),
        new("real-time ignored by the launcher", Ignoring("RTMIN+1"), run => run.Send("RTMIN+1").UntilSaved().Send("RTMAX")),
    }.ToDictionary(row => row.Name);

    private readonly VirtualDisplay display = new();

    private static Case Claimed => new("", Act: _ => { });

    private static Case FromATerminal => Claimed with { IsFromATerminal = true };

    private static Case Unclaimed => Claimed with { IsClaimed = false, IsSaved = false };

    private static Case OnANotice => Unclaimed with { IsDamaged = true };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_signal_that_reaches_the_game_closes_it_with_the_claim_saved(string name)
    {
        Case row = Cases[name];
        using var terminal = row.IsFromATerminal ? new Terminal() : null;
        var game = new ClaimedPrize(display, terminal?.Under ?? row.Under, row.IsDamaged ? DamageTheCareer : null);
        if (row.IsClaimed)
            game.Claim();
        var run = new Run(display, game, terminal);
        row.Act(run);

        Assert.True(game.Game.WaitForExit(Patience), $"The game did not end within {Patience.TotalSeconds} s.");
        run.Restore();
        string errors = game.Game.StandardError.ReadToEnd();
        output.WriteLine($"Ended with {game.Game.ExitCode}: {errors}");
        Assert.True(game.Game.ExitCode == 0, $"The game ended with {game.Game.ExitCode}: {errors}");
        if (row.IsDamaged)
        {
            Assert.Equal(CutShort, File.ReadAllText(Path.Combine(display.DataFolder, PreferenceFile.FileName + ".damaged-1")));
            Assert.False(File.Exists(Path.Combine(display.DataFolder, PreferenceFile.FileName)), "A career was written over the damaged one.");
            return;
        }

        Assert.True(
            game.IsSaved || (!row.IsSaved && game.Saved() == (game.CashBefore, "0")),
            $"The career after the end: {game.Saved()}, with {game.CashBefore} cash before the claim.");
    }

    public void Dispose() => display.Dispose();

    private static Case Blocking(string? signal) =>
        Claimed with { Under = ["env", signal is null ? "--block-signal" : $"--block-signal={signal}"] };

    private static Case Ignoring(string signal) => Claimed with { Under = ["env", $"--ignore-signal={signal}"] };

    /// <summary>Leaves a career cut short, with no previous copy to go on from.</summary>
    private void DamageTheCareer()
    {
        foreach (string copy in Directory.GetFiles(display.DataFolder, PreferenceFile.FileName + "*"))
            File.Delete(copy);
        File.WriteAllText(Path.Combine(display.DataFolder, PreferenceFile.FileName), CutShort);
    }

    /// <summary>A way that the game is signalled, and what it leaves.</summary>
    /// <param name="IsSaved">Whether the claim must be on disk; otherwise the career may also be as it was.</param>
    /// <param name="Under">A command that the game is started under.</param>
    private sealed record Case(
        string Name,
        Action<Run> Act,
        bool IsClaimed = true,
        bool IsSaved = true,
        bool IsFromATerminal = false,
        bool IsDamaged = false,
        string[]? Under = null)
    {
        public Case(string name, Case kind, Action<Run> act)
            : this(kind with { Name = name, Act = act })
        {
        }
    }

    /// <summary>The game being signalled, and what a row does to it.</summary>
    private sealed class Run(VirtualDisplay display, ClaimedPrize game, Terminal? terminal) : SignalRun<Run>(display, game)
    {
        private static readonly Dictionary<string, int> Numbers = new()
        {
            ["HUP"] = 1,
            ["USR1"] = 10,
            ["USR2"] = 12,
            ["TERM"] = 15,
            ["XCPU"] = 24,
        };

        public Terminal? Terminal => terminal;

        private int Id => Game.Game.Id;

        public Run Send(params string[] signals)
        {
            foreach (string signal in signals)
                Assert.True(Game.TrySend(ForKill(signal)), $"SIG{signal} could not be sent to the Game.");
            return this;
        }

        public void SendToGroup(string signal) =>
            Assert.True(Game.TrySend(signal, toItsGroup: true), $"SIG{signal} could not be sent to the game's group.");

        public void SendUntilGone(string signal)
        {
            var sending = Stopwatch.StartNew();
            while (Game.TrySend(ForKill(signal)))
                Assert.True(sending.Elapsed < Patience, $"The game did not end under a stream of SIG{signal}.");
        }

        /// <summary>Queues the signal with a value, as sigqueue does.</summary>
        public void Queue(string signal, int value) =>
            Assert.True(SigQueue(Id, NumberOf(signal), value) == 0, $"SIG{signal} could not be queued: {Marshal.GetLastPInvokeError()}");

        /// <summary>Sends the signal to the game's main thread, or to another of its threads that doesn't block it.</summary>
        public void ToThread(string signal, bool main)
        {
            int number = NumberOf(signal);
            int thread = main ? Id : ThreadTaking(number);
            Assert.True(TgKill(Id, thread, number) == 0, $"SIG{signal} could not be sent to thread {thread}: {Marshal.GetLastPInvokeError()}");
        }

        /// <summary>Sends each signal from a sender of its own, all at once.</summary>
        public void FromSeveral(params string[] signals)
        {
            using var ready = new Barrier(signals.Length);
            var sent = new int[signals.Length];
            Thread[] senders = [.. signals.Select((signal, index) => new Thread(() =>
            {
                int number = NumberOf(signal);
                ready.SignalAndWait();
                sent[index] = SigQueue(Id, number, 0) == 0 ? 0 : Marshal.GetLastPInvokeError();
            }))];
            foreach (Thread sender in senders)
                sender.Start();
            foreach (Thread sender in senders)
                sender.Join();
            Assert.All(sent, error => Assert.True(error == 0, $"A signal could not be sent: {error}"));
        }

        /// <summary>Waits, with the game running, until it has stored the claim by itself.</summary>
        public Run UntilSaved()
        {
            VirtualDisplay.WaitUntil(() => Game.IsAlive && Game.IsSaved, "the claim to be stored");
            return this;
        }

        // The kill tool knows the real-time signals by their distance from the lowest only.
        private static string ForKill(string signal) => signal.StartsWith("RTMAX", StringComparison.Ordinal) ? $"{NumberOf(signal)}" : signal;

        private static int NumberOf(string signal) => signal switch
        {
            _ when signal.StartsWith("RTMIN+", StringComparison.Ordinal) => LowestRealTime() + int.Parse(signal[6..], CultureInfo.InvariantCulture),
            _ when signal.StartsWith("RTMAX-", StringComparison.Ordinal) => HighestRealTime() - int.Parse(signal[6..], CultureInfo.InvariantCulture),
            "RTMAX" => HighestRealTime(),
            _ => Numbers[signal],
        };

        /// <summary>A thread of the game but its main one whose mask lets the signal through.</summary>
        private int ThreadTaking(int number)
        {
            foreach (string task in Directory.GetDirectories($"/proc/{Id}/task"))
            {
                int thread = int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture);
                string? blocked = File.ReadLines(Path.Combine(task, "status")).FirstOrDefault(line => line.StartsWith("SigBlk:", StringComparison.Ordinal));
                if (thread != Id && blocked is not null && (ulong.Parse(blocked[7..].Trim(), NumberStyles.HexNumber) & (1UL << (number - 1))) == 0)
                    return thread;
            }

            Assert.Fail($"No thread of the game but its main one takes signal {number}.");
            return 0;
        }

        [DllImport("libc", EntryPoint = "sigqueue", SetLastError = true)]
        private static extern int SigQueue(int process, int signal, nint value);

        [DllImport("libc", EntryPoint = "tgkill", SetLastError = true)]
        private static extern int TgKill(int process, int thread, int signal);

        [DllImport("libc", EntryPoint = "__libc_current_sigrtmin")]
        private static extern int LowestRealTime();

        [DllImport("libc", EntryPoint = "__libc_current_sigrtmax")]
        private static extern int HighestRealTime();
    }
}
