namespace Vantor.Game.Profile;

public sealed partial class CarManager
{
    /// <summary>Postpones the fitting of upgrades that arrive, while the player is choosing stages by hand.</summary>
    public bool suppressAutomaticFitting;

    private readonly List<PlayerCar.DeliveryGroup> pendingDeliveries = [];

    /// <summary>Raised in the frame that arrived upgrades are fitted, for the screens that show a car's stats.</summary>
    public event Action? UpgradesFitted;

    /// <summary>Something has arrived since the last fitting, so a part may wait to be fitted.</summary>
    private bool isFittingDue;

    /// <summary>Lists the upgrades on their way, with the seconds that each has left.</summary>
    public void RefreshPendingDeliveries()
    {
        pendingDeliveries.Clear();
        foreach (PlayerCar car in playerCars.Values)
            car.AddPendingDeliveriesTo(pendingDeliveries);
    }

    /// <summary>Fits every upgrade that has arrived, and shows the car's new rating.</summary>
    public void FitPendingUpgrades()
    {
        bool isAnyArrived = RecordArrivals();
        isFittingDue |= isAnyArrived;
        if (!suppressAutomaticFitting && isFittingDue)
            FitArrivedUpgrades();

        // Written out at once with the part fitted, not with the next batch: a game killed in between kept the delivery's
        // end on the disk, and the clock set back before the next start put it on its way again, with a skip to pay.
        if (isAnyArrived)
            SaveManager.Instance.ForceSave();
    }

    /// <summary>
    /// The manager looks at the clock every frame while anything is on its way, so nothing waits to be armed: this only
    /// fits at once what has arrived already. Each entry's seconds are read from its car whether or not they are refreshed.
    /// </summary>
    public void RefreshPendingDeliveryTime(bool refreshTimes)
    {
        _ = refreshTimes;
        FitPendingUpgrades();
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

    /// <summary>
    /// Every frame, as the device's clock runs on in a race, at any time scale, and while the game is away, as game time
    /// does not: whatever reads a car next, a race too, finds what has arrived there, and a part fitted.
    /// </summary>
    protected override void OnUpdate() => FitPendingUpgrades();

    private static void Notify(string id, int seconds, string titleId, string subject)
    {
        string title = LocalizationManager.GetText(titleId, subject);
        Notifications.Instance.CreateNotification(id, Clock.Now.AddSeconds(seconds), title, "");
    }

    private void FitArrivedUpgrades()
    {
        isFittingDue = false;
        bool isAnyFitted = false;
        foreach (PlayerCar car in playerCars.Values)
            isAnyFitted |= car.FitNewUpgrades();
        RefreshPendingDeliveries();
        if (!isAnyFitted)
            return;
        InfoBar.instance?.ResetCar();
        UpgradesFitted?.Invoke();
    }

    private bool HasArrived(PlayerCar.DeliveryGroup delivery) => !playerCars[delivery.id].IsUpgradeBeingDelivered(delivery.type);

    /// <summary>
    /// The one place where deliveries end: each car or part whose time is up is recorded as arrived, and saved, in the
    /// frame that it arrives, so that the clock set back after it counts it on its way no more. True when any did.
    /// </summary>
    private bool RecordArrivals()
    {
        DateTime now = Clock.Now;
        bool isAnyArrived = false;
        foreach (PlayerCar car in playerCars.Values)
            isAnyArrived |= car.RecordArrivals(now);
        return isAnyArrived;
    }
}
