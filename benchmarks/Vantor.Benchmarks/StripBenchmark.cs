namespace Vantor.Benchmarks;

/// <summary>
/// The triangles that the race's cameras are handed in every frame of a quarter- and a half-mile race between two of the
/// finest cars, from the circling-in to the finish. No window is needed: the count is what the renderer would be given.
/// </summary>
internal sealed class StripBenchmark : Benchmark
{
    private const string FinestCar = "15";

    private readonly List<Camera> cameras = [];
    private readonly DrawList drawList = new(_ => true);
    private (int Max, long Sum, int Frames) seen;

    public override void Run()
    {
        using var game = new Playthrough(new PlaythroughOptions());
        game.StartAfterTutorial();
        var car = new CarParams { id = FinestCar, colorId = CarManager.Instance.cars[FinestCar].colorIds[0] };
        car.SetUpgrades(default);
        game.Stepped += Count;
        foreach (RaceDistance distance in (RaceDistance[])[RaceDistance.Quarter, RaceDistance.Half])
        {
            game.LoadTwinRace(car, distance).DriveRace();
            game.WaitForScene("Menu").WaitSeconds(1);
        }

        Report("race_triangles_max", seen.Max);
        Report("race_triangles_mean", (double)seen.Sum / seen.Frames);
    }

    private void Count()
    {
        if (RaceControl.Instance is null)
        {
            return;
        }

        int triangles = 0;
        Camera.CollectEnabled(cameras);
        foreach (Camera camera in cameras)
        {
            if (camera.IsOrthographic)
            {
                continue;
            }

            drawList.Collect(camera);
            foreach (DrawCommand command in drawList.Commands)
            {
                triangles += command.Mesh?.TriangleCount ?? 0;
            }
        }

        seen = (Math.Max(seen.Max, triangles), seen.Sum + triangles, seen.Frames + 1);
    }
}
