namespace Vantor.Tests;

public sealed class CoachingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_solo_race_waits_at_every_take_off_and_landing_until_the_input_comes(bool manualInput) => HeadlessGame.Run(
        player =>
        {
            var driver = new RaceDriver(StartSoloRace(player), DrivingStyle.Idle with { Landings = [Ramp.RangeRamp.late] });
            RaceControl control = driver.Control;
            RaceTutorialElements hints = control.ui.tutorialElements;
            driver.DriveFor(4);
            for (int prompt = 0; prompt < 6; prompt++)
            {
                SceneObject hint = prompt % 2 == 0 ? hints.noRev : hints.rev;
                driver.DriveUntil(() => hint.IsActive);
                (float progress, string clock) = (control.player.progress, control.ui.timeDisplay.Text);
                player.WaitSeconds(1);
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
        int fuel = PlayerData.Fuel;
        for (int shift = 0; shift < 3; shift++)
        {
            driver.DriveFor(shift == 0 ? 4 : 0.5f).DriveUntil(() => driver.Control.ui.gearUp.currentState < 2).LetGo();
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
        Opponent definition = Race.current!.raceData.opponent!;
        int untuned = definition.baseEngineMultPercent;

        var driver = new RaceDriver(player, new() { FiresNitro = false });
        int tuned = Race.current.opponent!.baseEngineMultPercent;
        driver.DriveUntil(() => Time.Scale == 0).LetGo();
        int gear = driver.Control.player.car.GearNum;
        player.Press(Key.Right).Tap("Nitro").WaitSeconds(0.3f);
        Assert.Equal((1, true, gear), (Time.Scale, driver.Control.player.car.NitroOn, driver.Control.player.car.GearNum));

        driver.Control.ForceRaceLost();
        player.Press(Key.Enter).WaitForScene(RaceLoader.IntersceneName);
        Assert.True(player.DriveRace().HasPlayerWon());
        Assert.True(tuned < untuned);
        Assert.Equal((untuned, tuned), (definition.baseEngineMultPercent, Race.current.opponent!.baseEngineMultPercent));
    });

    private static Playthrough StartSoloRace(Playthrough player)
    {
        player.StartToMenu().WaitSeconds(2);
        TutorialManager.Instance.StartSoloRace();
        return player;
    }
}
