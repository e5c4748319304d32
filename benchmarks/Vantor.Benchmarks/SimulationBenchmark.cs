/*
 * Measures how many whole races the simulator finishes per second, and how many bytes one
 * simulation step allocates. Run first times a warm-up whose result is dropped, then the measured
 * races, and last the steps. The order matters: BytesPerStep sets no car itself and reuses the one
 * that the timed races left in the shared simulator.
 */
using System.Diagnostics;

namespace Vantor.Benchmarks;

/// <summary>The offline simulator on one core, with a plain tier-1 car that takes about 16 s for the quarter mile.</summary>
internal sealed class SimulationBenchmark : Benchmark
{
    private const int MeasuredSteps = 1000;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(2);

    private readonly GameSimulator simulator = new();

    private readonly CarEngineParams car = new()
    {
        stats = new StatGroup(230, 3450, 3000, 500, 0, 0),
        powerMultiplier = 1,
        revPower = 450,
        engineProfile = EngineProfile.FromTopSpeeds(36, 58, 84, 112, 140),
    };

    public override void Run()
    {
        RacesPerSecond(WarmUp);
        Report("races_per_second", Math.Round(RacesPerSecond(Measured)));
        Report("sim_step_bytes", BytesPerStep());
    }

    private double RacesPerSecond(TimeSpan duration)
    {
        var watch = Stopwatch.StartNew();
        var races = 0;
        // Time is checked only between races, so the last one may run past the duration; dividing
        // by the time really elapsed allows for that.
        for (; watch.Elapsed < duration; races++)
            simulator.SimulateCompletionTime(car);

        return races / watch.Elapsed.TotalSeconds;
    }

    /// <summary>Runs the last car again, counting from its launch.</summary>
    private double BytesPerStep()
    {
        simulator.ResetSim();
        simulator.simRace.StartRace();

        // The counter covers the current thread only, and is read after the reset and the launch
        // to leave their allocations out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < MeasuredSteps; step++)
            simulator.simRace.Tick();

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredSteps;
    }
}
