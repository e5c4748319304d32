/*
 * Checks the tutorial from the first launch to its end, including losses, interruptions, odd
 * settings and detours through the menus. A TutorialPlayer does what the tutorial asks, either to
 * the end with Finish or up to a condition with PlayUntil, and its GivesUp callback decides which
 * races are lost. Tests that need a certain point without playing up to it write a saved record,
 * whose first number is the step. TutorialManager holds the step and the separate upgrade lesson
 * that the assertions read.
 */
using static Vantor.Game.LiveOps.TutorialStep;

namespace Vantor.Tests;

public sealed class TutorialTests
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Fact]
    public void A_new_player_who_wins_everything_is_led_through_every_step_on_one_tank() => HeadlessGame.Run(game =>
    {
        List<TutorialStep> steps = [];
        // Subscribed before the player does anything, so that the list starts with the very first
        // step.
        TutorialManager.StepChangedEvent += () => steps.Add(Tutorial.Step);
        var player = new TutorialPlayer(game.StartToMenu());
        DateTimeOffset start = game.Now;

        player.Finish();

        TutorialStep[] expected =
        [
            ChooseName, Start, SoloRace, InitialOpponentRace, BuyCar, ZoneRace, ZoneRaceExplained, ZoneRaceWon, InfluenceRace,
            InfluenceRaceExplained, InfluenceRaceWon, BossRace, BossRaceWon, ZeroRacesAfterRanking, OneRaceAfterRanking,
            TwoRacesAfterRanking, DailyRace, DailyRaceExplained, TutorialFinished,
        ];
        Assert.Equal(expected, steps);
        Assert.Equal(9, player.Races.Count(race => race.HasPlayerWon()));
        // The simulated clock is used, so a wait for fuel would show here even though the test
        // itself runs quickly.
        Assert.True(game.Now - start < TimeSpan.FromMinutes(30), "The player had to wait for fuel.");
        Assert.Empty(game.Problems);
    });

    [Fact]
    public void A_new_player_who_loses_wherever_that_leads_on_finishes_too_and_learns_about_upgrades() => HeadlessGame.Run(game =>
    {
        List<string> read = [];
        int zoneAttempts = 0;
        var player = new TutorialPlayer(game.StartToMenu())
        {
            GivesUp = () => Tutorial.Step != ZoneRaceExplained || ++zoneAttempts < 3,
            Reading = read.Add,
        };

        player.Finish();

        Assert.Equal(RaceVariant.Zone, Assert.Single(player.Races, race => race.HasPlayerWon()).RaceVariant);
        Assert.Equal(2, read.Count(id => id == "tutorial_agent_try_again"));
        Assert.Equal(UpgradeTutorialStep.Finished, Tutorial.UpgradeStep);
        Assert.Equal(1, CarManager.Instance.CurrentPlayerCar!.GetUsedUpgradeStage(UpgradeType.Engine));
    });

    /// <summary>
    /// The cases carry no assertion of their own; they pass when PlayTutorial gets through with key
    /// control and timing errors of 0.12 seconds.
    /// </summary>
    [Theory]
    [InlineData("""{ "remoteValues": { "privacy_policy_window": "normal", "pop_girl": 0, "inputManual": true } }""")]
    [InlineData("""{ "remoteValues": { "startEnable": true, "entry_iap": "starterpack_39", "gift_trigger": "4" } }""")]
    [InlineData("""{ "online": false }""")]
    public void No_setting_gets_in_the_way_of_a_player_with_keys_and_loose_timing(string settings) => HeadlessGame.Run(
        game => game.PlayTutorial(new DrivingStyle { UsesKeys = true, TimingErrorSeconds = 0.12f }),
        new PlaythroughOptions { Settings = settings });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_game_at_every_step_strands_nobody_and_pays_for_one_car(bool losesAndIsKilled)
    {
        using var game = new HeadlessGame();
        int[] leftAt = [];
        // Each launch plays on to a step at which the game has not been left before, then closes
        // or is killed there. The loop ends once that step is the finished one.
        while (!leftAt.Contains((int)TutorialFinished))
        {
            int[] known = leftAt;
            leftAt = [.. leftAt, game.Read(launch => PlayToANewStep(launch, known, losesAndIsKilled))];
            _ = losesAndIsKilled ? game.Kill() : game.Close();
        }

        // The first set must be contained in the second, so leaving at further steps is allowed
        // but missing one of these is not.
        Assert.Superset(new HashSet<int> { 20, 30, 40, 41, 50, 51, 61, 70, 84, 85, 86, 90, 91 }, leftAt.ToHashSet());
        game.Play(launch =>
        {
            new TutorialPlayer(launch.StartToMenu()).Finish();
            Assert.Equal(1, CarManager.Instance.GetPlayerCarCount());
            // Total cash below twice the initial sum shows that the money for the car was granted
            // only once, however often the game was left around the purchase.
            Assert.InRange(ProfileData.TotalCash, TutorialManager.InitialCarCash, 2 * TutorialManager.InitialCarCash - 1);
            Assert.True(RaceManager.Instance.GetTierData(1).mechanicUnlocked);
        });
    }

    [Fact]
    public void Until_a_car_is_bought_the_only_way_out_of_the_dealer_is_the_shop_and_back() => HeadlessGame.Run(game =>
    {
        // A stored step of 40 starts the player at the dealer, with the car still to be bought.
        game.StartToMenu(() => SaveManager.Instance.SetString(TutorialManager.PrefsKey, "40.0")).Settle().Press(Key.Escape)
            .Settle();
        game.Tap("InfoBar/Shop").Settle();
        Assert.Equal(PaneType.Shop, MenuScripts.CurrentPane);

        // One step back leads from the shop to the dealer. The second back, the fuel and car
        // buttons and Escape must then all leave the player there with the cash untouched.
        game.Tap("InfoBar/Back").Settle().Tap("InfoBar/Back").Tap("InfoBar/Fuel").Tap("InfoBar/Car").Press(Key.Escape).Settle();
        Assert.Equal((PaneType.CarShop, TutorialManager.InitialCarCash), (MenuScripts.CurrentPane, PlayerData.Cash));
    });

    [Fact]
    public void Until_a_car_is_bought_the_back_key_leaves_both_pages_of_the_shop_as_the_back_arrow_does() =>
        HeadlessGame.Run(game =>
        {
            game.StartToMenu(() => SaveManager.Instance.SetString(TutorialManager.PrefsKey, "40.0")).Settle()
                .Press(Key.Escape).Settle();
            Dictionary<string, Action> ways = new()
            {
                ["arrow"] = () => game.Tap("InfoBar/Back"),
                ["key"] = () => game.Press(Key.Escape),
            };
            List<(string Way, bool OnCashPage, string Backs)> left = [];
            // Tries both ways out from both pages. Each round has to end at the dealer, because
            // the next one opens the shop from there.
            foreach ((string way, Action back) in ways)
            {
                foreach (bool onCashPage in (bool[])[false, true])
                {
                    // As a popup about the lack of cash would open it.
                    if (onCashPage)
                    {
                        MenuControl.Current.ShowShop(CurrencyType.Cash);
                    }
                    else
                    {
                        game.Tap("InfoBar/Shop");
                    }

                    game.Settle();

                    List<string> backs = [];
                    // Two steps are enough from either page, and the limit keeps a back that does
                    // nothing from looping for ever.
                    for (int i = 0; i < 2 && MenuScripts.CurrentPane == PaneType.Shop; i++)
                    {
                        back();
                        game.Settle();
                        backs.Add(MenuScripts.CurrentPane == PaneType.Shop
                            ? $"shop, main page {MenuControl.Current.shopPane.IsInMain}"
                            : $"{MenuScripts.CurrentPane}");
                    }

                    left.Add((way, onCashPage, string.Join(", then ", backs)));
                }
            }

            // Compared as one list, so a failure shows the whole path of each way out. The cash
            // page takes two steps, by way of the main page, and the main page takes one.
            Assert.Equal(
                [
                    ("arrow", false, "CarShop"), ("arrow", true, "shop, main page True, then CarShop"),
                    ("key", false, "CarShop"), ("key", true, "shop, main page True, then CarShop"),
                ],
                left);
        });

    [Fact]
    public void The_hub_takes_no_click_while_a_race_in_the_borrowed_car_is_loading() => HeadlessGame.Run(game =>
    {
        game.StartToMenu().Tap("main_label_race");
        // Checked at each step until the menu is gone, as a click during loading could otherwise
        // lead into the garage.
        while (MenuControl.instance is not null)
        {
            Assert.False(game.CanTap("MainPane/Garage"));
            game.Step();
        }
    });

    [Fact]
    public void The_player_leaves_the_daily_races_until_they_open_and_then_finds_today_wherever_the_list_was_left() =>
        HeadlessGame.Run(game =>
        {
            var player = new TutorialPlayer(game.StartToMenu());
            // Stops while the daily races can be opened but are not yet the lesson, so the visit
            // below is the player's own.
            player.PlayUntil(() => Tutorial.Step == TwoRacesAfterRanking && game.CanTap("MainPane/Daily"));
            game.Tap("MainPane/Daily").Settle();
            player.PlayUntil(() => Tutorial.Step == DailyRaceExplained && MenuScripts.CurrentPane == PaneType.Daily);

            // The list scrolled to the last day, and the clock set back past the chain's start.
            game.Settle().Drag("DailyPane/View", new Vector2(-900, 0)).Settle().MoveClock(TimeSpan.FromHours(-30));
            // Finish has to find today's race from this scrolled list and shifted clock.
            player.Finish();
        });

    [Fact]
    public void Losing_the_daily_race_that_ends_the_tutorial_starts_no_upgrade_lesson() => HeadlessGame.Run(game =>
    {
        // Stored step 90 makes the coming daily race the last of the tutorial. Losing it still
        // finishes the tutorial, and the upgrade lesson must stay unstarted.
        game.StartAfterTutorial(() => SaveManager.Instance.SetString(TutorialManager.PrefsKey, "90.0.40.40.40"));

        game.ReturnFromRace(RaceManager.Instance.GetDailyRaceGroup(1).GetCurrentRace(), won: false);

        Assert.Equal((TutorialFinished, UpgradeTutorialStep.NotStarted), (Tutorial.Step, Tutorial.UpgradeStep));
    });

    /// <summary>
    /// Steps 51 and 91 go back to 50 and 90, and a second field of 1 goes back to 0, so an
    /// explanation is given again after loading. Missing or unreadable later fields become 0, while
    /// an unreadable first field gives no record at all.
    /// </summary>
    [Theory]
    [InlineData("40.0", "40.0.0.0.0")]
    [InlineData("84.1.10.20.40", "84.0.10.20.40")]
    [InlineData("51.0.0.10.0", "50.0.0.10.0")]
    [InlineData("91.40.x", "90.40.0.0.0")]
    [InlineData("x.40", null)]
    public void A_record_is_saved_with_its_explained_steps_folded_back(string stored, string? saved) =>
        Assert.Equal(saved, TutorialRecord.Parse(stored)?.ToString());

    /// <summary>
    /// Plays one launch until the tutorial reaches a step outside the known ones and returns its
    /// number. A losing player still races properly at ZoneRaceExplained, as that step does not
    /// pass without a win.
    /// </summary>
    private static int PlayToANewStep(Playthrough launch, int[] known, bool loses)
    {
        var player = new TutorialPlayer(launch.StartToMenu()) { GivesUp = () => loses && Tutorial.Step != ZoneRaceExplained };
        player.PlayUntil(() => !known.Contains((int)Tutorial.Step));
        return (int)Tutorial.Step;
    }
}
