namespace Vantor.Game.Profile;

/// <summary>
/// Tells the player, before a new career starts, that the saved one could not be read and where its file is kept.
/// </summary>
public sealed class CareerSetAsideWindow : SystemDialog
{
    public SceneObject parent = null!;
    public TMProLocalizedLabel title = null!;
    public TMProLocalizedLabel body = null!;
    public TMProLocalizedLabel answer = null!;
    public TextRenderer fileText = null!;

    public bool IsAcknowledged { get; private set; }

    /// <summary>For a file that was damaged, and has been set aside.</summary>
    public void Show(string file)
    {
        fileText.Text = file;
        parent.SetActive(true);
    }

    /// <summary>For files that could not be opened for want of permission: they lie as they were, and nothing is saved.</summary>
    public void ShowLocked(string file)
    {
        title.Refresh("career_locked_title");
        body.Refresh("career_locked_body");
        answer.Refresh("career_locked_ok");
        Show(file);
    }

    /// <summary>The button's action.</summary>
    public void AcknowledgeAction() => IsAcknowledged |= TryDismiss();

    public override void Back() => AcknowledgeAction();
}
