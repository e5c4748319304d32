namespace Vantor.Game.Data;

/// <summary>The cash for each win of a streak in one tier.</summary>
public sealed class VersusStreakData
{
    public int tier;
    public int[] rewards = [];
}
