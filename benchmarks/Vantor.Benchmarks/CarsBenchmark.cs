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

        meter.Draw();
        Report("showcase_frame_ms", Enumerable.Range(0, 30).Average(_ => Milliseconds(meter.Draw)));
        Report("showcase_swap_frame_ms_max", CarManager.Instance.cars.Keys.Max(id => Milliseconds(() =>
        {
            MenuControl.Current.mainShowcase.ShowCar(id, 0, DecalData.NoneId, 0, anim: false);
            game.Step();
            meter.Draw();
        })));
    });

    private static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
