/*
 * Plays through the game as a player would and checks when ads appear, what they pay and what
 * stops them. Interstitials are driven by ad documents, placed in Preferences or in the settings
 * file before the launch that reads them, and AdsAfterRaces turns a run of races into a pattern
 * such as "-A--A-". Rewarded videos are checked by the fuel they add, so those tests first set the
 * fuel to a known amount below a full tank.
 */
using Quelt.Ads.Internal;

namespace Vantor.Tests;

public sealed class AdShowingTests
{
    // The first interstitial of a launch comes after two races, each later one after three.
    private const string AfterRaces = """
        { "countryGroups": [{ "defaultConfig": { "showTriggers": ["gameplay_exit"], "counters": [
            { "name": "races", "triggers": ["gameplay_exit"], "firstCounter": 2, "counter": 3, "resetOnShow": true }] } }] }
        """;

    // As the ad server would send it: in the United States, a break at each start, after the first race, and after every
    // second race from then on; in Germany, none.
    private const string ServedBySettings = """
        { "adConfig": { "countryGroups": [
            { "countries": ["de-DE"] },
            { "countries": ["-US"], "defaultConfig": { "entryEnabled": true, "showTriggers": ["gameplay_exit"], "counters": [
                // Comments are welcome here, as anywhere in the file.
                { "name": "races", "triggers": ["gameplay_exit"], "firstCounter": 1, "counter": 2, "resetOnShow": true }] } }] } }
        """;

    /// <summary>
    /// Read from the game's data, so the expected fuel follows a change of the payout.
    /// </summary>
    private static int FuelPerVideo => GameData.instance.mechanic.fuelPerVidAd;

    private static RaceData ZoneRace => RaceManager.Instance.GetTierData(1).zoneRaceGroup.GetCurrentRace();

