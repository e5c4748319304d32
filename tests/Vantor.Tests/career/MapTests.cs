using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

public sealed class MapTests
{
    private static MapPane Map => MenuControl.Current.mapPane;

    [Fact]
    public void Swipes_turn_pages_a_first_tap_selects_and_the_map_reopens_on_the_kind_last_raced() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0, () => CurrentCar.SetAllUpgrades(5)).Tap("MainPane/Race");
        Assert.Equal(MapItem.Type.RaceBoss, Map.lastSelectedRaceItem!.type);

        game.Drag("Tier1/RaceZone", new Vector2(400, 0)).WaitSeconds(1);
        game.Drag("Tier1/RaceZone", new Vector2(-135, 0)).WaitSeconds(1);
        Assert.Equal(0, Map.currentTierIndex);
        game.Drag("Tier1/RaceZone", new Vector2(-300, 0)).WaitSeconds(1);
        Assert.Equal((1, MapItem.Type.RaceBoss), (Map.currentTierIndex, Map.lastSelectedRaceItem.type));
        Assert.True(game.Shows("Beat the Tier 1 bosses") && !game.CanTap("MapPane/Race"));

        game.Tap("PreviousTier").WaitSeconds(1).Tap("Tier1/RaceZone").Tap("Ranks/Amateur");
        Assert.Null(Race.current);
        game.Tap("Tier1/RaceZone");
        Assert.Same(FirstTier.zoneRaceGroup.GetRace(ZoneRaceData.Rank.Amateur), Race.current!.raceData);

        game.DriveRace();
        game.WaitForScene(MenuControl.SceneName).Tap("ResultsPane/Skip").Insist("Collect").Insist("MainPane/Race").Settle();
        Assert.Equal(MapItem.Type.RaceZone, Map.lastSelectedRaceItem!.type);
    });

    [Fact]
    public void Pins_wear_their_own_tier_and_a_car_from_below_may_only_enter_as_a_rookie() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0, () => RaceManager.Instance.UnlockedTier = 2).Tap("MainPane/Race");
        game.Tap("NextTier").WaitSeconds(1).Tap("Tier2/RaceZone").Tap("Ranks/Amateur");
        Assert.Equal(ZoneRaceData.Rank.Rookie, Map.CurrentPage.tierData.zoneRaceGroup.Rank);

        Sprite pin = MenuSprites.Instance.tierPins[1];
        Assert.Same(pin, Map.CurrentPage.Owner.GetInChildren<RaceSingleContestPin>()!.background.Sprite);
        Assert.Same(pin, Map.CurrentPage.Owner.GetInChildren<RaceLimitedPin>()!.background.Sprite);
    });

    [Fact]
    public void A_race_with_nothing_beside_its_figures_spreads_them_up_to_the_race_button() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0).Tap("MainPane/Race").WaitSeconds(0.5f);
        Assert.Equal(MapItem.Type.RaceBoss, Map.lastSelectedRaceItem!.type);
        float bossGap = PrizeToRaceButton();

        // A street race has its rank chooser there.
        game.Tap("Tier1/RaceZone").WaitSeconds(0.3f);
        Assert.InRange(bossGap, 0, PrizeToRaceButton() / 2);

        static float PrizeToRaceButton() =>
            Map.raceInfoBar.raceButton.Owner.Get<BoxCollider>()!.WorldBounds.Min.X
            - Map.raceInfoBar.infoDisplays.cashRewardDisplay!.Owner.Position.X;
    });

    [Fact]
    public void Quick_upgrades_hold_for_one_race_and_leave_nothing_behind() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0, () =>
        {
            RaceManager.Instance.UnlockedTier = 3;
            FirstTier.bossRaceGroup.CurrentTotalStep = FirstTier.bossRaceGroup.MaxStep;
            CurrentCar.SetAllUpgrades(4);
        });
        int rating = CurrentCar.GetRating();
        game.Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap("popup_modified_manual");
        game.Tap("Turbo 0").Tap("Body 5").Tap("QuickUpgradesWindow/Race");
        Assert.Equal(0, CurrentCar.GetUsedUpgradeStage(UpgradeType.Turbo));
        Assert.Equal(4, CurrentCar.GetUsedUpgradeStage(UpgradeType.Body));
        Assert.Null(Race.current);
        game.Press(Key.Escape);
        Assert.Equal(rating, CurrentCar.GetRating());

        game.Tap("MapPane/Race").Tap("popup_modified_manual");
        Array.ForEach(UpgradePane.upgradeOrder, type => game.Tap($"{type} 1"));
        Assert.True(game.Tap("QuickUpgradesWindow/Race").DriveRace().playerCarParams.Rating < rating);

        game.WaitForScene(MenuControl.SceneName).Tap("ResultsPane/Skip").Insist("Collect").Insist("MainPane/Garage").Settle();
        Assert.Equal((rating, false), (CurrentCar.GetRating(), CarManager.Instance.suppressAutomaticFitting));
    });

    /// <summary>
    /// The body's last stage is on its way when a race capped below the car's rating is launched, and arrives while the
    /// stages are lowered: during the race, or while the quick upgrades are open, which they leave by the back key or by
    /// the game ending without warning after a stage was tapped there. The stages put back keep it, and so does the next
    /// start.
    /// </summary>
    [Theory]
    [InlineData("popup_modified_auto", "race")]
    [InlineData("popup_modified_manual", "race")]
    [InlineData("popup_modified_manual", "back key")]
    [InlineData("popup_modified_manual", "killed")]
    public void Stages_put_back_after_a_race_keep_a_part_that_arrived_meanwhile(string adjustment, string end)
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartWithTheBodysLastStageOnItsWay();
            player.Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap(adjustment);
            if (adjustment == "popup_modified_manual" && end == "race")
            {
                Array.ForEach(UpgradePane.upgradeOrder, type => player.Tap($"{type} 1"));
                player.Tap("QuickUpgradesWindow/Race");
            }

            if (end == "race")
            {
                player.WaitForScene(RaceLoader.RaceSceneName);
            }

            player.MoveClock(CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate - Clock.Now).Step();
            if (end == "race")
            {
                player.DriveRace();
                player.WaitForScene(MenuControl.SceneName).Tap("ResultsPane/Skip").Insist("Collect").Insist("MainPane/Garage");
            }
            else if (end == "back key")
            {
                player.Press(Key.Escape);
            }
            else
            {
                // The tap stores the car, and the save reaches the disk two seconds later.
                player.Tap("Tires 1").WaitSeconds(3);
            }

            player.Settle();
            if (end != "killed")
            {
                Assert.Equal("4444544", CurrentCar.GetUsedUpgrades().ToShortString());
            }
        });

        (end == "killed" ? game.Kill() : game.Close()).Play(player => player.StartToMenu().WaitSeconds(1));
        game.Play(_ => Assert.Equal(5, CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));
    }

    /// <summary>
    /// The game ends while the stages are lowered for a race capped below the car's rating: in the quick upgrades after
    /// stages were tapped there, closed or killed, or during the race that they or the automatic adjustment lowered the
    /// stages for. The body's last stage arrives while the game is closed. The next start puts the stages back with it.
    /// </summary>
    [Theory]
    [InlineData("popup_modified_manual", "window", false)]
    [InlineData("popup_modified_manual", "window", true)]
    [InlineData("popup_modified_manual", "race", false)]
    [InlineData("popup_modified_auto", "race", false)]
    public void Stages_lowered_for_a_race_come_back_at_the_next_start_when_the_game_ended_before_it_put_them_back(
        string adjustment, string where, bool killed)
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartWithTheBodysLastStageOnItsWay().Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap(adjustment);
            if (adjustment == "popup_modified_manual")
            {
                Array.ForEach(UpgradePane.upgradeOrder, type => player.Tap($"{type} 1"));
                if (where == "race")
                {
                    player.Tap("QuickUpgradesWindow/Race");
                }
            }

            if (where == "race")
            {
                player.WaitForScene(RaceLoader.RaceSceneName);
            }

            // A killed game keeps what reached the disk, two seconds after the last stage was stored.
            player.WaitSeconds(3);
            Assert.NotEqual("4444444", CurrentCar.GetUsedUpgrades().ToShortString());
        });

        TimeSpan away = TimeSpan.FromHours(1);
        (killed ? game.Kill(away) : game.Close(away)).Play(player => player.StartToMenu().WaitSeconds(1));
        game.Play(_ => Assert.Equal(
            ("4444544", false, true),
            (CurrentCar.GetUsedUpgrades().ToShortString(), CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body),
                CarManager.Instance.preRacePlayerUpgrades is null)));
    }
}
