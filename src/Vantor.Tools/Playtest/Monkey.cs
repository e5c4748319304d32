namespace Vantor.Tools.Playtest;

/// <summary>A player who acts at random, and throws on a negative balance or a screen that nothing changes.</summary>
public sealed class Monkey(Playthrough game, int seed)
{
    private const float DeadEndSeconds = 180;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly Random dice = new(seed);
    private readonly Queue<string> lastMoves = [];
    private string view = "";
    private float viewSince;

    /// <summary>Plays for that much game time, or until the game asks to close. Returns the seconds played.</summary>
    public float Play(float seconds)
    {
        float start = viewSince = Time.RealNow;
        try
        {
            while (Time.RealNow < start + seconds && !game.World.IsQuitRequested)
            {
                List<(SceneObject Target, Vector2 Pixel)> targets = game.Targets;
                CheckForDeadEnd(targets.Select(found => found.Target.Path));
                Move(targets);
                game.Step(dice.Next(3) == 0 ? 0 : dice.Next(40));
                CheckBalances();
            }
        }
        catch (PlaythroughException fault)
        {
            throw new PlaythroughException($"Seed {seed}, after {string.Join(", ", lastMoves)}:\n{fault.Message}");
        }

        return Time.RealNow - start;
    }

    private void Move(List<(SceneObject Target, Vector2 Pixel)> targets)
    {
        (SceneObject? target, Vector2 pixel) = targets.Count > 0 ? targets[dice.Next(targets.Count)] : (null!, AnyPixel());
        string name = $"{target?.Parent?.Name}/{target?.Name}";
        Key key = AllKeys[dice.Next(AllKeys.Length)];
        _ = dice.Next(100) switch
        {
            < 62 => Note($"tap {name}").TapAt(pixel),
            < 68 => Note($"hold {name}").PressAt(pixel).WaitSeconds(dice.Next(1, 4)).Release().Step(),
            < 74 => Note("tap anywhere").TapAt(AnyPixel()),
            < 82 => Note($"drag {name}").Drag(pixel, AnyPixel() - pixel),
            < 88 => Note("Escape").Press(Key.Escape),
            < 97 => Note($"{key}").Press(key),
            < 99 => Note("minimise").Minimise(TimeSpan.FromSeconds(dice.Next(600))),
            _ => Note("long absence").Minimise(TimeSpan.FromHours(dice.Next(50))),
        };
    }

    private Vector2 AnyPixel() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    private Playthrough Note(string move)
    {
        lastMoves.Enqueue(move);
        if (lastMoves.Count > 12)
        {
            lastMoves.Dequeue();
        }

        return game;
    }

    private void CheckForDeadEnd(IEnumerable<string> withinReach)
    {
        string seen = $"{Stage.ActiveScene.Name}: {string.Join(',', withinReach)}";
        if (seen != view)
        {
            (view, viewSince) = (seen, Time.RealNow);
        }
        else if (Time.RealNow - viewSince > DeadEndSeconds)
        {
            throw game.Stuck("Found no way out");
        }
    }

    private void CheckBalances()
    {
        int[] balances = [PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency, PlayerData.Fuel];
        if (balances.Min() < 0)
        {
            throw game.Stuck($"Cash, Gold, Tokens and Fuel are {string.Join(", ", balances)}");
        }
    }
}
