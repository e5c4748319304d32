namespace Vantor.Game.Profile;

/// <summary>One car that the player owns: its looks, its upgrade stages, its deliveries and its best times.</summary>
public sealed partial class PlayerCar
{
    public string carId = "01";
    public bool owned;
    public int currentColorId;
    public int currentDecalColorId;
    public DateTime deliveryDate;
    public BestTimePair bestTime = new();
    public string currentDecalId = DecalData.NoneId;
    public string? currentPartGroupId;
    public string? customPlateText;

    /// <summary>It arrived while the game was not running.</summary>
    public bool isNew;
    public int decalPromptCounter = 1;
    public bool deliveryWasActive;
    public bool reportToAnalytics;

    private List<string> ownedDecals = [];
    private List<string> ownedPartGroups = [];
    private bool hasChanges;

    public CarData Data =>
        field ??= CarManager.Instance.GetCar(carId) ?? throw new InvalidOperationException($"No car {carId} in the catalogue.");

    /// <summary>
    /// Set against the stored clock and read against the device's, so turning that back only lengthens the wait. Whole
    /// seconds, rounded up, so that a countdown reaches 0 as the car arrives.
    /// </summary>
    public int DeliverySeconds
    {
        get => CarUpgradeStatus.SecondsUntil(deliveryDate);
        set => deliveryDate = value > 0 ? DateTimeStore.Now.AddSeconds(value) : DateTime.MinValue;
    }

    public bool IsBeingDelivered => deliveryDate > Clock.Now;

    public static string GetTag() => "[PlayerCar] ";

    public static string GetTag(int index) => $"[PlayerCar ({index})] ";

    public string GetNotifId() => "carnotif" + carId;

    public void StartDelivery()
    {
        DeliverySeconds = Data.deliveryTime;
        hasChanges = true;
        deliveryWasActive = true;
    }

    public void SkipDelivery()
    {
        DeliverySeconds = 0;
        deliveryWasActive = false;
        Save(force: true);
    }

    /// <summary>
    /// Takes every delivery of this car that has ended, its own and its parts', as arrived for good, and saves the car if
    /// any has: no clock set back, restart or held fitting counts it on its way again. True when any has arrived.
    /// </summary>
    public bool RecordArrivals(DateTime now)
    {
        bool isAnyArrived = RecordOwnArrival(now);
        foreach (CarUpgradeStatus status in upgradeStatuses.Values)
            isAnyArrived |= status.RecordArrival(now);
        if (isAnyArrived)
            Save(force: true);
        return isAnyArrived;
    }

    /// <summary>The configuration that this car would race in now.</summary>
    public CarParams GetParams() => new()
    {
        id = carId,
        colorId = currentColorId,
        decalId = currentDecalId,
        decalColorId = currentDecalColorId,
        upgradeLevels = GetUsedUpgrades(),
        partGroupId = currentPartGroupId,
        isBoosted = PlayerData.MechanicRaces > 0,
    };

    public bool TrySettingBestTime(RaceDistance distance, int time, string? carId)
    {
        if (!bestTime.TrySetBest(distance, time, carId))
            return false;
        Save(force: true);
        return true;
    }

    private bool RecordOwnArrival(DateTime now)
    {
        if (deliveryDate == DateTime.MinValue || deliveryDate > now)
            return false;
        deliveryDate = DateTime.MinValue;
        return true;
    }

    /// <summary>An upgrade on its way: the car, the type and the seconds that were left when it was listed.</summary>
    public sealed class DeliveryGroup(string id, UpgradeType type, int time)
    {
        public string id = id;
        public UpgradeType type = type;
        public int time = time;

        public string GetNotifId() => $"upgnotif {id} {type}";

        public override string ToString() => $"[DeliveryGroup: id={id}, type={type}, time={time}]";
    }
}
