using Vantor.Engine.Immediate;

namespace Vantor.Tools.DevTools;

/// <summary>Searches the engine multiplier at which the current car runs the quarter mile in 13 seconds.</summary>
public sealed class SimOptimizationDebug : DebugScreen
{
    private const int TargetMillis = 13_000;

    /// <summary>A developer's profile may own no car; then the first of the catalogue serves.</summary>
    public static void Test2()
    {
        var simulator = new GameSimulator();
        CarParams car = CarManager.Instance.CurrentPlayerCar?.GetParams().Clone() ?? new CarParams();
        simulator.Setup(car, RaceDistance.Quarter, GameSimulator.NoRating);
        Log.Info($"Car {car.id} needs {simulator.FindBestEngineMult(TargetMillis)} % of its engine for {TargetMillis} ms.");
    }

    protected override void OnUpdate()
    {
        Gui.Button("Test");
        if (Gui.Button("Test2"))
            Test2();
    }
}
