/*
 * Builds the race bar, with one group for a locked tier and one for an open race. The open group
 * holds a row of four cells, a box above the bar, and the race button with its fuel cost. BuildRow
 * computes the cells, has Summary and BuildSpecials fill them, then hands the movable parts to
 * FigureSpacing, which widens the row when the fourth cell is empty. Races and rank choices go to
 * the map pane, while the standings button calls the bar.
 */
namespace Vantor.Content.Career;

/// <summary>The bar under the map: distance, difficulty and prize, what is special to the race, and the race button.</summary>
internal static class RaceInfoLayout
{
    private const float ButtonWidth = 310;
    /// <summary>
    /// Used twice, for the race button and for the cost box on it, so that both agree on the room
    /// for fuel.
    /// </summary>
    private const float FuelWidth = 66;

    /// <summary>Of the row's width: distance, difficulty, prize, and the cell for what is special to the race.</summary>
    private static readonly float[] Shares = [0.15f, 0.25f, 0.25f, 0.35f];

    private static Box Bar => Box.Safe.Bottom(108);

    public static RaceInfoBar Build(SceneObject parent, MapPane map)
    {
        SceneObject root = Kit.Group(parent, "RaceInfo");
        var bar = root.Add<RaceInfoBar>();
        Kit.Blocker(root, Bar);
        Kit.Fill(root, Bar, Shape.Plate, Theme.Ink);
        Kit.Panel(root, Bar);
        // The locked group starts hidden and the open one shown. They fill the same bar, so switch
        // them together.
        BuildLocked(bar, bar.tierLockedInfoGroup = Kit.Group(root, "Locked").Hidden());

        SceneObject open = bar.raceInfoGroup = Kit.Group(root, "Open");
        Box inside = Bar.Inset(16);
        // The extra 4 keeps the row clear of the race button.
        BuildRow(bar, map, open, inside.CutRight(ButtonWidth + 4));
        bar.raceInfoBox = KindBox(bar, Kit.Group(open, "Kind"), Bar.Above(84, 8).Left(Bar.Width * 0.48f));

        Box button = inside.Right(ButtonWidth);
        bar.raceButton = RaceWidgets.RaceButton(open, button, FuelWidth).Calls(map, nameof(map.RaceAction));
        // The cost is a child of the button, so it is measured in the button's own coordinates.
        // Within its 66 the icon spans 9 to 35 and the number 36 to 58, which leaves no room for a
        // wider number box.
        Box fuel = button.Local.Inset(18, 14).Left(FuelWidth).Moved(0, 2);
        SceneObject cost = Kit.Fill(bar.raceButton.Owner, fuel, Shape.Slab, Theme.Ink.WithAlpha(0.6f)).Named("FuelCost").Owner;
        Kit.Picture(cost, fuel.Local.Inset(9, 8).Left(26), "Sprites/Currency/fuel");
        bar.fuelCostDisplay = Kit.Text(cost, fuel.Local.Inset(8, 0).Right(22), "", TextStyle.SmallNumber);
        return bar;
    }

    /// <summary>
    /// Distance, difficulty and prize, then the cell for the rank, the ladder or the entry limit, with a line between
    /// neighbours. A race with none of those has its three figures spread over the whole row.
    /// </summary>
    private static void BuildRow(RaceInfoBar bar, MapPane map, SceneObject open, Box row)
    {
        // The first three cells take 0.65 of the row. Dividing a position by this stretches them
        // over the full width: in a row of 1000 the middle of the distance cell goes from 75 to
        // about 115, so it moves 40, and the middle of the prize cell goes from 525 to about 808,
        // so it moves 283.
        float figuresShare = Shares[0] + Shares[1] + Shares[2];
        List<(SceneObject Part, float ByX)> spreading = [];
        var cells = new Box[Shares.Length];
        var figures = new SceneObject[3];
        // Ends up as the line before the fourth cell, because each pass after the first replaces
        // it. FigureSpacing hides that line when the figures spread.
        SceneObject line = open;
        float left = 0;
        for (int i = 0; i < Shares.Length; i++)
        {
            if (i > 0)
            {
                line = Kit.Fill(open, row.Left(1.5f).Moved(row.Width * left, 0), Shape.Solid, Theme.Line).Owner;
                // Only the lines between figures move. The one before the fourth cell is left out,
                // since it would land on the end of the row.
                if (i < figures.Length)
                    spreading.Add((line, SpreadX(left)));
            }

            // left is the sum of the shares before this cell: 0, 0.15, 0.40 and 0.65. The inset
            // keeps the contents 6 away from the lines at each side.
            cells[i] = row.CutLeft(row.Width * left).Left(row.Width * Shares[i]).Inset(6, 0);
            if (i < figures.Length)
            {
                figures[i] = Kit.Group(open, $"Figure{i}");
                // A figure moves as one group, by the shift of its cell's middle, so it stays
                // centred in the wider cell and keeps its size.
                spreading.Add((figures[i], SpreadX(left + Shares[i] / 2)));
            }

            left += Shares[i];
        }

        bar.infoDisplays = Summary(open, figures, cells);
        BuildSpecials(bar, map, open, cells[3]);
        // Must come after BuildSpecials, which sets the three groups passed here, and after the
        // parts are placed, because the constructor takes their present X as the unspread
        // position.
        open.Add(new FigureSpacing([bar.rankChooser.Owner, bar.rankingGroup, bar.requirementGroup], line, [.. spreading]));

        // How far a point of the row moves when the figures take the whole row.
        float SpreadX(float share) => row.Width * (share / figuresShare - share);
    }

