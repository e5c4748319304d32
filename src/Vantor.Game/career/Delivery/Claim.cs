using System.Globalization;

namespace Vantor.Game.Career;

/// <summary>Remembers the soonest car delivery across restarts, and announces the car on the main screen.</summary>
public sealed class Claim : Component
{
    private const string DateKey = "ClaimDate";
    private const string CarKey = "ClaimCar";
    private const string TierKey = "ClaimCarTier";

    private bool showPopup;

    public static Claim? Instance { get => field.OrNull(); private set; }

    /// <summary>Set while the dealer presents a car that was just claimed.</summary>
    public static bool ClaimAnimation { get; set; }

    public DateTime? ClaimDateTime => ParseDate(Preferences.GetString(DateKey, ""));

    public string ClaimCar => Preferences.GetString(CarKey, "");

    public int ClaimCarTier => Preferences.GetInt(TierKey, 0);

    // The menu must have put up its first screen before the reminder asks which one is on top.
    protected override int UpdateOrder => 1;

    public void Refresh()
    {
        if (showPopup)
        {
            return;
        }

        RefreshDelivery();
        if (CanUse())
        {
            PopupManager.CreateClaimCarPopup(ClaimAction);
            showPopup = true;
        }
    }

    public void RefreshDelivery()
    {
        // The car's own end, not whole seconds from now, which would have the car announced before it is there.
        if (CarManager.Instance.GetPlayerCars().Where(car => car.IsBeingDelivered).MinBy(car => car.deliveryDate) is { } next)
        {
            NewDelivery(next.deliveryDate, next.carId, next.Data.tier);
        }
    }

    /// <summary>Remembers the delivery unless an earlier one is pending.</summary>
    public void NewDelivery(int seconds, string carid, int tier) => NewDelivery(Clock.Now.AddSeconds(seconds), carid, tier);

    private void NewDelivery(DateTime due, string carid, int tier)
    {
        if (!HasReminder() || due < ClaimDateTime)
        {
            Store(due.Ticks.ToString(CultureInfo.InvariantCulture), carid, tier);
        }
    }

    /// <summary>By the car's own delivery, which stays arrived whatever the clock does afterwards, not by the date kept here.</summary>
    public bool CanUse() =>
        HasReminder()
        && CarManager.Instance.GetPlayerCar(ClaimCar) is { IsBeingDelivered: false }
        && MenuControl.Current.GetCurrentPaneType() == PaneType.Main
        && !MenuControl.Current.starterPackWindow.IsActive()
        && !PopupManager.HasActivePopups();

    public void ClaimAction()
    {
        MenuControl.Current.dealerPane.SetForSpecificCarClaim(ClaimCar, ClaimCarTier, false);
        MenuControl.Current.ShowPane(PaneType.CarShop, true);
        ClaimAnimation = true;
        showPopup = false;
        ClearDateTime();
    }

    public void ClearDateTime()
    {
        Store("", "", 0);
        Preferences.Flush();
    }

    public void TryClearDelivery(string carID)
    {
        if (carID == ClaimCar)
        {
            ClearDateTime();
        }
    }

    public void TryClearDelivery(int deliverySeconds)
    {
        if (ClaimDateTime == Clock.Now.AddSeconds(deliverySeconds))
        {
            ClearDateTime();
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Refresh();

    private static void Store(string date, string carId, int tier)
    {
        Preferences.SetString(DateKey, date);
        Preferences.SetString(CarKey, carId);
        Preferences.SetInt(TierKey, tier);
    }

    /// <summary>Reads a tick count, or the date text that older versions stored.</summary>
    private static DateTime? ParseDate(string text)
    {
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks))
        {
            return ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : null;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, out DateTime date) ? date : null;
    }

    // The keys outlive a replaced save, which may not hold the car.
    private bool HasReminder() => ClaimDateTime is not null && CarManager.Instance.IsCarOwned(ClaimCar);
}
