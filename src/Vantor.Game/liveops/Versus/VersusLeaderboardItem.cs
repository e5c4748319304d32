/*
 * Copies one ranked player into the row's texts and tints the background for the local player.
 * VersusLeaderboardWindow reuses its rows, so Set overwrites all that it showed for an earlier
 * player, the colour included.
 */
namespace Vantor.Game.LiveOps;

/// <summary>One row of the versus leaderboard.</summary>
public sealed class VersusLeaderboardItem : Component
{
    public TextRenderer posDisplay = null!;
    public TextRenderer nameDisplay = null!;
    public TextRenderer pointsDisplay = null!;
    public SpriteRenderer bgRenderer = null!;
    public float height;
    public Color normalColor;
    public Color localPlayerColor;

    public void Set(VersusLeaderboardPlayer player, bool isLocalPlayer)
    {
        posDisplay.Text = StoredText.Of(player.pos);
        nameDisplay.Text = player.name;
        pointsDisplay.Text = StoredText.Of(player.points);
        bgRenderer.Color = isLocalPlayer ? localPlayerColor : normalColor;
    }

    public void SetActive(bool active) => Owner.SetActive(active);
}
