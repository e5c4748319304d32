namespace Vantor.Game.Profile;

/// <summary>
/// Tells the player, over every screen and without stopping play, that progress can't be saved, why, and in which folder.
/// It shows for a few seconds when a write fails, goes at once when one succeeds, and shows again only at the next failure
/// after that.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string TemplatePath = "Prefabs/SaveFailureNotice";
    public const float ShowSeconds = 6;
    public const string StorageId = "save_failed";
    public const string UnreadableId = "save_failed_unreadable";
    public const string TooLargeId = "save_failed_too_large";
    public const string InTheWayId = "save_failed_in_the_way";
    public const string NoLockId = "save_failed_no_lock";
    public const string OtherCopyId = "save_failed_other_copy";
    public const string SavedByOtherCopyId = "save_failed_saved_by_other_copy";

    /// <summary>Far from the origin, where only the notice's own camera looks.</summary>
    public static readonly Vector3 Place = new(0, -4000, 0);

    /// <summary>The panel and its message.</summary>
    public SceneObject message = null!;

    /// <summary>What keeps the save from being written.</summary>
    public LocalizedLabel causeText = null!;

    /// <summary>Where the game keeps its data, so that the player knows which folder to free or mend.</summary>
    public TextRenderer folderText = null!;

    private bool hasShownThisFailure;
    private float hideTime;
    private SaveFailure toldCause;

    public static void Create() => CreationHelper.SpawnLocal<SaveFailureNotice>(TemplatePath, PersistentAnchor.Get(), Place);

    protected override void OnStart() => folderText.Text = App.DataFolder;

    protected override void OnUpdate()
    {
        SaveFailure cause = Preferences.Failure;
        bool isFailing = cause != SaveFailure.None;
        if (isFailing && !hasShownThisFailure)
            hideTime = Time.RealNow + ShowSeconds;
        hasShownThisFailure = isFailing;
        if (isFailing && cause != toldCause)
            Tell(cause);
        bool isShown = isFailing && Time.RealNow < hideTime;
        if (message.IsActive != isShown)
            message.SetActive(isShown);
    }

    private void Tell(SaveFailure cause)
    {
        toldCause = cause;
        causeText.Refresh(cause switch
        {
            SaveFailure.UnreadableCopy => UnreadableId,
            SaveFailure.TooLarge => TooLargeId,
            SaveFailure.InTheWay => InTheWayId,
            SaveFailure.NoLock => NoLockId,
            SaveFailure.OtherCopy => OtherCopyId,
            SaveFailure.SavedByOtherCopy => SavedByOtherCopyId,
            _ => StorageId,
        });
    }
}
