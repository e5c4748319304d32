/*
 * Builds the hidden birth-date window, with its day, month and year dropdowns, an error text and a
 * confirm button, and returns the component that runs it. Build places the fields and one list
 * area that all three share; Dropdown makes a field and its caption, and BuildList fills the area
 * with a fixed grid of cells. The cells start without text, and the components receive references
 * to the views they have to change.
 */
using Vantor.Content.Services;

namespace Vantor.Content.Ads;

/// <summary>The birth-date window on the loading screen.</summary>
internal static class AgeWindowLayout
{
    private const int Rows = 3;
    private const float CellHeight = 42;
    private const float CellGap = 4;
    private const float ArrowWidth = 44;
    private const float ListDepth = -10;

    public static AgeTagWindowExample Build(SceneObject loader, Camera camera)
    {
        SceneObject root = Kit.Group(loader, "AgeWindow").Hidden().AtDepth(Theme.WindowDepth);
        root.Add(new Entrance());
        var window = root.Add(new AgeTagWindowExample { parent = root, camera = camera });

        Box inside = Kit.Frame(root, Box.Safe.CutBottom(12).Bottom(456).Middle(760, 456), "age_title");
        Kit.Label(root, inside.Top(64), "age_body", TextStyle.Body.TopLeft);

        Box[] fields = inside.CutTop(76).Top(92).Columns(3);
        // Starts at the window's left edge and spans its full width, so each list opens in the
        // same place whichever field it belongs to. It has no height yet; Dropdown adds that.
        Box list = (fields[0] with { X = inside.X, Width = inside.Width }).Below(0, gap: 4);
        // With three rows, 11 columns give 33 cells for up to 31 days, and 4 give exactly 12
        // months. The years get 27 cells at a time, so only they have pages.
        window.dayDropdown = Dropdown(root, "Day", "age_day", fields[0], list, columns: 11);
        window.monthDropdown = Dropdown(root, "Month", "age_month", fields[1], list, columns: 4);
        window.yearDropdown = Dropdown(root, "Year", "age_year", fields[2], list, columns: 9, hasPages: true);

        Box footer = inside.Bottom(Theme.ButtonHeight);
        // Hidden until the window shows it, and kept 260 from the right to clear the 240-wide
        // button.
        window.errorText = Kit.Label(root, footer.CutRight(260), "age_error", TextStyle.Body.Left.In(Theme.Red)).Hidden().Owner;
        DialogKit.Button(root, footer.Right(240), "Confirm", "age_confirm", window.SetAge, ButtonStyle.Go);
        return window;
    }

    private static Dropdown Dropdown(
        SceneObject window, string name, string captionId, Box place, Box listTop, int columns, bool hasPages = false)
    {
        SceneObject root = Kit.Group(window, name);
        var dropdown = root.Add<Dropdown>();
        Kit.Label(root, place.Top(24), captionId, TextStyle.Caption.Left);

        Box box = place.CutTop(28);
        SceneObject field = DialogKit.Tile(root, box, "Field", dropdown.Open);
        dropdown.caption = Kit.Text(field, box.Local.Inset(24, 4), "", TextStyle.BigNumber.Left);
        Kit.Icon(field, box.Local.Inset(18, 0).Right(24), "down", Theme.Amber);

        // Three rows of 42 + 4 make 138 units, plus a gap above and below that BuildList takes off
        // again with its inset.
        BuildList(dropdown, listTop.Below(Rows * (CellHeight + CellGap) + 2 * Theme.Gap, gap: 0), columns, hasPages);
        return dropdown;
    }

    private static void BuildList(Dropdown dropdown, Box box, int columns, bool hasPages)
    {
        SceneObject list = dropdown.list = Kit.Group(dropdown.Owner, "List").Hidden().AtDepth(ListDepth);
        // A tap anywhere outside closes the list, while the blocker over the list's own box keeps
        // taps between the cells from doing so.
        Kit.Hotspot<DialogButton>(list, Box.Screen, "Outside").action = dropdown.Close;
        Kit.Blocker(list, box);
        Kit.Fill(list, box, Shape.Plate, Theme.Ink);
        Kit.Fill(list, box, Shape.Outline, Theme.Line);

        Box grid = box.Inset(Theme.Gap);
        if (hasPages)
        {
            dropdown.previousPageButton = Arrow(list, grid.Left(ArrowWidth), "Previous", "back", dropdown.PreviousPage);
            dropdown.nextPageButton = Arrow(list, grid.Right(ArrowWidth), "Next", "next", dropdown.NextPage);
            // Takes the arrows' width off both sides, so that no cell lies under an arrow.
            grid = grid.Inset(ArrowWidth, 0);
        }

        // The cells run row by row from the left, so with 11 columns the item at index 11 starts
        // the second row.
        dropdown.items =
            [.. grid.Rows(Rows, CellGap).SelectMany(row => row.Columns(columns, CellGap)).Select(cell => Item(list, cell))];
    }

    private static SceneObject Arrow(SceneObject list, Box box, string name, string icon, Action action)
    {
        var arrow = Kit.Hotspot<DialogButton>(list, box, name);
        arrow.action = action;
        Kit.Icon(arrow.Owner, Box.Sized(32, 32), icon, Theme.Amber);
        return arrow.Owner;
    }

    private static DropdownItem Item(SceneObject list, Box cell)
    {
        // The item is made before its tile because the tile needs its action, and joins the tile
        // only once its mark and label are set.
        var item = new DropdownItem();
        SceneObject tile = DialogKit.Tile(list, cell, "Option", item.ChooseAction);
        item.selectedMark = Kit.Fill(tile, cell.Local, Shape.Plate, Theme.Orange).Owner;
        item.label = Kit.Text(tile, cell.Local, "", TextStyle.SmallNumber);
        return tile.Add(item);
    }
}
