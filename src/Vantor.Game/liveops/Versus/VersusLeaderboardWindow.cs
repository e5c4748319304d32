/*
 * Shows the ranking of one tier in a pool of rows. Setup stores the tier and asks VersusManager
 * for the players, and the answer reaches PlayersReceived before the request returns, which
 * replaces the list and redraws.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The versus leaderboard: its top, a gap, and the players around the local one.</summary>
public sealed class VersusLeaderboardWindow : Window
{
    private const int DefaultTopCount = 3;

    public Template leaderboardItemPrefab = null!;
    public SceneObject leaderboardItemParent = null!;

    private readonly List<VersusLeaderboardItem> leaderboardItems = [];
    private List<VersusLeaderboardPlayer> players = [];
    private int tier = 1;

    public void Setup(int tier)
    {
        this.tier = tier;
        RequestPlayers();
    }

    public void DebugRefresh() => RequestPlayers();

    public void Refresh()
    {
        // Rows are only added; those beyond the player count are hidden below and kept for a
        // longer list.
        while (leaderboardItems.Count < players.Count)
            leaderboardItems.Add(leaderboardItemPrefab.Spawn(leaderboardItemParent).Require<VersusLeaderboardItem>());

        var topCount = VersusManager.Instance.GetLeaderboardData(tier)?.displayPlayersTopCount ?? DefaultTopCount;
        foreach (var (index, item) in leaderboardItems.Index())
        {
            item.SetActive(index < players.Count);
            // Rows after the top move down one slot: with a top of 3, index 2 sits at -2 heights
            // and index 3 at -4, which leaves the gap.
            item.Owner.SetLocalPositionY(-item.height * (index < topCount ? index : index + 1));
            if (index < players.Count)
                item.Set(players[index], players[index].id == VersusManager.localPlayerId);
        }
    }

    protected override void OnUpdate()
    {
        if (App.IsDeveloperHost && GUIGrid.Button(5, 5, "Re"))
            DebugRefresh();
    }

    private void RequestPlayers() => VersusManager.Instance.GenerateDebugLeaderboardPlayers(tier, PlayersReceived);

    private void PlayersReceived(List<VersusLeaderboardPlayer> received)
    {
        players = received;
        Refresh();
    }
}
