/*
 * Builds the quick-upgrade window: a grid with a column for each upgrade type, and a side panel
 * with stats, race requirement and race button. Build divides the frame between BuildGrid and
 * BuildSide. BuildItem fills a single grid cell on an object its caller supplies, and Build itself
 * does not call it. The shared Cell size keeps items and fitted marks equally large.
 */
using System.Globalization;

namespace Vantor.Content.Career;

/// <summary>The quick-upgrade window: a grid of types and stages beside the stats that result.</summary>
internal static class QuickUpgradesLayout
{
    private const float SideWidth = 290;

    private static readonly Box Cell = Box.Sized(72, 54);

    public static QuickUpgradesWindow Build(SceneObject menu)
    {
        var window = Kit.Window<QuickUpgradesWindow>(menu);
        var frame = Box.Sized(976, 720);
        Box inside = Kit.Frame(window.Owner, frame, "quick_upgrades_title");
        Kit.CloseButton(window.Owner, frame).Calls(window, nameof(window.Hide));

        Box left = inside.CutRight(SideWidth + Theme.Margin);
        BuildGrid(window, left.CutBottom(Box.MainAction.Height));
        Kit.Label(window.Owner, left.Bottom(Box.MainAction.Height), "quick_upgrades_hint", TextStyle.Note.Left);
        BuildSide(window, inside.Right(SideWidth));
        return window;
    }

    /// <summary>
    /// The button's face is kept as pic, so the item can change its look without a second sprite.
    /// </summary>
    public static void BuildItem(SceneObject root)
    {
        var item = root.Add<QuickUpgradesWindowItem>();
        item.pic = Kit.Button(root, Cell, null).Calls(item, nameof(item.ClickAction)).Face();
    }

    private static void BuildGrid(QuickUpgradesWindow window, Box box)
    {
        SceneObject root = window.Owner;
        // The 36 on the left is for the stage numbers, 28 wide with a gap of 8. Columns follow
        // upgradeOrder, so slots[i] and dots[i] belong to upgradeOrder[i].
        Box[] columns = box.CutLeft(36).Columns(UpgradePane.upgradeOrder.Length, 0);
        // The icons use the top 52 of a column; starting the cells at 68 leaves 16 between them.
        Box[] firstCells = [.. columns.Select(column => column.CutTop(68).Top(Cell.Height))];
        window.QuickUpgradesWindowItemBox = Kit.Group(root, "Stages");
        window.slots = [.. firstCells.Select(cell => Kit.Group(root, cell, "Slot"))];
        window.dots = [.. firstCells.Select(cell => FittedMark(root, cell))];

        foreach ((UpgradeType type, Box column) in UpgradePane.upgradeOrder.Zip(columns))
        {
            Kit.Icon(root, column.Top(52).Inset(4), UpgradeLayout.IconOf(type), Theme.Amber);
        }

        for (int stage = 0; stage <= UpgradeVals.MaxStage; stage++)
        {
            // Rows go down by the window's own itemHeight, so the numbers keep step with items
            // spaced by that value. Stage 0 is level with the first cells and stage 2 is two steps
            // lower. The loop includes MaxStage, which makes MaxStage + 1 rows.
            Box number = box.Left(28) with { Y = firstCells[0].Y - window.itemHeight * stage, Height = Cell.Height };
            Kit.Text(root, number, stage.ToString(CultureInfo.InvariantCulture), TextStyle.Number.In(Theme.Steel));
        }
    }

    /// <summary>
    /// A column may be wider than a cell, so the mark is centred at Cell size. The check is a child
    /// of the mark and moves with it.
    /// </summary>
    private static SceneObject FittedMark(SceneObject parent, Box cell)
    {
        SceneObject mark = Kit.Fill(parent, cell.Middle(Cell.Width, Cell.Height), Shape.Slab, Theme.Orange).Owner;
        Kit.Icon(mark, Cell.Inset(12), "check");
        return mark;
    }

    private static void BuildSide(QuickUpgradesWindow window, Box box)
    {
        SceneObject root = window.Owner;
        Box stats = box.Top(360);
        // The side is 290 wide, so the two figures get 143 each with 4 between them.
        Box[] verdict = stats.Below(80, Theme.Margin).Columns(2, 4);
        window.statGroup = StatWidgets.Panel(root, stats);
        window.requirementDisplay = Kit.Figure(root, verdict[0], "map_rating_cap", TextStyle.BigNumber.In(Theme.Amber));
        (window.difficultyPic, window.difficultyDisplay) = RaceWidgets.Difficulty(root, verdict[1]);
        window.raceButton = RaceWidgets.RaceButton(root, box.Bottom(Box.MainAction.Height))
            .Calls(window, nameof(window.RaceAction));
    }
}
