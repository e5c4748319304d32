using System.Diagnostics;

namespace Vantor.Benchmarks;

/// <summary>
/// Two races in the real window: how long the scene takes to arrive, and how its frames run from grid to finish.
/// </summary>
internal sealed class RaceBenchmark : Benchmark
{
    public override void Run() => InWindow(new PlaythroughOptions(), (game, meter) =>
    {
        game.StartAfterTutorial();
        Race(game, meter, "first_race");
        game.WaitForScene("Menu").WaitSeconds(1);
        Race(game, meter, "race");
    });

    private static void Race(Playthrough game, FrameMeter meter, string prefix)
    {
        game.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.GetCurrentRace());
        long start = Stopwatch.GetTimestamp();
        game.WaitUntil(() => RaceControl.Instance is not null, "the race scene");
        Report($"{prefix}_scene_build_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // As in play, the first pictures are drawn behind the loading view.
        game.Step(2);
        meter.Draw();
        var driver = new RaceDriver(game);
        meter.Measure(prefix, () => driver.Finish());
    }
}
