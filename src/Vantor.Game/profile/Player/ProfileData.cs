/*
 * Accumulates lifetime totals and best times, and passes some of them on to GameServices and
 * AchievementManager. Methods that add rewards, fuel or spending save the whole record at once.
 * AddDistance, AddShifts and AddPowerBoost change memory only, and their figures reach the record
 * with the next Save, such as the one in RaceCompleted.
 */
namespace Vantor.Game.Profile;

/// <summary>The player's lifetime statistics and best times.</summary>
public static partial class ProfileData
{
    /// <summary>
    /// Also sets how many tier names Read and Check look up: with 6, they would ask for tierBest6
    /// in records written with five.
    /// </summary>
    private const int TierCount = 5;

    /// <summary>
    /// Loading and resetting replace the entries, so read them from the array each time instead of
    /// holding on to one.
    /// </summary>
    public static readonly BestTimePair[] tierBestTimes = [.. Enumerable.Range(0, TierCount).Select(_ => new BestTimePair())];
    public static BestTimePair overallBestTime = new();

    /// <summary>In miles.</summary>
    public static float TotalDistance { get; set; }

    public static long TotalCash { get; set; }

    public static long TotalPremium { get; set; }

    public static long TotalUsedFuel { get; set; }

    public static long TotalEarlyShifts { get; set; }

    public static long TotalPerfectShifts { get; set; }

    public static long TotalLateShifts { get; set; }

    public static long TotalUsedBoosts { get; set; }

    public static long TotalCarCash { get; set; }

    public static long TotalCarPremium { get; set; }

    public static long TotalUpgradeCash { get; set; }

    public static long TotalUpgradePremium { get; set; }

    public static void AddCash(int cash) => AddReward(Reward.WithCash(cash));

    public static void AddPremium(int premium)
    {
        TotalPremium += premium;
        Save();
    }

    public static void AddReward(Reward reward)
    {
        // Only cash and premium are counted; the reward's other amounts are ignored here.
        TotalCash += reward.Cash;
        TryReportTotalCash();
        TryReportTotalCashAchiev();
        // Comes last because it saves, which covers the cash added above as well.
        AddPremium(reward.PremiumCurrency);
    }

    /// <summary>
    /// Any distance other than Half counts as a quarter mile.
    /// </summary>
    public static void AddDistance(RaceDistance distance) => TotalDistance += distance == RaceDistance.Half ? 0.5f : 0.25f;

    public static void AddShifts(int earlyShifts, int perfectShifts, int lateShifts)
    {
        TotalEarlyShifts += earlyShifts;
        TotalPerfectShifts += perfectShifts;
        TotalLateShifts += lateShifts;
    }

    public static void AddPowerBoost() => TotalUsedBoosts++;

    public static void FuelUsed(int units)
    {
        TotalUsedFuel += units;
        Save();
    }

    public static void AddCarCashSpent(int cash)
    {
        TotalCarCash += cash;
        Save();
    }

    public static void AddCarPremiumSpent(int premium)
    {
        TotalCarPremium += premium;
        Save();
    }

    public static void AddUpgradeCashSpent(int cash)
    {
        TotalUpgradeCash += cash;
        Save();
    }

    public static void AddUpgradePremiumSpent(int premium)
    {
        TotalUpgradePremium += premium;
        Save();
    }

    /// <summary>
    /// Counts a finished race. True when its time, in milliseconds, is a best overall, in its tier or for its car.
    /// </summary>
    public static bool RaceCompleted(RaceDistance distance, int time, int tier, string? carId)
    {
        AddDistance(distance);
        // The three attempts are separate statements because joining them with || would stop at
        // the first success, and a best overall would then not be recorded for its tier and car.
        bool overallBest = overallBestTime.TrySetBest(distance, time, carId);
        // Tiers run from 1 to 5, so tier 5 uses entry 4.
        bool tierBest = tierBestTimes[tier - 1].TrySetBest(distance, time, carId);
        bool carBest = CarManager.Instance.GetPlayerCar(carId)?.TrySettingBestTime(distance, time, carId) ?? false;
        Save();
        // TotalDistance already includes this race here.
        GameServices.TryReportTimeAndDistance(time, tier, carId, distance, TotalDistance, overallBest);
        return overallBest || tierBest || carBest;
    }

    public static void TryReportTotalCash() => GameServices.TryReportTotalCash(TotalCash);

    /// <summary>
    /// A plain cast would wrap a negative total to a huge number; saturating turns it into 0.
    /// </summary>
    public static void TryReportTotalCashAchiev() => AchievementManager.Instance.CashEarned(ulong.CreateSaturating(TotalCash));
}
