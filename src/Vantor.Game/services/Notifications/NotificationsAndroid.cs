namespace Quelt.Notifications.Internal;

/// <summary>Puts notifications and channels into the form that the platform's notification center takes.</summary>
public static class NotificationsAndroid
{
    // The start of 1970 UTC in local time, by the offset at the first use in this run.
    private static DateTime? startTime;

    private static INotificationCenter Center => PlatformServices.Notifications;

    public static void Init(bool logsEnabled) => Center.Init(logsEnabled);

    public static int GetCurrNum() => Center.OpeningNotificationId;

    public static void CreateChannel(NotificationChannel channel) => Center.CreateChannel(new NotifChannelData(
        channel.Id,
        channel.DisplayName,
        channel.Description,
        (int)channel.Importance,
        channel.SoundEnabled,
        channel.CustomSoundName,
        channel.VibrationEnabled));

    public static void SetNotification(Notification notification) => Center.Schedule(new NotifData(
        notification.Id,
        GetMillisFromDate(notification.TimeToFire),
        notification.MillisToRepeat,
        notification.Status,
        notification.Title,
        notification.Content,
        notification.IconName,
        notification.Channel.Id,
        notification.ClearPreviousNotifications,
        notification.Channel.VibrationEnabled,
        notification.Channel.SoundEnabled && notification.Channel.DoesImportanceAllowSounds,
        notification.Channel.CustomSoundName));

    public static void Remove(int id) => Center.Clear(id, clearShown: true);

    public static void Remove(int[] ids) => Array.ForEach(ids, Remove);

    public static void RemoveAll(bool clearExisting) => Center.ClearAll(clearExisting);

    /// <summary>A local time as milliseconds since the start of 1970 UTC.</summary>
    public static long GetMillisFromDate(DateTime date)
    {
        startTime ??= DateTime.UnixEpoch + Clock.Source.GetLocalNow().Offset;
        return (long)(date - startTime.Value).TotalMilliseconds;
    }
}
