/*
 * Lays out a car's rating over four stat rows and returns a StatDisplayGroup holding the displays,
 * their texts still empty. Both public methods go through the private Panel, which is handed the
 * function that builds a row: Stat for a plain one, ChangeableStat for one that can also show a
 * difference. ChangeableStat extends what Stat builds, and both measure from Line, so the parts of
 * a row stay aligned.
 */
namespace Vantor.Content.Career;

/// <summary>The panel of a car's rating and stats.</summary>
internal static class StatWidgets
{
    private const float RatingHeight = 52;

    /// <summary>Left of the car on a showcase.</summary>
    public static Box BesideCar => Box.Body.Left(264).Top(340);

    public static StatDisplayGroup Panel(SceneObject parent, Box box) => Panel(parent, box, Stat<StatDisplay>);

    /// <summary>Also shows what an upgrade would change.</summary>
    public static StatDisplayGroup PanelWithChanges(SceneObject parent, Box box)
    {
        StatDisplayGroup stats = Panel(parent, box, ChangeableStat);
        ((ChangeableStatDisplay)stats.weight).lowerIsBetter = true;
        ((ChangeableStatDisplay)stats.gearbox).lowerIsBetter = true;
        return stats;
    }

    private static StatDisplayGroup Panel(SceneObject parent, Box box, Func<SceneObject, Box, string, StatDisplay> stat)
    {
        SceneObject root = Kit.Group(parent, "Stats");
        Kit.Panel(root, box);
        Box inside = box.Inset(20);
        Box[] rows = inside.CutTop(RatingHeight + Theme.Gap).Rows(4, 8);
        return root.Add(new StatDisplayGroup
        {
            ratingDisplay = Rating(root, inside.Top(RatingHeight)),
            power = stat(root, rows[0], "stat_power"),
            weight = stat(root, rows[1], "stat_weight"),
            grip = stat(root, rows[2], "stat_grip"),
            gearbox = stat(root, rows[3], "stat_gearbox"),
        });
    }

    private static RatingDisplay Rating(SceneObject parent, Box box)
    {
        Box plate = box.Right(box.Width - 124);
        Kit.Label(parent, box.Left(122), "stat_rating", TextStyle.Subheading.Left.In(Theme.Amber));

        SceneObject root = Kit.Group(parent, plate, "Rating");
        Box number = Box.Sized(72, plate.Height);
        // Half a number plus half the 20 wide arrow, 72 / 2 + 10 = 46, so numbers centred at -46
        // and 46 just touch the arrow between them.
        float apart = number.Width / 2 + 10;
        var rating = root.Add(new RatingDisplay
        {
            displayGroup = root,
            underlay = Kit.Fill(root, plate.Local, Shape.Well),
            display = Kit.Text(root, number, "", TextStyle.Number),
            upgradePosition = -apart,
            litColor = Theme.Amber,
        });
        SceneObject upgrade = rating.upgradeGroup = Kit.Group(root, "Upgrade").Hidden();
        Kit.Icon(upgrade, Box.Sized(20, 20), "next", Theme.Steel);
        rating.toDisplay = Kit.Text(upgrade, number.Moved(apart, 0), "", TextStyle.Number.In(Theme.Amber));
        return rating;
    }

    private static T Stat<T>(SceneObject parent, Box row, string labelId) where T : StatDisplay, new()
    {
        SceneObject root = Kit.Group(parent, labelId);
        Box line = Line(row);
        Kit.Label(root, line.CutRight(76), labelId, TextStyle.Caption.Left);

        // Stats beyond the tier's bounds would run over the end of the bar.
        Box track = line.Below(10, 2);
        ColoredBar bar = Kit.StackedBar(root, track, Theme.Amber, Theme.Green, Theme.Red, cells: 8);
        bar.Owner.Add(new ClipArea { Size = track.Size });
        return root.Add(new T { valueDisplay = Kit.Text(root, line.Right(76), "", TextStyle.SmallNumber.Right), bar = bar });
    }

    private static ChangeableStatDisplay ChangeableStat(SceneObject parent, Box row, string labelId)
    {
        var stat = Stat<ChangeableStatDisplay>(parent, row, labelId);
        // Ends 80 from the right, 4 clear of the value. Of its 88, the arrow takes 18, a gap 4 and
        // the difference 66.
        Box change = Line(row).CutRight(80).Right(88);
        // Stat returns no reference to its label, so it is searched for. This relies on the label
        // being made before the value text.
        stat.labelDisplay = stat.Owner.GetInChildren<TextRenderer>(includeInactive: true)!;
        stat.changeGroup = Kit.Group(stat.Owner, "Change");
        stat.changeArrowRenderer = Kit.Picture(stat.changeGroup, change.Right(18));
        stat.changeDisplay = Kit.Text(stat.changeGroup, change.CutRight(22), "", TextStyle.SmallNumber.Right);
        stat.improvementColor = Theme.Green;
        stat.regressionColor = Theme.Red;
        return stat;
    }

    /// <summary>
    /// The text takes the top 30 of a 44 high block centred in the row. The bar adds 2 + 10 below
    /// it, 42 in all, which still fits.
    /// </summary>
    private static Box Line(Box row) => row.Middle(row.Width, 44).Top(30);
}
