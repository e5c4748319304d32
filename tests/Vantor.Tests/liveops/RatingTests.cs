using Quelt.Rater.Controller;

namespace Vantor.Tests;

public sealed class RatingTests
{
    [Theory]
    [InlineData("rater_five_stars")]
    [InlineData("rater_feedback rater_send")]
    public void An_answer_is_rewarded_once_and_the_question_never_returns(string taps)
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            Assert.True(OpenMap(player, variant: 1));
            player.Press(Key.Escape);
            Assert.Equal(0, PlayerData.Cash);
        });
        int gold = game.Restart().Read(player =>
        {
            int before = PlayerData.PremiumCurrency;
            Assert.True(OpenMap(player, variant: 1));
            Array.ForEach(taps.Split(' '), button => player.Tap(button));
            player.Tap("NewRaterController/Claim");
            return before + 5;
        });

        game.Kill().Play(player =>
        {
            Assert.False(OpenMap(player.StartToMenu(), variant: 1));
            Assert.Equal((500, gold), (PlayerData.Cash, PlayerData.PremiumCurrency));
        });
    }

    [Fact]
    public void The_simple_window_asks_once_a_run_and_gives_up_after_two_laters()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            Assert.True(OpenMap(player, variant: 0));
            Assert.False(OpenMap(player.Tap("rater_later").Tap("InfoBar/Back"), variant: 0));
        });
        game.Restart().Play(player =>
        {
            Assert.True(OpenMap(player, variant: 0));
            player.Press(Key.Escape);
        });
        game.Restart().Play(player => Assert.False(OpenMap(player, variant: 0)));
    }

    /// <summary>Tells whether the map brought up the window of that variant.</summary>
    private static bool OpenMap(Playthrough player, int variant)
    {
        AppRaterController.SetConfig($$"""
            { "apprater_config_id": "test", "apprater_trigger": "show_apprater_1", "apprater_enabled": "true",
              "apprater_config_url": "", "apprater_link": "", "apprater_kind": "{{variant}}", "apprater_not_now_never_show": "2",
              "apprater_reward_soft": "500", "apprater_reward_hard": "5", "apprater_cond_gamesession": "1",
              "apprater_cond_game_counter": "0", "apprater_cond_minimum_game_balance": "0", "apprater_cond_minimum_win_in_row": "0" }
            """);
        return player.Tap("MainPane/Race").Settle().CanTap(variant == 0 ? "rater_later" : "rater_five_stars");
    }
}
