/*
 * Declares the game's sheets as data: a static table in which a sheet has a name, a function that
 * picks the rows to look at, and a list of columns with their rules. The table is built once from
 * small factories for sheets, columns and the groups of columns that several sheets share, such as
 * prices, races and replays. Row filters, column conditions and name lists go into it as
 * functions, so nothing here touches a sheet until a caller runs them on loaded data.
 * SheetColumns.Of finds an entry by its name, and RepeatedColumns uses the entry's column names to
 * judge a header.
 */
using Quelt.GoogleDriveAccess;
using static Vantor.Tools.Import.Columns.Bounds;
using static Vantor.Tools.Import.Columns.Reading;

namespace Vantor.Tools.Import.Columns;

/// <summary>
/// Every sheet and column that the game reads, as the sheets' own documentation: for each column its kind, whether a cell may
/// be empty, the values the game can use and what the column means. Unless a column says otherwise, the sheet must have it
/// and every row that the game reads must fill it.
/// </summary>
internal static class TheSheets
{
    /// <summary>
    /// SheetColumns.Of takes the first entry whose name matches exactly, so a second entry of the
    /// same name would never be found, and "Cars" finds nothing where "cars" does. Static field
    /// initialisers run in textual order: a static readonly field added below this one would still
    /// be null while this list is built, whereas constants, methods and properties are ready. A
    /// column may stand twice in a sheet under different conditions, as "order" does in "shop_iap";
    /// keep such conditions from overlapping, or one cell would be held to two meanings.
    /// </summary>
    public static readonly IReadOnlyList<SheetColumns> Declared =
    [
        // The catalogue.
        Sheet("colors", All, [
            Col("color_id", Text, "marks a row that is a paint; paints are known by their row order").Empty(),
            Col("mat_name", Text, "the paint's material").When(Has("color_id")),
            Col("color_main", Colour, "the paint's body colour").When(Has("color_id")),
            Col("color_spec", Colour, "the paint's shine").When(Has("color_id")),
            Col("decal_color_id", Text, "marks a row that is a decal colour; they are known by their row order").Empty(),
            Col("decal_color", Colour, "the decal colour").When(Has("decal_color_id"))]),
        Sheet("cars", Filled("id", "model_id"), [
            Col("id", Id, "the car, as the other sheets name it"),
            Col("model_id", Id, "the car's model, \"Car_\" and this").Naming(known => known.CarModels?.After("Car_")),
            Col("tier", Whole, "the tier the car belongs to").In(Tiers),
            Col("tier_order", Whole, "its place at the dealer within its tier"),
            Col("display_name", Shown, "the car's name"),
            .. Price("price", "the car's price"),
            Col("buy_reward_xp", Whole, "experience for buying it").In(Amount),
            Col("rating_min", Whole, "its rating in stock form").In(Rating),
            Col("rating_max", Whole, "its rating fully upgraded").In(Rating),
            Col("delivery_time", Whole, "seconds until a bought car arrives").In(Waiting),
            Col("delivery_skip_cost", Whole, "gold to have it at once").In(Amount),
            .. Stats(empty: false),
            Col("drive", OneOf("RWD, FWD or 4WD", cell => GameData.ParseDriveType(cell).ToString(), "RWD", "FWD", "4WD"),
                "the wheels that drive"),
            Col("dealer_hidden", OneOf("\"0\" for sale or \"1\" hidden", cell => cell == "0" ? "for sale" : "hidden", "0", "1"),
                "whether the dealer sells it"),
            Col("upgrade_range", OneOf("0;5, or 5;5 for a car that comes fully upgraded",
                cell => cell == "5;5" ? "fully upgraded" : "upgradable from stock", "0;5", "5;5"), "the stages it can have")]),
        Sheet("upgrades", Filled("car_id"), [
            Col("car_id", Id, "the car of the sheet \"cars\""),
            Col("type", OneOf("ENGINE, TURBO, INTAKE, NITROUS, BODY, TIRES or GEAR BOX",
                cell => GameData.ParseUpgradeType(cell).ToString(),
                "ENGINE", "TURBO", "INTAKE", "NITROUS", "BODY", "TIRES", "GEAR BOX"),
                "the kind of upgrade"),
            Col("level", Whole, "the stage; stage 0 is the car as sold").In(Within(1, UpgradeVals.MaxStage)),
            Col("desc_id", Text, "the text that describes it"),
            .. Price("price", "the stage's price"),
            Col("delivery_time", Whole, "seconds until it arrives").In(Waiting).Empty(),
            Col("delivery_skip_cost", Whole, "gold to have it at once").In(Amount).Empty(),
            .. Stats(empty: true),
            Col("stat_nitro_time", Whole, "the change of the nitro's time").Empty(),
            Col("stat_nitro_power", Whole, "the change of the nitro's power").Empty(),
            Col("rating", Whole, "the total rating that this type adds").In(Ratings),
            Col("buy_reward_xp", Whole, "experience for buying it").In(Amount)]).ForEveryCar(),
        Sheet("engine", Filled("car_id", "id"), [
            Col("id", Text, "marks a row that is an engine"),
            Col("car_id", Id, "the car of the sheet \"cars\""),
            Col("engine_level", OneOf("1 or 2", EngineLevel, "1", "2"), "the engine level; 1 serves every stage"),
            Col("gear_1_max_speed", TopSpeed, "the first gear's top speed in mph").In(Speed with { LowestIncluded = false }),
            .. Enumerable.Range(2, 6).Select(gear =>
                Col($"gear_{gear}_max_speed", TopSpeed, $"gear {gear}'s top speed in mph; empty for no such gear")
                    .In(Speed with { LowestIncluded = false }).Empty())]).ForEveryCar(),
        Sheet("gears", Filled("car_id"), [
            Col("car_id", Id, "the car of the sheet \"cars\""),
            Col("gear_index", Whole, "the gear, 0 the starting gear").In(Within(0, LastGear)),
            Col("min_rpm", Whole, "the revs at the gear's lowest speed").In(Revs),
            Col("early_rpm", Whole, "the revs from which a shift is early").In(Revs),
            Col("perfect_rpm", Whole, "the revs of a perfect shift").In(Revs with { LowestIncluded = false }),
            Col("over_rpm", Whole, "the revs from which the engine over-revs").In(Revs with { LowestIncluded = false }),
            Col("max_rpm", Whole, "the revs at the gear's top speed").In(Revs with { LowestIncluded = false })]).ForEveryCar(),
        Sheet("decals", Filled("id"), [
            Col("id", Id, "the decal, as the other sheets name it"),
            Col("display_name", Shown, "its name"),
            Col("texture_name", Text, "its picture; empty for none").Empty(),
            Col("icon_name", Text, "its icon")]),
        Sheet("cardecals", Filled("car_id"), [
            Col("car_id", Id, "the car of the sheet \"cars\""),
            Col("decal_id", Id, "the decal of the sheet \"decals\""),
            Col("order", Whole, "its place on the car; 1 is the default"),
            .. Price("price", "the decal's price"),
            Col("bonus_cash", Whole, "cash paid for each win with it").In(Amount).Empty()]).ForEveryCar(),
        Sheet("carcolors", Filled("car_id"), [
            Col("car_id", Id, "the car of the sheet \"cars\""),
            Col("default_color_id", Whole, "a paint offered first").Naming(Paints)]).ForEveryCar(),
        Sheet("partgroups", Filled("model_id", "id"), [
            Col("model_id", Id, "the model of a car of the sheet \"cars\", \"Car_\" and its model"),
            Col("id", Id, "the body kit, as the replays name it"),
            Col("prefab_name", Id, "its model").Naming(known => known.Kits),
            Col("display_name", Shown, "its name"),
            .. Price("price", "the kit's price"),
            Col("bonus_cash", Whole, "cash paid for each win with it").In(Amount).Empty()]),

        // The career.
        Sheet("ladderraces", Filled("id"), [Col("id", Text, "marks a row that is a race"), .. Race(), .. Opponent(), TargetTime]),
        Sheet("boss", Filled("id"),
        [
            Col("id", Text, "marks a row that is a race"), .. Race(), .. Opponent(), TargetTime,
            Col("boss_pic", Text, "the boss's picture"),
            Col("text_start", Text, "the boss's words before the race"),
            Col("text_win", Text, "the boss's words when the player wins"),
            Col("text_lose", Text, "the boss's words when the player loses"),
        ]),
        Sheet("modraces", Filled("id"),
        [
            Col("id", Text, "marks a row that is a race"), .. Race(), .. Opponent(), TargetTime,
            Col("car_max_rating", Whole, "the highest rating of a car admitted").In(Rating),
        ]),
        Sheet("master", Filled("id"), [Col("id", Text, "marks a row that is a race"), .. Race(), .. Opponent(), TargetTime]),
        Sheet("limitedraces", All, [.. Race(), .. Opponent(), TargetTime]),
        Sheet("daily", Filled("id"),
        [
            Col("id", Text, "marks a row that is a race"),
            Col("day", Whole, "the race's day in the chain"),
            Col("cooldown", Whole, "seconds to wait after a loss").In(Waiting),
            .. Race(tiers: false).Where(column => column.Name is not ("tier" or "order")),
            Col("opponent_name", Shown, "the opponent's name; empty draws one").Empty(),
            Col("car_id", Id, "the car that both drive, fully upgraded").Empty(),
            Col("car_color_id", Whole, "the opponent's paint").Naming(Paints).Empty(),
            Col("car_decal_id", Id, "the opponent's decal").Naming(Decals).Missing(),
            Col("car_decal_color_id", Whole, "the opponent's decal colour").Naming(DecalColours).Missing(),
            Col("car_base_engine_mult", Whole, "the share of its stock engine that the opponent keeps, in per cent"),
            TargetTime,
            Col("race_icon", Whole, "the opponent's picture, from 1").In(Place),
            Col("car_model_override", Id, "the model shown for the player's car, \"Car_\" and this")
                .Naming(known => known.CarModels?.After("Car_")),
            Col("car_name_override", Shown, "the name shown for the player's car"),
            Col("id_decal_player", Whole, "the decal shown on the player's car").Naming(Decals),
            Col("id_color_player", Whole, "the paint shown on the player's car").Naming(Paints),
            Col("car_decal_color_id_player", Whole, "the decal colour shown on the player's car").Naming(DecalColours),
        ]),
        Sheet("zone", rows => RaceRows.Opponents("zone", rows),
        [
            Col("id", Text, "marks a row that is a race; the rows of its rank below it add opponents").Empty(),
            Col("rank", OneOf("1, 2 or 3", cell => GameData.ParseZoneRank(cell).ToString(), "1", "2", "3"),
                "1 Rookie, 2 Amateur, 3 Pro").Empty(),
            Col("car_id", Id, "the opponent's car").Empty(),
            .. Race().Where(column => column.Name != "order").Select(column => column.When(IsRace)),
            Col("car_target_rating", Whole, "the rating the opponents' cars are fitted to").In(Rating).When(IsRace),
            Col("car_target_engine", Whole, "the engine stage wished for; empty lets the import choose")
                .In(Within(0, UpgradeVals.MaxStage)).Empty().When(IsRace),
            Col("target_time_quarter", DecimalNumber, "the opponents' quarter-mile time in seconds").In(RaceSeconds)
                .When(row => IsRace(row) && !IsHalfMile(row)),
            Col("target_time_half", DecimalNumber, "the opponents' quarter-mile time in seconds, for a half-mile race")
                .In(RaceSeconds)
                .When(row => IsRace(row) && IsHalfMile(row)),
        ]),
        Sheet("mapinfo", All, [
            Col("tier", Whole, "the tier's map").In(Tiers),
            Col("map_item", OneOf("Influence, Zone, Daily, Restriction, Limited, Master, Boss or Mechanic", _ => "nothing",
                "Influence", "Zone", "Daily", "Restriction", "Limited", "Master", "Boss", "Mechanic"), "the pin"),
            Col("pic_id", Text, "the pin's picture").When(row => SheetCheck.Cell(row, "map_item") != "Mechanic"),
            Col("map_x", Whole, "the pin's place across"),
            Col("map_y", Whole, "the pin's place up"),
            Col("map_scale", DecimalNumber, "the pin's size").In(Factor with { LowestIncluded = false })]),
        Sheet("ramp_gen", All, [
            Col("id_ramp", Short, "the ramp, as the races name it").In(Within(1, short.MaxValue)),
            Col("length_ramp", PointNumber, "the ramp's length in metres").In(Road),
            Col("angle_ramp", PointNumber, "the ramp's angle in degrees").In(new Bounds(0, false, 90)),
            Col("distance_ramp", PointNumber, "metres from the start to the ramp's lip").In(Road)]),
        Sheet("ramp_jumps", All, [
            Col("tier", Short, "the tier of the player's car").In(Tiers),
            Col("point_a", PointNumber, "metres from the zone marker to the perfect zone's centre").In(Road),
            Col("point_a_range", PointNumber, "the perfect zone's length").In(Road),
            Col("landing_time_perfect", PointNumber, "seconds after touchdown for a perfect landing").In(TuningSeconds with { LowestIncluded = false }),
            Col("max_land_time", PointNumber, "seconds after touchdown after which a landing is late").In(TuningSeconds with { LowestIncluded = false }),
            Col("min_speed", PointNumber, "mph down to which the car may coast near a ramp").In(Speed),
            Col("jump_force", PointNumber, "the take-off's strength").In(Factor with { LowestIncluded = false }),
            Col("gravity", PointNumber, "the fall's strength").In(Factor with { LowestIncluded = false }),
            Col("landing_angle", PointNumber, "kept; the game doesn't use it"),
            Col("landing_angle_speed", PointNumber, "kept; the game doesn't use it"),
            Col("slow_car", Short, "the race's slow factor, in per cent").In(new Bounds(0, false, 1000)),
            Col("slow_car_daily", Short, "the slow factor of daily races, in per cent").In(new Bounds(0, false, 1000)),
            Col("launch_delay_player", PointNumber, "seconds of the player's launch delay").In(TuningSeconds),
            Col("launch_delay", Pair, "from;to seconds of the opponent's launch delay").In(TuningSeconds),
            .. new[] { "tosoon", "almost_range", "late_range", "verylate_range" }.Select(zone =>
                Col(zone, PointNumber, "a take-off zone's weight").In(Factor)),
            .. new[] { "early_jump", "almost_jump", "perfect_jump", "late_jump", "very_late_jump" }.Select(jump =>
                Col(jump, PointNumber, "a take-off's share of the jump's speed multiplier").In(Factor)),
            .. new[] { "early_land", "perfect_land", "late_land" }.Select(land =>
                Col(land, Pair, "value;seconds of a landing's share of the multiplier").In(Factor)),
            Col("to_min_speed", PointNumber, "kept; the game doesn't use it"),
            Col("perfect_range_launch", PointNumber, "seconds after the start for a perfect launch").In(TuningSeconds with { LowestIncluded = false }),
            Col("almost_range_launch", PointNumber, "further seconds for a late launch").In(TuningSeconds),
            Col("late_range_launch", PointNumber, "kept; the game doesn't use it")]),

        // The shop and the economy.
        Sheet("shop_iap", All, [
            Col("shop_item_id", Id, "the product, as the other sheets name it"),
            Col("iap_sku", Id, "the store's id"),
            Col("shop_item_type", OneOf("CASH, GOLD, SPECIAL IAP, BOSS CAR, SPECIAL CAR, STARTER PACK or FUEL", _ => "Other",
                "CASH", "GOLD", "SPECIAL IAP", "BOSS CAR", "SPECIAL CAR", "STARTER PACK", "FUEL"), "the kind of product"),
            Col("order", Whole, "the pack's place in the shop").When(IsMoneyPack),
            Col("order", Whole, "the boss car's tier").In(Tiers).When(IsKind("BOSS CAR")),
            Col("title_id", Text, "the pack's title").When(IsMoneyPack),
            Col("item_amount", Amounts, "what the pack holds").In(Amount).When(IsMoneyPack),
            Col("free_amount", Amounts, "what it gives on top").In(Amount).Empty().When(IsMoneyPack),
            Col("extra", Id, "the car sold, \"car_\" and its id").When(IsKind("BOSS CAR", "SPECIAL CAR")),
            Col("ref_price", DecimalNumber, "the price shown before the store answers").In(StorePrice),
            Col("iap_nonconsumable", Flag, "\"1\" for a product bought once")]),
        Sheet("shop_fuel", NotBlank, [
            Col("shop_item_type", OneOf("mech_tune, fuel_refill, fuel_refill_seconds, fuel_refill_seconds_fast or fuel_per_vidad",
                _ => "nothing", "mech_tune", "fuel_refill", "fuel_refill_seconds", "fuel_refill_seconds_fast", "fuel_per_vidad"),
                "what the row sets"),
            Col("order", Whole, "the boost's place at the mechanic").When(IsKind("mech_tune")),
            Col("price", Whole, "gold for the boost or the refill").In(Amount).When(IsKind("mech_tune", "fuel_refill")),
            Col("price", Whole, "seconds to refill a unit of fuel").In(Waiting with { LowestIncluded = false })
                .When(IsKind("fuel_refill_seconds", "fuel_refill_seconds_fast")),
            Col("item_amount", Whole, "the races a boost lasts").In(Amount).When(IsKind("mech_tune")),
            Col("item_amount", Whole, "the fuel an advert gives").In(Amount).When(IsKind("fuel_per_vidad"))]),
        Sheet("special_iap", All, [
            Col("id", Id, "the product of the sheet \"shop_iap\"").Naming(Products),
            // The last offer names a tier past the career's last as well, and the shop looks the player's tier up as it stands.
            Col("tiers", WholeList, "the tiers it is offered in").In(Within(1, RaceData.HighestTier + 1)).Once(),
            Col("item_amount", Amounts, "what it holds").In(Amount),
            Col("soft_condition", Condition, "the condition on the cash balance; empty for none").In(Amount).Empty(),
            Col("hard_condition", Condition, "the condition on the gold balance; empty for none").In(Amount).Empty(),
            Col("extra", OneOf("\"refill\" or nothing", _ => "nothing", "refill"), "\"refill\" also fills the tank").Empty(),
            Col("extra_description", Shown, "the label's text").Empty()]),
        Sheet("starter_packs", Filled("id"), [
            Col("id", Id, "the product of the sheet \"shop_iap\"").Naming(Products),
            Col("player_tier", Whole, "the tier it is offered in; 0 is only a fallback").In(Within(0, RaceData.HighestTier)),
            Col("player_needs_tier_car", Flag, "\"1\" when the player needs a car of the tier"),
            Col("player_has_unlim_fuel", Flag, "\"1\" for players who have endless fuel"),
            Col("needs_cash_spent", Flag, "\"1\": spent at least the amount, \"0\": less"),
            Col("needs_cash_spent_amount", DecimalNumber, "the cash spent").In(Amount),
            Col("car_id", Id, "the car of the sheet \"cars\" in the pack, or n/a"),
            Col("soft_pic_id", Text, "the cash's picture, or n/a"),
            Col("soft_amount", Whole, "the cash in the pack").In(Amount).When(row => !Cut("soft_pic_id")(row)),
            Col("hard_pic_id", Text, "the gold's picture, or n/a"),
            Col("hard_amount", Whole, "the gold in the pack").In(Amount).When(row => !Cut("hard_pic_id")(row)),
            Col("contains_unlim_fuel", Flag, "\"1\" when the pack gives endless fuel"),
            Col("discount_percent", Whole, "the discount on the label, in per cent; at 100 the pack would be worth no end").In(Within(0, 99)),
            Col("reference_cost", DecimalNumber, "the price shown before the store answers").In(StorePrice),
            Col("duration_hours", Whole, "hours that the offer lasts").In(Within(1, 30 * 24))]),
        Sheet("levels", Filled("level"), [
            Col("level", Whole, "the level; the rows go in level order").In(Place),
            Col("min_xp", Whole, "experience to leave the level").In(SomeAmount),
            Col("bonus_gold", Whole, "gold on reaching it").In(Amount),
            Col("energy_refill", Flag, "\"1\" fills the tank on reaching it")]),
        Sheet("names", All, [ Col("name", Shown, "an opponent's name; empty rows are left out").Empty()]),
        Sheet("diff", All, [
            Col("tier", Whole, "the tier").In(Tiers),
            Col("easy", Whole, "milliseconds by which the car must beat the target for an easy race"),
            Col("med", Whole, "milliseconds for a challenging race"),
            Col("hard", Whole, "milliseconds at or under which the race is impossible")]),
        Sheet("daily_calendar", All, [
            Col("login_series_id", Whole, "the calendar").In(Within(0, int.MaxValue)),
            Col("day_calendar", Whole, "the day, from 0").In(Within(0, LastCalendarDay)),
            Col("login_reward_type", OneOf("0 cash, 1 gold, 2 boosts, 3 decal tokens or 4 a car", _ => "cash",
                "0", "1", "2", "3", "4"), "the kind of award"),
            Col("login_reward_id", Id, "the car of a car award, of the sheet \"cars\"")
                .When(row => SheetCheck.Cell(row, "login_reward_type") == "4"),
            Col("login_reward_quantity", Whole, "how much of it").In(Amount)]),
        Sheet("credits", Filled("0"), [
            Col("0", Shown, "a text id, or a name as it stands"),
            Col("1", OneOf("\"x\" or nothing", _ => "an ordinary line", "x"), "\"x\" makes the line a heading").Empty()]).WithoutRows(),
        Sheet("global_values", First, [
            Col("mov_car", PointNumber, "half the suspension's travel, in metres").In(Within(0, 10)),
            Col("speed_mov_car", PointNumber, "the suspension's speed").In(Factor with { LowestIncluded = false })]),
        Sheet("drawing_opponents_countries", First, [
            Col("country_enemy_draw_chance", DecimalNumber, "per cent added after each zone race without the rival special car")
                .In(Within(0, 100))]),
        Sheet("animations_jumps", All, [
            Col("id_animation", Whole, "the landing animation, \"landing\" and this").In(Place),
            Col("min_speed_animation", Whole, "the lowest speed for it, in mph").In(Speed).Below("max_speed_animation"),
            Col("max_speed_animation", Whole, "the highest speed for it, in mph").In(Speed),
            Col("min_damping_animation", PointNumber, "its lowest blend weight").In(Within(0, 1)),
            Col("default_damping_max", Whole, "the speed of its full weight, in mph").In(Speed with { LowestIncluded = false })]),

        // Versus.
        Sheet("versus_leaderboards", All, [
            Col("leaderboard_id", Id, "the leaderboard"),
            Col("tier_leaderboard", Whole, "its tier").In(Tiers),
            Col("x_positions", Whole, "places shown from the top").In(Places),
            Col("y_positions", Whole, "places shown above the player").In(Places),
            Col("z_positions", Whole, "places shown below the player").In(Places)]),
        Sheet("versus_search", All, [
            Col("player_overall_range", WholeRange, "the player's ratings, from;to").In(Ratings).FromTo(),
            Col("enemy1_overall_range", WholeRange, "below;above the player's rating, for the first draw").In(Ratings),
            Col("enemy1_amount", Whole, "opponents of the first draw").In(Places),
            Col("enemy2_overall_range", WholeRange, "below;above the player's rating, for the second draw").In(Ratings),
            Col("enemy2_amount", Whole, "opponents of the second draw").In(Places),
            Col("enemy3_amount", Whole, "opponents from the sheet \"ai_opponents\"").In(Places)]),
        Sheet("versus_bets", All, [
            Col("overall_range", WholeRange, "the player's ratings, from;to").In(Ratings).FromTo(),
            Col("min_bet_value", Whole, "the lowest bet").In(Amount).Below("max_bet_value"),
            Col("max_bet_value", Whole, "the highest bet").In(Amount),
            Col("ai_range1", WholeRange, "the opponent's stake when the player is stronger").In(Amount),
            Col("ai_range2", WholeRange, "the opponent's stake when weaker").In(Amount),
            Col("overall_absolute_value", Whole, "ratings this near are close").In(Ratings),
            Col("ai_range3", WholeRange, "the opponent's stake when close").In(Amount)]),
        Sheet("versus_streak", All, [
            Col("tier", Whole, "the tier").In(Tiers),
            Col("soft_rewards", WholeList, "cash for each win in a row").In(Amount)]),
        Sheet("ai_opponents", All,
        [
            Col("overall_stat", WholeRange, "the player's ratings that meet these replays, from;to").In(Ratings).FromTo(), .. Replay(),
        ]),
        Sheet("v_mock_opponents", All, Replay()),
    ];

