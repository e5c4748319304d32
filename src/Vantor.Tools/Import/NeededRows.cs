using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tools.Import;

/// <summary>Rows that the game looks up by their place in a table, so that it stops where one is missing.</summary>
internal static class NeededRows
{
    private const string CarColumn = "car_id";

    private const int ListedIds = 3;

    private static readonly string TierRule = $"the tiers from 1 to {RaceData.HighestTier} need a row each";

    public static IEnumerable<string> In(OrderedDictionary<string, TSVData> sheets) =>
    [
        .. sheets.TryGetValue("ramp_jumps", out var jumps) && CanRead(jumps, "tier") ? TiersInOrder(jumps) : [],
        .. sheets.TryGetValue("diff", out var diff) && CanRead(diff, "tier") ? OneRowPerTier(diff) : [],
        .. sheets.TryGetValue("levels", out var levels) && CanRead(levels, "level")
            ? InRowOrder("levels", levels, "level", 1, "level {0}", "levels")
            : [],
        .. sheets.TryGetValue("colors", out var colors) && CanRead(colors, "color_id")
            ? InRowOrder("colors", colors, "color_id", 0, "the paint {0}", "paints")
            : [],
        .. colors is not null && CanRead(colors, "decal_color_id")
            ? InRowOrder("colors", colors, "decal_color_id", 0, "the decal colour {0}", "decal colours")
            : [],
        .. sheets.TryGetValue("daily_calendar", out var calendar) && CanRead(calendar, "day_calendar") ? CalendarDays(calendar) : [],
        .. sheets.TryGetValue("mapinfo", out var map) && CanRead(map, "map_item") && CanRead(map, "tier") ? MapPins(map) : [],
        .. sheets.TryGetValue("cars", out var cars) ? CarsWithoutRows(sheets, cars) : [],
    ];

    /// <summary>A missing column is the importer's to report. A sheet without rows has no columns either.</summary>
    private static bool CanRead(TSVData sheet, string column) => sheet.Count == 0 || sheet.keys.Contains(column);

    /// <summary>A car's jump tuning is the row at its tier's place, and its ramps take the first row of its tier.</summary>
    private static IEnumerable<string> TiersInOrder(TSVData jumps)
    {
        for (var tier = 1; tier <= RaceData.HighestTier; tier++)
        {
            if (jumps.ElementAtOrDefault(tier - 1) is not { } row)
            {
                yield return $"Sheet \"ramp_jumps\": it has no row for tier {tier}; {TierRule}, in order.";
                yield break;
            }

            if (DataLoaderUtils.ToInt(row["tier"]) != tier)
            {
                yield return $"Sheet \"ramp_jumps\": row {row.Line} has \"{row["tier"]}\" in column \"tier\" where tier {tier}'s "
                    + $"row should be; {TierRule}, in order.";
                yield break;
            }
        }
    }

    /// <summary>The rows are sorted by tier and then read by place, so a lower tier or a second row shifts those above.</summary>
    private static IEnumerable<string> OneRowPerTier(TSVData diff)
    {
        var byTier = diff.ToLookup(row => DataLoaderUtils.ToInt(row["tier"]));
        foreach (var row in diff.Where(row => DataLoaderUtils.ToInt(row["tier"]) < 1))
            yield return $"Sheet \"diff\": row {row.Line} has \"{row["tier"]}\" in column \"tier\"; {TierRule}.";

        for (var tier = 1; tier <= RaceData.HighestTier; tier++)
        {
            if (!byTier[tier].Any())
                yield return $"Sheet \"diff\": it has no row for tier {tier}; {TierRule}.";

            foreach (var row in byTier[tier].Skip(1))
                yield return $"Sheet \"diff\": row {row.Line} is a second row for tier {tier}; {TierRule}.";
        }
    }

