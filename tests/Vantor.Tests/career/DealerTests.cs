/*
 * Plays the dealer's buying, delivery and claiming flows through a headless game, and checks what
 * the player pays and which car is shown, used or claimed. Each test runs inside HeadlessGame.Run
 * and calls StartWith first, which sets the balances that the later sums rely on. Steps then mix
 * taps with direct calls to the managers and panes, for events that no tap can produce at that
 * moment. The career is static state, so assertions read it straight from PlayerData, CarManager
 * and Claim.
 */
using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

public sealed class DealerTests
{
    /// <summary>
    /// Looked up again at each use, so it follows MenuControl.Current instead of holding on to one
    /// pane.
    /// </summary>
    private static DealerPane Dealer => MenuControl.Current.dealerPane;

    [Fact]
    public void The_ring_opens_a_tier_on_the_second_tap_at_its_promotion_whose_price_is_what_is_paid() => HeadlessGame.Run(game =>
    {
        // The first tap on T2 only selects it: a second later the pane must still be in
        // ChooseFilter.
        game.StartWith(cash: 1_000_000, gold: 50).Tap("MainPane/Dealer").Tap("T2").WaitSeconds(1);
        Assert.Equal(DealerPane.State.ChooseFilter, Dealer.currentState);
        game.Tap("T2");
        CarData car = Dealer.currentCar;
        Assert.Equal(PromotionManager.Instance.GetNormalPromoCar(2), car.id);

        // The discount is a fraction of the cash price: 0.2 off 10,000 would give 8,000. The
        // result is rounded to whole cash, as the balance is compared exactly.
        int price = (int)MathF.Round(car.price.Cash * (1 - PromotionManager.Instance.GetNormalPromoDiscount(2, 1)));
        game.Tap("DealerPane/Buy").Tap("popup_buy").WaitUntil(() => !game.TryTap("level_up_collect"), "the level-ups");
        // Read after the level-ups are collected and before the skip, so that the skip's cost is
        // the only change in gold measured below.
        int gold = PlayerData.PremiumCurrency;
        game.Tap("DeliveryWindow/Skip").Tap("DealerPane/Use");
        Assert.True(price < car.price.Cash);
        Assert.Equal((1_000_000 - price, gold - car.deliverySkipCost), (PlayerData.Cash, PlayerData.PremiumCurrency));
        Assert.Equal((car.id, ""), (CurrentCar.carId, Claim.Instance!.ClaimCar));

        // Backing out returns to the same tier; leaving from a car falls back to the first.
        game.Press(Key.Escape).Tap("Browse");
        Assert.Equal(2, Dealer.currentCar.tier);
        game.Press(Key.Escape).Press(Key.Escape).Settle();
        // Opens the dealer directly on a car, without choosing a tier on the ring first.
        Dealer.SetForSpecificCar("14", anim: false);
        MenuControl.Current.ShowDealerClaim();
        game.Tap("InfoBar/Back").Insist("MainPane/Dealer").Tap("Browse");
        Assert.Equal(1, Dealer.currentCar.tier);
    });

