namespace Vantor.Game.Profile;

public sealed partial class CarManager
{
    /// <summary>Postpones the fitting of upgrades that arrive, while the player is choosing stages by hand.</summary>
    public bool suppressAutomaticFitting;

    private readonly List<PlayerCar.DeliveryGroup> pendingDeliveries = [];

    /// <summary>Raised in the frame that arrived upgrades are fitted, for the screens that show a car's stats.</summary>
    public event Action? UpgradesFitted;

    /// <summary>When the first of the listed upgrades arrives, by the device's clock; the maximum when none is listed.</summary>
    private DateTime nextArrival = DateTime.MaxValue;

    /// <summary>Lists the upgrades on their way, and arms the fitting of the first to arrive.</summary>
    public void RefreshPendingDeliveries()
    {
        // One that has arrived but waits to be fitted would be forgotten otherwise.
        pendingDeliveries.RemoveAll(delivery => !IsWaitingToBeFitted(delivery));
        foreach (PlayerCar car in playerCars.Values)
            car.AddPendingDeliveriesTo(pendingDeliveries);
        RefreshPendingDeliveryTime(refreshTimes: true);
    }

    /// <summary>
    /// Arms the fitting for the moment that the first listed upgrade arrives. That is watched every frame against the
    /// device's clock, which runs on in a race, at any time scale, and while the game is away, as game time does not.
    /// </summary>
    public void RefreshPendingDeliveryTime(bool refreshTimes)
    {
        nextArrival = DateTime.MaxValue;
        foreach (var delivery in pendingDeliveries)
        {
            CarUpgradeStatus status = playerCars[delivery.id].upgradeStatuses[delivery.type];
            if (refreshTimes)
                delivery.time = status.DeliverySeconds;
            if (status.deliveryDate < nextArrival)
                nextArrival = status.deliveryDate;
        }
    }

    /// <summary>Fits every listed upgrade that has arrived, and shows the car's new rating.</summary>
    public void FitPendingUpgrades()
    {
        if (suppressAutomaticFitting)
            return;

        bool isAnyFitted = false;
        foreach (var delivery in pendingDeliveries.Where(HasArrived).ToArray())
        {
            playerCars[delivery.id].SetUsedUpgradeStageToOwned(delivery.type);
            pendingDeliveries.Remove(delivery);
            isAnyFitted = true;
        }

        RefreshPendingDeliveryTime(refreshTimes: true);
        if (!isAnyFitted)
            return;
        InfoBar.instance?.ResetCar();
        UpgradesFitted?.Invoke();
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

    /// <summary>In the frame that a part arrives, so that whatever reads the car next, a race too, finds it fitted.</summary>
    protected override void OnUpdate()
    {
        if (nextArrival != DateTime.MaxValue && !suppressAutomaticFitting && Clock.Now >= nextArrival)
            FitPendingUpgrades();
    }

    private static void Notify(string id, int seconds, string titleId, string subject)
    {
        string title = LocalizationManager.GetText(titleId, subject);
        Notifications.Instance.CreateNotification(id, Clock.Now.AddSeconds(seconds), title, "");
    }

    private bool HasArrived(PlayerCar.DeliveryGroup delivery) => !playerCars[delivery.id].IsUpgradeBeingDelivered(delivery.type);

    private bool IsWaitingToBeFitted(PlayerCar.DeliveryGroup delivery) =>
        GetPlayerCar(delivery.id)?.upgradeStatuses[delivery.type] is { IsWaitingToBeFitted: true };
}
