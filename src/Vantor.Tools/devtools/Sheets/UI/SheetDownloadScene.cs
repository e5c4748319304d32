/*
 * Builds the sheet download screen from boxes and connects its parts. The list component spawns a
 * row for each sheet from a template and asks placeOfRow for its position. The panel's buttons
 * call straight into Control and the list, while the name field copies typed text into Control in
 * each frame. Control refreshes its labels on every update, so they must be assigned while the
 * scene is being built.
 */
using Vantor.Content;
using Vantor.Content.Menu;
using Vantor.Engine.Immediate;

namespace Quelt.GoogleDriveAccess.UI;

/// <summary>The screen from which sheets are fetched: the token panel on the left, every sheet on the right.</summary>
internal sealed class SheetDownloadScene : IContentModule
{
    private const int ListColumns = 3;
    private const int ListRows = 13;

    private static readonly TextStyle Small = new(Font.Medium, 14) { Alignment = TextAlignment.Left };

    public void Register() => Stage.Register("SheetDownload", Build);

    private static void Build(SceneObject root)
    {
        SceneObject screen = DebugScenes.Frame(root);
        Box panel = Box.Safe.Left(250);
        // Cells run column by column: 3 columns of 13 rows give 39, and index 13 is the first cell
        // of the second column.
        Box[] cells =
            [.. Box.Safe.CutLeft(panel.Width + Theme.Gap).Columns(ListColumns, 6).SelectMany(column => column.Rows(ListRows, 4))];
        // All cells have the same size, so one template built around its own origin fits each of
        // them, and a row only has to be moved to its cell's centre. The remainder keeps the index
        // within the array for longer lists.
        var list = screen.Add(new TSVFileItemList
        {
            anchor = screen.AddChild("Sheets"),
            listPrefab = new Template("Sheet", row => BuildRow(row, cells[0].Local)),
            placeOfRow = index => cells[index % cells.Length].Center,
        });
        BuildPanel(screen, panel, list);
    }

    private static void BuildPanel(SceneObject screen, Box panel, TSVFileItemList list)
    {
        var control = screen.Add(new Control { authBG = Kit.Panel(screen, panel) });
        Box button = panel.Inset(16).Top(56);
        control.authButtonLabel = Button(screen, button, "Auth", control.AuthAction);
        control.authStatusLabel = Kit.Text(screen, button.Below(220), "", TextStyle.Note.TopLeft);

        Box field = button.Below(220).Below(48);
        screen.Add(new NameField(control, field));
        Button(screen, field.Below(56), "Test load", control.TestLoad);
        Button(screen, panel.Inset(16).Bottom(56), "Clear cache", list.ClearCache);
        Kit.Group(screen, field.Below(56).Below(160), "Log").Add<LoggerUI>();
    }

    private static void BuildRow(SceneObject row, Box box)
    {
        Kit.Fill(row, box, Shape.Well);
        // The 20 units on the left hold the status disc. The 130 on the right hold the date, 84
        // wide, and the refresh target, 44 wide, with 2 to spare.
        Box names = box.CutLeft(20).CutRight(130);
        var item = row.Add(new TSVFileItem
        {
            statusIndicator = Kit.Fill(row, box.Left(20).Middle(10, 10), Shape.Disc, SignalColors.Green),
            nameDisplay = Kit.Text(row, names.Rows(2, 0)[0], "", Small),
            internalNameDisplay = Kit.Text(row, names.Rows(2, 0)[1], "", Small.In(Theme.Steel)),
            lastModifiedDateDisplay = Kit.Text(row, names.After(84, 0), "", Small.Right.In(Theme.Steel)),
        });
        Kit.Icon(row, box.Right(44).Middle(24, 24), "restore", Theme.Amber);
        // The touch target is the full 44 units wide, larger than the 24-unit icon.
        Kit.Blocker(row, box.Right(44), "Refresh").Add(new DebugButton(item.RefreshAction));
    }

    /// <summary>
    /// Returns the label so that a caller can change it later, as Control does with the "Auth"
    /// button.
    /// </summary>
    private static TextRenderer Button(SceneObject parent, Box box, string text, Action action)
    {
        Kit.Fill(parent, box, Shape.Tile);
        Kit.Blocker(parent, box, text).Add(new DebugButton(action));
        return Kit.Text(parent, box, text, TextStyle.Subheading);
    }

    /// <summary>Needs none of the menu's services, which this scene never starts.</summary>
    private sealed class DebugButton(Action action) : Touchable
    {
        public override void OnTouchDown() => action();
    }

    private sealed class NameField(Control control, Box box) : Component
    {
        protected override void OnUpdate()
        {
            // Pixels for each interface unit: a screen 1440 pixels high and an interface height of
            // 720 give 2.
            float pixels = Screen.Height / Camera.InterfaceHeight;
            // Interface Y grows upwards but the text field's area is measured down from the
            // screen's top, so Y is the gap between the two top edges. At scale 2, a box 100 units
            // below the top starts at pixel 200.
            var area = new Rect((box.MinX - Box.Screen.MinX) * pixels, (Box.Screen.MaxY - box.MaxY) * pixels, box.Width * pixels,
                box.Height * pixels);
            control.inputField = Gui.TextField(area, control.inputField);
        }
    }
}
