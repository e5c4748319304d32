/*
 * Gives the rest of the menu one call for each common destination. Most calls end in ShowPane,
 * which puts the screen on the stack and hides the old one; the new one shows only once that has
 * finished. Calls that need a car, a tier or a mode therefore set it on the target first. The
 * ranking is a window outside the stack, and the leaderboards and achievements belong to
 * GameServices.
 */
namespace Vantor.Game.Menu;

public sealed partial class MenuControl
{
    public void ShowOptions() => ShowPane(PaneType.Options);

    public void ShowShop() => ShowPane(PaneType.Shop);

    /// <summary>Opens the shop on the page of one currency.</summary>
    public void ShowShop(CurrencyType currencyType)
    {
        ShowShop();
        // Works when the shop is already on top too: ShowPane then returns early, and only the
        // page changes.
        shopPane.ForceWindow(currencyType);
    }

    public void ShowDealerFromMain()
    {
        dealerPane.EnteredFromMain();
        ShowPane(PaneType.CarShop);
    }

    public void ShowDealerClaim() => ShowPane(PaneType.CarShop);

    public void ShowUpgrades() => ShowPane(PaneType.Upgrades);

    public void ShowUpgrades(string carId, UpgradeType upgradeType, int level)
    {
        upgradePane.SetFor(carId, upgradeType, level);
        ShowUpgrades();
    }

    public void ShowGarage() => ShowPane(PaneType.Garage);

    public void ShowCustomize() => ShowPane(PaneType.Customize);

    public void ShowMechanic() => ShowMechanic(MechanicPane.Mode.Race);

    public void ShowMechanic(MechanicPane.Mode mode)
    {
        // The mode stays on the pane between visits, so the overload without a mode sets Race
        // again.
        mechanicPane.currentMode = mode;
        ShowPane(PaneType.Mechanic);
    }

    public void ShowPendingBossCar()
    {
        if (PromotionManager.Instance.PendingBossCarTier is { } tier)
        {
            bossCarPane.SetForBeatenTier(tier);
            ShowPane(PaneType.BossCar);
        }
    }

    public void ShowRanking()
    {
        rankingWindow.SetActive(true);
        rankingWindow.SetForTier(1, true);
        rankingWindow.SetButtonAction(resultsPane.RankingWindowClosed);
        rankingWindow.Show();
    }

    public void ShowLeaderboards()
    {
        WatchForSignOut();
        GameServices.ShowLeaderboards();
    }

    public void ShowAchievements()
    {
        WatchForSignOut();
        GameServices.ShowAchievements();
    }

    private static void WatchForSignOut()
    {
        // Removing first keeps a single subscription however often these screens are opened;
        // removing an absent handler does nothing.
        AppStateEventDispatcher.WillRegainFocus -= GameServices.RegainFocusGPGS;
        AppStateEventDispatcher.WillRegainFocus += GameServices.RegainFocusGPGS;
    }
}
