/*
 * Works out how hard the car pulls and what speed results. Power over weight is scaled by the
 * power curve, the launch multiplier, wheelspin and the gear, then CalcSpeed adds the gain to
 * curr.speed and ClampSpeed eases it towards the gear's limit. The methods pass their results
 * through curr, so nitro, wheelspin and rpm have to be up to date before CalcAcceleration reads
 * them. Without a car on screen the gain is added as it is; in a scene, jumps, ramps and the
 * player's throttle can hold or lower the speed.
 */
namespace Vantor.Game.Racing;

public sealed partial class CarEngine
{
    private const int AccelerationMagicFactor = 130;
    private const int WheelspinMagicFactor = 100000;
    private const int WheelspinFlutterDegreesPerSecond = 20;
    private const int WheelspinFlutterRPM = 300;
    private const int OverspeedDamping = 5;

    private static readonly FInt WheelspinBaseFactor = Ratio(8, 10);
    private static readonly FInt PerfectWheelspinMult = Ratio(5, 10);
    private static readonly FInt MinEarlyAccFactor = Ratio(7, 10);
    private static readonly FInt AccFactorBelowMinSpeed = Ratio(5, 10);
    private static readonly FInt MinOverAccFactor = Ratio(1, 10);
    private static readonly FInt MaxOverAccFactor = Ratio(61, 100);

    /// <summary>The speed down to which the player's car may coast; it comes from the ramp ahead.</summary>
    private FInt minSpeed;

    /// <summary>Shortest for a launch in the perfect window, and twice that at either end of the rpm range.</summary>
    public static FInt GetInitialWheelspinTimeMultiplier(
        FInt rpm, FInt minRPM, FInt perfectRPM, FInt perfectMaxRPM, FInt maxRPM, FInt perfectWheelspinMult)
    {
        // With a perfect multiplier of 0.5 the result is 2 at minRPM, 1.5 halfway to perfectRPM, 1
        // throughout the window, and 2 again at maxRPM.
        var imperfection = 1 - perfectWheelspinMult;
        if (rpm < perfectRPM)
            return 2 * (1 - MathFInt.ClampedILerp(rpm, minRPM, perfectRPM) * imperfection);

        if (rpm >= perfectMaxRPM)
            return 2 * (MathFInt.ClampedILerp(rpm, perfectMaxRPM, maxRPM) * imperfection + perfectWheelspinMult);

        return 2 * perfectWheelspinMult;
    }

    /// <summary>The power curve: it rises to 1 at the good mark, and falls away beyond the perfect window.</summary>
    public FInt GetAccelerationFactor(int gearNum)
    {
        // The rpm marks come from the current gear; gearNum only decides whether the lower
        // top-gear curve applies.
        var gear = CurrentGear;
        if (curr.rpm < gear.goodRPM)
        {
            var lowest = curr.speed < gear.minSpeed ? AccFactorBelowMinSpeed : MinEarlyAccFactor;
            return MathFInt.ClampedILerp(curr.rpm, gear.minRPM, gear.goodRPM) * (1 - lowest) + lowest;
        }

        if (curr.rpm < gear.perfectMaxRPM)
            return 1;

        // Halfway from perfectMaxRPM to maxRPM the factor is 0.55, or 0.355 in the top gear, where
        // it drops straight from 1 to 0.61 at the window's end.
        var overrev = MathFInt.ClampedILerp(curr.rpm, gear.perfectMaxRPM, gear.maxRPM);
        var highest = gearNum == gears.Length - 1 ? MaxOverAccFactor : 1;
        return (1 - overrev) * (highest - MinOverAccFactor) + MinOverAccFactor;
    }

    /// <summary>Nitro neither burns nor pushes in the air.</summary>
    public bool NitroAvailable() => car.car?.isJump() != true;

