/*
 * Shows the owned cars of one tier, one at a time, and lets the player make the shown car current
 * or pay to skip its delivery. WillShow picks the tier and the car, LoadCars fills playerCars, and
 * ShowCurrentCar redraws the screen from playerCars and currentCarIndex, which the cycler and the
 * tier list change. A forced car, a forced tier and the setter override last for one visit at most
 * and must be set before it, while the getter override and the allowed tiers stay until they are
 * replaced or cleared.
 */
using System.Globalization;

namespace Vantor.Game.Career;

/// <summary>The screen on which the player looks through their cars, a tier at a time, and picks the one that races.</summary>
public sealed class GaragePane : Pane
{
    private const int MostCarMarkers = 20;

    public CompactList tierFilterList = null!;
    public CompactList carList = null!;
    public OptionCycler carCycler = null!;
    public StatDisplayGroup statDisplay = null!;
    public SceneObject noCars = null!;
    public ToggleMenuButton useButton = null!;
    public DeliveryButtonGroup deliveryButton = null!;

    private PlayerCar[] playerCars = [];
    private int currentCarIndex;
    private string? forcedCar;
    private int? forcedTier;
    private int[] allowedTiers = [];
    private Func<PlayerCar?>? currentCarGetterOverride;
    private Action<PlayerCar>? currentCarSetterOverride;

    /// <summary>The car on show; none in a tier without cars.</summary>
    public PlayerCar? currentCar => playerCars.ElementAtOrDefault(currentCarIndex);

    private static CarShowcase Showcase => MenuControl.Current.mainShowcase;

    /// <summary>
    /// WillShow uses this up as it picks the car, whereas a forced tier is held until HideFinished.
    /// </summary>
    public void ForceCar(string carId) => forcedCar = carId;

    public void ForceTier(int tier) => forcedTier = tier;

    /// <summary>
    /// Tiers count from 1 here, and an empty array lifts the limit.
    /// </summary>
    public void SetAllowedTiers(int[] tiers) => allowedTiers = tiers;

    public void ClearAllowedTiers() => allowedTiers = [];

    public void SetCurrentCarOverrides(Func<PlayerCar?>? getterOverride, Action<PlayerCar>? setterOverride) =>
        (currentCarGetterOverride, currentCarSetterOverride) = (getterOverride, setterOverride);

    public void ClearCurrentCarOverrides() => SetCurrentCarOverrides(null, null);

    public override void Init()
    {
        base.Init();
        carCycler.SetChangeAction(ChangeCar);
        tierFilterList.SetItemPressedAction(TierChanged);
    }

    public override void Refresh() => ShowCurrentCar();

    public override void WillShow()
    {
        base.WillShow();
        PlayerCar? car = forcedCar is null ? GetCurrentPlayerCar() : CarManager.Instance.GetPlayerCar(forcedCar);
        forcedCar = null;

        int tier = forcedTier ?? car?.Data.tier ?? 1;
        // A tier outside the limit gives way to the first allowed one, and the result becomes an
        // index from 0: with tiers 3 and 4 allowed, a car of tier 2 leads to index 2. IsAllowed
        // accepts any tier while the array is empty, so element 0 is read only when there is one.
        int tierIndex = (IsAllowed(tier) ? tier : allowedTiers[0]) - 1;
        LoadCarsForTier(tierIndex);
        ShowTierLabel(tierIndex);
        // Has to follow LoadCarsForTier, which fills the array and resets the index. IndexOf gives
        // -1 for a car that is missing from this tier, and Max turns that into the first car.
        currentCarIndex = Math.Max(Array.IndexOf(playerCars, car), 0);

        InfoBar.instance?.ResetCar();
        Showcase.SetForDealer();
        Showcase.SetActive(Owner.Name, true);
        ShowCurrentCar();
        // Removed before it is added, so that showing the pane twice without hiding it leaves a
        // single subscription. Removing a handler that isn't there does nothing.
        CarManager.Instance.UpgradesFitted -= ShowStats;
        CarManager.Instance.UpgradesFitted += ShowStats;
    }

    public override void WillHide()
    {
        base.WillHide();
        CarManager.Instance.UpgradesFitted -= ShowStats;
    }

    // A race leaves the menu without hiding its screen, and the car manager outlives them both.
    public override void WillDestroy()
    {
        base.WillDestroy();
        CarManager.Instance.UpgradesFitted -= ShowStats;
    }

    public override void HideFinished()
    {
        Showcase.SetActive(Owner.Name, false);
        currentCarSetterOverride = null;
        forcedTier = null;
        base.HideFinished();
    }

    public void UseAction()
    {
        if (currentCar is { } car)
        {
            SetCurrentPlayerCar(car);
        }
    }

    /// <summary>A press still on its way as the car arrives lands after the countdown has gone, and costs nothing.</summary>
    public void SkipDeliveryAction()
    {
        // The pattern also fails when no car is on show. In the branch below, the claim and the
        // delivery are touched only after TryPay returns true.
        if (currentCar is not { IsBeingDelivered: true } car)
        {
            Refresh();
        }
        else if (Checkout.TryPay(CurrencyType.Premium, car.Data.deliverySkipCost, Goods.CarDelivery(car.carId)))
        {
            Claim.Instance?.TryClearDelivery(car.carId);
            car.SkipDelivery();
            Refresh();
        }
    }

