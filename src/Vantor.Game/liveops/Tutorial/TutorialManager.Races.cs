namespace Vantor.Game.LiveOps;

// What the agents' buttons do: the two races in a borrowed car, and the way to the first car of one's own.
public sealed partial class TutorialManager
{
    private const int BorrowedCarTier = 4;
    private const int FirstOpponentEnginePercent = 80;

    public void StartSoloRace()
    {
        AnalyticsManager.race_tutorial(1);
        StartRace(opponent: null, BorrowedCar(nitro: 0));
    }

    public void StartFirstRace()
    {
        AnalyticsManager.race_tutorial(2);
        var opponent = new Opponent
        {
            baseEngineMultPercent = FirstOpponentEnginePercent,
            carParams = new CarParams { id = "11", colorId = 10 },
        };
        StartRace(opponent, BorrowedCar(nitro: 1));
    }

    public void FirstRaceRetryRejected()
    {
        ChangeStep(TutorialStep.BuyCar);
        Refresh();
    }

    /// <summary>Opens the dealer. The first time, it hands over the money for the car.</summary>
    public void MovePlayerToDealer()
    {
        if (Step != TutorialStep.BuyCarReceivedMoney)
        {
            Crediting.Receive(RewardSource.TutorialGrant, Reward.WithCash(InitialCarCash));
            Step = TutorialStep.BuyCarReceivedMoney;
        }

        Save();
        var menu = MenuControl.Current;
        menu.dealerPane.SetForSpecificTier(1);
        menu.ShowPane(PaneType.CarShop, true);
    }

    public void MovePlayerToDealerWithEndAction(Action? endAction)
    {
        MovePlayerToDealer();
        endAction?.Invoke();
    }

    public void SkipTutorial()
    {
        MovePlayerToDealer();
        FirstTier.UnlockAllRaces();
        RaceManager.Instance.Save();
        ChangeStep(TutorialStep.TutorialFinished);
        UpgradeStep = UpgradeTutorialStep.Finished;
        MechanicStep = MechanicTutorialStep.Finished;
        CustomizeStep = CustomizeTutorialStep.Finished;
        NitroStep = NitroTutorialStep.Finished;
        Save();
    }

    private static CarParams BorrowedCar(int nitro)
    {
        var car = new CarParams { id = "13", colorId = 2, decalId = "4" };
        car.SetUpgrades(new UpgradeVals { [UpgradeType.Nitro] = nitro });
        return car;
    }

    private static void StartRace(Opponent? opponent, CarParams car)
    {
        var race = new TutorialRaceData
        {
            Tier = BorrowedCarTier,
            opponent = opponent,
            nameId = "tutorial_race_label",
            descriptionId = "tutorial_race_desc",
        };
        Race.SetNew(race, car);
        RaceLoader.LoadMap();

        // The hub stays up while the race loads, and none of its screens is meant for a player without a car.
        MenuControl.InputSuppressed = true;
    }
}
