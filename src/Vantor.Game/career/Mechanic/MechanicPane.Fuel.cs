namespace Vantor.Game.Career;

public sealed partial class MechanicPane
{
    public SceneObject fuelGroup = null!;
    public SceneObject freeFuelGroup = null!;
    public SceneObject upgradeTankButton = null!;
    public FuelCountdownDisplay fuelCountdownDisplay = null!;
    public TMProLocalizedLabel refillCostDisplay = null!;
    public DisableableMenuButton fullRefillButton = null!;
    public DisableableMenuButton unlimitedTankButton = null!;
    public DisableableMenuButton watchButton = null!;
    public TMProLocalizedLabel watchLabel = null!;
    public DisableableMenuButton followButton = null!;
    public TMProLocalizedLabel followLabel = null!;
    public TextRenderer tankUpgradePriceDisplay = null!;
    public TextRenderer unlimitedFuelPriceDisplay = null!;

    private bool isFreeFuelChosen;

    /// <summary>The tank can fill by itself while the button still shows: then it charges nothing.</summary>
    public void FullRefillAction()
    {
        if (Goods.Fuel.GivesNothing)
        {
            Refresh();
        }
        else if (Checkout.TryPay(CurrencyType.Premium, Offers.fullRefillCost, Goods.Fuel))
        {
            Crediting.FillTank(RewardSource.BoughtFuel);
            FuelBought();
            AnalyticsManager.refill_fuel();
        }
    }

    public void UpgradeTankAction() => Checkout.BuyFromStore(ShopData.FuelExtensionId);

    public void UnlimitedTankAction() => Checkout.BuyFromStore(ShopData.UnlimitedFuelId);

    public void FreeFuelAction()
    {
        isFreeFuelChosen = true;
        Refresh();
    }

    /// <summary>Opens the free offers from either mode.</summary>
    public void FreeFuelAction2()
    {
        currentMode = Mode.Fuel;
        FreeFuelAction();
    }

    public void WatchAction()
    {
        if (Checkout.FuelVideoWaitsForRoom)
        {
            Refresh();
        }
        else if (Checkout.TryShowFuelVideo())
        {
            AnalyticsManager.ad_fuel_menu();
            GameSessionInfo.FuelAdWatched();
        }
    }

    public void FollowOnTwitter() => SocialMedia.instance.FollowOnTwitter();

    public void Tweet() => SocialMedia.instance.TweetForFuel();

    /// <summary>Fuel paid by a video, or by the timer, can fill the tank while the offers are on show.</summary>
    private void RefreshFuelOffers()
    {
        if (currentMode == Mode.Fuel)
        {
            Refresh();
        }
    }

    private void RefreshFuel()
    {
        refillCostDisplay.Fill(Offers.fullRefillCost.AsPlainText());
        fullRefillButton.SetEnabled(!PlayerData.IsFuelFull());

        // The video and following pay in fuel, so they wait for room in the tank, and say so.
        WaitForRoom(watchButton, watchLabel, Checkout.FuelVideoWaitsForRoom);
        WaitForRoom(followButton, followLabel, SocialMedia.FollowWaitsForRoom);
        unlimitedTankButton.SetEnabled(!PlayerData.UnlimitedFuel);
        upgradeTankButton.SetActive(!Goods.TankExtension.GivesNothing);
        RefreshCountdown();
        MenuTutorialItems.instance?.mechanicBuy.SetActive(false);
    }

    private static void WaitForRoom(DisableableMenuButton offer, TMProLocalizedLabel label, bool waits)
    {
        offer.SetEnabled(!waits);
        label.Refresh(waits ? "fuel_go_tank_full" : "fuel_go");
    }

    private void RefreshCountdown()
    {
        if (PlayerData.IsFuelFull())
        {
            fuelCountdownDisplay.SetActive(false);
            this.CancelInvoke(Refresh);
            return;
        }

        int seconds = FreeFuelTimer.Instance.NextRefillSeconds;
        fuelCountdownDisplay.SetActive(seconds >= 0);
        fuelCountdownDisplay.Set(seconds, FreeFuelTimer.Instance.GetRefillTime());
        this.Reinvoke(Refresh, Math.Max(seconds, 0) + 1);
    }

    private void RefreshIAPPrices()
    {
        tankUpgradePriceDisplay.Text = StoreManager.Instance.GetPriceStringFor(ShopData.FuelExtensionId);
        unlimitedFuelPriceDisplay.Text = StoreManager.Instance.GetPriceStringFor(ShopData.UnlimitedFuelId);
    }

    private void FuelBought()
    {
        Refresh();
        BackAction();
    }
}
