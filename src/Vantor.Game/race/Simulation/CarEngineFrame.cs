namespace Vantor.Game.Racing;

/// <summary>An engine's state at the end of a step. Speeds are miles per hour and times seconds.</summary>
public struct CarEngineFrame
{
    /// <summary>0 is the starting gear.</summary>
    public int gearIndex;

    public FInt speed;
    public FInt acceleration;
    public FInt rpm;
    public FInt wheelspinFactor;

    /// <summary>Wheelspin left.</summary>
    public FInt wheelspinTime;

    public bool nitroOn;
    public FInt nitroRemainingTime;

    /// <summary>What is left of the gear change under way.</summary>
    public FInt shiftTime;

    /// <summary>The launch's multiplier on the acceleration, which fades from <see cref="shiftFactorBase"/> to 1.</summary>
    public FInt shiftFactor;

    public FInt shiftFactorBase;

    /// <summary>The length of that fade.</summary>
    public FInt shiftFactorTime;

    /// <summary>What is left of that fade.</summary>
    public FInt shiftFactorCurrentTime;

    public FInt totalTime;

    /// <summary>The quality that a shift would have now.</summary>
    public Car.ShiftType shiftType;

    public readonly CarEngineFrame Clone() => this;
}
