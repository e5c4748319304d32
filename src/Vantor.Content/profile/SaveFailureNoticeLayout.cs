namespace Vantor.Content.Profile;

/// <summary>
/// The notice that progress can't be saved, under a camera of its own: a strip low on the screen, clear of the top bar's
/// balances and of the buttons along the bottom.
/// </summary>
internal sealed class SaveFailureNoticeLayout : IContentModule
{
    // Over the game's screens and the loader, under the platform's dialogs.
    private const float CameraOrder = 900;

    public void Register() => Template.Register(SaveFailureNotice.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Overlay;
        Camera.ForInterface(root, "Camera", CameraOrder, Layers.Overlay);
        SceneObject message = Kit.Group(root, "Message");
        Box strip = Box.Safe.CutBottom(124).Bottom(80).Middle(MathF.Min(Box.Safe.Width, 900), 80);
        Kit.Panel(message, strip);
        Box inside = strip.Inset(Theme.Margin, 8);
        Kit.Icon(message, inside.Left(40).Middle(40, 40), "warning", Theme.Red);
        Kit.Label(message, inside.CutLeft(56), "save_failed", TextStyle.Body.Left);
        root.Add(new SaveFailureNotice { message = message });
        message.SetActive(false);
    }
}
