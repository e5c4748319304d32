/*
 * Derives a tier's boss progress from a single counter, CurrentTotalStep: the current race, the
 * boss, the portrait and the completion all follow from it. Setup has to run before bossPicIds is
 * read, and it rejects a tier with too few races. Advance raises the counter until the races run
 * out, and the save string holds that number alone.
 */
using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A tier's nine boss races: two against each of three bosses, then three against the last.</summary>
public sealed class BossRaceGroup : RaceGroup<BossRaceData>
{
    [XmlIgnore] public readonly int[] bossStepCounts = [2, 2, 2, 3];
    /// <summary>
    /// Running sums of bossStepCounts, so the two arrays must change together.
    /// </summary>
    [XmlIgnore] public readonly int[] bossStepTotals = [2, 4, 6, 9];

    /// <summary>Each boss's portrait; built by <see cref="Setup"/>.</summary>
    public string[] bossPicIds = null!;

    /// <summary>The number of boss races won in this tier.</summary>
    [XmlIgnore]
    public int CurrentTotalStep { get; set; }

    public int MaxStep => races.Length;

    public int CurrentBoss => BossAt(CurrentTotalStep);

    /// <summary>The boss of the race last won.</summary>
    public int LastBoss => BossAt(CurrentTotalStep - 1);

    public override string DefaultNameId => "map_label_boss";

    public override string DefaultDescriptionId => "map_desc_boss";

    public override string MapPicId => PictureOf(GetCurrentRace()) ?? mapPicId;

    public string MainBossMapPicId => PictureOf(races[^1]) ?? MapPicId;

    public BossCompletion GetCurrentBossCompletion() => CompletionAt(CurrentTotalStep);

    public BossCompletion GetLastBossCompletion() => CompletionAt(CurrentTotalStep - 1);

    /// <summary>
    /// Capped because a completed group's step equals MaxStep, one past the last index.
    /// </summary>
    public override BossRaceData GetCurrentRace() => races[Math.Min(CurrentTotalStep, MaxStep - 1)];

    public bool Advance()
    {
        if (IsCompleted())
            return false;

        CurrentTotalStep++;
        return true;
    }

    public bool IsCompleted() => CurrentTotalStep >= MaxStep;

    public override void Setup(int tier)
    {
        if (MaxStep < bossStepTotals[^1])
            throw new InvalidDataException($"Tier {tier} has {MaxStep} boss races, and needs {bossStepTotals[^1]}.");

        base.Setup(tier);
        // Each portrait comes from the last race against that boss: indexes 1, 3, 5 and 8.
        bossPicIds = [.. bossStepTotals.Select(total => races[total - 1].picIdOverride)];
    }

    public override bool CanRace() => MaxStep > 1 && isUnlocked && !IsCompleted();

    public override string GetSaveString() => CurrentTotalStep.ToString(CultureInfo.InvariantCulture);

    public override void LoadFromString(string savedString) => CurrentTotalStep = ParseStep(savedString);

    public void SetDebugAlmostWon() => CurrentTotalStep = MaxStep - 1;

    private static string? PictureOf(BossRaceData race) => string.IsNullOrEmpty(race.picIdOverride) ? null : race.picIdOverride;

    /// <summary>
    /// Counts the totals already reached, stopping at the last boss: step 3 gives 1, step 9 gives
    /// 3, and -1 gives 0.
    /// </summary>
    private int BossAt(int step)
    {
        var boss = 0;
        while (boss < bossStepTotals.Length - 1 && step >= bossStepTotals[boss])
            boss++;

        return boss;
    }

    private BossCompletion CompletionAt(int step)
    {
        var boss = BossAt(step);
        // At step 5 the boss is 2 and 6 - 2 = 4 races came earlier, so 1 of 2 is won.
        var racesOfEarlierBosses = bossStepTotals[boss] - bossStepCounts[boss];
        return new BossCompletion(step - racesOfEarlierBosses, bossStepCounts[boss], CurrentTotalStep >= MaxStep - 1);
    }
}
