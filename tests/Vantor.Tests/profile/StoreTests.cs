/*
 * Buys through a headless game's shop and checks what is granted, what a restore grants again and
 * when a sale is turned down. A purchase has two steps: StoreManager.PurchaseItem brings up a
 * sheet, and a tap on its Buy button completes the sale. Buy does just that, while Offer first
 * sets the wallet, then reports how the store answered and what the wallet held afterwards.
 * Balances and Wallet read static player state, so they are used inside the Play and Run
 * callbacks. Kill followed by another Play shows what outlives the running game.
 */
namespace Vantor.Tests;

public sealed class StoreTests
{
    private static ShopData Shop => GameData.instance.shopData;

    private static (int Cash, int Gold) Balances => (PlayerData.Cash, PlayerData.PremiumCurrency);

    /// <summary>
    /// Asks for a car and both currencies at once, so the forced currency1 and currency2 reads in
    /// the first test hold. First throws if the shop data has no such pack.
    /// </summary>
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
            // The two cars sold alone and the two fuel products add nothing to this sum, so a coin
            // paid by any of them would fail the balance check.
            Reward paid = pack.amount + pack.freeAmount + offer.reward
                + PackWithCar.currency1!.GetReward() + PackWithCar.currency2!.GetReward();
            foreach (string id in ids)
                Buy(player, id);

            // A career just after the tutorial holds no cash and 5 gold, hence the 5 on top of
            // what was paid.
            Assert.Equal((paid.Cash, 5 + paid.PremiumCurrency), Balances);
            Assert.Equal(paid.Cash, ProfileData.TotalCash);
            // Car "1" is owned before any purchase. The rest must follow in the order bought, so a
            // car granted twice or out of turn fails here.
            Assert.Equal(
                ["1", Shop.bossItems[0].carId, Shop.specialCarsItems[0].carId, PackWithCar.carId],
                CarManager.Instance.GetPlayerCars().Select(car => car.carId));
            Assert.Equal((15, true), (PlayerData.Fuel, PlayerData.UnlimitedFuel));
            Assert.Equal(ids.Length, StoreManager.totalPurchasedCount);
            // Split gives one piece more than there are matches: seven receipts make eight pieces,
            // and taking one off gives seven.
            Assert.Equal(
                ids.Length,
                File.ReadAllText(Path.Combine(player.DataFolder, "receipts.json")).Split("productId").Length - 1);

