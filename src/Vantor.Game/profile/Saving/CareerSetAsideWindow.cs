namespace Vantor.Game.Profile;

/// <summary>
/// Tells the player, before a new career starts, that the saved one could not be read and where its file is kept.
/// </summary>
public sealed class CareerSetAsideWindow : SystemDialog
{
    public SceneObject parent = null!;
    public TextRenderer fileText = null!;

    public bool IsAcknowledged { get; private set; }

    public void Show(string file)
    {
        fileText.Text = file;
        parent.SetActive(true);
    }

    /// <summary>The button's action.</summary>
    public void AcknowledgeAction() => IsAcknowledged |= TryDismiss();

    public override void Back() => AcknowledgeAction();
}