    /// <summary>A calendar's last day: a year of days, counted from 0.</summary>
    public const int LastCalendarDay = 365;

    /// <summary>The starting gear and its copy, then one for each of the six further gear columns of "engine".</summary>
    private const int LastGear = 7;

    /// <summary>
    /// A property and not a field, so each use builds a new Column and the value is ready while
    /// Declared is being initialised. The race sheets and "daily" put it in as a single element,
    /// without the spread that Race() and Opponent() need. It carries neither Empty() nor
    /// Missing(), so it keeps the strict default. The sheet "zone" doesn't use it: there the time
    /// stands in "target_time_quarter" or "target_time_half", depending on the race's distance, and
    /// a change here doesn't reach those two.
    /// </summary>
    private static Column TargetTime =>
        Col("target_time", DecimalNumber, "the opponent's quarter-mile time in seconds, whatever the distance").In(RaceSeconds);

    /// <summary>The importer takes exactly "1" for the level of every stage, and any other level for the upper stages.</summary>
    private static string EngineLevel(string cell) =>
        cell == "1" ? "level 1" : $"level {DataLoaderUtils.ToInt(cell)}, of the upper stages";

    /// <summary>
    /// Hands back the sheet's own row sequence, without a copy or a filter, so a row with gaps is
    /// held to the rules like any other. A sheet that takes its rows this way must therefore allow
    /// for gaps in its columns: "names" marks its one column Empty(), and "colors" ties its columns
    /// to the marker cells with When. With Filled instead, "colors" would lose the rows that have a
    /// decal colour but no paint, or the reverse, depending on the column named.
    /// </summary>
    private static IEnumerable<TSVData.Row> All(TSVData rows) => rows;

