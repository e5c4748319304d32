/*
 * Keeps the progress of one career tier and spreads each operation over its race groups.
 * RaceFinished takes in a result: a win goes through Advance to the group of that kind, and
 * completing a group may unlock the next tier or report an achievement. GetSaveString and Load
 * share one fixed group order, so reordering it would put stored progress into the wrong groups.
 * Three lists decide what reaches a group: Groups for setup, SavedGroups without the daily one,
 * and LockableGroups without the master one. A new group has to be added to each list that should
 * cover it.
 */
using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>One tier of the career: its seven race groups and the player's progress through them.</summary>
public sealed class RaceTier
{
    /// <summary>
    /// Stands between the groups' texts, so no group may write this character in its own.
    /// </summary>
    public const char SaveSeparator = ':';

    /// <summary>The oldest saves end after the boss group.</summary>
    private const int FewestSavedGroups = 3;

    public InfluenceRaceGroup influenceRaceGroup = new();
    public ZoneRaceGroup zoneRaceGroup = new();
    public BossRaceGroup bossRaceGroup = new();
    public DailyRaceGroup dailyRaceGroup = new();
    public ModifiedRaceGroup modifiedGroup = new();
    public LimitedRaceGroup limitedRaceGroup = new();
    public MasterRaceGroup masterRaceGroup = new();
    /// <summary>
    /// Left out of the XML because it is changed at run time, together with the group locks, by
    /// LockAllRaces and UnlockAllRaces.
    /// </summary>
    [XmlIgnore] public bool mechanicUnlocked = true;
    public Vector2 mechanicPosition = new(-200, 100);
    public float mechanicScale = 1;

    [XmlAttribute("tier")]
    public int Tier { get; set; } = 1;

    public IRaceGroup[] Groups =>
        [influenceRaceGroup, zoneRaceGroup, bossRaceGroup, dailyRaceGroup, modifiedGroup, limitedRaceGroup, masterRaceGroup];

    /// <summary>In the order of the save text. The daily chain has a record of its own.</summary>
    private IRaceGroup[] SavedGroups =>
        [influenceRaceGroup, zoneRaceGroup, bossRaceGroup, modifiedGroup, limitedRaceGroup, masterRaceGroup];

    /// <summary>The groups that the tutorial opens one by one.</summary>
    private IRaceGroup[] LockableGroups =>
        [influenceRaceGroup, zoneRaceGroup, bossRaceGroup, dailyRaceGroup, modifiedGroup, limitedRaceGroup];

    /// <summary>
    /// Passes the argument on to the groups and leaves the Tier property as it is.
    /// </summary>
    public void Setup(int tier)
    {
        foreach (var group in Groups)
            group.Setup(tier);
    }

    public void RaceFinished(RaceVariant variant, bool hasWon)
    {
        // The daily group is told of losses as well as wins, so this has to come before the return
        // for a lost race.
        if (variant == RaceVariant.Daily)
            dailyRaceGroup.RaceFinished(hasWon);

        if (!hasWon)
            return;

        Advance(variant);
        // Checked after Advance so that the win just counted is included. Zone, daily and master
        // races aren't needed for it. Any later win, even a daily one, reports the tier again
        // while these four stay complete.
        if (influenceRaceGroup.IsCompleted() && modifiedGroup.IsCompleted() &&
            limitedRaceGroup.IsCompleted() && bossRaceGroup.IsCompleted())
        {
            AchievementManager.Instance.AllRacesCompleted(Tier);
        }
    }

    /// <summary>The player's place on a ladder: one more than the number of races still to win.</summary>
    public int GetPositionInRace(RaceVariant variant) => 1 + variant switch
    {
        RaceVariant.Influence => influenceRaceGroup.MaxStep - influenceRaceGroup.CurrentStep,
        RaceVariant.Boss => bossRaceGroup.MaxStep - bossRaceGroup.CurrentTotalStep,
        RaceVariant.Daily => dailyRaceGroup.MaxStep - dailyRaceGroup.CurrentStep,
        RaceVariant.Modified => modifiedGroup.MaxStep - modifiedGroup.CurrentStep,
        RaceVariant.Limited => limitedRaceGroup.MaxStep - limitedRaceGroup.CurrentStep,
        RaceVariant.Master => masterRaceGroup.MaxStep - masterRaceGroup.CurrentStep,
        _ => 0,
    };

