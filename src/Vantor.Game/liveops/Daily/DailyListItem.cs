namespace Vantor.Game.LiveOps;

/// <summary>One day's card on the daily races screen. It grows as it nears the middle of the view.</summary>
public sealed class DailyListItem : ButtonListItem
{
    public const string DailyTemplatePath = "Prefabs/DailyListItem";

    private const float StampSeconds = 0.4f;

    public SceneObject scaleObject = null!;

    /// <summary>How far from the middle the card starts to grow.</summary>
    public float rangeAnimation;
    public float defaultScale = 1;
    public float maxScale = 1.3f;
    public SpriteRenderer portrait = null!;
    public Sprite[] portraits = [];
    public TextRenderer label = null!;
    public TextRenderer day = null!;

    /// <summary>The colour of both texts from the card's day on; until then they are white.</summary>
    public Color reachedColor;
    public TMProLocalizedLabel rewardAmountDisplay = null!;
    public SceneObject bustedObject = null!;

    private int dayNumber;
    private Vector3 bustedInitialScale;

    public static DailyListItem CreateDaily() => CreationHelper.Spawn<DailyListItem>(DailyTemplatePath, Vector3.Zero)!;

    public void SetDaily(DailyRaceData dailyRace, DailyState state)
    {
        dayNumber = dailyRace.day;
        itemId = StoredText.Of(dayNumber);
        day.Text = itemId.PadLeft(2, '0');
        portrait.Sprite = portraits[(dayNumber - 1) % portraits.Length];

        var reward = dailyRace.winReward;
        var (textId, amount) = reward.Cash > 0
            ? ("soft_cost_right_icon", reward.Cash)
            : ("hard_cost_right_icon", reward.PremiumCurrency);
        rewardAmountDisplay.Refresh(textId, [amount.ToString("n0", FormatHelper.numberFormatter)]);
        RefreshCompletion(state);
    }

    /// <summary>Stamps a won race, and keeps the rewards of the days to come a secret.</summary>
    public void RefreshCompletion(DailyState state)
    {
        var isReached = dayNumber <= DailyManager.Instance.DaysFromStart + 1;
        rewardAmountDisplay.Owner.SetActive(isReached);
        day.Color = label.Color = isReached ? reachedColor : Color.White;
        bustedObject.SetActive(state == DailyState.Completed);
    }

    public void SetAnimatedBusted()
    {
        bustedObject.SetActive(true);
        bustedInitialScale = bustedObject.LocalScale;
        Anim(0);
        Tween.Value(this, 0, 1, StampSeconds, Anim);
    }

    protected override void OnUpdate()
    {
        var distance = MathF.Abs(CameraUI.Instance!.camera.Owner.Position.X - Owner.Position.X);
        scaleObject.LocalScale = new Vector3(Maths.Lerp(maxScale, defaultScale, distance / rangeAnimation));
    }

    /// <summary>Fades the stamp in as it comes down from twice its size.</summary>
    private void Anim(float progress)
    {
        bustedObject.Opacity = progress;
        bustedObject.LocalScale = bustedInitialScale * (2 - progress);
    }
}
