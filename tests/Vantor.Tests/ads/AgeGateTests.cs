/*
 * Checks how the player's age is asked for, turned into ad settings and configured from a server.
 * The first test fills in the birth date window by taps and follows the answer into the ad request
 * and the next launch. The others skip the window: one sets birth dates and content ratings
 * directly, the other feeds AgeTagManager a series of server answers, where each result depends on
 * those before it.
 */
using Quelt.Ads;
using Quelt.Ads.Wrappers;

namespace Vantor.Tests;

public sealed class AgeGateTests
{
    [Fact]
    public void The_first_launch_asks_for_a_birth_date_before_today_and_later_ones_do_not()
    {
        using var game = new HeadlessGame(new() { StartTime = new DateTimeOffset(2030, 3, 14, 10, 0, 0, TimeSpan.Zero) });
        game.Play(player =>
        {
            player.Start().WaitForTarget("AgeWindow/Confirm");
            var window = (AgeTagWindowExample)SystemDialog.Current!;
            string Shown() =>
                $"{window.dayDropdown.caption.Text}.{window.monthDropdown.caption.Text}.{window.yearDropdown.caption.Text}";
            Assert.Equal("24.05.1998", Shown());

            // February 1998 has no 31st, so the day falls back to 28; in the leap year 1996 the
            // list then reaches 29 but not 30.
            player.Tap("Day/Field").Tap("Day/31").Tap("Month/Field").Tap("Month/02");
            Assert.Equal("28.02.1998", Shown());
            player.Tap("Year/Field").Tap("Year/1996").Tap("Day/Field");
            Assert.True(player.CanTap("Day/29") && !player.CanTap("Day/30"));

            // This picks 14 March 2030, the game's own today, which is refused. Escape must not
            // get past the question either.
            player.Tap("Day/14").Tap("Month/Field").Tap("Month/03").Tap("Year/Field").Tap("Year/Previous").Tap("Year/2030");
            player.Tap("AgeWindow/Confirm").Press(Key.Escape).WaitSeconds(3);
            Assert.True(window.errorText.IsActiveInScene);
            Assert.False(AgeTagManager.IsAgeKnown);

            // The day before today is the latest date accepted and gives age 0, hence the
            // strictest request.
            player.Tap("Day/Field").Tap("Day/13").FinishLoading();
            Assert.Equal(0, AgeTagManager.GetAge());
            AdRequest request = AdWrapper.BuildRequest();
            Assert.Equal(("G", true), (request.Extras["max_ad_content_rating"], request.ChildDirectedTreatment));
        });

        // Nothing here answers a window, so the menu is reached only if the stored age is used.
        game.Close().Play(player => player.Start().WaitUntil(() => Loader.instance is null, "the menu, without a question"));
    }

    [Fact]
    public void The_ad_filter_follows_the_age_or_the_rating_as_the_scenarios_say() => HeadlessGame.Run(_ =>
    {
        (string Rating, DateTime Born, int Age, string Filter)[] cases =
        [
            ("T", new(2017, 3, 15), 12, "T"),
            ("T", new(2017, 3, 14), 13, "T"),
            ("E10+", new(2021, 1, 1), 9, "PG"),
            ("M17+", new(2000, 1, 1), 30, "MA"),
            ("E", new(2000, 1, 1), 30, "G"),
        ];
        foreach (var (rating, born, age, filter) in cases)
        {
            AdParameters.current.applicationContentRating = rating;
            AdHelper.SetAgeFilter(born);
            // A 13-year-old still counts as a child for the ad request.
            Assert.Equal(
                (age, filter, age <= 13),
                (AgeTagManager.GetAge(), $"{AdHelper.AdContentFilteringVal}", AdHelper.GetTagForChildDirectedTreatmentVal()));
        }
    });

    [Fact]
    public void A_good_age_configuration_is_cached_and_stands_in_for_a_server_that_stalls_or_sends_junk()
    {
        using LoopbackServer stalling = LoopbackServer.Stalling(), empty = new("{}"), good = new("""
            { "DefaultAge": 44, "Scenarios": { "Age<Rating": "user_age", "Age=Rating": "user_age", "Age>Rating": "custom_age" } }
            """);
        (string Address, int DefaultAge)[] downloads =
            [(empty.Address, 21), (good.Address, 44), (stalling.Address, 44), (empty.Address, 44)];

        HeadlessGame.Run(player =>
        {
            foreach (var (address, defaultAge) in downloads)
            {
                AgeTagConfig before = AgeTagManager.currentConfig;
                AdParameters.current.ageTagConfigUrl = address;
                new SceneObject("Age").Add<AgeTagManager>().DownloadAndSetConfig(() => true);
                // The last passes leave DefaultAge at 44, so only a new configuration object shows
                // that the attempt has ended. The patience must outlast the stalled download.
                player.WaitInRealTimeUntil(
                    () => AgeTagManager.currentConfig != before, "the age configuration", patienceSeconds: 6);
                Assert.Equal(defaultAge, AgeTagManager.currentConfig.DefaultAge);
            }
        });
    }
}