    [Fact]
    public void At_the_mechanic_a_video_pays_once_when_it_is_watched_to_its_end() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.Fuel = 4).Tap("InfoBar/Fuel").Tap("MechanicPane/FreeFuel");

        // Closing the video a second before its end must pay nothing, even after 3 s in which a
        // late reward could still arrive.
        player.Tap("FreeOffers/Watch").WaitSeconds(AdCard.VideoSeconds - 1).Tap("AdCard/Close").WaitSeconds(3);
        Assert.Equal(4, PlayerData.Fuel);

        // Leaving just 0.2 s after the end does pay, and the exact sum shows that the reward was
        // added once.
        player.Tap("FreeOffers/Watch").WaitSeconds(AdCard.VideoSeconds + 0.2f).Press(Key.Escape).WaitSeconds(3);
        Assert.Equal(4 + FuelPerVideo, PlayerData.Fuel);
    });

    [Fact]
    public void In_a_paused_race_a_video_pays_the_fuel_for_a_restart() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.Fuel = 0).LoadRace(ZoneRace);
        new RaceDriver(player).DriveFor(5).LetGo();

        player.Tap("Pause").Tap("race_pause_restart").Tap("FreeFuel").Tap("AdCard/Continue").WaitSeconds(1);

        // The fuel is still whole and time still stands, so the video only makes the restart
        // possible; the player has yet to confirm it.
        Assert.Equal((FuelPerVideo, 0f), (PlayerData.Fuel, Time.Scale));
        Assert.True(Stage.FindComponent<RacePauseWindow>()!.confirmRestartGroup.IsActiveInScene);
    });

    [Fact]
    public void Interstitials_follow_the_counters_across_a_restart_and_stop_after_a_purchase_while_videos_remain()
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            Preferences.SetString(AdConfigDownloader.PrefsKey, AfterRaces);
            player.StartAfterTutorial();
            // The second race reaches firstCounter 2 and shows an ad, which resets the count; the
            // fifth race reaches counter 3. The sixth leaves the count at 1 for the next launch.
            Assert.Equal("-A--A-", AdsAfterRaces(player, count: 6));
        });

        game.Restart().Play(player =>
        {
            // The stored 1 becomes 2 with this race, which meets firstCounter again because it is
            // the first ad of a new launch. A count lost in the restart would give "-".
            Assert.Equal("A", AdsAfterRaces(player, count: 1));
            StoreManager.Instance.PurchaseItem(GameData.instance.shopData.bossItems[0].id);
            player.Tap("PurchaseSheet/Buy");
            // Keeps the races in car 1, whichever car the purchase has left selected.
            CarManager.Instance.CurrentPlayerCarId = "1";
            // Three races are the fewest that prove it: the count was reset by the last ad, so
            // without the purchase the third would show one.
            Assert.Equal("---", AdsAfterRaces(player, count: 3));
            Assert.True(AdManager.Instance.IsRewardedVideoReady());
        });
    }

    [Theory]
    [InlineData("en-US", true, "A-A")]
    [InlineData("de-DE", false, "---")]
    public void An_ad_document_in_the_settings_file_brings_interstitials_by_its_countries_and_counters(
        string locale, bool entryShown, string afterRaces)
    {
        // The tutorial is played before the settings are put in place, so the served document
        // first counts in the launch under test.
        using var game = HeadlessGame.AfterTutorial(new() { Locale = locale });
        game.Options = game.Options with { Settings = ServedBySettings };
        game.Close().Play(player =>
        {
            player.Start().WaitUntil(
                () => Loader.instance is null || player.Find("AdCard") is not null, "the entry interstitial or the menu");
            // While the entry ad is up the loading screen must still be there, and without an ad
            // both must be gone; hence one flag for both.
            Assert.Equal((entryShown, entryShown), (player.Find("AdCard") is not null, Loader.instance is not null));

            player.TryTap("AdCard/Close");
            player.WaitUntil(() => Loader.instance is null, "the end of the loading screen").WaitSeconds(1);
            // In the United States firstCounter 1 gives an ad after the first race and counter 2
            // the next after the third. The German group has no triggers or counters.
            Assert.Equal(afterRaces, AdsAfterRaces(player, count: 3));
            Assert.Empty(player.Problems);
        });
    }

    [Fact]
    public void A_wrong_ad_document_in_the_settings_file_is_reported_with_its_place_and_the_kept_one_stays()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Options = game.Options with
        {
            Settings = """{ "adConfig": { "countryGroups": [{ "defaultConfig": { "entryEnabled": "yes" } }] } }""",
        };
        game.Close().Play(player =>
        {
            player.StartToMenu();
            // A document with one wrong value is refused as a whole, so the configuration in force
            // is still the shipped one.
            Assert.Equal("shipped", Stage.FindComponent<AdConfigHandler>()!.config.id);
            Assert.Contains(
                "settings.jsonc: can't read the setting adConfig.countryGroups[0].defaultConfig.entryEnabled",
                Assert.Single(player.Problems));
        });
    }

    [Fact]
    public void The_loading_screen_stays_until_the_entry_interstitial_is_closed() => HeadlessGame.Run(player =>
    {
        Preferences.SetString(
            AdConfigDownloader.PrefsKey,
            """{ "mediationSwitch": "heyzap", "countryGroups": [{ "defaultConfig": { "entryEnabled": true } }] }""");

        player.Start().Tap("AgeWindow/Confirm").WaitForTarget("AdCard/Continue");
        Assert.NotNull(Loader.instance);

        // The loading screen has three frames to go once the ad is closed.
        player.Tap("AdCard/Continue").Step(3);
        Assert.Null(Loader.instance);
        Assert.Equal("adMob", Preferences.GetString("mediationSource"));
    });

    [Fact]
    public void The_network_calls_back_on_its_own_thread_and_the_game_hears_of_it_on_the_main_one() => HeadlessGame.Run(player =>
    {
        List<(string What, bool OnMainThread)> heard = [];
        // Makes a handler that checks the thread when the event is raised, not when the handler is
        // attached.
        Action Note(string what) => () => heard.Add((what, MainThread.IsCurrent));
        // This ad bypasses AdManager, so its event shows the network's own thread, against which
        // the manager's events are compared.
        INetworkAd probe = PlatformServices.AdNetwork.CreateRewardedVideo("probe");
        probe.Loaded += Note("network");
        probe.Load(new AdRequest());
        AdManager.RewardedVideoReceivedEvent += Note("loaded");
        AdManager.RewardedVideoReceivedRewardEvent += Note("reward");
        AdManager.RewardedVideoDismissedEvent += Note("closed");

        // A full tank plays no video: it would have no room for the fuel that the video pays.
        player.StartAfterTutorial(() => PlayerData.Fuel = 4);
        AdManager.Instance.ShowRewardedVideo();
        player.Tap("AdCard/Continue").WaitSeconds(3);

        // The reward comes before the closing, and the last "loaded" is the next video, fetched
        // once this one is dismissed.
        Assert.Equal([("network", false), ("loaded", true), ("reward", true), ("closed", true), ("loaded", true)], heard);
    });

    [Fact]
    public void Under_the_tools_a_mock_stands_in_for_the_network() => HeadlessGame.Run(
        player =>
        {
            player.StartAfterTutorial(() => PlayerData.Fuel = 4);
            foreach (string outcome in new[] { "Failure", "Success" })
            {
                // On the second pass this proves that the failed video paid nothing.
                Assert.Equal(4, PlayerData.Fuel);
                player.WaitUntil(AdManager.Instance.IsRewardedVideoReady, "the mock video");
                AdManager.Instance.ShowRewardedVideo();
                player.Tap("MockAd/" + outcome);
            }

            Assert.Equal(4 + FuelPerVideo, PlayerData.Fuel);
        },
        new() { IsDeveloperHost = true });

    /// <summary>Races from the menu and collects each result: "A" for every interstitial that follows, "-" for none.</summary>
    private static string AdsAfterRaces(Playthrough player, int count) => string.Concat(Enumerable.Range(0, count).Select(_ =>
    {
        // Races use up fuel, and a longer run would otherwise end for want of it.
        PlayerData.RefillFuel();
        MenuControl.Current.GoRace(ZoneRace);
        player.DriveRace(DrivingStyle.Idle);
        player.Tap("ResultsPane/Skip").WaitSeconds(2).TryTap("popup_no_thanks");
        player.Tap("ResultsPane/Collect");
        // The tap closes the ad and at the same time tells whether there was one; without an ad it
        // does nothing.
        bool hadAd = player.TryTap("AdCard/Close");
        // The next race starts from the menu, so the results must be gone first.
        player.WaitUntil(() => player.Find("ResultsPane") is null, "the way on from the results").WaitSeconds(1);
        return hadAd ? 'A' : '-';
    }));
}
