/*
 * Switches between a main window and one window per currency, and hands purchases to Checkout.
 * Init fills both pages and hides the three windows; StartShow then opens the forced window or the
 * main one. ShowWindow is where currentWindow changes, which keeps it in step with the window on
 * screen. While the pane is shown it listens for the store becoming ready and for unlimited fuel
 * being bought.
 */
namespace Vantor.Game.Career;

/// <summary>The screen on which the player buys currency and unlimited fuel from the store.</summary>
public sealed class ShopPane : Pane
{
    public SceneObject mainWindow = null!;
    public SceneObject cashWindow = null!;
    public SceneObject premiumWindow = null!;
    public SceneObject? freeGoldWindow;
    public ShopPage cashPage = null!;
    public ShopPage premiumPage = null!;
    public SceneObject unlimitedFuelButton = null!;

    private SceneObject? currentWindow;
    /// <summary>
    /// Used up by the next StartShow, so a later visit opens on the main window again.
    /// </summary>
    private SceneObject? forcedWindow;

    public bool IsInMain => currentWindow == mainWindow;

    /// <summary>Makes the next show open on the packs of that currency.</summary>
    public void ForceWindow(CurrencyType currencyType) =>
        forcedWindow = currencyType == CurrencyType.Cash ? cashWindow : premiumWindow;

    public override void Init()
    {
        base.Init();
        cashPage.InitItems(GameData.instance.shopData.GetNormalItemsByType(CurrencyType.Cash));
        premiumPage.InitItems(GameData.instance.shopData.GetNormalItemsByType(CurrencyType.Premium));
        mainWindow.SetActive(false);
        cashWindow.SetActive(false);
        premiumWindow.SetActive(false);
    }

    public void InitForIos()
    {
        freeGoldWindow?.SetActive(false);
        unlimitedFuelButton.SetLocalPositionX(-8);
    }

    public override void WillShow()
    {
        base.WillShow();
        InfoBar.instance?.SetBackButtonActionName(TutorialActionId.EscapeShop);
        PlayerData.UnlimitedFuelBoughtEvent += UnlimitedFuelPurchased;
        // The store may become ready while the pane is open, and the prices are then read again.
        StoreManager.Initd += RefreshIAPPrices;
        unlimitedFuelButton.SetActive(!PlayerData.UnlimitedFuel);
        RefreshIAPPrices();
    }

    public override void StartShow()
    {
        ShowWindow(forcedWindow ?? mainWindow);
        forcedWindow = null;
    }

    public override void WillHide()
    {
        base.WillHide();
        InfoBar.instance?.SetBackButtonActionName(TutorialActionId.Escape);
        // WillDestroy does the same; a second removal does nothing.
        StopListening();
    }

    /// <summary>
    /// From a currency window the pane cannot hide until PrepareToHide has gone back to the main
    /// one.
    /// </summary>
    public override bool CanHide() => IsInMain;

    public override void PrepareToHide() => ShowWindow(mainWindow);

    public override void WillDestroy()
    {
        base.WillDestroy();
        StopListening();
    }

    public void ShowCashAction() => ShowWindow(cashWindow);

    public void ShowPremiumAction() => ShowWindow(premiumWindow);

    public void UnlimitedFuelAction() => Checkout.BuyFromStore(ShopData.UnlimitedFuelId);

    public void ItemClicked(ShopItem item) => Checkout.BuyFromStore(item.itemId);

    public void RefreshIAPPrices()
    {
        cashPage.RefreshIAPPrices();
        premiumPage.RefreshIAPPrices();
    }

    private void ShowWindow(SceneObject window)
    {
        // Hiding comes first, so that showing the current window again leaves it visible.
        currentWindow?.SetActive(false);
        currentWindow = window;
        window.SetActive(true);
    }

    private void UnlimitedFuelPurchased() => unlimitedFuelButton.SetActive(false);

    private void StopListening()
    {
        PlayerData.UnlimitedFuelBoughtEvent -= UnlimitedFuelPurchased;
        StoreManager.Initd -= RefreshIAPPrices;
    }
}
