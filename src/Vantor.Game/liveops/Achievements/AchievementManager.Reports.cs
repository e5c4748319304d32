/*
 * Translates game events into counter changes and unlocks. A typical method raises one or more
 * totals in the shared counters, tests the new values against thresholds with UnlockIf, then saves
 * the counters. Unlock stores the achievement records itself, so methods that touch no counter
 * need no save of their own. Thresholds may be met again and again, because Unlock ignores an
 * achievement that is already unlocked.
 */
namespace Vantor.Game.LiveOps;

// The moments that the game reports, and what each of them unlocks.
public sealed partial class AchievementManager
{
    /// <summary>
    /// Must equal the length of the three tier arrays, since UnlockForTier checks the tier against
    /// this number and not against the array.
    /// </summary>
    private const int TierCount = 5;

    private static readonly AchievID[] BossBattlesByTier =
    [
        AchievID.DocksBossBattlesCompleted,
        AchievID.SuburbsBossBattlesCompleted,
        AchievID.HighwayBossBattlesCompleted,
        AchievID.LittleAsiaBossBattlesCompleted,
        AchievID.DowntownBossBattlesCompleted,
    ];

    private static readonly AchievID[] AllRacesByTier =
    [
        AchievID.DocksAllRacesCompleted,
        AchievID.SuburbsAllRacesCompleted,
        AchievID.HighwayAllRacesCompleted,
        AchievID.LittleAsiaAllRacesCompleted,
        AchievID.DowntownAllRacesCompleted,
    ];

    private static readonly AchievID[] LadderByTier =
        [AchievID.DocksKing, AchievID.SuburbsKing, AchievID.HighwayKing, AchievID.LittleAsiaKing, AchievID.DowntownKing];

    /// <summary>
    /// An upgrade type without an entry unlocks nothing.
    /// </summary>
    private static readonly Dictionary<UpgradeType, AchievID> Tweakers = new()
    {
        [UpgradeType.Engine] = AchievID.EngineTweaker,
        [UpgradeType.Turbo] = AchievID.TurboTweaker,
        [UpgradeType.Intake] = AchievID.IntakeTweaker,
        [UpgradeType.Nitro] = AchievID.NitrousTweaker,
        [UpgradeType.Body] = AchievID.BodyTweaker,
        [UpgradeType.Tires] = AchievID.TiresTweaker,
        [UpgradeType.Gearbox] = AchievID.GearboxTweaker,
    };

    public void AddIdealLanding()
    {
        // The lifetime total and the streak rise together, but ResetShiftStreak clears just the
        // streak. The 50th ideal landing unlocks the first achievement, ten without a reset the
        // second.
        UnlockIf(Increment(ref counters.idealLanding) >= 50, AchievID.IKnowHowToLand);
        UnlockIf(Increment(ref counters.idealLoadingStreak) >= 10, AchievID.LandingMaster);
        SaveAchievData();
    }

    public void AddIdealStart()
    {
        UnlockIf(Increment(ref counters.idealStarts) >= 20, AchievID.IKnowHowToStart);
        UnlockIf(Increment(ref counters.idealStartStreak) >= 3, AchievID.StartingMaster);
        SaveAchievData();
    }

    public void AddPerfectRace()
    {
        var count = Increment(ref counters.perfectRaceCount);
        UnlockIf(count >= 10, AchievID.LuckyDriver);
        UnlockIf(count >= 30, AchievID.SkilledDriver);
        UnlockIf(count >= 60, AchievID.MasterDriver);
        SaveAchievData();
    }

    public void AddWonRace()
    {
        Increment(ref counters.racesWonStreak);
        // The window runs 24 hours from its first win, not from midnight. After a first win at
        // 18:00, one at 17:59 the next day still counts as the second; one at 18:00 opens a new
        // window and counts as 1.
        if (!counters.dayActive || Clock.Now - counters.dayStart >= TimeSpan.FromDays(1))
        {
            counters.dayActive = true;
            counters.dayStart = Clock.Now;
            counters.racesWonInDay = 0;
        }

        var wins = Increment(ref counters.racesWonInDay);
        UnlockIf(wins >= 3, AchievID.SerialWinner);
        UnlockIf(wins >= 10, AchievID.ThisIsYourDay);
        SaveAchievData();
    }

    public void ResetWonRaceStreak() => Reset(ref counters.racesWonStreak);

    /// <summary>
    /// Clears the streak that AddIdealLanding raises.
    /// </summary>
    public void ResetShiftStreak() => Reset(ref counters.idealLoadingStreak);

    public void ResetStartStreak() => Reset(ref counters.idealStartStreak);

    public void CarCashSpent(int cash)
    {
        // Spending must exceed the limit: exactly 1,000,000 is not enough here, whereas CashEarned
        // accepts it.
        UnlockIf(Add(ref counters.cashSpentOnCars, cash) > 1_000_000, AchievID.ShoppingManiac);
        SaveAchievData();
    }

    public void UpgradeCashSpent(int cash)
    {
        UnlockIf(Add(ref counters.cashSpentOnUpgrades, cash) > 500_000, AchievID.UpgradesManiac);
        SaveAchievData();
    }

    /// <summary>
    /// The caller passes the running total, so nothing is counted or saved here.
    /// </summary>
    public void CashEarned(ulong totalCash) => UnlockIf(totalCash >= 1_000_000, AchievID.Millionare);

    public void CarBought()
    {
        var cars = CarManager.Instance;
        var tiers = Enumerable.Range(1, TierCount);
        // One tier in which the player's count equals the tier's count is enough here; the
        // collector achievement below needs at least one car in all five tiers.
        UnlockIf(
            tiers.Any(tier => cars.GetPlayerCarCountForTier(tier) == cars.GetCarCountForTier(tier, false)),
            AchievID.LoyalCustomer);
        UnlockIf(tiers.All(tier => cars.GetPlayerCarCountForTier(tier) > 0), AchievID.CarCollector);
    }

    public void MaxLevelUpgradeBought(UpgradeType type)
    {
        if (Tweakers.TryGetValue(type, out var id))
            Unlock(id);
    }

    public void BossBattleCompleted(int tier) => UnlockForTier(BossBattlesByTier, tier);

    public void AllRacesCompleted(int tier) => UnlockForTier(AllRacesByTier, tier);

    public void InfluenceRaceCompleted(int tier) => UnlockForTier(LadderByTier, tier);

    public void AllModifiedRacesWon() => Unlock(AchievID.ModifiedRacer);

    public void AllMasterRacesWon() => Unlock(AchievID.Master);

    public void AllDailyRacesWon() => Unlock(AchievID.LoyalPlayer);

    private static int Increment(ref int total) => Add(ref total, 1);

    /// <summary>
    /// The sum is made in long and clamped, so a total stops at 2,147,483,647 instead of wrapping
    /// to a negative number and falling below its threshold. Returns the new total.
    /// </summary>
    private static int Add(ref int total, int amount) => total = int.CreateSaturating((long)total + amount);

    private void Reset(ref int streak)
    {
        streak = 0;
        SaveAchievData();
    }

    private void UnlockForTier(AchievID[] byTier, int tier)
    {
        // Tier 1 maps to index 0 and tier 5 to index 4; other tiers are ignored.
        if (tier is >= 1 and <= TierCount)
            Unlock(byTier[tier - 1]);
    }
}
