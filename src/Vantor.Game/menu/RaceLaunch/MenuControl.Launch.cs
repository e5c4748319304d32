namespace Vantor.Game.Menu;

public sealed partial class MenuControl
{
    private const string RaceAdTrigger = "gameplay_exit";
    private const string FuelAdTrigger = "fuel_used";
    private const float LoadDelaySeconds = 1;

    private readonly RaceRequirementResolver raceReqResolver = new();
    private bool askedAboutLastFuelDaily;
    private bool askedAboutImpossibleRace;
    private RaceData? currentRaceData;

    /// <summary>Tries the latest launch again.</summary>
    public void GoRace()
    {
        if (currentRaceData is not null)
        {
            GoRace(currentRaceData);
        }
    }

    public void GoRace(RaceData raceData) => GoRace(raceData, CurrentCarParams());

    /// <summary>Launches the race unless fuel, the car or a question to the player stands in the way.</summary>
    public void GoRace(RaceData raceData, CarParams playerCarParams)
    {
        askedAboutImpossibleRace &= raceData == currentRaceData;
        currentRaceData = raceData;
        if (!PlayerData.CanSpendFuel(raceData.fuelCost))
        {
            ShowMechanic(MechanicPane.Mode.Fuel);
        }
        else if (!raceData.IsCarValid(playerCarParams))
        {
            raceReqResolver.ResolveRequirements(raceData, playerCarParams, CarManager.Instance.GetCar(playerCarParams.id)!);
        }
        else if (!askedAboutImpossibleRace && IsHopeless(raceData, playerCarParams))
        {
            askedAboutImpossibleRace = true;
            PopupManager.CreateRaceImpossiblePopup(ShowUpgrades, GoRace);
        }
        else if (!askedAboutLastFuelDaily && LeavesNoFuelForDaily(raceData))
        {
            askedAboutLastFuelDaily = true;
            PopupManager.CreateLowFuelDailyPopup(GoRace, ForceRaceToDaily);
        }
        else
        {
            ProceedWithRace(raceData, playerCarParams);
        }
    }

    /// <summary>Pays for the race and starts loading it. The menu takes no more input after this.</summary>
    public void ProceedWithRace(RaceData raceData, CarParams carParams)
    {
        AdManager.Instance.IncrementCountersForTrigger(RaceAdTrigger, 1);
        for (int unit = 0; unit < raceData.fuelCost; unit++)
        {
            AdManager.Instance.IncrementCountersForTrigger(FuelAdTrigger, 1);
        }

        PlayerData.TrySpendingFuel(raceData.fuelCost, false);
        ProfileData.FuelUsed(raceData.fuelCost);
        CreateRace(raceData, carParams);
        if (raceData is VersusRaceData versus)
        {
            PlayerData.TrySpendingCurrency(CurrencyType.Versus, versus.betValue, Goods.RaceEntry);
        }

        if (!PlayerData.UnlimitedFuel)
        {
            InfoBar.instance?.fuelDisplay.AnimateForFuelLoss();
        }

        RaceLoader.LoadMap(LoadDelaySeconds, raceData.RampID);
        if (TutorialManager.Instance.Step == TutorialStep.ZoneRaceExplained)
        {
            MenuTutorialItems.instance?.SetForRaceWillStart();
        }

        InputSuppressed = true;
    }

    public void ForceRaceToDaily() => GoRace(DailyManager.Instance.GetCurrentRace());

    /// <summary>Lowers the fitted stages until the car is within the race's rating cap, then launches again.</summary>
    public void AutoAdjustAndGoRace(int reqRating)
    {
        CarManager.Instance.RecordPreRaceUpgrades();
        CarManager.Instance.AutoAdjustCurrentPlayerCar(reqRating);
        InfoBar.instance?.ResetCar();
        GoRace();
    }

    public void ShowQuickUpgrades(int reqRating, int targetTime, int tier)
    {
        quickUpgradesWindow.SetTargetTime(targetTime, tier);
        quickUpgradesWindow.Show();
        quickUpgradesWindow.SetReqRating(reqRating);
    }

    private static CarParams CurrentCarParams() =>
        CarManager.Instance.CurrentPlayerCar?.GetParams() ?? throw new InvalidOperationException("The player has no car.");

    private static bool IsHopeless(RaceData race, CarParams car) =>
        race.Variant is RaceVariant.Boss or RaceVariant.Influence
        && RaceManager.Instance.CalcRelativeDifficultyByTime(race.Tier, race.targetTime, car.GetSimTime(false))
            == RaceDifficulty.Impossible;

    private static bool LeavesNoFuelForDaily(RaceData race) =>
        race.Variant != RaceVariant.Daily && PlayerData.Fuel == race.fuelCost && DailyManager.Instance.CanRace();

    private static void CreateRace(RaceData raceData, CarParams carParams)
    {
        if (raceData.Variant == RaceVariant.Daily)
        {
            // The day counts as failed until a win is reported, so that quitting the race is no way out.
            Race.SetNewDailyRace(raceData);
            DailyManager.Instance.RaceFinished(false);
            return;
        }

        Race.SetNew(raceData, carParams);
        if (PlayerData.MechanicRaces > 0)
        {
            PlayerData.SpendMechanicRace();
            ProfileData.AddPowerBoost();
        }
    }
}
