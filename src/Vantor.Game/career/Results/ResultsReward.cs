namespace Vantor.Game.Career;

/// <summary>One row of the race's reward, which counts up to its amount.</summary>
public sealed class ResultsReward : Component
{
    private const float LeadInSeconds = 0.5f;
    private const string CutoffName = "_CutoffX";

    public TextRenderer rewardDisplay = null!;
    public TextRenderer? label;

    /// <summary>Where the row's text is cut off, and beyond which its currency picture shows.</summary>
    public SceneObject? icon;

    public SceneObject? currencyIcon;
    public FlatRenderer? divider;
    public float animTime = 1;

    public int currentCount { get; private set; }

    /// <summary>Takes the amount whole: a float holds whole numbers exactly only up to 16 777 216.</summary>
    public void Set(int reward)
    {
        currentCount = reward;
        RefreshText();
    }

    public void UpdateCount(float count) => Set((int)count);

    public void RefreshText() => rewardDisplay.Text = currentCount.AsGroupedText();

    public void SetAnimated(int reward, float delay)
    {
        Tween.CompleteAll(this);
        Set(0);
        Enabled = true;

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

    public void AnimationCompleted() => Enabled = false;

    /// <summary>Shows the row with its final amount.</summary>
    public void CompleteAnimation()
    {
        Show();
        Tween.CompleteAll(this);
        Enabled = false;
        RefreshText();
    }

    /// <summary>Cuts the amount and its label off at the icon, and shows the currency only on the icon's far side.</summary>
    public void RefreshIcon()
    {
        if (icon is null)
            return;
        float cutoff = icon.Position.X;
        rewardDisplay.OwnMaterial.Set(CutoffName, cutoff);
        label?.OwnMaterial.Set(CutoffName, cutoff);
        currencyIcon?.SetActive(currencyIcon.LocalPosition.X > icon.LocalPosition.X);
    }

    public void Show() => SetActive(true);

    public void SetActive(bool active) => Owner.SetActive(active);
}
