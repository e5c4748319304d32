namespace Vantor.Game.Profile;

/// <summary>
/// Tells the player, over every screen and without stopping play, that progress can't be saved, and why. It shows for a
/// few seconds when a write fails, in a place where it covers nothing that the player reads or presses; it waits while a
/// race runs, or while the screen has no such place, goes at once when a write succeeds, and shows again only at the next
/// failure after that. The quit question and the career windows name the folder.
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

    /// <summary>Lays the message out where it covers nothing, and says whether the screen has such a place.</summary>
    public Func<bool> tryPlace = static () => true;

    private bool hasShownThisFailure;

    // Set when the notice first shows for this failure: from then its seconds run, whether it has room or not.
    private float? hideTime;
    private SaveFailure toldCause;

    /// <summary>True while the notice is on screen.</summary>
    public bool IsShown => message.IsActive;

    public static void Create() => CreationHelper.SpawnLocal<SaveFailureNotice>(TemplatePath, PersistentAnchor.Get(), Place);

    protected override void OnUpdate()
    {
        SaveFailure cause = Preferences.Failure;
        bool isFailing = cause != SaveFailure.None;
        if (isFailing && !hasShownThisFailure)
            hideTime = null;
        hasShownThisFailure = isFailing;
        if (isFailing && cause != toldCause)
            Tell(cause);

        // The notice's seconds start when it is first seen, so a failure during a race is told when the race is over.
        bool isShown = isFailing && !(Time.RealNow >= hideTime) && RaceControl.Instance is null && tryPlace();
        if (isShown)
            hideTime ??= Time.RealNow + ShowSeconds;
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
