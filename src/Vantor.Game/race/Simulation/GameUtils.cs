namespace Vantor.Game.Racing;

/// <summary>The simulation's time step, the race distances, and the rule that ties power to rating.</summary>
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
}
