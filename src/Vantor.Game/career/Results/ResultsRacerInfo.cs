/*
 * Fills a racer's box with final values and can then replay them as an animation. SetRaceResult
 * must come before StartAnimation, which counts up to the totalTime stored there and starts from
 * the texts and colours already set. The animation is made of tweens that share one delay, while
 * FinishAnimation deals only with a clip played on the same object.
 */
using System.Globalization;

namespace Vantor.Game.Career;

/// <summary>One racer's box on the results screen: who they are, their time, and whether they won.</summary>
public sealed class ResultsRacerInfo : Component
{
    private const float SlideDistance = 100;
    private const float SlideSeconds = 0.5f;

    private static readonly Color WinnerColor = Color.FromBytes(244, 225, 118);
    private static readonly Color LoserColor = Color.FromBytes(221, 36, 36);

    public RacerInfoBadge infoBadge = null!;
    public TextRenderer totalTimeDisplay = null!;
    public TextRenderer finishSpeedDisplay = null!;
    public TextRenderer timeTo60Display = null!;
    public TextRenderer timeTo100Display = null!;
    public SpriteRenderer resultPlate = null!;
    public TextRenderer winnnerLoserText = null!;
    public SceneObject timeGroup = null!;
    public SceneObject statsGroup = null!;
    public SceneObject resultGroup = null!;

    /// <summary>
    /// The end value for the count in StartAnimation. SetTime changes only the text, so the count
    /// does not disturb it.
    /// </summary>
    private int totalTime;

    public void SetRacer(string name, string carName, int rating) => infoBadge.Set(name, carName, rating);

    public void SetBoss(SceneObject portrait) => infoBadge.SetForBoss(portrait);

    public void SetRaceResult(bool hasWon, Race.Result result)
    {
        totalTime = result.timeMillis;
        totalTimeDisplay.Text = FormatHelper.FormatTimeMillis(totalTime, false);
        // The invariant culture keeps a point as the decimal mark in any language: 123.456 gives
        // 123.46.
        finishSpeedDisplay.Text = result.finishSpeed.ToString("f2", CultureInfo.InvariantCulture);
        timeTo60Display.Text = AccelerationText(result.timeTo60Millis);
        timeTo100Display.Text = AccelerationText(result.timeTo100Millis);
        winnnerLoserText.Text = LocalizationManager.GetText(hasWon ? "winner_new" : "loser_new");
        winnnerLoserText.Color = hasWon ? WinnerColor : LoserColor;
    }

    /// <summary>
    /// With a delay of 1, the time counts from 1 to 1.75 seconds, both groups slide in from 1.1 to
    /// 1.6, the time group swells and shrinks back until 2.1, and the result lands from 1.5 to 1.75
    /// and then shines until 2.25.
    /// </summary>
    public void StartAnimation(float delay)
    {
        infoBadge.PrepareForAnimation();
        infoBadge.StartAnimation();
        Tween.Count(this, 0, totalTime, 0.75f, SetTime).Delayed(delay);
        statsGroup.TweenLocalY(SlideDistance, SlideSeconds).Relative().From().Delayed(delay + 0.1f);

        Tween.Sequence(this)
            .Append(timeGroup.TweenLocalY(-SlideDistance, SlideSeconds).Relative().From())
            .Append(timeGroup.TweenScale(timeGroup.LocalScale + new Vector3(0.25f), 0.25f).Looped(2, LoopMode.Yoyo))
            .Delayed(delay + 0.1f);

        // Hides the plate and its text during the delay; the joined fade brings them back as they
        // shrink from double size.
        SetResultAlpha(0);
        Tween.Sequence(this)
            .Append(resultGroup.TweenScale(resultGroup.LocalScale * 2, 0.25f).From())
            .Join(Tween.Value(this, 0, 1, 0.25f, SetResultAlpha))
            .Append(resultPlate.TweenShine(0, 1, 0.5f))
            .Delayed(delay + 0.5f);
    }

    /// <summary>Jumps to the end of the clip that the scene plays on this box.</summary>
    public void FinishAnimation()
    {
        // Without a player or a clip there is nothing to finish. Stopping alone would leave the
        // box in mid-motion, so the clip's last frame is applied by hand.
        if (Owner.Get<ClipPlayer>() is { Clip: { } clip } player)
        {
            player.Stop();
            clip.Sample(Owner, clip.Length);
        }
    }

    public void SetResultAlpha(float a) => resultPlate.Alpha = winnnerLoserText.Alpha = a;

    public void SetTime(int ms) => totalTimeDisplay.Text = FormatHelper.FormatTimeMillis(ms, true);

    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>
    /// Only a missing time gives the dashes; a time of 0 is formatted like the others.
    /// </summary>
    private static string AccelerationText(int? millis) =>
        millis is { } time ? FormatHelper.FormatTimeMillis(time, false) + "s" : "--.---";
}
