namespace Vantor.Game.LiveOps;

// What the daily chain does when the player leaves the game and comes back.
public sealed partial class DailyManager
{
    /// <summary>A won race's cooldown ends at midnight, which is no time to announce the next.</summary>
    private const int MorningDelaySeconds = 23_400;
    private const int ReminderLeadSeconds = 21_600;

    protected override void OnCreate()
    {
        AppStateEventDispatcher.WillPause += SetNotifications;
        AppStateEventDispatcher.WillQuit += SetNotifications;
        AppStateEventDispatcher.WillResume += Refresh;
    }

    private static void Notify(string kind, int inSeconds, string message = "") =>
        Notifications.Instance.CreateNotification(
            kind, Clock.Now.AddSeconds(inSeconds), LocalizationManager.GetText("notif_most_wanted_1"), message);

    private void SetNotifications()
    {
        if (!Notifications.Allowed)
            return;

        switch (TodayState)
        {
            case DailyState.ActiveFailed:
                Notify("dailyfailed", CooldownSeconds);
                break;
            case DailyState.Completed:
                Notify("dailycompleted", CooldownSeconds + MorningDelaySeconds);
                break;
            case DailyState.Active when SecondsUntilDayEnd > ReminderLeadSeconds:
                Notify("dailyreminder", SecondsUntilDayEnd - ReminderLeadSeconds,
                    LocalizationManager.GetText("notif_most_wanted_2"));
                break;
        }
    }
}
