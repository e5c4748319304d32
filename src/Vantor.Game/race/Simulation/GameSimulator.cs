namespace Vantor.Game.Racing;

/// <summary>Runs one car down the strip, alone, with a perfect launch and no scene, to learn how fast it is.</summary>
public sealed class GameSimulator
{
    /// <summary>The race rating that leaves the car's power as it is.</summary>
    public const int NoRating = -1;

    /// <summary>The race clock, in seconds, at which a car that hasn't finished is given up.</summary>
    public const int TimeLimitSeconds = 100;

    /// <summary>The time reported for such a car.</summary>
    public const int GivenUpMillis = 30000;

    private const int WeakestEnginePercent = 10;
    private const int StrongestEnginePercent = 190;
    private const int CloseEnoughMillis = 3;
    private const int ReservedSteps = 1600;
    private const int StageCount = UpgradeVals.MaxStage + 1;
    private const int UpgradeCombinations = 279936;

    /// <summary><see cref="FindUpgrades"/> changes its stages, so callers pass a copy.</summary>
    public CarParams carParams = null!;

    public int targetTime = 15400;
    public int raceRating = 197;
    public SimRace simRace = new();

    /// <summary>The car of the last run.</summary>
    public Car? simCar;

    /// <param name="distance">In miles; anything but a quarter is a half.</param>
    public void Setup(CarParams carParams, float distance, int raceRating) =>
        Setup(carParams, Math.Abs(distance - 0.25f) < 1e-6f ? RaceDistance.Quarter : RaceDistance.Half, raceRating);

    public void Setup(SimCarReplay replay) =>
        Setup(CarParams.FromDescriptor(replay.carDescriptor), replay.raceDistance, NoRating);

    public void Setup(CarParams carParams, RaceDistance distance, int raceRating)
    {
        this.carParams = carParams;
        this.raceRating = raceRating;
        simRace.silentMode = true;
        simRace.SetTargetDistanceInCentimeters(
            distance == RaceDistance.Half ? GameUtils.HalfMileInCentimeters : GameUtils.QuarterMileInCentimeters);
    }

    /// <summary>The finish time in milliseconds, with that share of the stock engine's power.</summary>
    public int SimulateCompletionTime(int engineMultPercent)
    {
        var powerPercent = raceRating > 0 ? GameUtils.GetPowerMultiplierPercent(carParams.Rating, raceRating) : 100;
        return SimulateCompletionTime(carParams.GetEngineParams(carParams.WithBoost(powerPercent), engineMultPercent));
    }

    /// <summary>The finish time in milliseconds of a car that need not be in the catalogue.</summary>
    public int SimulateCompletionTime(CarEngineParams engineParams)
    {
        LineUp(engineParams);
        simRace.StartRace();
        while (!simRace.IsRaceFinished() && simRace.totalTime < TimeLimitSeconds)
            simRace.Tick();

        return simRace.totalTime >= TimeLimitSeconds ? GivenUpMillis : simRace.GetFinishTime(0);
    }

    public int FindBestEngineMult() => FindBestEngineMult(targetTime);

    /// <summary>Bisects for the share of the stock engine, 10 to 190 %, that comes closest to the time.</summary>
    public int FindBestEngineMult(int targetTime)
    {
        var (low, high, middle, time) = (WeakestEnginePercent, StrongestEnginePercent, WeakestEnginePercent, 0);
        while (high - low >= 2 && Miss(time) >= CloseEnoughMillis)
        {
            middle = low + (high - low) / 2;
            time = SimulateCompletionTime(middle);
            (low, high) = time < targetTime ? (low, middle) : (middle, high);
        }

        return Miss(time) >= CloseEnoughMillis && Miss(SimulateCompletionTime(high)) < Miss(time) ? high : middle;

        int Miss(int millis) => Math.Abs(targetTime - millis);
    }

    /// <summary>
    /// The combinations with the fewest stages whose time lies within <paramref name="maxDelta"/> of the target.
    /// </summary>
    /// <param name="iterationLimit">How many combinations to try; -1 tries them all.</param>
    public UpgradeValGroup[] FindUpgrades(int targetTime, int maxDelta, int iterationLimit)
    {
        var combinations = iterationLimit == -1 ? UpgradeCombinations : Math.Clamp(iterationLimit, 0, UpgradeCombinations);
        var cheapest = new List<UpgradeValGroup>();
        for (var i = 0; i < combinations; i++)
        {
            var stages = Combination(i);
            carParams.SetUpgrades(stages);
            var time = SimulateCompletionTime(100);
            var fewestStages = cheapest.Count > 0 ? cheapest[0].vals.GetTotal() : int.MaxValue;
            if (Math.Abs(time - targetTime) >= maxDelta || stages.GetTotal() > fewestStages)
                continue;

            if (stages.GetTotal() < fewestStages)
                cheapest.Clear();

            cheapest.Add(new UpgradeValGroup(stages, time));
        }

        return [.. cheapest];
    }

    public void ResetSim() => simRace.ResetRace();

    public void ForceRefreshStats() => carParams.Refresh();

    /// <summary>The number's digits in base six, the engine's stage being the lowest.</summary>
    private static UpgradeVals Combination(int number)
    {
        var stages = default(UpgradeVals);
        foreach (var type in UpgradeVals.Types)
            (number, stages[type]) = Math.DivRem(number, StageCount);

        return stages;
    }

    private void LineUp(CarEngineParams engineParams)
    {
        simRace.SetupCar(0, engineParams, false);
        ResetSim();
        simRace.revvingTime = 0;

        simCar = simRace.cars[0];

        // A restart rates the race while the old scene is still up; the offline car must not follow the one on screen.
        simCar.car = null;
        simCar.logInputFrames = false;
        simCar.EnsureCarFrameListCapacity(ReservedSteps);
        simCar.SetupForAI();
        simCar.ForcePerfectStartRPM();
    }

    /// <summary>A combination of stages and its time in milliseconds.</summary>
    public sealed record UpgradeValGroup(UpgradeVals vals, int time)
    {
        public override string ToString() => $"[UpgradeValGroup: vals={vals}, time={time}]";
    }
}
