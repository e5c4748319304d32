namespace Vantor.Game.Profile;

public sealed partial class CarManager
{
    /// <summary>Keeps the stages to put back with the career, for a game that ends before it puts them back.</summary>
    public const string PreRacePrefsKey = "PreRaceUpgrades";

    private const int MaxLoweringSteps = 100;
    private const char PreRaceSeparator = ';';

    private static readonly UpgradeType[] AutoUpgradeOrder =
    [
        UpgradeType.Engine, UpgradeType.Turbo, UpgradeType.Gearbox, UpgradeType.Tires,
        UpgradeType.Nitro, UpgradeType.Intake, UpgradeType.Body,
    ];

    /// <summary>The current car's fitted stages from before they were changed for one race.</summary>
    public UpgradeVals? preRacePlayerUpgrades;

    /// <summary>The car whose stages were remembered, and the stages that it could fit then.</summary>
    private (string CarId, UpgradeVals Arrived)? preRaceCar;

    /// <summary>Raises a stock car stage by stage, and stops before the step that would take it over the rating.</summary>
    public UpgradeVals GetUpgradesUnderRating(string carId, int targetRating, int? desiredEngine = null)
    {
        var stages = new UpgradeVals();
        if (GetCar(carId) is not { } car)
            return stages;
        if (targetRating >= car.ratingMax)
            return UpgradeVals.GetMax();

        stages.engine = desiredEngine ?? 0;
        for (int stage = 1; stage <= PlayerCar.MaxStage; stage++)
        {
            foreach (UpgradeType type in AutoUpgradeOrder.Where(type => type != UpgradeType.Engine || desiredEngine is null))
            {
                UpgradeVals raised = stages;
                raised.SetVal(type, stage);
                if (car.GetUpgradedRating(raised) > targetRating)
                    return stages;
                stages = raised;
            }
        }

        return stages;
    }

    /// <summary>Lowers the current car's fitted stages, one type after the other, until it is within the rating.</summary>
    public void AutoAdjustCurrentPlayerCar(int underRating)
    {
        if (CurrentPlayerCar is not { } car)
            return;
        UpgradeVals stages = car.GetUsedUpgrades();
        for (int step = 0; step < MaxLoweringSteps && car.Data.GetUpgradedRating(stages) > underRating; step++)
        {
            UpgradeType type = AutoUpgradeOrder[step % AutoUpgradeOrder.Length];
            stages.SetVal(type, Math.Max(stages.GetVal(type) - 1, 0));
        }

        car.SetAllUpgrades(stages);
    }

    /// <summary>Remembers the stages to put back after the race, and which parts were there to be fitted then.</summary>
    public void RecordPreRaceUpgrades()
    {
        PlayerCar? car = CurrentPlayerCar;
        preRacePlayerUpgrades = car?.GetUsedUpgrades();
        preRaceCar = car is null ? null : (car.carId, car.GetArrivedStages());
        SavePreRaceUpgrades();
    }

    /// <summary>Puts the remembered stages back, with every part that has arrived since in place of its old stage.</summary>
    public void RestorePreRaceUpgrades()
    {
        if (preRacePlayerUpgrades is { } stages && preRaceCar is var (carId, arrived) && GetPlayerCar(carId) is { } car)
        {
            UpgradeVals now = car.GetArrivedStages();
            foreach (UpgradeType type in AutoUpgradeOrder.Where(type => now.GetVal(type) > arrived.GetVal(type)))
                stages.SetVal(type, now.GetVal(type));
            car.SetAllUpgrades(stages);
        }

        ClearPreRaceUpgrades();
    }

    /// <summary>
    /// The list of owned cars and the selected one are ids, which the cars' own records are read against; the selected one
    /// must be owned, by the list or by a car's record. An empty record of stages to put back is none.
    /// </summary>
    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
    [
        SavedRecord.Text(PrefsKey),
        SavedRecord.Text(CurrentCarPrefsKey) with { ReadAmong = CheckCurrentCar },
        new(PreRacePrefsKey, text =>
        {
            if (text.Length > 0)
                _ = PreRaceUpgradesOf(text);
        }),
    ];

    public void ClearPreRaceUpgrades()
    {
        (preRacePlayerUpgrades, preRaceCar) = (null, null);
        SavePreRaceUpgrades();
    }

    /// <summary>
    /// Takes the stages to put back from the career, and puts them back there and then: the game that lowered them ended
    /// in the quick upgrades or in the race.
    /// </summary>
    private void LoadPreRaceUpgrades()
    {
        (preRacePlayerUpgrades, preRaceCar) = (null, null);
        string text = SaveManager.Instance.GetString(PreRacePrefsKey, "");
        if (text.Length > 0 && !SaveManager.Instance.ReadRecord(PreRacePrefsKey, ReadPreRaceUpgrades))
            SavePreRaceUpgrades();
        if (preRacePlayerUpgrades is not null)
            RestorePreRaceUpgrades();
    }

    private void ReadPreRaceUpgrades(string text)
    {
        (string carId, UpgradeVals fitted, UpgradeVals arrived) = PreRaceUpgradesOf(text);
        (preRacePlayerUpgrades, preRaceCar) = (fitted, (carId, arrived));
    }

    private static (string CarId, UpgradeVals Fitted, UpgradeVals Arrived) PreRaceUpgradesOf(string text)
    {
        string[] fields = RecordText.Split(text, PreRaceSeparator, 3);
        return (fields[0], UpgradeVals.FromShortString(fields[1]), UpgradeVals.FromShortString(fields[2]));
    }

    private void SavePreRaceUpgrades()
    {
        string text = preRacePlayerUpgrades is { } stages && preRaceCar is var (carId, arrived)
            ? RecordText.Join(PreRaceSeparator, carId, stages.ToShortString(), arrived.ToShortString())
            : "";
        if (SaveManager.Instance.GetString(PreRacePrefsKey, "") != text)
            SaveManager.Instance.SetString(PreRacePrefsKey, text);
    }
}
