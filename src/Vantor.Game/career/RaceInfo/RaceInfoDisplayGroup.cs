/*
 * Shows a race's distance, difficulty and win reward. The one-argument SetInfo works out the
 * difficulty from the player's current car, while the other takes one that the caller already has.
 * Either way the value stays readable in raceDifficulty.
 */
namespace Vantor.Game.Career;

/// <summary>A race's distance, its difficulty for the player's car and its prize.</summary>
public sealed class RaceInfoDisplayGroup : Component
{
    public SpriteRenderer? distancePic;
    public SpriteRenderer difficultyPic = null!;
    public TMProLocalizedLabel difficultyDisplay = null!;
    public TMProLocalizedLabel? cashRewardDisplay;
    public TextRenderer? cashRewardDisplayTextMesh;
    public TMProLocalizedLabel? premiumRewardDisplay;
    public TextRenderer? premiumRewardDisplayTextMesh;
    public SceneObject cashRewardGroup = null!;
    public SceneObject premiumRewardGroup = null!;

    public RaceDifficulty raceDifficulty { get; private set; }

    public void SetInfo(RaceData race) => SetInfo(race, DifficultyOf(race));

    public void SetInfo(RaceData race, RaceDifficulty difficulty)
    {
        raceDifficulty = difficulty;
        distancePic?.Sprite = MenuSprites.Instance.GetDistanceSprite(race.distance);
        difficultyPic.Sprite = MenuSprites.Instance.GetDifficultySprite(difficulty);
        difficultyDisplay.Refresh(difficulty.LabelId());
        ShowAmount(race.winReward.Cash, cashRewardGroup, cashRewardDisplay, cashRewardDisplayTextMesh);
        ShowAmount(race.winReward.PremiumCurrency, premiumRewardGroup, premiumRewardDisplay, premiumRewardDisplayTextMesh);
    }

    /// <summary>
    /// The order of the tests matters: without a car even a daily race is Easy, and with one a
    /// daily race is Challenging whatever the car. Other races stay Easy until the
    /// BuyCarReceivedMoney step is done, and then the target time is compared with the car's
    /// simulated time.
    /// </summary>
    private static RaceDifficulty DifficultyOf(RaceData race)
    {
        if (CarManager.Instance.CurrentPlayerCar is not { } car)
        {
            return RaceDifficulty.Easy;
        }

        if (race.Variant == RaceVariant.Daily)
        {
            return RaceDifficulty.Challenging;
        }

        return TutorialManager.Instance.StepIsDone(TutorialStep.BuyCarReceivedMoney)
            ? RaceManager.Instance.CalcRelativeDifficultyByTime(race.Tier, race.targetTime, car.GetParams().GetSimTime())
            : RaceDifficulty.Easy;
    }

    private static void ShowAmount(int amount, SceneObject group, TMProLocalizedLabel? label, TextRenderer? text)
    {
        // An amount of 0 hides the whole group, so the texts written below are then out of sight.
        group.SetActive(amount > 0);
        label?.Fill(amount.AsGroupedText());
        text?.Text = amount.AsGroupedText();
    }
}