    [Fact]
    public void A_price_pressed_twice_asks_once_and_a_car_already_owned_is_never_paid_for_again() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 1_000_000, gold: 0, () => PlayerData.Level = 20).BrowseTo("3");
        CarData car = Dealer.currentCar;

        // Both clicks land on the same pixel. Had the second opened another confirmation, it would
        // still be there to tap after the first was accepted.
        game.DoubleTap("DealerPane/Buy").Tap("popup_buy").Settle();
        Assert.False(game.TryTap("popup_buy"));
        Assert.Equal((1_000_000 - car.price.Cash, car.xpForBuying), (Wallet.Cash, PlayerData.Xp));

        // A confirmation still open when the car joins the collection another way charges nothing.
        game.Press(Key.Escape).Tap("NextCar").Tap("DealerPane/Buy");
        // Adds the car on show directly, while its confirmation is open. This takes no cash and
        // gives no XP, so the totals expected below are still those of the first car alone.
        CarManager.Instance.BuyCar(Dealer.currentCar.id, skipDelivery: true, colorId: 0);
        game.Tap("popup_buy").Settle();
        Assert.Equal((1_000_000 - car.price.Cash, car.xpForBuying), (Wallet.Cash, PlayerData.Xp));
    });

    [Fact]
    public void A_store_car_counts_once_and_only_when_its_own_product_completes() => HeadlessGame.Run(game =>
    {
        game.StartWith(cash: 0, gold: 0, () => PlayerData.Level = 20);
        Dealer.SetForSpecificCar("77", anim: false);
        MenuControl.Current.ShowDealerClaim();
        game.Tap("BuyFromStore").Tap("PurchaseSheet/Cancel");
        // Another product completes after the car's purchase was cancelled; XP still at 0 shows
        // that it was not taken for the car's.
        StoreManager.Instance.PurchaseItem(ShopData.FuelExtensionId);
        game.Tap("PurchaseSheet/Buy").Settle();
        Assert.Equal(0, PlayerData.Xp);

        game.Insist("BuyFromStore").Tap("PurchaseSheet/Buy").Settle();
        Assert.Equal(("77", Dealer.currentCar.xpForBuying), (CurrentCar.carId, PlayerData.Xp));
    });

    [Fact]
    public void Deliveries_that_end_behind_the_players_back_leave_the_showcase_alone_and_are_claimed_in_turn() =>
        HeadlessGame.Run(game =>
        {
            game.StartWith(cash: 0, gold: 0);
            CarManager.Instance.BuyCar("14", skipDelivery: false, colorId: 0);
            CarManager.Instance.BuyCar("3", skipDelivery: false, colorId: 0);
            game.BrowseTo("3").Tap("InfoBar/Car").Tap("GaragePane/Cars/Next").Settle();
            MenuControl.Current.ShowCustomize();
            // Waits three seconds past car 3's delivery, while car 14 is still on its way.
            game.WaitSeconds(CarManager.Instance.GetCar("3")!.deliveryTime + 3);
            Assert.Equal("1", MenuControl.Current.mainShowcase.currentCarId);

            // The other car is the only one still on its way, but the reminder that is due is not its own.
            MenuControl.Current.ShowPane(PaneType.Main, true);
            game.Tap("claim_pops").Settle();
            // Claiming opens the dealer on car 3, which has arrived, and the claim moves on to car
            // 14.
            Assert.Equal(("3", "14"), (Dealer.currentCar.id, Claim.Instance!.ClaimCar));
            Assert.True(game.CanTap("DealerPane/Use"));
        });

    /// <summary>
    /// The screen's name is also the prefix of its Skip and Use buttons' paths.
    /// </summary>
    [Theory]
    [InlineData("DealerPane")]
    [InlineData("GaragePane")]
    public void A_car_is_shown_there_the_moment_that_it_arrives_and_a_skip_pressed_then_charges_nothing(string screen) =>
        HeadlessGame.Run(game =>
        {
            game.StartWith(cash: 0, gold: 500);
            CarManager.Instance.BuyCar("3", skipDelivery: false, colorId: 0);
            PlayerCar car = CarManager.Instance.GetPlayerCar("3")!;
            DeliveryButtonGroup countdown;
            if (screen == "DealerPane")
            {
                game.BrowseTo("3");
                countdown = Dealer.deliveryGroup;
            }
            else
            {
                // Each try taps Next before it looks at the car, so the garage moves on at least
                // once.
                game.Insist("MainPane/Garage").WaitUntil(
                    () => game.TryTap("GaragePane/Cars/Next") && MenuControl.Current.garagePane.currentCar?.carId == "3", "car 3");
                countdown = MenuControl.Current.garagePane.deliveryButton;
            }

            game.WaitUntil(() => !car.IsBeingDelivered, "the delivery", car.Data.deliveryTime + 5);
            // Checked with no settling after the arrival, so the screen must already have changed.
            // The null stands for a countdown that is no longer in the scene.
            Assert.Equal(
                (null, false, true),
                (countdown.Owner.IsActiveInScene ? countdown.timeDisplay.Text : null, game.CanTap($"{screen}/Skip"),
                    game.CanTap($"{screen}/Use")));

            // A press on the skip that was on its way as the car arrived.
            countdown.SkipDeliveryAction();
            game.Settle();
            Assert.Equal(500, PlayerData.PremiumCurrency);
            Assert.True(game.CanTap($"{screen}/Use"));
        });

    [Fact]
    public void A_delivery_window_left_open_while_the_game_was_away_has_closed_once_the_car_is_there() =>
        HeadlessGame.Run(game =>
        {
            game.StartWith(cash: 1_000_000, gold: 500).BrowseTo("3").Tap("DealerPane/Buy").Tap("popup_buy")
                .WaitUntil(() => !game.TryTap("level_up_collect"), "the level-ups");
            DeliveryWindow window = MenuControl.Current.deliveryWindow;
            // The time left is exactly how long the game is then minimised, so the car arrives
            // while it is away.
            TimeSpan left = CarManager.Instance.GetPlayerCar("3")!.deliveryDate - Clock.Now;

            game.Minimise(left);
            Assert.Equal((false, true), (window.IsActive(), game.CanTap("DealerPane/Use")));

            // A press on the window's skip that was on its way as the car arrived.
            window.SkipAction();
            game.Settle();
            Assert.Equal(500, PlayerData.PremiumCurrency);
            Assert.Equal("3", Claim.Instance!.ClaimCar);
        });
}
