/*
 * Keeps the task in Preferences: a count of sends, a done flag and the time of the last start.
 * InitDaily clears the count and the flag once the day has changed, DailySenderAdd counts up to
 * three, and DailyTaskCompleted pays if the flag isn't set yet.
 */
namespace Vantor.Game.LiveOps;

// The daily social task: gifts to three friends earn a sum of cash, once a day.
public sealed partial class SocialMedia
{
    private const string SendersKey = "DAILY_SENDERS";
    private const string TaskDoneKey = "DAILY_STATE";
    private const string LastResetKey = "LAST_DAILY_EPOCH";
    private const int SendsPerTask = 3;

    /// <summary>
    /// Stays at 1,000 until GetDailyCashAmount sets a sum for the tier; the payment uses the last
    /// sum set.
    /// </summary>
    private int dailyReward = 1_000;

    public static bool IsDailyTaskDone => Preferences.GetInt(TaskDoneKey, 0) != 0;

    /// <summary>Sets the task's reward by the player's tier, and returns it.</summary>
    public int GetDailyCashAmount() => dailyReward = RaceManager.Instance.ClampedUnlockedTier switch
    {
        < 1 => dailyReward,
        1 => 4_750,
        2 => 7_500,
        3 => 10_000,
        4 => 14_500,
        _ => 27_750,
    };

    /// <summary>Starts the task afresh on a later day than its last start.</summary>
    public void InitDaily()
    {
        var stored = Preferences.GetString(LastResetKey, "");
        // With no start stored yet, only the time is recorded and nothing is cleared.
        if (stored == "")
        {
            MarkDailyReset();
            return;
        }

        var today = SocialMediaUtils.GetUnixTime(Clock.Today);
        // A start at 09:00 today is past midnight and keeps the task; one at 18:00 yesterday is
        // before it and resets. A stored text that isn't a number also resets.
        if (long.TryParse(stored, out var lastReset) && lastReset >= today)
            return;

        SocialRewardsPane.instance.OrNull()?.DailyReactivate();
        Preferences.SetInt(SendersKey, 0);
        Preferences.SetInt(TaskDoneKey, 0);
        SentTo.Clear();
        Asked.Clear();
        MarkDailyReset();
    }

    private static void MarkDailyReset()
    {
        Preferences.SetString(LastResetKey, StoredText.Of(SocialMediaUtils.GetUnixTime(Clock.Now)));
        Preferences.Flush();
    }

    private void DailySenderAdd()
    {
        var senders = Preferences.GetInt(SendersKey, 0) + 1;
        // With 2 stored, the next send makes 3, completes the task and stores 0 again.
        if (senders >= SendsPerTask)
        {
            DailyTaskCompleted();
            senders = 0;
        }

        SocialMediaUtils.StoreNow(SendersKey, senders);
    }

    private void DailyTaskCompleted()
    {
        // A second round of three on the same day finds the flag set and pays nothing.
        if (!IsDailyTaskDone)
            Crediting.Receive(RewardSource.SocialDailyTask, Reward.WithCash(dailyReward));
        Preferences.SetInt(TaskDoneKey, 1);
        SocialRewardsPane.instance.OrNull()?.DailyCompleted();
    }
}
