/*
 * Fills the panel's texts and picture from the highlighted day's award. UpdateDescriptions reads
 * currentHighlightIndex, collectedDays and offerAvailable, so callers must set these first. It
 * picks the status from the day's place in the series, redraws that day's button, and then hands
 * the award to Describe or, for a car that does not pay cash, straight to ShowPicture.
 */
namespace Vantor.Game.LiveOps;

// The panel that describes the highlighted day.
public sealed partial class DailyCalendarPane
{
    /// <summary>The pile of money grows every so many days.</summary>
    private const int DaysPerPile = 6;

    public TextRenderer descTitle = null!;
    public TextRenderer descSubtitle = null!;
    public TextRenderer descQuantity = null!;
    public TextRenderer descMoreText = null!;
    public TextRenderer claimButtonText = null!;
    public SpriteRenderer bigDescSprite = null!;
    public Sprite[] softBigSprites = [];
    public Sprite[] hardBigSprites = [];
    public Sprite boostBigSprite = null!;
    public Sprite decalBigSprite = null!;
    public Sprite carBigSprite = null!;
    public float softBigScale = 1;
    public float hardBigScale = 1;
    public float boostBigScale = 1;
    public float decalBigScale = 1;
    public float carBigScale = 1;
    public Vector3 initialBigSpritePos;
    public Vector3 carBigSpritePos;

    /// <summary>
    /// Whole-number division picks the picture: days 0 to 5 use entry 0 and day 30 uses entry 5, so
    /// an award of this kind on day 30 needs six entries in the array.
    /// </summary>
    private Sprite SoftSprite(int dayNumber) => softBigSprites[dayNumber / DaysPerPile];

    private Sprite HardSprite(int dayNumber) => hardBigSprites[dayNumber / DaysPerPile];

    private void UpdateDescriptions()
    {
        var day = currentHighlightIndex;
        // Days below collectedDays are claimed, and the day equal to it is next. With 4 collected,
        // day 3 gives -1 and reads as received, day 4 gives 0 and is claimable only while the
        // offer is open, and day 5 gives 1 and stays locked.
        var (statusId, buttonId) = (day - collectedDays) switch
        {
            < 0 => ("daily_cal_received", "daily_cal_btn_claimed"),
            0 when offerAvailable => ("daily_cal_available", "daily_cal_btn_claim"),
            _ => ("daily_cal_not_available", "daily_cal_btn_locked"),
        };
        descTitle.Text = LocalizationManager.GetText("daily_cal_day", StoredText.Of(day + 1));
        descSubtitle.Text = LocalizationManager.GetText(statusId);
        claimButtonText.Text = LocalizationManager.GetText(buttonId);

        var award = AwardOf(day);
        // Redraws the button along with the panel, as the car may have become owned, and so
        // payable in cash, since the board was filled.
        days[day].SetUp(award);
        switch (award.awardType)
        {
            case AwardType.Hard:
                Describe(award, "daily_cal_how_many_hard", "daily_cal_subtitle_hard", HardSprite(day), hardBigScale);
                break;
            case AwardType.EngineBoost:
                Describe(award, "daily_cal_how_many_boost", "daily_cal_subtitle_boost", boostBigSprite, boostBigScale);
                break;
            case AwardType.Decal:
                Describe(award, "daily_cal_how_many_decal", "daily_cal_subtitle_decal", decalBigSprite, decalBigScale);
                break;
            // When the car is already owned this case does not match, and the default case
            // describes award.quantity as cash.
            case AwardType.Car when !SwitchLastDayCarToCash():
                descQuantity.Owner.SetActive(false);
                descMoreText.Text = LocalizationManager.GetText("daily_cal_subtitle_car");
                ShowPicture(carBigSprite, carBigScale, carBigSpritePos);
                break;
            default:
                Describe(award, "daily_cal_how_many_soft", "daily_cal_subtitle_soft", SoftSprite(day), softBigScale);
                break;
        }
    }

    private void Describe(DailyCalendarAward award, string quantityId, string moreId, Sprite picture, float scale)
    {
        var quantity = award.quantity.ToString("n0", FormatHelper.numberFormatter);
        // The car case hides this text, so the other awards must show it again.
        descQuantity.Owner.SetActive(true);
        descQuantity.Text = LocalizationManager.GetText(quantityId, quantity);
        descMoreText.Text = LocalizationManager.GetText(moreId, quantity);
        ShowPicture(picture, scale, initialBigSpritePos);
    }

    private void ShowPicture(Sprite picture, float scale, Vector3 position)
    {
        bigDescSprite.Sprite = picture;
        bigDescSprite.Owner.LocalScale = new Vector3(scale, scale, 1);
        bigDescSprite.Owner.LocalPosition = position;
    }
}
