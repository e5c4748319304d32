using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The upgrade screen, the mechanic's three pages and the shop's.</summary>
internal sealed class WorkshopTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 400));
        game.Tap("MainPane/Upgrades").WaitSeconds(0.5f).Snap("upgrades");
        CarManager.Instance.CurrentPlayerCar!.SetAllUpgrades(3);
        game.Tap("Tabs/Body").WaitSeconds(0.3f).Snap("upgrades-body");
        game.Tap("UpgradePane/Buy").Tap("popup_buy").WaitSeconds(0.5f).Snap("upgrade-delivery").Press(Key.Escape);
        game.WaitSeconds(0.3f).Snap("upgrade-waiting");

        // The countdown keeps to the part's own time, and the moment that the part is there it is shown fitted.
        PlayerCar car = CarManager.Instance.CurrentPlayerCar;
        game.MoveClock(TimeSpan.FromSeconds(car.UpgradeDeliverySeconds(UpgradeType.Body) - 1.5));
        game.Step().Snap("upgrade-due");
        game.WaitUntil(() => !car.IsUpgradeBeingDelivered(UpgradeType.Body), "the body kit").Snap("upgrade-arrived");
        game.Tap("Tabs/Turbo").Tap("Stages/Previous").WaitSeconds(0.3f).Snap("upgrade-fitted");
        game.Tap("Stages/Previous").WaitSeconds(0.3f).Snap("upgrade-lower");
        CarManager.Instance.CurrentPlayerCar.SetOwnedUpgradeStage(UpgradeType.Tires, 1, forceNoDelivery: true);
        game.Tap("Tabs/Engine").Tap("UpgradePane/Buy").WaitSeconds(0.3f).Snap("wheelspin").Tap("popup_no").Press(Key.Escape);

        PlayerData.TrySpendingFuel(6);
        game.Tap("MainPane/Race").WaitSeconds(0.5f).Snap("low-fuel").Tap("popup_no_thanks");
        game.Tap("Tier1/Mechanic").WaitSeconds(0.5f).Snap("boosts");
        game.Tap("Boost2").Tap("popup_buy").WaitSeconds(0.3f).Snap("boosted").Tap("MechanicPane/Done");
        game.Tap("InfoBar/Fuel").WaitSeconds(0.5f).Snap("fuel").Tap("MechanicPane/FreeFuel").WaitSeconds(0.3f).Snap("free-fuel");

        game.Tap("InfoBar/Shop").WaitSeconds(0.5f).Snap("shop").Tap("Front/Cash").WaitSeconds(0.3f).Snap("shop-cash");
        game.Press(Key.Escape).Tap("Front/Gold").WaitSeconds(0.3f).Snap("shop-gold");

        // A full tank has no room for the fuel of following, so that offer waits.
        PlayerData.RefillFuel();
        game.Press(Key.Escape).Press(Key.Escape).WaitSeconds(0.5f).Snap("free-fuel-full");

        // Unlimited fuel reads full for good, yet the tank takes nothing from that player, so following stays open.
        game.Tap("InfoBar/Shop").Tap("Front/Unlimited").Tap("PurchaseSheet/Buy").WaitSeconds(0.4f).TryDismiss();
        game.Press(Key.Escape).WaitSeconds(0.5f).Snap("free-fuel-unlimited");
    }
}
