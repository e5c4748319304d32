/*
 * Builds two matching windows on the social rewards pane, one for donors and one for requesters,
 * and the row template that both lists use. The private Build does the work for both and returns a
 * Parts record, which each public method unpacks into its own set of pane fields. Tick makes the
 * checkboxes, in the rows as well as in the select-all line. All columns are measured from
 * RowSize, which keeps the boxes of that line directly above those of the rows.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The windows that list donors and requesters, and a friend's row in them.</summary>
internal static class FriendListLayout
{
    private static readonly Box Frame = Box.Sized(860, 600);
    private static readonly Box RowSize = Box.Sized(796, 64);

    /// <summary>
    /// Measured from the boost column, so changing that one's width or place moves this one too.
    /// </summary>
    private static Box FuelColumn => BoostColumn.Before(BoostColumn.Width);

    /// <summary>
    /// The row of 796 less 8 at each side ends at 390 from the centre, so this column runs from 220
    /// to 390.
    /// </summary>
    private static Box BoostColumn => RowSize.Inset(8).Right(170);

    public static void BuildDonors(SocialRewardsPane pane)
    {
        // The record is unpacked by position, so the order of the fields must follow that of
        // Parts. Several have the same type, and swapping two of those would still compile.
        Parts parts = Build(pane, "Donors", "social_return_favour", "social_no_donors", nameof(pane.CloseReturnFavorAction));
        (pane.returnFavorWindow, pane.returnFavorWindowHeader, pane.returnFavourNoDonors, pane.returnFavourDonors,
            pane.playerBoxRoller, pane.playerBoxesParent, pane.checkAllFuel, pane.checkAllPowerBoost) = parts;
    }

    public static void BuildRequesters(SocialRewardsPane pane)
    {
        Parts parts =
            Build(pane, "Requesters", "social_requests", "social_no_requesters", nameof(pane.CloseReturnAskRequestsAction));
        (pane.returnAskRequestsWindow, pane.returnAskWindowHeader, pane.returnAskNoRequesters, pane.returnAskRequesters,
            pane.playerBoxAskRoller, pane.playerBoxesAskParent, pane.checkAllAskFuel, pane.checkAllAskPowerBoost) = parts;
    }

    public static void Row(SceneObject root)
    {
        var row = root.Add<ReturnFavorPlayerBox>();
        Kit.Fill(root, RowSize, Shape.Tile);
        row.playerPicture = Kit.Icon(root, RowSize.Inset(12).Left(40), "profile", Theme.Steel);
        // The picture ends 52 from the left edge, so the name starts 16 after it, and its width of
        // 350 ends it at 418, short of the fuel column.
        row.playerName = Kit.Text(root, RowSize.CutLeft(68).Left(350), "", TextStyle.Number.Left);
        // Names are shown literally, so a tag in one cannot change how the row looks.
        row.playerName.ReadsTags = false;

        (row.sendFuelBtn, row.sendFuelCheckbox) = Tick(root, FuelColumn, "fuel", row, nameof(row.SendFuelCheck));
        (row.sendPowerBoostBtn, row.sendPowerBoostCheckbox) =
            Tick(root, BoostColumn, "bolt", row, nameof(row.SendPowerBoostCheck));
        // The grey icon, the tick button and the "sent" label share one column. They stand for
        // different states, and the row's component has to choose which is visible.
        row.buttonSendFuelGray = Kit.Icon(root, FuelColumn.Inset(8), "fuel", Theme.Line).Owner;
        row.buttonSendPowerBoostGray = Kit.Icon(root, BoostColumn.Inset(8), "bolt", Theme.Line).Owner;
        row.fuelSentTxt = Kit.Label(root, FuelColumn, "social_sent", TextStyle.Caption.In(Theme.Green)).Owner;
        row.powerBoostSentTxt = Kit.Label(root, BoostColumn, "social_sent", TextStyle.Caption.In(Theme.Green)).Owner;
    }

    private static Parts Build(SocialRewardsPane pane, string name, string titleId, string emptyId, string closeAction)
    {
        // The group starts hidden and at window depth, so the pane must show it before anything in
        // it appears.
        SceneObject window = Kit.Modal(Kit.Group(pane.Owner, name).Hidden().AtDepth(Theme.WindowDepth));
        Box inside = Kit.Frame(window, Frame, titleId);
        Kit.CloseButton(window, Frame).Named("Close").Calls(pane, closeAction);
        TMProLocalizedLabel header = Kit.Label(window, inside.Top(32), "", TextStyle.Note.Left);
        SceneObject empty = Kit.Label(window, inside, emptyId, TextStyle.Message).Owner;

        // Everything that makes sense only with friends to show hangs under this group. The pane
        // can then switch between it and the empty message, while the frame, the header and the
        // close button stay.
        SceneObject list = Kit.Group(window, "List");
        Box everyone = inside.Top(32).Below(RowSize.Height, 0);
        SceneObject all = Kit.Group(list, everyone, "Everyone");
        Kit.Label(all, RowSize.Left(400), "social_select_all", TextStyle.Subheading.Left);
        (_, SceneObject allFuel) = Tick(all, FuelColumn, "fuel", pane, nameof(pane.CheckAllFuelToSend));
        (_, SceneObject allBoosts) = Tick(all, BoostColumn, "bolt", pane, nameof(pane.CheckAllPowerBoostToSend));

        // Takes off 96 at the top, which is 32 for the header and 64 for the select-all line, and
        // room for the buttons at the bottom.
        Box view = inside.CutTop(32 + RowSize.Height).CutBottom(Theme.ButtonHeight + Theme.Gap);
        var roller = Kit.Scroll<PlayerBoxRoller>(list, view);
        // The parent for the rows covers just the first row's place at the top of the view, so
        // rows are positioned from there.
        SceneObject rows = Kit.Group(roller.Owner, view.Local.Top(RowSize.Height), "Rows");

        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Columns(2);
        Kit.Button(list, buttons[0], "social_send", ButtonStyle.Go, "fuel").Named("SendFuel").Calls(pane, nameof(pane.SendFuel));
        Kit.Button(list, buttons[1], "social_send", ButtonStyle.Go, "bolt").Named("SendBoost")
            .Calls(pane, nameof(pane.SendPowerBoost));
        return new Parts(window, header, empty, list, roller, rows, allFuel, allBoosts);
    }

    private static (MenuButton Button, SceneObject Mark) Tick(
        SceneObject parent, Box box, string icon, Component target, string action)
    {
        MenuButton button = Kit.Button(parent, box, null).Named(icon).InList().Calls(target, action);
        Box[] halves = box.Local.Inset(28, 8).Columns(2);
        Kit.Icon(button.Owner, halves[0], icon);
        Kit.Fill(button.Owner, halves[1].Middle(32, 32), Shape.Solid, Theme.Ink);
        // Only the mark starts hidden; the dark square under it stays, so an unticked box can
        // still be seen. Callers get the mark itself, to show or hide it.
        return (button, Kit.Icon(button.Owner, halves[1].Inset(2), "check", Theme.Green).Hidden().Owner);
    }

    /// <summary>
    /// The order of these members is a contract with BuildDonors and BuildRequesters, which unpack
    /// them by position.
    /// </summary>
    private sealed record Parts(
        SceneObject Window,
        TMProLocalizedLabel Header,
        SceneObject Empty,
        SceneObject List,
        PlayerBoxRoller Roller,
        SceneObject Rows,
        SceneObject AllFuel,
        SceneObject AllBoosts);
}
