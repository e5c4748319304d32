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
        game.MoveClock(car.upgradeStatuses[UpgradeType.Body].deliveryDate - Clock.Now - TimeSpan.FromSeconds(0.5));
        game.Step().Snap("upgrade-due");
        game.WaitUntil(() => !car.IsUpgradeBeingDelivered(UpgradeType.Body), "the body kit").Snap("upgrade-arrived");
        game.Tap("Tabs/Turbo").Tap("Stages/Previous").WaitSeconds(0.3f).Snap("upgrade-fitted");
        game.Tap("Stages/Previous").WaitSeconds(0.3f).Snap("upgrade-lower");
        CarManager.Instance.CurrentPlayerCar.SetOwnedUpgradeStage(UpgradeType.Tires, 1, forceNoDelivery: true);
        game.Tap("Tabs/Engine").Tap("UpgradePane/Buy").WaitSeconds(0.3f).Snap("wheelspin").Tap("popup_no").Press(Key.Escape);

        // On the hub the part is fitted, and the top bar shows the rating that it gives, in the frame that it arrives.
        game.Tap("MainPane/Upgrades").Tap("Tabs/Body").Tap("UpgradePane/Buy").Tap("popup_buy").WaitSeconds(0.5f);
        game.Press(Key.Escape).Press(Key.Escape).WaitSeconds(0.5f);
        game.MoveClock(car.upgradeStatuses[UpgradeType.Body].deliveryDate - Clock.Now - TimeSpan.FromSeconds(0.5));
        game.Step().Snap("hub-part-due");
        game.WaitUntil(() => !car.IsUpgradeBeingDelivered(UpgradeType.Body), "the body kit").Snap("hub-part-arrived");

        PlayerData.TrySpendingFuel(6);
        game.Tap("MainPane/Race").WaitSeconds(0.5f).Snap("low-fuel").Tap("popup_no_thanks");
        game.Tap("Tier1/Mechanic").WaitSeconds(0.5f).Snap("boosts");
        game.Tap("Boost2").Tap("popup_buy").WaitSeconds(0.3f).Snap("boosted").Tap("MechanicPane/Done");
        game.Tap("InfoBar/Fuel").WaitSeconds(0.5f).Snap("fuel").Tap("MechanicPane/FreeFuel").WaitSeconds(0.3f).Snap("free-fuel");

        game.Tap("InfoBar/Shop").WaitSeconds(0.5f).Snap("shop").Tap("Front/Cash").WaitSeconds(0.3f).Snap("shop-cash");
        game.Press(Key.Escape).Tap("Front/Gold").WaitSeconds(0.3f).Snap("shop-gold");

        // A full tank has no room for the fuel of following or of a video, so those offers wait.
        PlayerData.RefillFuel();
        game.Press(Key.Escape).Press(Key.Escape).WaitSeconds(0.5f).Snap("free-fuel-full");

        // Unlimited fuel reads full for good, yet the tank takes nothing from that player, so following stays open; a video
        // would still pay into a tank that can take nothing.
        game.Tap("InfoBar/Shop").Tap("Front/Unlimited").Tap("PurchaseSheet/Buy").WaitSeconds(0.4f).TryDismiss();
        game.Press(Key.Escape).WaitSeconds(0.5f).Snap("free-fuel-unlimited");
    }
}
