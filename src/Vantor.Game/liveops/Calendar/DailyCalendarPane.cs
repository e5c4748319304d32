/*
 * Keeps the player's place in the series and pays out the prizes. The count of claimed days and
 * the next claim time are saved; offerAvailable lives in memory only, raised by Refresh once that
 * time has come and lowered by ClaimReward. Init must run before anything indexes days, and
 * Refresh calls it if needed. Picking a day goes through ChangeSelectedPrize to MoveHighlight,
 * which redraws the description from the same fields.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The login rewards: a board of 31 days, of which the next can be claimed 24 hours after the last.</summary>
public sealed partial class DailyCalendarPane : Pane
{
    public const int DayCount = 31;
    public const string NextPrizeTimeKey = "calendarNextPrizeTime";
    public const string CollectedKey = "calendarCollected";

    private const int LastDay = DayCount - 1;
    private const string AutoShowKey = "calendarAutoShow";

    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
        [new(NextPrizeTimeKey, CheckMoment), SavedRecord.WholeNumber(CollectedKey), new(AutoShowKey, CheckMoment)];

    private static bool shownThisSession;

    public DisableableMenuButton claimButton = null!;
    public SceneObject highlighter = null!;
    public SceneObject timeDescription = null!;
    public TextRenderer clockText = null!;
    public SceneObject daysParent = null!;

    /// <summary>Draws the eye while a prize is waiting. It animates for as long as it is active.</summary>
    public SceneObject reminder = null!;

    private DailyCalendarDayButton[] days = [];
    /// <summary>
    /// Runs from 0 to DayCount. Below DayCount it is also the index of the next day to claim; at
    /// DayCount the whole board is claimed.
    /// </summary>
    private int collectedDays;
    private int currentHighlightIndex;
    private bool offerAvailable;

    private static DateTime NextCollectTime => LoadDate(NextPrizeTimeKey);

    public override void Init()
    {
        base.Init();
        // Loaded before SetUpDays, which reads it for the covers and for the car's switch to cash.
        collectedDays = Math.Clamp(SaveManager.Instance.GetInt(CollectedKey), 0, DayCount);
        // Sorted so that an index into days equals the day's number, which holds only while the
        // numbers run from 0 without gaps or repeats.
        days = [.. daysParent.GetAllInChildren<DailyCalendarDayButton>(includeInactive: true).OrderBy(day => day.dayNumber)];
        SetUpDays();
        RestartFinishedSeries();
    }

    /// <summary>Runs the count-down, and opens the next prize when it ends. The menu calls this twice a second.</summary>
    public override void Refresh()
    {
        if (!isInitialized)
            Init();
        if (offerAvailable)
            return;

        if (CanCollectCurrentPrize())
        {
            // Must come before the offer opens: with 31 days collected there is no next day to
            // claim, so the count has to return to 0 first.
            RestartFinishedSeries();
            offerAvailable = true;
            reminder.SetActive(true);
            ClaimEnable(collectedDays == currentHighlightIndex, true);
            timeDescription.SetActive(false);
            UpdateDescriptions();
            return;
        }

        var left = NextCollectTime - Clock.Now;
        // Total hours are used because a full 24 hours has an Hours part of 0; this way it shows
        // as 24, 00 and 00.
        clockText.Text = LocalizationManager.GetText(
            "daily_cal_timer", $"{(int)left.TotalHours:D2}", $"{left.Minutes:D2}", $"{left.Seconds:D2}");
    }

    public override void WillShow()
    {
        base.WillShow();
        // Settles offerAvailable first, since HighlightNextPrize sets the claim button from it.
        Refresh();
        SetUpDays();
        HighlightNextPrize();
    }

    public override void ShowFinished()
    {
        base.ShowFinished();
        shownThisSession = true;
        foreach (var day in days)
            day.RefreshQuantityBackground();
    }

    public bool CanCollectCurrentPrize() => NextCollectTime <= Clock.Now;

    public bool CanAutoShowInMainPane() =>
        !shownThisSession && (LoadDate(AutoShowKey).Date < Clock.Today || CanCollectCurrentPrize());

    public void MarkAutoShown() => SaveDate(AutoShowKey, Clock.Now);

    public int LatestActiveDay() => collectedDays;

    /// <summary>Whether the last day pays cash, because the player owns its car already.</summary>
    public bool SwitchLastDayCarToCash() =>
        collectedDays < DayCount && CarManager.Instance.IsCarOwned(AwardOf(LastDay).specialID);

    public void ClaimReward()
    {
        if (!offerAvailable)
            return;

        AnalyticsManager.calendar_day_id_claimed(collectedDays + 1);
        // Paid before the count goes up: at 31 collected SwitchLastDayCarToCash returns false, and
        // an owned car would no longer turn into cash.
        Grant(AwardOf(collectedDays));
        offerAvailable = false;
        reminder.SetActive(false);
        days[collectedDays].disabler.SetActive(true);
        SaveDate(NextPrizeTimeKey, Clock.Now.AddDays(1));
        SetCollectedDays(collectedDays + 1);
        HighlightNextPrize();
        Refresh();
    }

    public void ChangeSelectedPrize()
    {
        var day = DailyCalendarDayButton.CurrentlySelectedDay;
        var isClaimable = day == collectedDays && offerAvailable;
        // For a day that cannot be claimed the count-down is left as it was; for the claimable one
        // it is hidden.
        ClaimEnable(isClaimable, !isClaimable);
        MoveHighlight(day);
    }

    public void BackAction() => MenuControl.Current.GoBack();

    private static DailyCalendarAward AwardOf(int day) => GameData.instance.GetDailyCalendarAwardForDay(day, 0);

    /// <summary>
    /// Text that does not parse counts as now, so an unreadable prize time makes the prize due at
    /// once, and an unreadable auto-show time counts as shown today.
    /// </summary>
    private static DateTime LoadDate(string key) =>
        StoredText.TryParse(SaveManager.Instance.GetString(key, "0"), out DateTime date) ? date : Clock.Now;

    private static void CheckMoment(string text) =>
        RecordText.Require(StoredText.TryParse(text, out DateTime _), $"\"{text}\" is not a moment.");

    private static void SaveDate(string key, DateTime time) => SaveManager.Instance.SetString(key, StoredText.Of(time));

    private void Grant(DailyCalendarAward award)
    {
        if (award.awardType == AwardType.Car && SwitchLastDayCarToCash())
            Crediting.Receive(RewardSource.Calendar, Reward.WithCash(award.quantity));
        else
            award.AwardPlayer(RewardSource.Calendar);
    }

    private void RestartFinishedSeries()
    {
        // A finished board stays covered until the wait after the last claim is over.
        if (collectedDays < DayCount || !CanCollectCurrentPrize())
            return;

        SetCollectedDays(0);
        SetUpDays();
        MoveHighlight(0);
    }

    private void SetCollectedDays(int count)
    {
        collectedDays = count;
        SaveManager.Instance.SetInt(CollectedKey, count);
    }

    private void SetUpDays()
    {
        foreach (var day in days)
        {
            day.SetUp(AwardOf(day.dayNumber));
            day.disabler.SetActive(day.dayNumber < collectedDays);
        }
    }

    private void HighlightNextPrize()
    {
        MoveHighlight(collectedDays);
        ClaimEnable(offerAvailable, false);
    }

    /// <summary>The last day is larger than the others, and has a frame of its own.</summary>
    private void MoveHighlight(int index)
    {
        // After the last claim the index passed in is 31, so the highlight stays on day 30.
        currentHighlightIndex = Math.Min(index, LastDay);
        var isLastDay = currentHighlightIndex == LastDay;
        days[LastDay].CustomHighlight(isLastDay);
        highlighter.SetActive(!isLastDay);
        highlighter.Position = days[currentHighlightIndex].Owner.Position;
        UpdateDescriptions();
    }

    private void ClaimEnable(bool enabled, bool ignoreTimeDescription)
    {
        claimButton.SetEnabled(enabled);
        if (!ignoreTimeDescription)
            timeDescription.SetActive(!enabled);
    }
}
