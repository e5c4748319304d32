namespace Vantor.Game.Menu;

/// <summary>
/// The menu's one answer at a time: every button that a finger lets go of, and the back key, take it before they act, so
/// that a release and the key in one frame, or in two frames that follow, give one answer between them.
/// </summary>
public static class MenuAnswer
{
    private static readonly PopupAnswer answer = new();

    /// <summary>True from an answer to the end of the frame after it.</summary>
    public static bool IsTaken => answer.IsTaken;

    /// <summary>Takes the answer, unless one was taken in this frame or the last.</summary>
    public static bool TryTake() => answer.TryTake();
}
