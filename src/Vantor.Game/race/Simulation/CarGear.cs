namespace Vantor.Game.Racing;

/// <summary>One gear as the engine uses it: rpm marks, and speeds in miles per hour.</summary>
public sealed class CarGear
{
    private const float AutoShiftPoint = 0.9f;

    public FInt minRPM;
    public FInt earlyRPM;
    public FInt goodRPM;
    public FInt perfectRPM;
    public FInt perfectMaxRPM;
    public FInt maxRPM;
    public FInt minSpeed;
    public FInt maxSpeed;

    /// <summary>Nine tenths through the perfect window: where cars shift by themselves, and where opponents launch.</summary>
    public int AutoShiftRPM { get; private set; }

    public void SetData(EngineProfile.GearData data)
    {
        minRPM = data.minRPM;
        earlyRPM = data.EarlyRPM;
        goodRPM = data.GoodRPM;
        perfectRPM = data.PerfectRPM;
        perfectMaxRPM = data.OverRPM;
        maxRPM = data.maxRPM;
        minSpeed = (FInt)data.minSpeed / 100;
        maxSpeed = (FInt)data.maxSpeed / 100;
        AutoShiftRPM = (int)MathF.Round(Helper.ULerp(perfectRPM.ToFloat(), perfectMaxRPM.ToFloat(), AutoShiftPoint));
    }
}
