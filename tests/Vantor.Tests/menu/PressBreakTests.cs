/*
 * Plays the hub and the race through simulated taps, fingers and keys, and checks which presses
 * count. The double-click tests press one pixel twice at a measured gap; DoubleClickAt does so for
 * the race and the results, asking Under before and after the first press what lies at the pixel.
 * The hold tests work on the input queue directly, because they need several fingers or a key down
 * at once, and read isPressed between releases. The game handles input as it steps, so each change
 * to the queue is followed by a step before anything is asserted.
 */
namespace Vantor.Tests;

/// <summary>
/// A double click is one intention wherever it lands, the race's own windows too; and a race control lets go only when
/// the last finger or key that holds it does.
/// </summary>
public sealed class PressBreakTests
{
    /// <summary>
    /// The race's buttons and the pause window's, each reached with a full tank or an empty one: a double click on it may
    /// bring another of the race's buttons, or the hub's, under the finger, which its second click must not press.
    /// </summary>
    public static TheoryData<string, bool, string[]> RaceDoubleClicks => new()
    {
        { "Pause", false, [] },
        { "Main/race_pause_resume", false, ["Pause"] },
        { "Main/race_pause_quit", false, ["Pause"] },
        { "Main/race_pause_restart", false, ["Pause"] },
        { "Main/race_pause_restart", true, ["Pause"] },
        { "ConfirmRestart/race_pause_back", false, ["Pause", "Main/race_pause_restart"] },
        { "ConfirmRestart/race_pause_restart", false, ["Pause", "Main/race_pause_restart"] },
        { "Fuel/race_pause_back", true, ["Pause", "Main/race_pause_restart"] },
        { "Refill/race_pause_refill", true, ["Pause", "Main/race_pause_restart"] },
        { "FreeFuel/race_pause_free_fuel", true, ["Pause", "Main/race_pause_restart"] },
    };

    /// <summary>Two presses on the hub's Race: the second's gap after the first press, in seconds, and whether it launches.</summary>
    public static TheoryData<float, bool> Gaps => new()
    {
        { 0.49f, false },
        { 0.51f, true },
    };

    /// <summary>Two holders of one race control, and which of them lets go first.</summary>
    public static TheoryData<string, int, int> TwoFingers => new()
    {
        { "Throttle", 1, 2 },
        { "Throttle", 2, 1 },
        { "Shift", 1, 2 },
        { "Jump", 1, 2 },
        { "Nitro", 2, 1 },
    };

    /// <summary>A control that its key holds, and another that a finger taps meanwhile.</summary>
    public static TheoryData<Key, string, string> KeyAndOtherFinger => new()
    {
        { Key.Right, "Shift", "Nitro" },
        { Key.N, "Nitro", "Shift" },
    };

    /// <summary>
    /// What comes between the hub's Race and a second press at its place, within the double-click time: a third press,
    /// another finger, a drag away and back. None of them launches the race that the map shows there.
    /// </summary>
    public static TheoryData<string> SecondPresses => new() { "a third click", "another finger", "a drag away and back" };

    /// <summary>
    /// The path of taps leads to the button under test, which is then double-clicked. The case
    /// passes when the second press finds the same thing as the first, or finds something new but
    /// does not reach it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RaceDoubleClicks))]
    public void The_second_click_of_a_double_click_in_a_race_presses_nothing_that_the_first_brought_under_it(
        string button, bool isTankEmpty, string[] path) => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
        driver.DriveUntil(() => driver.Control.ui.pressStart).LetGo();
        player.Step();
        if (isTankEmpty)
        {
            // Spending all that is left empties the tank, so that the restart button leads to the
            // fuel offers instead of the confirmation.
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
        }

        foreach (string step in path)
        {
            // The wait lets the double-click time run out after each step. Without it, the next
            // tap would itself count as a second click and be ignored.
            player.Tap(step).WaitSeconds(MenuAnswer.DoubleClickSeconds);
        }

