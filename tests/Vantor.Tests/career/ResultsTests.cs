/*
 * Checks the results screen after a race: what is paid and when, how the presentation can be
 * skipped or left, which offer the banner makes, and the ranking ladder. Most tests start a save,
 * hand a race to ReturnFromRace, let game time pass, and then compare the balance in PlayerData
 * with what the screen shows. The two differ on purpose, since the money is credited before the
 * presentation has counted it up. The waits add up from the return, so a change to the timing of
 * the presentation moves the moments that the tests look at.
 */
using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

public sealed class ResultsTests
{
    private static ResultsPane Results => MenuControl.Current.resultsPane;

    /// <summary>
    /// What the player sees, which stays behind PlayerData.Cash until the presentation reaches the
    /// top bar.
    /// </summary>
    private static int CashOnTopBar => InfoBar.instance!.fundsDisplay.cashDisplay.val;

    private static RaceData StreetRace => FirstTier.zoneRaceGroup.GetCurrentRace();

    /// <summary>For a win with a perfect launch and two perfect jumps.</summary>
    private static int Prize => StreetRace.winReward.Cash + StreetRace.idealStartCashBonus + 2 * StreetRace.idealShiftCashBonus;

    [Fact]
    public void The_reward_is_credited_at_once_but_shown_step_by_step_with_the_top_bar_last() => HeadlessGame.Run(game =>
    {
        // At 3.3 seconds the balance already holds the prize while the top bar still shows 500, so
        // a game that ends during the presentation has the money credited.
        game.StartWith(cash: 500, gold: 0).ReturnFromRace(StreetRace).WaitSeconds(3.3f);
        Assert.Equal((500 + Prize, 500), (PlayerData.Cash, CashOnTopBar));
        Assert.Equal((false, false), (Results.newBest.IsActive, Results.rewardDisplays.Owner.IsActive));

        game.WaitSeconds(1);
        Assert.Equal((true, false), (Results.newBest.IsActive, Results.rewardDisplays.Owner.IsActive));

        // Now 6.5 seconds in: the finish reward has been counted, but the total has not reached
        // the top bar and Collect cannot be pressed yet.
        game.WaitSeconds(2.2f);
        Assert.Equal(StreetRace.winReward.Cash, Results.rewardDisplays.raceFinishReward.currentCount);
        Assert.Equal((true, false, 500), (Results.rewardDisplays.Owner.IsActive, game.CanTap("Collect"), CashOnTopBar));

        // At 8.1 seconds the total and the top bar agree, which ends the presentation.
        game.WaitSeconds(1.6f);
        Assert.Equal((Prize, 500 + Prize), (Results.rewardDisplays.totalCashReward.currentCount, CashOnTopBar));
        game.Insist("Collect").Settle();
        Assert.Equal((500 + Prize, PaneType.Main, null), (PlayerData.Cash, MenuScripts.CurrentPane, Race.current));
    });

