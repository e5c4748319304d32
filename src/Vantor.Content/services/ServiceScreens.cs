/*
 * Registers two dialog templates, the purchase sheet and the account screen, and builds their
 * layouts. Each builder first turns the root into a dialog, which yields the component that its
 * buttons call, then places widgets and stores in that component those whose content changes. The
 * account screen holds two views in the same body area, achievements in pages and a leaderboard
 * message, both hidden at first.
 */
namespace Vantor.Content.Services;

/// <summary>The screens of the local store and the local game account.</summary>
internal sealed class ServiceScreens : IContentModule
{
    private const int AchievementRows = 5;

    /// <summary>
    /// Only ties the builders to their paths; no dialog is built by this call itself.
    /// </summary>
    public void Register()
    {
        Template.Register(IPurchaseSheet.TemplatePath, BuildPurchaseSheet);
        Template.Register(IAccountScreen.TemplatePath, BuildAccountScreen);
    }

    private static void BuildPurchaseSheet(SceneObject root)
    {
        // Comes first because it sets the root's layer and creates the sheet whose Back and Buy
        // methods are passed to the buttons.
        var sheet = DialogKit.Dialog<PurchaseSheet>(root);
        Box inside = Kit.Frame(root, Box.Sized(720, 400), "store_sheet_title");

        Box item = inside.Top(96);
        Kit.Fill(root, item, Shape.Tile);
        Box line = item.Inset(Theme.Margin, 8);
        Kit.Icon(root, line.Left(48), "cart", Theme.Amber);
        // Cutting 170 on the right leaves the 160 wide price a gap of 10, and long names wrap
        // instead of running into it.
        sheet.productName = Kit.Text(root, line.CutLeft(64).CutRight(170), "", TextStyle.Heading.Left.Wrapped);
        sheet.price = Kit.Text(root, line.Right(160), "", TextStyle.Number.Right.In(Theme.Amber));

        Box note = item.Below(72).Inset(Theme.Margin, 0);
        Kit.Icon(root, note.Left(48).Middle(28, 28), "info", Theme.Cyan);
        Kit.Label(root, note.CutLeft(64), "store_sheet_note", TextStyle.Body.Left);

        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Columns(2);
        DialogKit.Button(root, buttons[0], "Cancel", "store_sheet_cancel", sheet.Back);
        DialogKit.Button(root, buttons[1], "Buy", "store_sheet_buy", sheet.Buy, ButtonStyle.Go);
    }

    private static void BuildAccountScreen(SceneObject root)
    {
        var screen = DialogKit.Dialog<AccountScreen>(root);
        Box frame = Box.Safe.Middle(MathF.Min(Box.Safe.Width, 1120), 700);
        Box inside = Kit.Frame(root, frame, titleId: "");
        // The frame creates the title label without returning it, so it is searched for. This must
        // stay right after Kit.Frame, since labels added earlier could be found instead.
        screen.title = root.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        DialogKit.CloseButton(root, frame, screen);

        Box footer = inside.Bottom(52);
        Kit.Icon(root, footer.Left(32), "gamepad", Theme.Steel);
        // Keeps 300 free on the right: 280 for the pager and a gap of 20.
        screen.summary = Kit.Text(root, footer.CutLeft(44).CutRight(300), "", TextStyle.SmallNumber.Left);
        // The summary is shown literally, so tags inside it have no effect.
        screen.summary.ReadsTags = false;

        Box body = inside.CutBottom(footer.Height + Theme.Gap);
        screen.achievementsView = Achievements(root, screen, body, footer.Right(280));
        // Has no list, only a podium and a message that there are no scores.
        screen.leaderboardsView = Kit.Group(root, "Leaderboards").Hidden();
        Kit.Icon(screen.leaderboardsView, body.Middle(160, 160).Moved(0, 70), "podium", Theme.Line);
        Kit.Label(screen.leaderboardsView, body.Middle(640, 120).Moved(0, -90), "account_no_scores", TextStyle.Body);
    }

    private static SceneObject Achievements(SceneObject root, AccountScreen screen, Box list, Box pager)
    {
        SceneObject view = Kit.Group(root, "Achievements").Hidden();
        // Goes down the left column before the right one: rows 0 to 4, then 5 to 9. A page
        // therefore holds ten achievements.
        screen.rows =
            [.. list.Columns(2).SelectMany(column => column.Rows(AchievementRows, gap: 8)).Select(box => Row(view, box))];
        DialogKit.IconButton(view, pager.Left(76), "Previous", "back", screen.PreviousPage);
        DialogKit.IconButton(view, pager.Right(76), "Next", "next", screen.NextPage);
        // The inset of 80 clears the 76 wide buttons, leaving 120 for the page number.
        screen.pageNumber = Kit.Text(view, pager.Inset(80, 0), "", TextStyle.SmallNumber);
        return view;
    }

    private static AchievementRow Row(SceneObject view, Box box)
    {
        SceneObject row = Kit.Fill(view, box, Shape.Tile).Named("Achievement").Owner;
        // The row's widgets are children of the tile, so their boxes are measured from the tile
        // and not from the view.
        Box inside = box.Local.Inset(16, 7);
        Box mark = inside.Left(48).Middle(48, 48);
        Box words = inside.CutLeft(62);
        // Both marks share one place and are created visible, the lock 8 smaller on each side; the
        // row has to show just one of them.
        return row.Add(new AchievementRow
        {
            unlockedMark = Kit.Icon(row, mark, "trophy", Theme.Amber).Owner,
            lockedMark = Kit.Icon(row, mark.Inset(8), "lock", Theme.Line).Owner,
            title = Kit.Text(row, words.CutTop(6).Top(30), "", TextStyle.Subheading.Left),
            description = Kit.Text(row, words.CutTop(34), "", TextStyle.Note.Left),
        });
    }
}
