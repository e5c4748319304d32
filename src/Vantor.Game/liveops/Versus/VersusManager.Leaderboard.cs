/*
 * Builds the board on demand: RankPlayers sorts and numbers the generated players and the local
 * one, and KeepShown cuts the result to the tier's layout. Nothing is stored, so each request
 * draws new points for the others. The callback runs before the request returns, with an empty
 * list when the tier has no layout.
 */
namespace Vantor.Game.LiveOps;

// A leaderboard of made-up players around the player's own points.
public sealed partial class VersusManager
{
    public const string localPlayerId = "Local_Player";

    private const int GeneratedPlayerCount = 20;

    public VersusLeaderboardData? GetLeaderboardData(int tier) => Array.Find(Tables.versusLeaderboards, row => row.tier == tier);

    public void GenerateDebugLeaderboardPlayers(int tier, Action<List<VersusLeaderboardPlayer>>? callback) =>
        callback?.Invoke(GetLeaderboardData(tier) is { } layout ? KeepShown(RankPlayers(tier), layout) : []);

    /// <summary>Keeps the top of the board and the player's neighbours.</summary>
    public static List<VersusLeaderboardPlayer> KeepShown(List<VersusLeaderboardPlayer> ranked, VersusLeaderboardData layout)
    {
        var (top, above, below) =
            (layout.displayPlayersTopCount, layout.displayPlayersAboveCount, layout.displayPlayersBelowCount);
        var own = ranked.Single(player => player.id == localPlayerId).pos;
        // With 3 on top, 2 above and 2 below, an own place of 2 gives places 1 to 7, and one of 10
        // gives 1 to 3 and 8 to 12.
        return own <= top
            ? [.. ranked.Take(top + above + below)]
            : ranked.FindAll(player => player.pos <= top || (player.pos >= own - above && player.pos <= own + below));
    }

    private List<VersusLeaderboardPlayer> RankPlayers(int tier)
    {
        // The local player is put first and the sort is stable, so it ranks ahead of others with
        // equal points.
        var ranked = Enumerable.Range(0, GeneratedPlayerCount)
            .Select(i => new VersusLeaderboardPlayer { id = $"Player{i}", name = $"Player{i}", points = Rng.Range(1, 1000) })
            .Prepend(new VersusLeaderboardPlayer { id = localPlayerId, name = PlayerData.Name, points = GetVersusPoints(tier) })
            .OrderByDescending(player => player.points)
            .ToList();
        foreach (var (index, player) in ranked.Index())
            player.pos = index + 1;
        return ranked;
    }
}
