namespace Vantor.Content.Menu;

/// <summary>Asks whether to put the game away; while progress can't be saved, it also names the data folder.</summary>
internal static class QuitLayout
{
    private const float PathMargin = 12;

    public static SceneObject Build(SceneObject screens, MenuControl menu)
    {
        SceneObject root = Kit.Modal(Kit.Group(screens, "QuitDialog").Hidden().AtDepth(Theme.DialogDepth - 40));
        SceneObject frame = Kit.Group(root, "Frame");
        Box inside = Kit.Frame(frame, Box.Sized(720, 360), "quit_title");
        TMProLocalizedLabel body = Kit.Label(root, inside.CutBottom(Theme.ButtonHeight + 20), QuitQuestion.SavedId, TextStyle.Message);

        // The folder's well sits on the buttons, and the rest of the window rises to make room for it.
        SceneObject folder = Kit.Group(root, "Folder").Hidden();
        Box well = inside.CutBottom(Theme.ButtonHeight + Theme.Gap).Bottom(56);
        SpriteRenderer wellFill = Kit.Fill(folder, well, Shape.Well);
        TextRenderer path = Kit.FolderPath(folder, well.Inset(16, PathMargin).Top(0), TextStyle.Note.TopLeft);
        root.Add(new QuitQuestion { body = body, folder = folder, folderText = path });
        root.Add(new GrowingWell(frame, [body.Owner], folder, (wellFill, path, null), PathMargin, reserved: -Theme.Gap));

        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Columns(2);
        Kit.Button(root, buttons[0], "quit_cancel").Calls(menu, nameof(menu.QuitCancelledAction));
        Kit.Button(root, buttons[1], "quit_confirm", ButtonStyle.Primary).Calls(menu, nameof(menu.QuitConfirmedAction));
        return root;
    }
}
