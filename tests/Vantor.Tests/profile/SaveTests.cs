/*
 * Plays headless games to check what the save holds, when it is written and what comes back from
 * it. Each test starts past the tutorial and changes the career through its managers. It then lets
 * time pass, leaves the game or starts it again, and compares the result. Saves and Cars reach the
 * managers of the game being played, so they belong inside a Play, Read or Run callback. A test
 * that spans a restart keeps one HeadlessGame and carries values across through Read.
 */
namespace Vantor.Tests;

public sealed class SaveTests
{
    private static SaveManager Saves => SaveManager.Instance;

    private static CarManager Cars => CarManager.Instance;

    /// <summary>
    /// Parsed afresh from the preferences on each use, past the manager's own values: a key that is
    /// set but not yet written is missing or old here.
    /// </summary>
    private static Dictionary<string, string> Stored => SaveDocument.Read(Preferences.GetString(SaveManager.PrefsKey));

    [Fact]
    public void A_career_survives_a_restart_in_its_record_formats()
    {
        using var game = new HeadlessGame();
        // Only the delivery's ticks leave the first run, since they depend on the clock; the other
        // records are compared with fixed texts.
        long arrival = game.Read(player =>
        {
            player.StartAfterTutorial();
            PlayerData.AddReward(new Reward(1200, 2, 30, 40));
            PlayerData.TrySpendingFuel(3);
            PlayerData.SetMechanicRaces(2);
            PlayerData.SetReceivedFacebookReward(true);
            PlayerCar car = Cars.CurrentPlayerCar!;
            car.SetOwnedUpgradeStage(UpgradeType.Turbo, 2, forceNoDelivery: true);
            car.SetUsedUpgradeStage(UpgradeType.Turbo, 1);
            car.UnlockDecal("4");
            car.SetCustomPlateText("A;B");
            ProfileData.RaceCompleted(RaceDistance.Quarter, 15800, 1, "1");
            Cars.BuyCar("30", skipDelivery: false, colorId: 2);
            RaceManager.Instance.GetTierData(1).RaceFinished(RaceVariant.Influence, hasWon: true);
            RaceManager.Instance.Save();
            Options.MusicEnabled = false;
            return Cars.GetPlayerCar("30")!.deliveryDate.Ticks;
        });

        game.Restart().Play(_ =>
        {
            Assert.Equal("1", Stored["version"]);
            // The reward's 1200, 2, 30 and 40 land in the second, third, eleventh and fifth
            // fields. The third reads 7 because the career already held 5, and the cash is still
            // 1200 because BuyCar itself takes none.
            Assert.Equal("1.1200.7.1.40.0.0.7.2.0.30.0", Stored["player"]);
            Assert.Equal("1.30", Stored["PlayerCars"]);
            // In "1,2.1.0" the turbo owns stage 2 and uses stage 1. The plate's part matches word
            // characters alone: a semicolon separates the fields, so "A;B" cannot stand there as
            // typed.
            Assert.Matches(
                @"^1;1;0;0;0,0.0.0,1,2.1.0,2,0.0.0,3,0.0.0,4,0.0.0,5,0.0.0,6,0.0.0;0;1;4;0;;\w*;15800:0:1$", Stored["PC_1"]);
            Assert.Equal($"{arrival}", Stored["PC_30"].Split(';')[5]);
            Assert.Equal("1;1;1::0:0:0:0" + string.Concat(Enumerable.Repeat(";0::0:0:0:0", 4)), Stored["RM"]);
            Assert.StartsWith(
                "version;1;totalDist;0.25;totalCash;0;totalPremium;5;bestOverall;15800:0:1;tierBest1;", Stored["ProfileData"]);

            // What was loaded writes the same records again.
            Assert.Equal(Stored["player"], PlayerData.GetSaveString());
            Assert.Equal(Stored["PC_1"], Cars.CurrentPlayerCar!.GetSaveString());
            Assert.Equal(Stored["RM"], RaceManager.Instance.GetSaveString());
            Assert.Equal(Stored["ProfileData"], ProfileData.GetSaveString());
            Assert.True(Cars.GetPlayerCar("30")!.IsBeingDelivered);
            Assert.Equal("A;B", Cars.CurrentPlayerCar.customPlateText);
            Assert.True(PlayerData.ReceivedRewardForFacebook);
            Assert.Equal((false, true), (Options.MusicEnabled, Options.SoundEnabled));
            Assert.Equal(2, GameSessionInfo.sessionNumber);
        });
    }

