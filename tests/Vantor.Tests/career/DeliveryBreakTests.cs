using System.Text.Json.Nodes;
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
    /// asks for a skip, is new, or waits to be fitted: not at once, not in the garage, and not after a close or a kill,
    /// even a kill in the frame after the arrival.
    /// </summary>
    [Theory]
    [InlineData("car", 1, "-1", "close")]
    [InlineData("car", 2, "-24", "kill")]
    [InlineData("car", 3, "-8760", "close")]
    [InlineData("car", 4, "24,-48", "kill")]
    [InlineData("car", 5, "across", "close")]
    [InlineData("car", 1, "stored,-1", "kill")]
    [InlineData("car", 2, "-3,3,-3", "none")]
    [InlineData("car", 3, "-1", "kill at once")]
    [InlineData("Engine", 5, "-1", "kill at once")]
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

            // The order reaches the disk, two seconds after it was stored; the arrival may then be the last thing stored.
            player.WaitSeconds(3).MoveClock(arrival - Clock.Now).Step(2);
            foreach (string step in steps.Where(step => step != "stored"))
            {
                TimeSpan by = step == "across" ? ordered.AddHours(-1) - Clock.Now : TimeSpan.FromHours(int.Parse(step));
                player.MoveClock(by).Step(2);
            }

            AssertArrived(what, carId, type, tierOrStage);
            if (end == "kill at once")
            {
                return;
            }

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

        (end.StartsWith("kill", StringComparison.Ordinal) ? game.Kill(-TimeSpan.FromHours(2)) : game.Close(-TimeSpan.FromHours(2))).Play(player =>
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
    [InlineData("quick,race,snapshot,lost,hub,cloud,kill", "4444544")]
    public void Stages_lowered_for_a_race_come_back_however_the_game_goes_on(string script, string expected)
    {
        string? otherCar = null;
        string snapshot = "";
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
                    case "snapshot":
                        // The career as another device stored it in the cloud, in the race with the stages lowered.
                        SaveManager.Instance.ForceSave();
                        snapshot = Preferences.GetString(SaveManager.PrefsKey)!;
                        Assert.Contains(CarManager.PreRacePrefsKey, snapshot);
                        break;
                    case "hub":
                        ToTheHub(player);
                        break;
                    case "cloud":
                        // Loading it in place of this device's career puts that device's stages back too.
                        SaveManager.Instance.ForceLoadFromString(snapshot);
                        Global.ForceReload(false);
                        MenuControl.ReloadScene();
                        player.Step().WaitUntil(() => player.CanTap("MainPane/Garage"), "the hub");
                        Assert.Equal(("4444444", true), (CurrentCar.GetUsedUpgrades().ToShortString(),
                            CarManager.Instance.preRacePlayerUpgrades is null));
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

    /// <summary>
    /// A car bought at the dealer, or a part bought in the workshop, arrives while its screen is open, or during a race
    /// that lowered the stages; then the clock goes back an hour. The screen and the windows over it show it there,
    /// with nothing to pay, a skip pressed at the very tick costs nothing, the pause writes no notification for it, and
    /// a killed game starts with nothing new.
    /// </summary>
    [Theory]
    [InlineData("dealer")]
    [InlineData("dealer skip at the tick")]
    [InlineData("garage skip at the tick")]
    [InlineData("workshop")]
    [InlineData("workshop skip at the tick")]
    [InlineData("quick upgrades")]
    [InlineData("car in a race")]
    public void Every_screen_shows_what_has_arrived_as_there(string where)
    {
        const string carId = "3";
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            DateTime arrival;
            string title;
            if (where.StartsWith("dealer", StringComparison.Ordinal) || where.StartsWith("garage", StringComparison.Ordinal)
                || where == "car in a race")
            {
                player.StartWith(cash: 1_000_000, gold: Gold).BrowseTo(carId).Tap("DealerPane/Buy").Tap("popup_buy")
                    .WaitUntil(() => !player.TryTap("level_up_collect"), "the level-ups");
                PlayerCar car = CarManager.Instance.GetPlayerCar(carId)!;
                (arrival, title) = (car.deliveryDate, LocalizationManager.GetText("notif_car", car.Data.displayName));
                player.Insist("DeliveryWindow/Wait").Settle();
            }
            else
            {
                player.StartWith(cash: 1_000_000, gold: Gold, () => CurrentCar.SetAllUpgrades(3));
                player.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").Settle();
                player.Press(Key.Escape).Settle();
                arrival = CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate;
                title = LocalizationManager.GetText("notif_upg", CarManager.Instance.GetUpgradeName(UpgradeType.Body));
            }

            Assert.True(arrival > Clock.Now);
            int gold = PlayerData.PremiumCurrency;
            switch (where)
            {
                case "garage skip at the tick":
                    ToTheHub(player);
                    MenuControl.Current.garagePane.ForceCar(carId);
                    player.Insist("MainPane/Garage").WaitUntil(() => player.CanTap("GaragePane/Skip"), "the garage's skip");
                    player.MoveClock(arrival - Clock.Now).Tap("GaragePane/Skip").Settle();
                    break;
                case "dealer skip at the tick":
                    player.MoveClock(arrival - Clock.Now).Tap("DealerPane/Skip").Settle();
                    break;
                case "workshop skip at the tick":
                    player.MoveClock(arrival - Clock.Now).Tap("UpgradePane/Skip").Settle();
                    break;
                case "quick upgrades":
                    ToTheHub(player);
                    RaceManager.Instance.UnlockedTier = 3;
                    FirstTier.bossRaceGroup.CurrentTotalStep = FirstTier.bossRaceGroup.MaxStep;
                    CurrentCar.SetAllUpgrades(4);
                    CurrentCar.Data.GetUpgrade(UpgradeType.Body, 5).deliveryDelay = PartDelay;
                    CurrentCar.SetOwnedUpgradeStage(UpgradeType.Body, 5);
                    arrival = CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate;
                    Assert.True(CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body));
                    player.Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap("popup_modified_manual");

                    // The stage on its way may be fitted here; it arrives, the clock goes back, and the window closes.
                    player.Tap("Body 5").Tap("Engine 1");
                    player.MoveClock(arrival - Clock.Now).Step(2).MoveClock(-TimeSpan.FromHours(1)).Step(2);
                    player.Press(Key.Escape).Settle();
                    Assert.Equal(("4444544", false), (CurrentCar.GetUsedUpgrades().ToShortString(),
                        CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body)));
                    break;
                case "car in a race":
                    ToTheHub(player);
                    player.Tap("MainPane/Race").Launch("Tier1/RaceZone").WaitForScene(RaceLoader.RaceSceneName);
                    player.MoveClock(arrival - Clock.Now).Step(2).MoveClock(-TimeSpan.FromHours(1));
                    player.ReturnFromRace(Race.current!.raceData, won: false);
                    break;
                default:
                    player.MoveClock(arrival - Clock.Now).Step(2);
                    break;
            }

            player.MoveClock(-TimeSpan.FromHours(1)).Step(2);
            Assert.Equal(gold, PlayerData.PremiumCurrency);
            if (where is "dealer" or "dealer skip at the tick")
            {
                Assert.Equal((false, false, true),
                    (MenuControl.Current.deliveryWindow.IsActive(), player.CanTap("DealerPane/Skip"), player.CanTap("DealerPane/Use")));
            }
            else if (where.StartsWith("workshop", StringComparison.Ordinal))
            {
                Assert.Equal((false, 4), (player.CanTap("UpgradePane/Skip"), CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));
            }

            player.World.SetPaused(true);
            Assert.DoesNotContain(PendingTitles(player), pending => pending == title);
            player.World.SetPaused(false);
            player.WaitSeconds(3);
        });

        game.Kill(-TimeSpan.FromHours(1)).Play(player =>
        {
            player.StartToMenu().WaitSeconds(1);
            Assert.False(CarManager.Instance.AnyNewCars() || CurrentCar.HasAnyNewUpgrades());
            Assert.False(CarManager.Instance.GetPlayerCar(carId) is { IsBeingDelivered: true });
            Assert.False(CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body));
        });
    }

    private static void ToTheHub(Playthrough player) => player.WaitUntil(
        () => player.CanTap("MainPane/Garage") || (player.Press(Key.Escape).Settle() is null), "the hub");

    /// <summary>The titles of the notifications scheduled since they were last all cleared.</summary>
    private static string[] PendingTitles(Playthrough player) =>
    [
        .. File.ReadLines(Path.Combine(player.DataFolder, "notifications.jsonl")).Select(line => JsonNode.Parse(line)!)
            .Reverse()
            .TakeWhile(entry => (string?)entry["action"] != "clearAll")
            .Select(entry => (string?)entry["notification"]?["title"] ?? ""),
    ];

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