    /// <summary>
    /// Takes the row at the top by its position, not the first that has something in it: if the top
    /// row is blank, the second isn't tried in its place. A sheet without rows gives an empty
    /// sequence and no exception, which leaves it to the caller to notice that a needed row is
    /// absent. It serves the sheets that hold one set of values, "global_values" and
    /// "drawing_opponents_countries"; whatever stands in their second row and below isn't held to
    /// the column rules.
    /// </summary>
    private static IEnumerable<TSVData.Row> First(TSVData rows) => rows.Take(1);

    /// <summary>A row of nothing but tabs, which an importer that reads rows by their kind passes over.</summary>
    private static IEnumerable<TSVData.Row> NotBlank(TSVData rows) =>
        rows.Where(row => row.Any(cell => cell.Value is { Length: > 0 }));

    /// <summary>
    /// Makes a row filter that keeps a row when none of the named cells is empty. For "engine",
    /// which names "car_id" and "id", a row with a car but an empty "id" is dropped, so its gear
    /// speeds aren't judged either. An empty cell in a named column thus takes the row out of the
    /// reading instead of breaking that column's rule. Adding a name here makes the check look at
    /// fewer rows. With no names at all the filter would keep every row, since All is true of an
    /// empty list.
    /// </summary>
    private static Func<TSVData, IEnumerable<TSVData.Row>> Filled(params string[] columns) =>
        rows => rows.Where(row => columns.All(column => SheetCheck.Cell(row, column) != ""));

