namespace Vantor.Game.LiveOps;

/// <summary>Offers a starter pack: its contents, its price and worth, and the time that is left.</summary>
public sealed partial class StarterPackWindow : Window, IEscapeBackable
{
    public static StarterPackWindow? instance;

    /// <summary>The contents of a pack of two items.</summary>
    public StarterPackWindowItem item2 = null!;

    /// <summary>The contents of any other pack.</summary>
    public StarterPackWindowItem item3 = null!;
    public TextRenderer timeDisplay = null!;
    public TextRenderer limitedTime = null!;
    public TMProLocalizedLabel totalWorthDisplay = null!;
    public TextRenderer priceDisplay = null!;
    public TMProLocalizedLabel discountDisplay = null!;
    public StarterPackCountdownDisplay countdown = null!;

    /// <summary>The top bar's back button, hidden while the window is open and as it closes: the hub has none.</summary>
    public SceneObject? backButton;

    /// <summary>The player's own buttons on the hub, hidden while the window is open.</summary>
    public SceneObject? playerMenu;

    private StarterPackData? currentPack;
    private Popup? exitPrompt;

    private static PromotionManager Promotions => PromotionManager.Instance;

    private static StarterPackButton HubButton => MenuControl.Current.starterPackButton;

    public void ShowForCurrent()
    {
        SetupFor(Promotions.currentStarterPackId);
        Show();
    }

    /// <summary>Sets up the window and the hub's button. An unknown id changes neither.</summary>
    public void SetupFor(string packId)
    {
        if (GameData.instance.shopData.GetStarterPack(packId) is not { } pack)
            return;

        SetupFor(pack);
        HubButton.SetupFor(pack);
    }

    public void SetupFor(StarterPackData pack)
    {
        currentPack = pack;
        var (shown, hidden) = pack.getCountItem() == 2 ? (item2, item3) : (item3, item2);
        hidden.Owner.SetActive(false);
        shown.Owner.SetActive(true);
        shown.SetupFor(pack);

        InfoBar.instance?.ToggleBackButton(true);
        StoreManager.Initd -= StoreInitialized;
        StoreManager.Initd += StoreInitialized;
        RefreshIAPPrices();
        countdown.RefreshTime();
    }

    public override void Show()
    {
        if (IsActive() || currentPack is null)
            return;

        instance = this;
        base.Show();
        EscapeButtonHandler.Register(this);
        StoreManager.ItemPurchasedEvent += ItemPurchased;
        backButton?.SetActive(false);
        playerMenu?.SetActive(false);
    }

    /// <summary>Closes the window, but asks first when that would give up an offer whose time has run out.</summary>
    public override void Hide()
    {
        GameSessionInfo.manuallyEnteredIntoStarter = false;

        // The back key reaches this window before any popup, so it has to be passed on to the question.
        if (exitPrompt.OrNull() is { willClose: false } question)
        {
            question.CloseAction();
            return;
        }

        backButton?.SetActive(false);
        playerMenu?.SetActive(true);
        if (Promotions.HasStarterPackActive() && Promotions.SecondsUntilCurrentPackEnd <= 0)
            AskBeforeLeaving();
        else
            Close();

        StoreManager.Initd -= StoreInitialized;
        HubButton.Refresh();
    }

    /// <summary>The back key's answer, which asks before leaving a pack that has run out and then stays open.</summary>
    public void EscapeButtonAction() => HideAction();

    public void HideAction()
    {
        if (TryAnswer())
            Hide();
    }

    public void BuyAction()
    {
        if (!TryAnswer())
            return;

        if (Quelt.Device.IsConnected())
            StoreManager.Instance.PurchaseItem(currentPack!.id);
        else
            PopupManager.CreateNoNetPopup();
    }

    protected override void OnEnable()
    {
        InfoBar.instance?.ToggleBackButton(true);
        HubButton.Hide();

        // The entry offer has no end.
        limitedTime.Owner.SetActive(!EntryIAPController.calledFromEntry);
        timeDisplay.Owner.SetActive(!EntryIAPController.calledFromEntry);
    }

    protected override void OnDisable()
    {
        if (!EntryIAPController.calledFromEntry)
            MenuControl.instance?.starterPackButton.Show();

        EntryIAPController.calledFromEntry = false;
        limitedTime.Owner.SetActive(true);
        timeDisplay.Owner.SetActive(true);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        instance = null;
    }

    private void AskBeforeLeaving()
    {
        var popup = PopupManager.GetCleanCharPopup();
        popup.Init(null);
        popup.SetPic(GameConstants.CharSeller);
        popup.HideLabel();
        popup.SetBody("starter_pack_exit_prompt", []);
        popup.SetButtons(
        [
            new PopupButtonParams(PopupButton.Variant.Orange, GiveUpOffer, true, "popup_yes"),
            new PopupButtonParams(PopupButton.Variant.Orange, null, true, "popup_no"),
        ]);
        exitPrompt = popup;
    }

    private void GiveUpOffer()
    {
        Promotions.ClearStarterPack();
        Hide();
    }

    private void Close()
    {
        base.Hide();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        EscapeButtonHandler.Deregister(this);
        StoreManager.ItemPurchasedEvent -= ItemPurchased;
        StoreManager.Initd -= StoreInitialized;
    }

    private void ItemPurchased(string id, int arg)
    {
        if (id == currentPack!.id)
            PackBought(currentPack);
        Hide();
    }

    private static void PackBought(StarterPackData pack)
    {
        if (pack.id == Global.entry_iap)
            Preferences.SetInt(EntryIAPController.BoughtPrefsKey, 1);

        Promotions.ClearStarterPack();
        if (!pack.HasCar())
            return;

        CarManager.Instance.CurrentPlayerCarId = pack.carId;
        MenuControl.Current.ShowPane(PaneType.Garage, true);
    }

    private void StoreInitialized()
    {
        StoreManager.Initd -= StoreInitialized;
        RefreshIAPPrices();
    }

    private void RefreshIAPPrices()
    {
        var store = StoreManager.Instance;
        var pack = currentPack!;
        var worth = (double)store.GetPriceFor(pack.id) / (1 - (pack.discountPercent / 100.0));
        totalWorthDisplay.localizationParams =
            [worth.ToString("f2", FormatHelper.DeviceNumberFormat) + store.GetCurrencyCodeFor(pack.id)];
        totalWorthDisplay.Refresh();
        priceDisplay.Text = store.GetPriceStringFor(pack.id);
        discountDisplay.localizationParams = [StoredText.Of(pack.discountPercent)];
        discountDisplay.Refresh();
    }
}
