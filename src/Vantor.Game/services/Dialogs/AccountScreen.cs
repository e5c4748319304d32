/*
 * Shows the player's achievements in a fixed set of reused rows, or a note on the leaderboards.
 * ShowAchievements stores the unlocked ids, fills the header with the count and lets Turn write
 * the rows. The page buttons call Turn again, which works from the stored ids.
 */
namespace Vantor.Game.Services;

/// <summary>The local game account's screen: the achievements page by page, or a note on the leaderboards.</summary>
public sealed class AccountScreen : SystemDialog, IAccountScreen
{
    private static readonly AchievID[] Listed =
        [.. Enum.GetValues<AchievID>().Except([AchievID.ExampleAchieve, AchievID.LAST_ACHIEV])];

    public TMProLocalizedLabel title = null!;
    public TextRenderer summary = null!;
    public SceneObject achievementsView = null!;
    public SceneObject leaderboardsView = null!;
    public AchievementRow[] rows = [];
    public TextRenderer pageNumber = null!;

    private IReadOnlySet<string> unlockedIds = new HashSet<string>();
    private int page;

    /// <summary>
    /// Rounds up, so a part-filled last page counts: 20 achievements in 6 rows give (20 + 5) / 6 =
    /// 4 pages. With no rows this would divide by zero.
    /// </summary>
    private int PageCount => (Listed.Length + rows.Length - 1) / rows.Length;

    public void ShowAchievements(string playerName, IReadOnlySet<string> unlockedIds)
    {
        // Stored first, because the count below and Turn both read the field through IsUnlocked.
        this.unlockedIds = unlockedIds;
        Show(achievementsView, "account_achievements", $"{playerName}  ·  {Listed.Count(IsUnlocked)} / {Listed.Length}");
        Turn(0);
    }

    public void ShowLeaderboards(string playerName) => Show(leaderboardsView, "account_leaderboards", playerName);

    public void PreviousPage() => Turn(-1);

    public void NextPage() => Turn(1);

    public override void Back() => TryDismiss();

    private void Show(SceneObject view, string titleId, string summaryText)
    {
        title.Refresh(titleId);
        summary.Text = summaryText;
        view.SetActive(true);
    }

    private bool IsUnlocked(AchievID id) =>
        GameServices.GetAchieveBundleId(id) is { } platformId && unlockedIds.Contains(platformId);

    private void Turn(int pages)
    {
        // Adding PageCount keeps the sum from going negative, so one page back from the first of 4
        // wraps to the last: (0 - 1 + 4) % 4 = 3.
        page = (page + pages + PageCount) % PageCount;
        pageNumber.Text = $"{page + 1} / {PageCount}";
        for (int slot = 0; slot < rows.Length; slot++)
        {
            int index = page * rows.Length + slot;
            rows[slot].Owner.SetActive(index < Listed.Length);
            if (index < Listed.Length)
                rows[slot].Show(Listed[index], IsUnlocked(Listed[index]));
        }
    }
}