    /// <summary>
    /// Makes a condition for one column, where Filled chooses rows for a whole sheet. In "colors" a
    /// row can be a paint, a decal colour, both or neither, and the two markers are asked
    /// separately. A row with "color_id" filled and "decal_color_id" empty must give "mat_name",
    /// "color_main" and "color_spec", but isn't asked for "decal_color". The marker columns
    /// themselves are Empty() without a condition, because either may be blank in a row that is in
    /// order.
    /// </summary>
    private static Func<TSVData.Row, bool> Has(string column) => row => SheetCheck.Cell(row, column) != "";

    /// <summary>
    /// True when the cell has "n/a" anywhere in it, in lower case, as Contains compares the
    /// characters exactly. "starter_packs" uses it negated: with "n/a" in "soft_pic_id" the
    /// condition on "soft_amount" is false and the amount isn't asked for, while a picture's name
    /// makes the amount necessary. "N/A" doesn't count, and neither does an empty cell, so in both
    /// cases the amount is still asked for. The cash and the gold are judged apart, each by its own
    /// picture.
    /// </summary>
    private static Func<TSVData.Row, bool> Cut(string column) => row => SheetCheck.Cell(row, column).Contains("n/a");

    /// <summary>
    /// Matches the row's "shop_item_type" against any of the given kinds, letter for letter, so
    /// "cash" isn't "CASH". Both "shop_iap" and "shop_fuel" have that column and use this to give
    /// one column several meanings. In "shop_fuel" the cell "price" is gold in a "mech_tune" row
    /// but seconds in a "fuel_refill_seconds" row, with different bounds. A kind that no condition
    /// names is asked for none of the conditional columns, so a new kind has to be added to the
    /// column's OneOf list and to the conditions it needs.
    /// </summary>
    private static Func<TSVData.Row, bool> IsKind(params string[] kinds) =>
        row => kinds.Contains(SheetCheck.Cell(row, "shop_item_type"));

