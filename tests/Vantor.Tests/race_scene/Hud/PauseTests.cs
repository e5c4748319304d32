/*
 * Checks what a pause holds still, what its window offers and what a restart or a quit leaves
 * behind, in races started after the tutorial. Most tests load a race, drive to a chosen moment,
 * let go and then work the pause by Escape or by tapping its buttons. Button names may carry the
 * group they sit in, because the restart label occurs both in the main group and in the
 * confirmation. Loudness measures sound by stepping the game, so each call to it also moves the
 * game on.
 */
namespace Vantor.Tests;

public sealed class PauseTests
{
    [Fact]
    public void Escape_and_minimising_stop_the_cars_the_clock_and_the_sound_in_mid_air() => HeadlessGame.Run(player =>
    {
        Listening.Listen(player);
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
        RaceControl control = driver.Control;
        driver.DriveUntil(() => control.player.car.rampCar!.jump).DriveFor(0.1f).LetGo();
        // Proves that the race can be heard before the pause; without it the silence check below
        // would also pass for a game that never made a sound.
        Assert.True(Loudness(player, 0.1f) > 0.02f);

        foreach (Action pause in (Action[])[() => player.Press(Key.Escape), () => player.Minimise(TimeSpan.FromMinutes(1))])
        {
            pause();
            // Called only to let half a second pass, in which the sound may die away before
            // silence is demanded. The peak it returns is dropped.
            Loudness(player, 0.5f);
            var before = Snapshot();
            Assert.Equal(0, Loudness(player, 1), 0.001);
            // Keys pressed during the pause must not reach the car. The snapshot includes the
            // shift input, so a stored press would make the two snapshots differ.
            player.Press(Key.Up).Press(Key.Right);
            Assert.Equal(before, Snapshot());

            // One Escape resumes after either kind of pause, so coming back from being minimised
            // has to leave the race paused.
            player.Press(Key.Escape);
            Assert.True(Loudness(player, 0.1f) > 0.02f);
            Assert.NotEqual(before, Snapshot());
        }

        Assert.Equal(3, driver.Finish().playerResult!.perfectJumps);

        (int, Vector3, Vector3, bool) Snapshot() => (
            control.GetPlayerRaceTime(),
            control.player.car.rampCar!.frontWheel.Position,
            control.opponent.car.Owner.Position,
            control.player.car.simCar.input.shift);
    });

    [Fact]
    public void A_pause_just_before_the_line_holds_the_finish_sound_too() => HeadlessGame.Run(player =>
    {
        Listening.Listen(player);
        var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
        CarAudioSource finishSound = driver.Control.player.car.carAudio!.meta!;
        driver.DriveUntil(() => finishSound.IsPlaying).LetGo();

        player.Press(Key.Escape).Step(2);
        Assert.Equal((true, false), (driver.Control.isPaused, finishSound.IsPlaying));

        // The sound must play again after resuming, so the pause has to hold it and not end it.
        player.Press(Key.Escape);
        Assert.True(finishSound.IsPlaying);
    });

