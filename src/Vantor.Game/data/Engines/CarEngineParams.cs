namespace Vantor.Game.Data;

/// <summary>All that the simulation needs to know about a car.</summary>
public sealed class CarEngineParams
{
    public StatGroup stats;

    /// <summary>Scales the acceleration; 1 leaves it as it is.</summary>
    public FInt powerMultiplier;

    public EngineProfile engineProfile = null!;

    /// <summary>How eagerly the engine revs before the start.</summary>
    public int revPower;

    public override string ToString() =>
        $"[CarEngineParams: stats={stats}, powerMultiplier={powerMultiplier}, maxOverAccFactor=]";
}
