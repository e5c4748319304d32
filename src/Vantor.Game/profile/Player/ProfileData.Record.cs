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

    public static void Save() => SaveManager.Instance.SetString(PrefsKey, GetSaveString());

    public static string GetSaveString()
    {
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
        foreach (var total in LaterTotals)
            fields.AddRange(total.Key, total.Get());
        return RecordText.Join(SaveSeparator, fields);
    }

    public static void Load() => Load(SaveManager.Instance.GetString(PrefsKey));

    public static void Load(string? text)
    {
        if (!DamagedRecords.TryRead(PrefsKey, text, Read))
            Reset();
    }

    /// <summary>Starts the statistics of a new profile, whose premium balance counts as received.</summary>
    public static void Reset()
    {
        InitTierTimes();
        AddPremium(PlayerData.PremiumCurrency);
    }

    public static void InitTierTimes()
    {
        for (int index = 0; index < TierCount; index++)
            tierBestTimes[index] = new BestTimePair();
    }

    // Everything is parsed before anything is set, so that a damaged record changes nothing.
    private static void Read(string text)
    {
        var values = Helper.ParseStringToDictionary(text, SaveSeparator);
        float distance = SafeParse.Float(values[DistanceKey]);
        long cash = RecordText.ToLong(values[CashKey]);
        long premium = RecordText.ToLong(values[PremiumKey]);
        var overallBest = new BestTimePair(values[OverallBestKey]);
        var tierBests = Enumerable.Range(0, TierCount).Select(index => new BestTimePair(values[TierBestKey(index)])).ToArray();
        var laterTotals = LaterTotals
            .Where(total => values.ContainsKey(total.Key))
            .Select(total => (total.Set, Value: RecordText.ToLong(values[total.Key])))
            .ToArray();

        (TotalDistance, TotalCash, TotalPremium, overallBestTime) = (distance, cash, premium, overallBest);
        tierBests.CopyTo(tierBestTimes, 0);
        foreach (var (set, value) in laterTotals)
            set(value);
    }

    private static string TierBestKey(int index) => $"tierBest{index + 1}";
}
