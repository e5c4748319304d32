/*
 * Checks how fingers and keys work the race controls, and that the hud and the camera show what
 * the player needs. The input tests put events straight into the game's input queue and step a
 * frame before reading the result, because a press counts only once a frame has taken it in. The
 * display tests hook into Stepped and check each frame while the RaceDriver drives.
 */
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

            // Both fingers go down before a single step, so one frame has to carry both presses
            // through to the car's simulated input.
            input.Press(1, player.WaitForTarget("Throttle"));
            input.Press(2, player.WaitForTarget("Nitro"));
            player.Step();
            Assert.Equal((true, true), (hud.focusedCar.simCar.input.throttle, hud.focusedCar.simCar.input.nitro));

            // The finger slides away without lifting. The throttle must stay pressed, since a
            // finger keeps the control it went down on.
            input.Move(1, new Vector2(600, 400));
            player.Step(2);
            Assert.True(hud.throttle.isPressed);

            // Switching the input off must release the control at once, with no step in between
            // and the finger still down.
            hud.SetInputActive(false);
            Assert.False(hud.throttle.isPressed);
        },
        RaceOptions.With(manualInput: true));

    /// <summary>Each control that a key stands in for, whether it is worked after GO, and whether the key holds it first.</summary>
    public static TheoryData<string, Key, bool, bool> KeyControls => new()
    {
        { "Throttle", Key.Up, false, true },
        { "Throttle", Key.Up, false, false },
        { "Jump", Key.Up, true, true },
        { "Jump", Key.Up, true, false },
        { "Shift", Key.Right, true, true },
        { "Shift", Key.Right, true, false },
        { "Nitro", Key.N, true, true },
        { "Nitro", Key.N, true, false },
    };

    /// <summary>
    /// Up works the throttle before GO and the jump after it, so afterGo decides which of the two
    /// controls the key is tested against.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyControls))]
    public void A_control_held_by_its_key_and_a_finger_stays_held_until_both_have_let_go(
        string name, Key key, bool afterGo, bool isKeyFirst) => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
        RaceUI hud = driver.Control.ui;
        if (afterGo)
        {
            driver.DriveUntil(() => hud.pressStart).LetGo();
            player.Step();
        }

        MultiTouchable control = player.Find($"Hud/{name}")!.Require<MultiTouchable>();
        // Makes sure that the key is bound to this very control, so a later failure points to the
        // holding and not to the binding.
        Assert.Contains(hud.input.keyFingers, finger => finger.Key == key && finger.Controls.Contains(control));
        Vector2 pixel = player.WaitForTarget($"Hud/{name}");
        List<(string Moment, bool IsPressed)> seen = [];
        // One event, one frame, one entry. The entries are compared as a whole list at the end, so
        // a failure shows the full sequence.
        void Work(bool byKey, bool down, string moment)
        {
            InputQueue input = player.World.Input;
            if (byKey)
            {
                (down ? (Action<Key>)input.PressKey : input.ReleaseKey)(key);
            }
            else
            {
                (down ? (Action<int, Vector2>)input.Press : input.Release)(Touches.MouseFingerId, pixel);
            }

            player.Step();
            seen.Add((moment, control.isPressed));
        }

        // With isKeyFirst true the order is key down, finger down, finger up, key up. The second
        // to go down is the first to let go, so the third entry shows whether one release wrongly
        // frees the control.
        Work(byKey: isKeyFirst, down: true, "pressed");
        Work(byKey: !isKeyFirst, down: true, "pressed by the other too");
        Work(byKey: !isKeyFirst, down: false, "the other let go");
        Work(byKey: isKeyFirst, down: false, "both let go");

        Assert.Equal([("pressed", true), ("pressed by the other too", true), ("the other let go", true), ("both let go", false)], seen);
    });

    [Fact]
    public void The_go_banner_leaves_the_dial_in_view_while_the_launch_timing_game_waits() => HeadlessGame.Run(
        player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1)), new() { LaunchSeconds = 1 });
            SpriteRenderer dial = driver.Control.ui.clock.Owner.Get<SpriteRenderer>()!;
            // Counts the sprites checked, so that the test cannot pass because no banner appeared.
            // It rises per sprite, not per frame: two sprites under Go reach 12 in six frames.
            int framesWithGo = 0;
            player.Stepped += () =>
            {
                foreach (SpriteRenderer go in Stage.FindComponents<SpriteRenderer>().FindAll(shown => shown.Owner.Parent?.Name == "Go"))
                {
                    framesWithGo++;
                    Assert.True(dial.Owner.IsActiveInScene);
                    Assert.False(OverlapOnScreen(go.WorldBounds, dial.WorldBounds), $"GO! {go.WorldBounds} covers the dial {dial.WorldBounds}");
                }
            };

            driver.DriveUntil(() => driver.Control.ui.pressStart);
            Assert.True(framesWithGo > 10);
        },
        RaceOptions.With(launchGame: true));

    [Fact]
    public void The_cars_move_evenly_and_the_next_take_off_zone_is_in_view_a_second_before_it() => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 3), RaceDistance.Half));
        CarHolder car = driver.Control.player.car;
        (float lastZ, float lastStep) = (0, 0);
        player.Stepped += () =>
        {
            // The car drives towards negative Z, so a step forward is positive. Both remembered
            // values begin at 0, so the first frame passes only if the car stands within 0.04 of Z
            // 0.
            float step = lastZ - car.Owner.Position.Z;
            Assert.InRange(step - lastStep, -0.04f, 0.04f);
            (lastZ, lastStep) = (car.Owner.Position.Z, step);

            var zone = new Vector3(car.Owner.Position.X, 0, car.rampCar!.ramps[0].perfectVal.min);
            // True while the zone is ahead but less than 60 steps away. At Z -100 with steps of
            // 0.5 the reach is -130, so a zone at -120 is checked and one at -140 is not yet. It
            // relies on ramps[0] being the next ramp.
            if (lastZ > zone.Z && lastZ - 60 * step < zone.Z)
                Assert.True(Camera.Main!.WorldToViewport(zone) is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.75f, Z: > 0 });
        };

        driver.Finish();
    });

    /// <summary>
    /// Compares the distance between centres with half the summed sizes, on X and Y only. Widths 4
    /// and 2 overlap when the centres are less than 3 apart; at exactly 3 they only touch, which
    /// does not count. Depth plays no part.
    /// </summary>
    private static bool OverlapOnScreen(Bounds one, Bounds other) =>
        MathF.Abs(one.Center.X - other.Center.X) < (one.Size.X + other.Size.X) / 2
        && MathF.Abs(one.Center.Y - other.Center.Y) < (one.Size.Y + other.Size.Y) / 2;
}
