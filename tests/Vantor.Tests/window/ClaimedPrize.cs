using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user on a career whose day's prize waits, with the prize claimed in its window.
/// The game would store the claim two seconds after it; until then it lies in memory only. It starts with every signal
/// as the system leaves it by default, so that the signals sent to it do what they would to a player's game.
/// </summary>
internal sealed class ClaimedPrize
{
    public const string ClaimButton = "DailyCalendarPane/Claim";

    private const string Claimed = "\"calendar_day_1_claimed\"";

    // Written as the hub opens the calendar by itself, and stored with the next save.
    private const string AutoShownKey = "calendarAutoShow";

    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    private readonly VirtualDisplay display;

    private readonly Vector2 claim;
    private readonly string shownBefore;

    /// <summary>Starts the game, waits for its calendar and claims the prize, then waits until the game reported it.</summary>
    public ClaimedPrize(VirtualDisplay display)
        : this(display, under: null) => Claim();

    /// <summary>
    /// Starts the game on a career made beforehand, which games on several displays can share, and claims its prize as
    /// <see cref="ClaimedPrize(VirtualDisplay)"/> does.
    /// </summary>
    public ClaimedPrize(VirtualDisplay display, WaitingPrize prize)
        : this(display, prize, under: null, beforeStart: null) => Claim();

    /// <summary>Starts the game on the career whose prize waits, and leaves the claim to <see cref="Claim"/>.</summary>
    /// <param name="under">A command that the game is started under, as in <see cref="VirtualDisplay.StartAsOrdinaryUser"/>.</param>
    /// <param name="beforeStart">Changes the data folder before the game starts on it.</param>
    public ClaimedPrize(VirtualDisplay display, string[]? under, Action? beforeStart = null)
        : this(display, prize: null, under, beforeStart)
    {
    }

    private ClaimedPrize(VirtualDisplay display, WaitingPrize? prize, string[]? under, Action? beforeStart)
    {
        this.display = display;
        using WaitingPrize? own = prize is null ? new() : null;
        prize ??= own!;
        (claim, CashBefore) = (prize.Claim, prize.CashBefore);
        prize.CopyTo(display.DataFolder);
        shownBefore = SavedCareer.Records(display.DataFolder)[AutoShownKey];

        beforeStart?.Invoke();
        Game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable, under, withDefaultSignals: true);
    }

    public Process Game { get; }

    /// <summary>The game's window, once <see cref="WaitForWindow"/> or <see cref="Claim"/> found it.</summary>
    public string Window { get; private set; } = "";

    /// <summary>The cash before the claim.</summary>
    public int CashBefore { get; }

    public string WaitForWindow() => Window = display.WaitForWindow();

    /// <summary>Waits for the calendar, claims the prize, and waits until the game reported the claim.</summary>
    public void Claim()
    {
        WaitForWindow();
        VirtualDisplay.WaitUntil(
            () => IsAlive && SavedCareer.Records(display.DataFolder)[AutoShownKey] != shownBefore, "the calendar");
        display.WaitForSettled(Window, "the calendar to come in");
        display.Click(Window, claim.X, WindowHeight - claim.Y);
        VirtualDisplay.WaitUntil(() => IsAlive && Journal().Contains(Claimed, StringComparison.Ordinal), "the claim");
    }

    /// <summary>Fails the test when the game has ended by itself.</summary>
    public bool IsAlive
    {
        get
        {
            if (Game.HasExited)
                Assert.Fail($"The game ended by itself with {Game.ExitCode}: {Game.StandardError.ReadToEnd()}");
            return true;
        }
    }

    /// <summary>Whether the claim lies in the data folder, whose career must be whole and set nothing aside.</summary>
    public bool IsSaved
    {
        get
        {
            Assert.Empty(Directory.GetFiles(display.DataFolder, "*.damaged-*"));
            (int cash, string collected) = Saved();
            return collected == "1" && cash > CashBefore;
        }
    }

    /// <summary>The cash and the days of the calendar collected, as they lie in the data folder.</summary>
    public (int Cash, string Collected) Saved()
    {
        Dictionary<string, string> records = SavedCareer.Records(display.DataFolder);
        return (int.Parse(records[PlayerData.PrefsKey].Split('.')[1]), records.GetValueOrDefault(DailyCalendarPane.CollectedKey, "0"));
    }

    /// <summary>A signal's name without "SIG", or the number of one that has no name of its own here.</summary>
    public static string NameOf(PosixSignal signal) => (int)signal > 0 ? $"{(int)signal}" : $"{signal}"[3..];

    /// <summary>Sends a signal by its name without "SIG", or its number; false once the game has gone.</summary>
    public bool TrySend(string signal, bool toItsGroup = false)
    {
        var start = new ProcessStartInfo("kill", ["-s", signal, "--", toItsGroup ? $"-{Game.Id}" : $"{Game.Id}"])
        {
            RedirectStandardError = true,
        };
        using Process kill = Process.Start(start)!;
        kill.WaitForExit();
        return kill.ExitCode == 0;
    }

    private string Journal()
    {
        string journal = Path.Combine(display.DataFolder, "analytics-engine.jsonl");
        return File.Exists(journal) ? File.ReadAllText(journal) : "";
    }
}
