/*
 * Turns the paint, decal and part-group sheets into the game's lookup arrays and hangs the per-car
 * choices on the cars themselves. A parameterless loader passes a sheet name and its row-reading
 * overload to Import, and the overload can also be called directly with parsed rows. The order of
 * calls matters: the paint connections count carColors, and the part groups search the cars list,
 * so paints and cars have to be there first.
 */
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    public void LoadColors() => Import("colors", LoadColors);

    /// <summary>Paints and decal colours stand side by side in one sheet; both are known by their row order.</summary>
    public void LoadColors(TSVData rawData)
    {
        // A row may fill just one of the two halves, so each half is filtered by its own id
        // column. The id serves as a filter and is not stored; the index in the array is what
        // identifies a paint.
        carColors = [.. rawData.Where(row => row.Has("color_id")).Select(ReadPaint)];
        carDecalColors = [.. rawData.Where(row => row.Has("decal_color_id")).Select(row => ReadColor(row, "decal_color"))];
    }

    public void LoadDecals() => Import("decals", LoadDecals);

    public void LoadDecals(TSVData rawData) => decals = [.. rawData.Where(row => row.Has("id")).Select(ReadDecal)];

    public void LoadDecalConnections() => Import("cardecals", LoadDecalConnections);

    public void LoadDecalConnections(TSVData rawData)
    {
        foreach (var (car, row) in RowsWithTheirCars(rawData))
        {
            var offer = new CarDecalData
            {
                decalId = row["decal_id"],
                price = GetPrice(row, "price"),
                cashBonus = row.Int("bonus_cash"),
            };

            // The sheet counts "order" from 1, so order 3 goes to index 2. Orders 0 and 1 both
            // give index 0, which keeps the index from going negative.
            DataLoaderUtils.AddArrayElement(ref car.decals, offer, Math.Max(row.Int("order") - 1, 0));
        }
    }

    public void LoadColorConnections() => Import("carcolors", LoadColorConnections);

    /// <summary>A car offers its listed paints first, and then every other.</summary>
    public void LoadColorConnections(TSVData rawData)
    {
        foreach (var rows in RowsWithTheirCars(rawData).GroupBy(pair => pair.Car, pair => pair.Row))
        {
            int[] listed = [.. rows.Select(row => row.Int("default_color_id"))];
            // With five paints and the listed ids 3 and 1, the car gets 3, 1, 0, 2, 4.
            rows.Key.colorIds = [.. listed, .. Enumerable.Range(0, carColors.Length).Except(listed)];
        }
    }

    public void LoadPartGroups() => Import("partgroups", LoadPartGroups);

    public void LoadPartGroups(TSVData rawData)
    {
        foreach (var (modelId, rows) in DataLoaderUtils.GetGroupedRows(rawData, row => row["model_id"]))
        {
            // Rows whose model no car has are passed over. For a car that is found, the whole
            // array is replaced.
            if (cars.Find(candidate => candidate.modelId == modelId) is { } car)
                car.partGroups = [.. rows.Where(row => row.Has("id")).Select(ReadPartGroup)];
        }
    }

    private static Color ReadColor(TSVData.Row row, string column) => row.Parse(column, FormatHelper.HexToColor);

    private static CarColorPreset ReadPaint(TSVData.Row row) =>
        new(ReadColor(row, "color_main"), ReadColor(row, "color_spec"), row["mat_name"]);

    private static DecalData ReadDecal(TSVData.Row row) => new()
    {
        id = row["id"],
        name = row["display_name"],
        textureName = row["texture_name"],
        iconName = row["icon_name"],
    };

    private static CarPartGroupData ReadPartGroup(TSVData.Row row) => new()
    {
        id = row["id"],
        path = row["prefab_name"],
        displayName = row["display_name"],
        price = GetPrice(row, "price"),
        winReward = Reward.WithCash(row.Int("bonus_cash")),
    };
}
