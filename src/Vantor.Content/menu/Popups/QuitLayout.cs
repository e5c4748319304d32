namespace Vantor.Content.Menu;

/// <summary>Asks whether to put the game away.</summary>
internal static class QuitLayout
{
    public static SceneObject Build(SceneObject screens, MenuControl menu)
    {
        SceneObject root = Kit.Modal(Kit.Group(screens, "QuitDialog").Hidden().AtDepth(Theme.DialogDepth - 40));
        Box inside = Kit.Frame(root, Box.Sized(720, 360), "quit_title");
        TMProLocalizedLabel body = Kit.Label(root, inside.CutBottom(Theme.ButtonHeight + 20), QuitQuestion.SavedId, TextStyle.Message);
        root.Add(new QuitQuestion { body = body });

        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Columns(2);
        Kit.Button(root, buttons[0], "quit_cancel").Calls(menu, nameof(menu.QuitCancelledAction));
        Kit.Button(root, buttons[1], "quit_confirm", ButtonStyle.Primary).Calls(menu, nameof(menu.QuitConfirmedAction));
        return root;
    }
}