    /// <summary>
    /// Records that the game knows by their row among those with the column filled, so that the numbers must count up from
    /// the first without a gap. A second row of a number is the claims' to tell.
    /// </summary>
    /// <param name="place">The place of a number, such as "level {0}".</param>
    private static IEnumerable<string> InRowOrder(string sheet, TSVData rows, string column, int first, string place, string what)
    {
        var (next, seen) = (first, new HashSet<int>());
        foreach (var row in rows.Where(row => row[column] != ""))
        {
            var number = DataLoaderUtils.ToInt(row[column]);
            if (!seen.Add(number))
                continue;

            if (number != next)
            {
                yield return $"Sheet \"{sheet}\": row {row.Line} gives {string.Format(place, number)} where the row of "
                    + $"{string.Format(place, next)} should be; the game knows {what} by their row, counting from {first}.";
                yield break;
            }

            next++;
        }
    }

    /// <summary>
    /// The calendar finds a day by its number, and pays a day that has no row with a single premium coin. It shows every day
    /// of its page, so a series that ends early, at an "#EOF" say, pays the rest of the page so. A day past the last that a
    /// calendar can have is named by the check of its column.
    /// </summary>
    private static IEnumerable<string> CalendarDays(TSVData calendar) =>
        from series in calendar.GroupBy(row => DataLoaderUtils.ToInt(SheetCheck.Cell(row, "login_series_id")))
        let days = series.Select(row => DataLoaderUtils.ToInt(row["day_calendar"])).ToHashSet()
        let last = days.Max()
        where last <= Columns.TheSheets.LastCalendarDay
        let missing = Enumerable.Range(0, Math.Max(last + 1, DailyCalendarPane.DayCount)).Where(day => !days.Contains(day)).ToList()
        where missing.Count > 0
        select $"Sheet \"daily_calendar\": the calendar's series {series.Key} has no row for day {Claims.Listed(missing)}, though it has "
            + $"one for day {last}; its days count from 0, and the calendar shows days 0 to {DailyCalendarPane.DayCount - 1}.";

    /// <summary>The map shows a pin of each kind in every tier, where its row puts it.</summary>
    private static IEnumerable<string> MapPins(TSVData map)
    {
        var pins = map.Select(row => (DataLoaderUtils.ToInt(row["tier"]), row["map_item"])).ToHashSet();
        for (var tier = 1; tier <= RaceData.HighestTier; tier++)
        {
            foreach (var item in Claims.MapItems.Where(item => !pins.Contains((tier, item))))
            {
                yield return $"Sheet \"mapinfo\": tier {tier} has no row for its map pin for {item}; "
                    + $"each tier from 1 to {RaceData.HighestTier} needs one for each of {string.Join(", ", Claims.MapItems)}.";
            }
        }
    }

    /// <summary>A car without a row of its own in such a sheet goes without what the sheet gives it: its paints, say.</summary>
    private static IEnumerable<string> CarsWithoutRows(OrderedDictionary<string, TSVData> sheets, TSVData cars)
    {
        string[] ids =
        [
            .. cars.Where(row => SheetCheck.Cell(row, "id") != "" && SheetCheck.Cell(row, "model_id") != "")
                .Select(row => row["id"])
                .Distinct(),
        ];
        foreach (var declared in TheSheets.Declared.Where(declared => declared.GivesEveryCarRows))
        {
            if (!sheets.TryGetValue(declared.Sheet, out var rows) || !CanRead(rows, CarColumn))
                continue;

            var given = declared.Rows(rows).Select(row => row[CarColumn]).ToHashSet();
            if (ids.Where(id => !given.Contains(id)).ToList() is [_, ..] lacking)
            {
                var who = lacking.Count == 1 ? $"car {lacking[0]} has" : $"the cars {Listed(lacking)} have";
                yield return $"Sheet \"{declared.Sheet}\": {who} no row of {(lacking.Count == 1 ? "its" : "their")} own, "
                    + $"though every car of the sheet \"cars\" needs one in \"{CarColumn}\".";
            }
        }
    }

    /// <summary>Such as "3, 5 and 7", or "3, 5, 7 and 12 more".</summary>
    private static string Listed(List<string> ids) => ids.Count <= ListedIds
        ? $"{string.Join(", ", ids[..^1])} and {ids[^1]}"
        : $"{string.Join(", ", ids[..ListedIds])} and {ids.Count - ListedIds} more";
}
