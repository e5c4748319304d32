/*
 * Answers the start-id queries with fixed values and ignores the other calls, so callers need no
 * check for a platform without notifications.
 */
namespace Quelt.Notifications.Internal;

/// <summary>For a platform without notifications.</summary>
public class NotificationSetterNull : INotificationSetter
{
    /// <summary>
    /// Subclasses may answer otherwise: NotificationSetterIos gives -1.
    /// </summary>
    public virtual int GetCurrentStartNotifId() => 0;

    public virtual string GetCurrentStartNotifIdString() => "0";

    public void Init(bool logsEnabled)
    {
    }

    public void InitChannels(List<NotificationChannel> channels)
    {
    }

    public void SetNotification(Notification notification)
    {
    }

    public void Remove(int[] ids)
    {
    }

    public void RemoveAll(bool clearExisting)
    {
    }

    public void SetTileNotificationWP8(string id, DateTime time)
    {
    }
}
