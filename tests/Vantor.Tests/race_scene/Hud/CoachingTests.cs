/*
 * Plays the tutorial's races in a headless game and checks when coaching freezes the race, what
 * lets it go on and what a retry costs or resets. The tests reach their race through two helpers:
 * one starts the solo race from the menu, the other drives that race to its end first and then
 * starts the first opponent race. A RaceDriver then drives up to the moment of interest and lets
 * go, so that the test can press the keys or buttons itself. Results are read back through shared
 * state such as Race.current, TutorialManager.Instance and Time.Scale, so the order of these reads
 * matters.
 */
namespace Vantor.Tests;

public sealed class CoachingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_solo_race_waits_at_every_take_off_and_landing_until_the_input_comes(bool manualInput) => HeadlessGame.Run(
        player =>
        {
            // The style asks for late landings, yet the test ends by expecting three perfect
            // jumps: the wait at each prompt has to make them perfect, not the driver's timing.
            var driver = new RaceDriver(StartSoloRace(player), DrivingStyle.Idle with { Landings = [Ramp.RangeRamp.late] });
            RaceControl control = driver.Control;
            RaceTutorialElements hints = control.ui.tutorialElements;
            driver.DriveFor(4);
            // Prompts alternate, noRev on even numbers and rev on odd ones, so six of them are
            // three pairs, matching the three perfect jumps expected at the end.
            for (int prompt = 0; prompt < 6; prompt++)
            {
                SceneObject hint = prompt % 2 == 0 ? hints.noRev : hints.rev;
                driver.DriveUntil(() => hint.IsActive);
                (float progress, string clock) = (control.player.progress, control.ui.timeDisplay.Text);
                player.WaitSeconds(1);
                // The clock text from before the wait is compared with the race time formatted
                // afresh, so a display that merely stopped updating while the time ran on would
                // fail.
                Assert.Equal(
                    (progress, clock), (control.player.progress, FormatHelper.FormatTimeMillis(control.GetPlayerRaceTime())));
            }

            Assert.Equal(3, driver.Finish().playerResult!.perfectJumps);
        },
        RaceOptions.With(manualInput));

    [Fact]
    public void Early_shifts_freeze_the_race_through_a_pause_and_the_third_offers_a_free_retry() => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(StartSoloRace(player), new() { UsesKeys = true });
        // Read once the race has started, so the comparison at the end covers only what the early
        // shifts and the retry do to the fuel.
        int fuel = PlayerData.Fuel;
        for (int shift = 0; shift < 3; shift++)
        {
            // Only the first pass needs four seconds to get under way. Stopping while the gear
            // indicator is still below 2 makes the following press of Right an early shift.
            driver.DriveFor(shift == 0 ? 4 : 0.5f).DriveUntil(() => driver.Control.ui.gearUp.currentState < 2).LetGo();
            // The two Escapes open and close the pause on top of the coach's freeze. The time
            // scale must still be 0 afterwards, so resuming may not undo a freeze that the pause
            // did not cause.
            player.Press(Key.Right).WaitSeconds(0.4f).Press(Key.Escape).Press(Key.Escape);
            Assert.Equal(0, Time.Scale);
            player.Tap(shift < 2 ? "race_coach_got_it" : "race_coach_retry");
            Assert.Equal(1, Time.Scale);
        }

        player.WaitForScene(RaceLoader.IntersceneName);
        Assert.Equal((true, fuel), (player.DriveRace().HasPlayerWon(), PlayerData.Fuel));
    });

    [Fact]
    public void The_first_race_asks_for_nitro_once_and_a_retry_meets_the_same_opponent() => HeadlessGame.Run(player =>
    {
        StartSoloRace(player).DriveRace();
        player.WaitForScene("Menu").WaitSeconds(2);
        TutorialManager.Instance.StartFirstRace();
        // This is the opponent in the race data, while Race.current.opponent is the one actually
        // raced. Tuning may lower only the latter: the last assertion wants the definition
        // unchanged and the tuned value the same after a retry, so a second round of tuning would
        // show.
        Opponent definition = Race.current!.raceData.opponent!;
        int untuned = definition.baseEngineMultPercent;

        // The driver leaves the nitro alone, so the race runs into the prompt that stops time.
        var driver = new RaceDriver(player, new() { FiresNitro = false });
        int tuned = Race.current.opponent!.baseEngineMultPercent;
        driver.DriveUntil(() => Time.Scale == 0).LetGo();
        int gear = driver.Control.player.car.GearNum;
        // Right is pressed while time stands still and must not shift, hence the gear noted before
        // it. Only the nitro tap sets time going.
        player.Press(Key.Right).Tap("Nitro").WaitSeconds(0.3f);
        Assert.Equal((1, true, gear), (Time.Scale, driver.Control.player.car.NitroOn, driver.Control.player.car.GearNum));

        driver.Control.ForceRaceLost();
        player.Press(Key.Enter).WaitForScene(RaceLoader.IntersceneName);
        Assert.True(player.DriveRace().HasPlayerWon());
        Assert.True(tuned < untuned);
        Assert.Equal((untuned, tuned), (definition.baseEngineMultPercent, Race.current.opponent!.baseEngineMultPercent));
    });

    [Fact]
    public void A_click_and_return_together_on_the_retry_load_the_race_once_and_leave_no_loading_view() =>
        HeadlessGame.Run(player =>
        {
            var driver = new RaceDriver(StartFirstOpponentRace(player));
            driver.DriveFor(5).LetGo();
            driver.Control.ForceRaceLost();
            int raceLoads = 0;
            // Subscribed after the first load, so the count holds reloads only: one is right, and
            // two would mean that the click and the key had both started the race.
            Stage.SceneLoaded += (scene, _) => raceLoads += scene.Name == RaceLoader.RaceSceneName ? 1 : 0;

            player.Tap("race_coach_retry", alongWith: Key.Enter);
            Assert.Single(LoadingViews);
            driver = new RaceDriver(player);
            Assert.Equal((1, 0, false), (raceLoads, LoadingViews.Count, player.Shows("LOADING")));

            Assert.True(driver.Finish().HasPlayerWon());
            // The same three values are checked again after the race and ten seconds of menu,
            // which catches a second load or a loading view that turns up late.
            player.WaitForScene("Menu").WaitSeconds(10);
            Assert.Equal((1, 0, false), (raceLoads, LoadingViews.Count, player.Shows("LOADING")));
        });

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void A_missed_launch_is_taken_again_from_the_line_as_often_as_the_game_data_allows(int retries, bool launchGame) =>
        HeadlessGame.Run(
            player =>
            {
                StartFirstOpponentRace(player);
                GameData.instance.tutorialData.maxPerfectRetries = retries;
                var driver = new RaceDriver(player, DrivingStyle.Idle);
                RaceControl control = driver.Control;
                SceneObject popup = control.ui.tutorialElements.tutorialRestartPopup;
                // Once false this stays false, so a single step in which any car has left position
                // 0 while the state is Revving fails the test at the end.
                bool heldAtTheLine = true;
                player.Stepped += () => heldAtTheLine &= control.state != RaceControl.State.Revving
                    || control.simRace.cars.All(car => car.position == 0);

                // The last miss allowed brings no popup. With retries at 3 the loop takes the
                // popup after misses 1 and 2; the third is counted, but the race runs on to a
                // finish.
                for (int missed = 1; missed < retries; missed++)
                {
                    driver.DriveUntil(() => popup.IsActive).LetGo();
                    Assert.Equal((0, missed), (Time.Scale, TutorialManager.Instance.timesFailedPerfectStart));
                    player.Tap("race_coach_retry");
                    float tapped = Time.Now;
                    Assert.Equal((1, RaceControl.State.Revving, false), (Time.Scale, control.state, control.ui.pressStart));

                    driver.DriveUntil(() => !control.ui.countdown.IsPlaying());
                    // A retry plays the whole countdown again: three seconds from the tap, give or
                    // take a tenth.
                    Assert.Equal(3, Time.Now - tapped, 0.1);
                }

                Race race = driver.Finish();
                Assert.True(heldAtTheLine);
                Assert.Equal((retries, false), (TutorialManager.Instance.timesFailedPerfectStart, popup.IsActive));
                Assert.True(race.playerResult!.timeMillis > 0);
            },
            RaceOptions.With(launchGame: launchGame));

    [Fact]
    public void A_launch_taken_again_from_the_line_leaves_one_ideal_start_for_the_race() => HeadlessGame.Run(player =>
    {
        // Without the timing game every launch is judged ideal, and the missed revs still bring the retry.
        StartFirstOpponentRace(player);
        GameData.instance.tutorialData.maxPerfectRetries = 3;
        int before = IdealStarts;
        var driver = new RaceDriver(player, DrivingStyle.Idle);
        SceneObject popup = driver.Control.ui.tutorialElements.tutorialRestartPopup;
        for (int missed = 1; missed < 3; missed++)
        {
            driver.DriveUntil(() => popup.IsActive).LetGo();
            // The launch is already in the save when the popup shows. At the second popup the
            // count must still be one above the start, so a relaunch may not add another.
            Assert.Equal(1, IdealStarts - before);
            player.Tap("race_coach_retry");
        }

        driver.Finish();
        Assert.Equal((3, 1), (TutorialManager.Instance.timesFailedPerfectStart, IdealStarts - before));
    });

    [Fact]
    public void Losing_the_first_opponent_race_takes_the_late_shift_reminder_away() => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(StartFirstOpponentRace(player));
        RaceTutorialElements hints = driver.Control.ui.tutorialElements;
        driver.DriveUntil(() => driver.Control.player.car.GearNum == 2).LetGo();
        // The reminder is called up directly instead of by a late shift, so the test depends only
        // on the loss taking it away.
        driver.Control.ui.TutorialLateNoticeShow();

        driver.Control.ForceRaceLost();
        player.Step(2);

        Assert.Equal((true, false), (hints.tutorialRestartPopup.IsActiveInScene, hints.gearShiftReminder.IsActiveInScene));
    });

    /// <summary>
    /// Inactive views count as well, so one that was hidden but never removed is still found.
    /// </summary>
    private static List<RaceLoader> LoadingViews => Stage.FindComponents<RaceLoader>(includeInactive: true);

    /// <summary>As the save holds them.</summary>
    private static int IdealStarts =>
        AchievementCounters.Parse(SaveManager.Instance.GetString(AchievementManager.AchievDataPrefsKey, "")!).idealStarts;

    /// <summary>
    /// It goes through the menu and the whole solo race by itself, so call it once, at the start of
    /// a test. The player comes back with the opponent race started but no driver attached.
    /// </summary>
    private static Playthrough StartFirstOpponentRace(Playthrough player)
    {
        StartSoloRace(player).DriveRace();
        player.WaitForScene("Menu").WaitSeconds(2);
        TutorialManager.Instance.StartFirstRace();
        return player;
    }

    private static Playthrough StartSoloRace(Playthrough player)
    {
        player.StartToMenu().WaitSeconds(2);
        TutorialManager.Instance.StartSoloRace();
        return player;
    }
}