        // Kept for the failure message alone, where a drop in fuel tells that the stray press
        // launched a race.
        int fuel = PlayerData.Fuel;
        (string? newlyUnder, bool reached) = DoubleClickAt(player, player.WaitForTarget(button));
        Assert.True(newlyUnder is null || !reached, $"The second click after {button} pressed {newlyUnder} (fuel {fuel} -> {PlayerData.Fuel})");
    });

    /// <summary>
    /// The first press opens the map, which has its own Race button at the same pixel. Whether the
    /// second press launches is read from the fuel, as that race costs one unit: a gap of 0.49 s
    /// leaves the tank as it was, one of 0.51 s takes 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gaps))]
    public void Only_a_press_within_the_double_click_time_of_the_first_press_is_its_second_click(float gapSeconds, bool launches) =>
        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial();
            Vector2 pixel = player.WaitForTarget("MainPane/Race");
            int fuel = PlayerData.Fuel;
            float firstPress = Time.RealNow;
            // The tap itself takes game time, so the wait is worked out from the moment before the
            // first press and not added to the end of the tap.
            player.TapAt(pixel).WaitSeconds(firstPress + gapSeconds - Time.RealNow);
            player.TapAt(pixel).Step(30);
            Assert.Equal(launches ? 1 : 0, fuel - PlayerData.Fuel);
        });

    /// <summary>
    /// A second press comes 0.3 s after the first, and each case varies what it is or what follows
    /// it. Fuel must stay the same while the map stays open, which also proves that the first click
    /// did its work.
    /// </summary>
    [Theory]
    [MemberData(nameof(SecondPresses))]
    public void What_follows_a_click_on_race_as_quickly_launches_nothing(string second) => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        Vector2 pixel = player.WaitForTarget("MainPane/Race");
        int fuel = PlayerData.Fuel;
        float firstPress = Time.RealNow;
        player.TapAt(pixel).WaitSeconds(firstPress + 0.3f - Time.RealNow);
        InputQueue input = player.World.Input;
        switch (second)
        {
            case "a third click":
                // The third press comes 0.55 s after the first, late enough to launch if only the
                // first press counted, but 0.25 s after the second. So a quick second click has to
                // hold off the one that follows it too.
                player.TapAt(pixel).WaitSeconds(firstPress + 0.55f - Time.RealNow);
                player.TapAt(pixel);
                break;
            case "another finger":
                // Finger 7 is pressed through the queue, since it has to be another finger than
                // the one that TapAt uses.
                input.Press(7, pixel);
                player.Step();
                input.Release(7, pixel);
                break;
            default:
                // The finger goes down on the pixel, moves 120 pixels to the right and returns
                // before it lifts, so press and release are both at the button's place.
                player.PressAt(pixel).Step().MoveTo(pixel + new Vector2(120, 0)).Step().MoveTo(pixel).Step().Release();
                break;
        }

        player.Step(30);
        Assert.Equal((0, true), (fuel - PlayerData.Fuel, player.Find("MapPane") is { IsActiveInScene: true }));
    });

    /// <summary>
    /// With an empty tank, the restart button brings up the extension offer, whose first click
    /// opens a system dialog. The second click lands on that dialog, which must stay the current
    /// one and must not have sold the extension.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_pause_windows_tank_extension_buys_nothing_on_the_sheet_it_opens() => HeadlessGame.Run(
        player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
            driver.DriveUntil(() => driver.Control.ui.pressStart).LetGo();
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
            foreach (string step in (string[])["Pause", "Main/race_pause_restart"])
            {
                player.Tap(step).WaitSeconds(MenuAnswer.DoubleClickSeconds);
            }

            Vector2 pixel = player.WaitForTarget("Extend/race_pause_extend");
            float firstPress = Time.RealNow;
            // The wait is cut off at 0.4 s, so that a sheet that opens too slowly for the second
            // click fails at the assertion below.
            player.TapAt(pixel).TryWaitUntil(() => SystemDialog.Current is not null, 0.4f);
            SystemDialog? sheet = SystemDialog.Current;
            Assert.NotNull(sheet);
            // The second click is aimed at 0.25 s after the first, with the sheet already open.
            player.WaitSeconds(firstPress + 0.25f - Time.RealNow).TapAt(pixel).Step(30);
            Assert.Equal((true, false), (SystemDialog.Current == sheet, PlayerData.FuelTankExtension));
        });

    /// <summary>
    /// The wait after Skip keeps that tap from being taken for the first half of the double click
    /// on Collect.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_results_collect_presses_nothing_on_the_hub() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial().Tap("MainPane/Race").Tap("MapPane/Race").DriveRace();
        player.WaitForScene(MenuControl.SceneName).Tap("ResultsPane/Skip").WaitSeconds(MenuAnswer.DoubleClickSeconds);
        (string? newlyUnder, bool reached) = DoubleClickAt(player, player.WaitForTarget("ResultsPane/Collect"));
        Assert.True(newlyUnder is null || !reached, $"The second click after Collect pressed {newlyUnder}");
    });

    /// <summary>
    /// Escape comes 0.25 s after the click on Race, at a time when a second click would be ignored.
    /// The map has to be open before it and closed after it, so the double-click rule must not hold
    /// back the key.
    /// </summary>
    [Fact]
    public void The_back_key_right_after_a_click_acts_at_once() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        float firstPress = Time.RealNow;
        player.Tap("MainPane/Race").WaitSeconds(firstPress + 0.25f - Time.RealNow);
        Assert.True(player.Find("MapPane") is { IsActiveInScene: true });
        player.Press(Key.Escape).Step(30);
        Assert.False(player.Find("MapPane") is { IsActiveInScene: true });
    });

    /// <summary>
    /// Both orders of lifting are tried on the throttle, so that neither the first nor the last
    /// finger to arrive can own the control alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(TwoFingers))]
    public void A_control_held_by_two_fingers_stays_held_until_both_lift(string name, int first, int second) =>
        HeadlessGame.Run(
            player =>
            {
                var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
                RaceUI hud = driver.Control.ui;
                // The throttle is tried as soon as the race has loaded; the other controls wait
                // until pressStart is set, and the driver lets go so that its own input does not
                // mix with the fingers'.
                if (name != "Throttle")
                {
                    driver.DriveUntil(() => hud.pressStart).LetGo();
                    player.Step();
                }

                MultiTouchable control = player.Find($"Hud/{name}")!.Require<MultiTouchable>();
                Vector2 pixel = player.WaitForTarget($"Hud/{name}");
                InputQueue input = player.World.Input;
                input.Press(1, pixel);
                // The second finger lands 4 pixels away, still on the same control.
                input.Press(2, pixel + new Vector2(4, 4));
                player.Step(2);
                input.Release(first, pixel);
                player.Step();
                bool heldByOne = control.isPressed;
                input.Release(second, pixel);
                player.Step();
                Assert.Equal((true, false), (heldByOne, control.isPressed));
            });

    /// <summary>
    /// The key stays down while a finger taps a different control. The held state is read after
    /// that finger has lifted and before the key is released, so only a release meant for the wrong
    /// control could have ended it.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyAndOtherFinger))]
    public void A_finger_lifted_off_another_control_leaves_the_one_that_a_key_holds(Key key, string held, string tapped) =>
        HeadlessGame.Run(player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
            driver.DriveUntil(() => driver.Control.ui.pressStart).LetGo();
            player.Step();
            MultiTouchable control = player.Find($"Hud/{held}")!.Require<MultiTouchable>();
            Vector2 pixel = player.WaitForTarget($"Hud/{tapped}");
            InputQueue input = player.World.Input;
            input.PressKey(key);
            player.Step();
            player.TapAt(pixel);
            bool stillHeld = control.isPressed;
            input.ReleaseKey(key);
            player.Step();
            Assert.Equal((true, false), (stillHeld, control.isPressed));
        });

    /// <summary>
    /// Nothing releases the key or the finger before the focus goes, so the loss of focus alone has
    /// to end both holds, and its return must not bring them back. Then the key is pressed anew,
    /// and a finger that comes and goes on the same control must leave it held.
    /// </summary>
    [Fact]
    public void A_focus_loss_lets_go_of_a_control_held_by_a_key_and_a_finger_and_the_key_holds_it_again() => HeadlessGame.Run(
        player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
            RaceUI hud = driver.Control.ui;
            Vector2 pixel = player.WaitForTarget("Hud/Throttle");
            InputQueue input = player.World.Input;
            input.PressKey(Key.Up);
            input.Press(Touches.MouseFingerId, pixel);
            player.Step(2);
            Assert.True(hud.throttle.isPressed);

            player.World.SetFocus(false);
            player.Step(2);
            player.World.SetFocus(true);
            player.Step(2);
            Assert.False(hud.throttle.isPressed);
            // If the race is paused by now, Escape resumes it, so that the presses below reach a
            // running race.
            if (driver.Control.isPaused)
            {
                player.Press(Key.Escape).Step(2);
            }

            input.PressKey(Key.Up);
            player.Step(2);
            input.Press(Touches.MouseFingerId, pixel);
            player.Step();
            input.Release(Touches.MouseFingerId, pixel);
            player.Step();
            Assert.True(hud.throttle.isPressed);
        },
        RaceOptions.With(manualInput: true));

    /// <summary>
    /// Clicks at the pixel, and again as soon as something else is under it, within the double-click time: what came under
    /// the finger, if anything, and whether the second press reached it.
    /// </summary>
    private static (string? NewlyUnder, bool Reached) DoubleClickAt(Playthrough player, Vector2 pixel)
    {
        // Taken before the first press, as that press may replace what lies here.
        SceneObject? before = Under(pixel).Target;
        float firstPress = Time.RealNow;
        // Waits until at least 0.2 s have passed and the target has changed, but gives up 0.1 s
        // before the double-click time ends, so that the second press still falls within it.
        // Giving up is no failure: the second press then lands on whatever is there.
        player.TapAt(pixel).TryWaitUntil(
            () => Time.RealNow - firstPress >= 0.2f && Under(pixel).Target != before,
            firstPress + MenuAnswer.DoubleClickSeconds - 0.1f - Time.RealNow);
        (SceneObject? under, Func<bool> isReached) = Under(pixel);
        player.PressAt(pixel).Step();
        // Read while the finger is still down, because isPressed and isTouched tell of a press in
        // progress and the release below would clear them.
        bool reached = isReached();
        player.Release().Step(2);
        // The same target as before counts as nothing new, so pressing one button twice is no
        // failure, even though the press reached it.
        return (under == before ? null : under?.Path, reached);
    }

    /// <summary>
    /// What a finger meets at the pixel now, the race's controls first, and whether a press there has reached it.
    /// </summary>
    private static (SceneObject? Target, Func<bool> IsReached) Under(Vector2 pixel)
    {
        // An active race camera controller is asked first, through its own ray distance and layer
        // mask. If the ray hits no MultiTouchable, the search goes on to the menu's controller,
        // which serves the pause window's buttons.
        if (Stage.FindComponent<MTouchSCamController>() is { } race && race.IsActive()
            && Colliders.Raycast(race.cam.ScreenToRay(pixel), out RayHit hit, race.distance, race.layerMask)
            && hit.Collider.Owner.Get<MultiTouchable>() is { } control)
        {
            return (control.Owner, () => control.isPressed);
        }

        if (Stage.FindComponent<STouchSCamController>() is { cam: { } cam } menu && menu.IsActive()
            && Colliders.Raycast(cam.ScreenToRay(pixel), out RayHit found, menu.distance, menu.layerMask)
            && found.Collider.Owner.Get<Touchable>() is { } touchable)
        {
            // Unlike a race control, a menu button is judged by its controller, whose isTouched
            // tells whether it has taken up a touch at all.
            return (touchable.Owner, () => menu.isTouched);
        }

        // With nothing under the pixel the answer is still a function, so a caller can ask it
        // without a null check.
        return (null, () => false);
    }
}
