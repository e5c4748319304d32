namespace Vantor.Content.Profile;

/// <summary>
/// The notice that progress can't be saved, under a camera of its own: a strip low on the screen, clear of the top bar's
/// balances and of the buttons along the bottom.
/// </summary>
internal sealed class SaveFailureNoticeLayout : IContentModule
{
    // Over the game's screens and the loader, under the platform's dialogs.
    private const float CameraOrder = 900;
    private const float StripHeight = 124;

    public void Register() => Template.Register(SaveFailureNotice.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Overlay;
        Camera.ForInterface(root, "Camera", CameraOrder, Layers.Overlay);
        SceneObject message = Kit.Group(root, "Message");
        Box strip = Box.Safe.CutBottom(124).Bottom(StripHeight).Middle(MathF.Min(Box.Safe.Width, 900), StripHeight);
        Kit.Panel(message, strip);
        Box inside = strip.Inset(Theme.Margin, 10);
        Kit.Icon(message, inside.Left(40).Top(40), "warning", Theme.Red);
        Box words = inside.CutLeft(56);
        Kit.Label(message, words.Top(34), "save_failed", TextStyle.Body.Left);

        // A path breaks after its separators, and shrinks, so that a long one still fits in three lines.
        TextRenderer folder = Kit.Text(message, words.CutTop(38), "", TextStyle.Note.TopLeft);
        folder.ReadsTags = false;
        root.Add(new SaveFailureNotice { message = message, folderText = folder });
        message.SetActive(false);
    }
}