    /// <summary>
    /// Takes the row itself, unlike IsKind, which returns a function; that is why the table passes
    /// it to When without brackets or arguments. It holds for the two kinds of pack whose "order",
    /// "title_id", "item_amount" and "free_amount" count. A "FUEL" row is asked for none of these
    /// four. A "BOSS CAR" row is asked for "order" too, but through the other column of that name,
    /// which reads it as a tier. Widening this to "BOSS CAR" would put both meanings on the same
    /// cell.
    /// </summary>
    private static bool IsMoneyPack(TSVData.Row row) => IsKind("CASH", "GOLD")(row);

    /// <summary>
    /// Tells the two sorts of row in "zone" apart: a row with an "id" is a race, and one without it
    /// adds an opponent to a race of its rank. The race columns hang on this condition, so an
    /// opponent's row with just "rank" and "car_id" filled isn't asked for a distance, ramps or
    /// winnings. It asks the same as Has("id") would, but as a plain method it can also be called
    /// inside the larger conditions of the target times.
    /// </summary>
    private static bool IsRace(TSVData.Row row) => SheetCheck.Cell(row, "id") != "";

    /// <summary>
    /// Reads the distance with the game's own parser, so the choice of time column follows what the
    /// game makes of the cell and not how the cell is spelled. The conditions in "zone" ask IsRace
    /// first, and &amp;&amp; stops there when it is false, so the empty distance of an opponent's
    /// row never gets to the parser. Of a race row exactly one time is asked for:
    /// "target_time_half" when the parser gives Half, "target_time_quarter" for any other distance.
    /// Keep the two conditions opposite, or a race could need both times or neither.
    /// </summary>
    private static bool IsHalfMile(TSVData.Row row) =>
        GameData.ParseRaceDistance(SheetCheck.Cell(row, "distance")) == RaceDistance.Half;

