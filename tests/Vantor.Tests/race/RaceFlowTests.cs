/*
 * Drives whole races through the headless game and checks what a player would meet: countdown,
 * launch verdicts, results, log, and the way back to the menu. A test prepares a playthrough,
 * loads a race, then hands it to a RaceDriver, which steps the game until a condition holds or the
 * race is finished. Steps build on one another, so the order matters: the race must be loaded
 * before a driver is made, and race state can be altered only once the driver exposes its
 * RaceControl. Scene waits at the end show that the game left the race.
 */
using static Vantor.Game.Racing.Ramp;

namespace Vantor.Tests;

public sealed class RaceFlowTests
{
    /// <summary>
    /// The rows pair mouse and keys with both switches off and both on; manualInput and launchGame
    /// change together here, so a failure in the last two rows does not tell which switch caused
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_whole_race_can_be_driven_by_mouse_alone_or_keys_alone(bool usesKeys, bool manualInput, bool launchGame) =>
        HeadlessGame.Run(
            player =>
            {
                // The opponent runs at 70 percent engine power, which leaves the win asserted
                // below to depend on the player finishing properly, not on a close race.
                player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1), opponentEnginePercent: 70);
                var driver = new RaceDriver(player, new() { UsesKeys = usesKeys, ShiftsByHand = usesKeys });
                RaceControl control = driver.Control;
                Assert.True(player.WaitSeconds(2).Shows("00.000"));
                Assert.Equal(0, control.GetTotalRaceTime());

                // Timing starts after the two seconds already waited, so the three seconds
                // expected below show that this wait did not use up the countdown.
                float opened = Time.Now;
                driver.DriveUntil(() => control.state == RaceControl.State.Started);
                Assert.Equal(3, Time.Now - opened, 0.05);
                driver.DriveUntil(() => control.player.car.NitroOn);
                // Once the nitro burns its button must refuse another press.
                Assert.False(control.ui.nitroButton.pressable);

                Race race = driver.Finish();
                // The driver collects six verdicts while the race result counts three perfect
                // jumps, with the perfect start held separately; the two totals are not meant to
                // match.
                Assert.Equal(Enumerable.Repeat(RangeRamp.perfect, 6), driver.Verdicts);
                Assert.Equal(
                    (true, true, 3), (race.HasPlayerWon(), race.playerResult!.perfectStart, race.playerResult.perfectJumps));
                Assert.True(control.player.car.GearNum > 2);
                Assert.True(player.Step(2).Shows(FormatHelper.FormatTimeMillis(race.playerResult.timeMillis)));
                Assert.True(player.Shows("finish"));
                Assert.False(player.CanTap("Pause"));
                Assert.True(player.WaitSeconds(1.3f).Shows("victory"));

