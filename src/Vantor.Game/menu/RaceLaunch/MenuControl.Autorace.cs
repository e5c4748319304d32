namespace Vantor.Game.Menu;

public sealed partial class MenuControl
{
    private const float AutoraceOverlayDelaySeconds = 1;

    public RaceFinishedOverlay? finishedOverlay;

    /// <summary>True from a skipped race's start until its result has been taken over.</summary>
    public bool autoraceStarted;

    /// <summary>Skips a race: spends its fuel and shows a made-up win without loading the race scene.</summary>
    public void StartAutorace(RaceData? raceItem, int autoraceItem = 0)
    {
        if (raceItem is null || autoraceStarted)
        {
            return;
        }

        if (!PlayerData.CanSpendFuel(raceItem.fuelCost))
        {
            ShowMechanic(MechanicPane.Mode.Fuel);
            return;
        }

        PlayerData.TrySpendingFuel(raceItem.fuelCost, true);
        autoraceStarted = true;
        InputSuppressed = true;

        CarParams car = CurrentCarParams();
        Race.SetNew(raceItem, car);
        Race race = Race.current!;
        SkippedRace.Win(race, car.GetEngineParams().engineProfile.GearCount);
        AnalyticsManager.autorace(raceItem.Variant == RaceVariant.Influence ? 1 : 0, race.GetTotalReward(true).Cash);
        AdManager.Instance.IncrementCountersForTrigger(RaceAdTrigger, 1);
        AdManager.Instance.IncrementCountersForTrigger(FuelAdTrigger, raceItem.fuelCost);

        resultsPane.RegisterEscapeHandler();
        finishedOverlay = RaceFinishedOverlay.Create(false);
        finishedOverlay.PlayForWin(null, AutoraceOverlayDelaySeconds);
    }
}
