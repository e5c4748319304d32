namespace Vantor.Game.Career;

public sealed partial class UpgradePane
{
    /// <summary>How many stages the power parts may be ahead of the tyres before Mara warns of wheelspin.</summary>
    private const int SafeLeadOverTires = 1;

    private bool askedForWheelspin;

    private Price CurrentPrice => IsUpgradeFree() ? default : currentUpgrade.price;

    private Goods ShownStage => Goods.Part(playerCar, currentUpgradeType, currentUpgradeStage);

    private Goods ShownDelivery => Goods.PartDelivery(playerCar, currentUpgradeType);

    /// <summary>The tutorial gives one engine stage away.</summary>
    public bool IsUpgradeFree() => currentUpgradeType == UpgradeType.Engine
        && TutorialManager.Instance.UpgradeStep is UpgradeTutorialStep.Explained or UpgradeTutorialStep.Changed;

    public void BuyWithCashAction() => AskOnce(CurrencyType.Cash, BuyWithCashConfirmed);

    public void BuyWithPremiumAction() => AskOnce(CurrencyType.Premium, BuyWithPremiumConfirmed);

    /// <summary>A press still on its way as the part arrives lands after the countdown has gone, and costs nothing.</summary>
    public void SkipDeliveryAction()
    {
        if (!IsShownStageInDelivery)
        {
            Refresh();
        }
        else if (Checkout.TryPay(CurrencyType.Premium, currentUpgrade.deliverySkipCost, ShownDelivery))
        {
            SkipDelivery();
        }
    }

    public void FitAction()
    {
        if (FittedStage != currentUpgradeStage)
        {
            playerCar.SetUsedUpgradeStage(currentUpgradeType, currentUpgradeStage);
            PulseRating();
            Refresh();
        }
    }

    private void AskOnce(CurrencyType currency, Action<int> confirmed)
    {
        if (!Checkout.IsAsking)
        {
            AskToBuy(currency, confirmed);
        }
    }

    /// <summary>The wheelspin warning's Buy comes back here while the warning is still up.</summary>
    private void AskToBuy(CurrencyType currency, Action<int> confirmed)
    {
        int price = CurrentPrice.GetCurrency(currency);
        (UpgradeType type, int stage) = (currentUpgradeType, currentUpgradeStage);
        if (!CheckForBuyBlocks(() => AskToBuy(currency, confirmed)) && Checkout.CanAfford(currency, price, ShownStage))
        {
            PopupManager.CreateBuyUpgradePopup(currency, price, () => ConfirmIfStillForSale(type, stage, currency, confirmed));
        }
    }

    /// <summary>
    /// The display moves on to the next stage after a purchase, so a confirmation that outlived its stage would buy the
    /// next one at this one's price. It pays only for the stage that it asked about, at that stage's price.
    /// </summary>
    private void ConfirmIfStillForSale(UpgradeType type, int stage, CurrencyType currency, Action<int> confirmed)
    {
        if (currentUpgradeType == type && currentUpgradeStage == stage && OwnedStage < stage)
        {
            confirmed(CurrentPrice.GetCurrency(currency));
        }
        else
        {
            Refresh();
        }
    }

    private bool CheckForBuyBlocks(Action confirmAction)
    {
        bool addsPower = currentUpgradeType is UpgradeType.Engine or UpgradeType.Turbo or UpgradeType.Intake;
        int lead = OwnedStage - playerCar.GetMaxOwnedStage(UpgradeType.Tires, true);
        if (askedForWheelspin || !addsPower || lead <= SafeLeadOverTires)
        {
            return false;
        }

        askedForWheelspin = true;
        CharacterPrompt.Show(
            GameConstants.CharAgent, "popup_are_you_sure", "popup_warning_wheelspin", ResetWheelspinAsking,
            PopupButtonParams.Grey("popup_no", ResetWheelspinAsking), PopupButtonParams.Orange("popup_buy", confirmAction));
        return true;
    }

    private void ResetWheelspinAsking() => askedForWheelspin = false;

    private void BuyWithCashConfirmed(int price)
    {
        if (!Checkout.TryPay(CurrencyType.Cash, price, ShownStage))
        {
            Refresh();
            return;
        }

        Upgrade bought = currentUpgrade;
        playerCar.SetOwnedUpgradeStage(currentUpgradeType, currentUpgradeStage, false);
        if (IsUpgradeFree())
        {
            TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.UpgradeBought);
        }

        if (bought.HasDelivery())
        {
            AnnounceDelivery(bought);
        }
        else
        {
            PulseRating();
            RefreshAnimated();
        }

        Celebrate(bought);
        AchievementManager.Instance.UpgradeCashSpent(price);
        ProfileData.AddUpgradeCashSpent(price);
    }

    private void BuyWithPremiumConfirmed(int price)
    {
        if (!Checkout.TryPay(CurrencyType.Premium, price, ShownStage))
        {
            Refresh();
            return;
        }

        Upgrade bought = currentUpgrade;
        playerCar.SetOwnedUpgradeStage(currentUpgradeType, currentUpgradeStage, true);
        PulseRating();
        RefreshAnimated();
        Celebrate(bought);
        ProfileData.AddUpgradePremiumSpent(price);
        AnalyticsManager.hard_upgrade(CarManager.SavedCurrentCarNumber);
    }

    private static void Celebrate(Upgrade bought)
    {
        Crediting.Receive(RewardSource.UpgradeExperience, new Reward(0, 0, 0, bought.xp));
        MenuControl.Current.AwardPendingLevels();
        MenuAudio.instance?.PlayShopGratification();
    }

    private void AnnounceDelivery(Upgrade bought)
    {
        DeliveryWindow window = MenuControl.Current.deliveryWindow;
        window.SetDeliveryConfirmation(bought.deliveryDelay, bought.deliverySkipCost, SkipDelivery);
        window.SetForUpgrade(playerCar.carId, currentUpgradeType, currentUpgradeStage);
        window.SetGameObject(SpawnPicture(currentUpgradeStage));
        window.Show();
        CarManager.Instance.RefreshPendingDeliveries();
        Refresh();
    }

    /// <summary>Fits the part at once, and counts the rating on to what the next stage would give.</summary>
    private void SkipDelivery()
    {
        playerCar.SkipUpgradeDelivery(currentUpgradeType);
        FitAction();
        CarManager.Instance.RefreshPendingDeliveries();
        int nextRating = currentUpgradeStage < UpgradeVals.MaxStage
            ? playerCar.GetRating(currentUpgradeType, currentUpgradeStage + 1)
            : playerCar.GetRating();
        statDisplay.SetRatingAnimated(playerCar.GetRating(), nextRating);
        RefreshAnimated();
    }
}
