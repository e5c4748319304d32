/*
 * Rebuilds the car list from the designers' sheets. LoadAllCars sets the order: LoadCarBases
 * creates the cars, then the upgrade, engine and gear steps find them by id through
 * RowsWithTheirCars and fill them in. Each of these four steps has an overload that fetches its
 * sheet through Import, which names the sheet in its errors, and one that reads the rows. They
 * share the cars array, so running the bases again discards what the later steps added.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    /// <summary>
    /// A modelId that is only this prefix counts as no model, and SimulatedTime skips such a car.
    /// </summary>
    private const string ModelPrefix = "Car_";
    private const int GearColumns = 7;

    /// <summary>
    /// A missing or unreadable price column counts as zero, so a sheet needs only the currencies
    /// that it uses.
    /// </summary>
    public static Price GetPrice(TSVData.Row row, string prefix) => new(
        DataLoaderUtils.GetInt(row, prefix + "_cash"),
        DataLoaderUtils.GetInt(row, prefix + "_gold"),
        DataLoaderUtils.GetInt(row, prefix + "_versus"));

    public static DriveType ParseDriveType(string rawDrive) => rawDrive switch
    {
        "RWD" => DriveType.RWD,
        "4WD" => DriveType.AWD,
        _ => DriveType.FWD,
    };

    /// <summary>
    /// The spelling must match exactly, since any other name lands in the engine group.
    /// </summary>
    public static UpgradeType ParseUpgradeType(string upgradeName) => upgradeName switch
    {
        "TURBO" => UpgradeType.Turbo,
        "INTAKE" => UpgradeType.Intake,
        "NITROUS" => UpgradeType.Nitro,
        "BODY" => UpgradeType.Body,
        "TIRES" => UpgradeType.Tires,
        "GEAR BOX" => UpgradeType.Gearbox,
        _ => UpgradeType.Engine,
    };

    public static int ParseUpgradeTypeToInt(string upgradeName) => (int)ParseUpgradeType(upgradeName);

    public void ClearCars() => cars = [];

    public void LoadAllCars()
    {
        ClearCars();
        LoadColors();
        LoadCarBases();
        LoadCarUpgrades();
        LoadCarEngines();
        LoadCarGears();
        LoadDecals();
        LoadDecalConnections();
        LoadColorConnections();
        LoadPartGroups();
    }

    public void LoadCarBases() => Import("cars", LoadCarBases);

    public void LoadCarBases(TSVData rawData)
    {
        if (shopData.specialCarsItems.Length == 0)
            LoadShopData();

        // Sorting here keeps the tier order that the cars field promises; rows that tie on both
        // keys stay in sheet order.
        cars =
        [
            .. rawData
                .Where(row => row.Has("id") && row.Has("model_id"))
                .OrderBy(row => row.Int("tier"))
                .ThenBy(row => row.Int("tier_order"))
                .Select(ReadCar),
        ];
    }

    public void LoadCarUpgrades() => Import("upgrades", LoadCarUpgrades);

    public void LoadCarUpgrades(TSVData rawData)
    {
        foreach (var (car, row) in RowsWithTheirCars(rawData))
        {
            var group = car.upgradeGroupsRaw[ParseUpgradeTypeToInt(row["type"])];
            // The level is the index: level 3 in an empty array grows it to four slots and leaves
            // the first three null. A later row with the same level replaces the earlier one.
            DataLoaderUtils.AddArrayElement(ref group.upgrades, ReadUpgrade(row), row.Int("level"));
        }

        foreach (var group in cars.SelectMany(car => car.upgradeGroupsRaw))
        {
            // Slot 0 is the stock part, so a group whose sheet rows start at level 1 gets a blank
            // upgrade there.
            if (group.upgrades is [] or [null, ..])
                DataLoaderUtils.AddArrayElement(ref group.upgrades, new Upgrade(), 0);
        }
    }

    public void LoadCarEngines() => Import("engine", LoadCarEngines);

    public void LoadCarEngines(TSVData rawData)
    {
        foreach (var (car, row) in RowsWithTheirCars(rawData).Where(pair => pair.Row.Has("id")))
        {
            var position = row.Position("engine_level");
            if (position >= car.engineProfiles.Length)
                throw row.BadCell("engine_level", "it should be 1 or 2");

            // This replaces the whole profile, including marks set by LoadCarGears, so the gears
            // must be loaded again afterwards.
            var profile = car.engineProfiles[position] = EngineProfile.FromTopSpeeds(ReadTopSpeeds(row));
            // The first profile applies from engine stage 0, the other from stage 4.
            profile.upgradeLevel = row["engine_level"] == "1" ? 0 : 4;
        }
    }

    public void LoadCarGears() => Import("gears", LoadCarGears);

    /// <summary>Moves the shift marks of the gears that <see cref="LoadCarEngines()"/> made.</summary>
    public void LoadCarGears(TSVData rawData)
    {
        foreach (var (car, row) in RowsWithTheirCars(rawData))
        {
            var index = row.Int("gear_index");
            if (index < 0)
                throw row.BadCell("gear_index", "it should be 0 or more");

            // The index is a position in gearData, not a column number: a filled gear_1 column
            // yields positions 0 and 1, so gear_2 follows at 2. One row refines both profiles, and
            // a profile too short for it is passed over.
            foreach (var profile in car.engineProfiles.Where(profile => index < profile.GearCount))
                RefineGear(profile.gearData[index], row);
        }
    }

    private static CarData ReadCar(TSVData.Row row) => new()
    {
        id = row["id"],
        modelId = ModelPrefix + row["model_id"],
        displayName = row["display_name"],
        tier = row.Int("tier"),
        price = GetPrice(row, "price"),
        xpForBuying = row.Int("buy_reward_xp"),
        ratingBase = row.Int("rating_min"),
        ratingMax = row.Int("rating_max"),
        deliveryTime = row.Int("delivery_time"),
        deliverySkipCost = row.Int("delivery_skip_cost"),
        stats = ReadStats(row),
        driveType = ParseDriveType(row["drive"]),
        buyable = row["dealer_hidden"] == "0",
        upgradable = row["upgrade_range"] != "5;5",
    };

    private static Upgrade ReadUpgrade(TSVData.Row row) => new()
    {
        level = row.Int("level"),
        description = row["desc_id"],
        price = GetPrice(row, "price"),
        deliveryDelay = row.Int("delivery_time"),
        deliverySkipCost = row.Int("delivery_skip_cost"),
        statChange = ReadStats(row) with { nitroTime = row.Int("stat_nitro_time"), nitroPower = row.Int("stat_nitro_power") },
        rankModifier = row.Int("rating"),
        xp = row.Int("buy_reward_xp"),
    };

    /// <summary>
    /// The last two stats stay zero here; only ReadUpgrade reads nitro columns and sets them on its
    /// copy.
    /// </summary>
    private static StatGroup ReadStats(TSVData.Row row) =>
        new(row.Int("stat_power"), row.Int("stat_weight"), row.Int("stat_grip"), row.Int("stat_gearbox"), 0, 0);

    /// <summary>An empty column is no gear, and a "+" stands for 5 mph more.</summary>
    private static int?[] ReadTopSpeeds(TSVData.Row row) =>
    [
        .. from number in Enumerable.Range(1, GearColumns)
           let cell = row[$"gear_{number}_max_speed"]
           select cell == "" ? (int?)null : DataLoaderUtils.ToInt(cell.Replace("+", "")) + (cell.Contains('+') ? 5 : 0),
    ];

    private static void RefineGear(EngineProfile.GearData gear, TSVData.Row row)
    {
        gear.minRPM = row.Int("min_rpm");
        gear.maxRPM = row.Int("max_rpm");

        float top = gear.maxRPM;
        var perfect = row.Int("perfect_rpm");
        // Marks are fractions of the top RPM, applied to the gear's speed span. With max_rpm 8000,
        // perfect_rpm 6000 and a span of 0 to 6000, perfect is 0.75, or 4500, and good falls just
        // below at 4499.
        gear.SetShiftMarks(row.Int("early_rpm") / top, (perfect - 1) / top, perfect / top, row.Int("over_rpm") / top);
    }

    /// <summary>Rows that name no known car are left out.</summary>
    private IEnumerable<(CarData Car, TSVData.Row Row)> RowsWithTheirCars(TSVData rawData)
    {
        // Grouping looks each car up once and keeps its rows in sheet order, which decides which
        // duplicate wins.
        foreach (var (carId, rows) in DataLoaderUtils.GetGroupedRows(rawData, row => row["car_id"]))
        {
            if (cars.Find(candidate => candidate.id == carId) is not { } car)
                continue;

            foreach (var row in rows)
                yield return (car, row);
        }
    }
}
