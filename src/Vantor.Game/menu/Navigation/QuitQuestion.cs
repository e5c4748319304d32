namespace Vantor.Game.Menu;

/// <summary>
/// The quit question's body: it says that progress is saved only while saves succeed, and what keeps them, and then names
/// the data folder.
/// </summary>
public sealed class QuitQuestion : Component
{
    public const string SavedId = "quit_body";
    public const string UnsavedId = "quit_body_unsaved";

    public LocalizedLabel body = null!;

    /// <summary>Shown while progress can't be saved.</summary>
    public SceneObject folder = null!;

    public TextRenderer folderText = null!;

    private SaveFailure? toldFailure;

    protected override void OnEnable()
    {
        folderText.Text = App.DataFolder;
        TellTruth();
    }

    // A write may fail, fail for another cause, or succeed again, while the question is open.
    protected override void OnUpdate() => TellTruth();

    private void TellTruth()
    {
        SaveFailure failure = Preferences.Failure;
        if (toldFailure == failure)
        {
            return;
        }

        toldFailure = failure;
        folder.SetActive(failure != SaveFailure.None);
        body.Refresh(TextOf(failure));
    }

    /// <summary>The body that tells whether progress is saved, or what keeps it.</summary>
    public static string TextOf(SaveFailure failure) =>
        failure == SaveFailure.None ? SavedId : UnsavedId + SaveFailureNotice.WordsOf(failure);
}
