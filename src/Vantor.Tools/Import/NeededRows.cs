using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import;

/// <summary>Rows that the game looks up by their place in a table, so that it stops where one is missing.</summary>
internal static class NeededRows
{
    private static readonly string TierRule = $"the tiers from 1 to {RaceData.HighestTier} need a row each";

    public static IEnumerable<string> In(OrderedDictionary<string, TSVData> sheets) =>
    [
        .. sheets.TryGetValue("ramp_jumps", out var jumps) && CanRead(jumps, "tier") ? TiersInOrder(jumps) : [],
        .. sheets.TryGetValue("diff", out var diff) && CanRead(diff, "tier") ? OneRowPerTier(diff) : [],
        .. sheets.TryGetValue("levels", out var levels) && CanRead(levels, "level") ? FirstLevel(levels) : [],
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

    /// <summary>A player's level past the table is given its last row, so the table needs one.</summary>
    private static IEnumerable<string> FirstLevel(TSVData levels)
    {
        if (!levels.Any(row => row["level"] != ""))
            yield return "Sheet \"levels\": it has no level; the game needs at least the first.";
    }
}