    /// <summary>
    /// Cells that name a paint hold a number, because a paint is known by its place among the rows
    /// of "colors" and not by the text in "color_id". Moving or inserting a paint there can thus
    /// change what the same number means in "carcolors", "daily", the opponents' columns and the
    /// replays, without a change in those sheets. Naming receives this method and not its result,
    /// so the list is asked for once there are known names to ask, long after Declared is built. A
    /// null from the lookup is passed on as it is.
    /// </summary>
    private static NameList? Paints(KnownNames known) => known.PlacesOf("colors", "color_id", "paints");

    /// <summary>
    /// Asks the same sheet as Paints but with the other marker column, since "colors" holds both
    /// sorts side by side. The two lists aren't interchangeable: a number that is a valid paint
    /// need not be a valid decal colour, and the wrong list would still compile, as both are looked
    /// up from plain whole numbers. In a replay, "color_id" goes with Paints and "decal_color_id"
    /// with this list; in "daily" the player's two columns are split in the same way.
    /// </summary>
    private static NameList? DecalColours(KnownNames known) => known.PlacesOf("colors", "decal_color_id", "decal colours");

    /// <summary>
    /// Decals are known by the text of their "id", so their rows can change places without harm,
    /// unlike the rows of "colors", while a renamed id must be changed in the opponents' columns,
    /// "daily" and the replays as well. The column "id_decal_player" uses this list too although
    /// its kind is Whole and not Id: its cell has to be a whole number and also one of these ids.
    /// </summary>
    private static NameList? Decals(KnownNames known) => known.Of("decals", "id");