    [Fact]
    public void The_retry_popup_brings_back_a_hud_that_the_opponents_finish_shot_hid() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1));
        RaceControl control = new RaceDriver(player).Control;
        // The opponent's finish shot hides the hud at 0.9. It is stepped again to 1 after the
        // popup is asked for, so the end of the shot may not hide the hud a second time.
        RaceCameraV2.StepOpponent(0.9f);
        Assert.False(control.ui.Owner.IsActive);

        control.ForceRaceLost();
        control.ui.ShowTutorialPopup("tutorial_opponent_try_again");
        RaceCameraV2.StepOpponent(1);

        Assert.True(control.ui.tutorialElements.tutorialRestartPopup.IsActiveInScene);
    });

    [Fact]
    public void A_restart_costs_the_fuel_again_and_an_empty_tank_leads_to_the_refill_and_the_shop() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RaceData ladder = RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0];
        CarParams boosted = CarManager.Instance.CurrentPlayerCar!.GetParams();
        boosted.isBoosted = true;
        var driver = new RaceDriver(player.LoadRace(ladder, boosted));
        int ramps = driver.Control.player.car.rampCar!.ramps.Count;
        // Leaves the price of exactly one race. If the tank held 10 and a race cost 2, this would
        // spend 8, and the restart would take the last 2, giving the 0 expected below.
        PlayerData.TrySpendingFuel(PlayerData.Fuel - ladder.fuelCost);
        driver.DriveFor(5).LetGo();

        player.Tap("Pause").Tap("Main/race_pause_restart").Tap("ConfirmRestart/race_pause_restart");
        driver = new RaceDriver(player);
        // The restarted race must have lost the boost that was set on the car parameters, and its
        // clock must stand at 0.
        Assert.Equal(
            (0, false, 0), (PlayerData.Fuel, Race.current!.playerCarParams.isBoosted, driver.Control.GetTotalRaceTime()));
        // An equal count shows that the ramps of the abandoned race are gone and not added to the
        // new ones.
        Assert.Equal(ramps, Stage.FindComponents<Ramp>().Count);
        Assert.Empty(Directory.GetFiles(player.DataFolder, "race*.txt"));

        // Exactly the price of one refill, so the purchase leaves 0. That also sets up the last
        // part, where the same refill button finds no money and leads to the shop.
        PlayerData.PremiumCurrency = GameData.instance.mechanic.fullRefillCost;
        player.Tap("Pause").Tap("Main/race_pause_restart").Tap("race_pause_refill");
        Assert.Equal((true, 0), (PlayerData.IsFuelFull(), PlayerData.PremiumCurrency));
        Assert.True(player.Press(Key.Escape).CanTap("race_pause_resume"));

        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        // Kept before leaving, because the flags are read once the menu has loaded.
        Race race = Race.current;
        player.Tap("Main/race_pause_restart").Tap("race_pause_refill").Tap("race_pause_shop").WaitForScene("Menu");
        Assert.Equal((true, true), (race.forfeited, race.quitToShop));
    });

    [Fact]
    public void A_video_that_loads_leaves_the_pause_window_alone_unless_it_was_asked_for() => HeadlessGame.Run(player =>
    {
        // Room in the tank for the first video's fuel: a full one plays none.
        player.StartAfterTutorial(() => PlayerData.Fuel = 4);
        // The fuel cost is changed on a clone, so that the race definition in the manager keeps
        // its own.
        RaceData race = RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0].Clone();
        race.fuelCost = 1;
        RaceControl control = new RaceDriver(player.LoadRace(race)).Control;
        player.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video").Tap("Pause").Tap("race_pause_resume");

        // This video is started without the pause window, so its reward must leave the window on
        // its main group. The second one is asked for from the window with an empty tank, and only
        // then may the restart confirmation appear.
        AdManager.Instance.ShowRewardedVideo();
        WatchVideo().WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "the next video").Step(2);
        Assert.True(control.ui.pauseWindow.mainGroup.IsActive);

        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        player.Tap("Pause").Tap("Main/race_pause_restart").Tap("race_pause_free_fuel");
        WatchVideo().WaitInRealTimeUntil(() => player.CanTap("ConfirmRestart/race_pause_restart"), "the restart to be offered");

        Playthrough WatchVideo() => player.WaitSeconds(5.1f).Tap("AdCard/Close");
    });

    [Fact]
    public void A_daily_race_is_driven_in_the_police_car_and_cannot_be_restarted() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        DailyRaceData daily = RaceManager.Instance.GetTierData(1).dailyRaceGroup.races[0];
        CarHolder car = new RaceDriver(player.LoadRace(daily)).Control.player.car;
        Assert.Equal(("Car_" + daily.carModelOverride, true), (car.model!.modelId, car.carAudio!.siren is not null));

        // Waiting for the quit button makes sure that the window is open; otherwise the missing
        // restart button would prove nothing.
        player.Tap("Pause").WaitForTarget("race_pause_quit");
        Assert.False(player.CanTap("race_pause_restart"));
        Assert.True(player.Tap("race_pause_resume").DriveRace().playerResult!.perfectJumps > 0);
    });

    [Fact]
    public void Quitting_in_mid_air_leaves_nothing_behind_for_the_next_race() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        // The time of a race with nothing before it to disturb it. The race after the quit must
        // come within 35 milliseconds of it.
        int undisturbed = player.LoadTwinRace(TwinRace.CarOf(1)).DriveRace().playerResult!.timeMillis;
        player.WaitForScene("Menu").WaitSeconds(1);

        var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(1)));
        float engineVolume = MixerSound.Instance!.engine.VolumeDecibels;
        driver.DriveUntil(() => driver.Control.player.car.isJump()).DriveFor(0.6f).LetGo();
        player.Tap("Pause").Tap("race_pause_quit").WaitForScene("Menu").WaitSeconds(1.5f);
        // Quitting from a pause in mid-air must give back normal time and the menu's frame rate,
        // and mark the race as forfeited.
        Assert.Equal((true, 1, 60), (driver.Control.race.forfeited, Time.Scale, App.TargetFrameRate));

        driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(1)));
        Assert.Equal(engineVolume, MixerSound.Instance.engine.VolumeDecibels);
        Assert.Equal(undisturbed, driver.Finish().playerResult!.timeMillis, 35.0);
        Assert.Equal(Enumerable.Repeat(Ramp.RangeRamp.perfect, 6), driver.Verdicts);
    });

    /// <summary>Plays on for a while, and gives the highest sample that a player would have heard.</summary>
    private static float Loudness(Playthrough player, float seconds)
    {
        // Two channels for a sixtieth of a second: at 48000 samples a second that would be 1600
        // values. The buffer is filled anew each frame, and the loop runs 60 frames a second, so
        // 0.1 seconds takes six.
        float[] samples = new float[2 * Mixer.SampleRate / 60];
        float peak = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            player.Step().World.Mixer.Mix(samples);
            peak = MathF.Max(peak, samples.Max(MathF.Abs));
        }

        return peak;
    }
}
