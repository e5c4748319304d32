namespace Vantor.Game.Data;

/// <summary>A rung of a tier's ranking ladder.</summary>
public sealed class InfluenceRaceData : ProgressableRaceData;
