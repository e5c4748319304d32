namespace Vantor.Content.Profile;

/// <summary>
/// The notice that progress can't be saved, under a camera of its own: a strip under the top bar's balances, clear of the
/// main actions, which screens and popups keep low.
/// </summary>
internal sealed class SaveFailureNoticeLayout : IContentModule
{
    // Over the game's screens and the loader, under the platform's dialogs.
    private const float CameraOrder = 900;
    private const float StripHeight = 132;
    private const float WidestStrip = 960;

    // Two lines of the cause at its full size, so that it never shrinks below the folder under it.
    private const float CauseHeight = 58;

    public void Register() => Template.Register(SaveFailureNotice.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Overlay;
        Camera.ForInterface(root, "Camera", CameraOrder, Layers.Overlay);
        SceneObject message = Kit.Group(root, "Message");
        Box strip = Box.Page.Top(StripHeight).Middle(MathF.Min(Box.Safe.Width, WidestStrip), StripHeight);
        Kit.Panel(message, strip);
        Box inside = strip.Inset(Theme.Margin, 12);
        SceneObject icon = Kit.Icon(message, inside.Left(40).Top(40), "warning", Theme.Red).Owner;
        Box words = inside.CutLeft(56);
        TMProLocalizedLabel cause = Kit.Label(message, words.Top(CauseHeight), SaveFailureNotice.StorageId, TextStyle.Body.TopLeft);

        // A path breaks after its separators, and shrinks, so that a long one still fits in the lines left to it.
        TextRenderer folder = Kit.Text(message, words.CutTop(CauseHeight), "", TextStyle.Note.TopLeft);
        folder.ReadsTags = false;
        root.Add(new NoticeWords(cause.Display, folder, icon, words));
        root.Add(new SaveFailureNotice { message = message, causeText = cause, folderText = folder });
        message.SetActive(false);
    }
}