    public void LockAllRaces() => SetAllUnlocked(false);

    public void UnlockAllRaces() => SetAllUnlocked(true);

    /// <summary>
    /// Only opens, never closes. The master group isn't in the lockable list, so asking for it
    /// changes nothing, and the mechanic stays as it was.
    /// </summary>
    public void UnlockRace(RaceVariant variant)
    {
        foreach (var group in LockableGroups.Where(group => group.Variant == variant))
            group.IsUnlocked = true;
    }

    public string GetSaveString() => string.Join(SaveSeparator, SavedGroups.Select(group => group.GetSaveString()));

    /// <exception cref="FormatException">The text is not what <see cref="GetSaveString"/> writes.</exception>
    public void Load(string saveString)
    {
        // The count is checked before any group is touched, so a text with too few fields leaves
        // the progress unchanged.
        var fields = saveString.Split(SaveSeparator);
        if (fields.Length < FewestSavedGroups)
            throw new FormatException($"\"{saveString}\" is not the progress of a tier.");

        // Zip stops at the shorter side. A save of three fields fills influence, zone and boss and
        // leaves the other groups as they are; fields beyond the sixth are ignored. New groups
        // must therefore be appended at the end.
        foreach (var (group, saved) in SavedGroups.Zip(fields))
            group.LoadFromString(saved);
    }

    /// <summary>Reads a tier's progress as <see cref="Load"/> does, without a tier to take it over.</summary>
    /// <exception cref="FormatException">The text is not what <see cref="GetSaveString"/> writes.</exception>
    public static void Check(string saveString)
    {
        var fields = saveString.Split(SaveSeparator);
        if (fields.Length < FewestSavedGroups)
            throw new FormatException($"\"{saveString}\" is not the progress of a tier.");
        // Goes through every field, including any that Load would ignore. An empty field passes;
        // otherwise only digits do, so "12" is accepted while "-1" and " 3" throw.
        foreach (var saved in fields)
        {
            // As a group reads its number of races won.
            if (saved.Length > 0)
                _ = int.Parse(saved, NumberStyles.None, CultureInfo.InvariantCulture);
        }
    }

    private void SetAllUnlocked(bool unlocked)
    {
        mechanicUnlocked = unlocked;
        foreach (var group in LockableGroups)
            group.IsUnlocked = unlocked;
    }

    private void Advance(RaceVariant variant)
    {
        switch (variant)
        {
            case RaceVariant.Influence:
                AdvanceLadder();
                break;
            case RaceVariant.Boss:
                AdvanceBosses();
                break;
            case RaceVariant.Modified:
                AdvanceModified();
                break;
            case RaceVariant.Limited:
                limitedRaceGroup.Advance();
                break;
            case RaceVariant.Master:
                masterRaceGroup.Advance();
                break;
            // Nothing to advance here: RaceFinished has already told the daily group, and a zone
            // win moves no step. Both are listed so that they don't reach the exception below.
            case RaceVariant.Zone or RaceVariant.Daily:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(variant), variant, "A tier has no group for this kind of race.");
        }
    }

    private void AdvanceLadder()
    {
        influenceRaceGroup.Advance();
        if (influenceRaceGroup.IsCompleted())
            AchievementManager.Instance.InfluenceRaceCompleted(Tier);
    }

    private void AdvanceBosses()
    {
        bossRaceGroup.Advance();
        if (!bossRaceGroup.IsCompleted())
            return;

        // Reached by a boss win that leaves the group complete: in tier 2 it unlocks tier 3, then
        // reports the achievement for tier 2.
        RaceManager.Instance.UnlockTier(Tier + 1);
        AchievementManager.Instance.BossBattleCompleted(Tier);
    }

    private void AdvanceModified()
    {
        modifiedGroup.Advance();
        // This achievement takes no tier, so completing the modified group of any one tier reports
        // it.
        if (modifiedGroup.IsCompleted())
            AchievementManager.Instance.AllModifiedRacesWon();
    }
}
