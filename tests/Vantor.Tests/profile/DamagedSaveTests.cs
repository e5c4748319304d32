/*
 * Damages saved text in many ways and checks that the game still starts, keeps the damaged text
 * and loses no more than it must. Some tests swap records in memory, through SaveEverything and
 * Reload; others write the career's file or block its place between two runs of one HeadlessGame,
 * whose data folder outlives Kill and Close. Where no copy of the career can be read, the game
 * must wait at a notice, which ReadTheNotice checks, and start its services only once that is
 * answered. MidCareer gives the tests a career with something to lose.
 */
namespace Vantor.Tests;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// Ends inside a record's text, so neither the record nor the document around it is complete.
    /// </summary>
    private const string CutShort = """{"strings":{"Main":"{\"player\":\"1.9400.""";

    // Copies of what another record holds, which follow it.
    private static readonly string[] Derived = ["playerlevel", "unlockedtier"];

    public enum Damage
    {
        Emptied,
        CutShort,
        Junk,
    }

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Junk)]
    public void A_damaged_record_leaves_the_others_whole_and_does_not_stop_the_game(Damage damage)
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartAfterTutorial(MidCareer);
            // The sound records serve twice: as the text to spoil and as what the undamaged ones
            // are compared with.
            Dictionary<string, string> sound = SaveEverything();
            foreach (string key in sound.Keys)
            {
                // Copies the sound records and replaces one, so that each round damages a single
                // record and leaves the baseline alone.
                Reload(new(sound) { [key] = Spoil(sound[key], damage) });
                Dictionary<string, string> after = SaveEverything();
                // The damaged record is left out, as it can't come back the same, and so are the
                // derived ones, which would change along with the record they copy.
                Assert.All(
                    sound.Keys.Except([key, .. Derived]),
                    other => Assert.Equal((key, other, sound[other]), (key, other, after[other])));
                Assert.NotNull(CarManager.Instance.CurrentPlayerCar);
                // Puts the sound career back, or the damage of one round would run on into the
                // next.
                Reload(sound);
            }

            // Quitting comes first, so that the game's own last save does not write over the
            // damaged text. The flush then makes that text the newest file, with the sound save as
            // the previous one.
            player.Quit();
            Preferences.SetString(
                SaveManager.PrefsKey, SaveDocument.Write(sound.ToDictionary(r => r.Key, r => Spoil(r.Value, damage))));
            Preferences.Flush();
        });

        game.Kill().Play(player =>
        {
            player.StartToMenu().WaitSeconds(3);
            // Each record of the newest copy is damaged, so the previous copy is played, and the newest is set aside.
            Assert.Contains(player.Problems, line => line.Contains("could not be read") && line.Contains("is damaged"));
            Assert.NotNull(Preferences.SetAsideNewestFile);
            // Both numbers come from MidCareer: a second car was bought, and the fuel is what was
            // left after it spent 3.
            Assert.Equal(2, CarManager.Instance.GetPlayerCarCount());
            Assert.Equal(7, PlayerData.Fuel);
        });
    }

    [Fact]
    public void Damaged_texts_are_logged_and_kept_and_a_cut_save_keeps_its_earlier_records() => HeadlessGame.Run(player =>
    {
        // Cut in the middle of RM, and with a player record that has a bad field. That field drops
        // the record whole, so Cash is 0 and not 900, while totalraces, which stands before the
        // cut, still gives 12.
        const string save = """{"player":"1.900.x","playername":"Robin","totalraces":"12","RM":"1;2;3:""";
        Preferences.SetString(SaveManager.PrefsKey, save);
        Preferences.SetString(DateTimeStore.PrefsKey, "yesterday");

        player.StartToMenu();

        Assert.Equal((0, 12), (PlayerData.Cash, RaceManager.Instance.TotalRacesCompleted));
        Assert.Equal(save, Preferences.GetString("Damaged.Main.1"));
        Assert.Equal("1.900.x", Preferences.GetString("Damaged.player.1"));
        Assert.Equal("yesterday", Preferences.GetString("Damaged.DTS.1"));
        // The save, the player record and the time make three; the unfinished RM adds none of its
        // own.
        Assert.Equal(3, player.Problems.Count(line => line.Contains("is damaged")));
    });

    [Fact]
    public void A_career_that_no_copy_can_bring_back_is_kept_and_the_player_learns_where_before_a_new_one_starts()
    {
        using var game = new HeadlessGame();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        File.WriteAllText(file, CutShort);
        // An empty previous copy can't be read either, so there is nothing to fall back on.
        File.WriteAllText(file + ".previous", "");

        game.Play(player =>
        {
            // The ten seconds show that the game waits for an answer: below, the services have
            // still not started and nothing has been saved.
            player.Start().WaitUntil(() => SystemDialog.Current is CareerSetAsideWindow, "the notice").WaitSeconds(10);
            Assert.True(player.Shows(file + ".damaged-1"), string.Join(" | ", player.Texts));
            Assert.True(player.Shows("nothing was deleted"));
            Assert.False(Global.initialized);
            Assert.True(File.Exists(file + ".previous.damaged-1"));
            Assert.False(Preferences.Has(SaveManager.PrefsKey));

            player.Tap("CareerSetAsideWindow/Acknowledge").WaitUntil(() => Global.initialized, "the services").FinishLoading();
            Assert.False(TutorialManager.Instance.IsDone());
            Assert.Equal(0, RaceManager.Instance.TotalRacesCompleted);
            player.Quit();
        });

        Assert.Equal(CutShort, File.ReadAllText(file + ".damaged-1"));
        game.Kill().Play(player =>
        {
            // The new career was saved on quitting, so this start reads a sound file and sets
            // nothing aside.
            player.Start().WaitUntil(() => Global.initialized, "the services without a notice");
            Assert.Null(Preferences.SetAsideFile);
        });
    }

    [Fact]
    public void The_window_of_a_damaged_career_tells_its_own_words_after_it_told_of_a_locked_one()
    {
        using var game = new HeadlessGame();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        File.WriteAllText(file, CutShort);
        File.WriteAllText(file + ".previous", "");

        game.Play(player =>
        {
            player.Start().WaitUntil(() => SystemDialog.Current is CareerSetAsideWindow, "the notice");
            var window = Assert.IsType<CareerSetAsideWindow>(SystemDialog.Current);
            // One window shows both kinds of notice in turn, so words or a button left from the
            // first would show up in the second.
            window.ShowLocked(file);
            window.Show(file);
            player.Step();

            // The first two texts belong to a damaged career and must show; the last two belong to
            // a locked one and must be gone.
            Assert.Equal(
                (true, true, false, false),
                (player.Shows("nothing was deleted"), player.Shows("Start anew"), player.Shows("can't be read"),
                    player.Shows("Play without saving")));
        });
    }

    [Fact]
    public void A_game_closed_or_ended_on_the_notice_saves_nothing_and_tells_of_the_same_file_at_its_next_start()
    {
        using var game = new HeadlessGame();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        File.WriteAllText(file, CutShort);
        Action<Playthrough> closeOnTheNotice = player => player.Quit();
        Action<Playthrough> leaveTheNotice = player => player.Minimise(TimeSpan.FromMinutes(5));
        // The second round starts in the folder that the first one left, where only the file set
        // aside remains. The game has to tell of that same file again, and not begin a .damaged-2.
        foreach (Action<Playthrough> leave in new[] { closeOnTheNotice, leaveTheNotice })
        {
            game.Play(player =>
            {
                ReadTheNotice(player, file + ".damaged-1");
                leave(player);
            }).Kill();
            Assert.Equal([file + ".damaged-1"], Directory.GetFiles(game.DataFolder, PreferenceFile.FileName + "*"));
            Assert.Equal(CutShort, File.ReadAllText(file + ".damaged-1"));
        }

        game.Play(player =>
        {
            ReadTheNotice(player, file + ".damaged-1");
            // Only the answer lets a new career's file appear; once it exists, the next start has
            // a career to read and shows no notice.
            player.Tap("CareerSetAsideWindow/Acknowledge").WaitInRealTimeUntil(() => File.Exists(file), "the new career's file");
        }).Kill();
        game.Play(player =>
        {
            player.Start().WaitUntil(() => Global.initialized, "the services without a notice");
            Assert.Equal(CutShort, File.ReadAllText(file + ".damaged-1"));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_answers_the_notice_of_a_career_that_can_not_be_read_as_its_button_does(bool mayNotBeRead)
    {
        // Leaves a finished tutorial's career on disk, which one case then spoils and the other
        // makes unreadable.
        using var game = HeadlessGame.AfterTutorial().Close();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        if (!mayNotBeRead)
        {
            File.WriteAllText(file, CutShort);
            File.WriteAllText(file + ".previous", "");
        }

        using UnreadableFiles? unreadable = mayNotBeRead ? new UnreadableFiles(file, file + ".previous") : null;
        game.Play(player =>
        {
            // A damaged file is named by the place it was moved to, while one that may not be read
            // stays where it is and keeps its name.
            ReadTheNotice(player, mayNotBeRead ? file : file + ".damaged-1");
            player.Press(Key.Escape).WaitUntil(() => Global.initialized, "the services").FinishLoading();
            Assert.False(SystemDialog.Current is CareerSetAsideWindow);
        });
    }

    [Fact]
    public void A_career_that_may_not_be_read_is_left_as_it_was_and_the_player_is_told_so_and_where_it_lies()
    {
        using var game = HeadlessGame.AfterTutorial().Close();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        // The files are unreadable only within this block. The checks that they are untouched are
        // made inside it, and the last run comes after it, when they can be read again.
        using (var unreadable = new UnreadableFiles(file, file + ".previous"))
        {
            game.Play(player =>
            {
                ReadTheNotice(player, file);
                Assert.True(player.Shows("can't be read") && player.Shows("nothing was changed"), string.Join(" | ", player.Texts));
                Assert.False(player.Shows("damaged"));
                player.Tap("CareerSetAsideWindow/Acknowledge").WaitUntil(() => Global.initialized, "the services").FinishLoading();
                // Gives the game something new to save, so that the refusal is put to the test and
                // doesn't pass for want of changes.
                PlayerData.AddReward(Reward.WithCash(100));
                SaveManager.Instance.ForceSave();
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the refused save");
                player.Quit();
            }).Kill();
            Assert.True(unreadable.AreAsTheyWere);
            // GetFiles promises no order, so the names are sorted. Exactly these two may be there:
            // no copy set aside and no new file.
            Assert.Equal(
                [file, file + ".previous"],
                Directory.GetFiles(game.DataFolder, PreferenceFile.FileName + "*").Order(StringComparer.Ordinal));
        }

        // The career is whole once it can be read again, with its name and its finished tutorial.
        game.Play(player =>
        {
            player.StartToMenu();
            Assert.Equal(("Robin", true), (PlayerData.Name, TutorialManager.Instance.IsDone()));
        });
    }

    /// <summary>
    /// What lies in the career's place, or in its folder's, when it can hold no career: it is told as what it is, before
    /// and after the player plays on, and it is left as it was.
    /// </summary>
    [Theory]
    [InlineData(InTheWay.Folder, "there is a folder")]
    [InlineData(InTheWay.Loop, "leads round in a loop")]
    [InlineData(InTheWay.Nowhere, "a place where nothing is")]
    [InlineData(InTheWay.Pipe, "there is a special file")]
    [InlineData("a file in the folder's place", "the data folder below is a file")]
    [InlineData("a link to nowhere in the folder's place", "the data folder below is a link to a place where nothing is")]
    public void Something_that_can_hold_no_career_in_its_place_is_told_as_what_it_is_and_left_as_it_was(string what, string told)
    {
        // The data folder is a subfolder, so that a file or a link can be put in the folder's own
        // place.
        using var game = HeadlessGame.AfterTutorial(new() { DataSubfolder = "Vantor" }).Close();
        // The two cases that replace the folder are told apart by their wording, so a new case has
        // to keep to it.
        bool isFolder = what.Contains("folder's place", StringComparison.Ordinal);
        string place = isFolder ? game.DataFolder : Path.Combine(game.DataFolder, PreferenceFile.FileName);
        // The sentence about the link is turned into the kind that Put knows; the other cases are
        // passed on as they are.
        InTheWay.Put(place, what.StartsWith("a link to nowhere", StringComparison.Ordinal) ? InTheWay.Nowhere : what);
        string before = InTheWay.Describe(place);
        // When the folder itself is replaced there is no listing to compare, so only the
        // description of the place is checked.
        string[] nearby = isFolder ? [] : Directory.GetFileSystemEntries(game.DataFolder);

        game.Play(player =>
        {
            ReadTheNotice(player, place);
            Assert.True(player.Shows(told), string.Join(" | ", player.Texts));
            // Neither access rights nor damage is the cause here, so the notice must not blame
            // them.
            Assert.DoesNotContain(player.Texts, text => text.Contains("permission") || text.Contains("damaged"));
            player.Tap("CareerSetAsideWindow/Acknowledge").WaitUntil(() => Global.initialized, "the services").FinishLoading();
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the refused save").Step(2);
            Assert.Equal(SaveFailure.InTheWay, Preferences.Failure);
            Assert.True(player.Shows("something stands in the way that it won't write over"), string.Join(" | ", player.Texts));
            player.Quit();
        }).Kill();

        Assert.Equal(before, InTheWay.Describe(place));
        if (!isFolder)
            Assert.Equal(nearby, Directory.GetFileSystemEntries(game.DataFolder));
    }

    [Fact]
    public void A_run_told_that_nothing_is_saved_into_its_data_folder_writes_nothing_there_once_the_folder_is_mended()
    {
        using var game = new HeadlessGame(new() { DataSubfolder = "Vantor" });
        string folder = game.DataFolder;
        // A file takes the folder's place before the first start, so the run learns at once that
        // it can't save there.
        Directory.Delete(folder);
        File.WriteAllText(folder, "not a folder");

        game.Play(player =>
        {
            player.StartAfterTutorial();
            Assert.Equal(EntryKind.NotInAFolder, Preferences.Obstruction?.Kind);
            // The way is cleared while the game runs. The player has been told that nothing is
            // saved, so the run must keep to that although writing would now succeed.
            File.Delete(folder);
            Directory.CreateDirectory(folder);

            // A race writes its log and the journals; a purchase its receipt; a pause the notifications.
            player.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0]).DriveRace();
            player.WaitForScene(MenuControl.SceneName).WaitSeconds(3);
            StoreManager.Instance.PurchaseItem("cash_1");
            player.Tap("PurchaseSheet/Buy");
            player.WaitSeconds(2).Minimise(TimeSpan.FromMinutes(1)).WaitSeconds(3);
            SaveManager.Instance.ForceSave();
            // The save is still refused after the folder is back, and for the same reason as
            // before.
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the refused save");
            Assert.Equal(SaveFailure.InTheWay, Preferences.Failure);
            player.Quit();
        }).Kill();

        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("tierBest3;", "tierBestThree;", "0.0.0.0.0.0.0.0.0")]
    [InlineData("totalBoosts;1;", "totalBoosts;1x;", "6.2.3.1.0.0.0.0.0")]
    public void A_statistics_record_that_fails_partway_keeps_what_was_read_before_the_failure(
        string field, string damaged, string laterTotals) => HeadlessGame.Run(player =>
    {
        // The record is read from front to back until the damaged field. An unknown name at
        // tierBest3 leaves all nine later totals at 0; "1x" at totalBoosts comes after fuel 6,
        // early 2, perfects 3 and lates 1, which are kept, and the five from the boosts on stay 0.
        const string statistics = "version;1;totalDist;0.75;totalCash;4200;totalPremium;17;bestOverall;15800:24100:30;"
            + "tierBest1;15800:24100:30;tierBest2;0:0:;tierBest3;0:0:;tierBest4;0:0:;tierBest5;0:0:;totalFuel;6;totalEarly;2;"
            + "totalPerfects;3;totalLates;1;totalBoosts;1;totalCarCash;5000;totalCarPremium;8;totalUpgradeCash;900;"
            + "totalUpgradePremium;4";
        Preferences.SetString(
            SaveManager.PrefsKey,
            SaveDocument.Write(new Dictionary<string, string> { ["ProfileData"] = statistics.Replace(field, damaged) }));

        player.StartToMenu();

        Assert.Equal(
            (0.75f, 4200L, 17L, "15800:24100:30"),
            (ProfileData.TotalDistance, ProfileData.TotalCash, ProfileData.TotalPremium,
                ProfileData.overallBestTime.ToSaveString()));
        Assert.All(ProfileData.tierBestTimes, tier => Assert.Equal("0:0:", tier.ToSaveString()));
        // The order has to match the dotted numbers in the test's data, which are compared as one
        // text.
        long[] totals =
        [
            ProfileData.TotalUsedFuel, ProfileData.TotalEarlyShifts, ProfileData.TotalPerfectShifts, ProfileData.TotalLateShifts,
            ProfileData.TotalUsedBoosts, ProfileData.TotalCarCash, ProfileData.TotalCarPremium, ProfileData.TotalUpgradeCash,
            ProfileData.TotalUpgradePremium,
        ];
        Assert.Equal(laterTotals, string.Join('.', totals));
        Assert.Equal(statistics.Replace(field, damaged), Preferences.GetString("Damaged.ProfileData.1"));
    });

    [Theory]
    [InlineData("1.x.50.4.30.1.1.8.2.1.9.3")]
    [InlineData("1.900.50.4.30.1.1.8x.2.1.9.3")]
    [InlineData("1.900.50.4.30.1.1.8.2.1.9.three")]
    public void A_player_record_with_a_bad_field_taken_from_another_save_changes_nothing(string record) => HeadlessGame.Run(
        player =>
        {
            player.StartAfterTutorial(MidCareer);
            // Taken as text before the damage, so that any field that changes shows up in the
            // comparison.
            string profile = PlayerData.GetSaveString();
            var cloud = new Dictionary<string, string>
            {
                ["player"] = record,
                ["playername"] = "Alex",
                ["appversionnoads"] = "True",
            };

            // Reads the game's state anew at each call, so both comparisons see what the load
            // before them left.
            static (string, string, bool) Profile() =>
                (PlayerData.GetSaveString(), PlayerData.Name, Quelt.Ads.AdHelper.currentAppVersionNoAds);

            // The cloud's name and ads flag are sound, but they come with a bad player record, so
            // they are turned down together with it.
            Reload(cloud);
            Assert.Equal((profile, "Robin", false), Profile());
            // The same record handed straight to PlayerData, without a save around it, must change
            // nothing either.
            PlayerData.Load(record);
            Assert.Equal((profile, "Robin", false), Profile());
        });

    [Fact]
    public void A_player_record_cut_short_keeps_the_fields_before_the_cut_and_a_save_without_the_ads_flag_shows_ads() =>
        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial(MidCareer);
            string whole = PlayerData.GetSaveString();

            // A cut differs from a bad field: what stands before it is taken, so 900, 50, 4 and 30
            // come through. The name beside it is still turned down and stays "Robin".
            Reload(new() { ["player"] = "1.900.50.4.30.1.1.8", ["playername"] = "Alex", ["appversionnoads"] = "True" });
            Assert.Equal(
                (900, 50, 4, 30, true, true, 0, "Robin", false),
                (PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.Level, PlayerData.Xp, PlayerData.PremiumMode,
                    PlayerData.FuelTankExtension, PlayerData.MechanicRaces, PlayerData.Name,
                    Quelt.Ads.AdHelper.currentAppVersionNoAds));

            // Set to true first, as the flag would otherwise be false already and the test would
            // prove nothing. The player record is whole this time, so the name "Alex" is taken.
            Quelt.Ads.AdHelper.currentAppVersionNoAds = true;
            Reload(new() { ["player"] = whole, ["playername"] = "Alex" });
            Assert.Equal((4200, "Alex", false), (PlayerData.Cash, PlayerData.Name, Quelt.Ads.AdHelper.currentAppVersionNoAds));
        });

    [Theory]
    [InlineData("yesterday", "soon")]
    [InlineData("639000000000000000;33", "-1")]
    [InlineData("639000000000000000;3x9;0", "9000000000000000000")]
    public void A_damaged_daily_chain_and_fuel_timer_are_kept_and_start_afresh(string daily, string fuelTimer)
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            // Leaves one unit in the tank, so that the next run can show both that no fuel is
            // given for a damaged timer and that the timer runs again.
            PlayerData.TrySpendingFuel(PlayerData.Fuel - 1);
            player.Quit();
            Preferences.SetString("Daily", daily);
            Preferences.SetString("FFT", fuelTimer);
            Preferences.Flush();
        });

        game.Kill().Play(player =>
        {
            player.StartToMenu();
            Assert.Equal(2, player.Problems.Count(line => line.Contains("is damaged")));
            Assert.Equal((daily, fuelTimer), (Preferences.GetString("Damaged.Daily.1"), Preferences.GetString("Damaged.FFT.1")));
            Assert.Equal((DailyState.Active, 1), (DailyManager.Instance.GetStateForDay(0), PlayerData.Fuel));

            // Just longer than one refill, so the timer that started afresh adds a single unit: 1
            // becomes 2.
            player.Minimise(TimeSpan.FromSeconds(FreeFuelTimer.FastRefillSeconds + 5));
            Assert.Equal(2, PlayerData.Fuel);
        });
    }

    [Theory]
    [InlineData("1;2222222")]
    [InlineData("1;222x222;2222222")]
    [InlineData("1;2222229;2222222")]
    public void Damaged_stages_to_put_back_after_a_race_are_kept_and_leave_the_car_as_it_is(string record)
    {
        using var game = HeadlessGame.AfterTutorial();
        // Every part is put at stage 1, so that a 2 taken over from a damaged record would show in
        // the car's "1111111".
        game.Play(_ => CarManager.Instance.CurrentPlayerCar!.SetAllUpgrades(1)).Close();

        game.Play(player =>
        {
            // Handed to the game in memory, as a cloud copy is, past the reading of the file: the car manager meets it.
            Dictionary<string, string> records = SaveDocument.Read(Preferences.GetString(SaveManager.PrefsKey));
            records[CarManager.PreRacePrefsKey] = record;
            Preferences.SetString(SaveManager.PrefsKey, SaveDocument.Write(records));
            player.StartToMenu().WaitSeconds(1);

            Assert.Contains(player.Problems, line => line.Contains($"\"{CarManager.PreRacePrefsKey}\" is damaged"));
            Assert.Equal(record, Preferences.GetString($"Damaged.{CarManager.PreRacePrefsKey}.1"));
            // The record is also emptied in the save, so the next start does not meet the same
            // damage again.
            Assert.Equal(
                ("1111111", ""),
                (CarManager.Instance.CurrentPlayerCar!.GetUsedUpgrades().ToShortString(),
                    SaveManager.Instance.GetString(CarManager.PreRacePrefsKey)));
        });
    }

    /// <summary>Waits for the notice of a career that could not be read, and checks that it names the file.</summary>
    private static void ReadTheNotice(Playthrough player, string file)
    {
        // The wait gives the game time to go on by itself, which the check of Global.initialized
        // then rules out.
        player.Start().WaitUntil(() => SystemDialog.Current is CareerSetAsideWindow, "the notice").WaitSeconds(3);
        Assert.True(player.Shows(file), string.Join(" | ", player.Texts));
        Assert.False(Global.initialized);
    }

    /// <summary>
    /// CutShort rounds down: seven characters leave the first three, and a single one leaves
    /// nothing.
    /// </summary>
    private static string Spoil(string text, Damage damage) => damage switch
    {
        Damage.Emptied => "",
        Damage.CutShort => text[..(text.Length / 2)],
        _ => "x;-9.{:|,é",
    };

    private static void MidCareer()
    {
        PlayerData.AddReward(new Reward(4200, 12, 0, 40));
        PlayerData.TrySpendingFuel(3);
        // Takes no cash, as a test above still finds the 4200 after it.
        CarManager.Instance.BuyCar("30", skipDelivery: true, colorId: 1, setAsUsedIfSkipped: false);
        CarManager.Instance.CurrentPlayerCar!.SetAllUpgrades(2);
        ProfileData.RaceCompleted(RaceDistance.Half, 24100, 1, "1");
        RaceManager.Instance.GetTierData(1).RaceFinished(RaceVariant.Boss, hasWon: true);
        // Set directly, so it does not follow from the one boss win reported above.
        RaceManager.Instance.TotalRacesCompleted = 25;
    }

    /// <summary>
    /// Replaces the career in the running game without touching the file. The save manager has to
    /// take the records first, because the two loads after it read from there.
    /// </summary>
    private static void Reload(Dictionary<string, string> records)
    {
        SaveManager.Instance.ForceLoadFromString(SaveDocument.Write(records));
        GameSessionInfo.Load();
        Global.ForceReload(loadFromManager: true);
    }

    /// <summary>
    /// Has each part of the game hand its record to the save manager before ForceSave writes them
    /// out together, and reads back what reached the preferences. A part that is left out here
    /// would be missing from the comparison, or be in it with an old text.
    /// </summary>
    private static Dictionary<string, string> SaveEverything()
    {
        PlayerData.Save();
        ProfileData.Save();
        GameSessionInfo.Save();
        StoreManager.Save();
        RaceManager.Instance.Save();
        AchievementManager.Instance.Save();
        PromotionManager.Instance.Save();
        CarManager.Instance.SavePlayerCars();
        // Forced, so that a car is written even where it sees nothing new to save.
        Array.ForEach(CarManager.Instance.GetPlayerCars(), car => car.Save(force: true));
        SaveManager.Instance.ForceSave();
        return SaveDocument.Read(Preferences.GetString(SaveManager.PrefsKey));
    }
}
