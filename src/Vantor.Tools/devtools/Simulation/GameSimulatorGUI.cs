/*
 * Draws a grid of debug buttons in each frame and runs the chosen simulation within the frame of
 * the press, so a long one holds up the screen until it is done. Car runs build fresh parameters
 * for each timing, while the upgrade map runs go through GameData, which gathers the times that
 * are then logged.
 */
using System.Globalization;
using System.Text;
using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.DevTools;

/// <summary>Times cars and upgrade combinations with the offline simulator. The results go to the log.</summary>
public sealed class GameSimulatorGUI : DebugScreen
{
    private const int LastCarId = 70;
    private const string NoModel = "Car_";

    public GameSimulator? gameSimulator;

    public static TSVData? GetUpgradeMapData() => GameData.GetTSVData("upgradeMap");

    /// <summary>
    /// Logs the quarter-mile times of the stock cars, a line for each id, and then those of the fully upgraded ones.
    /// </summary>
    public static void SimulateAllCars()
    {
        // Two texts are filled in one pass, so the stock and upgraded times can be logged as
        // separate blocks.
        StringBuilder stock = new(), upgraded = new();
        foreach (string id in Enumerable.Range(1, LastCarId).Select(number => number.ToString(CultureInfo.InvariantCulture)))
        {
            // Skips ids without a car, and cars whose model id is missing, empty or just the bare
            // prefix.
            if (CarManager.Instance.GetCar(id)?.modelId is not (null or "" or NoModel))
            {
                stock.Append(TimeOf(id, default));
                upgraded.Append(TimeOf(id, UpgradeVals.GetMax())).Append('\n');
            }

            stock.Append('\n');
        }

        Log.Info(stock.ToString());
        Log.Info(upgraded.ToString());
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A simulator assigned before the start is kept.
        gameSimulator ??= new GameSimulator { carParams = new CarParams() };
    }

    protected override void OnUpdate()
    {
        if (GUIGrid.Button(0, 0, "SIM"))
            gameSimulator!.ForceRefreshStats();
        if (GUIGrid.Button(0, 1, "SIM\nCars"))
            SimulateAllCars();
        if (GUIGrid.Button(0, 2, "SIM\nUPG\nMAP"))
            SimulateUpgradeMap(GameData.instance.SimulateFromData);
        if (GUIGrid.Button(0, 3, "SIM\nUPG\nMAP SPECIFIC"))
            SimulateUpgradeMap(map => GameData.instance.SimulateFromDataForCar(map, gameSimulator!.carParams.id));
        GUIGrid.Button(12, 0, "SIM\nUPG");
        if (GUIGrid.Button(0, 6, "Save\nXML"))
            GameData.SaveToXML();
        RawManager.DrawDebugButtons(0, 7);
    }

    /// <summary>
    /// Default upgrades give the stock time. Forcing asks for a new simulation on each call.
    /// </summary>
    private static int TimeOf(string id, UpgradeVals upgrades)
    {
        var car = new CarParams { id = id };
        car.SetUpgrades(upgrades);
        return car.GetSimTime(force: true);
    }

    private static void SimulateUpgradeMap(Action<TSVData> simulate)
    {
        if (GetUpgradeMapData() is not { } map)
        {
            Log.Warning("There is no sheet \"upgradeMap\".");
            return;
        }

        // Must run before the log line, which prints the times this call leaves in GameData.
        simulate(map);
        Log.Info(GameData.instance.DebugSimTimes);
    }
}
