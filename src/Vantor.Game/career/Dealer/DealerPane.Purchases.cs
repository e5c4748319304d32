/*
 * Takes payment for the current car, skips its delivery and puts it to use. Cash and premium
 * purchases run from AskToBuy through a popup to a confirmed handler, which charges the player
 * before handing over the car. Store purchases instead wait for StoreManager.ItemPurchasedEvent
 * and match the reported product against the current car. Both routes end in the parameterless
 * FinalizePurchase, which grants experience, closes the promotion and redraws the pane.
 */
namespace Vantor.Game.Career;

public sealed partial class DealerPane
{
    /// <summary>
    /// Null when the shop data holds no special offer for the car, in which case BuyWithIAPAction
    /// does nothing.
    /// </summary>
    private string? CurrentProductId => GameData.instance.shopData.GetSpecialCar(currentCar.id)?.id;

    public void BuyWithCashAction() => AskToBuy(CurrencyType.Cash, BuyWithCashConfirmed);

    public void BuyWithPremiumAction() => AskToBuy(CurrencyType.Premium, BuyWithPremiumConfirmed);

    public void BuyWithIAPAction()
    {
        if (CurrentProductId is { } productId)
        {
            // Removing the handler first keeps a single subscription after repeated presses; with
            // two, one purchase would grant its experience twice. Subscribing comes before
            // PurchaseItem so that an immediate completion is not missed.
            StoreManager.ItemPurchasedEvent -= FinalizePurchase;
            StoreManager.ItemPurchasedEvent += FinalizePurchase;
            StoreManager.Instance.PurchaseItem(productId);
        }
    }

    /// <summary>A press still on its way as the car arrives lands after the countdown has gone, and costs nothing.</summary>
    public void SkipDeliveryAction()
    {
        if (CarManager.Instance.GetPlayerCar(currentCar.id) is not { IsBeingDelivered: true })
        {
            Refresh();
        }
        else if (Checkout.TryPay(CurrencyType.Premium, currentCar.deliverySkipCost, Goods.CarDelivery(currentCar.id)))
        {
            DeliverySkipConfirmed();
        }
    }

    public void UseAction()
    {
        Claim.ClaimAnimation = false;
        CarManager.Instance.CurrentPlayerCarId = currentCar.id;
        Refresh();
    }

    private void AskToBuy(CurrencyType currency, Action confirmed)
    {
        int amount = currentCarPrice.GetCurrency(currency);
        // Only checks the funds and keeps a second question from opening over a pending one; the
        // charge itself waits for the confirmed handler.
        if (!Checkout.IsAsking && Checkout.CanAfford(currency, amount, Goods.Car(currentCar.id)))
        {
            PopupManager.CreateBuyCarPopup(currency, amount, confirmed);
        }
    }

    private void BuyWithCashConfirmed()
    {
        // Kept in a local so that the statistics below record the amount charged, whatever the
        // price is after FinalizePurchase.
        int paid = currentCarPrice.Cash;
        if (!Checkout.TryPay(CurrencyType.Cash, paid, Goods.Car(currentCar.id)))
        {
            return;
        }

        // Counted before BuyCar adds the car. With 0 cars this is true and no delivery window
        // opens; with 1 or more it opens.
        bool isFirstCar = CarManager.Instance.GetPlayerCarCount() == 0;
        CarManager.Instance.BuyCar(currentCar.id, isFirstCar, colorIds[currentColorIndex], true);
        if (!isFirstCar)
        {
            DeliveryWindow window = MenuControl.Current.deliveryWindow;
            // The window charges for the skip itself, so DeliverySkipConfirmed is passed as the
            // step that follows payment.
            window.SetDeliveryConfirmation(currentCar.deliveryTime, currentCar.deliverySkipCost, DeliverySkipConfirmed);
            window.SetForCar(currentCar);
            window.Show();
        }

        FinalizePurchase();
        AchievementManager.Instance.CarCashSpent(paid);
        ProfileData.AddCarCashSpent(paid);
    }

    private void BuyWithPremiumConfirmed()
    {
        int paid = currentCarPrice.PremiumCurrency;
        if (!Checkout.TryPay(CurrencyType.Premium, paid, Goods.Car(currentCar.id)))
        {
            return;
        }

        CarManager.Instance.BuyCar(currentCar.id, true, colorIds[currentColorIndex], true);
        FinalizePurchase();
        ProfileData.AddCarPremiumSpent(paid);
        AnalyticsManager.hard_car(CarManager.SavedCurrentCarNumber);
    }

    private void FinalizePurchase(string productId, int value)
    {
        // The event may report another product, and the car on show may have changed since the
        // purchase began.
        if (productId == CurrentProductId)
        {
            FinalizePurchase();
            InfoBar.instance?.ToggleBackButton(true);
        }
    }

    private void FinalizePurchase()
    {
        Crediting.Receive(RewardSource.CarExperience, new Reward(0, 0, 0, currentCar.xpForBuying));
        MenuControl.Current.AwardPendingLevels();

        // The special promotion pays its bonus only while it still counts as being viewed.
        PromotionManager.Instance.CarBought(currentCar);
        ClearSpecialPromo();
        if (!TutorialManager.Instance.IsDone())
        {
            TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.CarBought);
        }

        Refresh();
    }

    /// <summary>
    /// Charges nothing: SkipDeliveryAction and the delivery window call it once payment has
    /// succeeded. The reminder is cleared only if it belongs to this car.
    /// </summary>
    private void DeliverySkipConfirmed()
    {
        Claim.Instance?.TryClearDelivery(currentCar.id);
        CarManager.Instance.GetPlayerCar(currentCar.id)?.SkipDelivery();
        Refresh();
    }
}
