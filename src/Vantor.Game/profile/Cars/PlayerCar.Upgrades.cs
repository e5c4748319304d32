namespace Vantor.Game.Profile;

public sealed partial class PlayerCar
{
    public const int MaxStage = 5;

    private static readonly UpgradeType[] UpgradeTypes = Enum.GetValues<UpgradeType>();

    public readonly Dictionary<UpgradeType, CarUpgradeStatus> upgradeStatuses =
        UpgradeTypes.ToDictionary(type => type, _ => new CarUpgradeStatus());

    private int? simdQuarterTime;

    public void Init() => SetupUpgrades();

    /// <summary>Takes every type back to stock, with nothing on its way. It does not save.</summary>
    public void SetupUpgrades()
    {
        foreach (UpgradeType type in UpgradeTypes)
            upgradeStatuses[type] = new CarUpgradeStatus();
        ResetSimdQuarterTime();
    }

    public int GetUsedUpgradeStage(UpgradeType type) => upgradeStatuses[type].UsedLevel;

    /// <summary>The stage owned; one that is still on its way counts only <paramref name="withDelivered"/>.</summary>
    public int GetMaxOwnedStage(UpgradeType type, bool withDelivered)
    {
        CarUpgradeStatus status = upgradeStatuses[type];
        return status.IsBeingDelivered && !withDelivered ? Math.Max(status.UnlockedLevel - 1, 0) : status.UnlockedLevel;
    }

    /// <summary>The stage that can be bought next, which is none beyond the owned one while that is on its way.</summary>
    public int GetMaxAvailableUpgradeStage(UpgradeType type)
    {
        CarUpgradeStatus status = upgradeStatuses[type];
        return status.IsBeingDelivered ? status.UnlockedLevel : Math.Min(status.UnlockedLevel + 1, MaxStage);
    }

    /// <summary>Takes a stage that was just bought, and fits it or starts its delivery.</summary>
    public void SetOwnedUpgradeStage(UpgradeType type, int newLevel, bool forceNoDelivery = false)
    {
        CarUpgradeStatus status = upgradeStatuses[type];
        status.UnlockedLevel = newLevel;
        AnalyticsManager.SendUpgradeInfo(type, newLevel, RecordText.ToInt(carId), PlayerData.Cash);

        Upgrade upgrade = Data.GetUpgrade(type, newLevel);
        if (forceNoDelivery || !upgrade.HasDelivery())
            Fit(type, newLevel);
        else
            status.SetDelivery(upgrade.deliveryDelay);

        if (newLevel == MaxStage)
            AchievementManager.Instance.MaxLevelUpgradeBought(type);
        Save(force: true);
    }

    public void SetUsedUpgradeStage(UpgradeType type, int level)
    {
        Fit(type, level);
        Save(force: false);
    }

    public void SetUsedUpgradeStageToOwned(UpgradeType type) => SetUsedUpgradeStage(type, upgradeStatuses[type].UnlockedLevel);

    /// <summary>Owns and fits this stage of every type.</summary>
    public void SetAllUpgrades(int level)
    {
        foreach (UpgradeType type in UpgradeTypes)
        {
            upgradeStatuses[type].UnlockedLevel = level;
            Fit(type, level);
        }

        Save(force: false);
    }

    /// <summary>Fits these stages; what is owned stays as it is.</summary>
    public void SetAllUpgrades(UpgradeVals upgradeVals)
    {
        foreach (UpgradeType type in UpgradeTypes)
            Fit(type, upgradeVals.GetVal(type));
        Save(force: false);
    }

    public bool IsUpgradeBeingDelivered(UpgradeType type, int level = 0) => upgradeStatuses[type].IsBeingDelivered;

    public int UpgradeDeliverySeconds(UpgradeType type, int level = 0) => upgradeStatuses[type].DeliverySeconds;

    /// <summary>Ends the wait. Fitting the stage is left to the caller.</summary>
    public void SkipUpgradeDelivery(UpgradeType type)
    {
        // Not "now": the stored clock can be ahead of the device's, and the paid-for skip would leave that much to wait.
        upgradeStatuses[type].deliveryDate = DateTime.MinValue;
        Save(force: true);
    }