    private void CalcNitro(FInt deltaTime)
    {
        // The step that switches nitro on burns none; burning starts with the next step. An empty
        // tank turns it off, and the check below keeps it from relighting.
        if (curr.nitroOn && NitroAvailable())
        {
            curr.nitroRemainingTime -= deltaTime;
            curr.nitroOn = curr.nitroRemainingTime > 0;
        }
        else if (input.nitro && curr.nitroRemainingTime > 0)
        {
            curr.nitroOn = true;
        }
    }

    private void CalcInitialWheelspinTime()
    {
        // Reads the revs held at the launch, so it has to run before the rpm is derived from the
        // speed again.
        CarGear start = gears[0];
        curr.wheelspinTime = power / (weight * grip) * WheelspinMagicFactor * GetInitialWheelspinTimeMultiplier(
            curr.rpm, start.minRPM, start.perfectRPM, start.perfectMaxRPM, start.maxRPM, PerfectWheelspinMult);
    }

    private void CalcWheelspinTime(FInt deltaTime)
    {
        var isSpinning = curr.wheelspinTime > 0;
        curr.wheelspinFactor = isSpinning ? WheelspinBaseFactor : 1;
        if (isSpinning)
            curr.wheelspinTime -= deltaTime;
    }

    private void CalcRPM(FInt totalTime)
    {
        curr.rpm = GetRPMFromSpeed();
        // The swing of up to 300 rpm either way follows the race time, not chance, so a replay
        // repeats it. It also shifts the point on the power curve.
        if (curr.wheelspinTime > 0)
            curr.rpm += MathFInt.Sin(totalTime * WheelspinFlutterDegreesPerSecond) * WheelspinFlutterRPM;
    }

    private void CalcAcceleration()
    {
        var totalPower = curr.nitroOn && NitroAvailable() ? power + nitroPower : power;
        curr.acceleration = totalPower / weight
            * GetAccelerationFactor(curr.gearIndex)
            * curr.shiftFactor
            * curr.wheelspinFactor
            * GetGearFactor(curr.gearIndex)
            * powerMultiplier
            * AccelerationMagicFactor;
    }

    private void CalcSpeed(FInt deltaTime)
    {
        var gain = curr.acceleration * deltaTime;
        // An opponent on screen, or a player's car under PerfectDrive, takes the last branch: it
        // ignores the throttle and holds its speed in a jump or while the ramp blocks the gas.
        if (car.car is not { } holder)
            curr.speed += gain;
        else if (car.isPlayer && Car.PerfectDrive == 0)
            CalcPlayerSpeed(holder, gain);
        else if (!holder.isJump() && !holder.BlockGasInToLate())
            curr.speed += gain * holder.Debuff();
    }

    /// <summary>From a ramp's perfect zone to the landing the speed is held; elsewhere the throttle decides.</summary>
    private void CalcPlayerSpeed(CarHolder holder, FInt gain)
    {
        if (RaceUI.instance is not { pressStart: true })
        {
            curr.speed = 0;
            return;
        }

        // With no ramp left, the last ramp's minimum stays in force.
        if (holder.rampCar?.ramps is [{ } nextRamp, ..])
            minSpeed = nextRamp.minSpeed;

        if (holder.isJump() || holder.BlockGasInPerfect())
            return;

        // Below the minimum the car gains speed even without throttle. Coasting loses what the
        // throttle would gain, but a step that would reach the minimum is skipped: with a minimum
        // of 40 and a gain of 1, 41.5 falls to 40.5 and stays there.
        if (input.throttle || curr.speed < minSpeed)
            curr.speed += gain * holder.Debuff();
        else if (curr.speed - gain > minSpeed)
            curr.speed -= gain;
    }

    private void ClampSpeed(FInt deltaTime)
    {
        var topSpeed = CurrentGear.maxSpeed;
        // Closes part of the excess at each step instead of cutting it off: at 0.02 seconds a
        // step, 110 over a limit of 100 becomes 109.
        if (curr.speed > topSpeed)
            curr.speed = MathFInt.Lerp(curr.speed, topSpeed, deltaTime * OverspeedDamping);
    }
}
