namespace Vantor.Game.Career;

/// <summary>The look of the one-make races' pin.</summary>
public sealed class RaceLimitedPin : RaceSeriesPin
{
    protected override bool IsFinished(RaceTier tier) => tier.limitedRaceGroup.IsCompleted();
}
