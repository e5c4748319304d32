namespace Vantor.Content.Profile;

/// <summary>The notice that progress can't be saved: a strip at the top of the screen, under a camera of its own.</summary>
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
        Box strip = Box.Safe.Top(80).Middle(MathF.Min(Box.Safe.Width, 900), 80);
        Kit.Panel(message, strip);
        Box inside = strip.Inset(Theme.Margin, 8);
        Kit.Icon(message, inside.Left(40).Middle(40, 40), "warning", Theme.Red);
        Kit.Label(message, inside.CutLeft(56), "save_failed", TextStyle.Body.Left);
        root.Add(new SaveFailureNotice { message = message });
        message.SetActive(false);
    }
}
