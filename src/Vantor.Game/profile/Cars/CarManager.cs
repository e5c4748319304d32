/*
 * Keeps the owned cars by id, with the id of the selected one beside them. The first use of
 * Instance spawns the manager, and Init fills the catalogue before it loads the collection that is
 * checked against it. BuyCar adds to the collection and saves it through SavePlayerCars, while the
 * selection is saved by its own setter. Loading repairs a list or a selection that does not fit
 * the cars' records, and sets the damaged text aside first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Game.Profile;

/// <summary>The catalogue's lookups and the player's collection: which cars they own, and which one they drive.</summary>
public sealed partial class CarManager : Component
{
    public const char SaveSeparator = '.';
    public const string PrefsKey = "PlayerCars";
    public const string CurrentCarPrefsKey = "CurrentPlayerCar";

    private static CarManager? instance;

    public readonly OrderedDictionary<string, PlayerCar> playerCars = [];

    private string? currentPlayerCarId;

    public static CarManager Instance
    {
        get
        {
            Create();
            return instance;
        }
    }

    /// <summary>The saved current car as a number, 0 without one: the form in which analytics take it.</summary>
    public static int SavedCurrentCarNumber =>
        Helper.TryParseNullableInt(SaveManager.Instance.GetString(CurrentCarPrefsKey, "0")) ?? 0;

    public string? CurrentPlayerCarId
    {
        get => currentPlayerCarId;
        set
        {
            // Each assignment is written to the save at once, with no car stored as empty text.
            // Loading assigns the field instead, so that reading a good selection writes nothing.
            currentPlayerCarId = value;
            SaveManager.Instance.SetString(CurrentCarPrefsKey, value ?? "");
        }
    }

    public PlayerCar? CurrentPlayerCar
    {
        get => GetPlayerCar(currentPlayerCarId);
        set => CurrentPlayerCarId = value?.carId;
    }

    public CarData? CurrentPlayerCarData => CurrentPlayerCar?.Data;

    public int CurrentPlayerCarTier => CurrentPlayerCarData?.tier ?? 1;

    public static string GetTag() => "[CarManager] ";

    [MemberNotNull(nameof(instance))]
    public static void Create()
    {
        if (instance is not null)
            return;
        // Assigned before Init runs, so that anything Init calls that asks for Instance gets this
        // object and does not spawn a second one.
        instance = CreationHelper.SpawnScriptInstance<CarManager>(PersistentAnchor.Get());
        instance.Init();
    }

    public void Init()
    {
        SetupData();
        Load();
    }

    public void Load()
    {
        // The order matters: the selection is judged against the owned cars, the stages from
        // before a race go back onto an owned car, and the deliveries are listed from the finished
        // collection.
        LoadPlayerCars();
        LoadCurrentPlayerCar();
        LoadPreRaceUpgrades();
        RefreshPendingDeliveries();
    }

    /// <summary>
    /// Judged by the selection, not by the size of the collection.
    /// </summary>
    public bool PlayerHasAnyCars() => !string.IsNullOrEmpty(currentPlayerCarId);

    public int GetPlayerCarCount() => playerCars.Count;

    public bool IsCarOwned(string? id) => GetPlayerCar(id) is not null;

    public PlayerCar? GetPlayerCar(string? id) => id is null ? null : playerCars.GetValueOrDefault(id);

    public PlayerCar[] GetPlayerCars() => [.. playerCars.Values];

    public bool AnyNewCars() => playerCars.Values.Any(car => car.isNew);

    public PlayerCar[] GetPlayerCarsByTier(int tier, bool includeDelivered) =>
        [.. OwnedInTiers([tier]).Where(car => includeDelivered || !car.IsBeingDelivered)];

    public int GetPlayerCarCountForTier(int tier) => OwnedInTiers([tier]).Count();

    public int GetPlayerCarCountForTiers(int[] tiers) => tiers.Sum(GetPlayerCarCountForTier);

    /// <summary>The id of the best rated car of these tiers that has arrived.</summary>
    public string? GetBestPlayerCarForTiers(int[] tiers) =>
        BestOf(OwnedInTiers(tiers).Where(car => !car.IsBeingDelivered))?.carId;

    /// <summary>
    /// Cars still on their way can be chosen here, unlike in GetBestPlayerCarForTiers. Without a
    /// rated car in these tiers the selection stays as it is.
    /// </summary>
    public void SelectBestPlayerCarForTiers(int[] tiers)
    {
        if (BestOf(OwnedInTiers(tiers)) is { } best)
            CurrentPlayerCar = best;
    }

    /// <summary>The catalogue entry of the one owned car of that tier.</summary>
    public CarData GetCarTier(int tier) => OwnedInTiers([tier]).Single().Data;

    public void DebugSetPlayerCar() => CurrentPlayerCar = playerCars.Values.First();

    /// <summary>Adds a car to the collection, unless it is in it already. Paying is the caller's business.</summary>
    public void BuyCar(string id, bool skipDelivery, int colorId, bool setAsUsedIfSkipped = true)
    {
        if (IsCarOwned(id))
            return;
        var car = new PlayerCar { carId = id };
        car.SetCurrentDecalToDefault();
        car.SetCurrentPartGroupToDefault();
        car.SetColorId(colorId);
        // Added before it can be selected, because CurrentPlayerCar stores only the id and looks
        // the car up here.
        playerCars[id] = car;

        // A car that has to be delivered is not selected, whatever setAsUsedIfSkipped says.
        if (!skipDelivery)
            car.StartDelivery();
        else if (setAsUsedIfSkipped)
            CurrentPlayerCar = car;
        // A car that cannot be upgraded gets the top stage of every type at purchase.
        if (!car.Data.upgradable)
            car.SetAllUpgrades(PlayerCar.MaxStage);
        SavePlayerCars();

        GameServices.TryReportCollectedCars(playerCars.Count);
        AchievementManager.Instance.CarBought();
        PromotionManager.Instance.RefreshPack();
        if (GameData.instance.shopData.IsSpecialCar(id))
            GameData.instance.BoughtUS_or_RUCar();
    }

    public void SavePlayerCars()
    {
        // The list holds only ids, such as "12.77"; each car's state goes into a record of its
        // own.
        SaveManager.Instance.SetString(PrefsKey, string.Join(SaveSeparator, playerCars.Keys));
        foreach (PlayerCar car in playerCars.Values)
            car.Save(force: false);
    }

    /// <summary>
    /// Cars rated 0 or less are left out, and null means that none remain. Of equal ratings, the
    /// car that comes first in the collection wins.
    /// </summary>
    private static PlayerCar? BestOf(IEnumerable<PlayerCar> candidates) =>
        candidates.Where(car => car.GetRating() > 0).MaxBy(car => car.GetRating());

    private IEnumerable<PlayerCar> OwnedInTiers(int[] tiers) =>
        playerCars.Values.Where(car => Array.IndexOf(tiers, car.Data.tier) >= 0);

    private void LoadPlayerCars()
    {
        SaveManager saves = SaveManager.Instance;
        string list = saves.GetString(PrefsKey, "");
        string[] listed = list.Split(SaveSeparator);

        // A car is never sold, so one that has a record but is not listed has dropped out of a damaged list.
        string[] unlisted = [.. cars.Keys.Except(listed).Where(id => saves.GetString(PlayerCar.GetPrefsKey(id)) is not null)];

        playerCars.Clear();
        // Listed ids that the catalogue lacks are dropped, and the unlisted cars go last: a list
        // of "12.77" with a record for 78 loads 12, 77 and 78. An id listed twice still makes one
        // entry.
        foreach (string id in listed.Where(cars.ContainsKey).Concat(unlisted))
            playerCars[id] = PlayerCar.Load(id);
        foreach (PlayerCar car in playerCars.Values)
            car.FitNewUpgrades();

        if (unlisted.Length == 0)
            return;
        // The old text is handed over before SavePlayerCars overwrites it with the completed list.
        DamagedRecords.SetAside(PrefsKey, list, "It lacks cars that have a record.");
        SavePlayerCars();
    }

    /// <summary>True when the selected car is owned, or is none while no car is.</summary>
    private static bool NamesOwnedCar(string id, int ownedCount, Func<string, bool> isOwned) =>
        isOwned(id) || (id.Length == 0 && ownedCount == 0);

    /// <summary>Throws for a selected car that <see cref="LoadCurrentPlayerCar"/> would set aside, judged by the records alone.</summary>
    private static void CheckCurrentCar(string id, IReadOnlyDictionary<string, string> records)
    {
        // Empty entries are removed so that an empty list counts as no cars, the one case in which
        // an empty selection is accepted.
        string[] listed = records.GetValueOrDefault(PrefsKey, "").Split(SaveSeparator, StringSplitOptions.RemoveEmptyEntries);
        string[] withRecord = [.. records.Keys.Where(key => key.StartsWith(PlayerCar.BasePrefsKey, StringComparison.Ordinal))
            .Select(key => key[PlayerCar.BasePrefsKey.Length..])];
        // A car that is both listed and recorded counts once: 12 and 77 listed with records for 77
        // and 78 make three.
        int owned = listed.Union(withRecord).Count();
        RecordText.Require(NamesOwnedCar(id, owned, car => listed.Contains(car) || withRecord.Contains(car)), "It names no owned car.");
    }

    private void LoadCurrentPlayerCar()
    {
        currentPlayerCarId = SaveManager.Instance.GetString(CurrentCarPrefsKey);
        // No saved selection at all is accepted as it is, even when cars are owned.
        if (currentPlayerCarId is null || NamesOwnedCar(currentPlayerCarId, playerCars.Count, IsCarOwned))
            return;
        DamagedRecords.SetAside(CurrentCarPrefsKey, currentPlayerCarId, "It names no owned car.");
        // False sorts before true and the sort keeps the order of equals, so this takes the first
        // car that has arrived, or else the first on its way. With no cars it is null, and the
        // setter saves the result either way.
        CurrentPlayerCar = playerCars.Values.OrderBy(car => car.IsBeingDelivered).FirstOrDefault();
    }
}
