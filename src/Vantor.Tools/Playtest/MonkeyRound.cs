namespace Vantor.Tools.Playtest;

/// <summary>
/// What a <see cref="Monkey"/> did: the game time it played and its moves, and how much of each in the race scene.
/// </summary>
public readonly record struct MonkeyRound(float Seconds, float RaceSeconds, int Moves, int RaceMoves, int RacesFinished)
{
    public float RaceMoveShare => (float)RaceMoves / Math.Max(Moves, 1);

    public static MonkeyRound operator +(MonkeyRound a, MonkeyRound b) => new(
        a.Seconds + b.Seconds, a.RaceSeconds + b.RaceSeconds, a.Moves + b.Moves, a.RaceMoves + b.RaceMoves,
        a.RacesFinished + b.RacesFinished);

    public override string ToString() =>
        $"{Seconds:F0} s, {RaceSeconds / Math.Max(Seconds, 1):P0} of it racing, {Moves} moves, {RaceMoveShare:P0} of them " +
        $"in races, {RacesFinished} races finished";
}
