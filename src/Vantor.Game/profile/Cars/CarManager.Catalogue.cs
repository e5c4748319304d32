/*
 * Indexes the game data's cars, decals and colours, and answers lookups on them. SetupData fills
 * the collections and has to run before any lookup. The dealer's lists start from Buyable, which
 * drops cars that are not for sale and, on request, owned ones; GetCars then removes the hidden
 * ones. Most single lookups give null or a fallback for an unknown id or index.
 */
namespace Vantor.Game.Profile;

public sealed partial class CarManager
{
    private const string FirstSpecialCarId = "77";
    private const string SecondSpecialCarId = "78";

    private static readonly CarColorPreset FallbackColor = new(Color.White, Color.White, "mat_paint_orange_id00");

    public readonly OrderedDictionary<string, CarData> cars = [];
    public readonly Dictionary<string, DecalData> decals = [];
    public List<CarColorPreset> colors = [];
    public List<Color> decalColors = [];

    /// <summary>
    /// Worked out at each use, so a changed remote value counts from the next query. The value 1
    /// hides only "77", 2 hides only "78", 0 hides both, and any other value hides none.
    /// </summary>
    private static string[] HiddenCarIds => Global.update_1_09_cars_show switch
    {
        0 => [FirstSpecialCarId, SecondSpecialCarId],
        1 => [FirstSpecialCarId],
        2 => [SecondSpecialCarId],
        _ => [],
    };

    /// <summary>Takes the catalogue from the game data as it is now.</summary>
    public void SetupData()
    {
        GameData data = GameData.instance;
        cars.Clear();
        // When two entries share an id, the first one stays. The cars keep the order of the game
        // data, and the lists made from them follow it.
        foreach (CarData car in data.cars)
            cars.TryAdd(car.id, car);
        decals.Clear();
        foreach (DecalData decal in data.decals)
            decals.TryAdd(decal.id, decal);
        colors = [.. data.carColors];
        decalColors = [.. data.carDecalColors];
    }

    /// <summary>Whether the remote configuration keeps the car off every dealer list.</summary>
    public static bool IsHiddenCar(string id) => Array.IndexOf(HiddenCarIds, id) >= 0;

    public CarData? GetCar(string? id) => id is null ? null : cars.GetValueOrDefault(id);

    public CarData? GetCarByModel(string modelId) => cars.Values.FirstOrDefault(car => car.modelId == modelId);

    /// <summary>
    /// A filter by car returns the named car even if it is owned, hidden or not for sale; an
    /// unknown id gives an empty array.
    /// </summary>
    public CarData[] GetCars(CarFilterType filter, string value, bool excludeOwned) => filter switch
    {
        CarFilterType.Tier => GetCarsByTier(value, excludeOwned),
        CarFilterType.Car when GetCar(value) is { } car => [car],
        _ => [],
    };

    public CarData[] GetCarsByTier(string tierId, bool excludeOwned)
    {
        int tier = RecordText.ToInt(tierId);
        return GetCars(car => car.tier == tier, excludeOwned);
    }

    /// <summary>The matching cars that the dealer may show.</summary>
    public CarData[] GetCars(Func<CarData, bool> predicate, bool excludeOwned) =>
        [.. Buyable(excludeOwned).Where(predicate).ExceptBy(HiddenCarIds, car => car.id)];

    /// <summary>
    /// Counts hidden cars too, as it goes straight to Buyable.
    /// </summary>
    public int GetCarCountForTier(int tier, bool excludeOwned) => Buyable(excludeOwned).Count(car => car.tier == tier);

    /// <summary>
    /// A null or unknown id gets the entry for no decal, which the catalogue must contain, or the
    /// indexer throws.
    /// </summary>
    public DecalData GetDecal(string? id) => decals.GetValueOrDefault(id ?? DecalData.NoneId) ?? decals[DecalData.NoneId];

    public CarDecalData? GetCarDecal(string carId, string decalId) => GetCar(carId)?.GetCarDecal(decalId);

    public CarPartGroupData? GetPartGroup(string carId, string? partId) => FindPartGroup(GetCar(carId), partId);

    public CarPartGroupData? GetPartGroupForModel(string modelId, string? partId) =>
        FindPartGroup(GetCarByModel(modelId), partId);

    /// <summary>The paint at an index of the game's whole list.</summary>
    public CarColorPreset GetColor(int index) => index >= 0 && index < colors.Count ? colors[index] : FallbackColor;

    /// <summary>The paint at an index of one car's own list.</summary>
    public CarColorPreset GetColor(string carId, int colorIndex)
    {
        // Two steps: the car's list gives an index into the game's list. With colorIds of 4 and 9,
        // colorIndex 1 gives colors[9] and colorIndex 2 the fallback. An unknown car throws here.
        int[] colorIds = cars[carId].colorIds;
        return colorIndex >= 0 && colorIndex < colorIds.Length ? GetColor(colorIds[colorIndex]) : FallbackColor;
    }

    public Color GetDecalColor(int index) => index >= 0 && index < decalColors.Count ? decalColors[index] : Color.White;

    public string GetUpgradeName(UpgradeType type) => UpgradePane.GetUpgradeName(type);

    /// <summary>
    /// A missing car gives null, the same as a missing group.
    /// </summary>
    private static CarPartGroupData? FindPartGroup(CarData? car, string? partId) =>
        car?.partGroups.FirstOrDefault(group => group.id == partId);

    private IEnumerable<CarData> Buyable(bool excludeOwned) =>
        cars.Values.Where(car => car.buyable && !(excludeOwned && IsCarOwned(car.id)));
}