            // A pack that is already owned must bring up no sheet. The restore then goes over the
            // same purchases, and the balances must come out unchanged.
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
            // Wipes the preferences and leaves receipts.json alone, so the next start finds
            // receipts but no career.
            player.Quit();
            Preferences.DeleteAll();
            Preferences.Flush();
        });
        game.Kill().Play(player =>
        {
            player.StartToMenu();
            // The start alone brings back the car and the fuel products, with no call to
            // RestorePurchases. The wallet is that of a new career, because currency is not paid
            // again.
            Assert.Equal((0, 5), Balances);
            Assert.True(
                CarManager.Instance.IsCarOwned(PackWithCar.carId) && PlayerData.FuelTankExtension && PlayerData.UnlimitedFuel);
        });
    }

    [Fact]
    public void A_purchase_is_kept_with_ads_off_when_the_game_ends_straight_after_it()
    {
        using var game = HeadlessGame.AfterTutorial();
        // Fuel is set down to 2 so that the last check can tell a kept extension from a repeated
        // grant: MaxFuel must be 15 while Fuel stays 2, which a refill would change.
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
        // While the sheet is up, each target that can be tapped must belong to it, so nothing
        // behind it can be pressed.
        Assert.All(player.Step().Targets, found => Assert.Contains("PurchaseSheet", found.Target.Path));
        player.Tap("PurchaseSheet/Cancel");
        StoreManager.Instance.PurchaseItem(id);
        player.Step().Press(Key.Escape);
        Assert.Null(SystemDialog.Current);
        // Cancel and Escape have ended the first two tries. From here the platform itself reports
        // failure, so even a tap on Buy must grant nothing.
        PlatformServices.Settings.Outcomes.Purchase = Outcome.Fail;
        Buy(player, id);

        Assert.Equal((0, 5), Balances);
        Assert.True(AdManager.Instance.AdsEnabled);
        Assert.False(File.Exists(Path.Combine(player.DataFolder, "receipts.json")));
    });

    /// <summary>
    /// Every product of the shop, offered with each balance at its top, then bought with an empty wallet to see what it pays
    /// in, then offered with a balance one short of room for that, and with room for it just: what the wallet can't take
    /// whole is not sold, the player is told so and nothing changes; what it can take goes in whole.
    /// </summary>
    [Fact]
    public void A_product_whose_money_the_wallet_cannot_take_whole_is_not_sold() => HeadlessGame.Run(player =>
    {
        Money full = new(int.MaxValue, int.MaxValue, int.MaxValue);
        player.StartAfterTutorial();
        // Mismatches are gathered instead of asserted one by one, so a single run names each
        // product that fails.
        List<string> wrong = [];
        foreach (IAPData product in Shop.iaps)
        {
            var atTheTop = Offer(player, product.id, full);
            var fromNothing = Offer(player, product.id, default);
            // The wallet started empty, so what it holds after the sale is exactly what the
            // product pays. It stays default when nothing was sold.
            Money paid = fromNothing.Sale == Sale.Sold ? fromNothing.After : default;
            // A product that pays no money has nothing to overflow, so being turned down for a
            // full wallet is itself an error.
            if (paid == default)
            {
                wrong.AddRange(atTheTop.Sale == Sale.WalletFull ? [$"{product.id}, which pays in nothing, at the top"] : []);
                continue;
            }

            // For a product that pays 500 cash, room holds int.MaxValue - 500 cash and the other
            // currencies at their top, so a sale fills the wallet exactly.
            Money room = full - paid;
            foreach (Money wallet in (Money[])[full, .. OneShortOfRoom(room, paid)])
            {
                var offer = wallet == full ? atTheTop : Offer(player, product.id, wallet);
                if (offer != (Sale.WalletFull, wallet))
                {
                    wrong.Add($"{product.id}, paying in {paid}: {offer.Sale} to {wallet}, which holds {offer.After} after");
                }
            }

            // The offer to the empty wallet has already bought the product, so only a consumable
            // can be sold once more.
            if (product.consumable && Offer(player, product.id, room) is var roomy && roomy != (Sale.Sold, full))
            {
                wrong.Add($"{product.id}, paying in {paid}: {roomy.Sale} to {room}, which holds {roomy.After} after");
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    });

    private static Money Wallet
    {
        get => new(PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency);
        set => (PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency) = (value.Cash, value.Gold, value.Versus);
    }

    /// <summary>
    /// Gives one wallet for each currency the product pays, over by 1 in that currency and an exact
    /// fit in the others. A product that pays cash and gold gives two. The test for more than 0
    /// also keeps the + 1 from overflowing, since room is then below int.MaxValue.
    /// </summary>
    private static IEnumerable<Money> OneShortOfRoom(Money room, Money paid)
    {
        if (paid.Cash > 0)
        {
            yield return room with { Cash = room.Cash + 1 };
        }

        if (paid.Gold > 0)
        {
            yield return room with { Gold = room.Gold + 1 };
        }

        if (paid.Versus > 0)
        {
            yield return room with { Versus = room.Versus + 1 };
        }
    }

    /// <summary>Offers the product to a wallet that holds so much, buys it if the store's sheet comes up, and tells how.</summary>
    private static (Sale Sale, Money After) Offer(Playthrough player, string id, Money wallet)
    {
        Wallet = wallet;
        // Popups are cleared before and after, so a wallet notice from one offer is not taken for
        // the answer to the next.
        PopupManager.ClearAll();
        StoreManager.Instance.PurchaseItem(id);
        player.Step();
        Sale sale = SystemDialog.Current is PurchaseSheet ? Sale.Sold
            : CareerScripts.PopupBody == "popup_wallet_full" ? Sale.WalletFull
            : Sale.Refused;
        if (sale == Sale.Sold)
        {
            player.Tap("PurchaseSheet/Buy").Step();
        }

        PopupManager.ClearAll();
        return (sale, Wallet);
    }

    private static void Buy(Playthrough player, string id)
    {
        StoreManager.Instance.PurchaseItem(id);
        player.Tap("PurchaseSheet/Buy");
    }

    /// <summary>
    /// Refused stands for any answer that is neither the purchase sheet nor the full wallet popup.
    /// </summary>
    private enum Sale { Sold, Refused, WalletFull }

    private readonly record struct Money(int Cash, int Gold, int Versus)
    {
        public static Money operator -(Money a, Money b) => new(a.Cash - b.Cash, a.Gold - b.Gold, a.Versus - b.Versus);
    }
}
