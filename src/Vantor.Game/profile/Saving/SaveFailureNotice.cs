namespace Vantor.Game.Profile;

/// <summary>
/// Tells the player, over every screen and without stopping play, that progress can't be saved, and why. It shows for a
/// few seconds when a write fails, in a place where it covers nothing that the player reads or presses, and its seconds
/// count only while the player can see it whole. It waits while a race runs, while the screen has no such place, while
/// anything is drawn over it (a window of the platform, an advert), or while the game's window is minimised or behind
/// another program's; whatever hid it, it shows again for its full time once that has gone. A new cause is told as a new
/// notice; a write that succeeds takes it away. The quit question and the career windows name the folder.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string TemplatePath = "Prefabs/SaveFailureNotice";
    public const float ShowSeconds = 6;
    public const string StorageId = "save_failed";
    public const string NoLockId = "save_failed_no_lock";
    public const string SavedByOtherCopyId = "save_failed_saved_by_other_copy";

    /// <summary>Far from the origin, where only the notice's own camera looks.</summary>
    public static readonly Vector3 Place = new(0, -4000, 0);

    /// <summary>The panel and its message.</summary>
    public SceneObject message = null!;

    /// <summary>What keeps the save from being written.</summary>
    public LocalizedLabel causeText = null!;

    /// <summary>Lays the message out where it covers nothing, and says whether the screen has such a place.</summary>
    public Func<bool> tryPlace = static () => true;

    private readonly Overdraw overdraw = new();
    private SaveFailure toldCause;
    private int toldFailures;
    private float secondsLeft;

    // Minimised, or behind another program's window, the game is out of the player's sight, though it may run on.
    private bool isMinimised;
    private bool isUnfocused;

    /// <summary>True while the notice is drawn, whether or not something lies over it.</summary>
    public bool IsShown => message.IsActive;

    /// <summary>True in a frame in which the player sees the notice whole, on top of everything else.</summary>
    public bool IsSeen { get; private set; }

    public static void Create() => CreationHelper.SpawnLocal<SaveFailureNotice>(TemplatePath, PersistentAnchor.Get(), Place);

    // Last of the late updates, so that what the others show or move there (a hint, a window's growing well) is in place when
    // the notice looks at what lies under it.
    protected override int UpdateOrder => int.MaxValue;

    // After the frame's updates, so that a window or popup opened in them is in place when the notice looks at what covers it.
    protected override void OnLateUpdate()
    {
        // A failure that began anew is told anew, though a good write between two frames left its cause as it was.
        int failures = Preferences.FailuresBegun;
        SaveFailure cause = Preferences.Failure;
        if (cause != toldCause || failures != toldFailures)
        {
            toldFailures = failures;
            Tell(cause);
        }

        bool mayShow = secondsLeft > 0 && RaceControl.Instance is null && tryPlace();
        if (message.IsActive != mayShow)
            message.SetActive(mayShow);
        bool isSeen = mayShow && !isMinimised && !isUnfocused && !overdraw.IsHidden(message);

        // Whatever hid the notice (a race, a loading view, a window over it, a screen with no room, the game's window out of
        // sight) took from it the time to read it, so it starts again.
        if (isSeen && !IsSeen)
            secondsLeft = ShowSeconds;
        if (isSeen)
            secondsLeft -= Time.RealDelta;
        IsSeen = isSeen;
    }

    // No frame runs while the window is minimised, so the notice learns here that the player has stopped seeing it.
    protected override void OnPause(bool paused)
    {
        isMinimised = paused;
        IsSeen &= !paused;
    }

    protected override void OnFocus(bool focused)
    {
        isUnfocused = !focused;
        IsSeen &= focused;
    }

    private void Tell(SaveFailure cause)
    {
        toldCause = cause;
        secondsLeft = cause == SaveFailure.None ? 0 : ShowSeconds;
        if (cause != SaveFailure.None)
            causeText.Refresh(TextOf(cause));
    }

    /// <summary>The text that tells a cause.</summary>
    public static string TextOf(SaveFailure cause) => StorageId + WordsOf(cause);

    /// <summary>
    /// How the texts that tell a cause, the notice's and the quit question's, end for it: every cause has words of its own,
    /// so that none is told as another.
    /// </summary>
    public static string WordsOf(SaveFailure cause) => cause switch
    {
        SaveFailure.Storage => "",
        SaveFailure.UnreadableCopy => "_unreadable",
        SaveFailure.TooLarge => "_too_large",
        SaveFailure.InTheWay => "_in_the_way",
        SaveFailure.NoLock => "_no_lock",
        SaveFailure.OtherCopy => "_other_copy",
        SaveFailure.SavedByOtherCopy => "_saved_by_other_copy",
        SaveFailure.NameTooLong => "_name_too_long",
        SaveFailure.FixedCopy => "_fixed_copy",
        SaveFailure.Other => "_other",
        _ => throw new ArgumentOutOfRangeException(nameof(cause), cause, "No words tell this cause."),
    };
}
