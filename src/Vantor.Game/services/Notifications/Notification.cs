using System.Globalization;
using Quelt.Notifications.Internal;

namespace Quelt.Notifications;

/// <summary>A notification for the device to show while the game is not running.</summary>
public sealed class Notification(int id, NotificationChannel channel)
{
    public int Id { get; set; } = id;

    public string IdString { get; set; } = id.ToString(CultureInfo.InvariantCulture);

    /// <summary>In local time.</summary>
    public DateTime TimeToFire { get; set; }

    public long MillisToRepeat { get; set; }

    public string? Status { get; set; }

    public string? Title { get; set; }

    public string? Content { get; set; }

    public string? IconName { get; set; }

    public bool ClearPreviousNotifications { get; set; } = true;

    public NotificationChannel Channel { get; set; } = channel;
}
