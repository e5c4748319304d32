using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import;

/// <summary>
/// The place in the game data that each row fills. It names a place by its row, and finds two rows that fill one place,
/// of which the importers would keep the later without a word.
/// </summary>
internal sealed class Claims
{
    /// <summary>The sheets whose rows fill places, each with the importer's reading of the place.</summary>
    private static readonly (string Sheet, Func<TSVData, IEnumerable<(string Place, TSVData.Row Row)>> Read)[] Readings =
    [
        ("ladderraces", rows => OrderedRaces("ladderraces", rows)),
        ("boss", rows => OrderedRaces("boss", rows)),
        ("modraces", rows => OrderedRaces("modraces", rows)),
        ("master", rows => OrderedRaces("master", rows)),
        ("limitedraces", rows => OrderedRaces("limitedraces", rows)),
        ("zone", ZoneRaces),
        ("daily", DailyRaces),
        ("cars", Cars),
        ("upgrades", Stages),
        ("engine", Engines),
        ("gears", Gears),
        ("decals", Decals),
        ("cardecals", rows => CarDecals(rows).Concat(DecalOffers(rows))),
        ("partgroups", Kits),
        ("shop_fuel", rows => Boosts(rows).Concat(FuelValues(rows))),
        ("ramp_gen", Ramps),
        ("ramp_jumps", rows => Numbered(rows, "tier", tier => $"tier {tier}'s jump tuning")),
        ("levels", rows => Numbered(rows, "level", Level)),
        ("colors", Paints),
        ("carcolors", CarPaints),
        ("daily_calendar", CalendarDays),
        ("mapinfo", MapPins),
        ("names", rows => Named(rows, "name", name => $"the name \"{name}\"")),
        ("shop_iap", Products),
        ("special_iap", rows => Named(rows, "id", id => $"the offer {id}").Concat(DefaultOffers(rows))),
        ("starter_packs", rows => Named(rows, "id", id => $"the starter pack {id}")),
        ("animations_jumps", rows => Numbered(rows, "id_animation", id => $"the landing animation {id}")),
        ("versus_streak", rows => Numbered(rows, "tier", tier => $"tier {tier}'s streak rewards")),
        ("versus_leaderboards", Leaderboards),
        ("engine", rows => Named(rows, "id", id => $"the engine {id}")),
        .. RaceRows.Ordered.Append("zone").Append("daily").Select(sheet => (sheet, RaceIds(sheet))),
    ];

    /// <summary>The items of "mapinfo" that place something on a tier's map.</summary>
    public static readonly string[] MapItems = ["Influence", "Zone", "Boss", "Daily", "Restriction", "Limited", "Master", "Mechanic"];

    private readonly Dictionary<(string Sheet, string Place), List<int>> rows = [];

    public Claims(IReadOnlyDictionary<string, TSVData> sheets)
    {
        foreach (var (sheet, read) in Readings)
        {
            if (!sheets.TryGetValue(sheet, out var table))
                continue;

            foreach (var (place, row) in read(table))
            {
                if (!rows.TryGetValue((sheet, place), out var lines))
                    rows[(sheet, place)] = lines = [];

                lines.Add(row.Line);
            }
        }
    }

    /// <summary>The word for each kind of race that stands at its "order" in a tier, by its sheet.</summary>
    public static string KindOf(string sheet) => sheet switch
    {
        "ladderraces" => "ladder",
        "modraces" => "modified",
        "limitedraces" => "limited",
        _ => sheet,
    };

    public static string Race(string sheet, int tier, int number) => $"tier {tier}'s {KindOf(sheet)} race {number}";

    public static string Zone(int tier, int rank) => $"tier {tier}'s zone race of rank {rank}";

    public static string Day(int day) => $"day {day} of the daily chain";

    public static string Car(string id) => $"car {id}";

    public static string Decal(string car, int order) => $"car {car}'s decal {order}";

    public static string Boost(int order) => $"the mechanic's boost {order}";

    public static string Ramp(int id) => $"the ramp {id}";

    public static string Engine(string car, int level) => $"{Car(car)}'s engine level {level}";

    public static string Gear(string car, int index) => $"{Car(car)}'s gear {index}";

    public static string Stage(string car, UpgradeType type, int level) => $"{Car(car)}'s {type} stage {level}";

    public static string Level(int level) => $"level {level}";

    public static string MapPin(int tier, string item) => $"tier {tier}'s map pin for {item}";

