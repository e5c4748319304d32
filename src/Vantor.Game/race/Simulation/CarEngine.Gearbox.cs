/*
 * Picks the gear, derives the rpm from it, and turns the quality of the launch into a passing
 * multiplier on acceleration. ChangeGear answers a shift request in the shared input, or drops a
 * gear when the revs sag; both paths end in Engage. A shift out of gear 0 also stores a
 * ShiftFactor in curr, which CalcShiftTime fades and CalcAcceleration multiplies in. SetupEngine
 * has to fill the gears first, since CurrentGear looks them up by curr.gearIndex.
 */
namespace Vantor.Game.Racing;

public sealed partial class CarEngine
{
    private const int DownshiftRPM = 2000;

    private static readonly FInt[] GearFactors =
        [Ratio(13, 10), Ratio(13, 10), Ratio(11, 10), 1, Ratio(7, 10), Ratio(5, 10), Ratio(3, 10)];

    private static readonly ShiftFactor VeryEarlyLaunch = new(Ratio(6, 10), 3);
    private static readonly ShiftFactor EarlyLaunch = new(Ratio(8, 10), 2);
    private static readonly ShiftFactor PerfectLaunch = new(Ratio(12, 10), 2);
    private static readonly ShiftFactor LateLaunch = new(Ratio(7, 10), Ratio(25, 10));

    public CarGear[] gears = [];

    /// <summary>The quality that a shift would have now.</summary>
    public Car.ShiftType currentPotentialShiftType;

    public CarGear CurrentGear => gears[curr.gearIndex];

    /// <summary>The number of gears, the starting gear included.</summary>
    public int MaxGearIndex => gears.Length;

    public bool CanShiftUp => curr.gearIndex < gears.Length - 1;

    /// <summary>
    /// Gears past the end of the table take its last factor: gear 8 would pull with 0.3, like gear
    /// 6.
    /// </summary>
    public static FInt GetGearFactor(int gearNum) => GearFactors[Math.Clamp(gearNum, 0, GearFactors.Length - 1)];

    public void SetupEngine(EngineProfile engineProfile)
    {
        Array.Resize(ref gears, engineProfile.GearCount);
        // Gears kept by the resize are refilled in place; only empty slots get a new object.
        for (var i = 0; i < gears.Length; i++)
            (gears[i] ??= new CarGear()).SetData(engineProfile.gearData[i]);
    }

    public bool ShiftUp() => ShiftUp(currentPotentialShiftType);

    /// <summary>Only the shift out of the starting gear, the launch, is rewarded or punished for its quality.</summary>
    public bool ShiftUp(Car.ShiftType type)
    {
        if (!CanShiftUp)
            return false;

        // Tested before Engage, which moves the index off 0.
        if (curr.gearIndex == 0)
            SetShiftFactor(type);

        Engage(curr.gearIndex + 1);
        return true;
    }

    /// <summary>
    /// Sets no lower bound itself; ChangeGear calls it only above gear 1, which keeps the car out
    /// of the starting gear.
    /// </summary>
    public void ShiftDown() => Engage(curr.gearIndex - 1);

    public void SetShiftFactor(Car.ShiftType shiftType)
    {
        // Good and VeryLate give null, which leaves the current multiplier alone.
        var factor = shiftType switch
        {
            Car.ShiftType.VeryEarly => VeryEarlyLaunch,
            Car.ShiftType.Early => EarlyLaunch,
            Car.ShiftType.Perfect => PerfectLaunch,
            Car.ShiftType.Late => LateLaunch,
            _ => null,
        };

        if (factor is not null)
            SetShiftFactor(factor);
    }

    public void SetShiftFactor(ShiftFactor factor)
    {
        curr.shiftFactor = curr.shiftFactorBase = factor.value;
        curr.shiftFactorCurrentTime = curr.shiftFactorTime = factor.duration;
    }

    public FInt GetRPMFromSpeed()
    {
        // With 20 to 60 mph spread over 2000 to 8000 rpm, 30 mph gives 3500. Speeds outside the
        // gear's range stop at its lowest or highest rpm.
        var gear = CurrentGear;
        return MathFInt.ClampedILerp(curr.speed, gear.minSpeed, gear.maxSpeed) * (gear.maxRPM - gear.minRPM) + gear.minRPM;
    }

    private void ChangeGear()
    {
        if (prev.shiftTime > 0)
            curr.shiftTime = 0;

        if (input.shift)
        {
            // Cleared at once, or the car would climb a gear at each step. Car has recorded the
            // press by now, so a replay keeps it.
            input.shift = false;
            ShiftUp();
        }
        else if (curr.rpm < DownshiftRPM && curr.gearIndex > 1)
        {
            ShiftDown();
        }
    }

    private void Engage(int gearIndex)
    {
        curr.gearIndex = gearIndex;
        curr.rpm = GetRPMFromSpeed();
        if (curr.rpm < BaseRPM)
            curr.rpm = BaseRPM;

        curr.shiftTime = baseShiftTime;
    }

    /// <summary>Fades the launch's multiplier back to 1.</summary>
    private void CalcShiftTime(FInt deltaTime)
    {
        if (curr.shiftFactorCurrentTime <= 0)
        {
            curr.shiftFactor = 1;
            return;
        }

        // A perfect launch starts at 1.2 and has faded to 1.1 after 1 of its 2 seconds.
        curr.shiftFactor = MathFInt.Lerp(1, curr.shiftFactorBase, curr.shiftFactorCurrentTime / curr.shiftFactorTime);
        curr.shiftFactorCurrentTime -= deltaTime;
    }

    private void RefreshPotentialShiftType()
    {
        var gear = CurrentGear;
        curr.shiftType = currentPotentialShiftType =
            curr.rpm < gear.earlyRPM ? Car.ShiftType.VeryEarly :
            curr.rpm < gear.goodRPM ? Car.ShiftType.Early :
            curr.rpm < gear.perfectRPM ? Car.ShiftType.Good :
            Car.ShiftType.Perfect;
    }

    /// <summary>A multiplier on the acceleration, and the seconds over which it fades back to 1.</summary>
    public sealed record ShiftFactor(FInt value, FInt duration);
}
