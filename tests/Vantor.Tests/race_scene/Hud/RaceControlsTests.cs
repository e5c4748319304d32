namespace Vantor.Tests;

public sealed class RaceControlsTests
{
    [Fact]
    public void Fingers_keep_their_controls_and_a_press_shows_in_the_next_frame() => HeadlessGame.Run(
        player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
            RaceUI hud = driver.Control.ui;
            driver.DriveUntil(() => hud.pressStart).LetGo();
            player.Step();
            InputQueue input = player.World.Input;

            input.Press(1, player.WaitForTarget("Throttle"));
            input.Press(2, player.WaitForTarget("Nitro"));
            player.Step();
            Assert.Equal((true, true), (hud.focusedCar.simCar.input.throttle, hud.focusedCar.simCar.input.nitro));

            input.Move(1, new Vector2(600, 400));
            player.Step(2);
            Assert.True(hud.throttle.isPressed);

            hud.SetInputActive(false);
            Assert.False(hud.throttle.isPressed);
        },
        RaceOptions.With(manualInput: true));

    [Fact]
    public void The_cars_move_evenly_and_the_next_take_off_zone_is_in_view_a_second_before_it() => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 3), RaceDistance.Half));
        CarHolder car = driver.Control.player.car;
        (float lastZ, float lastStep) = (0, 0);
        player.Stepped += () =>
        {
            float step = lastZ - car.Owner.Position.Z;
            Assert.InRange(step - lastStep, -0.04f, 0.04f);
            (lastZ, lastStep) = (car.Owner.Position.Z, step);

            var zone = new Vector3(car.Owner.Position.X, 0, car.rampCar!.ramps[0].perfectVal.min);
            if (lastZ > zone.Z && lastZ - 60 * step < zone.Z)
                Assert.True(Camera.Main!.WorldToViewport(zone) is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.75f, Z: > 0 });
        };

        driver.Finish();
    });
}
