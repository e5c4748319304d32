using System.Runtime.CompilerServices;
using Vantor.Content.RaceScene;

namespace Vantor.Tools.Import;

/// <summary>
/// Where a car that leaves a ramp's lip at some speed comes down, flown as the race's flight model flies it: thrown up by
/// the jump force of the player car's tier, pulled down by its gravity, and carried along at the speed it took off with,
/// which neither car gains in the air.
/// </summary>
internal static class JumpLanding
{
    private const float SecondsInHour = 3600;

    /// <summary>The speed of each car, tuned as raced, all the way down a half mile, run once for each car and stages.</summary>
    private static readonly ConditionalWeakTable<GameData, Dictionary<(string Car, UpgradeVals Stages), List<CarFrame>>> Runs = [];

    /// <summary>Metres from the start at which the car touches down, with the tuning of that tier and the race's slow factor.</summary>
    /// <param name="lipMetres">The ramp's distance from the start, where the templates put its lip.</param>
    /// <param name="mph">The car's speed when its front wheel leaves the lip.</param>
    public static float Touchdown(float lipMetres, float mph, RampJumpsData tuning, float slow)
    {
        // The car covers the track and takes off at its whole mph, both times the slow factor.
        var wholeMph = (int)(mph * slow);
        var seconds = RampTiltDetectionControler.FlightSeconds(
            TrackLayout.RampHeight,
            RampTiltDetectionControler.TakeOffRise(tuning, wholeMph),
            0,
            RampTiltDetectionControler.GravityInStep(tuning, slow),
            RampTiltDetectionControler.GravityDelaySeconds);
        return lipMetres + (wholeMph / SecondsInHour * GameUtils.Miles2Meters * seconds);
    }

    /// <summary>The run of a car of the catalogue with those stages, kept for the next race that asks.</summary>
    public static List<CarFrame> Run(GameData data, CarParams car)
    {
        var runs = Runs.GetOrCreateValue(data);
        var key = (car.id, car.upgradeLevels);
        if (!runs.TryGetValue(key, out var frames))
            runs[key] = frames = Run(car.GetEngineParams());

        return frames;
    }

    /// <summary>
    /// The speed at which the run reaches that far: that of its first step that ends there or further, as a car never rolls
    /// back. None if it never does.
    /// </summary>
    public static float? SpeedAt(List<CarFrame> frames, float metres)
    {
        var (low, high) = (0, frames.Count);
        while (low < high)
        {
            var middle = low + ((high - low) / 2);
            (low, high) = frames[middle].position.ToFloat() >= metres ? (low, middle) : (middle + 1, high);
        }

        return low < frames.Count ? frames[low].speed.ToFloat() : null;
    }

    /// <summary>The car's steps down a half mile, driven as the offline simulator drives it.</summary>
    public static List<CarFrame> Run(CarEngineParams car)
    {
        var simulator = new GameSimulator();
        simulator.Setup(new CarParams(), RaceDistance.Half, GameSimulator.NoRating);
        try
        {
            simulator.SimulateCompletionTime(car);
        }
        catch (ArithmeticException)
        {
            // The car checks tell a car that stops the simulation; it has no speed to take off with.
            return [];
        }

        return simulator.simCar!.carFrames;
    }
}
