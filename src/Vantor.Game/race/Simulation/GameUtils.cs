namespace Vantor.Game.Racing;

/// <summary>The simulation's time step, the race distances, and the rules that tie power and difficulty to rating.</summary>
public static class GameUtils
{
    public const float Miles2Meters = 1609;
    public const float QuarterMileInMeters = Miles2Meters / 4;
    public const float HalfMileInMeters = Miles2Meters / 2;
    public const int Miles2Centimeters = 160934;
    public const int QuarterMileInCentimeters = 40234;
    public const int HalfMileInCentimeters = 80468;

    /// <summary>1/64 s.</summary>
    public static FInt SimRaceTimestep => new(FInt.One / 64);

    /// <summary>A car gains a fifth of the share by which its rating is over the target, and loses likewise under it.</summary>
    public static int GetPowerMultiplierPercent(int currentRating, int targetRating) =>
        (int)((1 - (1 - (FInt)currentRating / targetRating) / 5) * 100);

    /// <summary>The like rule as a factor, with the ratings the other way round: a car under the target gains.</summary>
    public static float GetPowerMultiplier(int currentRating, int targetRating) =>
        (1 - (float)targetRating / currentRating) / -5 + 1;

    /// <summary>Grades a race by the points that the car's rating lies over the race's.</summary>
    public static RaceDifficulty CalcRelativeDifficulty(int raceDifficulty, int carRating) => (carRating - raceDifficulty) switch
    {
        > 45 => RaceDifficulty.Easy,
        > 15 => RaceDifficulty.Challenging,
        > -45 => RaceDifficulty.Difficult,
        _ => RaceDifficulty.Impossible,
    };

    /// <summary>Grades a race by fixed margins in milliseconds. The career uses each tier's own thresholds.</summary>
    public static RaceDifficulty CalcRelativeDifficultyByTime(int raceTime, int playerTime) => (raceTime - playerTime) switch
    {
        > 500 => RaceDifficulty.Easy,
        > 250 => RaceDifficulty.Challenging,
        > 0 => RaceDifficulty.Difficult,
        _ => RaceDifficulty.Impossible,
    };
}
