namespace Vantor.Tools.Import;

/// <summary>Runs a car down the strip as the offline simulator does, to see whether it gets to the end.</summary>
internal static class FinishLine
{
    /// <summary>None when the car finishes; else why it doesn't, to end a sentence about it.</summary>
    public static string? Missed(CarEngineParams car, RaceDistance distance)
    {
        var simulator = new GameSimulator();
        simulator.Setup(new CarParams(), distance, GameSimulator.NoRating);
        try
        {
            simulator.SimulateCompletionTime(car);
        }
        catch (ArithmeticException error)
        {
            return $"stops the simulation: {error.Message}";
        }

        return simulator.simRace.IsRacerFinished(0)
            ? null
            : $"doesn't reach the end of a {Miles(distance)} mile within {GameSimulator.TimeLimitSeconds} s";
    }

    private static string Miles(RaceDistance distance) => distance == RaceDistance.Half ? "half" : "quarter";
}
