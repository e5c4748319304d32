using static Vantor.Tests.AnswerTests;
using static Vantor.Tests.CareerScripts;
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

/// <summary>Every button of every screen, window and panel, pressed once the player has what it offers.</summary>
public sealed class OfferTests
{
    /// <summary>A car that a player early in the career buys, and waits for.</summary>
    private const string OnItsWay = "3";

    private const string TypedPlate = "DOCKS";

    /// <summary>The confirmations that ask for money, and the way to the shop when it is short.</summary>
    private static readonly string[] Asks = ["popup_buy", "popup_go_shop", "race_pause_shop"];

    private static MenuControl Menu => MenuControl.Current;

    /// <summary>Besides the menu's, those whose offers show only while the tank is short, or the car lacks a look.</summary>
    private static readonly Dictionary<string, Shown> Offers = new()
    {
        ["pause, tank short"] = new(
            game =>
            {
                RaceData race = FirstTier.influenceRaceGroup.races[0].Clone();
                race.fuelCost = 1;
                new RaceDriver(game.LoadRace(race));
                PlayerData.TrySpendingFuel(PlayerData.Fuel);
                game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video")
                    .Tap("Pause").Tap("Main/race_pause_restart");

                // A unit comes back while the offers are up, so that the hub after them has no empty tank to fill for free.
                PlayerData.Fuel = 1;
            },
            () => RaceUI.instance!.pauseWindow.Owner,
            () => RaceUI.instance?.pauseWindow.fuelGroup.IsActiveInScene == true,
            IsKeyFirst: false),
        ["mechanic's fuel, tank short"] = Pane(PaneType.Mechanic, game =>
        {
            PlayerData.TrySpendingFuel(PlayerData.Fuel - 1);
            game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video");
            Menu.ShowMechanic(MechanicPane.Mode.Fuel);
        }),
        ["results, tank short"] = Pane(PaneType.Results, game =>
        {
            PlayerData.TrySpendingFuel(PlayerData.Fuel - 1);
            game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video")
                .ReturnFromRace(FirstTier.zoneRaceGroup.GetCurrentRace(), won: false);
        }),
        ["mechanic's help"] = Pane(PaneType.Mechanic, game => Menu.ShowMechanic(MechanicPane.Mode.Race)),
        ["garage, a car on its way"] = Pane(PaneType.Garage, game =>
        {
            CarManager.Instance.BuyCar(OnItsWay, skipDelivery: false, colorId: 0);
            Menu.garagePane.ForceCar(OnItsWay);
            game.Tap("MainPane/Garage");
        }),
        ["dealer, a car on its way"] = Pane(PaneType.CarShop, game =>
        {
            CarManager.Instance.BuyCar(OnItsWay, skipDelivery: false, colorId: 0);
            ShowAtDealer(game, OnItsWay);
        }),
        ["delivery of a car"] = Window(
            game => ShowAtDealer(game, OnItsWay).Tap("DealerPane/Car/Prices/Buy").Tap("popup_buy"),
            () => Menu.deliveryWindow),
        ["plate, typed"] = Part(
            game => game.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate").Type(TypedPlate).Press(Key.Enter),
            () => Menu.carPane.Owner.GetInChildren<PlateWindow>(includeInactive: true)!.Owner,
            PaneType.Customize),
        ["customize, the decal taken off"] = Pane(PaneType.Customize, game =>
        {
            // Its default decal is not "none": taking it off is a look of its own, free of charge.
            CarManager.Instance.BuyCar("10", skipDelivery: true, colorId: 0);
            game.Tap("MainPane/Customize").Settle();
            Menu.carPane.paintAndDecalsWindow.ChangeDecal(1);
        }),
    };

    public static TheoryData<string> ThingNames => [.. Things.Keys, .. Offers.Keys];

    /// <summary>Cash, gold, versus currency and free-decal vouchers.</summary>
    private static int[] Holdings =>
        [PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency, PlayerData.FreeDecalTokens];

