namespace Vantor.Tests;

public sealed class StoreTests
{
    private static ShopData Shop => GameData.instance.shopData;

    private static (int Cash, int Gold) Balances => (PlayerData.Cash, PlayerData.PremiumCurrency);

    private static StarterPackData PackWithCar =>
        Shop.starterPacks.First(pack => pack.HasCar() && pack.HasCurrency1() && pack.HasCurrency2());

    [Fact]
    public void Each_kind_of_product_is_granted_once_and_restoring_pays_no_currency_again()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            var pack = Shop.items.First(item => item.freeAmount.Cash > 0);
            var offer = Shop.specialItems[0].variants[0];
            string[] carProducts = [Shop.bossItems[0].id, Shop.specialCarsItems[0].id, PackWithCar.id];
            string[] ids = [pack.id, offer.id, .. carProducts, "ext_fuel", "unlimited_fuel"];
            Reward paid = pack.amount + pack.freeAmount + offer.reward
                + PackWithCar.currency1!.GetReward() + PackWithCar.currency2!.GetReward();
            foreach (string id in ids)
                Buy(player, id);

            Assert.Equal((paid.Cash, 5 + paid.PremiumCurrency), Balances);
            Assert.Equal(paid.Cash, ProfileData.TotalCash);
            Assert.Equal(
                ["1", Shop.bossItems[0].carId, Shop.specialCarsItems[0].carId, PackWithCar.carId],
                CarManager.Instance.GetPlayerCars().Select(car => car.carId));
            Assert.Equal((15, true), (PlayerData.Fuel, PlayerData.UnlimitedFuel));
            Assert.Equal(ids.Length, StoreManager.totalPurchasedCount);
            Assert.Equal(
                ids.Length,
                File.ReadAllText(Path.Combine(player.DataFolder, "receipts.json")).Split("productId").Length - 1);

            StoreManager.Instance.PurchaseItem(PackWithCar.id);
            Assert.Null(SystemDialog.Current);
            StoreManager.Instance.RestorePurchases();
            player.Step(2);
            Assert.Equal((paid.Cash, 5 + paid.PremiumCurrency), Balances);
            Assert.False(StoreManager.Instance.IsBeingRestored);
        });

        // A new career over the old receipts, as after installing the game again.
        game.Play(player =>
        {
            player.Quit();
            Preferences.DeleteAll();
            Preferences.Flush();
        });
        game.Kill().Play(player =>
        {
            player.StartToMenu();
            Assert.Equal((0, 5), Balances);
            Assert.True(
                CarManager.Instance.IsCarOwned(PackWithCar.carId) && PlayerData.FuelTankExtension && PlayerData.UnlimitedFuel);
        });
    }

    [Fact]
    public void A_purchase_is_kept_with_ads_off_when_the_game_ends_straight_after_it()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player => Buy(player, "ext_fuel")).Play(_ => PlayerData.Fuel = 2);

        game.Kill().Play(player =>
        {
            player.StartToMenu();
            StoreManager.Instance.RestorePurchases();
            player.Step(2);
            Assert.Equal((15, 2), (PlayerData.MaxFuel, PlayerData.Fuel));
            Assert.False(AdManager.Instance.AdsEnabled);
        });
    }

    [Fact]
    public void A_cancelled_or_failed_purchase_grants_nothing() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        string id = Shop.items[0].id;

        StoreManager.Instance.PurchaseItem(id);
        Assert.All(player.Step().Targets, found => Assert.Contains("PurchaseSheet", found.Target.Path));
        player.Tap("PurchaseSheet/Cancel");
        StoreManager.Instance.PurchaseItem(id);
        player.Step().Press(Key.Escape);
        Assert.Null(SystemDialog.Current);
        PlatformServices.Settings.Outcomes.Purchase = Outcome.Fail;
        Buy(player, id);

        Assert.Equal((0, 5), Balances);
        Assert.True(AdManager.Instance.AdsEnabled);
        Assert.False(File.Exists(Path.Combine(player.DataFolder, "receipts.json")));
    });

    private static void Buy(Playthrough player, string id)
    {
        StoreManager.Instance.PurchaseItem(id);
        player.Tap("PurchaseSheet/Buy");
    }
}
