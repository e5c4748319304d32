/*
 * Stretches the shaft and keeps the head at its end; the clamped length includes the head, so with
 * a start of 0, an arrowWidth of 2 and a length of 10 within the limits, the shaft measures 8 and
 * the head sits at 8.
 */
namespace Vantor.Game.Career;

/// <summary>An arrow whose shaft stretches between two lengths.</summary>
public sealed class ResultsArrow : Component
{
    public SceneObject mainBlock = null!;
    public SceneObject arrowBlock = null!;
    public float arrowWidth;
    public float minWidth;
    public float maxWidth;
    public float start;

    public void SetLength(float length)
    {
        float shaft = Math.Clamp(length, minWidth, maxWidth) - arrowWidth;
        mainBlock.SetScaleX(shaft);
        mainBlock.SetLocalPositionX(start);
        arrowBlock.SetLocalPositionX(start + shaft);
    }

    public void SetProgress(float p) => SetLength(Maths.Lerp(minWidth, maxWidth, p));

    public void SetActive(bool active) => Owner.SetActive(active);
}
