namespace Vantor.Game.Racing;

/// <summary>Drives a car that the player doesn't: by a few rules, or from recorded inputs. It only works the controls.</summary>
public sealed class CarAI
{
    private const float ShortestBlipSeconds = 0.25f;
    private const float LongestBlipSeconds = 0.5f;

    /// <summary>How far the rule-based driver's shift points scatter, in rpm. Target times rely on none.</summary>
    private const float ShiftScatter = 0;

    /// <summary>How many of the tutorial's throttle events have been reported.</summary>
    public static int throttleCount;

    private Car car = null!;
    private int[] changeRPMs = [];
    private bool revving;
    private bool started;
    private bool isThrottling;
    private FInt revRefreshTime;

    public bool IsReplaying => ReplayFrames is not null;

    public List<CarInputFrame>? ReplayFrames { get; private set; }

    public void Init(Car car)
    {
        if (this.car is not null)
            return;

        this.car = car;
        changeRPMs = Array.ConvertAll(car.GetPerfectShiftRPMs(), rpm => (int)Helper.GetGaussianRandom(rpm, ShiftScatter));
    }

    public void SetReplay(List<CarInputFrame> inputFrames) => ReplayFrames = inputFrames;

    public void ClearReplay() => ReplayFrames = null;

    public void StartedRevving()
    {
        revving = true;
        CheckForThrottle();
    }

    /// <summary>The rule-based driver always launches perfectly; a replay launches as it was recorded.</summary>
    public void RaceStarted()
    {
        (revving, started) = (false, true);
        if (!IsReplaying)
            car.ForcePerfectStartRPM();
    }

    /// <summary>Decides on the next blip of the throttle, to hold the rpm around the launch point.</summary>
    public void CheckForThrottle()
    {
        isThrottling = car.RPM < changeRPMs[0];
        revRefreshTime = FInt.Create(Rng.Range(ShortestBlipSeconds, LongestBlipSeconds));
    }

    public void Tick(FInt deltaTime)
    {
        if (ReplayFrames is { } recorded)
            Replay(recorded);
        else if (revving)
            Rev(deltaTime);
        else if (started)
            Drive();
    }

    /// <summary>A copy of this driver at the wheel of another car.</summary>
    public CarAI Clone(Car drivenCar)
    {
        var copy = (CarAI)MemberwiseClone();
        copy.car = drivenCar;
        return copy;
    }

    private void Replay(List<CarInputFrame> recorded)
    {
        foreach (var input in recorded)
        {
            if (input.frame != car.framesPlayed)
                continue;

            car.SetCurrentInput(input);
            return;
        }
    }

    private void Rev(FInt deltaTime)
    {
        car.SetThrottle(isThrottling);
        revRefreshTime -= deltaTime;
        if (revRefreshTime <= 0)
            CheckForThrottle();
    }

    private void Drive()
    {
        if (car.RPM > changeRPMs[car.GearNum])
            car.ShiftUp();

        if (car.GearNum == 1 && !car.NitroOn && car.HasNitroRemaining)
            car.StartNitro();
    }
}
