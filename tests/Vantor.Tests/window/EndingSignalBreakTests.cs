using System.Diagnostics;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, ended by the system in the ways a player's machine ends a program: by
/// each signal whose default would end it, from a terminal that closes, while minimised, stopped, on a notice, on the
/// loading screen, with a save that fails or a limit on the size of its files. Each ends as the window's button does, with
/// exit code 0 and the career whole, and a prize claimed a moment before is on disk.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class EndingSignalBreakTests(ITestOutputHelper output) : IDisposable
{
    private const string CutShort = """{"strings":{"Main":"{\"player\":\"1.9400.""";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        // Sent the moment that the game reported the claim.
        new("hang-up at the claim", Claimed, run => run.Send("HUP")),
        new("terminate at the claim", Claimed, run => run.Send("TERM")),
        new("Ctrl+C at the claim", Claimed, run => run.Send("INT")),
        new("Ctrl+\\ at the claim", Claimed, run => run.Send("QUIT")),
        new("hang-ups until it has gone", Claimed, run => run.SendUntilGone("HUP")),

        // The system's own ends, and signals whose default ends a program that never asked for them.
        new("CPU time used up", Claimed, run => run.Send("XCPU")),
        new("power failing", Claimed, run => run.Send("PWR")),
        new("user signal 1", Claimed, run => run.Send("USR1")),
        new("user signal 2", Claimed, run => run.Send("USR2")),
        new("alarm", Claimed, run => run.Send("ALRM")),
        new("virtual timer", Claimed, run => run.Send("VTALRM")),
        new("profiling timer", Claimed, run => run.Send("PROF")),
        new("input possible", Claimed, run => run.Send("IO")),
        new("stack fault", Claimed, run => run.Send("STKFLT")),
        new("harmless ones, then terminate", Claimed, run => run.Send("PIPE", "WINCH", "URG", "CHLD", "CONT", "TERM")),

        // Stopped as a shell stops a job, and ended as a shell ends one at a hang-up.
        new("stopped, terminated, continued", Claimed, run => run.Send("STOP", "TERM", "CONT")),
        new("Ctrl+Z, hang-up, continued", Claimed, run => run.Send("TSTP", "HUP", "CONT")),

        // From a terminal, whose hang-up reaches all that was started from it, and after which the error stream fails.
        new("hang-up to its process group", FromATerminal, run => run.SendToGroup("HUP")),
        new("terminal closed", FromATerminal, run => run.Terminal!.HangUp()),
        new("terminal closed, save failing", FromATerminal with { IsSaved = false }, run => run.ReadOnly().Terminal!.HangUp()),
        new("terminal held still, save failing", FromATerminal with { IsSaved = false }, run =>
        {
            run.Terminal!.HoldStill();
            run.ReadOnly().Send("TERM");
        }),
        new("terminal closed, then terminate", FromATerminal, run =>
        {
            run.Terminal!.HangUp();
            run.Send("TERM");
        }),

        // Started with its error stream closed, as a launcher may leave it.
        new("error stream closed, save failing", WithoutAnErrorStream with { IsSaved = false }, run => run.ReadOnly().Send("TERM")),

        // What the window shows, or whether it shows.
        new("minimised", Claimed, run => run.Minimise().Send("TERM")),
        new("minimised, hang-up", Claimed, run => run.Minimise().Send("HUP")),
        new("quit question up", Claimed, run => run.AskToQuit().Send("TERM")),

        // A save that fails, or a limit on the size of a file that the close's save passes.
        new("save failing", Claimed with { IsSaved = false }, run => run.ReadOnly().Send("TERM")),
        new("file size limit", Claimed with { IsSaved = false }, run => run.LimitFileSize().Send("TERM")),
        new("terminated, then killed", Claimed with { MayBeKilled = true }, run => run.Send("TERM", "KILL")),

        // Before the career is played: the career as it was, and nothing written over a damaged one.
        new("before the window", Unclaimed, run => run.WaitForLock().Send("TERM")),
        new("loading screen", Unclaimed, run => run.WaitForWindow().Send("TERM")),
        new("damaged career's notice", OnANotice, run => run.OnTheNotice().Send("HUP")),
    }.ToDictionary(row => row.Name);

    private readonly VirtualDisplay display = new();

    private static Case Claimed => new("", Act: _ => { });

    private static Case FromATerminal => Claimed with { IsFromATerminal = true };

    private static Case WithoutAnErrorStream => Claimed with { Under = ["sh", "-c", "exec \"$@\" 2>&-", "sh"] };

    private static Case Unclaimed => Claimed with { IsClaimed = false, IsSaved = false };

    private static Case OnANotice => Unclaimed with { IsDamaged = true };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_game_ends_as_its_window_closes(string name)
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
        if (!row.MayBeKilled)
            Assert.True(game.Game.ExitCode == 0, $"The game ended with {game.Game.ExitCode}: {errors}");
        if (row.IsDamaged)
        {
            Assert.Equal(CutShort, File.ReadAllText(Path.Combine(display.DataFolder, PreferenceFile.FileName + ".damaged-1")));
            Assert.False(File.Exists(Path.Combine(display.DataFolder, PreferenceFile.FileName)), "A career was written over the damaged one.");
            return;
        }

        // Whole, and with the claim, or as it was where the claim may be lost.
        bool mayBeLost = !row.IsSaved || row.MayBeKilled;
        Assert.True(
            game.IsSaved || (mayBeLost && game.Saved() == (game.CashBefore, "0")),
            $"The career after the end: {game.Saved()}, with {game.CashBefore} cash before the claim.");
    }

    public void Dispose() => display.Dispose();

    /// <summary>Leaves a career cut short, with no previous copy to go on from.</summary>
    private void DamageTheCareer()
    {
        foreach (string copy in Directory.GetFiles(display.DataFolder, PreferenceFile.FileName + "*"))
            File.Delete(copy);
        File.WriteAllText(Path.Combine(display.DataFolder, PreferenceFile.FileName), CutShort);
    }

    /// <summary>A way that the game is ended, and what it leaves.</summary>
    /// <param name="IsSaved">Whether the claim must be on disk; otherwise the career may also be as it was.</param>
    /// <param name="MayBeKilled">Whether nothing can be asked of the exit code, as of a killed game's.</param>
    /// <param name="Under">A command that the game is started under.</param>
    private sealed record Case(
        string Name,
        Action<Run> Act,
        bool IsClaimed = true,
        bool IsSaved = true,
        bool IsFromATerminal = false,
        bool IsDamaged = false,
        bool MayBeKilled = false,
        string[]? Under = null)
    {
        public Case(string name, Case kind, Action<Run> act)
            : this(kind with { Name = name, Act = act })
        {
        }
    }

    /// <summary>The game being ended, and what a row does to it.</summary>
    private sealed class Run(VirtualDisplay display, ClaimedPrize game, Terminal? terminal) : SignalRun<Run>(display, game)
    {
        public Terminal? Terminal => terminal;

        public Run Send(params string[] signals)
        {
            foreach (string signal in signals)
                Assert.True(Game.TrySend(signal), $"SIG{signal} could not be sent to the Game.");
            return this;
        }

        public void SendToGroup(string signal) =>
            Assert.True(Game.TrySend(signal, toItsGroup: true), $"SIG{signal} could not be sent to the game's group.");

        public void SendUntilGone(string signal)
        {
            var sending = Stopwatch.StartNew();
            while (Game.TrySend(signal))
                Assert.True(sending.Elapsed < Patience, $"The game did not end under a stream of SIG{signal}.");
        }

    }
}
