/*
 * Turns the lifetime statistics into one text record and back. GetSaveString writes names and
 * values in turn, and Read looks the values up by name, so their order in the record doesn't
 * matter. Read assigns each value as it goes, whereas Check makes the same lookups and keeps
 * nothing, so a change to the required fields belongs in both. Loading an empty or absent record
 * goes through Reset, which also saves.
 */
using System.Globalization;

namespace Vantor.Game.Profile;

public static partial class ProfileData
{
    public const string PrefsKey = "ProfileData";
    public const int SaveVersion = 1;
    public const char SaveSeparator = ';';

    private const string DistanceKey = "totalDist";
    private const string CashKey = "totalCash";
    private const string PremiumKey = "totalPremium";
    private const string OverallBestKey = "bestOverall";

    // Older records lack these.
    private static readonly (string Key, Func<long> Get, Action<long> Set)[] LaterTotals =
    [
        ("totalFuel", () => TotalUsedFuel, value => TotalUsedFuel = value),
        ("totalEarly", () => TotalEarlyShifts, value => TotalEarlyShifts = value),
        ("totalPerfects", () => TotalPerfectShifts, value => TotalPerfectShifts = value),
        ("totalLates", () => TotalLateShifts, value => TotalLateShifts = value),
        ("totalBoosts", () => TotalUsedBoosts, value => TotalUsedBoosts = value),
        ("totalCarCash", () => TotalCarCash, value => TotalCarCash = value),
        ("totalCarPremium", () => TotalCarPremium, value => TotalCarPremium = value),
        ("totalUpgradeCash", () => TotalUpgradeCash, value => TotalUpgradeCash = value),
        ("totalUpgradePremium", () => TotalUpgradePremium, value => TotalUpgradePremium = value),
    ];

    /// <summary>An empty record is none, and starts the statistics afresh.</summary>
    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } = [new(PrefsKey, Check)];

    public static void Save() => SaveManager.Instance.SetString(PrefsKey, GetSaveString());

    public static string GetSaveString()
    {
        // Begins like "version;1;totalDist;12.5;totalCash;300". The invariant culture keeps the
        // decimal point the same on every device, and G7 keeps seven significant digits. Read and
        // Check don't look at the version.
        List<object> fields =
        [
            "version", SaveVersion,
            DistanceKey, TotalDistance.ToString("G7", CultureInfo.InvariantCulture),
            CashKey, TotalCash,
            PremiumKey, TotalPremium,
            OverallBestKey, overallBestTime.ToSaveString(),
        ];
        for (int index = 0; index < TierCount; index++)
            fields.AddRange(TierBestKey(index), tierBestTimes[index].ToSaveString());
        // A new total needs only an entry in LaterTotals: writing, reading and checking all run
        // through that table.
        foreach (var total in LaterTotals)
            fields.AddRange(total.Key, total.Get());
        return RecordText.Join(SaveSeparator, fields);
    }

    public static void Load() => Load(SaveManager.Instance.GetString(PrefsKey));

    /// <summary>
    /// Takes over a record field by field. A damaged one keeps the totals read before the damage, the earlier values of
    /// the others and no tier best times.
    /// </summary>
    public static void Load(string? text)
    {
        // A failed read may have stopped between two tiers, so all tier times are cleared rather
        // than left as a mix of old and new.
        if (string.IsNullOrEmpty(text))
            Reset();
        else if (!DamagedRecords.TryRead(PrefsKey, text, Read))
            InitTierTimes();
    }

    /// <summary>Starts the statistics of a new profile, whose premium balance counts as received.</summary>
    public static void Reset()
    {
        InitTierTimes();
        // PlayerData must be loaded or reset before this, or its premium balance still reads 0
        // instead of the starting 5. AddPremium also writes the record.
        AddPremium(PlayerData.PremiumCurrency);
    }

    public static void InitTierTimes()
    {
        for (int index = 0; index < TierCount; index++)
            tierBestTimes[index] = new BestTimePair();
    }

    private static void Read(string text)
    {
        var values = Helper.ParseStringToDictionary(text, SaveSeparator);
        // These names have to be in the record, as do the overall best and all five tiers; only
        // the later totals may be missing.
        TotalDistance = SafeParse.Float(values[DistanceKey]);
        TotalCash = RecordText.ToLong(values[CashKey]);
        TotalPremium = RecordText.ToLong(values[PremiumKey]);
        overallBestTime = new BestTimePair(values[OverallBestKey]);
        for (int index = 0; index < TierCount; index++)
            tierBestTimes[index] = new BestTimePair(values[TierBestKey(index)]);
        foreach (var total in LaterTotals)
        {
            // A total that the record lacks keeps its present value.
            if (values.TryGetValue(total.Key, out string? value))
                total.Set(RecordText.ToLong(value));
        }
    }

    /// <summary>Reads what <see cref="Read"/> does, without taking it over.</summary>
    private static void Check(string text)
    {
        if (text.Length == 0)
            return;
        var values = Helper.ParseStringToDictionary(text, SaveSeparator);
        // A number beyond the range of float, such as 1e39, parses to infinity without an
        // exception, so it has to be refused explicitly.
        RecordText.Require(
            float.IsFinite(float.Parse(values[DistanceKey], NumberStyles.Float, CultureInfo.InvariantCulture)),
            "Its distance is too large.");
        // The results are discarded; what counts is whether the conversions succeed.
        _ = (RecordText.ToLong(values[CashKey]), RecordText.ToLong(values[PremiumKey]), new BestTimePair(values[OverallBestKey]));
        for (int index = 0; index < TierCount; index++)
            _ = new BestTimePair(values[TierBestKey(index)]);
        foreach (var total in LaterTotals)
        {
            if (values.TryGetValue(total.Key, out string? value))
                RecordText.ToLong(value);
        }
    }

    /// <summary>
    /// Names count from 1: index 0 gives tierBest1 and index 4 gives tierBest5.
    /// </summary>
    private static string TierBestKey(int index) => $"tierBest{index + 1}";
}
