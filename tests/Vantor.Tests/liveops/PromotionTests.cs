/*
 * Checks the car offers: the dealer's discounted promotions per tier, the special promotions for
 * premium cars, boss cars, and the popup and gift set by remote values. PromotionManager holds the
 * state under test; some tests call it directly, others tap through the menus to see that the
 * panes follow it. Several tests write a saved string first and then call Load, because the
 * manager only takes up the new text when it loads. Within a test the steps build on each other,
 * as a purchase or a shown offer changes what is offered next.
 */
namespace Vantor.Tests;

public sealed class PromotionTests
{
    private static PromotionManager Promotions => PromotionManager.Instance;

    private static CarManager Cars => CarManager.Instance;

    [Fact]
    public void The_dealer_advertises_the_next_tiers_promotion_and_it_moves_on_with_each_purchase() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.AddCurrency(CurrencyType.Cash, 1_000_000));
        CarData promoted = Cars.GetCar(Promotions.GetBestNormalPromoCar())!;
        // Read before the purchase so that the price paid can be taken from the difference.
        int cash = PlayerData.Cash;

        game.Tap("MainPane/Dealer").Tap("popup_ok").Tap("DealerPane/Buy").Tap("popup_buy");
        Assert.Equal((2, true), (promoted.tier, Cars.IsCarOwned(promoted.id)));
        // The promotion takes 15% off; the tolerance of one allows for rounding to whole cash.
        Assert.Equal(promoted.price.Cash * 0.85, cash - PlayerData.Cash, tolerance: 1);

        List<string> offered = [];
        string[] left = [.. Cars.GetCars(car => car.tier == 2 && car.price.HasCashPrice(), true).Select(car => car.id)];
        // Buys whatever is offered until the tier has no promotion left. The count ends the loop
        // after one car too many if an offer repeats, and the comparison below then fails instead
        // of the test hanging.
        while (Promotions.GetNormalPromoCar(2) is { } id && offered.Count <= left.Length)
        {
            offered.Add(id);
            Cars.BuyCar(id, skipDelivery: true, colorId: 0);
            Promotions.CarBought(Cars.GetCar(id)!);
        }

        // Sorted on both sides, so the order of the offers is free but a skipped or repeated car
        // is not.
        Assert.Equal(left.Order(), offered.Order());
        Assert.Null(Promotions.GetBestNormalPromoCar());
        Assert.Equal([0.75f, 0.5f, 0.33f, 0.25f, 0.15f],
            Enumerable.Range(1, 5).Select(tier => Promotions.GetNormalPromoDiscount(tier, 5)));
    });

    [Fact]
    public void A_special_promotion_comes_every_seventh_win_and_pays_a_bonus_only_when_on_show() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => RaceManager.Instance.UnlockedTier = 2);
        Promotions.ChooseSpecialPromotions();
        GameSessionInfo.winCount = 6;
        Assert.False(Promotions.IsEligibleForSpecialPromo());
        GameSessionInfo.winCount = 7;
        Assert.True(Promotions.IsEligibleForSpecialPromo());

        // Kept in a variable because CurrentSpecial looks the car up anew and gives another one
        // after the purchase.
        CarData first = CurrentSpecial;
        Promotions.ShownPromoCar();
        Promotions.CarBought(first);
        // The win count is still seven here, so it is the purchase that ends the eligibility.
        Assert.Equal((75_000, false), (PlayerData.Cash, Promotions.IsEligibleForSpecialPromo()));

        // The next special car is bought while none is on show, so the cash has to stay at the
        // 75,000 of the first bonus.
        Promotions.IsViewingSpecialPromo = false;
        List<CarData> offered = [first, CurrentSpecial];
        Promotions.CarBought(CurrentSpecial);
        // Ignoring a car moves the offer on to the next; the loop ends when the offers run out or
        // come round to a car already seen.
        while (Promotions.HasAnySpecialPromotion() && !offered.Contains(CurrentSpecial))
        {
            offered.Add(CurrentSpecial);
            Promotions.SpecialCarIgnored(CurrentSpecial);
        }

        Assert.Equal(75_000, PlayerData.Cash);
        // Distinct keeps the order of first appearance, so this checks the sequence: with tier 2
        // unlocked, the tiers above come first and tier 2 itself last.
        Assert.Equal([3, 4, 5, 2], offered.Select(car => car.tier).Distinct());
    });

    [Fact]
    public void Choosing_promotions_afresh_while_loading_erases_nothing_else() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        // Everything after the special section. The main and special sections in the saved text
        // are empty, which makes Load choose promotions, and this tail must come through
        // unchanged.
        string rest = $"boss|2|freefuel|1|starterpacks|1.starterpack_39..{Clock.Now.AddHours(5).Ticks}.1";
        SaveManager.Instance.SetString(PromotionManager.PrefsKey, $"version|1|main|;;;;|date|0|special||{rest}");

        Promotions.Load();

        Assert.EndsWith(rest, SaveManager.Instance.GetString(PromotionManager.PrefsKey));
        Assert.True(Promotions.HasAnySpecialPromotion() && Promotions.GetBestNormalPromoCar() is not null);
    });

    [Fact]
    public void The_boss_car_on_offer_is_that_of_the_tier_just_beaten() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        foreach ((int unlocked, int? offered) in ((int, int?)[])[(1, null), (2, 1), (6, 5)])
        {
            // Settles the offer left by the previous case, so that the pending tier comes from the
            // call below alone.
            Promotions.MarkBossCarShown();
            Promotions.MarkTierFinished(unlocked);
            Assert.Equal(offered, Promotions.PendingBossCarTier);
        }
    });

    [Fact]
    public void The_new_cars_are_announced_once_and_the_gift_is_given_once()
    {
        using var game = HeadlessGame.AfterTutorial(new()
        {
            Settings = """
                { "remoteValues": { "Update_1_09_carspopup_show": 1, "Update_1_09_cars_show": 3,
                  "gift_trigger": "2", "gift_car_id": 7 } }
                """,
        });
        game.Play(player =>
        {
            player.Tap("loader_continue").Settle();
            Assert.Equal((PaneType.CarShop, "77"), (MenuScripts.CurrentPane, MenuControl.Current.dealerPane.currentCar.id));

            // The gift car is owned before the gift is due, and what arrives is 1,000 cash.
            Cars.BuyCar("7", skipDelivery: true, colorId: 0);
            // One race is short of the trigger of two and pays nothing; at two races the gift is
            // paid, and the repeated check at the same count must leave the cash as it is.
            foreach ((int races, int cash) in ((int, int)[])[(1, 0), (2, 1_000), (2, 1_000)])
            {
                Preferences.SetInt("globalGameCount", races);
                SpecialGiftSetter.instance.CheckAndSet();
                player.Settle().Press(Key.Escape).Settle();
                Assert.Equal(cash, PlayerData.Cash);
            }

            Assert.Equal("10", Cars.CurrentPlayerCarId);
        });
        // The main menu can be used straight after the second start, so no announcement stands in
        // front of it.
        game.Restart().Play(player => Assert.True(player.CanTap("MainPane/Race")));
    }

    [Fact]
    public void A_car_won_on_the_calendar_leaves_the_special_promotion_to_the_next_car() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() =>
        {
            // Thirty prizes collected and a next prize time of zero make the award with index 30,
            // a car, ready to claim at once.
            SaveManager.Instance.SetInt(DailyCalendarPane.CollectedKey, 30);
            SaveManager.Instance.SetString(DailyCalendarPane.NextPrizeTimeKey, "0");
        });
        string prizeCar = GameData.instance.GetDailyCalendarAwardForDay(30, 0).specialID;
        string next = Cars.GetCars(car => car.id != prizeCar && car.price.HasOnlyCurrency(CurrencyType.Premium), true)[0].id;
        // The prize car is put first in the special list, so winning it has to move the offer on
        // to the second car.
        SaveManager.Instance.SetString(PromotionManager.PrefsKey, $"version|1|main|;;;;|date|0|special|{prizeCar}.{next}");
        Promotions.Load();

        game.Tap("DailyCalendarPane/Claim").Settle();
        Assert.True(Cars.IsCarOwned(prizeCar));

        // Seven wins make a special promotion due on the way back from the race.
        GameSessionInfo.winCount = 7;
        game.ReturnFromRace(RaceManager.Instance.GetTierData(1).zoneRaceGroup.GetCurrentRace()).Tap("ResultsPane/Skip");
        game.Tap("popup_ok").Settle();
        Assert.Equal((next, true), (MenuControl.Current.dealerPane.currentCar.id, game.CanTap("DealerPane/BuyGold")));
    });

    /// <summary>
    /// The setting picks the car: 1 stands for car 78 and 2 for car 77. Popup and dealer are both
    /// checked, since they must agree on it.
    /// </summary>
    [Theory]
    [InlineData(1, "78", "77")]
    [InlineData(2, "77", "78")]
    public void The_new_cars_popup_names_and_opens_the_car_that_the_dealer_shows(int setting, string shown, string hidden)
    {
        string settings = $$"""{ "remoteValues": { "Update_1_09_carspopup_show": 1, "Update_1_09_cars_show": {{setting}} } }""";
        using var game = HeadlessGame.AfterTutorial(new() { Settings = settings });
        game.Play(player =>
        {
            string NameOf(string id) => Cars.GetCar(id)!.displayName;
            Assert.Equal((true, false), (player.Shows(NameOf(shown)), player.Shows(NameOf(hidden))));

            player.Tap("loader_continue").Settle();
            Assert.Equal((PaneType.CarShop, shown), (MenuScripts.CurrentPane, MenuControl.Current.dealerPane.currentCar.id));
        });
    }

    private static CarData CurrentSpecial => Cars.GetCar(Promotions.GetCurrentSpecialPromoCar())!;
}