                // Assert.Single also fails if the race left two logs or none.
                string log = File.ReadAllText(Assert.Single(Directory.GetFiles(player.DataFolder, "race*.txt")));
                Assert.Matches(@"(?s)^Race at: .*\nCar 0 / Robin\s+Full replay:.*TSV row:.*Is not replaying.*\nCar 1 / ", log);
                // Inactive objects are searched too, so an overlay that was merely hidden would
                // still fail the test.
                player.WaitForScene("Menu").WaitSeconds(0.5f);
                Assert.Null(Stage.FindComponent<RaceFinishedOverlay>(includeInactive: true));
            },
            RaceOptions.With(manualInput, launchGame));

    [Fact]
    public void The_launch_game_judges_the_reaction_and_launches_a_driver_who_never_does() => HeadlessGame.Run(
        player =>
        {
            // A reaction of 99 seconds stands for a driver who never presses: only half a second
            // is driven after the prompt, so that launch, its verdict and its speed must come from
            // the game itself.
            player.StartAfterTutorial();
            (float, string)[] reactions = [(0.2f, "PERFECT LAUNCH"), (0.5f, "LATE LAUNCH"), (99, "VERY LATE LAUNCH")];
            foreach ((float seconds, string verdict) in reactions)
            {
                // A fresh race is loaded per reaction, because a launch can be judged only once in
                // a race.
                var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(1)), new() { LaunchSeconds = seconds });
                driver.DriveUntil(() => driver.Control.ui.pressStart);
                // The car must still be on the line when the prompt appears, otherwise the
                // reaction would be timed on a car already moving.
                Assert.Equal(0, driver.Control.player.progress, 0.001);
                driver.DriveFor(0.5f).LetGo();
                Assert.Contains(verdict, player.Texts);
                Assert.True(driver.Control.player.car.Speed > 2);
            }
        },
        RaceOptions.With(launchGame: true));

    [Fact]
    public void The_race_ends_although_the_opponent_never_would_and_the_log_cannot_be_written() => HeadlessGame.Run(player =>
    {
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 5)));
        // Without engine power the opponent never reaches the line; the race must still end, and
        // it is given the 100,000 ms asserted below.
        driver.Control.opponent.car.simCar.engine.powerMultiplier = 0;
        // The log is blocked only from 97 percent of the distance, shortly before it is due to be
        // written, which keeps the number of folders small.
        driver.DriveUntil(() => driver.Control.player.progress > 0.97f);

        // A folder stands where the log of each of the coming frames would go.
        player.Stepped += () => Directory.CreateDirectory(
            Path.Combine(player.DataFolder, $"race{(Clock.Now + TimeSpan.FromSeconds(1f / 60)).Ticks}.txt"));
        Race race = driver.Finish();

        Assert.Equal((true, 100_000), (race.HasPlayerWon(), race.opponentResult!.timeMillis));
        // The failed write has to show up as a reported problem, and the return to the menu after
        // it shows that the failure does not stop the game.
        Assert.Contains(player.Problems, problem => problem.Contains("race log"));
        player.WaitForScene("Menu");
    });

    [Fact]
    public void A_dead_heat_goes_to_the_faster_car_and_a_boss_race_returns_by_way_of_its_own_scene() => HeadlessGame.Run(player =>
    {
        // A boss race is needed here because its way back leads through AfterBossLoader, and its
        // group's step count can be checked at the end.
        player.StartAfterTutorial().LoadRace(RaceManager.Instance.GetTierData(1).bossRaceGroup.races[0]);
        var driver = new RaceDriver(player);
        // Four seconds of driving put the race under way before both cars are declared finished by
        // hand, level on time and 1 apart in finish speed.
        RaceControl control = driver.DriveFor(4).LetGo().Control;
        (control.player.finished, control.player.time, control.player.finishSpeed) = (true, 10_000, 150);
        (control.opponent.finished, control.opponent.time, control.opponent.finishSpeed) = (true, 10_000, 149);

        player.WaitForScene("AfterBossLoader");

        // The tie is broken in the stored results: the car at 150 keeps 10,000 ms and the one at
        // 149 gets one millisecond more, 10,001.
        Assert.Equal((10_000, 10_001), (control.race.playerResult!.timeMillis, control.race.opponentResult!.timeMillis));
        player.WaitForScene("Menu").WaitSeconds(2);
        // The win moved the boss group on by one step, so the detour through the extra scene
        // neither lost nor repeated it.
        Assert.Equal(1, RaceManager.Instance.GetTierData(1).bossRaceGroup.CurrentTotalStep);
    });

    [Fact]
    public void A_race_asked_for_twice_at_once_loads_once_and_leaves_no_loading_view_behind() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RaceData race = RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0];
        int raceLoads = 0;
        // Counts only loads of the race scene, so the later return to the menu does not disturb
        // the total.
        Stage.SceneLoaded += (scene, _) => raceLoads += scene.Name == RaceLoader.RaceSceneName ? 1 : 0;

        Race.SetNew(race, CarManager.Instance.CurrentPlayerCar!.GetParams());
        RaceLoader.LoadMap(0, race.RampID);
        // The second request comes with no frame stepped in between, while the first is still
        // pending.
        RaceLoader.LoadMap(0, race.RampID);
        var driver = new RaceDriver(player);
        Assert.Equal((1, 0), (raceLoads, LoadingViews()));

        driver.Finish();
        // The ten seconds in the menu give a delayed second load or a leftover view time to
        // appear.
        player.WaitForScene("Menu").WaitSeconds(10);
        Assert.Equal((1, 0, false), (raceLoads, LoadingViews(), player.Shows("LOADING")));

        static int LoadingViews() => Stage.FindComponents<RaceLoader>(includeInactive: true).Count;
    });

    [Fact]
    public void The_tools_open_the_test_race_with_its_ramps() => HeadlessGame.Run(
        player =>
        {
            Race race = player.Open("drovan_beta").DriveRace();
            Assert.Equal((true, 3), (race.isDebug, race.playerResult!.perfectJumps));
        },
        new() { IsDeveloperHost = true });

    /// <summary>
    /// The rows cover a missing model and a missing judge in an ordinary race, and both together in
    /// the first lesson.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_car_without_a_model_or_a_ramp_judge_launches_and_finishes(bool firstLesson, bool withoutModel) =>
        HeadlessGame.Run(
            player =>
            {
                if (firstLesson)
                {
                    player.StartToMenu().WaitSeconds(2);
                    TutorialManager.Instance.StartSoloRace();
                    // The lesson chooses its own car, so the unknown model id is put into the
                    // current race right after it starts, before the wait below lets the scene
                    // build the car.
                    Race.current!.playerCarParams.Data.modelId = "Car_999";
                }
                else
                {
                    player.StartAfterTutorial();
                    CarParams car = TwinRace.CarOf(tier: 1);
                    car.Data.modelId = withoutModel ? "Car_999" : car.Data.modelId;
                    player.LoadTwinRace(car);
                }

                player.WaitUntil(() => RaceUI.instance is { } ui && ui.input.IsActive(), "a race");
                CarHolder holder = RaceUI.instance!.focusedCar;
                Assert.Equal(withoutModel, holder.model is null);
                // The judge is removed only when the race accepts input, since the holder does not
                // exist earlier, and before the driver starts to play.
                holder.rampCar = null;

                var driver = new RaceDriver(player);
                if (!firstLesson)
                {
                    // With no judge of its own the launch is timed as the tier's ramps would time it.
                    driver.DriveUntil(() => driver.Control.ui.pressStart).DriveFor(0.3f);
                    Assert.Contains("PERFECT LAUNCH", player.Texts);
                }

                // The range is wide because it has to fit both the lesson and the ordinary race;
                // the point is that the race ends at all.
                Assert.InRange(driver.Finish().playerResult!.timeMillis, 10_000, 40_000);
                player.WaitForScene("Menu");
            },
            RaceOptions.With(launchGame: true));

    [Fact]
    public void A_broken_ramp_group_is_reported_and_the_race_is_run_without_it() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        // The race is cloned so that the broken ramp id does not stay in the data held by
        // RaceManager.
        RaceData race = RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0].Clone();
        race.RampID = "x;999";

        Assert.InRange(player.LoadRace(race).DriveRace().playerResult!.timeMillis, 10_000, 25_000);
        // Two reports are expected for the two entries in the id, one that is no number and one
        // that names no known group.
        Assert.Equal(2, player.Problems.Count(problem => problem.Contains("ramp", StringComparison.OrdinalIgnoreCase)));
    });
}
