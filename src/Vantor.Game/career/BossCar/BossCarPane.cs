/*
 * Puts one boss car on the special showcase and holds the player on the pane until the offer is
 * bought or knowingly given up. SetForBeatenTier looks up the offer, keeps its product id for the
 * price and the purchase, and passes the car to Setup. CanHide answers false until ConfirmExit or
 * PurchaseSucceeded sets canExit, and both set it before they navigate. The pane listens to the
 * store from WillShow until it is hidden or destroyed.
 */
namespace Vantor.Game.Career;

/// <summary>The one-time offer of a beaten boss's car, which only the store sells.</summary>
public sealed class BossCarPane : Pane
{
    public SpriteRenderer tierPic = null!;
    public TMProLocalizedLabel tierDisplay = null!;
    public TextRenderer overallDisplay = null!;
    public TextRenderer carName = null!;
    public TextRenderer priceDisplay = null!;

    private string carId = "";
    private string iapId = "";
    private bool canExit;

    private static CarShowcase Showcase => MenuControl.Current.specialShowcase;

    public void SetForBeatenTier(int tier)
    {
        // A tier without an offer leaves the ids and the showcase as they were.
        if (GameData.instance.shopData.GetBossCar(tier) is { } offer)
        {
            iapId = offer.id;
            Setup(offer.carId);
        }
    }

    public void Setup(string carId)
    {
        this.carId = carId;
        Showcase.SetForDealer();
        Showcase.SetActive(Owner.Name, true);
        Showcase.ShowCar(carId, 0, "1", 0, false);
        Showcase.SetCurrentCarDecalToDefault();
        Showcase.SetCurrentCarDecalColor(Color.White);
        ShaderGlobalAttributes.instance?.Night();

        CarData car = CarManager.Instance.GetCar(carId)!;
        tierPic.Sprite = MenuSprites.GetTierSprite(car.tier);
        tierDisplay.Fill(car.tier.AsPlainText());
        overallDisplay.Text = car.GetUpgradedRating(UpgradeVals.GetMax()).AsPlainText();
        carName.Text = car.displayName;
    }

    public override void WillShow()
    {
        base.WillShow();

        // The results screen has taken the garage down since the car was set up.
        Showcase.garage?.SetActive(true);
        StoreManager.ItemPurchasedEvent += PurchaseSucceeded;
        // The price is asked for right away and again when Initd is raised, so a text fetched too
        // early gets replaced.
        StoreManager.Initd += RefreshIAPPrices;
        RefreshIAPPrices();
    }

    public override void WillHide()
    {
        base.WillHide();
        Showcase.ClearModel();
        Showcase.SetActive(Owner.Name, false);
        PromotionManager.Instance.MarkBossCarShown();
        StopListening();
    }

    public override bool CanHide() => base.CanHide() && canExit;

    public override void PrepareToHide() => CharacterPrompt.AskToGiveUpOffer(ConfirmExit);

    public override void WillDestroy()
    {
        base.WillDestroy();
        StopListening();
    }

    public void PurchaseAction() => Checkout.BuyFromStore(iapId);

    public void CloseAction() => MenuControl.Current.GoBack();

    private void ConfirmExit()
    {
        canExit = true;
        MenuControl.Current.GoBack();
    }

    private void PurchaseSucceeded(string itemId, int val)
    {
        // The event names the item that was bought, so the purchase of another product doesn't
        // close this offer.
        if (itemId == iapId)
        {
            canExit = true;
            CarManager.Instance.CurrentPlayerCarId = carId;
            MenuControl.Current.ShowPane(PaneType.Garage, false);
        }
    }

    private void RefreshIAPPrices() => priceDisplay.Text = StoreManager.Instance.GetPriceStringFor(iapId);

    /// <summary>
    /// Runs on hide and on destroy: the events are static and would go on calling a pane that is
    /// gone. Removing a handler that isn't attached changes nothing, so running twice is fine.
    /// </summary>
    private void StopListening()
    {
        StoreManager.ItemPurchasedEvent -= PurchaseSucceeded;
        StoreManager.Initd -= RefreshIAPPrices;
    }
}
