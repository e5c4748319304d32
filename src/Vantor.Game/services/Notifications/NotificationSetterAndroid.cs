/*
 * Passes its work on to the static NotificationsAndroid, which converts channels and notifications
 * for the platform; the class keeps no state of its own.
 */
using System.Globalization;

namespace Quelt.Notifications.Internal;

/// <summary>Schedules notifications through the platform's notification center.</summary>
public sealed class NotificationSetterAndroid : INotificationSetter
{
    public void Init(bool logsEnabled) => NotificationsAndroid.Init(logsEnabled);

    public int GetCurrentStartNotifId() => NotificationsAndroid.GetCurrNum();

    public string GetCurrentStartNotifIdString() => GetCurrentStartNotifId().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Creates the channels one by one in list order; an empty list creates none.
    /// </summary>
    public void InitChannels(List<NotificationChannel> channels) => channels.ForEach(NotificationsAndroid.CreateChannel);

    public void SetNotification(Notification notification) => NotificationsAndroid.SetNotification(notification);

    /// <summary>
    /// Clears id by id, and takes notifications already shown away too.
    /// </summary>
    public void Remove(int[] ids) => NotificationsAndroid.Remove(ids);

    public void RemoveAll(bool clearExisting) => NotificationsAndroid.RemoveAll(clearExisting);

    public void SetTileNotificationWP8(string id, DateTime time)
    {
        // This platform has no tiles.
    }
}
