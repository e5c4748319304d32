/*
 * Drives the game with seeded random input until the time is up, the game asks to quit or a check
 * fails. Each turn of the loop in Play makes one move, in the race or the menu depending on the
 * active scene, lets some frames pass, then checks the balances and the way back to the hub. Moves
 * report themselves through Note, while CountFrame adds up time and finished races from the
 * Stepped event, and both write to the same running round.
 */
namespace Vantor.Tools.Playtest;

/// <summary>
/// A player who acts at random, in the menus and in races, and throws on a negative balance or on a screen from which
/// a few backs and dismissals lead nowhere near the hub.
/// </summary>
public sealed partial class Monkey(Playthrough game, int seed)
{
    private const int RecalledMoves = 12;

    private const string QuitConfirmation = "quit_confirm";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>
    /// One source feeds each choice, so an added or removed draw shifts all moves after it for a
    /// given seed.
    /// </summary>
    private readonly Random dice = new(seed);
    private readonly Queue<string> lastMoves = [];
    /// <summary>
    /// Not reset by Play, so a second call returns the totals of both.
    /// </summary>
    private MonkeyRound round;
    private RaceControl? lastFinished;

    /// <summary>Never confirms the quit question, for a long play that one launch must last.</summary>
    public bool StaysInGame { get; init; }

    /// <summary>Plays for that much game time, or until the game asks to close.</summary>
    public MonkeyRound Play(float seconds)
    {
        // Tested only between moves, so the last move and its checks may run past it.
        float end = Time.RealNow + seconds;
        // Time spent before this call must not count towards HubDueSeconds.
        hubSeen = Time.RealNow;
        game.Stepped += CountFrame;
        MenuControl.PaneLoadedEvent += CountScreen;
        try
        {
            while (Time.RealNow < end && !game.World.IsQuitRequested)
            {
                _ = IsRacing ? MoveInRace() : MoveInMenu();
                game.Step(dice.Next(3) == 0 ? 0 : dice.Next(40));
                CheckBalances();
                CheckWayOut();
            }
        }
        catch (PlaythroughException fault)
        {
            // Seed and recent moves go in front of the message, so that a failure can be traced to
            // what led to it.
            throw new PlaythroughException($"Seed {seed}, after {string.Join(", ", lastMoves)}:\n{fault.Message}");
        }
        finally
        {
            game.Stepped -= CountFrame;
            MenuControl.PaneLoadedEvent -= CountScreen;
        }

        return round;
    }

    private static bool IsRacing => Stage.ActiveScene.Name == RaceLoader.RaceSceneName;

    private Playthrough MoveInMenu()
    {
        List<(SceneObject Target, Vector2 Pixel)> targets = game.Targets;
        return dice.Next(100) < RaceSeekingPercent ? SeekRace(targets) : MoveAtRandom(targets);
    }

    private Playthrough MoveAtRandom(List<(SceneObject Target, Vector2 Pixel)> targets)
    {
        if (StaysInGame)
        {
            // Targets builds a new list on each read, so this removal touches nothing else.
            targets.RemoveAll(static found => found.Target.Name == QuitConfirmation);
        }

        (SceneObject? target, Vector2 pixel) = targets.Count > 0 ? targets[dice.Next(targets.Count)] : (null!, AnyPixel());
        // With nothing in reach the target is null, the name is just "/" and the pixel is a random
        // one.
        string name = $"{target?.Parent?.Name}/{target?.Name}";
        Key key = AllKeys[dice.Next(AllKeys.Length)];
        // The bounds are cumulative: a roll of 62 to 67 holds, which makes 6 in 100.
        return dice.Next(100) switch
        {
            < 62 => Note($"tap {name}").TapAt(pixel),
            < 68 => Note($"hold {name}").PressAt(pixel).WaitSeconds(dice.Next(1, 4)).Release().Step(),
            < 74 => Note("tap anywhere").TapAt(AnyPixel()),
            < 82 => Note($"drag {name}").Drag(pixel, AnyPixel() - pixel),
            < 88 => Note("Escape").Press(Key.Escape),
            < 97 => Note($"{key}").Press(key),
            < 98 => Note("minimise").Minimise(TimeSpan.FromSeconds(dice.Next(600))),
            < 99 => SetClockBack(TimeSpan.FromMinutes(dice.Next(1, 50 * 60))),
            _ => Note("long absence").Minimise(TimeSpan.FromHours(dice.Next(50))),
        };
    }

    /// <summary>As a player may, on the device's clock while the game runs; every timer must still end.</summary>
    private Playthrough SetClockBack(TimeSpan by) => Note($"clock back {by:g}").MoveClock(-by);

    private Vector2 AnyPixel() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    private Playthrough Note(string move)
    {
        // Where Note runs ahead of its move, a tap that starts a race still counts as a menu move.
        round = round with { Moves = round.Moves + 1, RaceMoves = round.RaceMoves + (IsRacing ? 1 : 0) };
        lastMoves.Enqueue(move);
        if (lastMoves.Count > RecalledMoves)
        {
            lastMoves.Dequeue();
        }

        return game;
    }

    private void CountFrame()
    {
        round = IsRacing
            ? round with { Seconds = round.Seconds + Time.RealDelta, RaceSeconds = round.RaceSeconds + Time.RealDelta }
            : round with { Seconds = round.Seconds + Time.RealDelta };
        // A race stays finished over many frames; remembering its control counts it once.
        if (RaceUI.instance is { control: { state: RaceControl.State.Finished } control } && control != lastFinished)
        {
            lastFinished = control;
            round = round with { RacesFinished = round.RacesFinished + 1 };
        }
    }

    private void CheckBalances()
    {
        int[] balances = [PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency, PlayerData.Fuel];
        // Zero passes; a single balance of -1 is enough to throw, and Play then adds the seed.
        if (balances.Min() < 0)
        {
            throw game.Stuck($"Cash, Gold, Tokens and Fuel are {string.Join(", ", balances)}");
        }
    }
}
