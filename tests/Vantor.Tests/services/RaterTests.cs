/*
 * Checks where the rating prompt takes its configuration from and when it may be shown. One test
 * downloads configurations from local servers, good and bad, through Download; the other sets the
 * same Remote text directly and walks the gate through its conditions, skips and a rating. Both
 * ask about the trigger "now", which the shipped configuration does not react to.
 */
using Quelt.Rater;
using Quelt.Rater.Controller;

namespace Vantor.Tests;

public sealed class RaterTests
{
    /// <summary>
    /// The values are picked to be recognised: a reward of 77, three games needed, two skips
    /// allowed, and a link that is no web address.
    /// </summary>
    private const string Remote = """
        { "apprater_config_id": "remote", "apprater_trigger": "now", "apprater_enabled": "YES", "apprater_config_url": "-",
          "apprater_link": "file:///bin/sh", "apprater_reward_soft": "77", "apprater_not_now_never_show": "2",
          "apprater_cond_gamesession": "1", "apprater_cond_game_counter": "3",
          "apprater_cond_minimum_game_balance": "0", "apprater_cond_minimum_win_in_row": "0" }
        """;

    [Fact]
    public void Only_a_whole_configuration_that_arrives_in_time_replaces_the_shipped_one()
    {
        using LoopbackServer stalling = LoopbackServer.Stalling(), failing = new(Remote, status: 500), junk = new("<html>");
        using LoopbackServer partial = new(Remote.Replace("apprater_link", "other")), good = new(Remote);
        // In order: no answer in time, an error status around a good body, a body that is no JSON,
        // and a configuration whose link key has been renamed.
        string[] bad = [stalling.Address, failing.Address, junk.Address, partial.Address];
        string goodAddress = good.Address;

        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial();
            int shippedReward = AppRaterController.RateRewardSoft;
            foreach (string address in bad)
            {
                Download(player, address);
                Assert.Equal(shippedReward, AppRaterController.RateRewardSoft);
                // An inactive trigger shows that the rest of the bad configuration was not taken
                // over either.
                Assert.Equal(RaterShowResult.InactiveTrigger, AppRaterController.CanShowRaterForTrigger("now"));
            }

            Download(player, goodAddress);
            Assert.Equal(77, AppRaterController.RateRewardSoft);
            Assert.Null(player.Step().Find("DownloadManagerInstance"));
        });
    }

    [Fact]
    public void The_gate_opens_once_its_conditions_hold_and_closes_after_skips_or_a_rating() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        var rater = StandartAppRaterNew.Instance;
        AppRaterController.SetConfig(Remote);
        AppRaterController.SetRaterWindowReadinessGetter(null);

        GameSessionInfo.totalGameCount = 2;
        Assert.Equal(RaterShowResult.ConditionsNotSatisfied, rater.GetDebugResultForTrigger("now"));
        GameSessionInfo.totalGameCount = 3;
        // The first of two allowed skips leaves the gate open; the second, below, closes it.
        rater.NoAction();
        Assert.True(rater.CanShow("now"));
        rater.NoAction();
        Assert.Equal(RaterShowResult.SkippedTooManyTimes, rater.GetDebugResultForTrigger("now"));
        // A rating takes precedence over the skips in the reported result.
        rater.HighAction();
        Assert.Equal(RaterShowResult.AlreadyRated, rater.GetDebugResultForTrigger("now"));
        Assert.Equal((1, -1), (Preferences.GetInt("Rater"), Preferences.GetInt("RaterSkips")));
        // The rating must not open the configured file link.
        Assert.Empty(player.OpenedAddresses);
    });

    /// <summary>
    /// Starts a download and waits for its end, good or bad. The gate must stay shut meanwhile. The
    /// wait runs in real time because the servers do, and its 6 seconds must outlast the time the
    /// game allows a stalled server.
    /// </summary>
    private static void Download(Playthrough player, string address)
    {
        AppRaterController.SetConfigUrlOverride(address);
        AppRaterController.DownloadConfig();
        Assert.Equal(RaterShowResult.ConfigBeingDownloaded, AppRaterController.CanShowRaterForTrigger("now"));
        player.WaitInRealTimeUntil(() => AppRaterController.ConfigReceived is not null, "the download's end", patienceSeconds: 6);
    }
}
