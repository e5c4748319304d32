using System.Runtime.InteropServices;

namespace Vantor.Tools.Playtest;

/// <summary>
/// Opens every screen that the hub leads to, in an order drawn from a seed, tries a few of each one's controls, and
/// drives a race, at a screen size drawn from the same seed: one round of what an evening's play meets.
/// </summary>
public sealed class ScreenRound(Playthrough game, int seed)
{
    private const float SettleSeconds = 1.5f;
    private const int ResultsSteps = 10;

    /// <summary>The sizes that a player's window takes, at 16:9 and 4:3, small to large.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1024, 768), (1920, 1080), (960, 540), (1600, 1200), (1366, 768), (800, 600)];

    private readonly Random dice = new(seed);
    private readonly Monkey wayBack = new(game, seed);

    /// <summary>The screen size to play at; unless it is set, one is drawn from the seed.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>How many of each screen's controls it taps, drawn at random; none keeps a round from changing the career.</summary>
    public int ControlsTried { get; init; } = 3;

    /// <summary>Resizes the game's screen; in a real window, the window as well.</summary>
    public Action<int, int>? Resize { get; init; }

    /// <summary>The names of the hub's screens that it opened, in order.</summary>
    public List<string> Opened { get; } = [];

    public void Play()
    {
        wayBack.ReturnToHub();
        // Drawn even when the size is given, so that a seed opens the screens in one order at every size.
        (int width, int height) = WindowSizes[dice.Next(WindowSizes.Length)];
        (width, height) = Size ?? (width, height);
        if (Resize is null)
        {
            game.Resize(width, height);
        }
        else
        {
            Resize(width, height);
        }

        game.WaitSeconds(SettleSeconds);
        List<string> doors = HubDoors().ConvertAll(door => door.Name);
        doors.Sort(StringComparer.Ordinal);
        dice.Shuffle(CollectionsMarshal.AsSpan(doors));
        int raceAt = dice.Next(doors.Count + 1);
        for (int i = 0; i <= doors.Count; i++)
        {
            if (i == raceAt)
            {
                Race();
            }

            if (i < doors.Count)
            {
                Visit(doors[i]);
            }
        }
    }

    /// <summary>The hub's own buttons within reach, but for the race, which <see cref="Race"/> drives.</summary>
    private List<SceneObject> HubDoors() => game.Targets.ConvertAll(found => found.Target).FindAll(target =>
        target.IsWithin(MenuControl.Current.mainPane.Owner) && target.Get<MenuButton>() is not null && target.Name != "Race");

    /// <summary>Looks for the door anew: a race brings a new hub.</summary>
    private void Visit(string name)
    {
        if (HubDoors().Find(door => door.Name == name) is not { } door)
        {
            return;
        }

        Opened.Add(name);
        game.Tap(door).WaitSeconds(SettleSeconds);
        for (int i = 0; i < ControlsTried; i++)
        {
            List<(SceneObject Target, Vector2 Pixel)> targets = game.Targets.FindAll(found => found.Target.Name != "Back");
            if (targets.Count == 0)
            {
                break;
            }

            game.TapAt(targets[dice.Next(targets.Count)].Pixel).WaitSeconds(SettleSeconds);
        }

        wayBack.ReturnToHub();
    }

    private void Race()
    {
        if (PlayerData.Fuel == 0)
        {
            game.Minimise(TimeSpan.FromHours(1));
        }

        Opened.Add("Race");
        game.LoadRace(RaceManager.Instance.GetTierData(RaceManager.Instance.UnlockedTier).zoneRaceGroup.GetCurrentRace())
            .DriveRace();
        game.WaitForScene("Menu").WaitSeconds(SettleSeconds * 4);
        for (int i = 0; i < ResultsSteps && !game.CanTap("MainPane/Race"); i++)
        {
            _ = game.TryDismiss() || game.TryTap("ResultsPane/Collect") || game.TryTap("InfoBar/Back");
            game.WaitSeconds(SettleSeconds);
        }

        wayBack.ReturnToHub();
    }
}
