namespace Vantor.Tests;

public sealed class LaunchTests
{
    /// <summary>The same first-tier car twice: once revved into the green band, once with the throttle held flat.</summary>
    [Fact]
    public void Holding_the_throttle_through_the_countdown_over_revs_and_costs_about_a_third_of_a_second() =>
        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial();
            CarParams car = TwinRace.CarOf(tier: 1);

            var (green, greenWheelspin) = Launch(player, car, new DrivingStyle());
            var (held, heldWheelspin) = Launch(player, car, new DrivingStyle { HoldsTheThrottle = true });

            // Both launches count as perfect: the held one pays in wheelspin alone, twice as long as from the green.
            Assert.True(green.perfectStart && held.perfectStart);
            Assert.Equal(2, heldWheelspin / greenWheelspin, 0.02);
            Assert.InRange(green.timeMillis, 15500, 17500);
            Assert.InRange(held.timeMillis - green.timeMillis, 250, 450);
        });

    private static (Race.Result Result, float WheelspinSeconds) Launch(Playthrough player, CarParams car, DrivingStyle style)
    {
        var driver = new RaceDriver(player.LoadTwinRace(car), style);
        CarEngine engine = driver.Control.player.car.simCar.engine;
        driver.DriveUntil(() => engine.startRace);

        // What is left of the wheelspin, and what of it has passed since the launch.
        float wheelspin = (engine.curr.wheelspinTime + engine.timeRace).ToFloat();
        return (driver.Finish().playerResult!, wheelspin);
    }
}