    /// <summary>
    /// Ties the offers of "special_iap" and "starter_packs" to the products: an offer's "id" is
    /// looked up among the values of "shop_item_id", so a new offer needs its product's row in
    /// "shop_iap" first. The sheet and the column are given as plain strings, here and in the other
    /// lookups beside it, and the compiler doesn't compare them with the names in Declared. Whoever
    /// renames one there must rename it here too.
    /// </summary>
    private static NameList? Products(KnownNames known) => known.Of("shop_iap", "shop_item_id");

    /// <summary>
    /// The body kits as the replays name them, by the "id" of "partgroups". It isn't the same list
    /// as known.Kits, which the sheet "partgroups" itself uses for "prefab_name", the kit's model.
    /// Swapping the two would compile, but would hold replays to the names of models. Replay()
    /// marks its "part_group_id" Empty() besides, so a car without a kit leaves the cell blank, and
    /// a filled cell is looked up here.
    /// </summary>
    private static NameList? Kits(KnownNames known) => known.Of("partgroups", "id");

    /// <summary>
    /// Copies the columns into a list of the sheet's own, so a lazy sequence would be run once,
    /// here, and an array such as the one from Replay() isn't shared with the entry. The order
    /// given is kept. Both flags of the new entry start as false, meaning that the sheet needs rows
    /// and that cars may go without them. WithoutRows() and ForEveryCar() return changed copies and
    /// leave this object alone, so it is their result that must stand in the table, as it does for
    /// "credits" and "upgrades".
    /// </summary>
    private static SheetColumns Sheet(string name, Func<TSVData, IEnumerable<TSVData.Row>> rows, IEnumerable<Column> columns) =>
        new(name, rows, [.. columns]);

    /// <summary>
    /// Starts a column with no exceptions, and the calls chained to it in the table add the bounds,
    /// the name list, the condition and the leave to be empty or absent. The name has to be spelled
    /// as in the sheet's header, capitals included: RepeatedColumns trims the header's cell and
    /// then compares exactly. Names made in a loop follow the same rule. In "engine",
    /// Enumerable.Range(2, 6) means six numbers from 2 on, which gives "gear_2_max_speed" to
    /// "gear_7_max_speed".
    /// </summary>
    private static Column Col(string name, Reading reading, string meaning) => new(name, reading, meaning);

    /// <summary>One currency only, as a rule; versus tokens are for special offers.</summary>
    private static Column[] Price(string prefix, string meaning) =>
    [
        Col(prefix + "_cash", Whole, meaning + " in cash").In(Amount).Empty(),
        Col(prefix + "_gold", Whole, meaning + " in gold").In(Amount).Empty(),
        Col(prefix + "_versus", Whole, meaning + " in versus tokens").In(Amount).Missing(),
    ];

