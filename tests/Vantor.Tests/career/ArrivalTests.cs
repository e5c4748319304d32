using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

/// <summary>
/// A car, or a part whose fitting the quick upgrades hold back, arrives; then the device's clock is set back, as at the
/// end of summer time or on a trip west, or it was a day ahead as the delivery arrived and is set right. What has arrived
/// stays there, and the next start, with the clock further back still or not, neither puts it on its way nor calls it new.
/// </summary>
public sealed class ArrivalTests
{
    private const string CarId = "3";

    private static PlayerCar OrderedCar => CarManager.Instance.GetPlayerCar(CarId)!;

    [Theory]
    [InlineData("car", 0, 0, 0)]
    [InlineData("car", 0, 1, -1)]
    [InlineData("car", 24, 24, -1)]
    [InlineData("part", 0, 1, -1)]
    [InlineData("part", 24, 24, -1)]
    public void What_has_arrived_stays_there_whatever_the_clock_does_afterwards(
        string what, int aheadHours, int backHours, int restartHours)
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            DateTime arrival = what == "car" ? OrderTheCarAndWatchIt(player) : HoldThePartInTheQuickUpgrades(player);
            player.MoveClock(aheadHours > 0 ? TimeSpan.FromHours(aheadHours) : arrival - Clock.Now).Step();
            player.MoveClock(-TimeSpan.FromHours(backHours)).Step();
            if (what == "car")
            {
                // The garage reads the car again when it is shown again.
                StepToCarInGarage(player);
                Assert.Equal((false, true, 500), (player.CanTap("GaragePane/Skip"), player.CanTap("GaragePane/Use"), Wallet.Gold));

                // The main screen announces it.
                Assert.True(player.Press(Key.Escape).Settle().CanTap("claim_pops"));
            }
            else
            {
                // Closing the quick upgrades puts the stages back, with what has arrived meanwhile.
                player.Press(Key.Escape).Settle();
            }

            AssertArrived(what);
        });

        game.Close(TimeSpan.FromHours(restartHours)).Play(player =>
        {
            player.StartToMenu().WaitSeconds(1);
            AssertArrived(what);
        });
    }

    private static DateTime OrderTheCarAndWatchIt(Playthrough player)
    {
        player.StartWith(cash: 0, gold: 500);
        CarManager.Instance.BuyCar(CarId, skipDelivery: false, colorId: 0);
        StepToCarInGarage(player.Insist("MainPane/Garage"));
        Assert.True(player.CanTap("GaragePane/Skip"));
        return OrderedCar.deliveryDate;
    }

    private static DateTime HoldThePartInTheQuickUpgrades(Playthrough player)
    {
        player.StartWithTheBodysLastStageOnItsWay().Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap("popup_modified_manual");
        Assert.True(CarManager.Instance.suppressAutomaticFitting);
        return CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate;
    }

    private static void StepToCarInGarage(Playthrough player) => player.WaitUntil(
        () => player.TryTap("GaragePane/Cars/Next") && MenuControl.Current.garagePane.currentCar?.carId == CarId, $"car {CarId}");

    private static void AssertArrived(string what)
    {
        if (what == "car")
        {
            Assert.Equal((false, 0, false), (OrderedCar.IsBeingDelivered, OrderedCar.DeliverySeconds, CarManager.Instance.AnyNewCars()));
        }
        else
        {
            Assert.Equal(
                (false, 5),
                (CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body), CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));
        }
    }
}
