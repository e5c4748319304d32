/*
 * Checks the places where a player spends money on the car: the upgrade screen with its
 * deliveries, the mechanic and the shop. The tests buy through taps and then compare the fitted
 * stage, the balance and the open popup. Many aim at the frame in which a delivery ends, reached
 * by moving the device's clock or by minimising the game for the time left. Others call an action
 * directly, as a press would that was already on its way when the screen changed, and expect it to
 * charge nothing.
 */
using System.Globalization;
using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

public sealed class WorkshopTests
{
    /// <summary>
    /// Looked up on each use.
    /// </summary>
    private static UpgradePane Upgrades => MenuControl.Current.upgradePane;

    /// <summary>A player of level 20 whose car has every part at stage 3, so that stage 4 is for sale on each tab.</summary>
    private static Playthrough StartHalfUpgraded(Playthrough game, int cash, int gold) => game.StartWith(cash, gold, () =>
    {
        PlayerData.Level = 20;
        CurrentCar.SetAllUpgrades(3);
    });

    [Fact]
    public void Cash_upgrades_wait_for_delivery_gold_ones_do_not_and_too_much_power_is_warned_of() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 100_000, gold: 100, () =>
        {
            PlayerData.Level = 20;
            CurrentCar.SetAllUpgrades(3);
            // Poor tires under a strong turbo are what brings up the wheelspin warning below.
            CurrentCar.SetOwnedUpgradeStage(UpgradeType.Tires, 1, forceNoDelivery: true);
        });
        Upgrade body = CurrentCar.Data.GetUpgrade(UpgradeType.Body, 4);
        Upgrade turbo = CurrentCar.Data.GetUpgrade(UpgradeType.Turbo, 4);

        // Paying in cash opens the delivery window, and the back key closes it. The part is owned
        // but not fitted, so the car still runs on stage 3 and the upgrade screen offers to skip
        // the wait.
        game.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").Settle().Press(Key.Escape);
        Assert.Equal((3, true), (CurrentCar.GetUsedUpgradeStage(UpgradeType.Body), game.CanTap("UpgradePane/Skip")));
        // Two seconds more than the delay, so the part has arrived.
        game.WaitSeconds(body.deliveryDelay + 2);
        Assert.Equal((4, false), (CurrentCar.GetUsedUpgradeStage(UpgradeType.Body), game.CanTap("UpgradePane/Skip")));

        // Declining the warning, by button or by key, brings it back.
        game.Tap("PreviousPart").Tap("BuyGold").Tap("popup_no").Tap("BuyGold").Step().Press(Key.Escape).Tap("BuyGold").Step();
        Assert.Equal("popup_warning_wheelspin", PopupBody);
        // The first press accepts the warning and the second confirms the price; both buttons have
        // the same name.
        game.Tap("popup_buy").Tap("popup_buy");
        // Gold fits the part without a delivery, and the screen moves on to the next stage for
        // sale.
        Assert.Equal((4, 5), (CurrentCar.GetUsedUpgradeStage(UpgradeType.Turbo), Upgrades.currentUpgradeStage));
        // The body took only cash and the turbo only gold, and the two declined attempts cost
        // nothing.
        Assert.Equal((100_000 - body.price.Cash, 100 - turbo.price.PremiumCurrency), (Wallet.Cash, Wallet.Gold));
        Assert.Equal(body.xp + turbo.xp, PlayerData.Xp);

        // From stage 5 back to stage 3, which is owned and can be fitted again in place of 4. Once
        // it is fitted, the button is gone.
        game.Tap("Stages/Previous").Tap("Stages/Previous").Tap("Fit");
        Assert.Equal((3, false), (CurrentCar.GetUsedUpgradeStage(UpgradeType.Turbo), game.CanTap("Fit")));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_delivery_window_closes_in_the_frame_that_the_part_arrives_and_a_skip_then_charges_nothing(bool away) =>
        HeadlessGame.Run(game =>
        {
            StartHalfUpgraded(game, cash: 100_000, gold: 100);
            game.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").Settle();
            DeliveryWindow window = MenuControl.Current.deliveryWindow;
            // Taken from the part's own delivery date, so the test holds whatever the delay is.
            TimeSpan left = CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate - Clock.Now;
            if (away)
            {
                // Away for exactly the time left, so the part is due as the game comes back.
                game.Minimise(left);
            }
            else
            {
                // The device's clock alone moves on: the window goes by the part's own time, not by a timer of its own.
                game.MoveClock(left - TimeSpan.FromMilliseconds(30)).Step();
                // The 30 ms must outlast this first frame and run out in the next, so the length
                // of a frame matters: one much longer or shorter breaks the test.
                Assert.Equal((true, 3), (window.IsActive(), CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));
                game.Step();
            }

            Assert.Equal((false, 4), (window.IsActive(), CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));

            // A press on the window's skip that was on its way as the part arrived.
            window.SkipAction();
            game.Settle();
            // There was gold enough for a skip, so an unchanged 100 shows that none was charged.
            Assert.Equal((4, 100), (CurrentCar.GetUsedUpgradeStage(UpgradeType.Body), Wallet.Gold));
        });

    /// <summary>
    /// The part is bought with a delivery, and the device's clock is set to just before it arrives, where the player is;
    /// one frame later it is there. Game time hardly moves meanwhile, as in a paused race or a game that was away.
    /// </summary>
    [Theory]
    [InlineData("MainPane")]
    [InlineData("UpgradePane")]
    [InlineData("UpgradePane/Engine")]
    [InlineData("GaragePane")]
    [InlineData("race")]
    [InlineData("away")]
    public void A_bought_part_is_fitted_in_the_frame_that_it_arrives_wherever_the_player_is(string where) =>
        HeadlessGame.Run(game =>
        {
            StartHalfUpgraded(game, cash: 100_000, gold: 0);
            // The last back key closes only the delivery window, which leaves the player on the
            // upgrade screen. The cases below go on from there.
            game.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").Settle().Press(Key.Escape);
            if (where is "MainPane" or "GaragePane")
            {
                // One more step back, from the upgrade screen to the main one.
                game.Press(Key.Escape).Settle();
            }

            if (where == "GaragePane")
            {
                game.Insist("MainPane/Garage").Settle();
            }
            else if (where == "UpgradePane/Engine")
            {
                // On another part's tab the body is not the part on display, yet it has to be
                // fitted just the same.
                game.Tap("Tabs/Engine").Settle();
            }
            else if (where == "race")
            {
                game.LoadRace(FirstTier.zoneRaceGroup.GetCurrentRace()).WaitForScene(RaceLoader.RaceSceneName);
            }

            TimeSpan left = CurrentCar.upgradeStatuses[UpgradeType.Body].deliveryDate - Clock.Now;
            if (where == "away")
            {
                game.Minimise(left);
            }
            else
            {
                // The part is not there in the first frame and is in the second, as the two checks
                // around the next step show.
                game.MoveClock(left - TimeSpan.FromMilliseconds(30)).Step();
                Assert.Equal(3, CurrentCar.GetUsedUpgradeStage(UpgradeType.Body));
                game.Step();
            }

            Assert.Equal(4, CurrentCar.GetUsedUpgradeStage(UpgradeType.Body));
            string rating = $"{CurrentCar.GetRating()}";
            // Only these screens show the car's figures. Elsewhere there is nothing to read, and
            // the rating is compared with itself.
            StatDisplayGroup? stats = where switch
            {
                "GaragePane" => MenuControl.Current.garagePane.statDisplay,
                "UpgradePane" or "UpgradePane/Engine" => Upgrades.statDisplay,
                _ => null,
            };
            Assert.Equal(rating, stats?.ratingDisplay!.display.Text ?? rating);
            if (where == "MainPane")
            {
                // The rating on the top bar has to follow in the same frame too.
                Assert.Equal(rating, InfoBar.instance!.carDisplay.rankDisplay.Text);

                // A race set up in that frame or after it is driven with the part.
                MenuControl.Current.GoRace(FirstTier.zoneRaceGroup.GetCurrentRace());
                // The race takes its own copy of the stages when it is set up, so an old stage
                // here would be driven for the whole race.
                Assert.Equal(4, Race.current!.playerCarParams.upgradeLevels.GetVal(UpgradeType.Body));
            }
        });

    /// <summary>The garage and the upgrade screen show the same car's numbers alike, thousands grouped in both.</summary>
    [Fact]
    public void The_garage_and_the_upgrade_screen_show_every_stat_alike() =>
        HeadlessGame.Run(game =>
        {
            StartHalfUpgraded(game, cash: 100_000, gold: 0);
            game.Tap("MainPane/Upgrades").Settle();
            string[] upgrades = Numbers(Upgrades.statDisplay);
            game.Press(Key.Escape).Settle().Insist("MainPane/Garage").Settle();
            string[] garage = Numbers(MenuControl.Current.garagePane.statDisplay);

            // Guards the comparison below, which two empty lists would pass as well.
            Assert.Equal(4, garage.Length);
            Assert.Equal(upgrades, garage);
            // At least one figure must reach the thousands, or the grouping would go untested:
            // "1,234" has five characters, "1234" only four.
            Assert.Contains(garage, number => number.Length > 4);
        });

    [Fact]
    public void A_part_is_shown_fitted_the_moment_that_it_arrives_and_a_skip_pressed_then_charges_nothing() =>
        HeadlessGame.Run(game =>
        {
            StartHalfUpgraded(game, cash: 100_000, gold: 1000);
            Upgrade body = CurrentCar.Data.GetUpgrade(UpgradeType.Body, 4);
            DeliveryButtonGroup countdown = Upgrades.deliveryButtonGroup;

            game.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").Settle().Press(Key.Escape);
            // Waits frame by frame and stops at the first one in which the part is no longer on
            // its way. The checks then see that very frame, with no time for the screen to catch
            // up.
            game.WaitUntil(() => !CurrentCar.IsUpgradeBeingDelivered(UpgradeType.Body), "the part", body.deliveryDelay + 5);
            // A countdown still on screen would give its text here in place of null.
            Assert.Equal(
                (null, false, false, 4),
                (countdown.Owner.IsActiveInScene ? countdown.timeDisplay.Text : null, game.CanTap("UpgradePane/Skip"),
                    game.CanTap("Fit"), CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));

            // A press on the skip that was on its way as the part arrived.
            countdown.SkipDeliveryAction();
            // Gives a charge or a popup set off by the late press time to show.
            game.Settle();
            Assert.Equal((1000, 4), (Wallet.Gold, CurrentCar.GetUsedUpgradeStage(UpgradeType.Body)));
        });

    [Fact]
    public void A_price_pressed_twice_asks_once_and_a_confirmation_pays_only_for_the_stage_it_asked_about() =>
        HeadlessGame.Run(game =>
        {
            StartHalfUpgraded(game, cash: 0, gold: 1000);
            Upgrade nitro = CurrentCar.Data.GetUpgrade(UpgradeType.Nitro, 4);

            game.Tap("MainPane/Upgrades").Tap("Tabs/Nitro").DoubleTap("UpgradePane/BuyGold").Tap("popup_buy").Settle();
            // The second tap must not have left another confirmation behind the first.
            Assert.False(game.TryTap("popup_buy"));
            Assert.Equal((4, 5), (CurrentCar.GetUsedUpgradeStage(UpgradeType.Nitro), Upgrades.currentUpgradeStage));
            Assert.Equal(1000 - nitro.price.PremiumCurrency, Wallet.Gold);

            // Should the stage be bought behind an open confirmation, the display moves on, and the confirmation
            // must not take the next stage at this one's price.
            game.WaitUntil(() => !game.TryTap("level_up_collect"), "the level-ups").Tap("Tabs/Body").Tap("BuyGold");
            // The confirmation for stage 4 is still open. Owning that stage now and refreshing the
            // screen makes stage 5 the one on display.
            CurrentCar.SetOwnedUpgradeStage(UpgradeType.Body, 4, forceNoDelivery: true);
            Upgrades.SetUpgrade(UpgradeType.Body);
            // Read only now, after the nitro and the level-ups have changed the balance.
            int gold = Wallet.Gold;
            game.Tap("popup_buy").Settle();
            // Confirming neither buys stage 5 nor pays again for stage 4.
            Assert.Equal((4, gold), (CurrentCar.GetMaxOwnedStage(UpgradeType.Body, true), Wallet.Gold));
        });

    [Fact]
    public void Skipping_a_delivery_counts_the_rating_on_to_what_the_next_stage_gives() => HeadlessGame.Run(game =>
    {
        StartHalfUpgraded(game, cash: 100_000, gold: 1000);
        TextRenderer rating = Upgrades.statDisplay.ratingDisplay!.display;

        // The skip is pressed in the delivery window itself, and the next lines run before the
        // count has ended.
        game.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").Tap("DeliveryWindow/Skip");
        (int fitted, int next) = (CurrentCar.GetRating(), CurrentCar.GetRating(UpgradeType.Body, 5));
        Assert.Equal(4, CurrentCar.GetUsedUpgradeStage(UpgradeType.Body));
        // Still counting: at least the rating with stage 4 fitted, and not yet the one that stage
        // 5 would give. The parse accepts no thousands separator, so the rating has to be shown as
        // plain digits.
        Assert.InRange(int.Parse(rating.Text, CultureInfo.InvariantCulture), fitted, next - 1);
        game.Settle();
        // The screen has moved on to stage 5, so the count ends on the rating with that stage and
        // not on the car's present one.
        Assert.Equal($"{next}", rating.Text);
    });

    [Fact]
    public void The_mechanic_sells_boosts_and_fuel_and_his_free_offers_close_before_he_does() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 100);
        MechanicData offers = GameData.instance.mechanic;
        // Makes room in the tank, which both fuel offers need.
        PlayerData.TrySpendingFuel(3);
        // The back key closes only the free offers, and the refill behind them can then be
        // pressed.
        game.Tap("InfoBar/Fuel").Tap("MechanicPane/FreeFuel").Press(Key.Escape).Tap("MechanicPane/Refill").Settle();
        Assert.Equal((0, 100 - offers.fullRefillCost, PlayerData.MaxFuel), Wallet);
        Assert.Equal(PaneType.Main, MenuScripts.CurrentPane);

        // Left by the top bar, the free offers must not cover the boosts and trap the player there.
        game.Tap("InfoBar/Fuel").Tap("MechanicPane/FreeFuel").Tap("InfoBar/Shop").Settle();
        // Opened from the shop this time, which is why the back key leads there below.
        MenuControl.Current.ShowMechanic();
        game.Tap("Boost2").Tap("popup_buy").Press(Key.Escape).Settle();
        // The second boost has index 1 in the data.
        Assert.Equal((offers.boosts[1].raceCount, PaneType.Shop), (PlayerData.MechanicRaces, MenuScripts.CurrentPane));
        Assert.Equal(100 - offers.fullRefillCost - offers.boosts[1].premiumCost, PlayerData.PremiumCurrency);
    });

    /// <summary>The video pays in fuel, so on a full tank, or with unlimited fuel, it waits for room as following does.</summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    [InlineData(10, true, false)]
    public void The_mechanics_video_plays_only_into_a_tank_with_room_and_a_full_one_is_refilled_for_nothing(
        int fuel, bool unlimited, bool plays) => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 100, () => PlayerData.UnlimitedFuel = unlimited);
        // Spends whatever is above the wanted level, so a row of 9 leaves room for one unit in a
        // tank of 10.
        PlayerData.TrySpendingFuel(PlayerData.Fuel - fuel);
        MechanicPane mechanic = MenuControl.Current.mechanicPane;
        // The button shows this text in place of the offer when there is no room, in whatever
        // language the test runs.
        string tankFull = LocalizationManager.GetText("fuel_go_tank_full");
        MenuControl.Current.ShowMechanic(MechanicPane.Mode.Fuel);
        game.Tap("MechanicPane/FreeFuel").Settle();
        Assert.Equal(plays, game.TextOf("Watch") != tankFull);

        // Even a press that reaches the offer then plays nothing.
        mechanic.CallLater(nameof(mechanic.WatchAction), 0);
        // Two frames let the queued call run and an advert card appear.
        game.Step(2);
        Assert.Equal(plays, game.Find("AdCard") is not null);
        if (plays)
        {
            // The fuel that the video pays fills the tank, and the offer waits from then on.
            game.WaitSeconds(AdCard.VideoSeconds + 0.2f).Tap("AdCard/Close").WaitSeconds(1);
            Assert.Equal((PlayerData.MaxFuel, tankFull), (PlayerData.Fuel, game.TextOf("Watch")));
        }

        // By now the tank is full or the fuel unlimited in each case, so the refill must take no
        // gold and ask nothing.
        mechanic.FullRefillAction();
        game.Settle();
        Assert.Equal((100, null), (PlayerData.PremiumCurrency, PopupBody));
    });

    [Fact]
    public void A_boost_pressed_twice_asks_once_and_a_mechanic_already_hired_is_not_paid_again() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 100);
        MechanicData offers = GameData.instance.mechanic;
        MenuControl.Current.ShowMechanic();
        game.DoubleTap("Boost2").Tap("popup_buy").Settle();
        // A second confirmation left open here could be paid as well.
        Assert.False(game.TryTap("popup_buy"));
        Assert.Equal((offers.boosts[1].raceCount, 100 - offers.boosts[1].premiumCost), (PlayerData.MechanicRaces, Wallet.Gold));

        // A confirmation still open when the mechanic is hired another way charges nothing.
        PlayerData.SetMechanicRaces(0);
        game.Press(Key.Escape).Settle();
        MenuControl.Current.ShowMechanic();
        game.Tap("Boost1");
        // Hires the mechanic behind the open confirmation for the first boost.
        PlayerData.SetMechanicRaces(offers.boosts[1].raceCount);
        game.Tap("popup_buy").Settle();
        // The same values as after the first purchase: the races were not replaced by those of the
        // first boost, and only one price has been paid.
        Assert.Equal((offers.boosts[1].raceCount, 100 - offers.boosts[1].premiumCost), (PlayerData.MechanicRaces, Wallet.Gold));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_sells_the_pack_that_was_pressed_unless_offline(bool online) => HeadlessGame.Run(
        game =>
        {
            game.StartWith(cash: 0, gold: 0).Tap("InfoBar/Shop").Tap("Front/Gold").Tap("GoldPacks/Pack2");
            // Offline no purchase sheet opens, so this tap is allowed to find nothing.
            game.TryTap("PurchaseSheet/Buy");
            game.Settle();
            // The second pack on the screen has index 1 in the list.
            ShopData.Item pack = GameData.instance.shopData.GetNormalItemsByType(CurrencyType.Premium)[1];
            // The free part of the pack is credited together with the paid one.
            Assert.Equal(online ? (pack.amount + pack.freeAmount).PremiumCurrency : 0, Wallet.Gold);
            Assert.Equal(!online, PopupBody == "popup_no_net");
        },
        new() { Settings = online ? null : """{ "online": false }""" });

    /// <summary>
    /// Finds the figures by the type of the public fields, so a new StatDisplay field is compared
    /// without a change here, though the expected count of 4 then has to follow. Each such field
    /// must be assigned, as a null one throws.
    /// </summary>
    private static string[] Numbers(StatDisplayGroup stats) =>
        [.. typeof(StatDisplayGroup).GetFields().Where(field => field.FieldType == typeof(StatDisplay))
            .Select(field => ((StatDisplay)field.GetValue(stats)!).valueDisplay.Text)];
}
