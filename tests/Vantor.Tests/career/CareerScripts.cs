namespace Vantor.Tests;

/// <summary>Steps that the tests of the career screens share.</summary>
internal static class CareerScripts
{
    public static RaceTier FirstTier => RaceManager.Instance.GetTierData(1);

    public static PlayerCar CurrentCar => CarManager.Instance.CurrentPlayerCar!;

    public static (int Cash, int Gold, int Fuel) Wallet => (PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.Fuel);

    /// <summary>The text id of the popup on top, if there is one.</summary>
    public static string? PopupBody => Stage.FindComponent<Popup>()?.bodyDisplay.localizationId;

    /// <summary>Moves a career on as far as a tier, with the balances and race count of a player who got there.</summary>
    public static void AdvanceTo(int tier)
    {
        PlayerData.AddReward(new Reward(5000 * tier * tier, 20 * tier, 0, 40));
        RaceManager.Instance.TotalRacesCompleted = 25 * tier;
        RaceManager.Instance.UnlockedTier = tier;
        foreach (RaceTier beaten in RaceManager.Instance.GetTierDatas().Take(tier - 1))
        {
            beaten.bossRaceGroup.CurrentTotalStep = beaten.bossRaceGroup.MaxStep;
        }

        RaceManager.Instance.Save();
    }

    /// <summary>Starts at the hub with these balances, and with the dealer's promotion already mentioned.</summary>
    public static Playthrough StartWith(this Playthrough game, int cash, int gold, Action? prepare = null)
    {
        game.StartAfterTutorial(() =>
        {
            PlayerData.DebugSet(cash, gold);
            prepare?.Invoke();
        });
        PromotionManager.Instance.NotifiedAboutNormalPromotions = true;
        return game;
    }

    /// <summary>
    /// Starts with the first tier's modified race open, capped below the car's rating: every part at stage 4, and the
    /// body's stage 5 bought and on its way for ten minutes.
    /// </summary>
    public static Playthrough StartWithTheBodysLastStageOnItsWay(this Playthrough game) => game.StartWith(cash: 0, gold: 0, () =>
    {
        RaceManager.Instance.UnlockedTier = 3;
        FirstTier.bossRaceGroup.CurrentTotalStep = FirstTier.bossRaceGroup.MaxStep;
        CurrentCar.SetAllUpgrades(4);
        CurrentCar.Data.GetUpgrade(UpgradeType.Body, 5).deliveryDelay = 600;
        CurrentCar.SetOwnedUpgradeStage(UpgradeType.Body, 5);
        CarManager.Instance.RefreshPendingDeliveries();
    });

    /// <summary>Taps as soon as it can, closing whatever pops up in between.</summary>
    public static Playthrough Insist(this Playthrough game, string name) =>
        game.WaitUntil(() => game.TryTap(name) || (game.TryDismiss() && game.TryTap(name)), name);

    /// <summary>Two clicks in consecutive frames, as a hurried player or a slow frame makes them.</summary>
    public static Playthrough DoubleTap(this Playthrough game, string name)
    {
        Vector2 pixel = game.WaitForTarget(name);
        return game.PressAt(pixel).Step().Release().Step().PressAt(pixel).Step().Release().Step(2);
    }

    /// <summary>Goes from the hub to a car of the first tier at the dealer.</summary>
    public static Playthrough BrowseTo(this Playthrough game, string carId) =>
        game.Insist("MainPane/Dealer").Tap("Browse").StepTo(carId);

    public static Playthrough StepTo(this Playthrough game, string carId) =>
        game.WaitUntil(() => game.TryTap("NextCar") && MenuControl.Current.dealerPane.currentCar.id == carId, $"car {carId}");

    /// <summary>Launches a pin's race from the map, whether or not the pin is selected yet.</summary>
    public static Playthrough Launch(this Playthrough game, string pin)
    {
        game.Insist(pin);
        return MenuControl.InputEnabled && game.CanTap("MapPane/Race") ? game.Tap("MapPane/Race") : game;
    }
}
