namespace Vantor.Game.Menu;

/// <summary>
/// The menu's one answer at a time: every button that a finger lets go of, and the back key, take it before they act, so
/// that a release and the key in one frame, or in two frames that follow, give one answer between them. It also keeps the
/// last click that was answered, so that the second click of a double click goes to nothing that the first brought under
/// the finger.
/// </summary>
public static class MenuAnswer
{
    /// <summary>The usual double-click time, from the first click's answer to the second click's press.</summary>
    public const float DoubleClickSeconds = 0.5f;

    /// <summary>How far from the first the second click of a double click may come down, in interface units.</summary>
    public const float DoubleClickUnits = 16;

    private static readonly PopupAnswer answer = new();
    private static Component? clicked;
    private static Vector2 clickedPixel;
    private static float clickedTime = float.NegativeInfinity;

    /// <summary>True from an answer to the end of the frame after it.</summary>
    public static bool IsTaken => answer.IsTaken;

    /// <summary>Takes the answer, unless one was taken in this frame or the last.</summary>
    public static bool TryTake() => answer.TryTake();

    /// <summary>Takes the answer for a click on a target, at a pixel.</summary>
    public static bool TryTake(Touchable target, Vector2 pixel)
    {
        if (!answer.TryTake())
        {
            return false;
        }

        Clicked(target, pixel);
        return true;
    }

    /// <summary>
    /// Keeps a click that a target answered by a rule of its own, as the system dialogs' buttons and the race's controls do.
    /// </summary>
    public static void Clicked(Component target, Vector2 pixel)
    {
        clicked = target;
        clickedPixel = pixel;
        clickedTime = Time.RealNow;
    }

    /// <summary>
    /// True when a press at the pixel now is the second click of a double click whose first was answered by another
    /// target: the screen or window that the first opened, or uncovered, gets nothing from it. The target that answered
    /// the first still gets it, so that an arrow or a step can be clicked quickly again.
    /// </summary>
    public static bool IsSecondClickOnAnother(Component? target, Vector2 pixel) =>
        target != clicked
        && Time.RealNow - clickedTime < DoubleClickSeconds
        && Vector2.Distance(pixel, clickedPixel) * Camera.InterfaceHeight / Screen.Height <= DoubleClickUnits;

    /// <summary>
    /// Takes a press at the pixel now for the second click of a double click, as <see cref="IsSecondClickOnAnother"/>
    /// tells, and then goes on counting from it, so that the third click of a triple click goes to nothing either.
    /// </summary>
    public static bool TryTakeSecondClick(Component? target, Vector2 pixel)
    {
        if (!IsSecondClickOnAnother(target, pixel))
        {
            return false;
        }

        clickedPixel = pixel;
        clickedTime = Time.RealNow;
        return true;
    }
}
