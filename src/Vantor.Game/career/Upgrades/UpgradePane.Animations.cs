/*
 * Animates the change from one stage's picture to the next, along with the arrows and the button's
 * shine. The picture field holds the part now on show under pic, and the recorded resting places
 * are what the animations return to.
 */
namespace Vantor.Game.Career;

public sealed partial class UpgradePane
{
    private const float SwapSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float ArrowTravel = 50;

    public SceneObject arrowLeft = null!;
    public SceneObject arrowRight = null!;
    public Curve arrowCurve = null!;
    public SpriteRenderer stageButtonUnderlay = null!;

    private SceneObject? picture;
    private Vector3 initialPicScale;
    private Vector3 initialLeftArrowPos;
    private Vector3 initialRightArrowPos;

    /// <summary>
    /// Has to run while everything is at rest, because a scale or position caught in mid-animation
    /// would become the new resting place.
    /// </summary>
    private void RecordRestingPlaces()
    {
        initialPicScale = pic.LocalScale;
        initialLeftArrowPos = arrowLeft.LocalPosition;
        initialRightArrowPos = arrowRight.LocalPosition;
    }

    private SceneObject SpawnPicture(int stage) => MenuSprites.GetUpgradeGameObject(currentUpgradeType, stage)!.Spawn(pic);

    private void ShowPicture(int stage)
    {
        // Finishing a running growth first puts pic at its final scale; otherwise the shrink to
        // 0.3 in RefreshAnimated would start from a half-grown size.
        Tween.CompleteAll(pic);
        pic.DiscardChildren();
        picture = SpawnPicture(stage);
    }

    /// <summary>
    /// Counting from a rating to itself leaves the number as it is and gives just the pulse.
    /// </summary>
    private void PulseRating() => statDisplay.SetRatingAnimated(playerCar.GetRating(), playerCar.GetRating());

    /// <summary>Moves on from a stage that was just fitted: the old part dissolves and the new one grows in.</summary>
    private void RefreshAnimated()
    {
        // The old part must leave pic before a new one is shown, since ShowPicture discards pic's
        // children.
        DissolvePicture();
        SetUpgrade(currentUpgradeType);

        pic.LocalScale *= 0.3f;
        pic.TweenScale(initialPicScale, SwapSeconds);
        picture?.TweenOpacity(0, FadeSeconds).From();
        picture?.GetInChildren<SpriteRenderer>()?.TweenShine(0, 1, FadeSeconds).Delayed(0.8f);

        Tween.Value(this, 0, 1, SwapSeconds, ArrowsAnimation);
        stageButtonUnderlay.TweenShine(0, 1, 0.4f);
    }

    private void DissolvePicture()
    {
        if (picture is { } old)
        {
            old.SetParent(pic.Parent);
            old.TweenOpacity(0, FadeSeconds);
            // The fade ends after 0.5 seconds and the growth after 1, so the part is already
            // invisible when it is destroyed.
            old.TweenScale(old.LocalScale * 1.4f, SwapSeconds).OnComplete(old.Destroy);
        }
    }

    private void ArrowsAnimation(float progress)
    {
        // Offsets are added to the recorded positions, so repeated runs cannot drift. A curve
        // value of 0.5 moves the left arrow 25 to the right and the right arrow 25 to the left.
        Vector3 inwards = Vector3.UnitX * ArrowTravel * arrowCurve.Evaluate(progress);
        arrowLeft.LocalPosition = initialLeftArrowPos + inwards;
        arrowRight.LocalPosition = initialRightArrowPos - inwards;
    }
}
