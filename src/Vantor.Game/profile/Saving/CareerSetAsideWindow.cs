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

    /// <summary>For a file that was damaged, and has been set aside; in its own words, whatever the window told before.</summary>
    public void Show(string file) => Tell(file, "career_set_aside_title", "career_set_aside_body", "career_set_aside_ok");

    /// <summary>For a newest file that was damaged, and has been set aside, while its previous copy is played.</summary>
    public void ShowPrevious(string file) =>
        Tell(file, "career_set_aside_previous_title", "career_set_aside_previous_body", "career_set_aside_previous_ok");

    /// <summary>For a file that could not be opened for want of permission: it lies as it was, and nothing is saved.</summary>
    public void ShowLocked(string file) => ShowRefused(file, "career_locked_body");

    /// <summary>For a data folder that may not be listed or searched: nothing in it is changed, and nothing is saved.</summary>
    public void ShowLockedFolder(string folder) => ShowRefused(folder, "career_locked_folder_body");

    /// <summary>
    /// For something that is not a file in the career's place, or not a folder in its folder's: it lies as it was, and
    /// nothing is saved.
    /// </summary>
    public void ShowInTheWay(Obstruction obstruction) => ShowRefused(obstruction.Place, obstruction.Kind switch
    {
        EntryKind.NotInAFolder => "career_in_the_way_not_a_folder_body",
        EntryKind.LinkToNowhere when obstruction.IsFolder => "career_in_the_way_data_folder_link_to_nowhere_body",
        EntryKind.LinkLoop when obstruction.IsFolder => "career_in_the_way_data_folder_link_loop_body",
        _ when obstruction.IsFolder => "career_in_the_way_data_folder_special_file_body",
        EntryKind.Folder => "career_in_the_way_folder_body",
        EntryKind.LinkToNowhere => "career_in_the_way_link_to_nowhere_body",
        EntryKind.LinkLoop => "career_in_the_way_link_loop_body",
        _ => "career_in_the_way_special_file_body",
    });

    private void ShowRefused(string place, string bodyKey) => Tell(place, "career_locked_title", bodyKey, "career_locked_ok");

    private void Tell(string place, string titleId, string bodyId, string answerId)
    {
        title.Refresh(titleId);
        body.Refresh(bodyId);
        answer.Refresh(answerId);
        fileText.Text = place;
        parent.SetActive(true);
    }

    /// <summary>The button's action.</summary>
    public void AcknowledgeAction() => IsAcknowledged |= TryDismiss();

    public override void Back() => AcknowledgeAction();
}