    [Theory]
    [MemberData(nameof(ThingNames))]
    public void A_button_pressed_when_it_would_give_nothing_charges_nothing_and_offers_nothing(string thing) =>
        HeadlessGame.Run(game =>
        {
            Shown shown = Offers.GetValueOrDefault(thing) ?? Things[thing];
            Start(game);
            PlayerData.AddFreeDecalsTokens(2);
            SaveManager.Instance.ForceSave();
            string career = DistributedPrefs.GetString(SaveManager.PrefsKey, "");
            List<(string Button, bool Charged, string? Asked, bool Video)> pressed = [];
            List<string> buttons = ButtonsOf(game, shown, withRaceButtons: true);
            PutBack(game, career);
            foreach (string button in buttons)
            {
                Open(game, shown);
                GiveEverything();
                if (Stage.Objects().FirstOrDefault(found => found.Path == button && found.IsActiveInScene) is { } target
                    && game.CanTap(target))
                {
                    var before = Holdings;
                    game.Tap(target).Settle();
                    string? asked = Array.Find(Asks, game.CanTap);
                    if (asked == "popup_buy")
                    {
                        game.Tap(asked).Settle();
                    }

                    pressed.Add((button, IsLess(Holdings, before), asked, SystemDialog.Current is AdCard));
                }

                PutBack(game, career);
            }

            Assert.NotEmpty(pressed);
            Assert.All(pressed, press => Assert.Equal((press.Button, false, null, false), press));
        });

    /// <summary>
    /// Hands the player, behind the screens' backs, everything that an offer could give: a full tank, every car and every
    /// part arrived, every stage, every look with a price, the plate as typed, and the mechanic's help. The screens still
    /// show their offers.
    /// </summary>
    private static void GiveEverything()
    {
        CurrentCar.customPlateText = TypedPlate;
        PlayerData.Fuel = PlayerData.MaxFuel;
        PlayerData.MechanicRaces = 3;
        CarManager cars = CarManager.Instance;
        foreach (CarData car in cars.GetCars(_ => true, excludeOwned: true))
        {
            cars.BuyCar(car.id, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: false);
        }

        foreach (PlayerCar car in cars.GetPlayerCars())
        {
            if (car.IsBeingDelivered)
            {
                car.SkipDelivery();
            }

            foreach (UpgradeType type in Enum.GetValues<UpgradeType>().Where(type => car.IsUpgradeBeingDelivered(type)))
            {
                car.SkipUpgradeDelivery(type);
            }

            car.SetAllUpgrades(PlayerCar.MaxStage);
            foreach (CarDecalData decal in car.Data.decals.Where(decal => decal.price.HasAnyPrice()))
            {
                car.UnlockDecal(decal.decalId);
            }

            foreach (CarPartGroupData group in car.Data.partGroups)
            {
                car.UnlockPartGroup(group.id);
            }
        }
    }

    private static Playthrough ShowAtDealer(Playthrough game, string carId)
    {
        game.Tap("MainPane/Dealer").Settle();
        PopupManager.ClearAll();
        Menu.dealerPane.SetForSpecificCar(carId, anim: false);
        return game.Settle();
    }

    /// <summary>Rewards may come in; a charge takes something away.</summary>
    private static bool IsLess(int[] now, int[] before) => now.Where((amount, i) => amount < before[i]).Any();

    /// <summary>Takes the career back to where the walk started, as loading a saved snapshot does, and the menu too.</summary>
    private static void PutBack(Playthrough game, string career)
    {
        // A race that the press launched loads first, so that nothing of it lands on the career put back.
        game.WaitUntil(
            () => MenuControl.instance is null ? Stage.ActiveScene.Name != RaceLoader.IntersceneName : MenuControl.InputEnabled,
            "the menu to take input, or a race");
        while (SystemDialog.Current is { } dialog)
        {
            dialog.Back();
            game.Step();
        }

        SaveManager.Instance.ForceLoadFromString(career);
        Global.ForceReload(loadFromManager: false);
        Race.current = null;
        PopupManager.ClearAll();
        Stage.Load(MenuControl.SceneName);
        Reset(game);
    }
}
