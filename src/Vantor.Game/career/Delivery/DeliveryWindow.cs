/*
 * Runs one window with two views: a delivery under way, with a paid skip, and an item that has
 * arrived. For a delivery, SetDeliveryConfirmation sets the price and the follow-up action, and
 * the item setters say what is on its way, before the window is used. The item fields then decide
 * which record HasArrived consults, which goods are charged for and which screen ShowMeAction
 * opens. While a delivery is awaited, OnUpdate polls that record and hides the window on arrival.
 */
namespace Vantor.Game.Career;

/// <summary>Confirms a purchase that will be delivered later, and offers to skip the wait.</summary>
public sealed class DeliveryWindow : Window, IEscapeBackable
{
    public SceneObject confirmationGroup = null!;
    public TMProLocalizedLabel descriptionDisplay = null!;
    public TMProLocalizedLabel skipPriceDisplay = null!;
    public SceneObject deliveredGroup = null!;
    public SpriteRenderer pic = null!;
    public SceneObject carPic = null!;

    private int skipPrice;
    private Action? skipAction;
    private string carId = "";
    private UpgradeType upgradeType;
    private int upgradeLevel;
    /// <summary>
    /// Set only by ShowPicture, and decides whether the car's or the upgrade's record counts.
    /// SetForUpgrade leaves it alone, so an upgrade also needs SetSprite or SetGameObject.
    /// </summary>
    private ItemType shownItemType;
    /// <summary>
    /// Keeps OnUpdate from closing the delivered view at once, since the item shown there has
    /// already arrived.
    /// </summary>
    private bool isAwaitingDelivery;

    public enum ItemType
    {
        Car,
        Upgrade,
    }

    public static DeliveryWindow? instance { get => field.OrNull(); private set; }

    public void Init() => instance = this;

    public void SetDeliveryConfirmation(int deliverySeconds, int skipPrice, Action? skipAction)
    {
        ShowView(isDelivered: false);
        descriptionDisplay.Fill(FormatHelper.FormatSeconds(deliverySeconds));
        skipPriceDisplay.Fill(skipPrice.AsGroupedText());
        this.skipPrice = skipPrice;
        this.skipAction = skipAction;
        isAwaitingDelivery = true;
    }

    public void SetForCar(CarData car)
    {
        carId = car.id;
        ShowPicture(ItemType.Car);
    }

    /// <summary>Names the upgrade on its way, so that a skip after it has arrived costs nothing.</summary>
    public void SetForUpgrade(string carId, UpgradeType type, int level) =>
        (this.carId, upgradeType, upgradeLevel) = (carId, type, level);

    public void SetGameObject(SceneObject go)
    {
        // Must come before the object is attached, because SetSprite discards the picture's
        // children. It also switches the window to the upgrade picture.
        SetSprite(null);
        go.SetParent(pic.Owner);
        go.LocalPosition = Vector3.Zero;
        go.LocalScale = Vector3.One;
    }

    public void SetSprite(Sprite? sprite)
    {
        // Removes an object left by SetGameObject, which would otherwise stay on show with the new
        // sprite.
        pic.Owner.DiscardChildren();
        pic.Sprite = sprite;
        ShowPicture(ItemType.Upgrade);
    }

    public void SetDeliveredCar(string carId)
    {
        this.carId = carId;
        ShowView(isDelivered: true);
        ShowPicture(ItemType.Car);
        isAwaitingDelivery = false;
    }

    public void SetDeliveredUpgrade(string carId, UpgradeType type, int level)
    {
        (this.carId, upgradeType, upgradeLevel) = (carId, type, level);
        ShowView(isDelivered: true);
        SetSprite(MenuSprites.GetUpgradeSprite(type, level));
        isAwaitingDelivery = false;
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // Deregistering first leaves one registration even if the window is activated twice in a
        // row, and the same call covers deactivation.
        EscapeButtonHandler.Deregister(this);
        if (active)
        {
            EscapeButtonHandler.Register(this);
        }
    }

    public void EscapeButtonAction() => Hide();

    public void WaitAction()
    {
        Hide();
        var place = shownItemType == ItemType.Car ? Notifications.Place.Car : Notifications.Place.Upgrade;
        if (Notifications.CanAskForNotifs(place))
        {
            MenuControl.Current.notifPromptWindow.ShowFor(place);
        }
    }

    /// <summary>The window may outlast the delivery while the game is away; what has arrived costs nothing.</summary>
    public void SkipAction()
    {
        // An arrived item stops the condition before TryPay, so nothing is charged. A failed
        // payment runs neither the action nor the report, yet the window hides in each case.
        if (!HasArrived && Checkout.TryPay(CurrencyType.Premium, skipPrice, Delivery))
        {
            skipAction?.Invoke();
            ReportSkip();
        }

        Hide();
    }

    public void ShowMeAction()
    {
        if (shownItemType == ItemType.Upgrade)
        {
            MenuControl.Current.ShowUpgrades(carId, upgradeType, upgradeLevel);
        }
        else
        {
            // The car becomes the player's current one before the customize screen opens.
            CarManager.Instance.CurrentPlayerCarId = carId;
            MenuControl.Current.ShowCustomize();
        }

        Hide();
    }

    /// <summary>
    /// Falls back to a car delivery when an upgrade is shown but the player's car cannot be found.
    /// </summary>
    private Goods Delivery => shownItemType == ItemType.Upgrade && CarManager.Instance.GetPlayerCar(carId) is { } car
        ? Goods.PartDelivery(car, upgradeType)
        : Goods.CarDelivery(carId);

    /// <summary>
    /// A car without a player record counts as not arrived, so the window does not close by itself
    /// for it. For an upgrade, only the stored type and level are checked, not other parts on their
    /// way.
    /// </summary>
    private bool HasArrived => CarManager.Instance.GetPlayerCar(carId) is { } car
        && !(shownItemType == ItemType.Car ? car.IsBeingDelivered : car.IsUpgradeBeingDelivered(upgradeType, upgradeLevel));

    protected override void OnDestroy() => EscapeButtonHandler.Deregister(this);

    /// <summary>
    /// Closes by itself in the frame that the item arrives, by its record, as the countdowns and the car manager do. A
    /// timer of game time of its own stood still in a pause and while the game was away, and showed a price after that.
    /// </summary>
    protected override void OnUpdate()
    {
        if (isAwaitingDelivery && HasArrived)
        {
            Hide();
        }
    }

    private void ReportSkip()
    {
        if (shownItemType == ItemType.Upgrade)
        {
            AnalyticsManager.hard_instant_upgrade();
        }
        else
        {
            AnalyticsManager.hard_instant_car(carId);
        }
    }

    private void ShowView(bool isDelivered)
    {
        confirmationGroup.SetActive(!isDelivered);
        deliveredGroup.SetActive(isDelivered);
    }

    private void ShowPicture(ItemType type)
    {
        // Stored along with the visible picture, so that what the player sees and what is charged
        // or opened stay the same kind of item.
        shownItemType = type;
        pic.Owner.SetActive(type == ItemType.Upgrade);
        carPic.SetActive(type == ItemType.Car);
    }
}
