namespace Vantor.Game.Data;

/// <summary>How many places a tier's leaderboard shows: from the top, and around the player.</summary>
public sealed class VersusLeaderboardData
{
    public string id = "";
    public int tier;
    public int displayPlayersTopCount;
    public int displayPlayersAboveCount;
    public int displayPlayersBelowCount;
}
