/*
 * Passes the step, the race and the result on to DailyManager and keeps no progress of its own, so
 * a result reported through one tier's group counts for the others too.
 */
namespace Vantor.Game.LiveOps;

/// <summary>A tier's daily races. All tiers share the one chain that <see cref="DailyManager"/> keeps.</summary>
public sealed class DailyRaceGroup : RaceGroup<DailyRaceData>
{
    public DailyRaceGroup() => mapPosition = new Vector2(-200, -50);

    public override string DefaultNameId => "map_label_daily_new2";

    public override string DefaultDescriptionId => "map_desc_daily";

    public int CurrentStep => DailyManager.Instance.DaysFromStart;

    public int MaxStep => DailyManager.Instance.GetMaxStep();

    public override DailyRaceData GetCurrentRace() => DailyManager.Instance.GetCurrentRace();

    /// <summary>
    /// DailyManager is asked only when the base group agrees.
    /// </summary>
    public override bool CanRace() => base.CanRace() && DailyManager.Instance.CanRace();

    public void RaceFinished(bool won) => DailyManager.Instance.RaceFinished(won);
}