    /// <summary>Such as "3, 5 and 7", or "3, 5, 7 and 12 more" for a long list.</summary>
    public static string Listed(IReadOnlyList<int> numbers)
    {
        const int Shown = 3;
        return numbers.Count switch
        {
            1 => $"{numbers[0]}",
            <= Shown => $"{string.Join(", ", numbers.SkipLast(1))} and {numbers[^1]}",
            _ => $"{string.Join(", ", numbers.Take(Shown))} and {numbers.Count - Shown} more",
        };
    }

    /// <summary>The sheets as the importers read them, once the sheet check has found them whole.</summary>
    public static Claims OfImportedSheets() => new(Readings
        .DistinctBy(reading => reading.Sheet)
        .Select(reading => (reading.Sheet, Rows: GameData.GetTSVData(reading.Sheet)))
        .Where(sheet => sheet.Rows is not null)
        .ToDictionary(sheet => sheet.Sheet, sheet => sheet.Rows!));

    /// <summary>The sheet, and the row that fills the place when there is one, to begin a sentence about the place.</summary>
    public string Where(string sheet, string place) =>
        rows.TryGetValue((sheet, place), out var lines) ? $"Sheet \"{sheet}\": row {lines[0]}, {place}," : $"Sheet \"{sheet}\": {place}";

    public bool Has(string sheet, string place) => rows.ContainsKey((sheet, place));

    /// <summary>One sentence for each place that several rows fill, naming all of them.</summary>
    public IEnumerable<string> Shared() =>
        from claim in rows
        where claim.Value.Count > 1
        let lines = $"{string.Join(", ", claim.Value[..^1])} and {claim.Value[^1]}"
        let all = claim.Value.Count == 2 ? "both" : "all"
        select $"Sheet \"{claim.Key.Sheet}\": rows {lines} {all} give {claim.Key.Place}, which takes one row; keep one of them.";

    private static int Number(TSVData.Row row, string column) => DataLoaderUtils.ToInt(SheetCheck.Cell(row, column));

    /// <summary>Here and below, rows without a place of their own are the importers' and the sheet limits' to report.</summary>
    private static IEnumerable<(string, TSVData.Row)> OrderedRaces(string sheet, TSVData rows) =>
        from row in RaceRows.Races(sheet, rows)
        where Number(row, "tier") >= 1 && Number(row, "order") >= 1
        select (Race(sheet, Number(row, "tier"), Number(row, "order")), row);

    private static IEnumerable<(string, TSVData.Row)> ZoneRaces(TSVData rows) =>
        from row in RaceRows.Races("zone", rows)
        where Number(row, "tier") >= 1
        select (Zone(Number(row, "tier"), (int)GameData.ParseZoneRank(SheetCheck.Cell(row, "rank")) + 1), row);

    private static IEnumerable<(string, TSVData.Row)> DailyRaces(TSVData rows) =>
        from row in RaceRows.Races("daily", rows)
        where Number(row, "day") >= 1
        select (Day(Number(row, "day")), row);

    private static IEnumerable<(string, TSVData.Row)> Cars(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "id") != "" && SheetCheck.Cell(row, "model_id") != ""
        select (Car(row["id"]!), row);

    private static IEnumerable<(string, TSVData.Row)> Stages(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "car_id") != "" && Number(row, "level") >= 0
        let type = GameData.ParseUpgradeType(SheetCheck.Cell(row, "type"))
        select (Stage(row["car_id"]!, type, Number(row, "level")), row);

    private static IEnumerable<(string, TSVData.Row)> Engines(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "car_id") != "" && SheetCheck.Cell(row, "id") != "" && Number(row, "engine_level") is 1 or 2
        select (Engine(row["car_id"]!, Number(row, "engine_level")), row);

    private static IEnumerable<(string, TSVData.Row)> Gears(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "car_id") != "" && Number(row, "gear_index") >= 0
        select (Gear(row["car_id"]!, Number(row, "gear_index")), row);

    private static IEnumerable<(string, TSVData.Row)> Decals(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "id") != ""
        select ($"the decal {row["id"]}", row);

    /// <summary>An order below 1 stands for the first place, as 1 does.</summary>
    private static IEnumerable<(string, TSVData.Row)> CarDecals(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "car_id") != ""
        select (Decal(row["car_id"]!, Math.Max(Number(row, "order"), 1)), row);

    private static IEnumerable<(string, TSVData.Row)> Kits(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "id") != ""
        select ($"the model {SheetCheck.Cell(row, "model_id")}'s body kit {row["id"]}", row);

    /// <summary>A boost of an order below 1 is passed over.</summary>
    private static IEnumerable<(string, TSVData.Row)> Boosts(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "shop_item_type") == "mech_tune" && Number(row, "order") >= 1
        select (Boost(Number(row, "order")), row);