    public bool IsUpgradedToMax() => upgradeStatuses.Values.All(status => status.UnlockedLevel == MaxStage);

    public bool HasAnyNewUpgrades() => GetNewUpgrade() is not null;

    public UpgradeType? GetNewUpgrade() =>
        UpgradeTypes.Where(type => upgradeStatuses[type].isNew).Cast<UpgradeType?>().LastOrDefault();

    /// <summary>Fits every stage that has arrived and is not fitted yet. True when there was one.</summary>
    public bool FitNewUpgrades()
    {
        bool isAnyFitted = false;
        foreach (var (type, status) in upgradeStatuses.Where(entry => entry.Value.isNew))
        {
            Fit(type, status.UnlockedLevel);
            isAnyFitted = true;
        }

        Save(force: false);
        return isAnyFitted;
    }

    public void AddPendingDeliveriesTo(List<DeliveryGroup> list)
    {
        foreach (UpgradeType type in UpgradeTypes.Where(type => IsUpgradeBeingDelivered(type)))
            list.Add(new DeliveryGroup(carId, type, UpgradeDeliverySeconds(type)));
    }

    public bool CanAffordAnyUpgrade() => UpgradeTypes
        .Where(type => upgradeStatuses[type] is { UnlockedLevel: < MaxStage, IsBeingDelivered: false })
        .Select(type => Data.GetUpgrade(type, upgradeStatuses[type].UnlockedLevel + 1).price)
        .Any(price => IsAffordable(price, CurrencyType.Cash) || IsAffordable(price, CurrencyType.Premium));

    /// <summary>The highest stage of each type that is there to be fitted, so not one still on its way.</summary>
    public UpgradeVals GetArrivedStages() => new(Array.ConvertAll(UpgradeTypes, type => GetMaxOwnedStage(type, false)));

    public UpgradeVals GetUsedUpgrades() => new(Array.ConvertAll(UpgradeTypes, GetUsedUpgradeStage));

    public int GetRating()
    {
        int rating = Data.ratingBase;
        foreach (UpgradeType type in UpgradeTypes)
            rating += Data.GetUpgradeRating(type, GetUsedUpgradeStage(type));
        return rating;
    }

    /// <summary>The rating that the car would have with this one stage fitted instead.</summary>
    public int GetRating(UpgradeType type, int level) =>
        GetRating() - Data.GetUpgradeRating(type, GetUsedUpgradeStage(type)) + Data.GetUpgradeRating(type, level);

    public StatGroup GetCurrentStats()
    {
        StatGroup stats = Data.stats;
        foreach (UpgradeType type in UpgradeTypes)
        {
            for (int stage = 0; stage <= GetUsedUpgradeStage(type); stage++)
                stats += Data.GetUpgrade(type, stage).statChange;
        }

        return stats;
    }

    public EngineProfile? GetCurrentEngineProfile() => Data.GetEngineProfile(GetUsedUpgradeStage(UpgradeType.Engine));

    public int[][]? GetCurrentGearThresholds() =>
        (Data.GetUpgrade(UpgradeType.Gearbox, GetUsedUpgradeStage(UpgradeType.Gearbox)) as GearboxUpgrade)?.GetThresholds();

    /// <summary>
    /// The simulated quarter mile in milliseconds. That is a whole race, so it is kept until a fitted stage changes.
    /// </summary>
    public int GetSimdQuarterTime() => simdQuarterTime ??= GetParams().GetSimTime(false);

    public void ResetSimdQuarterTime() => simdQuarterTime = null;

    private static bool IsAffordable(Price price, CurrencyType currency) =>
        price.HasCurrency(currency) && PlayerData.CanSpendCurrency(currency, price.GetCurrency(currency));

    private void Fit(UpgradeType type, int level)
    {
        upgradeStatuses[type].UsedLevel = level;
        simdQuarterTime = null;
        hasChanges = true;
    }
}
