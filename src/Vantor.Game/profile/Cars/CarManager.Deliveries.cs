namespace Vantor.Game.Profile;

public sealed partial class CarManager
{
    private const float PostponedFittingSeconds = 10;

    // The seconds left are rounded down, so the fitting comes one later.
    private const float FittingMarginSeconds = 1;

    /// <summary>Postpones the fitting of upgrades that arrive, while the player is choosing stages by hand.</summary>
    public bool suppressAutomaticFitting;

    private readonly List<PlayerCar.DeliveryGroup> pendingDeliveries = [];

    /// <summary>Lists the upgrades on their way, and arms the fitting of the first to arrive.</summary>
    public void RefreshPendingDeliveries()
    {
        // One that has arrived but waits to be fitted would be forgotten otherwise.
        pendingDeliveries.RemoveAll(delivery => !IsWaitingToBeFitted(delivery));
        foreach (PlayerCar car in playerCars.Values)
            car.AddPendingDeliveriesTo(pendingDeliveries);
        RefreshPendingDeliveryTime(refreshTimes: true);
    }

    public void RefreshPendingDeliveryTime(bool refreshTimes)
    {
        this.CancelInvoke(FitPendingUpgrades);
        if (pendingDeliveries.Count == 0)
            return;
        if (refreshTimes)
        {
            foreach (var delivery in pendingDeliveries)
                delivery.time = playerCars[delivery.id].UpgradeDeliverySeconds(delivery.type);
        }

        this.Invoke(FitPendingUpgrades, pendingDeliveries.Min(delivery => delivery.time) + FittingMarginSeconds);
    }

    public void FitPendingUpgrades()
    {
        if (suppressAutomaticFitting)
        {
            this.Reinvoke(FitPendingUpgrades, PostponedFittingSeconds);
            return;
        }

        foreach (var delivery in pendingDeliveries.Where(HasArrived).ToArray())
        {
            playerCars[delivery.id].SetUsedUpgradeStageToOwned(delivery.type);
            pendingDeliveries.Remove(delivery);
        }

        RefreshPendingDeliveryTime(refreshTimes: true);
    }

    public void SetNotifications()
    {
        RefreshPendingDeliveries();
        foreach (var delivery in pendingDeliveries.Where(delivery => !HasArrived(delivery)))
            Notify(delivery.GetNotifId(), delivery.time, "notif_upg", GetUpgradeName(delivery.type));
        foreach (PlayerCar car in playerCars.Values.Where(car => car.IsBeingDelivered))
            Notify(car.GetNotifId(), car.DeliverySeconds, "notif_car", car.Data.displayName);
    }

    /// <summary>
    /// Settles the flags of the deliveries that started or ended since the last time. No event is sent for them.
    /// </summary>
    public void ReportCarDeliveriesToAnalytics()
    {
        foreach (PlayerCar car in playerCars.Values)
        {
            if (!car.reportToAnalytics && !(car.deliveryWasActive && car.IsBeingDelivered))
                continue;
            car.deliveryWasActive = car.reportToAnalytics = false;
            car.Save(force: true);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (Global.PauseEventSuppressed())
            return;
        if (paused)
        {
            SetNotifications();
            return;
        }

        FitPendingUpgrades();
        RefreshPendingDeliveries();
        ReportCarDeliveriesToAnalytics();
    }

    protected override void OnQuit() => SetNotifications();

    private static void Notify(string id, int seconds, string titleId, string subject)
    {
        string title = LocalizationManager.GetText(titleId, subject);
        Notifications.Instance.CreateNotification(id, Clock.Now.AddSeconds(seconds), title, "");
    }

    private bool HasArrived(PlayerCar.DeliveryGroup delivery) => !playerCars[delivery.id].IsUpgradeBeingDelivered(delivery.type);

    private bool IsWaitingToBeFitted(PlayerCar.DeliveryGroup delivery) =>
        GetPlayerCar(delivery.id)?.upgradeStatuses[delivery.type] is { IsBeingDelivered: false } status
        && status.UsedLevel < status.UnlockedLevel;
}