    private static RaceInfoDisplayGroup Summary(SceneObject root, SceneObject[] figures, Box[] cells)
    {
        (Box distance, Box difficulty, Box prize) = (cells[0], cells[1], cells[2]);
        // The picture gets no sprite here; it is stored for the distance to be shown later.
        var summary = root.Add(new RaceInfoDisplayGroup { distancePic = Kit.Picture(figures[0], distance.CutBottom(28)) });
        Kit.Label(figures[0], distance.Bottom(24), "map_distance", TextStyle.Caption);
        (summary.difficultyPic, summary.difficultyDisplay) = RaceWidgets.Difficulty(figures[1], difficulty);

        summary.cashRewardDisplay = Kit.Label(figures[2], prize.CutBottom(28), "amount_cash", TextStyle.Number);
        // The group is just the amount, so hiding it leaves the prize caption in place.
        summary.cashRewardGroup = summary.cashRewardDisplay.Owner;
        Kit.Label(figures[2], prize.Bottom(24), "map_prize", TextStyle.Caption);

        // Covers the caption when there is gold to win.
        Box gold = prize.Bottom(30).Middle(124, 30).Moved(0, -2);
        summary.premiumRewardGroup = Kit.Fill(figures[2], gold, Shape.Slab, Theme.Raised).Owner;
        summary.premiumRewardDisplay = Kit.Label(summary.premiumRewardGroup, gold.Local, "amount_gold", TextStyle.SmallNumber);
        return summary;
    }

    private static void BuildSpecials(RaceInfoBar bar, MapPane map, SceneObject root, Box cell)
    {
        // Rank, standings and entry limit all use the same cell, so at most one should be active.
        // FigureSpacing watches these same three objects.
        bar.rankChooser = Ranks(map, Kit.Group(root, "Ranks"), cell);
        bar.rankingGroup = Kit.Button(root, cell.Middle(MathF.Min(cell.Width, 240), 56), "map_standings").Named("Standings")
            .Calls(bar, nameof(bar.ShowRankWindowAction)).Owner;

        bar.requirementGroup = Kit.Group(root, "Requirement");
        bar.requirementDisplay = Kit.Text(bar.requirementGroup, cell.CutBottom(28), "", TextStyle.Number.In(Theme.Amber));
        Kit.Label(bar.requirementGroup, cell.Bottom(24), "map_entry_limit", TextStyle.Caption);
    }

    private static RankChooser Ranks(MapPane map, SceneObject root, Box cell)
    {
        // This one array orders the sprites and the items alike, so an index means the same rank
        // in all of them. Each rank needs an _off and an _on picture named by its number.
        ZoneRaceData.Rank[] ranks = Enum.GetValues<ZoneRaceData.Rank>();
        var chooser = root.Add(new RankChooser
        {
            control = map,
            spritesOff = [.. ranks.Select(rank => Kit.Art($"Sprites/Race/rank_{(int)rank}_off"))],
            spritesOn = [.. ranks.Select(rank => Kit.Art($"Sprites/Race/rank_{(int)rank}_on"))],
        });
        Box row = cell.CutBottom(28);
        // Set after the chooser exists, since each item refers back to it. Columns are made to the
        // number of ranks, so Zip drops none; the gap of -4 makes neighbours overlap by 4.
        chooser.items = [.. ranks.Zip(row.Middle(MathF.Min(row.Width, 260), row.Height).Columns(ranks.Length, -4), Item)];
        Kit.Label(root, cell.Bottom(24), "map_rank", TextStyle.Caption);
        return chooser;

        RankChooseItem Item(ZoneRaceData.Rank rank, Box box)
        {
            var button = Kit.Hotspot<MenuButton>(root, box, rank.ToString());
            var item = button.Owner.Add(new RankChooseItem { control = chooser, rank = rank });
            item.pic = Kit.Picture(button.Owner, box.Local);
            // The click goes to the item, which holds its own rank and the chooser, so all ranks
            // can share one action.
            button.Calls(item, nameof(item.ButtonAction));
            return item;
        }
    }

    private static RaceInfoBox KindBox(RaceInfoBar bar, SceneObject root, Box box)
    {
        Box inside = box.Inset(14, 6);
        // The picture takes 60 and the words start at 72, leaving 12 between. Of the 72 in height,
        // the title has 26 and the info text the remaining 46.
        Box words = inside.CutLeft(72);
        Kit.Fill(root, box, Shape.Plate, Theme.Ink);
        Kit.Panel(root, box);
        return root.Add(new RaceInfoBox
        {
            raceInfoBar = bar,
            sprite = Kit.Picture(root, inside.Left(60)),
            title = Kit.Label(root, words.Top(26), "", TextStyle.Subheading.Left.In(Theme.Amber)),
            info = Kit.Label(root, words.CutTop(26), "", TextStyle.Note.Left),
            daily = Kit.Art("Sprites/Map/daily_small"),
            limited = Kit.Art("Sprites/Map/limited_small"),
            sponsor = Kit.Art("Sprites/Map/modified_small"),
            normalScale = 1,
            bossScale = 1.15f,
            masterScale = 1,
        });
    }

    private static void BuildLocked(RaceInfoBar bar, SceneObject root)
    {
        Box inside = Bar.Inset(Theme.Margin, 16);
        // Placed by its own size and offset instead of from Bar, so it stands outside the bar, yet
        // it shows and hides with the locked group.
        Kit.Icon(root, Box.Sized(150, 150).Moved(0, 40), "lock", Theme.Steel);
        bar.tierLockedPic = Kit.Picture(root, inside.Left(84));
        // The text starts at 108, which is 24 past the tier picture.
        bar.tierLockedInfoDisplay = Kit.Label(root, inside.CutLeft(108), "map_tier_locked", TextStyle.Message.Left);
    }
}
