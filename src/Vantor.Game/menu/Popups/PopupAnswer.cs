namespace Vantor.Game.Menu;

/// <summary>
/// Lets a popup act on one answer at a time. Two fingers, a finger and a key, or a slow frame can bring several together:
/// those that come in the frame of the one taken, or in the next, are not heard.
/// </summary>
public sealed class PopupAnswer
{
    private int? takenFrame;

    /// <summary>True from an answer to the end of the frame after it.</summary>
    public bool IsTaken => takenFrame is { } frame && Time.FrameCount - frame <= 1;

    /// <summary>Takes an answer, unless one was taken in this frame or the last.</summary>
    public bool TryTake()
    {
        if (IsTaken)
        {
            return false;
        }

        takenFrame = Time.FrameCount;
        return true;
    }
}