    /// <summary>A car's own stats, or an upgrade's change of them.</summary>
    private static Column[] Stats(bool empty) => empty
        ?
        [
            Col("stat_power", Whole, "the change of the power").Empty(),
            Col("stat_weight", Whole, "the change of the weight").Empty(),
            Col("stat_grip", Whole, "the change of the grip").Empty(),
            Col("stat_gearbox", Whole, "the change of the milliseconds a shift").Empty(),
        ]
        :
        [
            // Power, weight and grip are the car checks' to judge; a shift can't take less than no time.
            Col("stat_power", Whole, "the stock power"),
            Col("stat_weight", Whole, "the stock weight"),
            Col("stat_grip", Whole, "the stock grip"),
            Col("stat_gearbox", Whole, "the stock milliseconds a shift").In(RaceMillis),
        ];

    /// <summary>The columns of every race row, read alike by all the race sheets.</summary>
    private static IEnumerable<Column> Race(bool tiers = true) =>
    [
        Col("tier", Whole, "the career tier of the race").In(Tiers),
        Col("order", Whole, "the race's place in its tier"),
        Col("distance", Distance, "the race's length in miles"),
        Col("id_ramp", WholeList, "the ramps of the sheet \"ramp_gen\" that the race may use, separated by semicolons")
            .In(Within(1, short.MaxValue)).Once(),
        .. CarTiers(tiers),
        Col("fuel", Whole, "the fuel the race costs; empty is 1").In(Amount).Empty(),
        Col("win_cash", Whole, "cash for a win").In(Amount),
        Col("win_gold", Whole, "gold for a win").In(Amount).Empty(),
        Col("win_versus", Whole, "versus tokens for a win").In(Amount).Missing(),
        Col("win_xp", Whole, "experience for a win").In(Amount),
        Col("lose_cash", Whole, "cash for a loss").In(Amount).Empty(),
        Col("lose_gold", Whole, "gold for a loss").In(Amount).Missing(),
        Col("lose_versus", Whole, "versus tokens for a loss").In(Amount).Missing(),
        Col("lose_xp", Whole, "experience for a loss").In(Amount).Empty(),
        Col("perf_start_cash", Whole, "cash for a perfect start").In(Amount).Empty(),
        Col("perf_shift_cash", Whole, "cash for each perfect shift").In(Amount).Empty(),
        Col("target_time_millis", Whole, "the target time in milliseconds, where there is no \"target_time\"")
            .In(RaceMillis with { LowestIncluded = false }).Missing(),
    ];

    /// <summary>
    /// Gives one column or none, so that Race() can spread the result in its place between
    /// "id_ramp" and "fuel" without a branch of its own. With false the empty array adds nothing,
    /// and the sheet's entry doesn't know "car_tiers" at all: the column isn't asked for, and
    /// RepeatedColumns passes over it if a header has it twice. "daily" is the sheet that asks for
    /// false, and it also filters out "tier" and "order", which leaves it 14 of the 17 race
    /// columns.
    /// </summary>
    private static Column[] CarTiers(bool read) =>
        read ? [Col("car_tiers", WholeList, "the tiers of cars admitted; empty admits any").In(Tiers).Once().Empty()] : [];

    /// <summary>The opponent of a race that stands at its order in a tier.</summary>
    private static Column[] Opponent() =>
    [
        Col("opponent_name", Shown, "the opponent's name; empty draws one").Empty(),
        Col("car_id", Id, "the opponent's car, of the sheet \"cars\"").Empty(),
        Col("car_color_id", Whole, "the opponent's paint").Naming(Paints).Empty(),
        Col("car_decal_id", Id, "the opponent's decal").Naming(Decals).Empty(),
        Col("car_decal_color_id", Whole, "the opponent's decal colour").Naming(DecalColours).Empty(),
        Col("car_target_rating", Whole, "the rating the opponent's car is fitted to").In(Rating),
        Col("car_target_engine", Whole, "the engine stage wished for").In(Within(0, UpgradeVals.MaxStage)).Empty(),
    ];

    /// <summary>A recorded race, as the race log writes it.</summary>
    private static Column[] Replay() =>
    [
        Col("throttle_times", MillisList, "milliseconds at which the throttle goes down and up").In(RaceMillis).Empty(),
        .. Enumerable.Range(1, SimCarReplay.ShiftColumns).Select(gear =>
            Col($"gear{gear}_time", PointNumber, $"the millisecond of the shift into gear {gear}").In(RaceMillis).Empty()),
        Col("nitro_time", PointNumber, "the millisecond of the nitro").In(RaceMillis).Empty(),
        Col("car_id", Id, "the car of the sheet \"cars\""),
        Col("upgrades", Stages, "the car's stages").In(Within(0, UpgradeVals.MaxStage)),
        Col("rating", Whole, "the car's rating").In(Rating),
        Col("color_id", Whole, "the car's paint").Naming(Paints),
        Col("decal_id", Id, "the car's decal").Naming(Decals),
        Col("decal_color_id", Whole, "the car's decal colour").Naming(DecalColours),
        Col("part_group_id", Id, "the car's body kit; empty for none").Naming(Kits).Empty(),
        Col("distance", Distance, "the race's length in miles"),
        Col("name", Shown, "the driver's name"),
        Col("total_time", Whole, "the race's time in milliseconds").In(RaceMillis with { LowestIncluded = false }),
    ];
}
