namespace Vantor.Game.Career;

/// <summary>One row of the race's reward, which counts up to its amount.</summary>
public sealed class ResultsReward : Component
{
    private const float LeadInSeconds = 0.5f;

    public TextRenderer rewardDisplay = null!;
    public FlatRenderer? divider;
    public float animTime = 1;

    public int currentCount { get; private set; }

    public void Set(int reward)
    {
        currentCount = reward;
        rewardDisplay.Text = reward.AsGroupedText();
    }

    public void SetAnimated(int reward, float delay)
    {
        Tween.CompleteAll(this);
        Set(0);

        float seconds = animTime - LeadInSeconds;
        SceneObject number = rewardDisplay.Owner;
        Sequence count = Tween.Sequence(this)
            .Append(number.TweenScale(number.LocalScale * 1.5f, 0.75f * seconds))
            .Append(number.TweenScale(number.LocalScale, 0.25f * seconds))
            .Insert(0, Tween.Count(this, 0, reward, seconds, Set));
        if (divider is not null)
        {
            count.Insert(0, divider.TweenAlpha(0, 0.75f).From());
        }

        count.Delayed(delay + LeadInSeconds);
    }

    /// <summary>Shows the row with its final amount.</summary>
    public void CompleteAnimation()
    {
        Show();
        Tween.CompleteAll(this);
    }

    public void Show() => SetActive(true);

    public void SetActive(bool active) => Owner.SetActive(active);
}
