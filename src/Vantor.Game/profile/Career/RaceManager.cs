using System.Diagnostics.CodeAnalysis;

namespace Vantor.Game.Profile;

/// <summary>The player's career: the progress of every tier, the highest one unlocked and the lifetime race counters.</summary>
public sealed partial class RaceManager : Component
{
    private const int LastTier = 5;
    private const int FirstIntroducedTier = 2;

    private static RaceManager? instance;

    /// <summary>A developer's switch: the map shows every kind of race.</summary>
    public bool debugUnlockRaces;

    private readonly SortedSet<int> pendingTierDemos = [];
    private RaceTier[] tiers = [];
    private DifficultyThresholdGroup[] difficultyThresholds = [];

    public static RaceManager Instance
    {
        get
        {
            Create();
            return instance;
        }
    }

    /// <summary>1 for a new career, 6 once the last boss is beaten.</summary>
    public int UnlockedTier { get; set; } = 1;

    public int ClampedUnlockedTier => Math.Clamp(UnlockedTier, 1, LastTier);

    public int TierCount => tiers.Length;

    public int TotalRacesCompleted { get; set; }

    /// <summary>Zone races finished, won or lost.</summary>
    public int TotalStreetRacesCompleted { get; set; }

    /// <summary>Limited races finished, won or lost.</summary>
    public int TotalModifiedRacesCompleted { get; set; }

    public static string GetTag() => "[RaceManager] ";

    public static string GetBossAnalyticsId(int tier, int boss, int race) => $"boss_{tier}_{boss + 1}_{race}";

    [MemberNotNull(nameof(instance))]
    public static void Create()
    {
        if (instance is not null)
            return;
        instance = CreationHelper.SpawnScriptInstance<RaceManager>(PersistentAnchor.Get());
        instance.Init();
    }

    public void Init()
    {
        Setup();
        Load();
    }

    public void Setup()
    {
        tiers = GameData.instance.raceTiers;
        for (int index = 0; index < tiers.Length; index++)
            tiers[index].Setup(index + 1);
        DailyManager.Instance.Setup(tiers[0].dailyRaceGroup.races);
        difficultyThresholds = GameData.instance.difficultyThresholds;
    }

    /// <summary>The tier of a number from 1.</summary>
    public RaceTier GetTierData(int tier) => tiers[tier - 1];

    public RaceTier[] GetTierDatas() => tiers;

    /// <summary>The boss group of the tier at an index from 0.</summary>
    public BossRaceGroup GetBossGroup(int index) => tiers[index].bossRaceGroup;

    /// <summary>All tiers share the daily races of the first.</summary>
    public DailyRaceGroup GetDailyRaceGroup(int tier) => tiers[0].dailyRaceGroup;

    public bool IsLimitedUnlocked() => UnlockedTier > 1;

    public bool IsModifiedUnlocked() => UnlockedTier > 2;

    public void UnlockTier(int tier)
    {
        if (tier is >= FirstIntroducedTier and <= LastTier)
        {
            AnalyticsManager.unlock_tier(tier);
            pendingTierDemos.Add(tier);
        }

        UnlockedTier = tier;
        if (tier <= LastTier + 1)
            PromotionManager.Instance.MarkTierFinished(tier);
        Save();
    }

    /// <summary>The lowest tier that the map has yet to introduce.</summary>
    public int? GetLowestPendingDemoTier() => pendingTierDemos.Count > 0 ? pendingTierDemos.Min : null;

    public void ShownDemoForTier(int tier)
    {
        pendingTierDemos.Remove(tier);
        Save();
    }

    public RaceDifficulty CalcRelativeDifficultyByTime(int tier, int raceTime, int playerTime)
    {
        DifficultyThresholdGroup thresholds = difficultyThresholds[tier - 1];
        int margin = raceTime - playerTime;
        if (margin > thresholds.easyTime)
            return RaceDifficulty.Easy;
        if (margin > thresholds.challengingTime)
            return RaceDifficulty.Challenging;
        return margin > thresholds.hardTime ? RaceDifficulty.Difficult : RaceDifficulty.Impossible;
    }

    /// <summary>Names the boss race won last, if there is one.</summary>
    public string? GetLastBossAnalyticsId()
    {
        for (int tier = ClampedUnlockedTier; tier >= 1; tier--)
        {
            BossRaceGroup bosses = GetTierData(tier).bossRaceGroup;
            if (bosses.CurrentTotalStep > 0)
                return GetBossAnalyticsId(tier, bosses.LastBoss, bosses.GetLastBossCompletion().currentStep + 1);
        }

        return null;
    }
}
