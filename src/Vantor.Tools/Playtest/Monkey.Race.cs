using Vantor.Content.LiveOps;

using static Vantor.Game.Racing.Ramp;

namespace Vantor.Tools.Playtest;

public sealed partial class Monkey
{
    /// <summary>Without a pull towards races, random taps keep a player in the menus nearly all the time.</summary>
    private const int RaceSeekingPercent = 35;

    /// <summary>
    /// A race's moves are short, as a player's presses are, so that a fair share of all moves is made in races rather
    /// than a few long stretches of driving.
    /// </summary>
    private const float LongestDriveSeconds = 1.5f;

    private static readonly RangeRamp[] TakeOffs = Enum.GetValues<RangeRamp>();
    private static readonly RangeRamp[] Landings = [RangeRamp.perfect, RangeRamp.tosoon, RangeRamp.late, RangeRamp.none];

    /// <summary>Taps something that leads to a race, or clears a popup in the way; without fuel, waits for some.</summary>
    private Playthrough SeekRace(List<(SceneObject Target, Vector2 Pixel)> targets)
    {
        // The tutorial holds most buttons; the way to its races is to do what its hint points at.
        if (!TutorialManager.Instance.IsDone()
            && Stage.FindComponents<TutorialHint>().Find(shown => shown.Target is { } target && game.CanTap(target)) is { } hint)
        {
            return Note($"tap the hinted {hint.Target!.Name}").Tap(hint.Target!);
        }

        if (PlayerData.Fuel == 0 && dice.Next(2) == 0)
        {
            return Note("away until the tank fills").Minimise(TimeSpan.FromHours(1));
        }

        List<(SceneObject Target, Vector2 Pixel)> towards =
            targets.FindAll(found => found.Target.Name.Contains("race", StringComparison.OrdinalIgnoreCase));
        if (towards.Count > 0)
        {
            (SceneObject target, Vector2 pixel) = towards[dice.Next(towards.Count)];
            return Note($"tap {target.Parent?.Name}/{target.Name}").TapAt(pixel);
        }

        // Nothing here leads to a race, so the way is back towards the hub.
        if (game.Dismiss() is { } answer)
        {
            return Note($"tap {answer}");
        }

        return game.TryTap("InfoBar/Back") ? Note("tap InfoBar/Back") : Note("Escape").Press(Key.Escape);
    }

    private Playthrough MoveInRace()
    {
        bool isDrivable = RaceUI.instance is { } hud && hud.input.IsActive()
            && hud.control is { isPaused: false, state: not RaceControl.State.Finished };
        return dice.Next(100) switch
        {
            < 55 when isDrivable => Drive(),
            < 59 when isDrivable => Note("pause").Press(Key.Escape),
            < 62 when isDrivable => QuitRace(),
            < 65 when isDrivable => RestartRace(),
            _ => MoveAtRandom(game.Targets),
        };
    }

    /// <summary>Drives for a while in a style of its own: keys or mouse, good or bad timing, any jump verdicts.</summary>
    private Playthrough Drive()
    {
        var style = new DrivingStyle
        {
            UsesKeys = dice.Next(2) == 0,
            Revs = dice.Next(2) == 0,
            LaunchSeconds = dice.NextSingle(),
            FiresNitro = dice.Next(2) == 0,
            ShiftsByHand = dice.Next(2) == 0,
            TakeOffs = [TakeOffs[dice.Next(TakeOffs.Length)]],
            Landings = [Landings[dice.Next(Landings.Length)]],
            TimingErrorSeconds = dice.NextSingle() / 5,
            Seed = dice.Next(),
        };
        float seconds = 0.2f + dice.NextSingle() * (LongestDriveSeconds - 0.2f);
        Note($"drive {seconds:F1} s{(style.UsesKeys ? " with the keys" : "")}");
        new RaceDriver(game, style).DriveFor(seconds).LetGo();
        return game.Step();
    }

    private Playthrough QuitRace()
    {
        Note("quit mid-race").Press(Key.Escape).TryTap("race_pause_quit");
        return game;
    }

    private Playthrough RestartRace()
    {
        Note("restart mid-race").Press(Key.Escape);
        if (game.TryTap("Main/race_pause_restart"))
        {
            game.Step(2).TryTap("ConfirmRestart/race_pause_restart");
        }

        return game;
    }
}
