namespace Quelt.Notifications.Internal;

/// <summary>One platform's way of scheduling notifications.</summary>
public interface INotificationSetter
{
    void Init(bool logsEnabled);

    /// <summary>The id of the notification that opened the game.</summary>
    int GetCurrentStartNotifId();

    string GetCurrentStartNotifIdString();

    void InitChannels(List<NotificationChannel> channels);

    void SetNotification(Notification notification);

    void Remove(int[] ids);

    void RemoveAll(bool clearExisting);

    void SetTileNotificationWP8(string id, DateTime time);
}
