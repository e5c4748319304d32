namespace Vantor.Game.Career;

/// <summary>The look of the capped races' pin.</summary>
public sealed class RaceModifiedPin : RaceSeriesPin
{
    protected override bool IsFinished(RaceTier tier) => tier.modifiedGroup.IsCompleted();
}
