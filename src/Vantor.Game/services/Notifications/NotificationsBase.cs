using System.Globalization;

namespace Quelt.Notifications.Internal;

/// <summary>The base of a game's notification manager: it carries what that decides on to the platform.</summary>
public abstract class NotificationsBase<T> : Component where T : NotificationsBase<T>
{
    protected readonly List<NotificationChannel> channels = [];

    private readonly INotificationSetter notifSetter = new NotificationSetterAndroid();

    public string GetTag() => $"[{Owner.Name}] ";

    public int GetCurrentStartNotifId() => notifSetter.GetCurrentStartNotifId();

    public string GetCurrentStartNotifIdString() => GetCurrentStartNotifId().ToString(CultureInfo.InvariantCulture);

    public NotificationChannel? GetChannel(string id) => channels.Find(channel => channel.Id == id);

    public void SetNotification(Notification notification) => notifSetter.SetNotification(notification);

    public void Remove(int[] ids) => notifSetter.Remove(ids);

    /// <summary>Cancels what is scheduled and, with <paramref name="clearExisting"/>, removes what is already shown.</summary>
    public void RemoveAll(bool clearExisting) => notifSetter.RemoveAll(clearExisting);

    public void SetTileNotificationWP8(string id, DateTime time) => notifSetter.SetTileNotificationWP8(id, time);

    protected void InitInternal(bool enableLogs)
    {
        notifSetter.Init(enableLogs);
        InitChannels();
        notifSetter.InitChannels(channels);
    }

    /// <summary>Fills <see cref="channels"/>. The base has none of its own to list.</summary>
    protected virtual void InitChannels()
    {
    }
}