    /// <summary>Each row with the column filled names a place of its own by the cell's text.</summary>
    private static IEnumerable<(string, TSVData.Row)> Named(TSVData rows, string column, Func<string, string> place) =>
        from row in rows
        where SheetCheck.Cell(row, column) != ""
        select (place(row[column]!), row);

    /// <summary>The same, by the cell's number, so that "01" and "1" are one place.</summary>
    private static IEnumerable<(string, TSVData.Row)> Numbered(TSVData rows, string column, Func<int, string> place) =>
        from row in rows
        where SheetCheck.Cell(row, column) != ""
        select (place(Number(row, column)), row);

    /// <summary>The ids of races are not kept, but a second row of one id is a copy whose id was left as it stood.</summary>
    private static Func<TSVData, IEnumerable<(string, TSVData.Row)>> RaceIds(string sheet) =>
        rows => sheet == "limitedraces" ? [] : Named(rows, "id", id => $"the race {id}");

    /// <summary>Paints and decal colours are known by their row order; their numbers say which they should be.</summary>
    private static IEnumerable<(string, TSVData.Row)> Paints(TSVData rows) =>
        Numbered(rows, "color_id", paint => $"the paint {paint}").Concat(Numbered(rows, "decal_color_id", colour => $"the decal colour {colour}"));

    private static IEnumerable<(string, TSVData.Row)> CarPaints(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "car_id") != ""
        select ($"{Car(row["car_id"]!)}'s paint {Number(row, "default_color_id")}", row);

    private static IEnumerable<(string, TSVData.Row)> CalendarDays(TSVData rows) =>
        from row in rows
        select ($"day {Number(row, "day_calendar")} of the calendar's series {Number(row, "login_series_id")}", row);

    /// <summary>Other items place nothing.</summary>
    private static IEnumerable<(string, TSVData.Row)> MapPins(TSVData rows) =>
        from row in rows
        where MapItems.Contains(SheetCheck.Cell(row, "map_item"))
        select (MapPin(Number(row, "tier"), row["map_item"]!), row);

    /// <summary>A product by its id; packs of a currency by their order in the shop, and boss cars by their tier.</summary>
    private static IEnumerable<(string, TSVData.Row)> Products(TSVData rows) => Named(rows, "shop_item_id", id => $"the product {id}").Concat(
        from row in rows
        let type = SheetCheck.Cell(row, "shop_item_type")
        where type is "CASH" or "GOLD" or "BOSS CAR"
        select (type == "BOSS CAR" ? $"tier {Number(row, "order")}'s boss car" : $"the shop's {type.ToLowerInvariant()} pack {Number(row, "order")}", row));

    private static IEnumerable<(string, TSVData.Row)> Leaderboards(TSVData rows) =>
        Named(rows, "leaderboard_id", id => $"the leaderboard {id}").Concat(Numbered(rows, "tier_leaderboard", tier => $"tier {tier}'s leaderboard"));

    /// <summary>A car that offers one decal twice shows it twice.</summary>
    private static IEnumerable<(string, TSVData.Row)> DecalOffers(TSVData rows) =>
        from row in rows
        where SheetCheck.Cell(row, "car_id") != "" && SheetCheck.Cell(row, "decal_id") != ""
        select ($"{Car(row["car_id"]!)}'s offer of the decal {row["decal_id"]}", row);

    /// <summary>The shop shows the default of a group of offers when no other suits, so a second default is never shown.</summary>
    private static IEnumerable<(string, TSVData.Row)> DefaultOffers(TSVData rows) =>
        from row in rows
        where IsDefault(SheetCheck.Cell(row, "soft_condition")) && IsDefault(SheetCheck.Cell(row, "hard_condition"))
        select ($"the default offer for the tiers {SheetCheck.Cell(row, "tiers")}", row);

    private static bool IsDefault(string condition)
    {
        GameData.ParseBoolCondition(condition, out _, out var value);
        return value == 0;
    }

    /// <summary>Every other kind of "shop_fuel" row sets one value, which a second row would set again.</summary>
    private static IEnumerable<(string, TSVData.Row)> FuelValues(TSVData rows) =>
        from row in rows
        let kind = SheetCheck.Cell(row, "shop_item_type")
        where kind is "fuel_refill" or "fuel_refill_seconds" or "fuel_refill_seconds_fast" or "fuel_per_vidad"
        select ($"the value {kind}", row);

    /// <summary>An id that is no number is the importer's to report.</summary>
    private static IEnumerable<(string, TSVData.Row)> Ramps(TSVData rows) =>
        from row in rows
        let id = DataLoaderUtils.ToNullInt(SheetCheck.Cell(row, "id_ramp"))
        where id is not null
        select (Ramp(id!.Value), row);
}