    /// <summary>
    /// Swaps the list and resets the index but draws no car, so Refresh has to follow before the
    /// showcase and the stats match.
    /// </summary>
    public void LoadAllCars() => LoadCars(CarManager.Instance.GetPlayerCars());

    /// <summary>True when there are too many cars for a marker each.</summary>
    public bool ShouldShowNumericList() => playerCars.Length > MostCarMarkers;

    private bool IsAllowed(int tier) => allowedTiers.Length == 0 || allowedTiers.Contains(tier);

    private PlayerCar? GetCurrentPlayerCar() =>
        currentCarGetterOverride is { } getter ? getter() : CarManager.Instance.CurrentPlayerCar;

    private void SetCurrentPlayerCar(PlayerCar car)
    {
        // A setter override takes the choice in place of the car manager. Refresh then reads the
        // current car back through GetCurrentPlayerCar, so the use button reflects the choice only
        // if the getter in force returns it.
        if (currentCarSetterOverride is { } setter)
        {
            setter(car);
        }
        else
        {
            CarManager.Instance.CurrentPlayerCarId = car.carId;
        }

        InfoBar.instance?.ResetCar();
        Refresh();
    }

    private void ChangeCar(int change)
    {
        currentCarIndex = Helper.ClampRepeat(currentCarIndex + change, 0, playerCars.Length - 1);
        ShowCurrentCar();
    }

    /// <summary>The tier selector's arrows report an index from 0.</summary>
    private void TierChanged(string tierId)
    {
        // The index is one below the tier, so "2" asks for tier 3. A tier outside the limit is
        // ignored and the present cars stay.
        int tierIndex = int.Parse(tierId, CultureInfo.InvariantCulture);
        if (IsAllowed(tierIndex + 1))
        {
            LoadCarsForTier(tierIndex);
            ShowCurrentCar();
        }
    }

    private void ShowTierLabel(int tierIndex)
    {
        tierFilterList.activeTier = tierIndex;
        for (int i = 0; i < tierFilterList.items.Count; i++)
        {
            tierFilterList.items[i].Owner.SetActive(i == tierIndex);
        }
    }

    private void LoadCarsForTier(int tierIndex)
    {
        LoadCars([.. CarManager.Instance.GetPlayerCarsByTier(tierIndex + 1, true)]);
        // The list's items are addressed by tier number from 1 here, unlike the index that
        // TierChanged receives.
        tierFilterList.SetItemActive((tierIndex + 1).AsPlainText());
    }

    private void LoadCars(PlayerCar[] cars)
    {
        playerCars = cars;
        // An index kept from a longer list could point past the end of this one, and currentCar
        // would then be null although the tier has cars.
        currentCarIndex = 0;
        noCars.SetActive(playerCars.Length == 0);
        carCycler.SetActive(playerCars.Length > 0);
        carList.Create([.. playerCars.Select(car => car.carId)]);
        // Markers show for 2 to 20 cars: a single car leaves nothing to choose, and above 20
        // ShouldShowNumericList takes over.
        carList.SetActive(playerCars.Length > 1 && !ShouldShowNumericList());
    }

    private void ShowCurrentCar()
    {
        statDisplay.SetActive(currentCar is not null);
        // Both buttons are reset first, because ShowAction sets just one of them and a tier
        // without cars returns before reaching it.
        useButton.Set(false, false);
        deliveryButton.SetActive(false);
        if (currentCar is not { } car)
        {
            Showcase.ClearModel();
            carCycler.Set("", false, false);
            return;
        }

        PutOnShowcase(car);
        carCycler.Set(car.Data.displayName, playerCars.Length > 1, playerCars.Length > 1);
        carList.SetItemActive(car.carId);
        ShowStats();
        ShowAction(car);
    }

    /// <summary>Also in the frame that a part of the car arrives and is fitted.</summary>
    private void ShowStats()
    {
        // CarManager.UpgradesFitted can call this while a tier without cars is on show, hence the
        // check.
        if (currentCar is { } car)
        {
            statDisplay.SetBoundsForTier(car.Data.tier);
            statDisplay.Set(car.GetCurrentStats());
            statDisplay.SetRating(car.GetRating());
        }
    }

    private static void PutOnShowcase(PlayerCar car)
    {
        Showcase.ShowCar(car.carId, car.currentColorId, car.GetCurrentDecalId(), car.currentDecalColorId, false);
        if (car.Data.HasPartGroups())
        {
            Showcase.SetCurrentCarPartGroupId(car.carId, car.GetCurrentPartGroupId());
        }
    }

    private void ShowAction(PlayerCar car)
    {
        if (car.IsBeingDelivered)
        {
            deliveryButton.SetActive(true);
            // The time left goes in as a function over this car, so it can be read afresh while
            // the delivery runs.
            deliveryButton.SetDelivery(car.Data.deliverySkipCost, () => car.DeliverySeconds, Refresh);
        }
        else
        {
            // Compares ids, not objects. With no current car the left side is null, which differs
            // from any id, so the second argument is true.
            useButton.Set(true, GetCurrentPlayerCar()?.carId != car.carId);
        }
    }
}
