namespace Vantor.Game.Data;

/// <summary>A rating-capped race of the career.</summary>
public sealed class ModifiedRaceData : RestrictionRaceData;
