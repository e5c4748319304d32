/*
 * Follows the chain of seven daily races through wins, losses, missed days and clock changes. Time
 * passes by restarting, minimising or moving the clock, and each test then compares the saved
 * states with what the manager answers at that moment. The difference matters, because the saved
 * text changes only when the chain itself does.
 */
namespace Vantor.Tests;

public sealed class DailyRaceTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private static DailyManager Chain => DailyManager.Instance;

    /// <summary>
    /// One digit per day, read from the saved preference: 1 is open, 2 a race begun, 3 won and 4
    /// failed. "3410000" thus means day 1 won, day 2 failed and day 3 open.
    /// </summary>
    private static string States => Preferences.GetString("Daily").Split(';')[1];

    [Fact]
    public void The_chain_advances_each_day_cools_down_after_a_loss_and_restarts_after_a_missed_day()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            player.Tap("MainPane/Daily").Tap("DailyPane/Race").WaitForScene(RaceLoader.RaceSceneName);
            // The race is saved as begun once its scene has loaded, so killing the game cannot
            // undo the attempt.
            Assert.Equal("2000000", States);
        });
        game.Kill().Play(player =>
        {
            player.StartToMenu().Tap("MainPane/Daily").Settle();
            // The abandoned race costs a ten-minute cool-down, of which starting the menu may
            // already have used up to 100 seconds.
            Assert.InRange(Chain.CooldownSeconds, 500, 600);
            Assert.False(player.CanTap("DailyPane/Race"));

            Assert.True(player.Minimise(TimeSpan.FromMinutes(10)).Tap("DailyPane/Race").DriveRace().HasPlayerWon());
            player.WaitForScene(MenuControl.SceneName).Settle();
            Assert.Equal(("3000000", false), (States, Chain.CanRace()));
            // After a win the cool-down lasts until the day ends; the second either way allows for
            // rounding.
            Assert.InRange(Chain.SecondsUntilDayEnd - Chain.CooldownSeconds, -1, 1);
        });
        game.Restart(after: Day).Play(player =>
        {
            Assert.Equal(("3100000", 2, true), (States, Chain.GetCurrentRace().day, Chain.CanRace()));
            Chain.RaceFinished(won: false);
            player.Minimise(Day);
            // GetStateForDay counts from zero, so 1 is the second day. A day raced and lost still
            // lets the chain go on to day 3.
            Assert.Equal((DailyState.Failed, "3410000"), (Chain.GetStateForDay(1), States));
            player.Minimise(Day);
            // Day 3 was never raced, and a missed day sends the chain back to day 1.
            Assert.Equal(("1000000", 1), (States, Chain.GetCurrentRace().day));
        });
    }

    [Fact]
    public void The_last_race_can_be_retried_all_its_day_and_the_chain_never_runs_past_it()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(_ => FinishLastDay(won: false)).Restart(after: TimeSpan.FromHours(1)).Play(player =>
        {
            Assert.Equal((7, true, true), (Chain.GetCurrentRace().day, Chain.IsCurrentRaceRepeated(), Chain.CanRace()));

            // Nothing tells the chain that midnight has passed: it reads as restarted, and restarts at its next change.
            string lostLastDay = States;
            player.MoveClock(Day);
            Assert.Equal(
                (1, false, 0, lostLastDay),
                (Chain.GetCurrentRace().day, Chain.IsCurrentRaceRepeated(), RaceManager.Instance.GetDailyRaceGroup(1).CurrentStep,
                    States));
            player.Minimise();
            Assert.Equal("1000000", States);

            FinishLastDay(won: true);
            Assert.Equal((true, 1), (Chain.AreAllWon(), Chain.GetNextRace().day));
            player.Minimise(Day);
            Assert.Equal(("1000000", true), (States, Chain.CanRace()));
        });
    }

    [Fact]
    public void A_race_button_pressed_after_the_clock_was_set_back_gives_way_to_the_count_down() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Daily").Settle();
        // The clock goes back 30 hours while the button is still showing. The tap must start no
        // race, and the cool-down grows to nearly those 30 hours.
        game.MoveClock(-Day - TimeSpan.FromHours(6)).Tap("DailyPane/Race").Settle();

        Assert.Null(Race.current);
        Assert.False(game.CanTap("DailyPane/Race"));
        Assert.True(MenuControl.Current.dailyPane.raceCooldownDisplay.Owner.IsActiveInScene);
        Assert.InRange(Chain.CooldownSeconds, 29 * 3600, 30 * 3600);

        game.Minimise(TimeSpan.FromSeconds(Chain.CooldownSeconds)).Tap("DailyPane/Race").WaitForScene(RaceLoader.RaceSceneName);
    });

    [Fact]
    public void No_daily_race_starts_before_the_tutorial_has_opened_them() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => SaveManager.Instance.SetString(TutorialManager.PrefsKey, "84.40.40.40.40"));
        game.Tap("MainPane/Daily").Settle();
        // Calls the action directly, past the button, so the refusal must lie in the action too
        // and not only in a disabled button.
        MenuControl.Current.dailyPane.RaceAction();

        Assert.False(game.CanTap("DailyPane/Race"));
        Assert.Null(Race.current);
    });

    private static void FinishLastDay(bool won)
    {
        // Days count from zero here: 6 is the seventh and last, which GetCurrentRace reports as
        // day 7.
        Chain.DebugSetDay(6);
        Chain.RaceFinished(won);
    }
}
