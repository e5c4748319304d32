using System.Diagnostics;
using Vantor.Content.Cars;

namespace Vantor.Benchmarks;

/// <summary>What it costs to shape the cars, and to put one on show in place of another.</summary>
internal sealed class CarsBenchmark : Benchmark
{
    public override void Run() => InWindow(new(), (game, meter) =>
    {
        game.StartAfterTutorial().Tap("MainPane/Customize").WaitSeconds(1);
        List<CarMeshes> cars = [];
        double[] shaping =
            [.. CarDesigns.ModelIds.Select(id => Milliseconds(() => cars.Add(new CarMeshes(CarDesigns.Load(id)))))];
        Report("car_shape_ms_mean", shaping.Average());
        Report("car_triangles_mean", cars.Average(car => car.TriangleCount));
        Report("car_triangles_max", cars.Max(car => car.TriangleCount));

        // Each car is put on show, and its first picture is timed beside its second, which has nothing new to upload.
        List<(double Spawn, double First, double Second)> swaps = [];
        meter.Draw();
        foreach (string id in CarManager.Instance.cars.Keys)
        {
            double spawn = Milliseconds(() => MenuControl.Current.mainShowcase.ShowCar(id, 0, DecalData.NoneId, 0, anim: false));
            game.Step();
            swaps.Add((spawn, Milliseconds(meter.Draw), Milliseconds(meter.Draw)));
        }

        Report("car_spawn_ms_max", swaps.Max(swap => swap.Spawn));
        Report("car_first_picture_ms_mean", swaps.Average(swap => swap.First));
        Report("car_later_picture_ms_mean", swaps.Average(swap => swap.Second));
    });

    private static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
