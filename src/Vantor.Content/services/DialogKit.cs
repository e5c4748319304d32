namespace Vantor.Content.Services;

/// <summary>The kit's widgets as a <see cref="SystemDialog"/> needs them: with a camera and buttons of its own.</summary>
public static class DialogKit
{
    private const float CameraOrder = 1000;

    /// <summary>Makes a template's root a dialog over whatever the game shows.</summary>
    public static T Dialog<T>(SceneObject root) where T : SystemDialog, new()
    {
        root.Layer = Layers.Dialog;
        return Kit.Modal(root).Add(new T { camera = Camera.ForInterface(root, "Camera", CameraOrder, Layers.Dialog) });
    }

    public static SceneObject Button(
        SceneObject parent, Box box, string name, string labelId, Action action, ButtonStyle style = ButtonStyle.Plain) =>
        Wired(Kit.Button<DialogButton>(parent, box, labelId, style).Named(name), action);

    public static SceneObject IconButton(SceneObject parent, Box box, string name, string icon, Action action) =>
        Wired(Kit.Button<DialogButton>(parent, box, null, icon: icon).Named(name), action);

    public static SceneObject Tile(SceneObject parent, Box box, string name, Action action) =>
        Wired(Kit.Tile<DialogButton>(parent, box, name), action);

    public static SceneObject CloseButton(SceneObject parent, Box frame, SystemDialog dialog) =>
        IconButton(parent, frame.Inset(22).Top(46).Right(64), "Close", "close", dialog.Back);

    private static SceneObject Wired(DialogButton button, Action action)
    {
        button.action = action;
        return button.Owner;
    }
}