    [Fact]
    public void A_reward_larger_than_a_balance_can_hold_fills_it_and_takes_none_of_the_savings() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 1338, gold: 0);
        // Held in a local, so that the race altered here is the one returned from below.
        var race = StreetRace;
        (race.winReward, race.idealStartCashBonus, race.idealShiftCashBonus) = (new Reward(int.MaxValue, 0, 0, int.MaxValue), 1, 1);

        game.ReturnFromRace(race).WaitSeconds(3.3f);

        // Both sums have to stop at the limit. The total alone would be int.MaxValue + 1 + 2 * 1,
        // which wraps to -2147483646, and the 1338 already saved would overflow the balance again.
        Assert.Equal((int.MaxValue, int.MaxValue), (Race.current!.GetTotalReward(true).Cash, Race.current.GetTotalReward(true).Xp));
        Assert.Equal((int.MaxValue, int.MaxValue), (PlayerData.Cash, PlayerData.Xp));
    });

    [Fact]
    public void A_tap_at_any_moment_lands_everything_and_nothing_comes_twice() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0);
        // The moments fall in different steps of the presentation, from before anything is shown
        // to after the rewards have begun to count.
        foreach (float moment in (float[])[0, 2, 4.5f, 5.9f, 6.6f])
        {
            // A decal reminder is due, and shows whether the popups were rolled out once.
            CurrentCar.decalPromptCounter = 0;
            // The balance grows with each round, so the prize is measured from here.
            int cash = PlayerData.Cash;
            game.ReturnFromRace(StreetRace).WaitSeconds(moment).Tap("ResultsPane/Skip");
            // Checked straight after the tap: the skip must set the figures to their final values
            // and not leave them counting.
            Assert.Equal(StreetRace.idealStartCashBonus, Results.rewardDisplays.idealStartReward.currentCount);
            Assert.Equal("popup_get_decal", PopupBody);
            Assert.True(game.Press(Key.Escape).CanTap("Collect"));

            // Longer than the rest of the presentation, so a step that the skip failed to cancel
            // would have run by now and paid or counted again.
            game.WaitSeconds(8);
            Assert.Equal((cash + Prize, cash + Prize), (PlayerData.Cash, CashOnTopBar));
            Assert.Equal((Prize, 4), (Results.rewardDisplays.totalCashReward.currentCount, CurrentCar.decalPromptCounter));
        }
    });

    [Fact]
    public void A_press_still_held_when_the_presentation_ends_has_skipped_it() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0).ReturnFromRace(StreetRace).WaitSeconds(6.2f);
        // The press goes down and stays down, and two frames later the skip area is gone and the
        // bottom bar is in place.
        game.PressAt(game.WaitForTarget("ResultsPane/Skip")).Step(2);
        Assert.Equal((false, 0f), (Results.skipCollider.IsActive, Results.bottomBar.LocalPosition.Y));

        // The release comes when the buttons are already there. It must not count as a press on
        // one of them, so the results stay open until Collect is tapped.
        game.WaitSeconds(1).Release().Step(2);
        Assert.Equal(PaneType.Results, MenuScripts.CurrentPane);
        Assert.True(game.CanTap("Collect"));
    });

    [Fact]
    public void Each_skipped_race_in_one_menu_pays_even_when_the_last_result_was_left_early() => HeadlessGame.Run(
        game =>
        {
            game.StartWith(cash: 0, gold: 0, () => CurrentCar.SetAllUpgrades(5));
            for (int round = 0; round < 3; round++)
            {
                // Read in each round, because the winnings of the earlier ones stay in the
                // balance.
                int cash = PlayerData.Cash;
                game.Insist("MainPane/Race").Insist("Tier1/RaceZone").Tap("Tier1/AutoraceZone").WaitForTarget("ResultsPane/Skip");
                Assert.Equal(cash + Race.current!.GetTotalReward(true).Cash, PlayerData.Cash);
                // The same count in each round shows that the decals of the previous result do not
                // pile up on the car.
                Assert.Equal(2, Results.carAnim.Owner.GetAllInChildren<CarModelColorDecal>().Count);
                // The first round leaves by the back key in the middle of the presentation, the
                // others by Collect, so the second round begins after an unfinished one.
                _ = round == 0 ? game.Press(Key.Escape) : game.Tap("ResultsPane/Skip").Insist("Collect");
            }
        },
        new() { Settings = """{ "remoteValues": { "auto_street_race_controller": 1 } }""" });

    [Fact]
    public void Advice_followed_after_leaving_the_results_early_opens_its_screen() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0).ReturnFromRace(StreetRace).WaitSeconds(1).Press(Key.Escape).Settle();
        Assert.Equal(PaneType.Main, MenuScripts.CurrentPane);

        // Called directly, as the button is out of reach once the results are closed.
        Results.MechanicAction();

        Assert.Equal((PaneType.Mechanic, false), (MenuScripts.CurrentPane, MenuControl.Current.quitConfirmPopup.IsActive));
    });

    /// <summary>
    /// Neighbouring rows mostly change one input. Rows five to seven differ only in the number of
    /// races, which turns the offer from the shop to extend to upgrade, and row eight only lowers
    /// the fuel from 3 to 2, which brings the refill. Row nine has as little fuel, yet its race
    /// count of 4 gives extend. Adverts fail to load here, so a refill is offered where free fuel
    /// could be.
    /// </summary>
    [Fact]
    public void The_banner_suits_the_result_the_fuel_and_the_number_of_races() => HeadlessGame.Run(
        game =>
        {
            game.StartWith(cash: 0, gold: 0);
            (bool Won, RaceVariant Variant, int OpponentMillis, int Fuel, int Races, string Action)[] cases =
            [
                (false, RaceVariant.Zone, 9000, 3, 1, nameof(Results.MechanicAction)),
                (false, RaceVariant.Zone, 0, 3, 1, nameof(Results.MechanicAction)),
                (false, RaceVariant.Zone, 11_000, 3, 1, nameof(Results.UpgradeAction)),
                (false, RaceVariant.Daily, 9000, 3, 1, nameof(Results.IAPAction)),
                (true, RaceVariant.Zone, 11_000, 3, 1, nameof(Results.IAPAction)),
                (true, RaceVariant.Zone, 11_000, 3, 2, nameof(Results.ExtendAction)),
                (true, RaceVariant.Zone, 11_000, 3, 3, nameof(Results.UpgradeAction)),
                (true, RaceVariant.Zone, 11_000, 2, 3, nameof(Results.RefillAction)),
                (false, RaceVariant.Zone, 9000, 2, 4, nameof(Results.ExtendAction)),
            ];
            Assert.All(cases, row =>
            {
                PlayerData.RefillFuel();
                // Spends down from a full tank to the row's fuel: a tank of 10 and a row of 3
                // spend 7.
                PlayerData.TrySpendingFuel(PlayerData.Fuel - row.Fuel);
                GameSessionInfo.totalGameCount = row.Races;
                Results.buttons.SetFor(row.Won, row.Variant, playerMillis: 10_000, row.OpponentMillis);
                Assert.Equal(row.Action, Results.buttons.middleButton.methodToCall);
                // Only a lost race can be restarted, and a daily one not even then.
                Assert.Equal(!row.Won && row.Variant != RaceVariant.Daily, Results.buttons.restartButton.IsActive);
            });
        },
        new() { Settings = """{ "outcomes": { "adLoad": "fail" } }""" });

    [Theory]
    [InlineData(nameof(ResultsPane.RefillAction))]
    [InlineData(nameof(ResultsPane.FreeFuelAction))]
    public void A_level_collected_on_the_results_fills_the_tank_and_takes_the_fuel_offer_away(string offer) => HeadlessGame.Run(
        game =>
        {
            game.StartWith(cash: 0, gold: 100, () => PlayerData.Xp = PlayerData.NextLevelXP());
            // One unit is left, low enough for the banner to offer fuel.
            PlayerData.TrySpendingFuel(PlayerData.Fuel - 1);
            GameSessionInfo.totalGameCount = 0;
            game.ReturnFromRace(StreetRace);
            ResultsButtonGroup banner = Results.buttons;
            Assert.Equal((true, offer), (banner.middleGroup.IsActive, banner.middleButton.methodToCall));

            // The level fills the tank as its popup opens.
            game.Tap("ResultsPane/Skip").WaitUntil(() => !game.TryTap("level_up_collect"), "the level-ups").Settle();
            (int gold, int clicks) = (PlayerData.PremiumCurrency, GameSessionInfo.resultsOfferClicks);
            // Gold and clicks were read after the level-ups, so whatever those paid does not blur
            // the comparison below.
            Assert.Equal((PlayerData.MaxFuel, false), (PlayerData.Fuel, game.CanTap("ResultsPane/Offer")));

            // Even a press that reaches the offer with a full tank is refused: nothing is paid, played or counted.
            Results.CallLater(offer, 0);
            // The call is queued with no delay, and two frames give it time to run.
            game.Step(2);
            Assert.Equal((gold, clicks, null), (PlayerData.PremiumCurrency, GameSessionInfo.resultsOfferClicks, PopupBody));
            Assert.Null(game.Find("AdCard"));
        },
        new() { Settings = offer == nameof(ResultsPane.RefillAction) ? """{ "outcomes": { "adLoad": "fail" } }""" : null });

    [Fact]
    public void The_ladder_shows_the_right_rivals_and_a_win_moves_the_player_past_one() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0);
        InfluenceRaceGroup ladder = FirstTier.influenceRaceGroup;
        (int Wins, string Rows)[] standings =
        [
            (0, "7:3 8:2 9:1 10:0 11:you"),
            (1, "7:3 8:2 9:1 10:you 11:0"),
            (7, "2:8 3:7 4:you 5:6 6:5"),
            (8, "2:8 3:you 4:7 5:6 6:5"),
            (10, "1:you 2:9 3:8 4:7 5:6"),
        ];
        Assert.All(standings, row =>
        {
            // With w wins the player stands at place 11 - w. The driver of race r stands at 10 - r
            // until beaten and one place lower afterwards: with 7 wins the player is 4th, driver 7
            // is 3rd and driver 6 is 5th. Five rows are shown, and they stop at the top and the
            // bottom of the ladder.
            ladder.CurrentStep = row.Wins;
            MenuControl.Current.rankingWindow.SetForTier(1, offsetForAnim: false);
            Assert.Equal(row.Rows, Rows());
        });

        ladder.CurrentStep = 2;
        game.ReturnFromRace(ladder.GetCurrentRace()).Tap("ResultsPane/Skip");
        // Still the order from before the win, with the player 9th after two wins, but already on
        // the rows around the new 8th place.
        Assert.Equal("6:4 7:3 8:2 9:you 10:1", Rows());
        game.Press(Key.Escape).WaitSeconds(2);
        // The player and driver 2 have changed places.
        Assert.Equal("6:4 7:3 8:you 9:2 10:1", Rows());
        Assert.True(game.CanTap("RankingWindow/Continue"));

        // Each row's place, and the ladder race that its driver holds.
        string Rows() => string.Join(' ', MenuControl.Current.rankingWindow.items.Select(row =>
        {
            // The window shortens names to 12 characters, so the drivers' names are cut alike
            // before they are compared. A name that matches none gives -1 and fails the
            // comparison.
            int race = Array.FindIndex(ladder.races, race => race.opponent!.Name.ShortenTo(12) == row.nameDisplay.Text);
            return $"{row.positionDisplay.Text}:{(row.nameDisplay.Text == PlayerData.Name ? "you" : race)}";
        }));
    });
}
