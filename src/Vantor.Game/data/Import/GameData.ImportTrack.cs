/*
 * Imports where things stand on the career map, the ramp and jump tuning, the landing animations
 * and a few global values. Most loaders turn every row into one record and replace the whole
 * array. The map sheet is different: it writes positions into race tiers that already exist, so
 * the races have to be loaded before it. The global values draw on two sheets, the second of which
 * is imported from inside the reader of the first.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    public void LoadMapInfo() => Import("mapinfo", LoadMapInfo);

    public void LoadMapInfo(TSVData rawData)
    {
        // Unlike the race loaders, this one does not create a tier that is missing. A row for an
        // unknown tier stops the import with an error that names the cell.
        foreach (var row in rawData)
            PlaceMapItem(raceTiers.ElementAtOrDefault(row.Position("tier")) ?? throw row.BadCell("tier", "it has no races"), row);
    }

    public void LoadRampGen() => Import("ramp_gen", LoadRampGen);

    /// <summary>
    /// No row is filtered out, so a blank row in the sheet would be read like the others. The jump
    /// and animation sheets are read the same way.
    /// </summary>
    public void LoadRampGen(TSVData rawData) => RampGen = [.. rawData.Select(ReadRampGen)];

    public void LoadRampJump() => Import("ramp_jumps", LoadRampJump);

    public void LoadRampJump(TSVData rawData) => RampJumps = [.. rawData.Select(ReadRampJumps)];

    public void LoadAnimationsJumps() => Import("animations_jumps", LoadAnimationsJumps);

    public void LoadAnimationsJumps(TSVData rawData) => animRamp = [.. rawData.Select(ReadLandingAnimation)];

    public void LoadGlobalValues() => Import("global_values", LoadGlobalValues);

    public void LoadGlobalValues(TSVData rawData)
    {
        // Only the first row is used; further rows have no effect.
        var row = FirstRow(rawData);
        globalValues =
            new GlobalValuesData { mov_car = row.SafeFloat("mov_car"), speed_mov_car = row.SafeFloat("speed_mov_car") };

        // This second import also runs when the method is handed rows directly. The sheet gives a
        // percentage and the game keeps a fraction, so 25 becomes 0.25.
        Import(
            "drawing_opponents_countries",
            countries => specialCarsChance = FirstRow(countries).Float("country_enemy_draw_chance") / 100);
    }

    /// <summary>
    /// Turns an empty sheet into a FormatException, where First would throw an
    /// InvalidOperationException with a less telling message.
    /// </summary>
    private static TSVData.Row FirstRow(TSVData rawData) =>
        rawData.FirstOrDefault() ?? throw new FormatException("it has no rows.");

    private static void PlaceMapItem(RaceTier tier, TSVData.Row row)
    {
        // Position and scale are read before the item is known, so these cells are read on every
        // row, including those whose item matches no case.
        var position = new Vector2(row.Int("map_x"), row.Int("map_y"));
        var scale = row.Float("map_scale");
        switch (row["map_item"])
        {
            case "Influence":
                Place(tier.influenceRaceGroup, scale);
                break;
            case "Zone":
                Place(tier.zoneRaceGroup, scale);
                break;
            case "Daily":
                Place(tier.dailyRaceGroup, scale);
                break;
            // The sheet's word for the group that LoadModifiedRaces fills.
            case "Restriction":
                Place(tier.modifiedGroup, scale);
                break;
            case "Limited":
                Place(tier.limitedRaceGroup, scale);
                break;
            case "Master":
                Place(tier.masterRaceGroup, scale);
                break;
            case "Boss":
                // The boss pin keeps the scale it already has; the one from the sheet is read but
                // not applied.
                Place(tier.bossRaceGroup, tier.bossRaceGroup.mapScale);
                break;
            // The mechanic has no race group, so its place is kept on the tier itself and "pic_id"
            // is not used.
            case "Mechanic":
                (tier.mechanicUnlocked, tier.mechanicPosition, tier.mechanicScale) = (true, position, scale);
                break;
        }

        // Being listed on the map is what unlocks a group. Nothing here locks one again, so a
        // group without a row keeps its present state. The row and position come from the
        // enclosing call, and the scale is a parameter because the boss case passes another.
        void Place<T>(RaceGroup<T> group, float pinScale) where T : RaceData, new() =>
            (group.mapPicId, group.isUnlocked, group.mapPosition, group.mapScale) = (row["pic_id"], true, position, pinScale);
    }

    private static RampGenData ReadRampGen(TSVData.Row row) => new()
    {
        id_ramp = row.Short("id_ramp"),
        length_ramp = row.SafeFloat("length_ramp"),
        angle_ramp = row.SafeFloat("angle_ramp"),
        distance_ramp = row.SafeFloat("distance_ramp"),
    };

    /// <summary>
    /// Columns and fields share their names except for almost_land, so a renamed column must be
    /// changed here too. Tier and the two slow-car columns are read as short whole numbers, while
    /// the landings and launch_delay are cells with a format of their own.
    /// </summary>
    private static RampJumpsData ReadRampJumps(TSVData.Row row) => new()
    {
        tier = row.Short("tier"),
        slow_car = row.Short("slow_car"),
        slow_car_daily = row.Short("slow_car_daily"),
        point_a = row.SafeFloat("point_a"),
        point_a_range = row.SafeFloat("point_a_range"),
        landing_time_perfect = row.SafeFloat("landing_time_perfect"),
        max_land_time = row.SafeFloat("max_land_time"),
        min_speed = row.SafeFloat("min_speed"),
        to_min_speed = row.SafeFloat("to_min_speed"),
        jump_force = row.SafeFloat("jump_force"),
        gravity = row.SafeFloat("gravity"),
        landing_angle = row.SafeFloat("landing_angle"),
        landing_angle_speed = row.SafeFloat("landing_angle_speed"),
        tosoon = row.SafeFloat("tosoon"),
        almost_range = row.SafeFloat("almost_range"),
        late_range = row.SafeFloat("late_range"),
        verylate_range = row.SafeFloat("verylate_range"),
        early_jump = row.SafeFloat("early_jump"),
        almost_jump = row.SafeFloat("almost_jump"),
        perfect_jump = row.SafeFloat("perfect_jump"),
        late_jump = row.SafeFloat("late_jump"),
        very_late_jump = row.SafeFloat("very_late_jump"),
        early_land = ReadLanding(row, "early_land"),
        perfect_land = ReadLanding(row, "perfect_land"),

        // The sheet's late column fills the landing that no verdict reads. A late or missing landing press takes
        // late_land, left at nothing, so it loses the whole jump's gain: anything pressed in time pays better.
        almost_land = ReadLanding(row, "late_land"),
        launch_delay = row.Parse("launch_delay", cell => new launchDdelay(cell)),
        launch_delay_player = row.SafeFloat("launch_delay_player"),
        perfect_range_launch = row.SafeFloat("perfect_range_launch"),
        almost_range_launch = row.SafeFloat("almost_range_launch"),
        late_range_launch = row.SafeFloat("late_range_launch"),
    };

    /// <summary>
    /// The constructor of rampDebuff takes the cell's text apart. Going through Parse with the
    /// column name keeps the three landing columns on one path.
    /// </summary>
    private static rampDebuff ReadLanding(TSVData.Row row, string column) => row.Parse(column, cell => new rampDebuff(cell));

    /// <summary>
    /// The speeds and default_damping_max are read as whole numbers; min_damping_animation is the
    /// one value here read as a float.
    /// </summary>
    private static AnimationsJumpsData ReadLandingAnimation(TSVData.Row row) => new()
    {
        id_animation = row.Int("id_animation"),
        max_speed_animation = row.Int("max_speed_animation"),
        min_speed_animation = row.Int("min_speed_animation"),
        min_damping_animation = row.SafeFloat("min_damping_animation"),
        default_damping_max = row.Int("default_damping_max"),
    };
}