    [Fact]
    public void Changes_are_written_two_seconds_after_the_first_or_at_once_on_leaving() => HeadlessGame.Run(player =>
    {
        // Lets the start's own changes be written first, so that the two seconds begin with "a".
        player.StartAfterTutorial().WaitSeconds(3);
        Saves.SetString("a", "1");
        player.WaitSeconds(1.5f);
        Saves.SetString("b", "2");
        player.WaitSeconds(0.4f);
        Assert.False(Stored.ContainsKey("a"));
        // Now 2.05 seconds after "a" but only 0.55 after "b": both are stored, so a later change
        // joins the pending write and does not put it off.
        player.WaitSeconds(0.15f);
        Assert.Equal(("1", "2"), (Stored["a"], Stored["b"]));
        Assert.False(Saves.IsSaving());

        // Holds back the timed write, so that only the leaving can account for a new value on
        // disk.
        Saves.SuppressSaves = true;
        // Quit has to be last, because each round plays on for three seconds before it leaves.
        Action[] waysToLeave = [() => player.World.SetFocus(false), () => player.World.SetPaused(true), player.Quit];
        foreach (Action leave in waysToLeave)
        {
            // One more plus each round ("1+", "1++", "1+++") keeps the new value different from
            // the stored one.
            string value = Stored["a"] + "+";
            Saves.SetString("a", value);
            player.WaitSeconds(3);
            Assert.NotEqual(value, Stored["a"]);
            leave();
            Assert.Equal(value, Stored["a"]);
        }
    });

    [Fact]
    public void A_new_level_is_in_the_save_as_soon_as_its_experience_is_taken() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        PlayerData.Xp = PlayerData.NextLevelXP() + 20;
        // Listeners must find the new level in the manager's record already: level 2 with the 20
        // points left over. This reads the manager's value, not the preferences, so it does not
        // wait for the timed write.
        PlayerData.ChangedEvent += () => Assert.StartsWith("1.0.5.2.20.", Saves.GetString("player"));

        Assert.Same(GameData.instance.GetLevelData(1), PlayerData.AwardLevel());
        // The 20 points left over do not reach the next level, so a second call awards nothing.
        Assert.Null(PlayerData.AwardLevel());
    });

    [Fact]
    public void Setting_the_device_clock_back_never_turns_the_stored_clock_back()
    {
        using var game = HeadlessGame.AfterTutorial();
        DateTime latest = game.Read(player =>
        {
            DateTime seen = DateTimeStore.Now;
            player.MoveClock(TimeSpan.FromHours(-1));
            Assert.Equal(seen, DateTimeStore.Now);
            return seen;
        });

        // With the hour from before, the device is now some three days and an hour behind the
        // stored clock, which must hold both before the start and after it.
        game.Close(TimeSpan.FromDays(-3)).Play(player =>
        {
            Assert.Equal(latest, DateTimeStore.Now);
            player.StartToMenu();
            Assert.Equal(latest, DateTimeStore.Now);

            // A delivery started now waits for the device to catch up, unless it is skipped.
            Cars.BuyCar("30", skipDelivery: false, colorId: 0);
            PlayerCar car = Cars.GetPlayerCar("30")!;
            Assert.True(car.DeliverySeconds > TimeSpan.FromDays(3).TotalSeconds);
            car.SkipDelivery();
            Assert.False(car.IsBeingDelivered);
        });
    }

    [Fact]
    public void An_upgrade_is_fitted_when_it_arrives_whether_or_not_the_game_was_closed_meanwhile()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(_ =>
        {
            PlayerCar car = Cars.CurrentPlayerCar!;
            // The delays straddle the restart at 100 seconds: the engine arrives while the game is
            // closed, the tires 30 seconds into the next run.
            car.Data.GetUpgrade(UpgradeType.Engine, 1).deliveryDelay = 60;
            car.Data.GetUpgrade(UpgradeType.Tires, 1).deliveryDelay = 130;
            car.SetOwnedUpgradeStage(UpgradeType.Engine, 1);
            car.SetOwnedUpgradeStage(UpgradeType.Tires, 1);
        });

        game.Restart(after: TimeSpan.FromSeconds(100)).Play(player =>
        {
            PlayerCar car = Cars.CurrentPlayerCar!;
            Assert.Equal("1000000", car.GetUsedUpgrades().ToShortString());
            Assert.Equal(
                (0, 1),
                (car.GetMaxOwnedStage(UpgradeType.Tires, false), car.GetMaxAvailableUpgradeStage(UpgradeType.Tires)));
            player.WaitSeconds(30);
            Assert.Equal("1000010", car.GetUsedUpgrades().ToShortString());
        });
    }

    [Fact]
    public void A_car_is_lowered_to_a_rating_for_one_race_and_gets_its_stages_back() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        PlayerCar car = Cars.CurrentPlayerCar!;
        car.SetAllUpgrades(3);
        // The cap is the exact rating of a known set of stages, so the adjustment has one expected
        // answer, and a rating equal to the cap must be allowed.
        int cap = car.Data.GetUpgradedRating(new UpgradeVals(2, 2, 3, 3, 3, 3, 2));

        // Must come before the adjustment, which overwrites the used stages that the restore
        // brings back.
        Cars.RecordPreRaceUpgrades();
        Cars.AutoAdjustCurrentPlayerCar(cap);
        Assert.Equal("2233332", car.GetUsedUpgrades().ToShortString());
        Cars.RestorePreRaceUpgrades();
        Assert.Equal("3333333", car.GetUsedUpgrades().ToShortString());

        int room = car.Data.GetUpgradedRating(new UpgradeVals(2, 2, 1, 1, 1, 1, 2));
        Assert.Equal("2211112", Cars.GetUpgradesUnderRating("1", room).ToShortString());
    });
}
