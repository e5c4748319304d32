namespace Quelt.Notifications.Internal;

/// <summary>Schedules nothing, and knows of no notification that opened the game.</summary>
public sealed class NotificationSetterIos : NotificationSetterNull
{
    public override int GetCurrentStartNotifId() => -1;

    public override string GetCurrentStartNotifIdString() => "";
}
