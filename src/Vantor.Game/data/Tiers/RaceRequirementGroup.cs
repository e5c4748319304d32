namespace Vantor.Game.Data;

/// <summary>What one race demands of the player's car.</summary>
public sealed class RaceRequirementGroup(RaceData raceData)
{
    public readonly RaceData raceData = raceData;

    /// <summary>None when every tier is admitted.</summary>
    public readonly int[]? allowedTiers = string.IsNullOrEmpty(raceData.allowedTiers)
        ? null
        : Helper.ParseStringToIntArray(raceData.allowedTiers, RaceData.TierSeparator);

    public readonly string? carRequired = (raceData as LimitedRaceData)?.requiredCarId;

    /// <summary>The highest rating admitted.</summary>
    public readonly int? ratingRequired = (raceData as ModifiedRaceData)?.maxRating;

    public bool tierRequired => allowedTiers is not null;

    public int GetHighestAllowedTier() => allowedTiers?[^1] ?? RaceData.HighestTier;

    public bool IsTierAllowed(int tier) => allowedTiers?.Contains(tier) ?? true;
}
