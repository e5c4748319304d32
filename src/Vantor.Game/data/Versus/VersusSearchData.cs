namespace Vantor.Game.Data;

/// <summary>How opponents are drawn for a player of some rating.</summary>
public sealed class VersusSearchData
{
    public IntRange ratingRange = new();

    /// <summary>A window of ratings around the player's.</summary>
    public IntRange firstDrawRange = new();

    public int firstDrawCount;
    public IntRange secondDrawRange = new();
    public int secondDrawCount;

    /// <summary>How many come from the fallback replays.</summary>
    public int contentDrawCount;
}
