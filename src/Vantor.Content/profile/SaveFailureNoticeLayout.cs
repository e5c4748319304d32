namespace Vantor.Content.Profile;

/// <summary>
/// The notice that progress can't be saved, under a camera of its own: a panel that takes whatever place of the screen
/// under it is clear of buttons and texts.
/// </summary>
internal sealed class SaveFailureNoticeLayout : IContentModule
{
    // Over the game's screens and the loader, under the platform's dialogs.
    private const float CameraOrder = 900;

    public void Register() => Template.Register(SaveFailureNotice.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Overlay;
        Camera camera = Camera.ForInterface(root, "Camera", CameraOrder, Layers.Overlay);
        SceneObject message = Kit.Group(root, "Message");
        Box place = Box.Sized(600, 80);
        SpriteRenderer panel = Kit.Panel(message, place);
        SceneObject icon = Kit.Icon(message, place.Left(40).Top(40), "warning", Theme.Red).Owner;
        TMProLocalizedLabel cause = Kit.Label(message, place, SaveFailureNotice.StorageId, TextStyle.Body.TopLeft);
        NoticeRoom room = root.Add(new NoticeRoom(camera, panel, icon, cause.Display));
        root.Add(new SaveFailureNotice { message = message, causeText = cause, tryPlace = room.TryPlace });
        message.SetActive(false);
    }
}
