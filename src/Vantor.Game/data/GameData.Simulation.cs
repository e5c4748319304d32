using System.Text;
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    /// <summary>The engine shares that tuning found, one a line.</summary>
    private readonly StringBuilder debugSimMultVals = new();

    /// <summary>The times that they gave, one a line.</summary>
    private readonly StringBuilder debugSimTimeVals = new();

    public string DebugSimMultipliers => debugSimMultVals.ToString();

    public string DebugSimTimes => debugSimTimeVals.ToString();

    public void ClearDebugSimData()
    {
        debugSimMultVals.Clear();
        debugSimTimeVals.Clear();
    }

    /// <summary>The car's simulated time in milliseconds, with that share of its stock engine.</summary>
    public int GetTime(CarParams carParams, RaceDistance distance, int rating, int engMultPercent)
    {
        var time = SimulatorFor(carParams, distance, rating).SimulateCompletionTime(engMultPercent);
        debugSimMultVals.Append(engMultPercent).AppendLine();
        debugSimTimeVals.Append(time).AppendLine();
        return time;
    }

    /// <summary>The share of its stock engine with which the car runs the target time.</summary>
    public int GetEngineMult(CarParams carParams, RaceDistance distance, int rating, int targetTime)
    {
        var share = SimulatorFor(carParams, distance, rating).FindBestEngineMult(targetTime);
        GetTime(carParams, distance, rating, share);
        return share;
    }

    /// <summary>The engine share that slows a tutorial opponent by the remotely configured factor.</summary>
    public int GetOpponentEngineMultiplierBasedOnRemoteConfig(Opponent opponent, RaceDistance raceDistance)
    {
        var usualTime = GetTime(opponent.carParams, raceDistance, opponent.rating, opponent.baseEngineMultPercent);
        var tutorialTime = (int)((float)Global.tut_time_multiplier * usualTime);
        return GetEngineMult(opponent.carParams, raceDistance, opponent.rating, tutorialTime);
    }

    /// <summary>Times a developer's table of cars (column "1") and stages (columns "4" to "10"), one line a row.</summary>
    public void SimulateFromData(TSVData rawData) => Simulate(rawData);

    /// <inheritdoc cref="SimulateFromData"/>
    public void SimulateFromDataForCar(TSVData rawData, string carId) => Simulate(rawData.Where(row => row["1"] == carId));

    private static GameSimulator SimulatorFor(CarParams carParams, RaceDistance distance, int rating)
    {
        var simulator = new GameSimulator();
        simulator.Setup(carParams.Clone(), distance, rating);
        return simulator;
    }

    private static int? SimulatedTime(TSVData.Row row)
    {
        if (CarManager.Instance.GetCar(row["1"]) is not { modelId: not (null or "" or ModelPrefix) } car || row["0"] == "")
            return null;

        var stages = new UpgradeVals([.. Enumerable.Range(4, UpgradeVals.Types.Count).Select(column => row.Int($"{column}"))]);
        return new CarParams { id = car.id, upgradeLevels = stages }.GetSimTime(force: true);
    }

    private void Simulate(IEnumerable<TSVData.Row> rows)
    {
        ClearDebugSimData();
        foreach (var row in rows)
            debugSimTimeVals.Append(SimulatedTime(row)).AppendLine();
    }
}
