/*
 * Plays out what becomes of a career when the cloud brings a different save, from the text's
 * arrival to the player's answer and the starts that follow. A test first shapes the current
 * career in a headless game, then stores a conflict, mostly by handing it to the cloud receiver
 * through Arrive. The next start on the same data should offer the save, and tapping yes should
 * either replace the career or refuse the offer and leave it alone. Later starts check that the
 * outcome was kept on disk and not only in memory. The game's state is read through static
 * members, so those reads and asserts belong inside a Play or Read callback.
 */
using System.Text.Json;

namespace Vantor.Tests;

public sealed class SaveConflictTests
{
    private const string Question = "Do you want to load this save?";
    /// <summary>
    /// Part of the hub's prompt for an empty tank, used to show that a bad conflict doesn't keep
    /// the hub from its next prompt.
    /// </summary>
    private const string FreeRefill = "This tank is on me.";

    [Fact]
    public void Loading_the_save_found_in_the_cloud_makes_it_the_career_that_is_played()
    {
        using var cloud = new HeadlessGame();
        // This separate game stands for the other device: its raw stored save leaves it as text,
        // read only after ForceSave has written the changes.
        string cloudSave = cloud.Read(player =>
        {
            player.StartAfterTutorial(() =>
            {
                PlayerData.AddReward(new Reward(4200, 12, 0, 0));
                CarManager.Instance.BuyCar("30", skipDelivery: true, colorId: 1);
                RaceManager.Instance.TotalRacesCompleted = 14;
                RaceManager.Instance.Save();
                PlayerData.SetName("Alex");
            });
            SaveManager.Instance.ForceSave();
            return Preferences.GetString(SaveManager.PrefsKey)!;
        });

        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            // The 300 differs from the cloud's 4200, so the later asserts can tell a replaced
            // career (4200) from a kept one (300) or a sum of both (4500).
            PlayerData.AddReward(new Reward(300, 0, 0, 0));
            Arrive(player, Conflict(JsonDocument.Parse(cloudSave).RootElement));
        });

        game.Restart().Play(player =>
        {
            Assert.True(player.Shows("stored level 1 save with 14 races. " + Question));
            player.Tap("popup_yes").WaitSeconds(1);
            AssertPlaying("Alex", 4200, 14, ["1", "30"]);
            Assert.False(player.Shows(Question));
        });

        game.Restart().Play(_ =>
        {
            AssertPlaying("Alex", 4200, 14, ["1", "30"]);
            Assert.Equal("30", CarManager.Instance.CurrentPlayerCar!.carId);
        });
    }

    [Fact]
    public void A_game_ended_right_after_the_cloud_save_is_loaded_keeps_it_and_does_not_ask_again()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            string cloud = Saved(cash: 4200, name: "Alex");
            // The second call must come after the first: it overwrites the stored save, so Robin
            // with 300 is the current career while Alex with 4200 lives on only in the returned
            // text.
            Saved(cash: 300, name: "Robin");
            Arrive(player, Conflict(JsonDocument.Parse(cloud).RootElement));
        });

        // Only two steps pass between the answer and the kill, so the loaded save has to be kept
        // at once and can't wait for a later save.
        game.Restart().Play(player => player.Tap("popup_yes").Step(2));
        game.Kill().Play(player =>
        {
            player.StartToMenu().WaitSeconds(1);
            Assert.False(player.Shows(Question));
            Assert.Equal(("Alex", 4200), (PlayerData.Name, PlayerData.Cash));
        });
    }

    /// <summary>
    /// Neither save holds a usable career, yet both are offered: absent values are told as level 1
    /// and 0 races, and the refusal comes only after yes is tapped.
    /// </summary>
    [Theory]
    [InlineData("""{ "playerlevel": 3, "totalraces": 12 }""", "level 3 save with 12 races")]
    [InlineData("{}", "level 1 save with 0 races")]
    public void A_conflict_that_holds_no_save_is_refused_and_the_current_career_stays(string main, string offer)
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            PlayerData.AddReward(new Reward(300, 0, 0, 0));
            Arrive(player, Conflict(JsonDocument.Parse(main).RootElement));
        });

        game.Restart().Play(player =>
        {
            Assert.True(player.Shows(offer));
            player.Tap("popup_yes").WaitSeconds(1);
            AssertPlaying("Robin", 300, 0, ["1"]);
            Assert.False(DistributedPrefs.SaveConflictExists());
            Assert.Contains(player.Problems, line => line.Contains("\"SaveConflict\""));
        });

        game.Restart().Play(_ => AssertPlaying("Robin", 300, 0, ["1"]));
    }

    /// <summary>
    /// Each save has one record that can't be read: a number beyond the largest double (about
    /// 1.8e308), a list, and JSON cut off inside a name. The race count stays readable, so the
    /// question still appears.
    /// </summary>
    [Theory]
    [InlineData("""{ "player": "1.1e309.5.1.0.0.0.10.0.0.0.0", "totalraces": "14" }""")]
    [InlineData("""{ "RM": "[]", "totalraces": "14" }""")]
    [InlineData("""{ "Versus": "{\"streakEndDate", "totalraces": "14" }""")]
    public void A_cloud_save_with_a_record_that_can_not_be_read_is_refused_and_the_current_career_stays(string main)
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            PlayerData.AddReward(new Reward(300, 0, 0, 0));
            Arrive(player, Conflict(JsonDocument.Parse(main).RootElement));
        });

        game.Restart().Play(player =>
        {
            Assert.True(player.Shows("with 14 races. " + Question));
            player.Tap("popup_yes").WaitSeconds(1);
            AssertPlaying("Robin", 300, 0, ["1"]);
            Assert.False(DistributedPrefs.SaveConflictExists());
            Assert.Contains(player.Problems, line => line.Contains("\"SaveConflict\" is damaged") && line.Contains("record"));
        });

        game.Restart().Play(_ => AssertPlaying("Robin", 300, 0, ["1"]));
    }

    [Theory]
    [InlineData("""{ "Main": { "playerlevel": "7", "totalraces": "4""")]
    [InlineData("""{ "Main": 42 }""")]
    [InlineData("""{ "Main": null }""")]
    [InlineData("""{ "Other": { "playerlevel": "7" } }""")]
    [InlineData("a save from another device")]
    public void A_stored_conflict_that_offers_no_save_is_set_aside_and_the_hub_goes_on_to_its_next_prompt(string conflict)
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(_ =>
        {
            // An empty tank gives the hub a second prompt to show once the conflict is out of the
            // way.
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
            Preferences.SetString(DistributedPrefs.ConflictPrefsKey, conflict);
        });

        game.Restart().Play(player =>
        {
            Assert.True(player.Shows(FreeRefill));
            player.Tap("popup_ok");
            Assert.Equal(PlayerData.MaxFuel, PlayerData.Fuel);
            Assert.False(DistributedPrefs.SaveConflictExists());
            // The text is kept unchanged under another key, so setting it aside loses nothing.
            Assert.Equal(conflict, Preferences.GetString("Damaged.SaveConflict.1"));
            Assert.Contains(player.Problems, line => line.Contains("\"SaveConflict\" is damaged"));
        });

        game.Restart().Play(player =>
        {
            Assert.False(Preferences.Has(DistributedPrefs.ConflictPrefsKey));
            Assert.False(player.Shows(Question));
        });
    }

    [Fact]
    public void A_conflict_that_names_its_save_twice_is_still_offered()
    {
        using var game = HeadlessGame.AfterTutorial();
        const string Save = """{ "playerlevel": "3", "totalraces": "5" }""";
        // Written by hand because the dictionary in Conflict can hold a key only once. Both copies
        // are equal, so the offer reads the same whichever is taken.
        game.Play(player => Arrive(player, $$"""{ "Main": {{Save}}, "Main": {{Save}} }"""));

        game.Restart().Play(player => Assert.True(player.Shows("stored level 3 save with 5 races")));
    }

    [Fact]
    public void A_conflict_arriving_in_play_that_offers_no_save_takes_the_hubs_prompt_at_one_visit_at_most()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
            Arrive(player, """{ "Main": 42 }""");
            // Leaving for the profile and coming back makes the hub look for prompts again. The
            // first return must clear the conflict, and the second must show the refill.
            player.Tap("MainPane/Profile").Tap("InfoBar/Back").Settle();
            Assert.False(DistributedPrefs.SaveConflictExists());
            player.Tap("MainPane/Profile").Tap("InfoBar/Back").Settle();
            Assert.True(player.Shows(FreeRefill));
        });
    }

    /// <summary>Saves the career with the given cash and name, and gives the save.</summary>
    private static string Saved(int cash, string name)
    {
        PlayerData.DebugSet(cash, 0);
        PlayerData.SetName(name);
        SaveManager.Instance.ForceSave();
        return Preferences.GetString(SaveManager.PrefsKey);
    }

    private static string Conflict(JsonElement main) =>
        JsonSerializer.Serialize(new Dictionary<string, JsonElement> { [SaveManager.PrefsKey] = main });

    /// <summary>Hands the text to the receiver of the cloud store, as a change made on another device would.</summary>
    private static void Arrive(Playthrough player, string conflict)
    {
        // Single fails the test unless exactly one receiver exists, and inactive objects are
        // searched too.
        Stage.FindComponents<iCloudEvents>(includeInactive: true).Single().ChangedKeysEventPasser(conflict);
        // Holds for unusable text as well, such as a Main of 42: a conflict exists once it is
        // stored, whether or not it offers a save.
        Assert.True(DistributedPrefs.SaveConflictExists());
    }

    private static void AssertPlaying(string name, int cash, int races, string[] cars)
    {
        Assert.Equal((name, cash, races), (PlayerData.Name, PlayerData.Cash, RaceManager.Instance.TotalRacesCompleted));
        // Order sorts the ids as text, so the expected cars must be listed that way, and an extra
        // or missing car fails.
        Assert.Equal(cars, CarManager.Instance.GetPlayerCars().Select(car => car.carId).Order());
    }
}
