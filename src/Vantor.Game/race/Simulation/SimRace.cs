namespace Vantor.Game.Racing;

/// <summary>The race itself: cars advancing in fixed steps towards a finish line. It needs no scene.</summary>
public sealed class SimRace
{
    private const int CentimetersInMeter = 100;
    private const int MillisInSecond = 1000;

    /// <summary>In a race scene the first car is the player's.</summary>
    public Car[] cars = [];

    public FInt timeStep = GameUtils.SimRaceTimestep;
    public FInt revvingTime = 3;

    /// <summary>Seconds since the first step, revving included.</summary>
    public FInt totalTime;

    /// <summary>Never set: <see cref="phase"/> tells whether the revving has begun.</summary>
    public bool revsStarted;

    public Phase phase;

    /// <summary>Metres.</summary>
    public FInt targetDistance = (FInt)GameUtils.QuarterMileInCentimeters / CentimetersInMeter;

    /// <summary>A race run without a scene: the cars made after it is set have their logging off.</summary>
    public bool silentMode;

    public enum Phase
    {
        NotStarted,
        Revving,
        Racing,
    }

    public FInt TimeStep => timeStep;

    public void SetupCar(int index, CarEngineParams carDef, bool isPlayer)
    {
        if (index >= cars.Length)
            Array.Resize(ref cars, index + 1);

        cars[index] = CreateCar(index, carDef, isPlayer);
    }

    public void SetupCars(CarEngineParams[] carDefs) => cars = [.. carDefs.Select((def, index) => CreateCar(index, def, false))];

    public void SetAllAI()
    {
        foreach (var car in cars)
            car.SetupForAI();
    }

    public void SetTargetDistanceInCentimeters(int distanceInCm) => targetDistance = (FInt)distanceInCm / CentimetersInMeter;

    public void StartRace()
    {
        // With a manual throttle, the tutorial's first race pulls away at the first press.
        if (RaceUI.instance.OrNull() is { tutorialStep: TutorialStep.SoloRace } && Global.inputManual)
            revvingTime = 0;

        if (revvingTime > 0)
            StartRevvingPhase();
        else
            StartRacePhase();
    }

    public void StartRevvingPhase()
    {
        phase = Phase.Revving;
        foreach (var car in cars)
            car.RevvingStarted();
    }

    public void StartRacePhase()
    {
        phase = Phase.Racing;
        foreach (var car in cars)
            car.RaceStarted();
    }

    /// <summary>Puts the cars and the clock back; the phase stays.</summary>
    public void ResetRace()
    {
        foreach (var car in cars)
            car.Reset();

        totalTime = 0;
    }

    public void Tick()
    {
        if (phase == Phase.NotStarted)
            return;

        if (phase == Phase.Revving)
        {
            ReportTutorialThrottle();
            if (totalTime >= revvingTime)
                StartRacePhase();
        }

        foreach (var car in cars)
            car.Tick(timeStep, totalTime);

        totalTime += timeStep;
    }

    public bool IsTimestepValid() => timeStep > 0 && timeStep < 1;

    public bool IsRacerFinished(int racerIndex) => cars[racerIndex].position >= targetDistance;

    public bool IsRaceFinished()
    {
        for (var i = 0; i < cars.Length; i++)
        {
            if (!IsRacerFinished(i))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Milliseconds from the end of revving to the last step before the line; 0 for a car that hasn't finished.
    /// </summary>
    public int GetFinishTime(int racerIndex) => LastFrameBeforeLine(racerIndex) is { } frame ? ToRaceMillis(frame.totalTime) : 0;

    /// <summary>Miles per hour at the last step before the line; 0 for a car that hasn't finished.</summary>
    public float GetFinishSpeed(int racerIndex) => LastFrameBeforeLine(racerIndex)?.speed.ToFloat() ?? 0;

    /// <summary>Milliseconds since the end of revving, never negative.</summary>
    /// <param name="additionalTime">The part of the next step that has already gone by.</param>
    public int GetRaceTime(FInt additionalTime = default) => Math.Max(0, ToRaceMillis(totalTime + additionalTime));

    /// <summary>Milliseconds from the end of revving until the car reached the speed; 0 if it never did.</summary>
    public int GetTimeToSpeed(int racerIndex, FInt speed)
    {
        var frames = cars[racerIndex].carFrames;
        var index = frames.FindIndex(frame => frame.speed >= speed);
        return index > 0 ? ToRaceMillis(frames[index].totalTime) : 0;
    }

    /// <summary>A copy that can be run ahead without moving these cars.</summary>
    public SimRace Clone()
    {
        var copy = (SimRace)MemberwiseClone();
        copy.cars = [.. cars.Select(car => car.Clone())];
        return copy;
    }

    private Car CreateCar(int index, CarEngineParams carDef, bool isPlayer)
    {
        var car = new Car { index = index, loggingEnabled = !silentMode };
        car.Setup(carDef, isPlayer);
        car.Reset();
        return car;
    }

    private static void ReportTutorialThrottle()
    {
        if (RaceUI.instance.OrNull() is not { } hud)
            return;

        switch (hud.tutorialStep, CarAI.throttleCount, hud.throttle.isPressed)
        {
            case (TutorialStep.SoloRace, 0, true):
                AnalyticsManager.hold_tutorial_input();
                break;
            case (TutorialStep.SoloRace, 1, false):
                AnalyticsManager.hold_first_fail_tutorial_input();
                break;
            case (TutorialStep.InitialOpponentRace, 0, true):
                AnalyticsManager.rpm_input_tutorial();
                break;
            default:
                return;
        }

        CarAI.throttleCount++;
    }

    private CarFrame? LastFrameBeforeLine(int racerIndex)
    {
        if (!IsRacerFinished(racerIndex))
            return null;

        var frames = cars[racerIndex].carFrames;
        var crossing = frames.FindIndex(frame => frame.position >= targetDistance);
        return crossing > 0 ? frames[crossing - 1] : null;
    }

    private int ToRaceMillis(FInt clock) => (int)((clock - revvingTime) * MillisInSecond);
}
