/*
 * Lays out the daily calendar and hands its parts to DailyCalendarPane. Build splits the body into
 * a board and a side column with the description above the claim button, then puts a reminder
 * badge on the hub. Texts start empty and the award pictures are all created up front, so the pane
 * only has to fill in and switch what is already there.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The calendar: the month's board on the left, and the chosen day's prize on the right.</summary>
internal static class CalendarLayout
{
    private const int DaysPerRow = 7;
    private const int RowCount = 5;
    private const int PileCount = 6;
    private const float CellGap = 6;

    public static DailyCalendarPane Build(SceneObject screens, MainPane hub)
    {
        var pane = Kit.Pane<DailyCalendarPane>(screens, PaneType.DailyCalendar, "daily_cal_title", backdrop: true);
        // The column is as wide as the main action button, so that the description lines up with
        // the button under it.
        Box side = Box.Body.Right(Box.MainAction.Width);
        BuildBoard(pane, Box.Body.CutRight(side.Width + Theme.Margin));
        BuildDescription(pane, side.CutBottom(Box.MainAction.Height + Theme.Gap));

        pane.claimButton = Kit.Button<DisableableMenuButton>(pane.Owner, Box.MainAction, null, ButtonStyle.Go).Named("Claim")
            .Calls(pane, nameof(pane.ClaimReward));
        (pane.claimButton.canChangeAlpha, pane.claimButton.disabledAlpha) = (true, 0.35f);
        // The button is created without a caption because the pane needs a text of its own to
        // change.
        pane.claimButtonText = Kit.Text(pane.claimButton.Owner, Box.MainAction.Local.Inset(20, 2), "", TextStyle.Button);

        pane.timeDescription = Kit.Group(pane.Owner, "Countdown");
        pane.clockText =
            Kit.Text(pane.timeDescription, Box.Page.Top(Theme.TitleHeight).Right(420), "", TextStyle.SmallNumber.Right);

        // The hub must already have a descendant of this name with a collider; the badge takes its
        // size from that collider, to fit the button.
        SceneObject hubButton = hub.Owner.FindDescendant("Calendar")!;
        Vector3 size = hubButton.Require<BoxCollider>().Size;
        pane.reminder = Kit.Badge(hubButton, Box.Sized(size.X, size.Y)).Hidden();
        return pane;
    }

    private static void BuildBoard(DailyCalendarPane pane, Box board)
    {
        // Days count from zero here, so the last index is one less than the number of days.
        const int LastDay = DailyCalendarPane.DayCount - 1;

        pane.daysParent = Kit.Group(pane.Owner, "Days");
        // The cells run row by row, 5 * 7 = 35 in all, so DayCount may not exceed that.
        Box[] cells = [.. board.Rows(RowCount, CellGap).SelectMany(row => row.Columns(DaysPerRow, CellGap))];
        // The last day stretches from its own column to the board's right edge. With 31 days, its
        // index 30 falls in the bottom row's third column and it spans five. It is placed on the
        // bottom row, so the last day has to fall there.
        cells[LastDay] = board.Bottom(cells[0].Height).Right(board.MaxX - cells[LastDay].MinX);
        for (int day = 0; day <= LastDay; day++)
        {
            DailyCalendarDayButton button = Day(pane, cells[day], day);
            if (day == LastDay)
            {
                // The shared highlighter has the size of an ordinary cell and would not fit this
                // wider one, so the last day gets its own.
                button.customHighlight = Kit.Fill(button.Owner, cells[day].Local, Shape.Outline, Theme.Amber).Owner;
            }
        }

        // Added after the days, it starts on the first cell and has that cell's size.
        pane.highlighter = Kit.Fill(pane.Owner, cells[0], Shape.Outline, Theme.Amber).Owner;
    }

    private static DailyCalendarDayButton Day(DailyCalendarPane pane, Box cell, int dayNumber)
    {
        // The object's name counts from one, while dayNumber below keeps the index from zero.
        var day = Kit.Tile<DailyCalendarDayButton>(pane.daysParent, cell, $"Day{dayNumber + 1}")
            .Calls(pane, nameof(pane.ChangeSelectedPrize));
        SceneObject tile = day.Owner;
        Box picture = cell.Local.Middle(52, 52).Moved(4, 4);
        Box amount = cell.Local.Inset(4).Bottom(26);

        day.dayNumber = dayNumber;
        // The award pictures share one spot in the tile, so only the one that suits the day's
        // prize should be visible.
        day.softAwardSprite = Kit.Picture(tile, picture, RewardArt.Cash).Owner;
        day.hardAwardSprite = Kit.Picture(tile, picture.Inset(3), RewardArt.Gold).Owner;
        day.boostAwardSprite = Kit.Picture(tile, picture.Inset(2), RewardArt.Boost).Owner;
        day.decalAwardSprite = Kit.Picture(tile, picture, RewardArt.Decal).Owner;
        // The car needs a group because it consists of two parts, a spotlight and a picture, that
        // are shown or hidden together.
        day.carAwardSprite = Kit.Group(tile, "Car");
        RewardArt.Spotlight(day.carAwardSprite, cell.Local, Theme.Violet);
        Kit.Picture(day.carAwardSprite, cell.Local.Inset(6), RewardArt.CoveredCar);
        day.dayNumberDisplay = Kit.Text(tile, cell.Local.Inset(9, 4).Top(24), "", TextStyle.Caption.Left);
        day.quantityBackground = Kit.Fill(tile, amount, Shape.Solid, Theme.Ink.WithAlpha(0.45f)).Owner;
        day.quantity = Kit.Text(tile, amount, "", TextStyle.SmallNumber);

        // The scrim is made last so that it covers the rest of the tile, and the tick is its child
        // so that both come and go together.
        day.disabler = Kit.Fill(tile, cell.Local, Shape.Plate, Theme.Scrim).Owner;
        Kit.Icon(day.disabler, Box.Sized(44, 44), "check", Theme.Green);
        return day;
    }

    private static void BuildDescription(DailyCalendarPane pane, Box panel)
    {
        SceneObject root = pane.Owner;
        Kit.Panel(root, panel);
        Box inside = panel.Inset(20);
        Box title = inside.Top(48);
        // The 26 skipped under the title is the subtitle's row, which is placed by the same step
        // below; change both together.
        Box picture = title.Below(26, 0).Below(220);
        Box quantity = picture.Below(44);
        pane.descTitle = Kit.Text(root, title, "", TextStyle.Title);
        pane.descSubtitle = Kit.Text(root, title.Below(26, 0), "", TextStyle.Caption);
        RewardArt.Spotlight(root, picture.Inset(-16), Theme.Orange);
        pane.bigDescSprite = Kit.Picture(root, picture.Inset(6, 20));
        pane.descQuantity = Kit.Text(root, quantity, "", TextStyle.Heading.In(Theme.Amber));
        pane.descMoreText = Kit.Text(root, quantity.Below(96, 4), "", TextStyle.Note.Top);

        // The pane gets two resting places for the big picture, since the car's is shifted by 20
        // from the others'.
        pane.initialBigSpritePos = picture.Center;
        pane.carBigSpritePos = picture.Moved(0, -20).Center;
        // Pile sizes count from one but the array from zero, so the pile of size 1 is at index 0
        // and size 6 at index 5.
        pane.softBigSprites = [.. Enumerable.Range(1, PileCount).Select(size => Kit.Art(RewardArt.CashPile(size)))];
        pane.hardBigSprites = [.. Enumerable.Range(1, PileCount).Select(size => Kit.Art(RewardArt.GoldPile(size)))];
        (pane.boostBigSprite, pane.boostBigScale) = (Kit.Art(RewardArt.Boost), 0.85f);
        (pane.decalBigSprite, pane.decalBigScale) = (Kit.Art(RewardArt.Decal), 0.85f);
        pane.carBigSprite = Kit.Art(RewardArt.CoveredCar);
    }
}
