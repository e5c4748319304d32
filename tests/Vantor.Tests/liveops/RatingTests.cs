/*
 * Checks when the rating question appears, what an answer pays and when the asking stops. The
 * tests restart or kill the game between steps, so what they find afterwards must have been saved.
 * Both helpers that ask go through OpenMapAsARegular, which has to start in the main menu and
 * leaves any question open on the map for the caller to answer.
 */
using Quelt.Rater.Controller;

namespace Vantor.Tests;

public sealed class RatingTests
{
    /// <summary>
    /// Each string lists the buttons of one way to answer, tapped in order. Both ways must lead to
    /// the same claim.
    /// </summary>
    [Theory]
    [InlineData("rater_five_stars")]
    [InlineData("rater_feedback rater_send")]
    public void An_answer_is_rewarded_once_and_the_question_never_returns(string taps)
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            Assert.True(AsksWithReward(player));
            // Leaving the question unanswered pays nothing and lets it come back in the next run.
            player.Press(Key.Escape);
            Assert.Equal(0, PlayerData.Cash);
        });
        int gold = game.Restart().Read(player =>
        {
            int before = PlayerData.PremiumCurrency;
            Assert.True(AsksWithReward(player));
            Array.ForEach(taps.Split(' '), button => player.Tap(button));
            player.Tap("NewRaterController/Claim");
            return before + 5;
        });

        // Killed right after the claim, so the reward and the answer must already be stored by
        // then.
        game.Kill().Play(player =>
        {
            Assert.False(AsksWithReward(player.StartToMenu()));
            Assert.Equal((500, gold), (PlayerData.Cash, PlayerData.PremiumCurrency));
        });
    }

    [Fact]
    public void The_simple_window_asks_once_a_run_and_gives_up_after_two_laters()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            Assert.True(AsksAsShipped(player));
            // Later closes the question, and the way back to the main menu is needed because the
            // helper taps Race there.
            Assert.False(AsksAsShipped(player.Tap("rater_later").Tap("InfoBar/Back")));
        });
        game.Restart().Play(player =>
        {
            Assert.True(AsksAsShipped(player));
            // Escape counts like the later button, which makes this the second refusal.
            player.Press(Key.Escape);
        });
        game.Restart().Play(player => Assert.False(AsksAsShipped(player)));
    }

    private static bool AsksWithReward(Playthrough player)
    {
        AppRaterController.LoadValues(new Dictionary<string, string>
        {
            ["apprater_trigger"] = "show_apprater_1",
            ["apprater_enabled"] = "true",
            ["apprater_kind"] = "1",
            ["apprater_reward_soft"] = "500",
            ["apprater_reward_hard"] = "5",
        });
        return OpenMapAsARegular(player).CanTap("rater_five_stars");
    }

    private static bool AsksAsShipped(Playthrough player) => OpenMapAsARegular(player).CanTap("rater_later");

    private static Playthrough OpenMapAsARegular(Playthrough player)
    {
        // Raises the session, game and win counters to nine, enough for the question to be due in
        // a new game.
        GameSessionInfo.sessionNumber = GameSessionInfo.totalGameCount = 9;
        GameSessionInfo.gameBalance = GameSessionInfo.gamesWonInRow = 9;
        return player.Tap("MainPane/Race").Settle();
    }
}
