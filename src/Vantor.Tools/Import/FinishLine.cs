namespace Vantor.Tools.Import;

/// <summary>Runs a car down the strip as the offline simulator does, to see whether it gets to the end.</summary>
internal static class FinishLine
{
    /// <summary>None when the car finishes; else why it doesn't, to end a sentence about it.</summary>
    public static string? Missed(CarEngineParams car, RaceDistance distance) => Missed(car, distance, out _);

    /// <param name="heldMph">When the car doesn't finish, ending in its last gear at that gear's top speed: the speed, for its
    /// gears stop it rather than its power. Else none.</param>
    public static string? Missed(CarEngineParams car, RaceDistance distance, out float? heldMph)
    {
        heldMph = null;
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

        if (simulator.simRace.IsRacerFinished(0))
            return null;

        var racer = simulator.simRace.cars[0];
        if (racer.GearNum >= car.engineProfile.GearCount - 1 && racer.Speed.ToFloat() * 100 >= HeldShare * car.engineProfile.gearData[^1].maxSpeed)
            heldMph = racer.Speed.ToFloat();

        return $"doesn't reach the end of a {Miles(distance)} mile within {GameSimulator.TimeLimitSeconds} s";
    }

    /// <summary>How near its last gear's top speed a car must end for the gear to be what holds it.</summary>
    private const float HeldShare = 0.95f;

    private static string Miles(RaceDistance distance) => distance == RaceDistance.Half ? "half" : "quarter";
}
