/*
 * Checks the bar over the menu, with its cash count, experience, fuel gauge and car name, and the
 * level-up popup with its reward. The popup tests add experience, call AwardPendingLevels and
 * follow level and gold through collecting, the back key, a restart or a kill. Level and gold move
 * separately: the level rises when the popup comes, while the gold is still unpaid. The waits
 * matter, since the displays are animated and a kill keeps only what was saved before it.
 */
namespace Vantor.Tests;

public sealed class InfoBarTests
{
    [Fact]
    public void The_bar_counts_balances_wraps_experience_and_warns_of_low_fuel() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.Cash = 1000);
        InfoBar bar = InfoBar.instance!;
        TextRenderer cash = bar.fundsDisplay.cashDisplay.textMeshPro;
        Assert.Equal("1 000", cash.Text);

        PlayerData.AddCurrency(CurrencyType.Cash, 500);
        game.WaitSeconds(0.5f);
        // The count takes about a second: halfway from 1000 to 1500 it stands near 1250, with room
        // for a frame or so.
        Assert.InRange(bar.fundsDisplay.cashDisplay.val, 1230, 1270);
        game.WaitSeconds(0.6f);
        Assert.Equal("1 500", cash.Text);

        // Earning and spending the same sum at once must not leave the count heading for the sum in between.
        PlayerData.AddCurrency(CurrencyType.Cash, 200);
        PlayerData.TrySpendingCurrency(CurrencyType.Cash, 200, Goods.RaceEntry);
        game.WaitSeconds(1.1f);
        Assert.Equal("1 500", cash.Text);

        AnimatedProgressBar experience = bar.levelDisplay.bar!;
        // From 0.8 through a full bar to 0.3 is a way of 0.5, at half a bar a second. After 0.3 s
        // it stands at 0.95, after 0.6 s it has wrapped to 0.1, and by 1.2 s it rests at 0.3.
        bar.levelDisplay.SetLevelImmediate(PlayerData.Level, 0.8f);
        bar.levelDisplay.SetLevel(PlayerData.Level + 1, 0.3f);
        foreach ((float seconds, float share) in new[] { (0.3f, 0.95f), (0.3f, 0.1f), (0.6f, 0.3f) })
        {
            game.WaitSeconds(seconds);
            Assert.Equal(share, experience.val, 0.03f);
        }

        foreach ((int fuel, bool warns, bool isRed) in new[] { (4, false, false), (3, true, false), (2, true, true) })
        {
            // Spends down to exactly the fuel of the case. The mark shows from three units and the
            // red bar only from two, so at three the mark stands beside the normal bar.
            PlayerData.TrySpendingFuel(PlayerData.Fuel - fuel);
            FuelDisplay gauge = bar.fuelDisplay;
            Assert.Equal(($"{fuel}", warns), (gauge.countDisplay.Text, gauge.noFuelMark.IsActive));
            Assert.Equal((isRed, !isRed), (gauge.bar!.tertiaryBar!.LocalScale.X > 0, gauge.bar.mainBar.LocalScale.X > 0));
        }
    });

    [Fact]
    public void Every_car_name_and_a_fortune_fit_the_bar_on_the_narrowest_screen() => HeadlessGame.Run(
        game =>
        {
            game.StartAfterTutorial(() => (PlayerData.Cash, PlayerData.PremiumCurrency) = (98_888_888, 98_888));
            List<TextRenderer> texts = InfoBar.instance!.Owner.GetAllInChildren<TextRenderer>();
            // A set, because a text that is too long with one car is often so with the next, and
            // should be named once.
            HashSet<string> tooLong = [];
            foreach (CarData car in GameData.instance.cars)
            {
                InfoBar.instance.SetCar(car);
                tooLong.UnionWith(texts.Where(text => text.Overflows).Select(text => text.Text));
            }

            Assert.Equal("", string.Join(", ", tooLong));
        },
        new PlaythroughOptions { Width = 1024, Height = 768 });

    [Fact]
    public void Two_pending_levels_give_two_popups_and_the_back_key_waves_a_reward_away() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        (int level, int gold) = (PlayerData.Level, PlayerData.PremiumCurrency);
        // Read before the experience is added, as the rewards belong to the levels being left.
        PlayerLevelData[] levels = [GameData.instance.GetLevelData(level), GameData.instance.GetLevelData(level + 1)];
        PlayerData.AddExp(levels.Sum(data => data.xpToNextLevel));

        MenuControl.Current.AwardPendingLevels();
        foreach (PlayerLevelData data in levels)
        {
            game.WaitSeconds(1.5f);
            // The popup shows the level reached, and the gold must not have moved before the
            // player answers.
            Assert.Equal(($"{++level}", gold), (MenuControl.Current.levelPopup.newLevelDisplay.Text, PlayerData.PremiumCurrency));

            // Asking again while a popup is open must not replace its reward.
            MenuControl.Current.AwardPendingLevels();
            // The first popup is waved away and its reward is lost; the second is collected, so
            // only its reward is added.
            bool collects = data == levels[1];
            _ = collects ? game.Tap("level_up_collect") : game.Press(Key.Escape);
            // With a reward of zero, collecting and waving away would look the same.
            Assert.True(data.reward > 0);
            Assert.Equal(gold += collects ? data.reward : 0, PlayerData.PremiumCurrency);
        }

        Assert.True(game.Settle().CanTap("MainPane/Race"));
    });

    /// <summary>
    /// Escape settles the level for good: the next start neither shows the popup nor pays the gold.
    /// </summary>
    [Fact]
    public void A_level_popup_closed_with_the_back_key_does_not_come_back_at_the_next_start()
    {
        using var game = HeadlessGame.AfterTutorial();
        (int level, int gold) = game.Read(player =>
        {
            PlayerData.AddExp(PlayerData.NextLevelXP());
            MenuControl.Current.AwardPendingLevels();
            player.WaitSeconds(1.5f).Press(Key.Escape).Settle();
            Assert.False(MenuControl.Current.levelPopup.Owner.IsActive);
            return (PlayerData.Level, PlayerData.PremiumCurrency);
        });

        game.Restart().Play(player =>
        {
            player.WaitSeconds(2);
            Assert.False(MenuControl.Current.levelPopup.Owner.IsActive);
            Assert.Equal((level, gold), (PlayerData.Level, PlayerData.PremiumCurrency));
        });
    }

    [Fact]
    public void Closing_the_game_on_the_level_up_popup_keeps_its_reward()
    {
        using var game = HeadlessGame.AfterTutorial();
        int goldBefore = game.Read(player =>
        {
            PlayerData.AddExp(PlayerData.NextLevelXP());
            MenuControl.Current.AwardPendingLevels();
            player.WaitSeconds(3);
            return PlayerData.PremiumCurrency;
        });

        // Restart closes the game in the ordinary way with the popup still unanswered, unlike Kill
        // in the next test.
        game.Restart();

        Assert.True(game.Read(_ => PlayerData.PremiumCurrency) > goldBefore);
    }

    [Fact]
    public void A_game_killed_on_the_level_up_popup_after_its_level_was_saved_shows_it_again_and_pays_it_once()
    {
        using var game = HeadlessGame.AfterTutorial();
        (int level, int gold) = game.Read(player =>
        {
            PlayerData.AddExp(PlayerData.NextLevelXP());
            MenuControl.Current.AwardPendingLevels();
            // Long enough for the new level to be saved before the kill, while its reward is still
            // unpaid.
            player.WaitSeconds(3);
            return (PlayerData.Level, PlayerData.PremiumCurrency);
        });

        int paid = game.Kill().Read(player =>
        {
            player.StartToMenu().WaitSeconds(2);
            // The popup is back, but it must not raise the level a second time, nor pay before it
            // is collected.
            Assert.Equal((level, gold), (PlayerData.Level, PlayerData.PremiumCurrency));
            // The wait lets the payment reach the save before the second kill.
            player.Tap("level_up_collect").WaitSeconds(3);
            return PlayerData.PremiumCurrency;
        });
        // The level has already risen, so the reward is that of the level before: going from 4 to
        // 5 pays what level 4 holds.
        Assert.Equal(gold + game.Read(_ => GameData.instance.GetLevelData(level - 1).reward), paid);

        // A second kill shows that the payment was saved together with the fact that it was made:
        // no popup, and the same gold.
        game.Kill().Play(player =>
        {
            player.StartToMenu().WaitSeconds(2);
            Assert.False(MenuControl.Current.levelPopup.Owner.IsActive);
            Assert.Equal((level, paid), (PlayerData.Level, PlayerData.PremiumCurrency));
        });
    }
}
