/*
 * Draws one cell of the calendar board and records which day was picked. DailyCalendarPane calls
 * SetUp with the day's award when it fills the board and again when it describes a day; for a car
 * award the button asks the pane back whether cash is paid instead. The picked day goes into a
 * static property shared by all the buttons, which the pane's ChangeSelectedPrize reads.
 */
namespace Vantor.Game.LiveOps;

/// <summary>One day on the calendar's board.</summary>
public sealed class DailyCalendarDayButton : MenuButton
{
    /// <summary>From 0.</summary>
    public int dayNumber;
    public TextRenderer dayNumberDisplay = null!;
    public TextRenderer quantity = null!;
    public SceneObject quantityBackground = null!;

    /// <summary>Covers the day once it is claimed.</summary>
    public SceneObject disabler = null!;
    public SceneObject softAwardSprite = null!;
    public SceneObject hardAwardSprite = null!;
    public SceneObject boostAwardSprite = null!;
    public SceneObject decalAwardSprite = null!;
    public SceneObject carAwardSprite = null!;
    public SceneObject? customHighlight;

    public static int CurrentlySelectedDay { get; private set; }

    public void SetUp(DailyCalendarAward award)
    {
        if (dayNumber >= DailyCalendarPane.DayCount)
        {
            // Buttons numbered 31 or more have no day on the board, and nothing in SetUp shows
            // them again.
            SetActive(false);
            return;
        }

        // An owned car is drawn as cash with award.quantity, the amount that the pane's Grant
        // credits in that case, so the button matches the payout.
        var shown = award.awardType == AwardType.Car && ShowsCashForCar() ? AwardType.Soft : award.awardType;
        softAwardSprite.SetActive(shown == AwardType.Soft);
        hardAwardSprite.SetActive(shown == AwardType.Hard);
        boostAwardSprite.SetActive(shown == AwardType.EngineBoost);
        decalAwardSprite.SetActive(shown == AwardType.Decal);
        carAwardSprite.SetActive(shown == AwardType.Car);
        quantityBackground.SetActive(shown != AwardType.Car);
        quantity.Owner.SetActive(shown != AwardType.Car);
        quantity.Text = award.quantity.ToString("n0", FormatHelper.numberFormatter);
    }

    public void CustomHighlight(bool shown) => customHighlight?.SetActive(shown);

    public void RefreshQuantityBackground() => quantity.UpdateBackground();

    protected override void OnStart()
    {
        // Stores the day ahead of the button's own action, so that ChangeSelectedPrize finds this
        // day and not the one picked before.
        beforeMethodToCallInvokeAction = UpdateCurrentDay;
        dayNumberDisplay.Text = StoredText.Of(dayNumber + 1);
    }

    private void UpdateCurrentDay() => CurrentlySelectedDay = dayNumber;

    /// <summary>Asks what the claim pays, so that the last day shows the cash that it credits in the place of a car owned.</summary>
    private bool ShowsCashForCar() => Owner.GetInParent<DailyCalendarPane>()!.SwitchLastDayCarToCash();
}
