/*
 * Advances one car's engine through revving, launch and race in fixed-point steps. Setup loads the
 * stats and ends in Reset, which puts both state frames at the starting rpm. Each Tick copies curr
 * to prev, then changes curr through Rev until the car reports its race as started, and through
 * Drive from then on. RaceStarted makes the launch in between.
 */
namespace Vantor.Game.Racing;

/// <summary>The physics of one car: throttle, shifts and nitro become rpm, acceleration and speed, one step at a time.</summary>
/// <remarks>Every fixed-point operation truncates, so reordering a formula changes race times and breaks replays.</remarks>
public sealed partial class CarEngine
{
    private const int BaseRPM = 1000;
    private const int MaxRPM = 8000;
    private const int SecondsInMinute = 60;
    private const int LaunchSpeed = 2;

    private static readonly FInt RevMagicFactor = Ratio(13, 10);

    public Car car = null!;
    public CarInputFrame input = null!;
    public CarEngineFrame prev;
    public CarEngineFrame curr;

    /// <summary>Set when the lights go out.</summary>
    public bool isPlayer;

    public StatGroup stats = new(215, 2679, 3174, 510, 3, 100);
    public FInt powerMultiplier;
    public int revPower;
    public FInt baseNitroTime = 1;
    public FInt baseShiftTime;
    public int framesPlayed;

    /// <summary>Whether the car has launched.</summary>
    public bool startRace;

    /// <summary>Seconds since the launch.</summary>
    public FInt timeRace;

    /// <summary>
    /// Setup fills these four from stats, so assigning stats alone leaves them as they were.
    /// </summary>
    private FInt power;
    private FInt weight;
    private FInt grip;
    private FInt nitroPower;

    public void Setup(CarEngineParams engineParams)
    {
        stats = engineParams.stats;
        powerMultiplier = engineParams.powerMultiplier;
        revPower = engineParams.revPower;
        baseNitroTime = stats.nitroTime;
        baseShiftTime = Ratio(stats.gearbox, 1000);
        (power, weight, grip, nitroPower) = (stats.power, stats.weight, stats.grip, stats.nitroPower);

        SetupEngine(engineParams.engineProfile);
        Reset();
        if (isPlayer)
            ShowPerfectWindow();
    }

    public void Reset()
    {
        // Takes its nitro from baseNitroTime, so Setup has to set that first. A shiftFactor of 1
        // leaves the acceleration unscaled.
        curr = new CarEngineFrame { rpm = BaseRPM, nitroRemainingTime = baseNitroTime, shiftFactor = 1 };
        SetValuesToPrevious();
    }

    /// <summary>The launch. Where the revving left the rpm decides its quality.</summary>
    public void RaceStarted()
    {
        CalcInitialWheelspinTime();
        input.shift = true;
        startRace = true;
        curr.speed = LaunchSpeed;
        timeRace = 0;
        ShowLaunch();
    }

    public void Tick(FInt deltaTime, FInt totalTime)
    {
        if (startRace)
        {
            timeRace += deltaTime;
            ShowRide();
        }

        // Has to come before Drive or Rev changes curr, or prev would no longer hold the end of
        // the last step.
        SetValuesToPrevious();
        if (car.IsRaceStarted)
            Drive(deltaTime, totalTime);
        else
            Rev(deltaTime);

        // Follows the rpm change, so the shift quality on show matches the new rpm.
        RefreshPotentialShiftType();
        curr.totalTime = totalTime;
        framesPlayed++;
    }

    public void ForceRPM(int rpm)
    {
        curr.rpm = rpm;
        RefreshPotentialShiftType();
    }

    public void SetValuesToPrevious() => prev = curr;

    /// <summary>A copy that shares the gears. Its new owner points it at itself and its controls.</summary>
    public CarEngine Clone() => (CarEngine)MemberwiseClone();

    /// <summary>
    /// The cast comes before the division, so 13 / 10 keeps its fraction instead of becoming 1.
    /// </summary>
    private static FInt Ratio(int numerator, int denominator) => (FInt)numerator / denominator;

    private void Rev(FInt deltaTime)
    {
        if (car.isPlayer)
            ShowRevs();

        if (input.throttle)
            RevUp(deltaTime);
        else
            RevDown(deltaTime);
    }

    private void RevUp(FInt deltaTime)
    {
        // The gain shrinks as rpm climbs: headroom is 0.875 at 1000 rpm, 0.5 at 4000 and 0 at
        // 8000.
        var headroom = (MaxRPM - curr.rpm) / MaxRPM;
        var gain = revPower / GetGearFactor(curr.gearIndex) * headroom * RevMagicFactor * (deltaTime * SecondsInMinute);
        curr.rpm = MathFInt.Clamp(curr.rpm + gain, 0, CurrentGear.maxRPM);
    }

    private void RevDown(FInt deltaTime)
    {
        // The rate is per sixtieth of a second: with revPower 100, a 1/64 s step takes off 70 *
        // 0.9375, about 65.6 rpm.
        curr.rpm -= (Ratio(revPower, 5) + 50) * (deltaTime * SecondsInMinute);
        if (curr.rpm < 0)
            curr.rpm = 0;
    }

    private void Drive(FInt deltaTime, FInt totalTime)
    {
        if (car.isPlayer)
            ShowDriving();

        CalcNitro(deltaTime);
        CalcWheelspinTime(deltaTime);

        // While a shift runs, rpm, acceleration and speed aren't recalculated, though nitro,
        // wheelspin and the speed clamp still are. A shiftTime of 0.1 s lasts 7 steps of 1/64 s,
        // and driving resumes on the eighth.
        if (curr.shiftTime > 0)
        {
            curr.shiftTime -= deltaTime;
        }
        else
        {
            ChangeGear();
            CalcShiftTime(deltaTime);
            CalcRPM(totalTime);
            CalcAcceleration();
            CalcSpeed(deltaTime);
        }

        ClampSpeed(deltaTime);
    }
}
