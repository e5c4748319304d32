/*
 * Plays the career through the menus by taps: racing, upgrading, buying cars, running short of
 * money or fuel, and beating a tier's last boss. Most steps check the pane, popup or wallet that a
 * tap leads to, and the first test carries its progress through two restarts. RaceOnTheStreet and
 * BeatLastBoss hold the shared routes. Both rely on the menu pane the player is on, so the taps
 * before a call have to lead to the right place.
 */
using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

public sealed class CareerLoopTests
{
    [Fact]
    public void A_player_races_upgrades_buys_paints_and_races_again_by_taps_and_keeps_it_all()
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            // The time of the untouched car is the measure for the engine upgrade that follows.
            int stockMillis = RaceOnTheStreet(player.StartWith(cash: 100_000, gold: 0)).playerResult!.timeMillis;
            player.Insist("MainPane/Upgrades").Tap("Tabs/Engine").Tap("UpgradePane/Buy").Tap("popup_buy").Insist("InfoBar/Back");
            Assert.True(RaceOnTheStreet(player).playerResult!.timeMillis < stockMillis);

            player.BrowseTo("3").Tap("NextPaint").Tap("DealerPane/Buy").Tap("popup_buy").Insist("DeliveryWindow/Wait");
            // The car is paid for but still on its way, so the player goes on in car 1.
            Assert.Equal("1", CurrentCar.carId);
            player.WaitSeconds(CarManager.Instance.GetCar("3")!.deliveryTime + 2).Press(Key.Escape);
        });

        (int Paint, string Decal, int Cash) kept = game.Restart().Read(player =>
        {
            player.Tap("claim_pops").Tap("DealerPane/Use").Tap("InfoBar/Back");
            // Colour 1 is the paint chosen with a single NextPaint at the dealer; the customizing
            // below moves on to 2.
            Assert.Equal(("3", 1), (CurrentCar.carId, CurrentCar.currentColorId));
            player.Insist("MainPane/Customize").Tap("Paint/Next").Tap("Decal/Next").Tap("CustomizeCarPane/Buy").Tap("popup_buy");

            CarParams raced = RaceOnTheStreet(player.Insist("InfoBar/Back")).playerCarParams;
            Assert.Equal(("3", 2), (raced.id, raced.colorId));
            Assert.NotEqual(CurrentCar.GetDefaultDecal().decalId, raced.decalId);
            // Cash is read after the race has paid out, so the next launch must also have kept the
            // reward.
            return (raced.colorId, raced.decalId, PlayerData.Cash);
        });

        game.Restart().Play(_ =>
        {
            Assert.Equal(kept, (CurrentCar.currentColorId, CurrentCar.GetCurrentDecalId(), PlayerData.Cash));
            Assert.Equal(1, CarManager.Instance.GetPlayerCar("1")!.GetUsedUpgradeStage(UpgradeType.Engine));
            // The delivery was claimed in the launch before and must not be announced again.
            Assert.Null(PopupBody);
        });
    }

    [Fact]
    public void What_the_player_cannot_afford_or_enter_explains_itself_leads_on_and_costs_nothing() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 100, gold: 1, () =>
        {
            RaceManager.Instance.UnlockedTier = 3;
            FirstTier.bossRaceGroup.CurrentTotalStep = FirstTier.bossRaceGroup.MaxStep;
            CurrentCar.SetAllUpgrades(4);
            CarManager.Instance.BuyCar("6", skipDelivery: false, colorId: 0);
        });
        // Taken after the setup, so that it serves as the measure for all the refusals below.
        var before = Wallet;

        game.BrowseTo("3").Tap("DealerPane/Buy");
        Assert.Equal("popup_not_enough_cash_body", PopupBody);
        Assert.NotNull(game.Tap("popup_go_shop").Settle().Find("CashPacks"));

        // Back through the shop's front page to the dealer.
        game.Press(Key.Escape).Press(Key.Escape).StepTo("6");
        Assert.False(game.CanTap("DealerPane/Use"));
        // One gold is too little to skip the delivery, so the car must stay on its way.
        game.Tap("DealerPane/Skip").Step();
        Assert.Equal("popup_not_enough_gold_body", PopupBody);
        Assert.NotNull(game.Tap("popup_go_shop").Settle().Find("GoldPacks"));
        Assert.True(CarManager.Instance.GetPlayerCar("6")!.IsBeingDelivered);

        game.Press(Key.Escape).Press(Key.Escape).Tap("InfoBar/Back").Tap("InfoBar/Back");
        // With all upgrades at stage 4 the car can't enter this race as it is, and the popup
        // offers to change that.
        game.Tap("MainPane/Race").Launch("Tier1/RaceModified");
        Assert.True(game.CanTap("popup_modified_manual"));

        game.Tap("popup_okay").Tap("NextTier").WaitSeconds(1).Launch("Tier2/RaceBoss").Tap("popup_car_buy").Settle();
        // The popup leads to the dealer with a car of the race's tier already in view, not merely
        // to the shop.
        Assert.Equal((PaneType.CarShop, 2), (MenuScripts.CurrentPane, MenuControl.Current.dealerPane.currentCar.tier));
        Assert.Equal(before, Wallet);

        // An empty tank sends the race button to the mechanic, where the single gold doesn't buy a
        // refill either. Only the fuel spent here may differ from the first wallet.
        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        game.Tap("InfoBar/Back").Insist("MapPane/Race").Tap("MechanicPane/Refill");
        Assert.Equal("popup_not_enough_gold_body", PopupBody);
        Assert.Equal(before with { Fuel = 0 }, Wallet);
        Assert.Null(Race.current);
    });

    [Fact]
    public void The_ninth_boss_win_offers_the_car_once_then_rolls_the_map_and_greets_once() => HeadlessGame.Run(game =>
    {
        BeatLastBoss(game);
        // Without the bar, the offer can be left only through its own close button or Escape,
        // which both ask first.
        Assert.Null(game.Find("InfoBar"));

        // Another product that completes meanwhile is not the car.
        StoreManager.Instance.PurchaseItem(ShopData.FuelExtensionId);
        game.Tap("PurchaseSheet/Buy").Insist("BossCarPane/Close").Tap("popup_no").Settle();
        // Answering no keeps the offer open; only the yes below clears the pending tier.
        Assert.Equal((PaneType.BossCar, "1"), (MenuScripts.CurrentPane, CurrentCar.carId));
        game.Press(Key.Escape).Tap("popup_yes").Settle();
        Assert.Null(PromotionManager.Instance.PendingBossCarTier);

        MapPane map = MenuControl.Current.mapPane;
        game.Insist("MainPane/Race").WaitSeconds(4);
        // After 4 s the map still shows the first tier and takes no input; by 5.5 s it has moved
        // to the second and greets the player.
        Assert.Equal((0, false), (map.currentTierIndex, MenuControl.InputEnabled));
        game.WaitSeconds(1.5f);
        Assert.Equal((1, "tier2_boss_hello"), (map.currentTierIndex, PopupBody));
        game.Tap("popup_ok");
        Assert.Equal("popup_unlocked_limited", PopupBody);

        game.Tap("popup_ok");
        // Loading the menu again would replay the move and the greeting if they weren't
        // remembered. Six seconds is longer than the whole sequence took, and the map pane is
        // fetched anew because the scene has built another.
        Stage.Load(MenuControl.SceneName);
        game.Step(2).Insist("MainPane/Race").WaitSeconds(6);
        Assert.Equal((1, null), (MenuControl.Current.mapPane.currentTierIndex, PopupBody));
    });

    [Fact]
    public void A_bought_boss_car_is_selected_in_the_garage_with_no_way_back_to_the_offer() => HeadlessGame.Run(game =>
    {
        BeatLastBoss(game).Tap("BossCarPane/Buy").Tap("PurchaseSheet/Buy").WaitSeconds(1);
        Assert.Equal(PaneType.Garage, MenuScripts.CurrentPane);
        Assert.Equal(GameData.instance.shopData.GetBossCar(1)!.carId, MenuControl.Current.garagePane.currentCar!.carId);

        // Back must lead to the main pane, as the offer that was open before has been used up.
        game.Insist("InfoBar/Back").Settle();
        Assert.Equal(PaneType.Main, MenuScripts.CurrentPane);
    });

    /// <summary>
    /// Starts a new career, wins the tier's last boss race in a fully upgraded car and ends on the
    /// open offer of the boss car, with no cash or gold.
    /// </summary>
    private static Playthrough BeatLastBoss(Playthrough game)
    {
        game.StartWith(cash: 0, gold: 0, () => CurrentCar.SetAllUpgrades(5));
        // This must come before GetCurrentRace, which then returns the deciding race.
        FirstTier.bossRaceGroup.SetDebugAlmostWon();
        game.LoadRace(FirstTier.bossRaceGroup.GetCurrentRace());
        Assert.True(game.DriveRace().HasPlayerWon());

        game.WaitForScene(BossMenuLoader.SceneName).Tap("ResultsPane/Skip");
        Assert.Equal("popup_boss_car_intro", PopupBody);
        return game.Tap("popup_sure").Settle();
    }

    /// <summary>From the hub and back; the reward must have been paid.</summary>
    private static Race RaceOnTheStreet(Playthrough game)
    {
        Race race = game.Insist("MainPane/Race").Launch("Tier1/RaceZone").DriveRace();
        // Read after the drive but before the results, since the reward is added in between. It is
        // thus paid before Collect is tapped, and the expected sum depends on whether the race was
        // won.
        int cash = PlayerData.Cash;
        game.WaitForScene(MenuControl.SceneName).Tap("ResultsPane/Skip");
        Assert.Equal(cash + race.GetTotalReward(race.HasPlayerWon()).Cash, PlayerData.Cash);

        game.Insist("ResultsPane/Collect");
        return race;
    }
}
