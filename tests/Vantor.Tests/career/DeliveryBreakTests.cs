using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

/// <summary>
/// Deliveries of every kind against every way that the device's clock moves after them, seen from the screens that show
/// them and across restarts; and the stages lowered for one race, against every way that the game can end before they
/// are put back.
/// </summary>
public sealed class DeliveryBreakTests
{
    private const int Gold = 500;
    private const int PartDelay = 600;

    /// <summary>
    /// A car of each tier ordered at the dealer, or a stage of each type bought with a delivery, arrives; then the clock
    /// moves as a row says (hours, comma-separated, applied one after the other, "stored" first setting the device's clock
    /// a day back before the order so that the stored clock is ahead of it). Nothing that has arrived is on its way again,
    /// asks for a skip, is new, or waits to be fitted: not at once, not in the garage, and not after a close or a kill.
    /// </summary>
    [Theory]
    [InlineData("car", 1, "-1", "close")]
    [InlineData("car", 2, "-24", "kill")]
    [InlineData("car", 3, "-8760", "close")]
    [InlineData("car", 4, "24,-48", "kill")]
    [InlineData("car", 5, "across", "close")]
    [InlineData("car", 1, "stored,-1", "kill")]
    [InlineData("car", 2, "-3,3,-3", "none")]
    [InlineData("Engine", 1, "-1", "close")]
    [InlineData("Turbo", 2, "-24", "kill")]
    [InlineData("Intake", 3, "-8760", "close")]
    [InlineData("Nitro", 4, "24,-48", "kill")]
    [InlineData("Body", 5, "across", "close")]
    [InlineData("Tires", 1, "stored,-1", "kill")]
    [InlineData("Gearbox", 5, "-3,3,-3", "none")]
    public void What_has_arrived_stays_arrived_whatever_the_clock_does(string what, int tierOrStage, string moves, string end)
    {
        string[] steps = moves.Split(',');
        string? carId = null;
        UpgradeType type = default;
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartWith(cash: 0, gold: Gold);
            if (steps[0] == "stored")
            {
                player.MoveClock(-TimeSpan.FromDays(1)).Step();
            }

            DateTime ordered = Clock.Now;
            DateTime arrival;
            if (what == "car")
            {
                CarData data = CarManager.Instance.GetCars(car => car.tier == tierOrStage && car.deliveryTime > 0, excludeOwned: true)[0];
                carId = data.id;
                CarManager.Instance.BuyCar(carId, skipDelivery: false, colorId: 0);
                arrival = CarManager.Instance.GetPlayerCar(carId)!.deliveryDate;
            }
            else
            {
                type = Enum.Parse<UpgradeType>(what);
                CurrentCar.SetAllUpgrades(tierOrStage - 1);
                CurrentCar.Data.GetUpgrade(type, tierOrStage).deliveryDelay = PartDelay;
                CurrentCar.SetOwnedUpgradeStage(type, tierOrStage);
                CarManager.Instance.RefreshPendingDeliveries();
                arrival = CurrentCar.upgradeStatuses[type].deliveryDate;
            }

            player.Step().MoveClock(arrival - Clock.Now).Step(2);
            foreach (string step in steps.Where(step => step != "stored"))
            {
                TimeSpan by = step == "across" ? ordered.AddHours(-1) - Clock.Now : TimeSpan.FromHours(int.Parse(step));
                player.MoveClock(by).Step(2);
            }

            AssertArrived(what, carId, type, tierOrStage);
            AssertSeenArrived(player, what, carId);

            // Away and back: the notifications written at the pause, and the bookkeeping at the return.
            player.Minimise(TimeSpan.FromMinutes(-30));
            AssertArrived(what, carId, type, tierOrStage);
            Assert.Equal(Gold, PlayerData.PremiumCurrency);
            player.WaitSeconds(3);
        });

        if (end == "none")
        {
            return;
        }

        (end == "kill" ? game.Kill(-TimeSpan.FromHours(2)) : game.Close(-TimeSpan.FromHours(2))).Play(player =>
        {
            player.StartToMenu().WaitSeconds(1);
            AssertArrived(what, carId, type, tierOrStage);
            Assert.False(CarManager.Instance.AnyNewCars() || CurrentCar.HasAnyNewUpgrades());
            AssertSeenArrived(player, what, carId);
        });
    }

    /// <summary>
    /// The stages are lowered for a race capped below the car's rating, with the body's last stage on its way for ten
    /// minutes, and the game then goes through the steps of a row ("kill" and "close" end it, an hour before the next
    /// start). However it got there, the next start has every stage back, the body's at the stage that has arrived, and
    /// nothing left to put back.
    /// </summary>
    [Theory]
    [InlineData("quick,back,quick,race,kill", "4444544")]
    [InlineData("quick,race,restart,kill", "4444544")]
    [InlineData("auto,restart,kill", "4444544")]
    [InlineData("quick,race,arrive,kill", "4444544")]
    [InlineData("auto,arrive,close", "4444544")]
    [InlineData("quick,race,lost,kill", "4444544")]
    [InlineData("quick,kill-now", "4444544")]
    [InlineData("quick,arrive,back,kill", "4444544")]
    [InlineData("quick,race,other,kill", "4444544")]
    [InlineData("quick,race,spoil,kill", "4444444")]
    public void Stages_lowered_for_a_race_come_back_however_the_game_goes_on(string script, string expected)
    {
        string? otherCar = null;
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartWithTheBodysLastStageOnItsWay().Tap("MainPane/Race").Launch("Tier1/RaceModified");
            foreach (string step in script.Split(','))
            {
                switch (step)
                {
                    case "quick":
                        player.Tap("popup_modified_manual");
                        Array.ForEach(UpgradePane.upgradeOrder, type => player.Tap($"{type} 1"));
                        break;
                    case "back":
                        player.Press(Key.Escape).Settle();
                        Assert.Equal(CurrentCar.upgradeStatuses[UpgradeType.Body].IsBeingDelivered ? "4444444" : "4444544",
                            CurrentCar.GetUsedUpgrades().ToShortString());
                        if (script.Split(',').Count(s => s == "quick") > 1)
                        {
                            player.Launch("Tier1/RaceModified");
                        }

                        break;
                    case "race":
                        player.Tap("QuickUpgradesWindow/Race").WaitForScene(RaceLoader.RaceSceneName);
                        break;
                    case "auto":
                        player.Tap("popup_modified_auto").WaitForScene(RaceLoader.RaceSceneName);
                        break;
                    case "restart":
                        player.WaitSeconds(2).Tap("Pause").Tap("Main/race_pause_restart").Tap("ConfirmRestart/race_pause_restart");
                        player.WaitSeconds(2);
                        break;
                    case "arrive":
                        player.MoveClock(CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate - Clock.Now).Step(2);
                        break;
                    case "lost":
                        player.ReturnFromRace(Race.current!.raceData, won: false);
                        break;
                    case "other":
                        // A second car bought in the race's time, which the next start might take as the one to put back.
                        otherCar = CarManager.Instance.GetCars(car => car.tier == 1, excludeOwned: true)[0].id;
                        CarManager.Instance.BuyCar(otherCar, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: false);
                        break;
                    case "spoil":
                        player.WaitSeconds(3);
                        SaveManager.Instance.SetString(CarManager.PreRacePrefsKey, "nonsense");
                        break;
                    case "kill-now":
                        // Killed in the frame after the last stage was tapped, before any save reaches the disk.
                        return;
                }
            }

            player.WaitSeconds(3);
        });

        TimeSpan away = TimeSpan.FromHours(1);
        (script.EndsWith("close", StringComparison.Ordinal) ? game.Close(away) : game.Kill(away))
            .Play(player => player.StartToMenu().WaitSeconds(1));

        game.Play(_ =>
        {
            Assert.Equal(
                (expected, false, true),
                (CurrentCar.GetUsedUpgrades().ToShortString(), CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body),
                    CarManager.Instance.preRacePlayerUpgrades is null));
            if (otherCar is not null)
            {
                Assert.NotEqual(otherCar, CurrentCar.carId);
            }
        });
    }

    /// <summary>The garage shows an arrived car ready to use, with no skip to pay.</summary>
    private static void AssertSeenArrived(Playthrough player, string what, string? carId)
    {
        if (what != "car")
        {
            return;
        }

        MenuControl.Current.garagePane.ForceCar(carId!);
        player.Insist("MainPane/Garage").WaitUntil(
            () => MenuControl.Current.garagePane.currentCar?.carId == carId
                && (player.CanTap("GaragePane/Skip") || player.CanTap("GaragePane/Use")), carId!);
        Assert.Equal((false, true), (player.CanTap("GaragePane/Skip"), player.CanTap("GaragePane/Use")));
        player.Press(Key.Escape).Settle();
    }

    private static void AssertArrived(string what, string? carId, UpgradeType type, int stage)
    {
        if (what == "car")
        {
            PlayerCar car = CarManager.Instance.GetPlayerCar(carId)!;
            Assert.Equal((false, 0, DateTime.MinValue), (car.IsBeingDelivered, car.DeliverySeconds, car.deliveryDate));
            return;
        }

        CarUpgradeStatus status = CurrentCar.upgradeStatuses[type];
        Assert.Equal(
            (false, 0, stage, stage, Math.Min(stage + 1, PlayerCar.MaxStage)),
            (status.IsBeingDelivered, status.DeliverySeconds, status.UsedLevel, CurrentCar.GetMaxOwnedStage(type, false),
                CurrentCar.GetMaxAvailableUpgradeStage(type)));
    }
}
