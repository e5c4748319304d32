namespace Vantor.Game.Data;

/// <summary>One line of a leaderboard.</summary>
public sealed class VersusLeaderboardPlayer
{
    public string id = "";
    public int pos;
    public string name = "";
    public int points;
}
